/*
 * Steps interface effects and safe-area fitting on a GameHost and checks the numbers they leave on
 * the objects. The motion tests sample local rotation and scale frame by frame, or compare them
 * before and after a pause. The fitting tests change Device.SafeAreaOverride, step one frame and
 * read the UiRect anchors, which are fractions of a 1920 by 1080 screen. Every test starts and
 * disposes its own host, so no pose or override passes from one to the next.
 */
using System.Numerics;
using Sprinkle.Game.Shell.Menus;
using Sprinkle.Game.Tests.Support;
using Sprinkle.Runtime.Core;
using Sprinkle.Runtime.Ui;

namespace Sprinkle.Game.Tests.Shell;

public sealed class InterfaceEffectsTests
{
    private static UiRect Rect(GameHost g, string name) => g.Find(name).GetComponent<UiRect>()!;

    [Fact]
    public void The_wobble_rocks_between_plus_and_minus_ten_degrees_every_half_second()
    {
        using var g = GameHost.Start("EffectsTest");
        var wobbler = g.Find("Wobbler");
        var angles = new List<float>();
        // Ninety frames of a sixtieth are 1.5 s, three half-second swings, so both extremes are
        // sure to be sampled.
        for (var i = 0; i < 90; i++)
        {
            g.Host.Frame();
            angles.Add(wobbler.LocalRotation);
        }

        Assert.InRange(angles.Max(), 9.5f, 10.01f);
        Assert.InRange(angles.Min(), -10.01f, -9.5f);
        // The first swing goes to the negative side and gets there after about 30 frames.
        // FindIndex gives -1 when no sample qualifies, which falls outside the range and fails
        // too.
        var first = angles.FindIndex(a => a < -9.5f);
        Assert.InRange(first, 26, 31);
    }

    [Fact]
    public void The_ad_pulse_takes_both_axes_from_the_x_scale_and_flattens_depth()
    {
        using var g = GameHost.Start("EffectsTest");
        var ad = g.Find("TallAd");
        var scales = new List<Vector3>();
        for (var i = 0; i < 30; i++)
        {
            g.Host.Frame();
            scales.Add(ad.LocalScale);
        }

        // The second last sample is frame 29 of 30, just short of half a second. Compared at one
        // decimal, X and Y must both read 1.1.
        var endOfSwell = scales[^2];
        Assert.Equal(1.1f, endOfSwell.X, 1);
        Assert.Equal(1.1f, endOfSwell.Y, 1);
        Assert.Equal(0f, endOfSwell.Z, 2);
        Assert.All(scales, s => Assert.True(s.Y < 2.05f));
    }

    [Fact]
    public void Both_effects_stop_while_the_settings_panel_is_open_and_go_on_when_it_closes()
    {
        using var g = GameHost.Start("EffectsTest");
        g.Run(0.3f);
        var wobbler = g.Find("Wobbler");
        var ad = g.Find("TallAd");
        g.TapUi("SettingOpenButton");
        // The pose is read after the tap, so whatever moved before the panel opened does not
        // count.
        var rotation = wobbler.LocalRotation;
        var scale = ad.LocalScale;

        g.Run(2);
        Assert.Equal(rotation, wobbler.LocalRotation);
        Assert.Equal(scale, ad.LocalScale);

        g.TapUi("SettingCloseButton");
        g.Run(0.1f);
        Assert.NotEqual(rotation, wobbler.LocalRotation);
        Assert.NotEqual(scale, ad.LocalScale);
    }

    [Fact]
    public void A_panel_covers_the_safe_area_from_its_start_and_refits_within_one_frame_of_a_change()
    {
        // The override is in the options, so it already holds when the scene starts: 96 / 1920 =
        // 0.05 and (96 + 1728) / 1920 = 0.95.
        using var g = GameHost.Start("EffectsTest", o => o with
        {
            Device = new Runtime.Services.Device { SafeAreaOverride = new RectF(96, 0, 1728, 1080) },
        });
        var panel = Rect(g, "SafePanel");
        Assert.Equal(new Vector2(0.05f, 0), panel.AnchorMin);
        Assert.Equal(new Vector2(0.95f, 1), panel.AnchorMax);

        // Now the inset is vertical: 54 / 1080 = 0.05 and (54 + 972) / 1080 = 0.95, while the
        // horizontal anchors must return to 0 and 1.
        g.Device.SafeAreaOverride = new RectF(0, 54, 1920, 972);
        g.Host.Frame();

        Assert.Equal(new Vector2(0, 0.05f), panel.AnchorMin);
        Assert.Equal(new Vector2(1, 0.95f), panel.AnchorMax);
        Assert.Equal(Vector2.Zero, panel.SizeDelta);
    }

    [Fact]
    public void A_panel_disabled_during_a_change_keeps_its_old_fit_until_the_next_change()
    {
        using var g = GameHost.Start("EffectsTest");
        var sleeping = g.Find("SleepingPanel");
        sleeping.SetActive(false);
        g.Device.SafeAreaOverride = new RectF(192, 0, 1536, 1080);
        // The change passes in this frame while the panel is off. Switching it on again does not
        // refit it, so its anchor stays 0 while SafePanel moves to 192 / 1920 = 0.1.
        g.Host.Frame();
        sleeping.SetActive(true);
        g.Host.Frame();

        Assert.Equal(Vector2.Zero, Rect(g, "SleepingPanel").AnchorMin);
        Assert.Equal(new Vector2(0.1f, 0), Rect(g, "SafePanel").AnchorMin);

        // Only the left side is inset here, since 96 + 1824 = 1920, so the upper anchor ends at 1.
        g.Device.SafeAreaOverride = new RectF(96, 0, 1824, 1080);
        g.Host.Frame();
        Assert.Equal(new Vector2(0.05f, 0), Rect(g, "SleepingPanel").AnchorMin);
        Assert.Equal(new Vector2(1, 1), Rect(g, "SleepingPanel").AnchorMax);
    }

    [Fact]
    public void The_menu_and_the_settings_button_follow_a_notch()
    {
        using var g = GameHost.Start("MainMenu");
        var button = g.Find("SettingOpenButton");
        var before = g.Host.ScreenCenterOf(button);
        // The right edge moves in by 1920 - 1800 = 120 pixels, and the button must move by as
        // much. The anchor becomes 1800 / 1920 = 0.9375.
        g.Device.SafeAreaOverride = new RectF(0, 0, 1800, 1080);
        g.Host.Frame();

        Assert.Equal(before.X - 120, g.Host.ScreenCenterOf(button).X, 1);
        Assert.Equal(new Vector2(0.9375f, 1), Rect(g, "MenuSafeArea").AnchorMax);
    }
}
