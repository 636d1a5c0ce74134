using System.Collections;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Sprinkle.Runtime.Components;
using Sprinkle.Runtime.Core;
using Sprinkle.Runtime.Tweening;

namespace Sprinkle.Bench;

/// <summary>One runtime frame of a busy scene: 300 sprites, 100 running tweens, 20 sequences.</summary>
[MemoryDiagnoser]
public class FrameBenchmark
{
    private Engine _engine = null!;
    private string _content = null!;

    [GlobalSetup]
    public void Setup()
    {
        _content = Path.Combine(Path.GetTempPath(), "sprinkle-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_content);
        _engine = BusyScene.Build(_content);
        for (var i = 0; i < 120; i++) _engine.Step(1 / 60f);
        if (_engine.Tweens.Count != 100 || _engine.Sequences.Count != 20)
            throw new InvalidOperationException($"the scene is not busy: {_engine.Tweens.Count} tweens, {_engine.Sequences.Count} sequences");
    }

    [Benchmark]
    public void Frame() => _engine.Step(1 / 60f);

    [GlobalCleanup]
    public void Cleanup()
    {
        _engine.Dispose();
        Directory.Delete(_content, true);
    }
}
