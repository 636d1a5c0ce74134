/*
 * Runs the real game in the headless host and checks what the settings panel does to the prefs,
 * the audio sources, the button pictures, the vibration count and the time scale. A test opens a
 * scene with GameHost, taps buttons by object name, and reads the outcome back through the small
 * helpers at the top of the class. Tests about lasting settings run two games in turn on one
 * TempDataDir, so the second knows only what the first left in that folder.
 */
using Sprinkle.Game.Shell.Help;
using Sprinkle.Game.Shell.Menus;
using Sprinkle.Game.Shell.Popups;
using Sprinkle.Game.Shell.Run;
using Sprinkle.Game.Shell.Sound;
using Sprinkle.Game.Shell.Startup;
using Sprinkle.Game.Tests.Support;
using Sprinkle.Runtime.Components;
using Sprinkle.Runtime.Ui;

namespace Sprinkle.Game.Tests.Shell;

public sealed class SettingPopupTests
{
    /// <summary>
    /// Opens the menu with the consent box out of the way. The box is passed only when it is up, so
    /// the helper works both on a fresh install and on a data folder from an earlier run.
    /// </summary>
    private static GameHost Menu(string? dataDir = null)
    {
        var g = GameHost.Start("MainMenu", dataDir: dataDir);
        if (g.Find("PrivacyBox").ActiveSelf) MainMenuTests.PassConsent(g);
        return g;
    }

    private static SoundManager Sounds(GameHost g) => g.Engine.Run.Sound.Value!;

    /// <summary>
    /// The music has its own source on the BgSound object, apart from the sources of the
    /// SoundManager, so its volume has to be read separately.
    /// </summary>
    private static float Music(GameHost g) => g.Find("BgSound").GetComponent<AudioSource>()!.Volume;

    private static string Picture(GameHost g, string button) => g.Find(button).GetComponent<UiImage>()!.Sprite!.Path;

    /// <summary>
    /// Asks for ActiveInHierarchy, so a panel under an inactive parent counts as closed too.
    /// </summary>
    private static bool PanelOpen(GameHost g) => g.Find("SettingPanelPopup").ActiveInHierarchy;

    [Fact]
    public void The_first_run_writes_everything_on_without_the_popup_being_opened()
    {
        // Starts the host directly and taps nothing, so the values below can only come from the
        // start itself.
        using var g = GameHost.Start("MainMenu");
        var prefs = g.Engine.Prefs;

        // IsFirstTime at 1 marks a device that is already set up, in spite of its name.
        Assert.Equal([1, 1, 1, 1, 1], new[] { prefs.GetInt("IsFirstTime"), prefs.GetInt("Volume"), prefs.GetInt("Music"), prefs.GetInt("Vibration"), prefs.GetInt("HelpingHand") });
        Assert.Equal(1f, Sounds(g).effectSource!.Volume);
        Assert.Equal(1f, Sounds(g).loopSource!.Volume);
        // Full level for the music is 0.3, while the effect and loop sources go to 1.
        Assert.Equal(0.3f, Music(g));
        Assert.False(PanelOpen(g));
    }

    [Fact]
    public void Opening_pauses_the_game_and_owns_the_screen_and_closing_resumes_it()
    {
        using var g = Menu();
        g.TapUi("SettingOpenButton");

        Assert.True(PanelOpen(g));
        Assert.Equal(0f, g.Engine.Time.TimeScale);
        Assert.True(g.Engine.Run.Game.ForUI);
        // The open panel mutes the loop although the sound switch is still on; closing must bring
        // it back to 1.
        Assert.Equal(0f, Sounds(g).loopSource!.Volume);
        Assert.True(g.Find("SettingCloseButton").GetComponent<UiButton>()!.Interactable);

        g.TapUi("SettingCloseButton");
        Assert.False(PanelOpen(g));
        Assert.Equal(1f, g.Engine.Time.TimeScale);
        Assert.False(g.Engine.Run.Game.ForUI);
        Assert.Equal(1f, Sounds(g).loopSource!.Volume);
        Assert.False(g.Find("SettingCloseButton").GetComponent<UiButton>()!.Interactable);
    }

    [Fact]
    public void The_open_action_is_refused_while_the_panel_or_another_popup_owns_the_screen()
    {
        using var g = Menu();
        g.TapUi("SettingOpenButton");
        // With the panel already open, PanelOpen can't tell a refused tap from an accepted one.
        // The number of one-shots can, because a refused open must not click.
        var clicks = g.Audio.OneShots.Count();
        g.TapUi("SettingOpenButton");
        // Calls the action without the pointer, so the refusal has to come from the action itself
        // and not from the panel covering the button.
        g.Controller<SettingPopup>().settingPanelOpen();
        Assert.Equal(clicks, g.Audio.OneShots.Count());

        g.TapUi("SettingCloseButton");
        // ForUI set by hand plays the part of another popup owning the screen. The time scale of 1
        // below shows that the refused open did not pause the game either.
        g.Engine.Run.Game.ForUI = true;
        g.TapUi("SettingOpenButton");
        Assert.False(PanelOpen(g));
        Assert.Equal(1f, g.Engine.Time.TimeScale);
    }

    [Fact]
    public void Sound_off_while_open_silences_the_effects_at_once_and_the_loop_stays_silent_after_closing()
    {
        using var g = Menu();
        g.TapUi("SettingOpenButton");
        g.TapUi("VolumeButton");

        Assert.Equal(0, g.Engine.Prefs.GetInt("Volume"));
        Assert.Contains("yes", g.Engine.Log.Lines);
        // Checked with the panel still open. The loop source is left out because opening the panel
        // has already muted it.
        Assert.All(new[] { Sounds(g).effectSource!, Sounds(g).effect1Source!, Sounds(g).effect2Source! }, s => Assert.Equal(0f, s.Volume));
        Assert.Equal("UI/SoundOff", Picture(g, "VolumeButton"));

        // Closing normally puts the loop back to 1, so this is where a stored Volume of 0 has to
        // win. The further second of play catches a later frame turning it up again.
        g.TapUi("SettingCloseButton");
        Assert.Equal(0f, Sounds(g).loopSource!.Volume);
        g.Run(1);
        Assert.Equal(0f, Sounds(g).loopSource!.Volume);
    }

    [Fact]
    public void Music_toggles_the_music_object_between_0_3_and_silence()
    {
        using var g = Menu();
        g.TapUi("SettingOpenButton");
        g.TapUi("MusicButton");
        // Pref, volume and picture are compared as one tuple, since a toggle must move all three
        // together.
        Assert.Equal((0, 0f, "UI/MusicOff"), (g.Engine.Prefs.GetInt("Music"), Music(g), Picture(g, "MusicButton")));

        g.TapUi("MusicButton");
        Assert.Equal((1, 0.3f, "UI/MusicOn"), (g.Engine.Prefs.GetInt("Music"), Music(g), Picture(g, "MusicButton")));
    }

    [Fact]
    public void Switching_vibration_on_vibrates_once_and_switching_it_off_does_not()
    {
        using var g = Menu();
        g.TapUi("SettingOpenButton");
        // A fresh install starts with vibration on, so the first tap switches it off. The count of
        // 0 also shows that neither the start nor opening the panel vibrated.
        g.TapUi("VibrationButton");
        Assert.Equal(0, g.Engine.Prefs.GetInt("Vibration"));
        Assert.Equal(0, g.Device.VibrationCount);
        Assert.Equal("UI/VibrationOff", Picture(g, "VibrationButton"));

        g.TapUi("VibrationButton");
        Assert.Equal(1, g.Engine.Prefs.GetInt("Vibration"));
        Assert.Equal(1, g.Device.VibrationCount);
        Assert.Equal("UI/VibrationOn", Picture(g, "VibrationButton"));
    }

    [Fact]
    public void The_switches_hold_for_good_and_a_later_run_applies_them_and_shows_them()
    {
        // Declared before both games, so it is disposed after them and the folder outlives each
        // run.
        using var dir = new TempDataDir();
        using (var first = Menu(dir))
        {
            first.TapUi("SettingOpenButton");
            first.TapUi("VolumeButton");
            first.TapUi("MusicButton");
            first.TapUi("VibrationButton");
        }

        // The panel is not opened in this run: the stored switches must reach the sources and the
        // pictures during the start. Volume at 0 silences the effect source and the loop source
        // alike.
        using var g = Menu(dir);
        Assert.Equal(0f, Sounds(g).effectSource!.Volume);
        Assert.Equal(0f, Sounds(g).loopSource!.Volume);
        Assert.Equal(0f, Music(g));
        Assert.Equal(("UI/SoundOff", "UI/MusicOff", "UI/VibrationOff"),
            (Picture(g, "VolumeButton"), Picture(g, "MusicButton"), Picture(g, "VibrationButton")));
    }

    [Fact]
    public void The_hand_switch_turns_the_helping_hand_off_for_good_and_on_again()
    {
        using var dir = new TempDataDir();
        using (var first = GameHost.Start("MixingScene", dataDir: dir))
        {
            Assert.Equal("UI/HandOn", Picture(first, "HandButton"));
            first.TapUi("SettingOpenButton");
            first.TapUi("HandButton");
            Assert.Equal((0, "UI/HandOff"), (first.Engine.Prefs.GetInt("HelpingHand"), Picture(first, "HandButton")));
            Assert.Equal("buttonClick", first.Audio.OneShots.Last());
            // The panel is closed first so that the wait runs with game time moving. The hand must
            // stay away for 25 seconds, well beyond the 10 and 15 seconds within which it has to
            // show when it is on.
            first.TapUi("SettingCloseButton");
            Assert.False(first.RunUntil(() => first.Engine.Run.HelpingHand.Value!.Showing is not null, 25));
        }

        using var g = GameHost.Start("MixingScene", dataDir: dir);
        Assert.Equal("UI/HandOff", Picture(g, "HandButton"));
        Assert.False(g.RunUntil(() => g.Engine.Run.HelpingHand.Value!.Showing is not null, 25));
        g.TapUi("SettingOpenButton");
        g.TapUi("HandButton");
        g.TapUi("SettingCloseButton");
        Assert.Equal((1, "UI/HandOn"), (g.Engine.Prefs.GetInt("HelpingHand"), Picture(g, "HandButton")));
        Assert.True(g.RunUntil(() => g.Engine.Run.HelpingHand.Value!.Showing is not null, 10));
    }

    [Fact]
    public void A_device_set_up_before_the_hand_switch_existed_has_the_hand_on()
    {
        using var dir = new TempDataDir();
        // Prefs of a device already set up, with no HelpingHand key. A missing key has to read as
        // on, and the start must not add it, unlike a first run, which writes all the settings.
        File.WriteAllText(Path.Combine(dir, "prefs"), """{ "IsFirstTime": 1, "Volume": 1, "Music": 1, "Vibration": 0 }""");
        using var g = GameHost.Start("MixingScene", dataDir: dir);

        Assert.False(g.Engine.Prefs.HasKey("HelpingHand"));
        Assert.Equal("UI/HandOn", Picture(g, "HandButton"));
        Assert.True(g.RunUntil(() => g.Engine.Run.HelpingHand.Value!.Showing is not null, 15));
    }

    [Fact]
    public void Home_resumes_time_clicks_and_leaves_for_the_menu_through_the_loading_screen_a_quarter_second_later()
    {
        using var g = GameHost.Start("SelectionScene");
        g.TapUi("SettingOpenButton");
        g.TapUi("HomeButton");

        // These checks run right after the tap: the pause and the hold on the screen end at once,
        // while the scene itself stays until the delay is over.
        Assert.Equal(1f, g.Engine.Time.TimeScale);
        Assert.False(g.Engine.Run.Game.ForUI);
        Assert.Equal("buttonClick", g.Audio.OneShots.Last());
        Assert.Equal("SelectionScene", g.ActiveScene);
        var pressed = g.Engine.Time.Time;

        Assert.True(g.RunUntil(() => g.ActiveScene == "LoadingScene", 1));
        // The delay is a quarter second; the range from 0.24 to 0.3 leaves room for the frame in
        // which the change is noticed.
        Assert.InRange(g.Engine.Time.Time - pressed, 0.24f, 0.3f);
        Assert.Equal("MainMenu", g.Engine.Run.Loading.SceneName);
    }

    [Fact]
    public void Back_from_the_open_panel_goes_straight_to_the_menu_with_time_running_again()
    {
        using var g = GameHost.Start("SelectionScene");
        g.TapUi("SettingOpenButton");
        // Calls the back action directly and gives it one frame to change the scene. Home goes
        // through the loading screen; this way must not.
        g.Controller<SettingPopup>().BackBtnPress();
        g.Host.Frame();

        Assert.Equal("MainMenu", g.ActiveScene);
        Assert.Equal(1f, g.Engine.Time.TimeScale);
        Assert.False(g.Engine.Run.Game.ForUI);
        // This install began at SelectionScene, so the menu is met for the first time and still
        // asks for consent. Playing on to NextBtn shows that no pause or screen hold was left
        // behind.
        MainMenuTests.PassConsent(g);
        g.TapUi("PlayButton");
        Assert.True(g.RunUntil(() => g.Find("NextBtn").ActiveInHierarchy, 5));
    }

    [Fact]
    public void The_selection_back_button_opens_the_menu_at_once_without_the_loading_screen()
    {
        using var g = GameHost.Start("SelectionScene");
        g.TapUi("BackButton");
        g.Host.Frame();

        Assert.Equal("MainMenu", g.ActiveScene);
        // The history also holds scenes opened during the start, so everything before
        // SelectionScene is skipped and only a loading screen on the way out would count.
        Assert.DoesNotContain("LoadingScene", g.Engine.Scenes.History.SkipWhile(s => s != "SelectionScene"));
    }

    [Theory]
    [InlineData("FlowA")]
    [InlineData("EffectsTest")]
    public void Ctrl_m_mutes_everything_then_brings_it_back_and_the_toggles_and_prefs_follow(string scene)
    {
        // FlowA has no settings popup, so its settings were never written and everything sounds.
        using var g = GameHost.Start(scene);
        g.Run(0.2f);
        var sounds = g.Engine.Run.Sound.Value!;
        var music = g.Find("BgSound").GetComponent<Sprinkle.Runtime.Components.AudioSource>()!;
        // Uses Engine.Find, which gives null for a missing button, because Find on the host throws
        // and one of the scenes has no popup.
        string? Toggle(string button) => g.Engine.Find(button)?.GetComponent<Sprinkle.Runtime.Ui.UiImage>()?.Sprite?.Name;
        var hasPopup = g.Engine.Find("VolumeButton") is not null;

        void CtrlM()
        {
            g.Host.HoldKey(Sprinkle.Runtime.Input.Key.Control);
            g.Host.PressKey(Sprinkle.Runtime.Input.Key.M);
            g.Host.ReleaseKey(Sprinkle.Runtime.Input.Key.Control);
            g.Host.Frame();
        }

        CtrlM();
        // In FlowA the shortcut itself has to write IsFirstTime along with the two zeros, as
        // nothing did so before.
        Assert.Equal((0, 0, 1), (g.Engine.Prefs.GetInt("Volume"), g.Engine.Prefs.GetInt("Music"), g.Engine.Prefs.GetInt("IsFirstTime")));
        Assert.Equal((0f, 0f, 0f), (sounds.effectSource!.Volume, sounds.loopSource!.Volume, music.Volume));
        if (hasPopup) Assert.Equal(("SoundOff", "MusicOff"), (Toggle("VolumeButton"), Toggle("MusicButton")));

        CtrlM();
        Assert.Equal((1, 1), (g.Engine.Prefs.GetInt("Volume"), g.Engine.Prefs.GetInt("Music")));
        Assert.Equal((1f, 1f), (sounds.effectSource.Volume, sounds.loopSource.Volume));
        Assert.Equal(0.3f, music.Volume, 3);
        if (hasPopup) Assert.Equal(("SoundOn", "MusicOn"), (Toggle("VolumeButton"), Toggle("MusicButton")));

        // M without Control is expected to leave Volume at the 1 set by the second shortcut.
        g.Host.PressKey(Sprinkle.Runtime.Input.Key.M);
        Assert.Equal(1, g.Engine.Prefs.GetInt("Volume"));
    }
}
