using System.Text.Json;
using Sprinkle.Game.Monetization;
using Sprinkle.Game.Shell;
using Sprinkle.Runtime.Audio;
using Sprinkle.Runtime.Core;
using Sprinkle.Runtime.Services;

namespace Sprinkle.Game.Tests.EndToEnd;

/// <summary>
/// The built-in player, arriving at complete-the-picture as the chain does (a cake chosen), plays
/// it and the shape match, up to the loading screen that leads to the baking scene.
/// </summary>
public sealed class ChainThroughPicturePuzzlesTests : IDisposable
{
    private const float Step = 1f / 60f;
    private readonly string _data = Path.Combine(Path.GetTempPath(), "sprinkle-e2e-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_data)) Directory.Delete(_data, true);
    }

    private Engine Boot(NetworkReachability network)
    {
        var engine = SprinkleGame.CreateEngine(new GameOptions
        {
            StartScene = "MiniGame3",
            DataDir = _data,
            Network = network,
            Seed = 52,
            Audio = new RecordingAudioBackend(),
            AnalyticsDelay = TimeSpan.Zero,
            Autoplay = true,
            Cake = 3,
        });
        // Until the start-up scene reads the cake option, set the chosen cake as the carousel would.
        if (SelectionScene.CakeSelection == 0) SelectionScene.CakeSelection = 3;
        engine.Step(Step);
        Assert.True(AnalyticsInit.instance?.isInitilized);
        return engine;
    }

    private List<string> LoggedEvents() =>
        File.ReadLines(Path.Combine(_data, "analytics.jsonl"))
            .Select(line => JsonDocument.Parse(line).RootElement.GetProperty("event").GetString()!)
            .ToList();

    [Theory]
    [InlineData(NetworkReachability.NotReachable)]
    [InlineData(NetworkReachability.ReachableViaLocalAreaNetwork)]
    public void The_player_plays_both_picture_puzzles_to_the_loading_screen_of_the_baking_scene(NetworkReachability network)
    {
        using var engine = Boot(network);
        var reached = false;
        for (var t = 0f; t < 300 && !reached; t += Step)
        {
            engine.Step(Step);
            reached = engine.Scenes.ActiveScene.Name == SceneFlow.LoadingSceneName && LoadingScene.SceneName == "BakingScene";
        }

        Assert.True(reached, $"stopped in '{engine.Scenes.ActiveScene.Name}' after {string.Join(" > ", engine.Scenes.History)}");
        Assert.Equal(["Startup", "MiniGame3", "LoadingScene", "MiniGame3.1", "LoadingScene"], engine.Scenes.History);
        Assert.Equal("MiniGame3.1", LoadingScene.PreviousScene);
        Assert.Equal(3, SelectionScene.CakeSelection);
        Assert.Equal(
            ["MiniGame3_(Complete_Picture)_Start", "MiniGame3_(Complete_Picture)_Complete", "Next_Button_6",
             "MiniGame3.1_(Match_Shape)_Start", "MiniGame3.1_(Match_Shape)_Complete", "Next_Button_6"],
            LoggedEvents());
        Assert.False(RatingPopup.IsShown);
    }
}
