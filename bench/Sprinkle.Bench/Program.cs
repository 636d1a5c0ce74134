using System.Diagnostics;
using BenchmarkDotNet.Running;
using Sprinkle.Bench;

if (args.Length > 0 && args[0] == "--quick")
{
    // A fast read of the same frame for local checks; the BenchmarkDotNet run is the reference.
    var dir = Path.Combine(Path.GetTempPath(), "sprinkle-bench-quick");
    Directory.CreateDirectory(dir);
    using var engine = BusyScene.Build(dir);
    for (var i = 0; i < 600; i++) engine.Step(1 / 60f);
    const int frames = 6000;
    var before = GC.GetAllocatedBytesForCurrentThread();
    var sw = Stopwatch.StartNew();
    for (var i = 0; i < frames; i++) engine.Step(1 / 60f);
    sw.Stop();
    var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
    Console.WriteLine($"running tweens: {engine.Tweens.Count}, sequences: {engine.Sequences.Count}");
    Console.WriteLine($"update per frame: {sw.Elapsed.TotalMilliseconds / frames:0.000} ms, allocated per frame: {bytes / (double)frames:0} bytes");
    return;
}

BenchmarkSwitcher.FromAssembly(typeof(FrameBenchmark).Assembly).Run(args);
