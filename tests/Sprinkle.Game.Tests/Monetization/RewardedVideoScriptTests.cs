/*
 * Drives the rewarded video flow through the real UI of a headless game: a locked item is tapped,
 * the question popup answered, and the house video watched, closed early or refused. Each test
 * starts its own GameHost and then reads the outcome from three places, the scene objects, the
 * saved prefs and the engine log. Helpers carry the shared path: the ads are started first, then
 * the card is centred and its video asked for, then the video is played out and closed. Tests
 * about restarts open a second host on the same data folder, so only what was saved can carry
 * over.
 */
using Sprinkle.Game.Monetization;
using Sprinkle.Game.Shell.Menus;
using Sprinkle.Game.Shell.Run;
using Sprinkle.Game.Shell.Screen;
using Sprinkle.Game.Tests.Shell;
using Sprinkle.Game.Tests.Support;
using Sprinkle.Runtime.Components;
using Sprinkle.Runtime.Services;
using Sprinkle.Runtime.Ui;
using Sprinkle.Services.Ads;

namespace Sprinkle.Game.Tests.Monetization;

public sealed class RewardedVideoScriptTests
{
    /// <summary>
    /// Starts the scene with the given ad settings and initializes the ads by hand, then lets a
    /// second of play pass so that load requests can be answered before a test asks for a video.
    /// Tests that start GameHost directly skip this step and so run with no ads initialized here.
    /// </summary>
    private static GameHost StartWithAds(string scene, AdSettings ads, string? dataDir = null,
        NetworkReachability network = NetworkReachability.ReachableViaLocalAreaNetwork)
    {
        var g = GameHost.Start(scene, o => o with { Ads = ads }, dataDir: dataDir, network: network);
        g.Engine.AdsRun.MobAds.Value!.InitializeAds();
        g.Run(1);
        return g;
    }

    private static AdSettings Earned => new() { Fill = true };

    /// <summary>Lets the house video play to its end, then closes it.</summary>
    internal static void WatchToTheEnd(GameHost g)
    {
        // VideoDone must be true before the close button is tapped, because closing sooner counts
        // as leaving early and earns nothing. The wait gives up after 8 seconds, so a stuck video
        // fails here with its own message.
        Assert.True(g.RunUntil(() => g.Engine.AdsRun.HouseAd.Value!.VideoDone, 8), "the video did not play to its end");
        g.TapUi("HouseAdClose");
        g.Host.Frame();
        Assert.False(HouseAdOverlay.FullScreenAdShowing(g.Engine));
    }

    /// <summary>Brings the fourth cake to the middle and asks for its video.</summary>
    private static void AskForCake4(GameHost g)
    {
        // The card has to be swiped to the middle first, so that the tap lands on CakeVideo4. The
        // popup is checked before VideoYes, which separates a missed tap from a failed request.
        SelectionSceneTests.SwipeTo(g, 4);
        g.TapUi("CakeVideo4");
        Assert.True(g.Find("VideoAdPopUp").ActiveInHierarchy);
        g.TapUi("VideoYes");
    }

    /// <summary>
    /// Checks the whole unlocked look of the card, the reverse of the veiled state: video button
    /// gone, mask and button image enabled, animation playing, shine on. It runs both right after
    /// the reward and after a restart, so both paths must dress the card alike.
    /// </summary>
    private static void AssertShownUnlocked(GameHost g)
    {
        Assert.False(g.Find("CakeVideo4").ActiveSelf);
        var card = g.Find("Cake4Card");
        Assert.True(card.GetComponent<UiMask>()!.Enabled);
        Assert.True(g.Find("CakeButton4").GetComponent<UiImage>()!.Enabled);
        Assert.Equal("UiAnim", card.GetComponent<Animator>()!.Current?.Name);
        Assert.True(card.FindInChildren("Shine")!.ActiveSelf);
    }

    [Fact]
    public void A_locked_card_shows_its_veil_and_no_unlocked_dressing()
    {
        using var g = GameHost.Start("SelectionScene");
        var card = g.Find("Cake4Card");

        Assert.True(g.Find("CakeVideo4").ActiveInHierarchy);
        Assert.False(card.GetComponent<UiMask>()!.Enabled);
        Assert.False(g.Find("CakeButton4").GetComponent<UiImage>()!.Enabled);
        Assert.False(card.FindInChildren("Shine")!.ActiveSelf);
    }

    [Fact]
    public void A_watched_video_unlocks_the_cake_for_good_and_it_shows_unlocked_after_a_restart()
    {
        // Declared before the hosts so that it is disposed last. The first host sits in its own
        // block and is closed before the second one opens the same folder.
        using var dir = new TempDataDir();
        using (var g = StartWithAds("SelectionScene", Earned, dir))
        {
            AskForCake4(g);
            Assert.Contains("Rewarded Video Shown", g.Engine.Log.Lines);
            WatchToTheEnd(g);
            // The pref named after the video button holds the unlock, 1 for unlocked and 0 for
            // locked, and it must be set by the time the video has closed.
            Assert.Equal(1, g.Engine.Prefs.GetInt("CakeVideo4"));

            Assert.Contains("Rewarded Video Successfull", g.Engine.Log.Lines);
            Assert.False(g.Find("VideoAdPopUp").ActiveSelf);
            AssertShownUnlocked(g);
            g.TapUi("CakeButton4");
            Assert.Equal(4, g.Engine.Run.Cake.Selection);
        }

        // No ads are set up this time, so the unlocked look can only come from the saved pref.
        // Cake 5 still being locked shows that the reward reached one cake alone.
        using var again = GameHost.Start("SelectionScene", dataDir: dir);
        AssertShownUnlocked(again);
        Assert.True(again.Find("CakeVideo5").ActiveInHierarchy);
    }

    [Theory]
    [InlineData(false, true)]   // nothing loaded on either network
    [InlineData(true, false)]   // loaded, but nothing can draw it
    public void A_video_that_cannot_be_shown_brings_the_not_available_popup_and_the_cake_stays_locked(bool fill, bool canDraw)
    {
        using var g = StartWithAds("SelectionScene", new AdSettings { Fill = fill });
        // Taken away only after the start, so the video has had its chance to load and what fails
        // is the drawing.
        if (!canDraw) g.Engine.Run.Services.Ads.Presenter = null;
        AskForCake4(g);
        g.Run(1);

        Assert.Contains("Rewarded Video Failed", g.Engine.Log.Lines);
        Assert.False(g.Find("VideoAdPopUp").ActiveSelf);
        Assert.True(g.Find("RewardedVideoNotAvailablePopUp").ActiveInHierarchy);

        g.TapUi("VideoFailOk");
        Assert.False(g.Find("RewardedVideoNotAvailablePopUp").ActiveSelf);
        Assert.True(g.Find("CakeVideo4").ActiveInHierarchy);
        Assert.Equal(0, g.Engine.Prefs.GetInt("CakeVideo4"));
    }

    [Fact]
    public void Closing_the_video_early_runs_neither_action_and_a_new_one_loads()
    {
        using var g = StartWithAds("SelectionScene", new AdSettings { Fill = true });
        // Counted beforehand because starting the ads may already have asked for a rewarded video;
        // the check further down is on the difference.
        var loads = g.Engine.Run.Services.Ads.LoadRequests.Count(l => l.Format == AdFormat.Rewarded);
        AskForCake4(g);
        Assert.True(g.RunUntil(() => HouseAdOverlay.FullScreenAdShowing(g.Engine), 1));
        // Two seconds is enough to have the video on screen but not to finish it, so the close
        // below is an early one.
        g.Run(2);
        g.TapUi("HouseAdClose");
        g.Run(1);

        Assert.False(HouseAdOverlay.FullScreenAdShowing(g.Engine));
        Assert.DoesNotContain("Rewarded Video Successfull", g.Engine.Log.Lines);
        Assert.DoesNotContain("Rewarded Video Failed", g.Engine.Log.Lines);
        Assert.Contains("RewardedAdClosed event received", g.Engine.Log.Lines);
        Assert.Equal(loads + 1, g.Engine.Run.Services.Ads.LoadRequests.Count(l => l.Format == AdFormat.Rewarded));
        // The question stays open because neither the success nor the failure action ran, and
        // those are what close it in the other tests. The player can simply ask again.
        Assert.True(g.Find("VideoAdPopUp").ActiveInHierarchy);
        Assert.False(g.Find("RewardedVideoNotAvailablePopUp").ActiveSelf);
        Assert.True(g.Find("CakeVideo4").ActiveInHierarchy);
        Assert.Equal(0, g.Engine.Prefs.GetInt("CakeVideo4"));
    }

    [Fact]
    public void Offline_yes_shows_the_no_internet_popup_and_asks_for_no_video()
    {
        using var g = GameHost.Start("SelectionScene", network: NetworkReachability.NotReachable);
        AskForCake4(g);

        Assert.False(g.Find("VideoAdPopUp").ActiveSelf);
        Assert.True(g.Find("NoInternetPopUp").ActiveInHierarchy);
        Assert.DoesNotContain("Rewarded Video Shown", g.Engine.Log.Lines);
        Assert.Empty(g.Engine.Run.Services.Ads.LoadRequests);

        g.TapUi("NoInternetOk");
        Assert.False(g.Find("NoInternetPopUp").ActiveSelf);
        Assert.True(g.Find("CakeVideo4").ActiveInHierarchy);
    }

    [Fact]
    public void No_closes_the_question_and_the_popup_shields_the_carousel_meanwhile()
    {
        using var g = GameHost.Start("SelectionScene");
        SelectionSceneTests.SwipeTo(g, 4);
        var bar = g.Find("CakeScrollbar").GetComponent<Sprinkle.Runtime.Ui.UiScrollbar>()!;
        var centred = bar.Value;
        g.TapUi("CakeVideo4");
        // With the question open, a swipe of 600 would normally move the carousel. The scrollbar
        // must keep its value to three decimals, and the scene must not change through a tap
        // reaching a card.
        SelectionSceneTests.Swipe(g, 600);
        g.Run(1);
        Assert.Equal(centred, bar.Value, 3);
        Assert.Equal("SelectionScene", g.ActiveScene);

        g.TapUi("VideoNo");
        Assert.False(g.Find("VideoAdPopUp").ActiveSelf);
        Assert.Equal("buttonClick", g.Audio.OneShots.Last());
    }

    [Fact]
    public void Elsewhere_an_unlocked_item_starts_to_wobble_and_keeps_wobbling_after_a_restart()
    {
        using var dir = new TempDataDir();
        using (var g = StartWithAds("RewardedTest", Earned, dir))
        {
            g.TapUi("TreatVideo");
            g.TapUi("VideoYes");
            WatchToTheEnd(g);
            Assert.Equal(1, g.Engine.Prefs.GetInt("TreatVideo"));

            Assert.False(g.Find("TreatVideo").ActiveSelf);
            Assert.NotNull(g.Find("Treat").GetComponent<ButtonEffect>());
        }

        using var again = GameHost.Start("RewardedTest", dataDir: dir);
        Assert.False(again.Find("TreatVideo").ActiveSelf);
        var treat = again.Find("Treat");
        // Exactly one effect is expected after a restart, since a second one on the same object
        // would also turn it.
        Assert.Single(treat.GetComponents<ButtonEffect>());
        var angles = new List<float>();
        for (var i = 0; i < 60; i++)
        {
            again.Host.Frame();
            angles.Add(treat.LocalRotation);
        }
        // Sixty frames must cover both ends of a swing of 10 degrees each way. A frame may fall
        // just short of the peak, hence 9.5, and the extra 0.01 allows for float rounding.
        Assert.InRange(angles.Min(), -10.01f, -9.5f);
        Assert.InRange(angles.Max(), 9.5f, 10.01f);
    }
}
