using BenchmarkDotNet.Attributes;
using Sprinkle.Game.Cooking;
using Sprinkle.Game.Shell.Popups;
using Sprinkle.Game.Shell.Startup;
using Sprinkle.Runtime.Audio;
using Sprinkle.Runtime.Core;
using Sprinkle.Runtime.Hosting;

namespace Sprinkle.Bench;

/// <summary>
/// The draw list of the second decoration scene: the cake with its toppings as one masked layer,
/// whole, and with all 39 bites cut out of it (each a mouthful, five tooth marks and their edges).
/// </summary>
[MemoryDiagnoser]
public class MaskedLayerBenchmark
{
    private Engine _engine = null!;
    private readonly RenderList _list = new();

    /// <summary>Bites taken: none (the layer is drawn as plain sprites) or all of them.</summary>
    [Params(0, 39)]
    public int Bites { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _engine = SprinkleGame.CreateEngine(new GameOptions { StartScene = "Decoration2", Cake = 3, Audio = new RecordingAudioBackend() });
        for (var i = 0; i < 600 && _engine.Scenes.ActiveScene.Name != "Decoration2"; i++) _engine.Step(1 / 60f);
        _engine.Step(1 / 60f);
        var scene = _engine.FindObjectOfType<Decoration2nd>() ?? throw new InvalidOperationException("the scene did not open");
        RatingPopup.Open(_engine)?.Close();
        scene.NextBtn();
        for (var i = 0; i < Bites; i++) scene.BiteEatBtn();
        for (var i = 0; i < 60; i++) _engine.Step(1 / 60f);
        _list.Build(_engine);
        if (_list.Items.Count(item => item.Kind == DrawKind.Erase) != Bites * 6) throw new InvalidOperationException("the bites are not all cut");
    }

    [Benchmark]
    public void BuildDrawList() => _list.Build(_engine);

    [GlobalCleanup]
    public void Cleanup() => _engine.Dispose();
}
