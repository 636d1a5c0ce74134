/*
 * Drives the rating popup through a running game host, checking when it appears, how it closes and
 * what it blocks. Most tests start from MenuAfterThreePlays, which passes consent and plays three
 * times so that the popup is up on return to the menu. They then tap by object name and read the
 * engine's log, its ForUI flag and the device's opened URLs. The forced popup test skips the plays
 * and calls the prompt directly.
 */
using Sprinkle.Game.Shell.Menus;
using Sprinkle.Game.Shell.Popups;
using Sprinkle.Game.Shell.Run;
using Sprinkle.Game.Tests.Support;

namespace Sprinkle.Game.Tests.Shell;

public sealed class RatingPopupTests
{
    private const string Resumed = "Popup Closed -> Resume Game";

    /// <summary>Plays from the menu three times, each Play counting one custom event, and comes back.</summary>
    private static GameHost MenuAfterThreePlays()
    {
        var g = GameHost.Start("MainMenu");
        MainMenuTests.PassConsent(g);
        // The check at the top of each pass proves that zero, one and two plays are not enough, so
        // only the third return can raise the popup.
        for (var i = 0; i < 3; i++)
        {
            Assert.False(RatingPopup.IsShown(g.Engine));
            g.TapUi("PlayButton");
            g.Engine.Scenes.LoadScene("MainMenu");
            g.Host.Frames(2);
        }
        return g;
    }

    [Fact]
    public void The_menu_asks_for_the_popup_but_it_waits_for_enough_custom_events()
    {
        using var g = MenuAfterThreePlays();

        Assert.Equal(3, RatingPopup.CustomEvents(g.Engine));
        Assert.True(RatingPopup.IsShown(g.Engine));
        Assert.True(g.Engine.Run.Game.ForUI);
        Assert.True(g.Find("RatingPanel").ActiveInHierarchy);
    }

    [Fact]
    public void Closing_clears_ForUI_and_runs_the_close_callback_once_and_it_does_not_come_back_this_run()
    {
        using var g = MenuAfterThreePlays();
        g.TapUi("RatingClose");
        g.Host.Frame();

        Assert.False(RatingPopup.IsShown(g.Engine));
        Assert.False(g.Engine.Run.Game.ForUI);
        // Single fails on a second line as well as on none, so a close callback that ran twice
        // would be caught.
        Assert.Single(g.Engine.Log.Lines, l => l == Resumed);
        Assert.Empty(g.Device.OpenedUrls);

        // The event count still stands at three or more here, so only the earlier showing can keep
        // the popup away.
        g.Engine.Scenes.LoadScene("MainMenu");
        g.Host.Frames(2);
        Assert.False(RatingPopup.IsShown(g.Engine));
    }

    [Fact]
    public void A_star_closes_the_popup_and_the_store_page_opens_behind_the_parental_gate()
    {
        using var g = MenuAfterThreePlays();
        g.TapUi("RatingStar5");
        g.Host.Frame();
        Assert.False(RatingPopup.IsShown(g.Engine));
        Assert.True(ParentalGate.IsOpen(g.Engine));
        Assert.Empty(g.Device.OpenedUrls);

        // The star alone must open no URL; the store link appears only once the gate is answered.
        ParentalGateTests.Answer(g);
        Assert.Equal(g.Device.StoreLink(g.Device.PackageIdentifier), Assert.Single(g.Device.OpenedUrls));
        Assert.False(g.Engine.Run.Game.ForUI);
        Assert.Contains(Resumed, g.Engine.Log.Lines);
    }

    [Fact]
    public void While_it_is_up_the_back_key_and_the_settings_button_are_held_off()
    {
        using var g = MenuAfterThreePlays();
        g.Host.Back();
        g.Controller<SettingPopup>().settingPanelOpen();

        Assert.DoesNotContain("Exit Button Pressed", g.Engine.Log.Lines);
        Assert.False(g.Find("SettingPanelPopup").ActiveSelf);
    }

    [Fact]
    public void A_forced_popup_shows_whatever_the_conditions_and_stays_over_a_scene_change()
    {
        using var g = GameHost.Start("MainMenu");
        MainMenuTests.PassConsent(g);
        // No play has been made, so the custom event condition cannot be what shows it.
        g.Controller<RatingPrompt>().ForceShowPopup();
        Assert.True(RatingPopup.IsShown(g.Engine));

        g.Engine.Scenes.LoadScene("SelectionScene");
        g.Host.Frames(2);
        Assert.True(RatingPopup.IsShown(g.Engine));
        Assert.True(g.Engine.Run.Game.ForUI);

        g.TapUi("RatingClose");
        Assert.False(g.Engine.Run.Game.ForUI);
        // A forced popup clears ForUI on closing like the other, but the resume line must stay out
        // of the log.
        Assert.DoesNotContain(Resumed, g.Engine.Log.Lines);
    }
}
