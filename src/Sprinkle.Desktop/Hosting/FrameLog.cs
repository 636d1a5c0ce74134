using System.Diagnostics;
using System.Globalization;

namespace Sprinkle.Desktop.Hosting;

/// <summary>
/// A benchmark's record of every frame (SPRINKLE_FRAME_LOG=FILE): when it was shown, how long since
/// the last one, what its stages took, the scene and what the plan repainted. Kept in memory and
/// written when the window closes, so recording costs the frame nothing but a few stores.
/// </summary>
public sealed class FrameLog
{
    /// <summary>
    /// The stages of a frame timed separately. Raster is the software renderer finishing the
    /// frame's pixels (timed only with the log on: a copy to the window would wait for it anyway),
    /// so Present is the copy alone. Hold is the wait for the frame's time to be shown.
    /// </summary>
    public enum Stage { Step, Prepare, Collect, Draw, Raster, Hold, Present }

    private const int StageCount = 7;

    private struct Entry
    {
        public double ShownMs;
        public double FrameMs;
        public string Scene;
        public float Repainted;
        public int Collections;
        public bool Pressed;
        public StageTimes Stages;
    }

    [System.Runtime.CompilerServices.InlineArray(StageCount)]
    private struct StageTimes
    {
        private double _first;
    }

    private readonly string _file;
    private readonly List<Entry> _entries = new(1 << 16);
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    // Unix time of the clock's start, so a script's press times (date +%s.%N) compare with frames.
    private readonly double _epochMs = (DateTime.UtcNow - DateTime.UnixEpoch).TotalMilliseconds;
    private StageTimes _stages;
    private long _stageStart;
    private double _lastShown = double.NaN;
    private bool _pressed;

    public FrameLog(string file) => _file = file;

    /// <summary>The log asked for by SPRINKLE_FRAME_LOG, or none.</summary>
    public static FrameLog? FromEnvironment() =>
        Environment.GetEnvironmentVariable("SPRINKLE_FRAME_LOG") is { Length: > 0 } file ? new FrameLog(file) : null;

    /// <summary>Starts timing a stage (ends the one before it).</summary>
    public void Begin() => _stageStart = Stopwatch.GetTimestamp();

    /// <summary>Ends the stage started last and adds its time to this frame's.</summary>
    public void End(Stage stage)
    {
        _stages[(int)stage] += Stopwatch.GetElapsedTime(_stageStart).TotalMilliseconds;
        _stageStart = Stopwatch.GetTimestamp();
    }

    /// <summary>The pointer went down since the last frame shown.</summary>
    public void Press() => _pressed = true;

    /// <summary>A frame has just been shown.</summary>
    public void Shown(string scene, float repainted)
    {
        var now = _clock.Elapsed.TotalMilliseconds;
        _entries.Add(new Entry
        {
            ShownMs = now,
            FrameMs = double.IsNaN(_lastShown) ? 0 : now - _lastShown,
            Scene = scene,
            Repainted = repainted,
            Collections = GC.CollectionCount(0),
            Pressed = _pressed,
            Stages = _stages,
        });
        _lastShown = now;
        _pressed = false;
        _stages = default;
    }

    /// <summary>Writes the frames as tab-separated lines with a header.</summary>
    public void Write()
    {
        using var w = new StreamWriter(_file);
        w.WriteLine("unix_ms\tframe_ms\tscene\trepainted\tgc0\tpress\tstep_ms\tprepare_ms\tcollect_ms\tdraw_ms\traster_ms\thold_ms\tpresent_ms");
        var c = CultureInfo.InvariantCulture;
        foreach (var e in _entries)
        {
            var s = e.Stages;
            w.WriteLine(string.Create(c,
                $"{_epochMs + e.ShownMs:0.00}\t{e.FrameMs:0.000}\t{e.Scene}\t{e.Repainted:0.000}\t{e.Collections}\t{(e.Pressed ? 1 : 0)}\t{s[0]:0.000}\t{s[1]:0.000}\t{s[2]:0.000}\t{s[3]:0.000}\t{s[4]:0.000}\t{s[5]:0.000}\t{s[6]:0.000}"));
        }
    }
}
