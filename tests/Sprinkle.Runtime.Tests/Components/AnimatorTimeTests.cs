/*
 * Checks that a time scale of zero stops an Animator, unless its UnscaledTime flag lets it run on
 * real step time.
 */
using Sprinkle.Runtime.Assets;
using Sprinkle.Runtime.Components;
using Sprinkle.Runtime.Core;

namespace Sprinkle.Runtime.Tests.Components;

public sealed class AnimatorTimeTests
{
    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 90f)]
    public void Paused_game_time_freezes_a_clip_unless_it_plays_on_unscaled_time(bool unscaled, float rotationAfterOneSecond)
    {
        using var content = new TestContent();
        using var engine = content.Engine();
        var obj = engine.CreateObject("Spinner");
        var animator = obj.AddComponent<Animator>();
        animator.UnscaledTime = unscaled;
        animator.Clips.Add(AnimationClip.Parse("Spin", "length: 2\ntracks:\n  - property: rotation\n    keys: [[0, 0], [2, 180]]\n"));
        animator.Play("Spin");
        engine.Time.TimeScale = 0;
        // Sixty steps of 1/60 s make one second, half of the 2 s clip, so the rotation from 0 to
        // 180 has reached 90 if it runs at all.
        for (var i = 0; i < 60; i++) engine.Step(1f / 60f);

        Assert.Equal(rotationAfterOneSecond, obj.LocalRotation, 1);
    }
}
