using System.Diagnostics;
using System.Globalization;
using Sprinkle.Desktop.Platform;
using Sprinkle.Desktop.Rendering;

namespace Sprinkle.Desktop.Hosting;

/// <summary>
/// With SPRINKLE_TRACE_MEMORY=FILE, writes four times a second where the process's memory is: the
/// resident size, the managed heap (live, fragmented, committed), the C heap (its heaps, in use,
/// blocks mapped alone) and the textures' pixels, with the scene shown. For splitting a peak.
/// </summary>
public sealed class MemoryTrace : IDisposable
{
    private readonly StreamWriter _out;
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private TimeSpan _next;

    private MemoryTrace(string file)
    {
        _out = new StreamWriter(file) { AutoFlush = false };
        _out.WriteLine("seconds\tscene\trss_mib\tgc_heap_mib\tgc_fragmented_mib\tgc_committed_mib\tc_heaps_mib\tc_in_use_mib\tc_mapped_mib\ttextures\ttexture_mib\tgc_count\tgen0_1_2_loh_poh_after_mib");
    }

    public static MemoryTrace? FromEnvironment() =>
        Environment.GetEnvironmentVariable("SPRINKLE_TRACE_MEMORY") is { Length: > 0 } file ? new MemoryTrace(file) : null;

    public void Sample(string scene, TextureStore textures)
    {
        if (_clock.Elapsed < _next) return;
        _next = _clock.Elapsed + TimeSpan.FromSeconds(0.25);
        var gc = GC.GetGCMemoryInfo(GCKind.Any);
        var (heaps, inUse, mapped) = NativeMemory.Usage();
        static string M(long bytes) => (bytes / 1048576.0).ToString("0.0", CultureInfo.InvariantCulture);
        _out.WriteLine(string.Join('\t',
            _clock.Elapsed.TotalSeconds.ToString("0.00", CultureInfo.InvariantCulture), scene, M(Environment.WorkingSet),
            M(GC.GetTotalMemory(false)), M(gc.FragmentedBytes), M(gc.TotalCommittedBytes),
            M(heaps), M(inUse), M(mapped), textures.TextureCount.ToString(CultureInfo.InvariantCulture), M(textures.TextureBytes),
            GC.CollectionCount(0).ToString(CultureInfo.InvariantCulture),
            string.Join('/', Enumerable.Range(0, 5).Select(g => M(gc.GenerationInfo[g].SizeAfterBytes)))));
    }

    public void Dispose() => _out.Dispose();
}
