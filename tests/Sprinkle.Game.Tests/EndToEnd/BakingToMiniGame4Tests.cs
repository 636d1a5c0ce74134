using Sprinkle.Game.Shell.Startup;
using Sprinkle.Game.Tests.Support;
using Sprinkle.Runtime.Services;

namespace Sprinkle.Game.Tests.EndToEnd;

/// <summary>
/// A run that starts at the baking scene with a chosen cake, as --scene BakingScene --cake N
/// does: the built-in player bakes that cake and goes on to the loading screen of the
/// similar-shape puzzle.
/// </summary>
public sealed class BakingToMiniGame4Tests
{
    [Theory]
    [InlineData(1, NetworkReachability.ReachableViaLocalAreaNetwork)]
    [InlineData(2, NetworkReachability.NotReachable)]
    [InlineData(3, NetworkReachability.ReachableViaLocalAreaNetwork)]
    [InlineData(4, NetworkReachability.NotReachable)]
    [InlineData(5, NetworkReachability.ReachableViaLocalAreaNetwork)]
    public void The_player_bakes_the_chosen_cake_and_moves_on_to_the_similar_shape_puzzle(int cake, NetworkReachability network)
    {
        using var run = new AutoplaySegment("BakingScene", 7, network, cake);
        var moldSprite = "";

        Assert.True(run.PlayToLoadingOf("MiniGame4", 120, () =>
        {
            if ((run.Engine.Find("BowlShap") ?? run.Engine.Find("CookedShapBowl")) is { } mold) moldSprite = mold.Sprite!.Sprite!.Path;
        }), run.WhereItStopped);
        Assert.Equal(["Startup", "BakingScene", "LoadingScene"], run.Engine.Scenes.History);
        Assert.Equal($"PouringScene/ShapMixture{cake}/Shape{cake}", moldSprite);
        Assert.Equal(["Baking_Scene_Start_7", "Baking_Scene_Complete", "Next_Button_7"], run.LoggedEvents());
    }
}
