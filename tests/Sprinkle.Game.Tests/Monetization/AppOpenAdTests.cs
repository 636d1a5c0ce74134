/*
 * Follows the app open ad through loading, showing, expiry, closing and failure. StartWithAdLoaded
 * brings a host to the point where AdsRun.AppOpen holds an ad, and the tests then call
 * ShowAdIfAvailable and run a frame before they look at the overlay, the log and the list of load
 * requests. The ad's age comes from the shared fake clock, which is separate from the frames the
 * host runs. The last two tests start on the main menu instead and let the game ask for the ad by
 * itself.
 */
using Microsoft.Extensions.Time.Testing;
using Sprinkle.Game.Monetization;
using Sprinkle.Game.Shell.Menus;
using Sprinkle.Game.Shell.Run;
using Sprinkle.Game.Tests.Shell;
using Sprinkle.Game.Tests.Support;
using Sprinkle.Services.Ads;

namespace Sprinkle.Game.Tests.Monetization;

public sealed class AppOpenAdTests
{
    /// <summary>
    /// Moves only when a test calls Advance, so running frames doesn't age the ad.
    /// </summary>
    private readonly FakeTimeProvider _clock = new(new DateTimeOffset(2026, 5, 1, 8, 0, 0, TimeSpan.Zero));

    /// <summary>
    /// The ads must be started before LoadAd, which is otherwise refused. The ad arrives some
    /// frames after the request, hence the wait. The first parameter is passed on as the scene to
    /// start in.
    /// </summary>
    private GameHost StartWithAdLoaded(string dataDirScene = "FlowA", string? dataDir = null)
    {
        var g = GameHost.Start(dataDirScene, o => o with { Ads = new AdSettings { Fill = true }, Clock = _clock }, dataDir: dataDir);
        g.Engine.AdsRun.MobAds.Value!.InitializeAds();
        g.Engine.AdsRun.AppOpen.LoadAd();
        Assert.True(g.RunUntil(() => g.Engine.AdsRun.AppOpen.ad is not null, 2));
        return g;
    }

    private static int Shown(GameHost g) => g.Engine.Log.Lines.Count(l => l == "Displayed app open ad");

    /// <summary>
    /// The limit itself is already too old: 239 minutes (3 h 59 min) still shows, 240 minutes
    /// (exactly four hours) doesn't.
    /// </summary>
    [Theory]
    [InlineData(239, true)]
    [InlineData(240, false)]
    [InlineData(300, false)]
    public void An_ad_is_shown_only_while_it_is_less_than_four_hours_old(int minutesLater, bool shown)
    {
        using var g = StartWithAdLoaded();
        Assert.Equal(_clock.GetUtcNow().UtcDateTime, g.Engine.AdsRun.AppOpen.loadTime);
        _clock.Advance(TimeSpan.FromMinutes(minutesLater));
        g.Engine.AdsRun.AppOpen.ShowAdIfAvailable();
        g.Host.Frame();

        Assert.Equal(shown, HouseAdOverlay.FullScreenAdShowing(g.Engine));
        Assert.Equal(shown ? 1 : 0, Shown(g));
        Assert.Equal(shown, g.Engine.AdsRun.AppOpen.isShowingAd);
    }

    [Fact]
    public void Asked_twice_while_on_screen_it_shows_once_and_after_it_is_closed_the_next_one_loads()
    {
        using var g = StartWithAdLoaded();
        var manager = g.Engine.AdsRun.AppOpen;
        manager.ShowAdIfAvailable();
        g.Host.Frame();
        // The ad is still on screen, so this request must neither show a second one nor log a
        // failed presentation.
        manager.ShowAdIfAvailable();
        g.Host.Frame();

        Assert.Equal(1, Shown(g));
        Assert.Contains("Recorded ad impression", g.Engine.Log.Lines);
        // Contains compares whole log lines here, so the expected text has no closing bracket
        // because the logged line has none.
        Assert.Contains("Received paid event. (currency: USD, value: 0", g.Engine.Log.Lines);
        Assert.DoesNotContain(g.Engine.Log.Lines, l => l.StartsWith("Failed to present the ad"));
        Assert.True(g.Find("HouseAppOpen").ActiveInHierarchy);

        // Counted before the close, because closing is what sends the next load request.
        var loads = g.Engine.Run.Services.Ads.LoadRequests.Count(l => l.Format == AdFormat.AppOpen);
        g.TapUi("AppOpenContinue");
        g.Host.Frame();
        Assert.Contains("Closed app open ad", g.Engine.Log.Lines);
        Assert.False(manager.isShowingAd);
        Assert.Null(manager.ad);
        Assert.Equal(loads + 1, g.Engine.Run.Services.Ads.LoadRequests.Count(l => l.Format == AdFormat.AppOpen));
    }

    [Fact]
    public void A_failed_presentation_drops_the_ad_and_loads_another()
    {
        using var g = StartWithAdLoaded();
        // With no presenter the show fails although an ad is loaded.
        g.Engine.Run.Services.Ads.Presenter = null;
        g.Engine.AdsRun.AppOpen.ShowAdIfAvailable();
        g.Host.Frame();

        Assert.Contains("Failed to present the ad (reason: nothing can show a full-screen ad)", g.Engine.Log.Lines);
        Assert.Null(g.Engine.AdsRun.AppOpen.ad);
        // One request from StartWithAdLoaded and one sent after the failure.
        Assert.Equal(2, g.Engine.Run.Services.Ads.LoadRequests.Count(l => l.Format == AdFormat.AppOpen));
    }

    [Fact]
    public void Nothing_is_loaded_before_the_age_gate_has_started_the_ads()
    {
        using var g = GameHost.Start("MainMenu", o => o with { Ads = new AdSettings { Fill = true } });
        g.Run(1);

        Assert.Contains("Failed to load the ad. (reason: the ads have not been started)", g.Engine.Log.Lines);
        Assert.Null(g.Engine.AdsRun.AppOpen.ad);
        Assert.False(HouseAdOverlay.FullScreenAdShowing(g.Engine));
    }

    [Fact]
    public void A_returning_player_is_greeted_once_per_run_on_the_main_menu()
    {
        using var dir = new TempDataDir();
        // This run passes the consent and leaves it in the shared directory. It is disposed before
        // the next host opens the same directory, which makes the second launch a returning one.
        using (var first = GameHost.Start("MainMenu", dataDir: dir))
        {
            MainMenuTests.PassConsent(first);
        }
        using var g = GameHost.Start("MainMenu", o => o with { Ads = new AdSettings { Fill = true }, Clock = _clock }, dataDir: dir);
        Assert.True(g.RunUntil(() => HouseAdOverlay.FullScreenAdShowing(g.Engine), 3));
        Assert.True(g.Find("HouseAppOpen").ActiveInHierarchy);
        g.TapUi("HouseAdClose");
        g.Host.Frame();

        // Same run, same scene, and as many seconds as the first greeting was given, so a second
        // greeting would have had time to appear.
        g.Engine.Scenes.LoadScene("MainMenu");
        g.Run(3);
        Assert.False(HouseAdOverlay.FullScreenAdShowing(g.Engine));
        Assert.Equal(1, Shown(g));
    }
}
