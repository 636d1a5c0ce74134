/*
 * Follows the main menu from a first launch to its buttons: the privacy notice, the age gate, the
 * ads, the sounds, the idle animation and the ways out. PassConsent clears the two overlays
 * through real taps, and tests that need the menu itself call it first. Results are read from
 * Prefs, Run, the ads service and the fake device. Tests about a later launch run two hosts one
 * after the other on one TempDataDir, so what the first stored is there for the second.
 */
using Sprinkle.Game.Monetization;
using Sprinkle.Game.Shell.Menus;
using Sprinkle.Game.Shell.Popups;
using Sprinkle.Game.Shell.Run;
using Sprinkle.Game.Shell.Startup;
using Sprinkle.Game.Tests.Support;
using Sprinkle.Runtime.Core;
using Sprinkle.Runtime.Services;

namespace Sprinkle.Game.Tests.Shell;

public sealed class MainMenuTests
{
    /// <summary>Accepts the notice and confirms the first age, through the pointer.</summary>
    internal static void PassConsent(GameHost g)
    {
        // The order matters: the notice lies over the age gate and takes its taps until PrivacyOk
        // has closed it. BtnRight then steps the age on from its start before AgeOk confirms it.
        g.TapUi("PrivacyOk");
        g.TapUi("BtnRight");
        g.TapUi("AgeOk");
    }

    [Fact]
    public void The_mascot_the_title_and_the_cake_slow_to_a_stop_while_the_mascot_dozes_and_pick_up_again_at_a_touch()
    {
        using var g = GameHost.Start("MainMenu");
        PassConsent(g);
        var title = g.Find("Title");
        var cake = g.Find("MenuCake");
        var mascot = g.Find("Mascot");
        var calm = g.Controller<MenuCalm>();
        (float, System.Numerics.Vector3) Pose(GameObject o) => (o.LocalRotation, o.LocalScale);

        g.Run(1);
        // A pose is rotation and scale only, so a change of position alone would go unnoticed.
        var before = (Pose(title), Pose(cake), Pose(mascot));
        g.Run(0.2f);
        Assert.NotEqual(before, (Pose(title), Pose(cake), Pose(mascot)));

        // The mascot dozes after StillSeconds without a touch, and the motion then fades over
        // SettleSeconds. The extra half second is margin.
        g.Run(Sprinkle.Game.Shell.Help.HelpingHand.StillSeconds + MenuCalm.SettleSeconds + 0.5f);
        Assert.True(mascot.GetComponent<Sprinkle.Game.Shell.Delight.FaceReaction>()!.Dozing);
        // Wakefulness must be exactly 0, not merely small, because the poses are next compared for
        // equality across a whole second.
        Assert.Equal(0, calm.Wakefulness);
        var still = (Pose(title), Pose(cake), Pose(mascot));
        g.Run(1);
        Assert.Equal(still, (Pose(title), Pose(cake), Pose(mascot)));

        // A touch anywhere wakes them.
        g.Host.Tap(new System.Numerics.Vector2(0, -4.5f));
        // WakeSeconds is the time the motion needs to come back to full, with 0.3 s to spare.
        g.Run(MenuCalm.WakeSeconds + 0.3f);
        Assert.Equal(1, calm.Wakefulness);
        Assert.NotEqual(still, (Pose(title), Pose(cake), Pose(mascot)));
    }

    [Fact]
    public void A_fresh_install_shows_the_notice_over_the_age_gate_and_starts_no_ads_and_no_menu_cue()
    {
        using var g = GameHost.Start("MainMenu");
        g.Run(1);

        Assert.True(g.Find("PrivacyBox").ActiveInHierarchy);
        Assert.True(g.Find("AgePanel").ActiveInHierarchy);
        Assert.False(g.Engine.Run.ExitIsOk);
        Assert.Equal(0, g.Engine.Run.Services.Ads.InitializeCalls);
        Assert.DoesNotContain("MainMenuSound", g.Audio.OneShots);
        Assert.True(g.Device.KeepAwake);
        Assert.False(g.Device.MultiTouchEnabled);

        // The notice lies on top: a tap where the age arrow is does not reach the gate.
        g.TapUi("BtnRight");
        // The counter is still 0, so the tap was stopped by the notice and did not pass through to
        // the arrow beneath.
        Assert.Equal(0, g.Controller<AgeConsent>().AgeCounter);
    }

    [Fact]
    public void Accepting_the_notice_stores_it_and_lets_the_back_key_work_again()
    {
        using var g = GameHost.Start("MainMenu");
        g.TapUi("PrivacyOk");

        Assert.Equal(1, g.Engine.Prefs.GetInt("Privacy"));
        Assert.False(g.Find("PrivacyBox").ActiveSelf);
        // ExitIsOk is what allows the back key. It is false while the notice is open and true once
        // it has been accepted.
        Assert.True(g.Engine.Run.ExitIsOk);
        Assert.Contains("SelectClick", g.Audio.OneShots);
    }

    [Fact]
    public void Reopening_the_notice_disables_the_back_key_until_its_ok_is_pressed_again()
    {
        using var g = GameHost.Start("MainMenu");
        PassConsent(g);
        g.TapUi("PrivacyButton");
        Assert.True(g.Find("PrivacyBox").ActiveSelf);
        Assert.False(g.Engine.Run.ExitIsOk);

        g.TapUi("PrivacyOk");
        Assert.True(g.Engine.Run.ExitIsOk);
    }

    [Fact]
    public void A_later_launch_keeps_both_overlays_hidden_and_starts_the_ads_banner_and_menu_cue()
    {
        using var dir = new TempDataDir();
        // The inner block disposes the first host before the second opens the same directory, so
        // the two never share it at the same time.
        using (var first = GameHost.Start("MainMenu", dataDir: dir))
        {
            PassConsent(first);
        }

        // Fill lets the ad service deliver ads; the banner asserted below depends on it. The two
        // seconds of running give the ads time to initialise and load.
        using var g = GameHost.Start("MainMenu", o => o with { Ads = new() { Fill = true } }, dataDir: dir);
        Assert.False(g.Find("PrivacyBox").ActiveSelf);
        Assert.False(g.Find("AgePanel").ActiveSelf);
        Assert.True(g.Engine.Run.ExitIsOk);
        Assert.Contains("MainMenuSound", g.Audio.OneShots);
        g.Run(2);
        Assert.True(g.Engine.AdsRun.MobAds.Value!.initialized);
        Assert.True(g.Engine.Run.Services.Ads.BannerVisible);
    }

    [Fact]
    public void ConsentSet_is_written_on_every_start_whatever_was_chosen()
    {
        using var dir = new TempDataDir();
        using (var fresh = GameHost.Start("MainMenu", dataDir: dir))
        {
            Assert.Equal(1, fresh.Engine.Prefs.GetInt("ConsentSet"));
            // The 1 is there before anything was accepted. Deleting it makes the second launch
            // prove that it writes the value again, since a leftover 1 would pass by itself.
            fresh.Engine.Prefs.DeleteKey("ConsentSet");
            PassConsent(fresh);
        }
        using var later = GameHost.Start("MainMenu", dataDir: dir);
        Assert.Equal(1, later.Engine.Prefs.GetInt("ConsentSet"));
    }

    [Fact]
    public void The_start_event_is_logged_once_analytics_is_ready()
    {
        // The run starts in another scene because analytics needs time to get ready, and the event
        // is sent as the menu starts. Opening the menu only after the wait gives the event
        // somewhere to go.
        using var g = GameHost.Start("FlowA");
        g.WaitForAnalytics();
        g.Engine.Scenes.LoadScene("MainMenu");
        g.Host.Frames(2);

        Assert.Contains("MainMenu_Start", g.Events);
    }

    [Fact]
    public void Play_clicks_and_opens_the_selection_screen_through_the_loading_screen_without_an_ad()
    {
        using var g = GameHost.Start("MainMenu");
        PassConsent(g);
        g.TapUi("PlayButton");

        Assert.Equal("LoadingScene", g.ActiveScene);
        Assert.Equal("MainMenu", g.Engine.Run.Loading.PreviousScene);
        Assert.Equal("SelectionScene", g.Engine.Run.Loading.SceneName);
        Assert.Contains("buttonClick", g.Audio.OneShots);
        // 4.5 s covers the whole bar, including its half, where other routes ask for an ad.
        g.Run(4.5f);
        Assert.DoesNotContain("Ads Show", g.Engine.Log.Lines);
    }

    [Fact]
    public void Rate_opens_the_store_page_of_this_application_behind_the_parental_gate()
    {
        using var g = GameHost.Start("MainMenu");
        PassConsent(g);
        g.TapUi("RateButton");
        Assert.True(ParentalGate.IsOpen(g.Engine));
        // The tap alone opens only the gate. The link goes out after the sum has been answered,
        // and exactly once.
        Assert.Empty(g.Device.OpenedUrls);
        ParentalGateTests.Answer(g);

        var url = Assert.Single(g.Device.OpenedUrls);
        Assert.Equal(g.Device.StoreLink(g.Device.PackageIdentifier), url);
        Assert.Contains(g.Device.PackageIdentifier, url);
    }

    [Fact]
    public void Offline_the_age_gate_still_asks_for_the_ads_which_start_once_the_network_returns()
    {
        using var g = GameHost.Start("MainMenu", network: NetworkReachability.NotReachable);
        PassConsent(g);
        // Two things are told apart here: the game has asked for the ads, but the ad service has
        // not been started because there is no network.
        Assert.Equal(0, g.Engine.Run.Services.Ads.InitializeCalls);
        Assert.True(g.Engine.AdsRun.MobAds.Value!.initializedCalled);

        g.Device.Reachability = NetworkReachability.ReachableViaLocalAreaNetwork;
        // The wait is long enough for the game to notice the network again. The count must be
        // exactly 1, so a repeated start would fail as well.
        g.Run(5.5f);
        Assert.Equal(1, g.Engine.Run.Services.Ads.InitializeCalls);
    }
}
