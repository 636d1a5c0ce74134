/*
 * Drives the grown-ups' corner through the main menu's own buttons and checks what it changes in
 * the game. Each test writes a returning player's prefs through Returning, starts the menu on that
 * folder, then taps and reads button texts, ParentSettings, the log or the sound volumes. The
 * corner is reached either through the settings panel and the parental gate, or by ShowCorner
 * where the gate is not under test. The same gate also stands before leaving a kiosk, which the
 * last two tests compare with an ordinary device.
 */
using Microsoft.Extensions.Time.Testing;
using Sprinkle.Game.Shell.Parents;
using Sprinkle.Game.Shell.Popups;
using Sprinkle.Game.Shell.Run;
using Sprinkle.Game.Tests.Shell;
using Sprinkle.Game.Tests.Support;
using Sprinkle.Runtime.Components;
using Sprinkle.Runtime.Ui;

namespace Sprinkle.Game.Tests.Parents;

public sealed class ParentsCornerTests
{
    /// <summary>
    /// Starts the menu with the given prefs laid over those of a player who has passed the
    /// first-run questions, so no consent panel stands in the way. With null only the base set is
    /// written.
    /// </summary>
    private static GameHost Returning(TempDataDir dir, Dictionary<string, int>? prefs = null, bool kiosk = false)
    {
        ParentsTestKit.WritePrefs(dir, prefs ?? new Dictionary<string, int>());
        return GameHost.Start("MainMenu", o => o with { Kiosk = kiosk }, dataDir: dir);
    }

    /// <summary>
    /// A button's caption sits on a separate object named after the button with "Text" added.
    /// </summary>
    private static string Shown(GameHost g, string button) => g.Find(button + "Text").GetComponent<UiText>()!.Text;

    [Fact]
    public void The_settings_button_asks_the_gate_and_only_a_right_answer_opens_the_corner()
    {
        using var dir = new TempDataDir();
        using var g = Returning(dir);
        g.TapUi("SettingOpenButton");
        g.TapUi("ParentsButton");
        // Asking the gate closes the settings panel, which is why the second attempt below has to
        // open it again.
        Assert.False(SettingPopup.IsOpen(g.Engine));
        Assert.True(ParentalGate.IsOpen(g.Engine));
        // Closing the gate without an answer counts as a refusal: the corner stays hidden.
        g.TapUi("GateClose");
        Assert.False(ParentsTestKit.Corner(g).CornerShown);
        Assert.Empty(g.Device.OpenedUrls);

        g.TapUi("SettingOpenButton");
        g.TapUi("ParentsButton");
        ParentalGateTests.Answer(g);
        Assert.True(ParentsTestKit.Corner(g).CornerShown);
        Assert.Empty(g.Device.OpenedUrls);
        // The captions are listed in the order of the button names: with none of the corner's own
        // keys in the prefs, there is no play limit, ads are on, both volumes are full, and calm
        // input and tap to place are off.
        Assert.Equal(["Off", "On", "100 %", "100 %", "Off", "Off"], new[] { "CornerPlay", "CornerAds", "CornerMusic", "CornerEffects", "CornerCalm", "CornerTap" }.Select(b => Shown(g, b)));

        g.TapUi("CornerClose");
        Assert.False(ParentsTestKit.Corner(g).CornerShown);
        // Closing the corner must give the screen back and let time run again, or the menu would
        // stay blocked and paused.
        Assert.False(g.Engine.Run.Game.ForUI);
        Assert.Equal(1, g.Engine.Time.TimeScale);
    }

    [Fact]
    public void Each_choice_goes_round_its_values_is_kept_in_the_prefs_and_holds_after_a_restart()
    {
        using var dir = new TempDataDir();
        using (var g = Returning(dir))
        {
            ParentsTestKit.Corner(g).ShowCorner();
            var minutes = new List<string>();
            // Five taps make one full round from Off back to Off, so the next single tap lands on
            // 15 minutes again.
            for (var i = 0; i < 5; i++)
            {
                g.TapUi("CornerPlay");
                minutes.Add(Shown(g, "CornerPlay"));
            }
            Assert.Equal(["15 min", "30 min", "45 min", "60 min", "Off"], minutes);
            g.TapUi("CornerPlay");
            // Volumes step down by a quarter: one tap takes the music from 100 to 75 %, two take
            // the effects to 50 %. The restart below expects 0.75 and 0.5.
            g.TapUi("CornerMusic");
            g.TapUi("CornerEffects");
            g.TapUi("CornerEffects");
            g.TapUi("CornerCalm");
            g.TapUi("CornerTap");
            Assert.True(TapToPlace.IsOn(g.Engine));
            g.Host.Frame();
        }
        // PrefsLeftIn reads the file before Returning writes it anew. Its values override the base
        // set, so the choices of the first run survive that rewrite.
        using (var g = Returning(dir, PrefsLeftIn(dir)))
        {
            Assert.Equal(15, ParentSettings.PlayMinutes(g.Engine));
            Assert.Equal(0.75f, ParentSettings.MusicLevel(g.Engine));
            Assert.Equal(0.5f, ParentSettings.EffectsLevel(g.Engine));
            Assert.True(ParentSettings.CalmInput(g.Engine));
            Assert.True(TapToPlace.IsOn(g.Engine));
        }
    }

    // The prefs the first run left, read back so the restart starts from them.
    private static Dictionary<string, int> PrefsLeftIn(TempDataDir dir) =>
        System.Text.Json.JsonSerializer.Deserialize<Dictionary<string, int>>(File.ReadAllText(Path.Combine(dir, "prefs")))!;

    /// <summary>
    /// One bad number for each key, such as 7 minutes when the choices are 0, 15, 30, 45 and 60, or
    /// a volume above 100 or below 0.
    /// </summary>
    public static TheoryData<string, int> DamagedEntries => new()
    {
        { ParentSettings.PlayMinutesKey, 7 },
        { ParentSettings.AdsOffKey, 2 },
        { ParentSettings.MusicLevelKey, 140 },
        { ParentSettings.EffectsLevelKey, -5 },
        { ParentSettings.CalmInputKey, 9 },
    };

    [Theory]
    [MemberData(nameof(DamagedEntries))]
    public void A_value_that_is_none_of_the_choices_is_the_default_with_one_warning(string key, int value)
    {
        using var dir = new TempDataDir();
        using var g = Returning(dir, new Dictionary<string, int> { [key] = value });
        // The settings are read again below after two seconds of running, so the single warning
        // also shows that repeated reads do not repeat it.
        g.Run(2);
        Assert.Equal(0, ParentSettings.PlayMinutes(g.Engine));
        Assert.False(ParentSettings.AdsOff(g.Engine));
        Assert.Equal(1f, ParentSettings.MusicLevel(g.Engine));
        Assert.Equal(1f, ParentSettings.EffectsLevel(g.Engine));
        Assert.False(ParentSettings.CalmInput(g.Engine));
        var warning = Assert.Single(g.Engine.Log.Lines, l => l.StartsWith("parents' corner:", StringComparison.Ordinal));
        Assert.Contains(key, warning);
    }

    [Fact]
    public void The_volumes_scale_the_sound_and_music_and_the_settings_switches_still_silence_them()
    {
        using var dir = new TempDataDir();
        using var g = Returning(dir, new Dictionary<string, int> { [ParentSettings.MusicLevelKey] = 50, [ParentSettings.EffectsLevelKey] = 25 });
        var sounds = g.Engine.Run.Sound.Value!;
        var music = g.Find("BgSound").GetComponent<AudioSource>()!;
        // The effects level is the volume itself, 25 giving 0.25, while the music level multiplies
        // the game's own MusicVolume.
        Assert.Equal(0.25f, sounds.effectSource!.Volume);
        Assert.Equal(SettingPopup.MusicVolume * 0.5f, music.Volume, 4);

        // The corner applies a change at once.
        ParentsTestKit.Corner(g).ShowCorner();
        // From 25 % the next step is 0, and the one after goes round to 100 %.
        g.TapUi("CornerEffects");
        Assert.Equal(0f, sounds.effectSource.Volume);
        g.TapUi("CornerEffects");
        Assert.Equal(1f, sounds.effectSource.Volume);
        g.TapUi("CornerClose");

        g.TapUi("SettingOpenButton");
        g.TapUi("MusicButton");
        Assert.Equal(0f, music.Volume);
        g.TapUi("MusicButton");
        // Turning the music back on must return to the level chosen in the corner, not to full
        // MusicVolume.
        Assert.Equal(SettingPopup.MusicVolume * 0.5f, music.Volume, 4);
        g.TapUi("VolumeButton");
        Assert.Equal(0f, sounds.effectSource.Volume);
    }

    [Fact]
    public void In_a_kiosk_yes_on_the_exit_popup_asks_the_gate_and_only_a_grown_up_leaves()
    {
        using var dir = new TempDataDir();
        using var g = Returning(dir, kiosk: true);
        g.Host.Back();
        Assert.True(g.Find("ExitPopBg").ActiveSelf);
        g.TapUi("ExitYes");
        Assert.False(g.Engine.QuitRequested);
        Assert.True(ParentalGate.IsOpen(g.Engine));
        g.TapUi("GateClose");
        Assert.False(g.Engine.QuitRequested);

        // The exit popup outlasts the closed gate, so Yes can be tapped again without another
        // press of the back key.
        g.TapUi("ExitYes");
        ParentalGateTests.Answer(g);
        Assert.True(g.Engine.QuitRequested);
    }

    [Fact]
    public void Without_a_kiosk_yes_quits_at_once()
    {
        using var dir = new TempDataDir();
        using var g = Returning(dir);
        g.Host.Back();
        g.TapUi("ExitYes");
        Assert.True(g.Engine.QuitRequested);
    }
}
