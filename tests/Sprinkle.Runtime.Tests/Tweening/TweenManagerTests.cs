/*
 * Tests how a TweenManager owns its tweens: adding, updating, querying, and killing by target.
 * TweenProbe supplies a manager and a float for the simpler cases, and its Step passes the same
 * time as scaled and unscaled. Other serves as a second target, so that a kill aimed at one target
 * can be told apart from a kill of the whole list. Several cases change the list from inside a
 * completion callback, while Update is still running.
 */
using System.Numerics;
using Sprinkle.Runtime.Tweening;

namespace Sprinkle.Runtime.Tests.Tweening;

public sealed class TweenManagerTests
{
    private sealed class Other
    {
        public float Value { get; set; }
    }

    [Fact]
    public void Kill_by_target_kills_only_that_targets_tweens_and_counts_them()
    {
        var probe = new TweenProbe();
        var other = new Other();
        probe.Linear(10f, 1f);
        probe.Linear(20f, 1f).SetDelay(0.5f);
        var kept = probe.Add(Tweens.To(other, () => other.Value, v => other.Value = v, 10f, 1f).SetEase(Ease.Linear));

        var killed = probe.Manager.Kill(probe);
        probe.Step(0.5f);

        Assert.Equal(2, killed);
        Assert.Equal(0f, probe.Value);
        Assert.Equal(0, probe.Completions);
        Assert.Equal(5f, other.Value, 1e-4f);
        Assert.Equal([kept], probe.Manager.ActiveTweens);
        Assert.Empty(probe.Manager.TweensOf(probe));
        Assert.Equal(0, probe.Manager.Kill(probe));
    }

    [Fact]
    public void Queries_see_every_live_tween()
    {
        var probe = new TweenProbe();
        var other = new Other();
        var a = probe.Linear(10f, 1f);
        var b = probe.Linear(10f, 2f);
        var c = probe.Add(Tweens.To(other, () => other.Value, v => other.Value = v, 1f, 3f));

        // The tween a lasts 1 s and ends on this step, so it leaves the list; b and c stay, in the
        // order they were added.
        probe.Step(1f);

        Assert.Equal(2, probe.Manager.Count);
        Assert.Equal([b], probe.Manager.TweensOf(probe));
        Assert.Equal([b, c], probe.Manager.ActiveTweens);
        Assert.True(a.IsComplete);
    }

    [Fact]
    public void Clear_kills_everything_without_completing()
    {
        var probe = new TweenProbe();
        var a = probe.Linear(10f, 1f);
        var b = probe.Linear(10f, 1f);

        probe.Manager.Clear();
        probe.Step(2f);

        Assert.Equal(0, probe.Manager.Count);
        Assert.False(a.IsActive || b.IsActive);
        Assert.Equal(0, probe.Completions);
        Assert.Equal(0f, probe.Value);
    }

    [Fact]
    public void Killing_itself_from_its_completion_callback_is_harmless()
    {
        var probe = new TweenProbe();
        Tween? tween = null;
        // The lambda refers to the variable before the tween exists, so it is declared as null
        // first. By the time the callback runs the tween is complete, and the late Kill must leave
        // IsComplete true.
        tween = probe.Add(Tweens.To(probe, () => probe.Value, v => probe.Value = v, 10f, 1f).OnComplete(() => tween!.Kill()));

        probe.Step(1f);
        probe.Step(1f);

        Assert.True(tween.IsComplete);
        Assert.Equal(10f, probe.Value);
        Assert.Equal(0, probe.Manager.Count);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_callback_may_kill_a_tween_earlier_or_later_in_the_frame(bool victimFirst)
    {
        var probe = new TweenProbe();
        var victimTarget = new Other();
        Tween Victim() => probe.Add(Tweens.To(victimTarget, () => victimTarget.Value, v => victimTarget.Value = v, 10f, 2f)
            .SetEase(Ease.Linear));

        var victim = victimFirst ? Victim() : null;
        probe.Linear(1f, 0.5f).OnComplete(() => probe.Manager.Kill(victimTarget));
        victim ??= Victim();

        // A victim added first has already played 0.5 of its 2 s, reaching 2.5, when the other
        // tween completes and kills it; one added later is killed before its turn and stays at 0.
        // Neither may move on the next step.
        probe.Step(0.5f);
        var afterKill = victimTarget.Value;
        probe.Step(0.5f);

        Assert.False(victim.IsActive);
        Assert.Equal(victimFirst ? 2.5f : 0f, afterKill, 1e-4f);
        Assert.Equal(afterKill, victimTarget.Value);
        Assert.Equal(0, probe.Manager.Count);
    }

    [Fact]
    public void A_tween_added_by_a_completion_callback_survives_and_starts_next_update()
    {
        var probe = new TweenProbe();
        Tween? next = null;
        probe.Linear(10f, 1f).OnComplete(() =>
            next = probe.Add(Tweens.To(probe, () => probe.Value, v => probe.Value = v, 0f, 1f).SetEase(Ease.Linear)));

        // The first tween ends with 0.5 s left over, which is not passed to the new tween, so the
        // value stays at 10. The next 0.25 s takes it a quarter of the way to 0, to 7.5.
        probe.Step(1.5f);

        Assert.Equal(10f, probe.Value);
        Assert.NotNull(next);
        Assert.True(next.IsActive);
        Assert.Equal([next], probe.Manager.TweensOf(probe));

        probe.Step(0.25f);

        Assert.Equal(7.5f, probe.Value, 1e-4f);
    }

    [Fact]
    public void Adding_to_a_second_manager_moves_the_tween()
    {
        var probe = new TweenProbe();
        var tween = probe.Linear(10f, 1f);
        var second = new TweenManager();

        // A tween has one manager at a time: adding it here takes it out of the first, so it isn't
        // advanced twice.
        second.Add(tween);
        probe.Step(0.5f);
        Assert.Equal(0f, probe.Value);
        second.Update(0.5f, 0.5f);

        Assert.Equal(5f, probe.Value, 1e-4f);
        Assert.Equal(0, probe.Manager.Count);
        Assert.Equal(1, second.Count);
    }

    [Fact]
    public void Vector_tweens_reach_their_end_exactly()
    {
        var manager = new TweenManager();
        var point = new Vector3(0.3f, 0.1f, 0.7f);
        var end = new Vector3(0.1f, 0.7f, 0.3f);
        var tween = Tweens.To(this, () => point, v => point = v, end, 0.3f).SetEase(Ease.OutBounce);
        manager.Add(tween);

        // Seven steps make 0.35 s for a 0.3 s tween, so rounding cannot keep it from ending.
        for (var i = 0; i < 7; i++) manager.Update(0.05f, 0.05f);

        Assert.Equal(end, point);
    }

    [Fact]
    public void Steady_updates_do_not_allocate()
    {
        var manager = new TweenManager();
        var values = new float[50];
        var points = new Vector3[50];
        for (var i = 0; i < 50; i++)
        {
            // Each lambda needs its own copy, since closures share a for variable and would read
            // 50 after the loop.
            var n = i;
            manager.Add(Tweens.To(values, () => values[n], v => values[n] = v, 1f, 0.3f + n * 0.01f)
                .SetLoops(-1, LoopType.Yoyo).SetEase((Ease)(n % 31)));
            manager.Add(Tweens.To(points, () => points[n], v => points[n] = v, Vector3.One, 0.5f)
                .SetLoops(-1).SetDelay(n * 0.001f).SetUpdate(n % 2 == 0));
        }
        // The warm-up covers about 0.167 s, longer than the largest delay of 0.049 s, so start
        // values are read before counting begins.
        for (var i = 0; i < 10; i++) manager.Update(1f / 60f, 1f / 60f);

        const int frames = 200;
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < frames; i++) manager.Update(1f / 60f, 1f / 60f);
        var perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / frames;

        Assert.Equal(100, manager.Count);
        Assert.True(perFrame < 64, $"{perFrame} bytes per frame");
    }
}
