/*
 * Runs the built-in player through one complete pass of the game under two setups and checks the
 * pass from three sides: the text the player finishes with, the scene history and the analytics
 * log. The theory builds an engine on a data folder of its own, lets AutoplaySegment.PlayToTheEnd
 * step it, then compares the history with Scenes and the logged event names with the pattern built
 * by ExpectedEvents. The engine is disposed when the test method ends, before Dispose deletes the
 * folder it writes to.
 */
using System.Text.Json;
using Sprinkle.Game.Shell.Menus;
using Sprinkle.Game.Shell.Run;
using Sprinkle.Game.Shell.Startup;
using Sprinkle.Game.Tests.Support;
using Sprinkle.Runtime.Audio;
using Sprinkle.Runtime.Core;
using Sprinkle.Runtime.Services;
using Sprinkle.Services.Ads;

namespace Sprinkle.Game.Tests.EndToEnd;

/// <summary>
/// The built-in player plays the whole game from the main menu of a fresh install: the cake
/// selection, six puzzles, three cooking scenes, both decoration scenes with eating, and back to
/// the cake selection, with every scene change and every analytics event in its order.
/// </summary>
public sealed class WholeChainTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each theory row, so each pass gets a folder with a new name
    /// and finds no progress saved by another.
    /// </summary>
    private readonly string _data = Path.Combine(Path.GetTempPath(), "sprinkle-chain-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Directory.Delete throws on a missing folder, which is what is left if the engine fails
        // before it writes anything.
        if (Directory.Exists(_data)) Directory.Delete(_data, true);
    }

    /// <summary>
    /// SelectionScene stands here twice, after the menu and at the end, because the pass must come
    /// back to it.
    /// </summary>
    private static readonly string[] Scenes =
    [
        "MainMenu", "SelectionScene", "MiniGame1", "MixingScene", "MiniGame2", "MoldFillingScene", "MiniGame3",
        "MiniGame3.1", "BakingScene", "MiniGame4", "Decoration", "MiniGame5", "Decoration2", "SelectionScene",
    ];

    /// <summary>Every event of a pass, in order; the player's own choices (age, extra plates and toppings, a refill) as patterns.</summary>
    private static string ExpectedEvents(int cake) => string.Join("", new[]
    {
        "MainMenu_Start;", @"Selected_Age_Consent_\d+;", "Selection_Start;", $"Cake_Button_{cake};",
        @"MiniGame1_\(Shadow Match\)_Start;", @"MiniGame1_\(Shadow Match\)_Complete_2;", "Next_Button_2;",
        "MixingScene_Start;", "MixingScene_Complete;", "Next_Button_3;",
        @"MiniGame2_\(Cards_Match\)_Start_4;", @"MiniGame2_\(Cards_Match\)_Complete;", "Next_Button_4;",
        "MoldFilling_Scene_Start;", "MoldFilling_Scene_Complete;", "Next_Button_5;",
        @"MiniGame3_\(Complete_Picture\)_Start;", @"MiniGame3_\(Complete_Picture\)_Complete;", "Next_Button_6;",
        @"MiniGame3\.1_\(Match_Shape\)_Start;", @"MiniGame3\.1_\(Match_Shape\)_Complete;", "Next_Button_6;",
        "Baking_Scene_Start_7;", "Baking_Scene_Complete;", "Next_Button_7;",
        @"MiniGame4_\(Similar_Shape\)_Start;", @"MiniGame4_\(Similar_Shape\)_Complete;", "Next_Button_8;",
        "Decoration_1_Scene_Start;", "(Decoration_1_Scene_Complete;)+", "Next_Button;",
        @"MiniGame5_\(NumberPuzzle_Game\)_Start;", @"MiniGame5_\(NumberPuzzle_Game\)_Complete;", "Next_Button;",
        "Decoration_2_Scene_Start;", "(Decoration_2_Scene_Complete;)*", "(Refill_Button_11;)*", "Next_Button_11;",
        "Selection_Start;",
    });

    /// <summary>
    /// One row plays offline without ads, the other online with house ads and another cake. Both
    /// are held to the same scenes and events, so ads may add neither.
    /// </summary>
    [Theory]
    [InlineData(NetworkReachability.NotReachable, 2, AdsMode.None)]
    [InlineData(NetworkReachability.ReachableViaLocalAreaNetwork, 4, AdsMode.House)]
    public void The_player_plays_every_scene_and_comes_back_to_the_cake_selection(NetworkReachability network, int cake, AdsMode ads)
    {
        using var engine = SprinkleGame.CreateEngine(new GameOptions
        {
            StartScene = "MainMenu",
            DataDir = _data,
            Network = network,
            Seed = 47,
            Audio = new RecordingAudioBackend(),
            Autoplay = true,
            Cake = cake,
            Ads = new AdSettings { Mode = ads },
            FallbackAds = new AdSettings { Mode = ads },
        });
        var finished = AutoplaySegment.PlayToTheEnd(engine, 3600);

        Assert.Equal("a whole pass of the chain, back at the cake selection", finished);
        // The history can also hold the loading and startup scenes, which Scenes leaves out, so
        // they are dropped before the comparison.
        var visited = engine.Scenes.History.Where(s => s != SceneFlow.LoadingSceneName && s != SprinkleGame.StartupSceneName).ToArray();
        Assert.Equal(Scenes, visited);
        Assert.Equal(cake, engine.Run.Cake.Selection);

        // Each log line is one JSON object. Its event name gets a closing semicolon, so cake 2
        // gives "Cake_Button_2;", which a longer number such as 21 can't match.
        var events = string.Concat(File.ReadLines(Path.Combine(_data, "analytics.jsonl"))
            .Select(line => JsonDocument.Parse(line).RootElement.GetProperty("event").GetString() + ";"));
        // The anchors make the pattern cover the whole log, so a missing, extra or swapped event
        // fails. Repeats pass only where the pattern has + or *, as for the decoration completions
        // and refills.
        Assert.Matches("^" + ExpectedEvents(cake) + "$", events);
    }
}
