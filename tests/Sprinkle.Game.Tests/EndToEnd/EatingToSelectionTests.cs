using Sprinkle.Game.Cooking;
using Sprinkle.Game.Shell.Autoplay;
using Sprinkle.Game.Shell.Menus;
using Sprinkle.Game.Shell.Run;
using Sprinkle.Game.Shell.Startup;
using Sprinkle.Game.Tests.Support;
using Sprinkle.Runtime.Services;

namespace Sprinkle.Game.Tests.EndToEnd;

/// <summary>
/// The end of the chain: the built-in player decorates the finished cake (exchanging its horn),
/// eats nine bites, refills the cake, eats nine more and presses Next, which leads through the
/// loading screen back to the cake selection, online and offline.
/// </summary>
public sealed class EatingToSelectionTests
{
    [Theory]
    [InlineData(NetworkReachability.NotReachable, 2)]
    [InlineData(NetworkReachability.ReachableViaLocalAreaNetwork, 5)]
    public void The_player_decorates_eats_refills_and_goes_back_to_the_cake_selection(NetworkReachability network, int cake)
    {
        using var g = GameHost.Start("FlowA", o => o with { Autoplay = true, Seed = 40 + cake }, network: network);
        g.WaitForAnalytics();
        // What the chain leaves behind: the cake chosen on the carousel, and the first decoration scene's choices.
        g.Engine.Run.Cake.Selection = cake;
        g.Engine.Run.Cake.FinalCakeNumber = 4;
        g.Engine.Run.Cake.FinalCreamNumber = 3;
        g.Engine.Run.Cake.FinalTrayNumber = 1;
        g.Engine.Scenes.LoadScene("Decoration2");

        Assert.True(g.RunUntil(() => g.ActiveScene == "LoadingScene" && g.Engine.Run.Loading.SceneName == "SelectionScene", 120),
            $"stopped in '{g.ActiveScene}'; last lines: {string.Join(" | ", g.Engine.Log.Lines.TakeLast(4))}");
        Assert.Equal("Decoration2", g.Engine.Run.Loading.PreviousScene);
        Assert.True(g.RunUntil(() => g.ActiveScene == "SelectionScene", 30));
        g.Host.Frame();

        Assert.Equal(["FlowA", "Decoration2", "LoadingScene", "SelectionScene"], g.Engine.Scenes.History.Skip(1));
        Assert.Equal(
            ["Decoration_2_Scene_Start",
             // the fruit, a horn and another one in its place, ears, sprinkles
             "Decoration_2_Scene_Complete", "Decoration_2_Scene_Complete", "Decoration_2_Scene_Complete",
             "Decoration_2_Scene_Complete", "Decoration_2_Scene_Complete",
             "Refill_Button_11", "Next_Button_11", "Selection_Start"],
            g.Events);
        Assert.Equal(2, g.Engine.Log.Lines.Count(l => l == "Next Button"));
        Assert.Contains(Decoration2ndPlayer.Bites.ToString(), g.Engine.Log.Lines);
        Assert.InRange(g.Engine.Run.Cake.FinalHorn, 1, 5);
        Assert.InRange(g.Engine.Run.Cake.FinalEar, 1, 4);
        Assert.InRange(g.Engine.Run.Cake.FinalSprinkles, 1, 5);
        Assert.Equal(0, g.Engine.Run.Cake.FinalSheet);
    }
}
