using Sprinkle.Game.Cooking;
using Sprinkle.Game.Shell.Run;
using Sprinkle.Game.Shell.Startup;
using Sprinkle.Game.Tests.Support;
using Sprinkle.Runtime.Services;

namespace Sprinkle.Game.Tests.EndToEnd;

/// <summary>
/// The built-in player decorates each cake from its arrival after the similar-shape puzzle up to the
/// loading screen that leads to the number puzzle, and leaves its choices for the scenes after.
/// </summary>
public sealed class ChainThroughDecorationTests
{
    [Theory]
    [InlineData(1, 11, "online")]
    [InlineData(2, 12, "offline")]
    [InlineData(3, 13, "online")]
    [InlineData(4, 14, "offline")]
    [InlineData(5, 15, "online")]
    public void The_player_decorates_the_cake_and_leaves_for_the_number_puzzle(int cake, int seed, string network)
    {
        // What the chain up to here would have left: the way through the loading screen.
        using var run = new AutoplaySegment(Decoration.SceneName, seed,
            network == "online" ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable, cake,
            left =>
            {
                left.Loading.PreviousScene = "MiniGame4";
                left.Loading.SceneName = Decoration.SceneName;
            });
        var colours = new HashSet<int>();

        Assert.True(run.PlayToLoadingOf(Decoration.NextScene, 120, () =>
        {
            if (run.Engine.Run.Cake.ActiveMachine?.GetComponent<DecorationBtn>() is { } chosen) colours.Add(chosen.SelectedCream);
        }), run.WhereItStopped);
        Assert.Equal(["Startup", Decoration.SceneName, SceneFlow.LoadingSceneName], run.Engine.Scenes.History);
        Assert.Equal(Decoration.SceneName, run.Engine.Run.Loading.PreviousScene);
        Assert.Equal(["Decoration_1_Scene_Start", "Decoration_1_Scene_Complete", "Next_Button"], run.LoggedEvents());
        Assert.Equal(cake, run.Engine.Run.Cake.Selection);
        Assert.Equal([run.Engine.Run.Cake.FinalCakeNumber], colours);
        Assert.InRange(run.Engine.Run.Cake.FinalCreamNumber, 1, 5);
        Assert.InRange(run.Engine.Run.Cake.FinalTrayNumber, 1, 5);
    }
}
