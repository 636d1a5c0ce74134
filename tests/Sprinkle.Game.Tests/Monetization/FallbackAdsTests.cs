/*
 * Exercises the fallback network on the loading screen and the selection screen, both when it has
 * ads and when it has none. Start brings up a host whose main network is started but empty, so a
 * demand for an ad passes on to the fallback. Results are read from the engine log, the house ad
 * overlay, the prefs and the time scale, which is 0 while a fallback ad is up and must be back at
 * 1 afterwards. Time spent in g.Run goes on during that pause, so the tests can wait for an ad's
 * close button with the game stopped.
 */
using Sprinkle.Game.Monetization;
using Sprinkle.Game.Shell.Menus;
using Sprinkle.Game.Shell.Run;
using Sprinkle.Game.Shell.Startup;
using Sprinkle.Game.Tests.Shell;
using Sprinkle.Game.Tests.Support;
using Sprinkle.Runtime.Ui;
using Sprinkle.Services.Ads;

namespace Sprinkle.Game.Tests.Monetization;

/// <summary>The second network stands in when the main one has nothing (here: the main one never fills).</summary>
public sealed class FallbackAdsTests
{
    /// <summary>
    /// Only the main network is started by hand. The 1.5 seconds let both networks finish starting
    /// and answer their first loads, filled or not, before a test asks for anything.
    /// </summary>
    private static GameHost Start(string scene, bool fallbackFills)
    {
        var g = GameHost.Start(scene, o => o with { Ads = new AdSettings(), FallbackAds = new AdSettings { Fill = fallbackFills } });
        g.Engine.AdsRun.MobAds.Value!.InitializeAds();
        g.Run(1.5f);
        return g;
    }

    /// <summary>
    /// How full the loading bar is, from 0 to 1.
    /// </summary>
    private static float Fill(GameHost g) => g.Find("Fill").GetComponent<UiImage>()!.FillAmount;

    [Fact]
    public void It_starts_by_itself_and_loads_its_interstitial_and_rewarded_units()
    {
        using var g = Start("FlowA", fallbackFills: true);

        Assert.Equal("5550101", g.Engine.Run.Services.FallbackAds.GameId);
        Assert.True(g.Engine.Run.Services.FallbackAds.TestMode);
        Assert.Contains("Fallback ads initialization complete.", g.Engine.Log.Lines);
        Assert.Contains("Banner loaded", g.Engine.Log.Lines);
        Assert.Contains("Ad Loaded: Interstitial_Android", g.Engine.Log.Lines);
        Assert.Contains("Ad Loaded: Rewarded_Android", g.Engine.Log.Lines);
    }

    [Fact]
    public void Offline_it_has_nothing_to_show_and_the_loading_screen_moves_on_by_itself()
    {
        // Both networks are set to fill, so only the missing connection can keep an ad away.
        using var g = GameHost.Start("FlowA", o => o with { Ads = new AdSettings { Fill = true }, FallbackAds = new AdSettings { Fill = true } },
            network: Sprinkle.Runtime.Services.NetworkReachability.NotReachable);
        g.Run(1.5f);
        Assert.Contains(g.Engine.Log.Lines, l => l.StartsWith("Error loading Ad Unit Interstitial_Android", StringComparison.Ordinal) && l.Contains("no internet"));

        SceneFlow.LoadThroughLoadingScene(g.Engine, "FlowB");
        var adShown = false;
        // The overlay is sampled on each check and remembered with |=, since looking only at the
        // end would miss an ad that came and went on the way to FlowB.
        Assert.True(g.RunUntil(() =>
        {
            adShown |= HouseAdOverlay.FullScreenAdShowing(g.Engine);
            return g.ActiveScene == "FlowB";
        }, 6));
        Assert.False(adShown);
        Assert.Equal(1, g.Engine.Time.TimeScale);
    }

    [Fact]
    public void Its_interstitial_on_the_loading_screen_pauses_the_bar_until_it_completes()
    {
        using var g = Start("FlowA", fallbackFills: true);
        SceneFlow.Replay(g.Engine);
        Assert.True(g.RunUntil(() => HouseAdOverlay.FullScreenAdShowing(g.Engine), 3));
        g.Host.Frame();
        Assert.Equal(0, g.Engine.Time.TimeScale);
        var paused = Fill(g);
        // The ad comes up when the bar is about half full.
        Assert.InRange(paused, 0.49f, 0.52f);

        g.Run(3);
        // Exact equality holds because a time scale of 0 adds nothing to the bar, even over three
        // seconds.
        Assert.Equal(paused, Fill(g));
        Assert.True(g.RunUntil(() => g.Engine.AdsRun.HouseAd.Value!.CanClose, 3));
        g.TapUi("HouseAdClose");
        g.Host.Frames(2);
        Assert.Equal(1, g.Engine.Time.TimeScale);
        // The unit was loaded again as soon as its show started.
        Assert.Equal(2, g.Engine.Run.Services.FallbackAds.LoadRequests.Count(u => u == "Interstitial_Android"));

        // From about half full, 2.1 seconds of running time bring the bar to its end, and only
        // then is NextBtn expected.
        g.Run(2.1f);
        Assert.Equal(1f, Fill(g));
        Assert.True(g.Find("NextBtn").ActiveInHierarchy);
    }

    [Fact]
    public void A_failed_show_leaves_the_time_scale_as_it_was_and_the_loading_screen_moves_on()
    {
        using var g = Start("FlowA", fallbackFills: false);
        SceneFlow.Replay(g.Engine);
        // Long enough to pass the middle of the bar, where the interstitial is asked for. The 2
        // seconds run further down take the bar to its end, about 4.2 seconds in all.
        g.Run(2.2f);

        Assert.Contains("Ads Show", g.Engine.Log.Lines);
        Assert.Contains("Error showing Ad Unit Interstitial_Android: NOT_READY - no ad is loaded", g.Engine.Log.Lines);
        // A show that fails must not leave the game paused, or the bar would stop for good.
        Assert.Equal(1, g.Engine.Time.TimeScale);
        g.Run(2);
        Assert.True(g.Find("NextBtn").ActiveInHierarchy);
    }

    [Fact]
    public void Failed_interstitials_bring_no_video_popup_on_the_selection_screen()
    {
        using var g = Start("SelectionScene", fallbackFills: false);
        var fallback = g.Engine.AdsRun.FallbackAds.Value!;
        // Nothing is loaded, so this takes the failed show path, and the Load that follows takes
        // the failed load path. Neither was a video the player asked for, so neither may bring the
        // popup.
        fallback.ShowInterstitial();
        g.Engine.Run.Services.FallbackAds.Load("Interstitial_Android", fallback);
        g.Run(1);

        Assert.Contains(g.Engine.Log.Lines, l => l.StartsWith("Error showing Ad Unit Interstitial_Android"));
        Assert.Contains(g.Engine.Log.Lines, l => l.StartsWith("Error loading Ad Unit Interstitial_Android: NO_FILL"));
        Assert.False(g.Find("RewardedVideoNotAvailablePopUp").ActiveSelf);
        Assert.DoesNotContain("Rewarded Video Failed", g.Engine.Log.Lines);
    }

    [Fact]
    public void A_skipped_rewarded_video_grants_nothing_and_shows_no_popup_and_a_watched_one_unlocks_the_cake()
    {
        using var g = Start("SelectionScene", fallbackFills: true);
        SelectionSceneTests.SwipeTo(g, 4);
        g.TapUi("CakeVideo4");
        g.TapUi("VideoYes");
        Assert.True(g.RunUntil(() => HouseAdOverlay.FullScreenAdShowing(g.Engine), 1));
        g.Host.Frame();
        Assert.Equal(0, g.Engine.Time.TimeScale);
        g.Run(2);
        // Closed after about two seconds, before the video's end, which counts as a skip: the pref
        // stays 0 and the cake stays locked.
        g.TapUi("HouseAdClose");
        g.Host.Frames(2);

        Assert.Equal(1, g.Engine.Time.TimeScale);
        Assert.Equal(0, g.Engine.Prefs.GetInt("CakeVideo4"));
        Assert.False(g.Find("RewardedVideoNotAvailablePopUp").ActiveSelf);
        Assert.DoesNotContain("Fallback rewarded ad completed", g.Engine.Log.Lines);

        // The unit was loaded again when the first show started; this time it is watched.
        g.Run(1);
        // The question is still open after the skip, so it is answered again without tapping the
        // cake first.
        g.TapUi("VideoYes");
        RewardedVideoScriptTests.WatchToTheEnd(g);
        g.Host.Frame();
        Assert.Contains("Fallback rewarded ad completed", g.Engine.Log.Lines);
        // A completed video writes 1 under the cake's own name and hides its video button.
        Assert.Equal(1, g.Engine.Prefs.GetInt("CakeVideo4"));
        Assert.False(g.Find("CakeVideo4").ActiveSelf);
    }

    [Fact]
    public void A_video_the_child_asked_for_that_neither_network_has_brings_the_popup()
    {
        using var g = Start("SelectionScene", fallbackFills: false);
        SelectionSceneTests.SwipeTo(g, 4);
        g.TapUi("CakeVideo4");
        // The main network has no video, so the demand goes to the fallback, which fails as well.
        // Unlike a failed interstitial, this was the player's own request and gets an answer on
        // screen.
        g.TapUi("VideoYes");
        g.Run(0.5f);

        Assert.Contains("Error showing Ad Unit Rewarded_Android: NOT_READY - no ad is loaded", g.Engine.Log.Lines);
        Assert.True(g.Find("RewardedVideoNotAvailablePopUp").ActiveInHierarchy);
        Assert.Equal(1, g.Engine.Time.TimeScale);
    }
}
