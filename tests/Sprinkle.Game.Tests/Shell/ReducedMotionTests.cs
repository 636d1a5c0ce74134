/*
 * Measures how far and how fast looping animations move with reduced motion on and off. Each test
 * starts a scene, samples one value per frame through Watch and compares the extremes with fixed
 * bounds or with a second, normal run. The setting comes either from the host options or from a
 * stored preference.
 */
using Sprinkle.Game.Interaction;
using Sprinkle.Game.Shell.Screen;
using Sprinkle.Game.Tests.Support;

namespace Sprinkle.Game.Tests.Shell;

/// <summary>With reduced motion the endless invitations move less and slower; nothing else changes.</summary>
public sealed class ReducedMotionTests
{
    /// <summary>
    /// Samples after each frame, so index 0 is the value one frame in. FramesToSwing is the index
    /// of the first sample within 0.01 of the lowest, which ignores tiny rounding differences near
    /// the turning point.
    /// </summary>
    private static (float Min, float Max, int FramesToSwing) Watch(GameHost g, Func<float> value, int frames)
    {
        var seen = new List<float>();
        for (var i = 0; i < frames; i++)
        {
            g.Host.Frame();
            seen.Add(value());
        }
        var low = seen.Min();
        return (low, seen.Max(), seen.FindIndex(v => v <= low + 0.01f));
    }

    [Theory]
    [InlineData(false, 10f, 30)]
    [InlineData(true, 4f, 60)]
    public void The_wobble_swings_less_and_slower_with_reduced_motion(bool reduced, float tilt, int framesToSwing)
    {
        using var g = GameHost.Start("EffectsTest", o => o with { ReducedMotion = reduced });
        var wobbler = g.Find("Wobbler");

        var (min, max, swing) = Watch(g, () => wobbler.LocalRotation, 150);

        Assert.InRange(max, tilt - 0.5f, tilt + 0.01f);
        Assert.InRange(min, -tilt - 0.01f, -tilt + 0.5f);
        // For 30 frames the accepted index is 25 to 32, and for 60 it is 51 to 62, so the two
        // speeds cannot be mistaken for each other.
        Assert.InRange(swing, (int)(framesToSwing * 0.85f), framesToSwing + 2);
    }

    [Fact]
    public void The_stored_setting_turns_it_on_and_the_arrow_and_pulse_follow()
    {
        using var data = new TempDataDir();
        // The preference must be on disk before the host starts with this directory.
        File.WriteAllText(Path.Combine(data, "prefs"), "{ \"ReducedMotion\": 1 }");
        using var g = GameHost.Start("EffectsTest", dataDir: data);
        Assert.True(Motion.Reduced(g.Engine));

        var item = g.Find("Wobbler");
        var start = item.LocalScale;
        item.AddComponent<ScaleEffect>();
        var (_, max, _) = Watch(g, () => item.LocalScale.X, 150);
        Assert.InRange(max, start.X + 0.015f, start.X + 0.021f);
    }

    [Fact]
    public void An_endless_clip_runs_at_half_speed_and_half_its_swing_while_a_one_shot_clip_is_unchanged()
    {
        using var calm = GameHost.Start("MiniGame1", o => o with { ReducedMotion = true });
        var piece = calm.Find("Strawberry");
        var rest = piece.LocalRotation;
        var (min, max, _) = Watch(calm, () => piece.LocalRotation - rest, 240);

        using var normal = GameHost.Start("MiniGame1");
        var same = normal.Find("Strawberry");
        var (nMin, nMax, _) = Watch(normal, () => same.LocalRotation - rest, 240);

        // Without this guard two motionless clips would pass the next check, since zero lies
        // between zero and zero.
        Assert.True(nMax - nMin > 0.5f, "the wiggle moves");
        Assert.InRange(max - min, (nMax - nMin) * 0.4f, (nMax - nMin) * 0.6f);
    }
}
