using Sprinkle.Game.Monetization;
using Sprinkle.Game.Shell.Popups;
using Sprinkle.Game.Shell.Run;
using Sprinkle.Game.Shell.Startup;
using Sprinkle.Game.Tests.Support;
using Sprinkle.Runtime.Services;

namespace Sprinkle.Game.Tests.EndToEnd;

/// <summary>
/// The built-in player, arriving at complete-the-picture as the chain does (a cake chosen), plays
/// it and the shape match, up to the loading screen that leads to the baking scene.
/// </summary>
public sealed class ChainThroughPicturePuzzlesTests
{
    [Theory]
    [InlineData(NetworkReachability.NotReachable)]
    [InlineData(NetworkReachability.ReachableViaLocalAreaNetwork)]
    public void The_player_plays_both_picture_puzzles_to_the_loading_screen_of_the_baking_scene(NetworkReachability network)
    {
        // Until the start-up scene reads the cake option, set the chosen cake as the carousel would.
        using var run = new AutoplaySegment("MiniGame3", 52, network, cake: 3,
            leftByTheChain: left => { if (left.Cake.Selection == 0) left.Cake.Selection = 3; });

        Assert.True(run.PlayToLoadingOf("BakingScene", 300), run.WhereItStopped);
        Assert.Equal(["Startup", "MiniGame3", "LoadingScene", "MiniGame3.1", "LoadingScene"], run.Engine.Scenes.History);
        Assert.Equal("MiniGame3.1", run.Engine.Run.Loading.PreviousScene);
        Assert.Equal(3, run.Engine.Run.Cake.Selection);
        Assert.Equal(
            ["MiniGame3_(Complete_Picture)_Start", "MiniGame3_(Complete_Picture)_Complete", "Next_Button_6",
             "MiniGame3.1_(Match_Shape)_Start", "MiniGame3.1_(Match_Shape)_Complete", "Next_Button_6"],
            run.LoggedEvents());
        Assert.False(RatingPopup.IsShown(run.Engine));
    }
}
