/*
 * Lets the built-in player take a fresh install from the menu until the loading screen is bound
 * for MiniGame1, then checks the consent and the cake it chose. The rows vary seed, network and ad
 * fill.
 */
using Sprinkle.Game.Shell.Menus;
using Sprinkle.Game.Shell.Run;
using Sprinkle.Game.Tests.Support;
using Sprinkle.Runtime.Services;
using Sprinkle.Services.Ads;

namespace Sprinkle.Game.Tests.Shell;

public sealed class ShellAutoplayTests
{
    [Theory]
    [InlineData(2, NetworkReachability.ReachableViaLocalAreaNetwork, false)]
    [InlineData(3, NetworkReachability.ReachableViaLocalAreaNetwork, true)]
    [InlineData(3, NetworkReachability.ReachableViaCarrierDataNetwork, false)]
    [InlineData(4, NetworkReachability.NotReachable, true)]
    public void From_a_fresh_install_the_player_gets_through_the_menu_and_picks_a_cake_for_the_first_puzzle(int seed, NetworkReachability network, bool videosPay)
    {
        // The loop below gives up after 90 * 60 = 5400 steps, 90 seconds of game time, and the
        // first assert then fails.
        using var g = GameHost.Start("MainMenu", o => o with
        {
            Autoplay = true,
            Ads = new AdSettings { Fill = videosPay },
        }, network: network, seed: seed);

        // The built-in player owns the pointer, so the engine runs without the host's pointer.
        var frames = 0;
        while (g.Engine.Run.Loading.SceneName != "MiniGame1" && frames++ < 90 * 60) g.Engine.Step(1f / 60f);

        Assert.Equal("MiniGame1", g.Engine.Run.Loading.SceneName);
        Assert.Equal(1, g.Engine.Prefs.GetInt("AgeConsent"));
        Assert.InRange(g.Engine.Run.Cake.Selection, 1, 5);
        // Cakes 4 and 5 are the locked ones: picking 4 must leave CakeVideo4 at 1, while cakes 1
        // to 3 must read 0.
        var locked = g.Engine.Run.Cake.Selection >= 4;
        Assert.Equal(locked ? 1 : 0, g.Engine.Prefs.GetInt("CakeVideo" + g.Engine.Run.Cake.Selection));
        if (!videosPay || network == NetworkReachability.NotReachable) Assert.False(locked);
        Assert.False(g.Engine.Run.Game.ForUI);
    }
}
