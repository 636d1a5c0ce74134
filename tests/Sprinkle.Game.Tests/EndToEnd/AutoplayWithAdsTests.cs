/*
 * Lets the built-in player ask for cake 4 from the main menu and checks which ad path it took on
 * its way to MiniGame1. Both tests go through PlayToTheFirstPuzzle, which steps the engine until
 * that puzzle is active and returns the host still running, so the test itself disposes it. They
 * then judge the run by its log lines, the saved CakeVideo4 value and the state the run was left
 * in.
 */
using Sprinkle.Game.Monetization;
using Sprinkle.Game.Shell.Menus;
using Sprinkle.Game.Shell.Run;
using Sprinkle.Game.Tests.Support;
using Sprinkle.Services.Ads;

namespace Sprinkle.Game.Tests.EndToEnd;

/// <summary>The built-in player asked for the locked fourth cake, with house ads and with none.</summary>
public sealed class AutoplayWithAdsTests
{
    private static GameHost PlayToTheFirstPuzzle(AdsMode mode)
    {
        var g = GameHost.Start("MainMenu", o => o with
        {
            Autoplay = true,
            Cake = 4,
            Ads = new AdSettings { Mode = mode },
            FallbackAds = new AdSettings { Mode = mode },
        });
        // The built-in player owns the pointer, so the engine runs without the host's pointer.
        for (var frames = 0; g.ActiveScene != "MiniGame1" && frames < 150 * 60; frames++) g.Engine.Step(1f / 60f);
        // The loop also gives up after 9000 steps (150 seconds of game time), so this tells an
        // arrival from a timeout.
        Assert.Equal("MiniGame1", g.ActiveScene);
        return g;
    }

    [Fact]
    public void With_house_ads_it_watches_the_video_to_the_end_unlocks_cake_4_and_closes_the_interstitial()
    {
        using var g = PlayToTheFirstPuzzle(AdsMode.House);
        var log = g.Engine.Log.Lines.ToList();

        Assert.Equal(4, g.Engine.Run.Cake.Selection);
        Assert.Equal(1, g.Engine.Prefs.GetInt("CakeVideo4"));
        Assert.Contains("RewardedAdOpening event received", log);
        Assert.Contains("Rewarded Video Successfull", log);
        // IndexOf gives -1 for a missing line: a missing close line fails here, and a missing
        // reward line has already failed above.
        Assert.True(log.IndexOf("Rewarded Video Successfull") < log.IndexOf("RewardedAdClosed event received"));
        Assert.Contains("HandleInterstitialOpened event received", log);
        Assert.Contains("HandleInterstitialClosed event received", log);
        Assert.DoesNotContain("Rewarded Video Failed", log);
        Assert.False(HouseAdOverlay.FullScreenAdShowing(g.Engine));
        Assert.Equal(1, g.Engine.Time.TimeScale);
    }

    [Fact]
    public void Without_ads_it_gets_the_failure_popup_closes_it_and_goes_on_with_an_unlocked_cake()
    {
        using var g = PlayToTheFirstPuzzle(AdsMode.None);
        var log = g.Engine.Log.Lines;

        Assert.Contains("Rewarded Video Failed", log);
        // With no video watched cake 4 stays locked, so the player must have settled for cake 1, 2
        // or 3.
        Assert.InRange(g.Engine.Run.Cake.Selection, 1, 3);
        Assert.Equal(0, g.Engine.Prefs.GetInt("CakeVideo4"));
        Assert.DoesNotContain("RewardedAdOpening event received", log);
        Assert.False(g.Engine.Run.Game.ForUI);
        Assert.Equal(1, g.Engine.Time.TimeScale);
    }
}
