using System.Text.Json;
using Sprinkle.Game.Monetization;
using Sprinkle.Game.Shell;
using Sprinkle.Runtime.Audio;
using Sprinkle.Runtime.Core;
using Sprinkle.Runtime.Services;

namespace Sprinkle.Game.Tests.EndToEnd;

/// <summary>
/// The built-in player runs the game from the main menu of a fresh install through the cake
/// selection, the shadow match, the mixing scene, the memory cards and the mold filling, up to
/// the loading screen that leads to the complete-the-picture puzzle.
/// </summary>
public sealed class ChainThroughMoldFillingTests : IDisposable
{
    private const float Step = 1f / 60f;
    private readonly string _data = Path.Combine(Path.GetTempPath(), "sprinkle-e2e-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_data)) Directory.Delete(_data, true);
    }

    private static bool AtThePuzzlesLoadingScreen(Engine engine) =>
        engine.Scenes.ActiveScene.Name == SceneFlow.LoadingSceneName && LoadingScene.SceneName == "MiniGame3";

    private Engine Boot(NetworkReachability network)
    {
        var engine = SprinkleGame.CreateEngine(new GameOptions
        {
            StartScene = "MainMenu",
            DataDir = _data,
            Network = network,
            Seed = 31,
            Audio = new RecordingAudioBackend(),
            AnalyticsDelay = TimeSpan.Zero,
            Autoplay = true,
        });
        // The start-up frame starts the analytics check, and it answers at the end of that frame,
        // before the menu's first event.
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
    public void The_player_plays_from_the_menu_through_the_mold_filling_to_the_loading_screen_of_the_picture_puzzle(NetworkReachability network)
    {
        using var engine = Boot(network);
        var reached = false;
        for (var t = 0f; t < 600 && !reached; t += Step)
        {
            engine.Step(Step);
            reached = AtThePuzzlesLoadingScreen(engine);
        }

        Assert.True(reached, $"stopped in '{engine.Scenes.ActiveScene.Name}' after {string.Join(" > ", engine.Scenes.History)}");
        Assert.Equal(
            ["Startup", "MainMenu", "LoadingScene", "SelectionScene", "LoadingScene", "MiniGame1",
             "LoadingScene", "MixingScene", "LoadingScene", "MiniGame2", "LoadingScene", "MoldFillingScene", "LoadingScene"],
            engine.Scenes.History);
        Assert.Equal("MoldFillingScene", LoadingScene.PreviousScene);

        // The age and the cake are the player's own picks; the rest is fixed by the chain.
        string[] expected =
        [
            "MainMenu_Start", @"Selected_Age_Consent_\d+", "Selection_Start", @"Cake_Button_\d+",
            @"MiniGame1_\(Shadow Match\)_Start", @"MiniGame1_\(Shadow Match\)_Complete_2", "Next_Button_2",
            "MixingScene_Start", "MixingScene_Complete", "Next_Button_3",
            @"MiniGame2_\(Cards_Match\)_Start_4", @"MiniGame2_\(Cards_Match\)_Complete", "Next_Button_4",
            "MoldFilling_Scene_Start", "MoldFilling_Scene_Complete", "Next_Button_5",
        ];
        var events = LoggedEvents();
        Assert.Equal(expected.Length, events.Count);
        for (var i = 0; i < expected.Length; i++)
            Assert.Matches("^" + expected[i] + "$", events[i]);
    }
}
