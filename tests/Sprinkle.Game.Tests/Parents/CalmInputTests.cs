/*
 * Checks that calm input, once its pref is 1, ignores a repeated press on one object within half a
 * second. One test asks CalmInput.Allow directly about two presses with a measured gap between
 * them. The other taps the real settings buttons and reads the pref they change. Both write the
 * prefs before GameHost.Start, so the game begins with calm input already set.
 */
using Sprinkle.Game.Shell.Parents;
using Sprinkle.Game.Tests.Shell;
using Sprinkle.Game.Tests.Support;

namespace Sprinkle.Game.Tests.Parents;

public sealed class CalmInputTests
{
    /// <summary>
    /// The gaps 0.45 and 0.55 lie on either side of the half-second limit; the last two rows keep a
    /// short gap but change the object or turn calm input off.
    /// </summary>
    public static TheoryData<bool, float, bool, bool> Presses => new()
    {
        // calm on, seconds between the presses, on the same object, the second press goes through
        { true, 0.1f, true, false },
        { true, 0.45f, true, false },
        { true, 0.55f, true, true },
        { true, 0.1f, false, true },
        { false, 0.1f, true, true },
    };

    [Theory]
    [MemberData(nameof(Presses))]
    public void A_second_press_on_the_same_object_within_half_a_second_of_game_time_is_ignored(bool calm, float gap, bool same, bool second)
    {
        using var dir = new TempDataDir();
        ParentsTestKit.WritePrefs(dir, new Dictionary<string, int> { [ParentSettings.CalmInputKey] = calm ? 1 : 0 });
        using var g = GameHost.Start("MainMenu", dataDir: dir);
        var first = g.Find("PlayButton");
        var other = g.Find("RateButton");
        Assert.True(CalmInput.Allow(g.Engine, first));
        g.Run(gap);
        Assert.Equal(second, CalmInput.Allow(g.Engine, same ? first : other));
    }

    [Fact]
    public void Mashing_a_switch_turns_it_once_and_a_calm_tap_later_turns_it_back()
    {
        using var dir = new TempDataDir();
        ParentsTestKit.WritePrefs(dir, new Dictionary<string, int> { [ParentSettings.CalmInputKey] = 1 });
        using var g = GameHost.Start("MainMenu", dataDir: dir);
        g.TapUi("SettingOpenButton");
        // The panel pauses the game; the window is counted all the same.
        Assert.Equal(0, g.Engine.Time.TimeScale);
        // Four is an even number: if all the taps counted, Volume would go from 1 through 0, 1, 0
        // and end at 1, so ending at 0 shows that taps were dropped.
        for (var i = 0; i < 4; i++) g.TapUi("VolumeButton");
        Assert.Equal(0, g.Engine.Prefs.GetInt("Volume"));
        g.Run(0.6f);
        g.TapUi("VolumeButton");
        Assert.Equal(1, g.Engine.Prefs.GetInt("Volume"));
    }
}
