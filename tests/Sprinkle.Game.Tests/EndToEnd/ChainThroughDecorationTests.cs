using System.Text.Json;
using Sprinkle.Game.Cooking;
using Sprinkle.Game.Monetization;
using Sprinkle.Game.Shell;
using Sprinkle.Runtime.Audio;
using Sprinkle.Runtime.Core;
using Sprinkle.Runtime.Services;

namespace Sprinkle.Game.Tests.EndToEnd;

/// <summary>
/// The built-in player decorates each cake from its arrival after the similar-shape puzzle up to the
/// loading screen that leads to the number puzzle, and leaves its choices for the scenes after.
/// </summary>
public sealed class ChainThroughDecorationTests : IDisposable
{
    private const float Step = 1f / 60f;
    private readonly string _data = Path.Combine(Path.GetTempPath(), "sprinkle-e2e-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_data)) Directory.Delete(_data, true);
    }

    private Engine Boot(int cake, int seed, NetworkReachability network)
    {
        var engine = SprinkleGame.CreateEngine(new GameOptions
        {
            StartScene = Decoration.SceneName,
            DataDir = _data,
            Network = network,
            Seed = seed,
            Audio = new RecordingAudioBackend(),
            AnalyticsDelay = TimeSpan.Zero,
            Autoplay = true,
            Cake = cake,
        });
        // What the chain up to here would have left: the way through the loading screen.
        LoadingScene.PreviousScene = "MiniGame4";
        LoadingScene.SceneName = Decoration.SceneName;
        engine.Step(Step);
        Assert.True(AnalyticsInit.instance?.isInitilized);
        return engine;
    }

    private List<string> LoggedEvents() =>
        File.ReadLines(Path.Combine(_data, "analytics.jsonl"))
            .Select(line => JsonDocument.Parse(line).RootElement.GetProperty("event").GetString()!)
            .ToList();

    [Theory]
    [InlineData(1, 11, "online")]
    [InlineData(2, 12, "offline")]
    [InlineData(3, 13, "online")]
    [InlineData(4, 14, "offline")]
    [InlineData(5, 15, "online")]
    public void The_player_decorates_the_cake_and_leaves_for_the_number_puzzle(int cake, int seed, string network)
    {
        using var engine = Boot(cake, seed, network == "online" ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable);
        var colours = new HashSet<int>();
        var reached = false;
        for (var t = 0f; t < 120 && !reached; t += Step)
        {
            engine.Step(Step);
            if (Decoration.ActiveMachine?.GetComponent<DecorationBtn>() is { } chosen) colours.Add(chosen.SelectedCream);
            reached = engine.Scenes.ActiveScene.Name == SceneFlow.LoadingSceneName && LoadingScene.SceneName == Decoration.NextScene;
        }

        Assert.True(reached, $"stopped in '{engine.Scenes.ActiveScene.Name}' after {string.Join(" > ", engine.Scenes.History)}");
        Assert.Equal(["Startup", Decoration.SceneName, SceneFlow.LoadingSceneName], engine.Scenes.History);
        Assert.Equal(Decoration.SceneName, LoadingScene.PreviousScene);
        Assert.Equal(["Decoration_1_Scene_Start", "Decoration_1_Scene_Complete", "Next_Button"], LoggedEvents());
        Assert.Equal(cake, SelectionScene.CakeSelection);
        Assert.Equal([Decoration.FinalCakeNumber], colours);
        Assert.InRange(Decoration.FinalCreamNumber, 1, 5);
        Assert.InRange(Decoration.FinalTrayNumber, 1, 5);
    }
}
