using BenchmarkDotNet.Attributes;
using Sprinkle.Game.Shell.Startup;
using Sprinkle.Runtime.Core;
using Sprinkle.Runtime.Input;

namespace Sprinkle.Bench;

/// <summary>
/// Frames of the real mixing scene while the milk waits for the child: the helping hand counts
/// its stillness and looks at the scene's guide ten times a second; with the keys in use, keyboard
/// play also lists what can be used and lays out its ring. Six frames hold one look.
/// </summary>
[MemoryDiagnoser]
public class HelpBenchmark
{
    private const int Frames = 6;
    private Engine _engine = null!;

    [Params(false, true)]
    public bool KeysInUse { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _engine = SprinkleGame.CreateEngine(new GameOptions { StartScene = "MixingScene", Seed = 1 });
        for (var i = 0; i < 240; i++) _engine.Step(1 / 60f);
        if (KeysInUse)
        {
            _engine.Keys.Set(Key.Tab, true);
            _engine.Step(1 / 60f);
            _engine.Keys.Set(Key.Tab, false);
        }
        if (Game.Shell.Guidance.SceneGuides.NextMove(_engine)?.Target.Name != "MilkBox")
            throw new InvalidOperationException("the milk is not waiting");
    }

    [Benchmark(OperationsPerInvoke = Frames)]
    public void Frame()
    {
        for (var i = 0; i < Frames; i++) _engine.Step(1 / 60f);
    }

    [GlobalCleanup]
    public void Cleanup() => _engine.Dispose();
}
