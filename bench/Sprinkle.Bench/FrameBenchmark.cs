using BenchmarkDotNet.Attributes;

namespace Sprinkle.Bench;

/// <summary>One whole frame of a busy scene up to the GPU: update, draw list and frame plan.</summary>
[MemoryDiagnoser]
public class FrameBenchmark
{
    private WholeFrame _frame = null!;

    [GlobalSetup]
    public void Setup()
    {
        _frame = new WholeFrame();
        for (var i = 0; i < 240; i++) _frame.Frame();
        var engine = _frame.Engine;
        if (engine.Tweens.Count < 100 || engine.Sequences.Count != 20)
            throw new InvalidOperationException($"the scene is not busy: {engine.Tweens.Count} tweens, {engine.Sequences.Count} sequences");
    }

    [Benchmark]
    public void Frame() => _frame.Frame();

    [GlobalCleanup]
    public void Cleanup() => _frame.Dispose();
}
