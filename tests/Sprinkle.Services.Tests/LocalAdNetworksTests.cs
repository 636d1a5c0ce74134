/*
 * Checks the two local ad networks against a hand-pumped ServiceScheduler, so that loading,
 * showing and closing unfold in simulated time. Started builds a running LocalMobileAds with its
 * clock and a ScriptedPresenter, which holds a show until the test calls Close. The usual path is
 * to load, pump past the latency, show, pump a frame so the presenter receives the show, close it,
 * pump again and compare the callbacks heard. The fallback network follows the same path, with a
 * Listener recording its answers.
 */
using Sprinkle.Services.Ads;
using Sprinkle.Services.Common;

namespace Sprinkle.Services.Tests;

public sealed class LocalAdNetworksTests
{
    private const float Frame = 1f / 60f;

    /// <summary>Takes every show, or none while told it is busy, and lets the test end it.</summary>
    private sealed class ScriptedPresenter : IFullScreenPresenter
    {
        /// <summary>
        /// Stays null until a pumped frame hands over a show; tests read it to see that something
        /// reached the screen.
        /// </summary>
        public FullScreenShow? Current;
        public bool Busy;
        public bool IsPresenting => Current is not null;

        /// <summary>
        /// Returning false refuses the show, which the network has to report as a failure. A second
        /// show is refused too while the first is still open.
        /// </summary>
        public bool Present(FullScreenShow show)
        {
            if (Busy || Current is not null) return false;
            Current = show;
            return true;
        }

        /// <summary>
        /// Needs a show on screen, otherwise the null dereference throws. Current is cleared before
        /// the callbacks run, so a show started from inside one would be accepted, and the reward
        /// is signalled ahead of the close.
        /// </summary>
        public void Close(bool watched)
        {
            var show = Current!;
            Current = null;
            if (watched) show.Earned();
            show.Closed(watched);
        }
    }

    /// <summary>
    /// Advances in whole frames and so rounds up: 0.1 seconds takes at least six pumps of 1/60.
    /// Callers must leave room for about one extra frame.
    /// </summary>
    private static void Pump(ServiceScheduler s, float seconds)
    {
        for (var t = 0f; t < seconds; t += Frame) s.Pump(Frame);
    }

    /// <summary>
    /// Returns once the start delay has passed, with 0.1 seconds to spare, so callers can load
    /// straight away. The presenter is attached before Initialize.
    /// </summary>
    private static (LocalMobileAds Sdk, ServiceScheduler Clock, ScriptedPresenter Screen) Started(AdSettings settings, int seed = 7)
    {
        var clock = new ServiceScheduler();
        var screen = new ScriptedPresenter();
        var sdk = new LocalMobileAds(settings, clock, seed) { Presenter = screen };
        sdk.Initialize(() => { });
        Pump(clock, settings.StartSeconds + 0.1f);
        return (sdk, clock, screen);
    }

    /// <summary>
    /// Requests every ad before pumping, so a single latency period answers them all. Each answer
    /// adds true for a fill or false for a failure, which makes the list comparable between runs.
    /// </summary>
    private static List<bool> Outcomes(AdSettings settings, int seed, int loads)
    {
        var (sdk, clock, _) = Started(settings, seed);
        var heard = new List<bool>();
        for (var i = 0; i < loads; i++)
        {
            var ad = new InterstitialAd(sdk, "u");
            ad.OnAdLoaded += () => heard.Add(true);
            ad.OnAdFailedToLoad += _ => heard.Add(false);
            ad.LoadAd();
        }
        Pump(clock, settings.LatencySeconds + 0.1f);
        return heard;
    }

    [Theory]
    [InlineData(AdsMode.House, true)]
    [InlineData(AdsMode.None, false)]
    public void House_always_fills_and_none_never_does(AdsMode mode, bool fills) =>
        Assert.All(Outcomes(new AdSettings { Mode = mode }, 1, 20), o => Assert.Equal(fills, o));

    /// <summary>
    /// Equal seeds must give equal lists, element by element, while 42 and 43 must differ somewhere
    /// in their forty answers. The count is checked first to show that no load went unanswered.
    /// </summary>
    [Fact]
    public void Flaky_fills_and_fails_at_random_the_same_way_for_the_same_seed()
    {
        var first = Outcomes(new AdSettings { Mode = AdsMode.Flaky }, 42, 40);
        var again = Outcomes(new AdSettings { Mode = AdsMode.Flaky }, 42, 40);
        var other = Outcomes(new AdSettings { Mode = AdsMode.Flaky }, 43, 40);

        Assert.Equal(40, first.Count);
        Assert.Contains(true, first);
        Assert.Contains(false, first);
        Assert.Equal(first, again);
        Assert.NotEqual(first, other);
    }

    /// <summary>
    /// The load is requested while the start is still pending, and is held rather than refused. At
    /// about 0.45 seconds nothing is heard, at about 0.55 the start alone, and at about 1.05 the
    /// load as well, so its latency runs after the start.
    /// </summary>
    [Fact]
    public void Answers_come_only_through_the_scheduler_after_their_latency()
    {
        var clock = new ServiceScheduler();
        var sdk = new LocalMobileAds(new AdSettings { Fill = true, StartSeconds = 0.5f, LatencySeconds = 0.5f }, clock);
        var heard = new List<string>();
        sdk.Initialize(() => heard.Add("started"));
        var ad = new RewardedAd(sdk, "r");
        ad.OnAdLoaded += () => heard.Add("loaded");
        ad.LoadAd();

        Assert.Empty(heard);
        Pump(clock, 0.45f);
        Assert.Empty(heard);
        Pump(clock, 0.1f);
        Assert.Equal(["started"], heard);
        Pump(clock, 0.5f);
        Assert.Equal(["started", "loaded"], heard);
    }

    /// <summary>
    /// Initialize is never called here, so the load is refused instead of held, and the refusal
    /// needs just one frame rather than the load latency.
    /// </summary>
    [Fact]
    public void Nothing_loads_before_the_network_is_started()
    {
        var clock = new ServiceScheduler();
        var sdk = new LocalMobileAds(new AdSettings { Fill = true }, clock);
        string? error = null;
        AppOpenAd.Load(sdk, "a", AdOrientation.Portrait, (_, e) => error = e);
        clock.Pump(Frame);

        Assert.Equal(LocalMobileAds.NotStarted, error);
    }

    [Fact]
    public void A_rewarded_video_pays_before_it_closes_and_only_when_watched_to_the_end()
    {
        foreach (var watched in new[] { true, false })
        {
            var (sdk, clock, screen) = Started(new AdSettings { Fill = true });
            var heard = new List<string>();
            var ad = new RewardedAd(sdk, "r");
            ad.OnAdOpening += () => heard.Add("opening");
            ad.OnUserEarnedReward += () => heard.Add("earned");
            ad.OnAdClosed += () => heard.Add("closed");
            ad.LoadAd();
            Pump(clock, 1);
            Assert.True(ad.IsLoaded());

            ad.Show();
            // Show uses up the loaded ad at once, before any frame is pumped, so a second Show
            // could not reuse it.
            Assert.False(ad.IsLoaded());
            // This frame delivers the show to the presenter; Close would find nothing on screen
            // without it.
            clock.Pump(Frame);
            screen.Close(watched);
            clock.Pump(Frame);

            Assert.Equal(watched ? ["opening", "earned", "closed"] : ["opening", "closed"], heard);
        }
    }

    [Fact]
    public void A_show_that_cannot_be_drawn_fails_with_a_message()
    {
        var (sdk, clock, screen) = Started(new AdSettings { Fill = true });
        var ad = new InterstitialAd(sdk, "i");
        string? failed = null;
        ad.OnAdFailedToShow += m => failed = m;
        ad.LoadAd();
        Pump(clock, 1);
        // Set after the load has finished, so the failure can come from the presenter's refusal
        // alone.
        screen.Busy = true;
        ad.Show();
        clock.Pump(Frame);

        Assert.Equal("another full-screen ad is on screen", failed);
    }

    /// <summary>
    /// Both networks share the settings, clock and presenter, so flipping the one captured flag
    /// takes them offline together.
    /// </summary>
    [Fact]
    public void An_ad_loaded_before_the_device_went_offline_is_still_shown_but_nothing_new_loads_offline()
    {
        var online = true;
        var settings = new AdSettings { Fill = true, Reachable = () => online };
        var (sdk, clock, screen) = Started(settings);
        var first = new InterstitialAd(sdk, "i");
        first.LoadAd();
        Pump(clock, 1);
        var net = new LocalFallbackAds(settings, clock) { Presenter = screen };
        var l = new Listener();
        net.Initialize("123", true, l);
        Pump(clock, 1);
        net.Load("Interstitial_Android", l);
        Pump(clock, 1);

        online = false;
        var opened = false;
        first.OnAdOpening += () => opened = true;
        first.Show();
        clock.Pump(Frame);
        Assert.True(opened);
        // The first show has to leave the shared screen before the fallback unit is shown, or the
        // presenter would refuse it.
        screen.Close(watched: true);
        net.Show("Interstitial_Android", l);
        clock.Pump(Frame);
        Assert.NotNull(screen.Current);
        screen.Close(watched: true);

        string? failed = null;
        var next = new InterstitialAd(sdk, "i");
        next.OnAdFailedToLoad += m => failed = m;
        next.LoadAd();
        net.Load("Interstitial_Android", l);
        Pump(clock, 1);
        // The same lost connection is reported differently: the first network passes on the
        // offline message, while the fallback network gives its listener NoFill. The last entry is
        // read because earlier callbacks are in the list too.
        Assert.Equal(AdFill.Offline, failed);
        Assert.Equal("load failed Interstitial_Android NoFill", l.Heard[^1]);
    }

    /// <summary>
    /// Plays all three listener roles in one object, so start, load and show callbacks land in one
    /// list whose order can be compared. The free-text messages are dropped and the error codes
    /// kept.
    /// </summary>
    private sealed class Listener : IFallbackInitializationListener, IFallbackLoadListener, IFallbackShowListener
    {
        public readonly List<string> Heard = new();
        public void OnInitializationComplete() => Heard.Add("init");
        public void OnInitializationFailed(FallbackInitError error, string message) => Heard.Add("init failed " + error);
        public void OnAdLoaded(string unitId) => Heard.Add("loaded " + unitId);
        public void OnAdFailedToLoad(string unitId, FallbackLoadError error, string message) => Heard.Add($"load failed {unitId} {error}");
        public void OnShowStart(string unitId) => Heard.Add("start " + unitId);
        public void OnShowClick(string unitId) => Heard.Add("click " + unitId);
        public void OnShowComplete(string unitId, ShowCompletionState state) => Heard.Add($"complete {unitId} {state}");
        public void OnShowFailure(string unitId, FallbackShowError error, string message) => Heard.Add($"show failed {unitId} {error}");
    }

    [Fact]
    public void The_second_network_shows_a_loaded_unit_once_and_reports_how_it_ended()
    {
        var clock = new ServiceScheduler();
        var screen = new ScriptedPresenter();
        var net = new LocalFallbackAds(new AdSettings { Fill = true }, clock) { Presenter = screen };
        var l = new Listener();
        // Shown before Initialize on purpose: this gives the NotInitialized entry that heads the
        // expected list.
        net.Show("Rewarded_Android", l);
        net.Initialize("123", true, l);
        Pump(clock, 1);
        net.Load("Rewarded_Android", l);
        Pump(clock, 1);

        net.Show("Rewarded_Android", l);
        clock.Pump(Frame);
        Assert.True(screen.Current!.Rewarded);
        screen.Close(watched: false);
        clock.Pump(Frame);
        // The single load was spent by the previous show, even though that one was skipped, so
        // this attempt must end in NotReady.
        net.Show("Rewarded_Android", l);
        clock.Pump(Frame);

        Assert.Equal(
            ["show failed Rewarded_Android NotInitialized", "init", "loaded Rewarded_Android", "start Rewarded_Android",
             "complete Rewarded_Android Skipped", "show failed Rewarded_Android NotReady"],
            l.Heard);
    }

    [Fact]
    public void The_second_network_without_a_game_identifier_fails_to_start()
    {
        var clock = new ServiceScheduler();
        var net = new LocalFallbackAds(new AdSettings(), clock);
        var l = new Listener();
        net.Initialize("", true, l);
        Pump(clock, 1);

        // Comparing the whole list also proves that no "init" entry follows the failure.
        Assert.Equal(["init failed InvalidArgument"], l.Heard);
        Assert.False(net.IsInitialized);
    }
}
