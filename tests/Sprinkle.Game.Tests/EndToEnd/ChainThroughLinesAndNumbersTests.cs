using System.Text.Json;
using Sprinkle.Game.Monetization;
using Sprinkle.Game.Shell;
using Sprinkle.Runtime.Audio;
using Sprinkle.Runtime.Core;
using Sprinkle.Runtime.Services;

namespace Sprinkle.Game.Tests.EndToEnd;

/// <summary>
/// The built-in player plays the similar shape from its arrival after the baking scene up to the
/// loading screen that leads to the first decoration, and the number puzzle from its arrival after
/// that decoration up to the loading screen of the second one, with the chain's statics in place.
/// </summary>
public sealed class ChainThroughLinesAndNumbersTests : IDisposable
{
    private const float Step = 1f / 60f;
    private const int Cake = 2;
    private readonly string _data = Path.Combine(Path.GetTempPath(), "sprinkle-e2e-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_data)) Directory.Delete(_data, true);
    }

    private Engine Boot(string scene, string cameFrom, NetworkReachability network)
    {
        var engine = SprinkleGame.CreateEngine(new GameOptions
        {
            StartScene = scene,
            DataDir = _data,
            Network = network,
            Seed = 47,
            Audio = new RecordingAudioBackend(),
            AnalyticsDelay = TimeSpan.Zero,
            Autoplay = true,
            Cake = Cake,
        });
        // What the chain up to here would have left: the chosen cake and the way through the loading screen.
        SelectionScene.CakeSelection = Cake;
        LoadingScene.PreviousScene = cameFrom;
        LoadingScene.SceneName = scene;
        // The start-up frame starts the analytics check, and it answers at the end of that frame,
        // before the puzzle's start event.
        engine.Step(Step);
        Assert.True(AnalyticsInit.instance?.isInitilized);
        return engine;
    }

    private List<string> LoggedEvents() =>
        File.ReadLines(Path.Combine(_data, "analytics.jsonl"))
            .Select(line => JsonDocument.Parse(line).RootElement.GetProperty("event").GetString()!)
            .ToList();

    public static TheoryData<string, string, string, string, string[]> Puzzles => new()
    {
        { "MiniGame4", "BakingScene", "Decoration", "offline", ["MiniGame4_(Similar_Shape)_Start", "MiniGame4_(Similar_Shape)_Complete", "Next_Button_8"] },
        { "MiniGame4", "BakingScene", "Decoration", "online", ["MiniGame4_(Similar_Shape)_Start", "MiniGame4_(Similar_Shape)_Complete", "Next_Button_8"] },
        { "MiniGame5", "Decoration", "Decoration2", "offline", ["MiniGame5_(NumberPuzzle_Game)_Start", "MiniGame5_(NumberPuzzle_Game)_Complete", "Next_Button"] },
        { "MiniGame5", "Decoration", "Decoration2", "online", ["MiniGame5_(NumberPuzzle_Game)_Start", "MiniGame5_(NumberPuzzle_Game)_Complete", "Next_Button"] },
    };

    [Theory]
    [MemberData(nameof(Puzzles))]
    public void The_player_solves_the_puzzle_and_leaves_for_the_next_step(string scene, string cameFrom, string next, string network, string[] events)
    {
        using var engine = Boot(scene, cameFrom, network == "online" ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable);
        var reached = false;
        for (var t = 0f; t < 180 && !reached; t += Step)
        {
            engine.Step(Step);
            reached = engine.Scenes.ActiveScene.Name == SceneFlow.LoadingSceneName && LoadingScene.SceneName == next;
        }

        Assert.True(reached, $"stopped in '{engine.Scenes.ActiveScene.Name}' after {string.Join(" > ", engine.Scenes.History)}");
        Assert.Equal(["Startup", scene, "LoadingScene"], engine.Scenes.History);
        Assert.Equal(scene, LoadingScene.PreviousScene);
        Assert.Equal(Cake, SelectionScene.CakeSelection);
        Assert.Equal(events, LoggedEvents());
    }
}
