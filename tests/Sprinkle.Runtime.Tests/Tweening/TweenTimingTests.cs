/*
 * Pins down how a tween spends time: delay first, then legs, with leftover seconds flowing from
 * one into the next, and completion after the last leg. TweenProbe holds the manager and the
 * value, and its Linear tweens usually run from 0 to 10 over 1 s, so the value reads as ten times
 * the progress. Tests that separate scaled from unscaled time call Manager.Update with two
 * different amounts, scaled first.
 */
using Sprinkle.Runtime.Tweening;

namespace Sprinkle.Runtime.Tests.Tweening;

public sealed class TweenTimingTests
{
    /// <summary>
    /// Yoyo at 3.75 s is in its fourth leg, which runs backward, so 0.75 of it leaves 2.5. An even
    /// number of yoyo legs ends at the start value 0, an odd number at 10. A count of 0 plays one
    /// leg, and -1 does not complete even after 10,000 legs in a single step.
    /// </summary>
    [Theory]
    // loops, type, seconds played in one step, value, complete
    [InlineData(3, LoopType.Restart, 0.5f, 5f, false)]
    [InlineData(3, LoopType.Restart, 1.25f, 2.5f, false)]
    [InlineData(3, LoopType.Restart, 2.75f, 7.5f, false)]
    [InlineData(3, LoopType.Restart, 3f, 10f, true)]
    [InlineData(3, LoopType.Restart, 9f, 10f, true)]
    [InlineData(4, LoopType.Yoyo, 0.25f, 2.5f, false)]
    [InlineData(4, LoopType.Yoyo, 1.25f, 7.5f, false)]
    [InlineData(4, LoopType.Yoyo, 2.5f, 5f, false)]
    [InlineData(4, LoopType.Yoyo, 3.75f, 2.5f, false)]
    [InlineData(4, LoopType.Yoyo, 4f, 0f, true)]
    [InlineData(3, LoopType.Yoyo, 3f, 10f, true)]
    [InlineData(0, LoopType.Yoyo, 0.5f, 5f, false)]
    [InlineData(0, LoopType.Yoyo, 1f, 10f, true)]
    [InlineData(1, LoopType.Restart, 1f, 10f, true)]
    [InlineData(-1, LoopType.Restart, 12.25f, 2.5f, false)]
    [InlineData(-1, LoopType.Yoyo, 13.25f, 7.5f, false)]
    [InlineData(-1, LoopType.Yoyo, 10000.5f, 5f, false)]
    public void Loops_play_their_legs_with_leftover_time_carried(
        int loops, LoopType type, float played, float expected, bool complete)
    {
        var probe = new TweenProbe();
        var tween = probe.Linear(10f, 1f).SetLoops(loops, type);

        probe.Step(played);

        Assert.Equal(expected, probe.Value, 1e-3f);
        Assert.Equal(complete, tween.IsComplete);
        Assert.Equal(complete ? 1 : 0, probe.Completions);
    }

    [Fact]
    public void Leftover_time_carries_across_uneven_frames()
    {
        var probe = new TweenProbe();
        probe.Linear(10f, 1f).SetLoops(3, LoopType.Yoyo);
        // Total time is 0.7, 0.9, 1.4, 1.9, 2.3 and 3.3 s; the second leg runs backward, so 1.4 s
        // gives 6 and 1.9 s gives 1.
        var expected = new[] { 7f, 9f, 6f, 1f, 3f, 10f };

        var values = new List<float>();
        foreach (var dt in new[] { 0.7f, 0.2f, 0.5f, 0.5f, 0.4f, 1f })
        {
            probe.Step(dt);
            values.Add(probe.Value);
        }

        Assert.Equal(expected, values, (a, b) => MathF.Abs(a - b) < 1e-3f);
        Assert.Equal(1, probe.Completions);
    }

    [Fact]
    public void Yoyo_backward_leg_eases_the_reversed_time()
    {
        var probe = new TweenProbe();
        probe.Linear(10f, 1f).SetEase(Ease.InQuad).SetLoops(2, LoopType.Yoyo);

        // At 1.25 s the backward leg is a quarter done, so the value is 10·0.75² = 5.625;
        // mirroring would give 9.375.
        probe.Step(1.25f);

        // start + (end - start)·ease(1 - 0.25), not a mirrored 1 - ease(0.25).
        Assert.Equal(5.625f, probe.Value, 1e-4f);
    }

    [Fact]
    public void Completion_runs_once_after_the_final_value_is_applied()
    {
        var probe = new TweenProbe();
        var seen = new List<float>();
        probe.Add(Tweens.To(probe, () => probe.Value, v => probe.Value = v, 10f, 1f)
            .SetLoops(2).OnComplete(() => seen.Add(probe.Value)));

        // Three seconds are played for two 1 s legs, so a callback repeated per leg or after the
        // end would add more entries to the list.
        for (var i = 0; i < 30; i++) probe.Step(0.1f);

        Assert.Equal([10f], seen);
    }

    [Fact]
    public void Endless_loops_never_complete()
    {
        var probe = new TweenProbe();
        var tween = probe.Linear(10f, 0.5f).SetLoops(-1, LoopType.Yoyo);

        for (var i = 0; i < 600; i++) probe.Step(1f / 60f);
        probe.Step(1000f);

        Assert.True(tween.IsActive);
        Assert.False(tween.IsComplete);
        Assert.Equal(0, probe.Completions);
        Assert.Equal(1, probe.Manager.Count);
    }

    [Fact]
    public void Kill_stops_where_it_is_without_completing()
    {
        var probe = new TweenProbe();
        var tween = probe.Linear(10f, 1f);
        probe.Step(0.4f);

        tween.Kill();
        probe.Step(1f);

        Assert.Equal(4f, probe.Value, 1e-4f);
        Assert.False(tween.IsActive);
        Assert.False(tween.IsComplete);
        Assert.Equal(0, probe.Completions);
        Assert.Equal(0, probe.Manager.Count);
    }

    [Fact]
    public void Delay_waits_then_reads_the_start_value()
    {
        var probe = new TweenProbe();
        probe.Linear(10f, 1f).SetDelay(0.5f);

        probe.Step(0.25f);
        Assert.Equal(0f, probe.Value);
        probe.Value = 4f;
        // 0.25 s finishes the delay and the other 0.5 s carries into the tween.
        probe.Step(0.75f);

        Assert.Equal(7f, probe.Value, 1e-4f);
    }

    [Fact]
    public void Delay_applies_only_before_the_first_leg()
    {
        var probe = new TweenProbe();
        probe.Linear(10f, 1f).SetDelay(0.5f).SetLoops(2);

        // After the 0.5 s delay 1.5 s remain, which ends halfway through the second leg. A delay
        // repeated before that leg would leave no time for it.
        probe.Step(2f);

        Assert.Equal(5f, probe.Value, 1e-4f);
    }

    [Fact]
    public void Start_value_is_read_on_the_first_update_not_at_creation()
    {
        var probe = new TweenProbe();
        probe.Linear(10f, 1f);

        probe.Value = 6f;
        probe.Step(0.5f);

        Assert.Equal(8f, probe.Value, 1e-4f);
    }

    [Fact]
    public void Zero_time_scale_freezes_scaled_tweens_but_not_unscaled_ones()
    {
        var probe = new TweenProbe();
        var scaled = new TweenProbe();
        probe.Linear(10f, 1f).SetUpdate(true);
        // This tween sits in probe's manager although it writes to the second probe, so both get
        // the same Update: no scaled time and 0.1 s unscaled.
        probe.Add(Tweens.To(scaled, () => scaled.Value, v => scaled.Value = v, 10f, 1f).SetEase(Ease.Linear));

        for (var i = 0; i < 5; i++) probe.Manager.Update(0f, 0.1f);

        Assert.Equal(0f, scaled.Value);
        Assert.Equal(5f, probe.Value, 1e-4f);
    }

    [Fact]
    public void Zero_time_scale_holds_the_delay_too()
    {
        var probe = new TweenProbe();
        probe.Linear(10f, 1f).SetDelay(0.2f);

        // A full second passes in unscaled time, but the delay counts scaled time and does not
        // move. The start is then read as 3, and half of the remaining 7 gives 6.5.
        probe.Manager.Update(0f, 1f);
        probe.Value = 3f;
        probe.Manager.Update(0.2f, 0.2f);
        probe.Manager.Update(0.5f, 0.5f);

        Assert.Equal(6.5f, probe.Value, 1e-4f);
    }

    [Fact]
    public void Zero_duration_completes_on_its_first_update()
    {
        var probe = new TweenProbe();
        var tween = probe.Linear(10f, 0f);

        probe.Step(0.016f);

        Assert.Equal(10f, probe.Value);
        Assert.True(tween.IsComplete);
        Assert.Equal(1, probe.Completions);
    }

    [Fact]
    public void Default_ease_is_out_quad()
    {
        var probe = new TweenProbe();
        probe.Add(Tweens.To(probe, () => probe.Value, v => probe.Value = v, 10f, 1f));

        probe.Step(0.5f);

        Assert.Equal(7.5f, probe.Value, 1e-4f);
    }

    [Theory]
    [InlineData(false, 1.70158f)]
    [InlineData(true, 3f)]
    public void Back_ease_overshoots_by_the_default_or_the_given_amount(bool given, float overshoot)
    {
        var probe = new TweenProbe();
        var tween = probe.Linear(10f, 1f);
        if (given) tween.SetEase(Ease.InBack, overshoot);
        else tween.SetEase(Ease.InBack);

        probe.Step(0.5f);

        // InBack at half time is 0.25·((s + 1)·0.5 - s), scaled by 10: about -0.877 for the
        // default and -2.5 for 3.
        Assert.Equal(10f * 0.25f * ((overshoot + 1f) * 0.5f - overshoot), probe.Value, 1e-4f);
    }

    [Fact]
    public void Ease_shape_reaches_the_tween()
    {
        var probe = new TweenProbe();
        probe.Linear(10f, 0.5f).SetEase(Ease.OutElastic, 0.25f, 0.25f);

        // 0.125 s of a 0.5 s tween is p = 0.25, where this shape gives 1.1767767, so amplitude and
        // period must both have been passed on.
        probe.Step(0.125f);

        Assert.Equal(11.767767f, probe.Value, 1e-4f);
    }

    [Fact]
    public void Elapsed_counts_the_current_leg()
    {
        var probe = new TweenProbe();
        var tween = probe.Linear(10f, 1f).SetDelay(0.5f).SetLoops(3);

        // 2.25 s less the 0.5 s delay is 1.75 s, so the second leg has run 0.75 s; the delay and
        // the finished leg are not counted.
        probe.Step(2.25f);

        Assert.Equal(0.75f, tween.Elapsed, 1e-4f);
    }
}
