using Sprinkle.Game.Shell.Run;
using Sprinkle.Game.Shell.Startup;
using Sprinkle.Game.Tests.Support;
using Sprinkle.Runtime.Services;

namespace Sprinkle.Game.Tests.EndToEnd;

/// <summary>
/// The built-in player plays the similar shape from its arrival after the baking scene up to the
/// loading screen that leads to the first decoration, and the number puzzle from its arrival after
/// that decoration up to the loading screen of the second one, with the chain's statics in place.
/// </summary>
public sealed class ChainThroughLinesAndNumbersTests
{
    private const int Cake = 2;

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
        // What the chain up to here would have left: the chosen cake and the way through the loading screen.
        using var run = new AutoplaySegment(scene, 47,
            network == "online" ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable, Cake,
            left =>
            {
                left.Cake.Selection = Cake;
                left.Loading.PreviousScene = cameFrom;
                left.Loading.SceneName = scene;
            });

        Assert.True(run.PlayToLoadingOf(next, 180), run.WhereItStopped);
        Assert.Equal(["Startup", scene, "LoadingScene"], run.Engine.Scenes.History);
        Assert.Equal(scene, run.Engine.Run.Loading.PreviousScene);
        Assert.Equal(Cake, run.Engine.Run.Cake.Selection);
        Assert.Equal(events, run.LoggedEvents());
    }
}
