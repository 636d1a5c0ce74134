using System.Text.Json;
using Sprinkle.Game.Monetization;
using Sprinkle.Game.Shell;
using Sprinkle.Runtime.Audio;
using Sprinkle.Runtime.Core;
using Sprinkle.Runtime.Services;

namespace Sprinkle.Game.Tests.EndToEnd;

/// <summary>
/// A run that starts at the baking scene with a chosen cake, as --scene BakingScene --cake N
/// does: the built-in player bakes that cake and goes on to the loading screen of the
/// similar-shape puzzle.
/// </summary>
public sealed class BakingToMiniGame4Tests : IDisposable
{
    private const float Step = 1f / 60f;
    private readonly string _data = Path.Combine(Path.GetTempPath(), "sprinkle-bake-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_data)) Directory.Delete(_data, true);
    }

    [Theory]
    [InlineData(1, NetworkReachability.ReachableViaLocalAreaNetwork)]
    [InlineData(2, NetworkReachability.NotReachable)]
    [InlineData(3, NetworkReachability.ReachableViaLocalAreaNetwork)]
    [InlineData(4, NetworkReachability.NotReachable)]
    [InlineData(5, NetworkReachability.ReachableViaLocalAreaNetwork)]
    public void The_player_bakes_the_chosen_cake_and_moves_on_to_the_similar_shape_puzzle(int cake, NetworkReachability network)
    {
        using var engine = SprinkleGame.CreateEngine(new GameOptions
        {
            StartScene = "BakingScene",
            Cake = cake,
            DataDir = _data,
            Network = network,
            Seed = 7,
            Audio = new RecordingAudioBackend(),
            AnalyticsDelay = TimeSpan.Zero,
            Autoplay = true,
        });
        engine.Step(Step);
        Assert.True(AnalyticsInit.instance?.isInitilized);

        var moldSprite = "";
        var reached = false;
        for (var t = 0f; t < 120 && !reached; t += Step)
        {
            engine.Step(Step);
            if ((engine.Find("BowlShap") ?? engine.Find("CookedShapBowl")) is { } mold) moldSprite = mold.Sprite!.Sprite!.Path;
            reached = engine.Scenes.ActiveScene.Name == SceneFlow.LoadingSceneName && LoadingScene.SceneName == "MiniGame4";
        }

        Assert.True(reached, $"stopped in '{engine.Scenes.ActiveScene.Name}' after {string.Join(" > ", engine.Scenes.History)}");
        Assert.Equal(["Startup", "BakingScene", "LoadingScene"], engine.Scenes.History);
        Assert.Equal($"PouringScene/ShapMixture{cake}/Shape{cake}", moldSprite);
        var events = File.ReadLines(Path.Combine(_data, "analytics.jsonl"))
            .Select(line => JsonDocument.Parse(line).RootElement.GetProperty("event").GetString()!);
        Assert.Equal(["Baking_Scene_Start_7", "Baking_Scene_Complete", "Next_Button_7"], events);
    }
}
