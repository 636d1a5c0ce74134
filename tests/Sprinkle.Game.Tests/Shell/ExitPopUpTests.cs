/*
 * Checks when the exit popup of the main menu opens, what keeps it shut and what its two answers
 * do. Most tests start from Menu, past the consent panels, then press the back key or tap buttons
 * and look at the popup, its backdrop and the log. Openings by the back key are counted by a log
 * line, so a test can tell one opening from several. The ad tests put a full-screen ad over the
 * menu first and follow a key press through the ad's closing.
 */
using Sprinkle.Game.Monetization;
using Sprinkle.Game.Shell.Menus;
using Sprinkle.Game.Shell.Popups;
using Sprinkle.Game.Shell.Run;
using Sprinkle.Game.Tests.Support;
using Sprinkle.Services.Ads;

namespace Sprinkle.Game.Tests.Shell;

public sealed class ExitPopUpTests
{
    /// <summary>
    /// Logged when the back key opens the popup. The exit button logs a different line, so Opens
    /// does not count taps on it.
    /// </summary>
    private const string Opened = "Exit Button Pressed";

    private static GameHost Menu()
    {
        var g = GameHost.Start("MainMenu");
        MainMenuTests.PassConsent(g);
        return g;
    }

    private static int Opens(GameHost g) => g.Engine.Log.Lines.Count(l => l == Opened);

    /// <summary>
    /// Keeps the key down for the given frames, then runs one more frame so that the game sees the
    /// release.
    /// </summary>
    private static void HoldBack(GameHost g, int frames)
    {
        g.Engine.Input.SetBack(true);
        g.Host.Frames(frames);
        g.Engine.Input.SetBack(false);
        g.Host.Frame();
    }

    [Fact]
    public void The_back_key_opens_the_popup_over_its_backdrop_and_holding_it_opens_it_once()
    {
        using var g = Menu();
        Assert.False(g.Find("ExitPopBg").ActiveSelf);
        Assert.False(g.Find("blackTexture").ActiveSelf);

        // If the popup reacted to the key being down instead of newly pressed, twenty held frames
        // could open it again and again.
        HoldBack(g, 20);

        Assert.Equal(1, Opens(g));
        Assert.True(g.Find("ExitPopBg").ActiveSelf);
        Assert.True(g.Find("blackTexture").ActiveSelf);
    }

    [Fact]
    public void On_a_fresh_install_the_popup_opened_under_the_age_gate_is_on_top_and_answers_taps()
    {
        // PassConsent is left out on purpose here: the age gate has to be up when the back key is
        // pressed.
        using var g = GameHost.Start("MainMenu");
        g.TapUi("PrivacyOk");
        Assert.True(g.Find("AgePanel").ActiveInHierarchy);

        g.Host.Back();
        Assert.True(g.Find("ExitPopBg").ActiveInHierarchy);
        // The tap gets through only if the popup lies above the age gate; the gate must still be
        // there afterwards.
        g.TapUi("ExitNo");

        Assert.False(g.Find("ExitPopBg").ActiveSelf);
        Assert.True(g.Find("AgePanel").ActiveInHierarchy);
    }

    [Theory]
    [InlineData("exit popup shown")]
    [InlineData("settings panel shown")]
    [InlineData("a popup owns the screen")]
    [InlineData("privacy notice up")]
    public void The_back_key_does_nothing_while_something_else_is_up(string blocker)
    {
        using var g = Menu();
        // The panel is shown directly and ForUI is set by hand, so each of these has to block the
        // key by itself. Opening the panel by its button is tested separately.
        switch (blocker)
        {
            case "exit popup shown": g.TapUi("ExitButton"); break;
            case "settings panel shown": g.Find("SettingPanelPopup").SetActive(true); break;
            case "a popup owns the screen": g.Engine.Run.Game.ForUI = true; break;
            case "privacy notice up": g.TapUi("PrivacyButton"); break;
        }

        g.Host.Back();

        // Zero holds for the first case too, although the popup is visible, because it was opened
        // by the exit button.
        Assert.Equal(0, Opens(g));
    }

    /// <summary>The menu with a full-screen ad up: the app-open greeting of a returning launch, or an interstitial.</summary>
    private static GameHost MenuUnderAd(string ad, TempDataDir dir)
    {
        var fill = new AdSettings { Fill = true };
        if (ad == "app-open")
        {
            // The app-open ad greets a launch after consent was given, so a first run passes
            // consent and closes. The second starts on the same folder, now with ads to show.
            using (var first = GameHost.Start("MainMenu", dataDir: dir)) MainMenuTests.PassConsent(first);
            var back = GameHost.Start("MainMenu", o => o with { Ads = fill }, dataDir: dir);
            Assert.True(back.RunUntil(() => HouseAdOverlay.FullScreenAdShowing(back.Engine), 3));
            return back;
        }
        var g = GameHost.Start("MainMenu", o => o with { Ads = fill }, dataDir: dir);
        MainMenuTests.PassConsent(g);
        // The interstitial may not exist yet or still be loading, so the test waits for it before
        // showing it.
        Assert.True(g.RunUntil(() => g.Engine.AdsRun.MobAds.Value!.interstitial?.IsLoaded() == true, 3));
        g.Engine.AdsRun.MobAds.Value!.ShowInterstitial();
        Assert.True(g.RunUntil(() => HouseAdOverlay.FullScreenAdShowing(g.Engine), 1));
        return g;
    }

    [Theory]
    [InlineData("app-open", false)]
    [InlineData("app-open", true)]
    [InlineData("interstitial", false)]
    [InlineData("interstitial", true)]
    public void The_back_key_does_nothing_while_a_full_screen_ad_is_up(string ad, bool heldUntilTheAdCloses)
    {
        // The folder is declared before the game, so it is disposed after it, once the game has
        // closed.
        using var dir = new TempDataDir();
        using var g = MenuUnderAd(ad, dir);
        // The flag already allows leaving, so it is the ad alone that holds the back key off
        // below.
        Assert.True(g.Engine.Run.ExitIsOk);

        g.Engine.Input.SetBack(true);
        g.Host.Frames(3);
        // In the held cases this release is skipped, and the key stays down while the ad closes.
        if (!heldUntilTheAdCloses) { g.Engine.Input.SetBack(false); g.Host.Frame(); }
        Assert.False(g.Find("ExitPopBg").ActiveSelf);

        // The ad cannot be closed at once; up to seven seconds are allowed for its close button to
        // work.
        Assert.True(g.RunUntil(() => g.Engine.AdsRun.HouseAd.Value!.CanClose, 7));
        g.TapUi("HouseAdClose");
        // In the held cases the key is still down in these frames without an ad. A press begun
        // under the ad must not open the popup now, nor may its release.
        g.Host.Frames(2);
        g.Engine.Input.SetBack(false);
        g.Host.Frames(2);

        Assert.False(HouseAdOverlay.FullScreenAdShowing(g.Engine));
        Assert.Equal(0, Opens(g));
        Assert.False(g.Find("ExitPopBg").ActiveSelf);
        Assert.False(g.Find("blackTexture").ActiveSelf);

        // Once the ad is gone, the back key asks again.
        g.Host.Back();
        // Exactly one: the new press opened the popup and the earlier one was not kept for later.
        Assert.Equal(1, Opens(g));
    }

    [Fact]
    public void Opening_the_settings_panel_by_its_button_also_keeps_the_back_key_away()
    {
        using var g = Menu();
        g.TapUi("SettingOpenButton");
        g.Host.Back();

        Assert.Equal(0, Opens(g));
        Assert.False(g.Find("ExitPopBg").ActiveSelf);
    }

    [Fact]
    public void The_exit_button_logs_clicks_and_shows_the_popup()
    {
        using var g = Menu();
        g.TapUi("ExitButton");

        Assert.Contains("exit Press", g.Engine.Log.Lines);
        Assert.Equal("SelectClick", g.Audio.OneShots.Last());
        Assert.True(g.Find("ExitPopBg").ActiveInHierarchy);
    }

    [Fact]
    public void No_hides_the_popup_and_its_backdrop_and_sets_ExitIsOk_even_if_it_was_false()
    {
        using var g = Menu();
        g.Host.Back();
        g.TapUi("ExitNo");

        Assert.False(g.Find("ExitPopBg").ActiveSelf);
        Assert.False(g.Find("blackTexture").ActiveSelf);
        Assert.False(g.Engine.QuitRequested);

        // The flag is cleared by hand and NoButton called directly, since the popup is already
        // hidden and its button cannot be tapped.
        g.Engine.Run.ExitIsOk = false;
        g.Controller<ExitPopUp>().NoButton();
        Assert.True(g.Engine.Run.ExitIsOk);
        g.Host.Back();
        // Two openings in all, one before No and one after, so answering No leaves the back key
        // working.
        Assert.Equal(2, Opens(g));
    }

    [Fact]
    public void Yes_clicks_and_quits()
    {
        using var g = Menu();
        g.Host.Back();
        // This game is not started as a kiosk, so Yes quits without asking the parental gate.
        g.TapUi("ExitYes");

        Assert.True(g.Engine.QuitRequested);
        Assert.Equal("buttonClick", g.Audio.OneShots.Last());
    }
}
