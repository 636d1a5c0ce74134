using System.Diagnostics;
using System.Globalization;

namespace Sprinkle.Desktop.Hosting;

/// <summary>
/// What --stats prints: frames and frame rate, processor use (cores kept busy, counted after the
/// first second, so start-up does not blur it) and the process's peak memory.
/// SPRINKLE_STATS_FROM=seconds starts the count later, to measure a scene's later state alone.
/// </summary>
public sealed class RunStats
{
    private static readonly double SettleSeconds =
        double.TryParse(Environment.GetEnvironmentVariable("SPRINKLE_STATS_FROM"), NumberStyles.Float, CultureInfo.InvariantCulture, out var s) && s >= 0 ? s : 1.0;

    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private int _frames;
    private int _framesAtSettle = -1;
    private double _wallAtSettle;
    private TimeSpan _cpuAtSettle;

    public void Frame()
    {
        _frames++;
        if (_framesAtSettle >= 0 || _clock.Elapsed.TotalSeconds < SettleSeconds) return;
        _framesAtSettle = _frames;
        _wallAtSettle = _clock.Elapsed.TotalSeconds;
        _cpuAtSettle = Process.GetCurrentProcess().TotalProcessorTime;
    }

    public string WindowSummary()
    {
        var wall = _clock.Elapsed.TotalSeconds;
        var cpu = Process.GetCurrentProcess().TotalProcessorTime;
        var settled = _framesAtSettle >= 0 && wall - _wallAtSettle > 0.2;
        var span = settled ? wall - _wallAtSettle : wall;
        var frames = settled ? _frames - _framesAtSettle : _frames;
        var cores = (settled ? (cpu - _cpuAtSettle).TotalSeconds : cpu.TotalSeconds) / Math.Max(span, 1e-9);
        return string.Create(CultureInfo.InvariantCulture,
            $"frames: {_frames}, fps: {frames / Math.Max(span, 1e-9):0.0}, cpu: {cores:0.00} cores, peak memory: {PeakMiB():0} MiB");
    }

    public string HeadlessSummary(double gameSeconds)
    {
        var wall = _clock.Elapsed.TotalSeconds;
        return string.Create(CultureInfo.InvariantCulture,
            $"game seconds: {gameSeconds:0.0}, wall seconds: {wall:0.000}, game seconds per wall second: {gameSeconds / Math.Max(wall, 1e-9):0}, peak memory: {PeakMiB():0} MiB, allocated: {GC.GetTotalAllocatedBytes() / (1024.0 * 1024):0} MiB in {GC.CollectionCount(0)} collections");
    }

    /// <summary>The largest resident size the process has had, from the kernel's count.</summary>
    public static double PeakMiB()
    {
        try
        {
            foreach (var line in File.ReadLines("/proc/self/status"))
                if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
                    return double.Parse(line[6..].Trim().Split(' ')[0], CultureInfo.InvariantCulture) / 1024;
        }
        catch (IOException)
        {
        }
        return Process.GetCurrentProcess().PeakWorkingSet64 / (1024.0 * 1024);
    }
}
