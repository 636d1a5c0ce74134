/*
 * Covers the main ad network behind AdsRun.MobAds: its start and offline retry, the banner, the
 * interstitials with their turn of units and hand-over to the fallback, the rewarded interstitial
 * and the native panel. Start only opens a host, so a test can change switches, ids or banner
 * wishes before InitializeAds reads them, while Started also starts the network and waits for the
 * first loads. The service's list of load requests shows which units were asked for and in what
 * order. Closing a full-screen ad may itself send a new load, so the tests run on for a moment
 * after each close before they count.
 */
using Sprinkle.Game.Monetization;
using Sprinkle.Game.Shell.Menus;
using Sprinkle.Game.Shell.Run;
using Sprinkle.Game.Shell.Startup;
using Sprinkle.Game.Tests.Shell;
using Sprinkle.Game.Tests.Support;
using Sprinkle.Runtime.Services;
using Sprinkle.Runtime.Ui;
using Sprinkle.Services.Ads;

namespace Sprinkle.Game.Tests.Monetization;

public sealed class MobAdsNetworkTests
{
    /// <summary>
    /// This id is also the beginning of the other two, so a StartsWith test on it matches all three
    /// interstitial units.
    /// </summary>
    private const string Unit0 = "house-test/interstitial";
    private const string Unit1 = "house-test/interstitial-2";
    private const string Unit2 = "house-test/interstitial-3";

    /// <summary>
    /// Leaves the network unstarted. Unless a test passes its own settings, the fallback has no ads
    /// to give, so an ad on screen comes from the main network.
    /// </summary>
    private static GameHost Start(AdSettings ads, NetworkReachability network = NetworkReachability.ReachableViaLocalAreaNetwork, AdSettings? fallback = null) =>
        GameHost.Start("FlowA", o => o with { Ads = ads, FallbackAds = fallback ?? new AdSettings() }, network: network);

    /// <summary>
    /// The 1.5 seconds cover the start and the answers to the first loads. After this the first
    /// interstitial unit has been asked for once and has either filled or failed.
    /// </summary>
    private static GameHost Started(AdSettings ads, AdSettings? fallback = null)
    {
        var g = Start(ads, fallback: fallback);
        g.Engine.AdsRun.MobAds.Value!.InitializeAds();
        g.Run(1.5f);
        Assert.True(g.Engine.AdsRun.MobAds.Value!.initialized);
        return g;
    }

    /// <summary>
    /// The interstitial units in the order they were requested, with repeats kept, so reloads show
    /// up as well.
    /// </summary>
    private static string[] InterstitialLoads(GameHost g) =>
        g.Engine.Run.Services.Ads.LoadRequests.Where(l => l.Format == AdFormat.Interstitial).Select(l => l.Unit).ToArray();

    /// <summary>
    /// The close button does nothing until CanClose is true, so it is waited for first. The short
    /// run afterwards lets the close event arrive and the reload go out.
    /// </summary>
    private static void CloseWhenItLets(GameHost g)
    {
        Assert.True(g.RunUntil(() => g.Engine.AdsRun.HouseAd.Value!.CanClose, 7));
        g.TapUi("HouseAdClose");
        g.Run(0.2f);
    }

    /// <summary>
    /// Both wishes are made before the network exists, so they can only be remembered. Show then
    /// hide must leave the banner hidden even though its ad loads, and hide then show must bring it
    /// up.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void The_last_banner_wish_before_the_start_is_obeyed_when_the_banner_loads(bool showLast, bool visible)
    {
        using var g = Start(new AdSettings { Fill = true });
        var ads = g.Engine.AdsRun.MobAds.Value!;
        if (showLast) { ads.HideBanner(); ads.ShowBanner(); }
        else { ads.ShowBanner(); ads.HideBanner(); }
        ads.InitializeAds();
        g.Run(2);

        // Proves that the banner did load, so in the hidden case it is the wish that keeps it away
        // and not a missing ad.
        Assert.Contains("HandleAdLoaded event received", g.Engine.Log.Lines);
        Assert.Equal(visible, g.Engine.Run.Services.Ads.BannerVisible);
        Assert.Equal(visible, g.Engine.AdsRun.BannerCreated);
        Assert.Equal(visible, g.Find("HouseBanner").ActiveInHierarchy);
    }

    [Fact]
    public void The_banner_strip_shows_our_cakes_at_the_top_inside_the_safe_area_and_a_tap_opens_nothing()
    {
        // A notch takes the top 80 pixels.
        var device = new Device { SafeAreaOverride = new Runtime.Core.RectF(0, 0, 1920, 1000) };
        using var g = GameHost.Start("FlowA", o => o with { Ads = new AdSettings { Fill = true }, Device = device });
        g.Engine.AdsRun.MobAds.Value!.InitializeAds();
        g.Run(2);
        var banner = g.Find("HouseBanner");
        var rect = banner.GetComponent<UiRect>()!;
        var corners = rect.ScreenCorners(g.Engine.Camera);
        var size = rect.Size(g.Engine.Camera);

        Assert.Equal(6.4f, size.X / size.Y, 2);
        // The smallest y is the strip's upper edge: it must clear the 80 pixel notch and sit no
        // more than 20 pixels below it.
        Assert.InRange(corners.Min(c => c.Y), 80f, 100f);
        Assert.StartsWith("Selection/Cake", g.Find("BannerCake1").GetComponent<UiImage>()!.Sprite!.Path);
        Assert.NotEqual("", g.Find("BannerHeadline").GetComponent<UiText>()!.Text);

        // The tap reports an open and a close within 0.2 seconds, yet no address is opened and no
        // full-screen ad comes up.
        g.TapUi("HouseBanner");
        g.Run(0.2f);
        Assert.Contains("HandleAdOpened event received", g.Engine.Log.Lines);
        Assert.Contains("HandleAdClosed event received", g.Engine.Log.Lines);
        Assert.Empty(g.Device.OpenedUrls);
        Assert.False(HouseAdOverlay.FullScreenAdShowing(g.Engine));
    }

    [Fact]
    public void Initialising_twice_starts_the_network_once()
    {
        using var g = Start(new AdSettings());
        g.Engine.AdsRun.MobAds.Value!.InitializeAds();
        g.Engine.AdsRun.MobAds.Value!.InitializeAds();
        g.Run(1);
        // The first two calls come before the network has answered and this one after it, so both
        // a pending and a finished start must refuse to begin again.
        g.Engine.AdsRun.MobAds.Value!.InitializeAds();
        Assert.Equal(1, g.Engine.Run.Services.Ads.InitializeCalls);
    }

    [Fact]
    public void Offline_the_start_is_retried_every_five_real_seconds_with_one_retry_pending()
    {
        using var g = Start(new AdSettings(), NetworkReachability.NotReachable);
        var ads = g.Engine.AdsRun.MobAds.Value!;
        ads.InitializeAds();
        // A second call while offline must not queue a second retry; the single InitializeCalls
        // counted after the connection returns shows that only one was waiting.
        ads.InitializeAds();
        // Already true while offline: it records that a start was asked for, not that the network
        // was reached.
        Assert.True(ads.initializedCalled);
        // With game time stopped, a retry that still comes proves that the wait runs on real time.
        g.Engine.Time.TimeScale = 0;
        // Still short of the five seconds, so nothing has been tried. The next second takes the
        // total to 5.5 and past the retry, by which time the connection is back.
        g.Run(4.5f);
        Assert.Equal(0, g.Engine.Run.Services.Ads.InitializeCalls);

        g.Engine.Device.Reachability = NetworkReachability.ReachableViaCarrierDataNetwork;
        g.Run(1);
        Assert.Equal(1, g.Engine.Run.Services.Ads.InitializeCalls);
        g.Engine.Time.TimeScale = 1;
        g.Run(1);
        Assert.True(ads.initialized);
        // Starting the network doesn't load an app open ad; that format is asked for separately.
        Assert.DoesNotContain(g.Engine.Run.Services.Ads.LoadRequests, l => l.Format == AdFormat.AppOpen);
    }

    [Fact]
    public void The_start_loads_each_format_whose_switch_is_on()
    {
        using var g = Start(new AdSettings { Fill = true });
        // The switches are read when the start finishes its work, so they are turned off before
        // InitializeAds.
        g.Engine.AdsRun.MobAds.Value!.rewardedInterstitialUsed = false;
        g.Engine.AdsRun.MobAds.Value!.bannerUsed = false;
        g.Engine.AdsRun.MobAds.Value!.InitializeAds();
        g.Run(1.5f);

        // The exact list shows the order of loading as well as the absence of the two formats that
        // were switched off.
        Assert.Equal([AdFormat.Interstitial, AdFormat.Rewarded, AdFormat.Native], g.Engine.Run.Services.Ads.LoadRequests.Select(l => l.Format));
        Assert.Equal(Unit0, g.Engine.Run.Services.Ads.LoadRequests[0].Unit);
    }

    // Each demand after a failure loads the unit the counter points at; a success at 1 or 2 goes
    // back to the first unit, which the close of the shown ad then reloads.
    [Theory]
    [InlineData("FFFF", new[] { Unit0, Unit1, Unit2, Unit0 }, 1)]
    [InlineData("FT", new[] { Unit0, Unit1, Unit0 }, 0)]
    [InlineData("FFT", new[] { Unit0, Unit1, Unit2, Unit0 }, 0)]
    public void Interstitial_units_are_loaded_in_turn(string outcomes, string[] expectedLoads, int counterAtEnd)
    {
        // One letter for each interstitial load, T for filled and F for failed. With FFT the start
        // fails on Unit0, the first demand fails on Unit1 and the second fills Unit2, which sets
        // the counter back to 0. The third demand shows that ad, and its close loads Unit0 again.
        // With FFFF the counter wraps after Unit2 and ends at 1.
        var queue = new Queue<bool>(outcomes.Select(c => c == 'T'));
        // Only interstitial units draw from the queue, so loads of other formats fill without
        // using up a letter. Once the queue is empty, interstitials fill too.
        using var g = Started(new AdSettings { Fills = unit => !unit.StartsWith(Unit0, StringComparison.Ordinal) || (queue.Count > 0 ? queue.Dequeue() : true) });
        var ads = g.Engine.AdsRun.MobAds.Value!;
        while (InterstitialLoads(g).Length < expectedLoads.Length)
        {
            var before = InterstitialLoads(g).Length;
            ads.ShowInterstitial();
            // A demand either shows the ad that is ready, which must be closed to cause the
            // reload, or shows nothing and loads the next unit straight away.
            if (HouseAdOverlay.FullScreenAdShowing(g.Engine) || g.RunUntil(() => HouseAdOverlay.FullScreenAdShowing(g.Engine), 0.2f)) CloseWhenItLets(g);
            g.Run(1);
            // Fails the test when a demand makes no progress, which would otherwise keep the loop
            // running for ever.
            Assert.True(InterstitialLoads(g).Length > before, "a demand loaded nothing");
        }

        Assert.Equal(expectedLoads, InterstitialLoads(g));
        Assert.Equal(counterAtEnd, ads.interstitialCounter);
    }

    [Fact]
    public void With_no_interstitial_ready_online_the_next_unit_loads_and_the_fallback_is_asked_in_the_same_frame()
    {
        using var g = Started(new AdSettings());
        var loads = InterstitialLoads(g).Length;
        var asked = g.Engine.Run.Services.FallbackAds.ShowRequests.Count;
        // No frame runs between this call and the checks, so both the new load and the fallback
        // request must happen inside the call.
        g.Engine.AdsRun.MobAds.Value!.ShowInterstitial();

        Assert.Equal(loads + 1, InterstitialLoads(g).Length);
        // The failed load of Unit0 at the start has already moved the counter on to the second
        // unit.
        Assert.Equal(Unit1, InterstitialLoads(g)[^1]);
        Assert.Equal(asked + 1, g.Engine.Run.Services.FallbackAds.ShowRequests.Count);
        Assert.Equal("Interstitial_Android", g.Engine.Run.Services.FallbackAds.ShowRequests[^1]);
    }

    [Fact]
    public void A_loaded_interstitial_shows_counts_down_then_closes_and_the_first_unit_reloads()
    {
        using var g = Started(new AdSettings { Fill = true });
        g.Engine.AdsRun.MobAds.Value!.ShowInterstitial();
        g.Host.Frame();

        Assert.True(HouseAdOverlay.FullScreenAdShowing(g.Engine));
        Assert.Equal(0, g.Engine.Time.TimeScale);
        Assert.Contains("HandleInterstitialOpened event received", g.Engine.Log.Lines);
        Assert.Equal("5", g.Find("InterstitialCountdownText").GetComponent<UiText>()!.Text);
        Assert.False(g.Find("HouseAdClose").ActiveInHierarchy);
        // Tapped while the countdown still runs: the ad must stay up.
        g.TapUi("HouseAdClose");
        Assert.True(HouseAdOverlay.FullScreenAdShowing(g.Engine));

        g.Run(3);
        // Three seconds take the text from 5 to 2 although the time scale is 0, so the countdown
        // doesn't depend on game time.
        Assert.Equal("2", g.Find("InterstitialCountdownText").GetComponent<UiText>()!.Text);
        CloseWhenItLets(g);
        Assert.Contains("HandleInterstitialClosed event received", g.Engine.Log.Lines);
        Assert.Equal(1, g.Engine.Time.TimeScale);
        // The first load came with the start and the second with the close; a success at the first
        // unit doesn't move the turn on.
        Assert.Equal([Unit0, Unit0], InterstitialLoads(g));
        Assert.Empty(g.Engine.Run.Services.FallbackAds.ShowRequests);
    }

    [Fact]
    public void Without_interstitial_units_the_manager_says_so_once_and_still_asks_the_fallback()
    {
        using var g = Start(new AdSettings { Fill = true });
        var ads = g.Engine.AdsRun.MobAds.Value!;
        // Emptied before the start, so the start and both demands meet the empty list, yet the
        // message may appear only once.
        ads.InterstitialIds = [];
        ads.InitializeAds();
        g.Run(1.5f);
        ads.ShowInterstitial();
        ads.ShowInterstitial();

        Assert.Single(g.Engine.Log.Lines, l => l.Contains("InterstitialIds is empty"));
        Assert.Empty(InterstitialLoads(g));
        Assert.Equal(2, g.Engine.Run.Services.FallbackAds.ShowRequests.Count);
    }

    [Fact]
    public void Right_after_a_rewarded_interstitial_shows_another_is_not_ready_until_the_next_load()
    {
        using var g = Started(new AdSettings { Fill = true });
        var ads = g.Engine.AdsRun.MobAds.Value!;
        ads.ShowRewardedInterstitialAd();
        // No frame has passed since the first call, so the ad counts as used from the moment its
        // show is asked for, not from when it appears.
        ads.ShowRewardedInterstitialAd();
        Assert.Single(g.Engine.Log.Lines, l => l == "Rewarded Interstitial ad is not ready yet");

        g.Host.Frame();
        Assert.True(HouseAdOverlay.FullScreenAdShowing(g.Engine));
        Assert.Contains("Rewarded interstitial ad has presented.", g.Engine.Log.Lines);
        Assert.Contains("Rewarded interstitial ad has received a paid event.", g.Engine.Log.Lines);
        Assert.True(g.RunUntil(() => g.Engine.AdsRun.HouseAd.Value!.VideoDone, 6));
        g.Host.Frame();
        Assert.Contains("Reward Interstitial", g.Engine.Log.Lines);
        // The next ad is already there while the shown one is still open, so the reload doesn't
        // wait for the close.
        Assert.NotNull(ads.rewardedInterstitialAd);
        g.TapUi("HouseAdClose");
        g.Host.Frame();
        Assert.Contains("Rewarded interstitial ad has dismissed presentation.", g.Engine.Log.Lines);
    }

    [Fact]
    public void The_native_ad_fills_the_panel_of_the_loading_screen()
    {
        using var g = Started(new AdSettings { Fill = true });
        Assert.Contains("Native Ads Show", g.Engine.Log.Lines);
        Assert.Contains("Native ad loaded.", g.Engine.Log.Lines);
        Assert.Contains("In Native Ads", g.Engine.Log.Lines);
        SceneFlow.LoadThroughLoadingScene(g.Engine, "FlowB");
        // Gives the loading scene time to come up and its panel time to be filled from the ad that
        // was loaded earlier.
        g.Host.Frames(2);

        var ad = g.Engine.AdsRun.MobAds.Value!.nativeAd!;
        Assert.True(g.Find("NativePanel").ActiveInHierarchy);
        Assert.True(g.Find("CanvasNative").GetComponent<Canvas>()!.Enabled);
        Assert.Equal(ad.GetIconTexture(), g.Find("AdIcon").GetComponent<UiRawImage>()!.Texture!.Path);
        Assert.Equal(ad.GetAdChoicesLogoTexture(), g.Find("AdChoices").GetComponent<UiRawImage>()!.Texture!.Path);
        Assert.Equal(ad.GetHeadlineText(), g.Find("AdHeadline").GetComponent<UiText>()!.Text);
        Assert.Equal(ad.GetCallToActionText(), g.Find("AdCallToAction").GetComponent<UiText>()!.Text);
        Assert.Equal(ad.GetAdvertiserText(), g.Find("AdAdvertiser").GetComponent<UiText>()!.Text);
        // As many registrations as there are parts compared above: icon, ad choices, headline,
        // call to action and advertiser.
        Assert.Equal(5, ad.Registered.Count);

        g.TapUi("AdIcon");
        Assert.Equal(1, g.Engine.Run.Services.Ads.NativeClicks);
        Assert.Empty(g.Device.OpenedUrls);

        // Hiding and showing switch the canvas component only, so the object can still be found
        // and keeps its contents.
        g.Engine.AdsRun.MobAds.Value!.HideNativeAd();
        Assert.False(g.Find("CanvasNative").GetComponent<Canvas>()!.Enabled);
        g.Engine.AdsRun.MobAds.Value!.ShowNativeAd();
        Assert.True(g.Find("CanvasNative").GetComponent<Canvas>()!.Enabled);
    }

    /// <summary>
    /// Both are needed for the panel to be seen: an enabled canvas with an inactive panel draws
    /// nothing, and so does an active panel on a disabled canvas.
    /// </summary>
    private static bool NativePanelDrawn(GameHost g) =>
        g.Find("CanvasNative").GetComponent<Canvas>()!.Enabled && g.Find("NativePanel").ActiveInHierarchy;

    /// <summary>
    /// The first launch passes the consent on the menu itself. The returning one finds it stored in
    /// the directory and is greeted by an app open ad, so the native ad arrives in a different
    /// setting.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_native_panel_is_shown_on_the_loading_screen_only_never_over_the_menu(bool returningLaunch)
    {
        using var dir = new TempDataDir();
        if (returningLaunch)
            using (var first = GameHost.Start("MainMenu", dataDir: dir)) MainMenuTests.PassConsent(first);
        using var g = GameHost.Start("MainMenu", o => o with { Ads = new AdSettings { Fill = true } }, dataDir: dir);
        if (!returningLaunch) MainMenuTests.PassConsent(g);
        // Waits until the native ad has been handed to the panel; before that, its absence from
        // the menu would prove nothing.
        Assert.True(g.RunUntil(() => g.Engine.Log.Lines.Contains("In Native Ads"), 3));
        if (returningLaunch)
        {
            Assert.True(g.RunUntil(() => HouseAdOverlay.FullScreenAdShowing(g.Engine), 3));
            // The greeting is closed so that the menu itself is what the next checks and the tap
            // on PlayButton meet.
            g.TapUi("HouseAdClose");
        }
        g.Run(1);
        Assert.False(NativePanelDrawn(g));

        g.TapUi("PlayButton");
        Assert.True(g.RunUntil(() => g.ActiveScene == "LoadingScene", 2));
        g.Host.Frames(2);
        Assert.True(NativePanelDrawn(g));

        Assert.True(g.RunUntil(() => g.Find("NextBtn").ActiveInHierarchy, 6));
        g.TapUi("NextBtn");
        Assert.True(g.RunUntil(() => g.ActiveScene == "SelectionScene", 2));
        // Leaving the loading screen must take the panel away again, not just keep it off the menu
        // before it.
        Assert.False(NativePanelDrawn(g));
    }
}
