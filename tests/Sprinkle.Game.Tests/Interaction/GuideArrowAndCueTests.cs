/*
 * Checks the guide arrow and the step cue in an opened mixing scene, where the arrow starts
 * transparent. The arrow tests place it through GuideArrow, let time run and read its height to
 * follow the bob. The cue test calls StepCues.StepComplete many times and counts bursts and
 * sounds.
 */
using System.Numerics;
using Sprinkle.Game.Cooking;
using Sprinkle.Game.Interaction;
using Sprinkle.Game.Tests.Cooking;
using Sprinkle.Runtime.Components;
using Sprinkle.Runtime.Core;

namespace Sprinkle.Game.Tests.Interaction;

/// <summary>The guide arrow's placement and bob, and the step-complete cue, on the mixing scene.</summary>
public sealed class GuideArrowAndCueTests
{
    [Fact]
    public void Two_placements_in_a_row_leave_one_visible_bob_that_starts_from_the_second_point()
    {
        using var g = MixingRecipe.Open();
        var arrow = g.Find("Arrow");
        Assert.Equal(0f, arrow.Sprite!.Color.A);

        GuideArrow.Place(g.Engine, 2f, 1f);
        GuideArrow.Place(g.Engine, -1f, 0.5f);
        g.Run(0.5f);

        Assert.Single(arrow.GetComponents<DownArrowEffect>());
        Assert.Single(g.Engine.Tweens.TweensOf(arrow));
        Assert.Equal(Color.White, arrow.Sprite.Color);
        Assert.Equal(-1f, arrow.LocalPosition.X, 3);
        // The bob goes 0.2 down in half a second and back up in the next, so from 0.5 it is at 0.3
        // and then at 0.5 again.
        Assert.Equal(0.3f, arrow.LocalPosition.Y, 2);
        g.Run(0.5f);
        Assert.Equal(0.5f, arrow.LocalPosition.Y, 2);
    }

    [Fact]
    public void Making_the_arrow_transparent_keeps_its_place_and_bob()
    {
        using var g = MixingRecipe.Open();
        var arrow = g.Find("Arrow");
        GuideArrow.Place(g.Engine, 1f, 1f);
        g.Run(0.25f);
        // Read at 0.25 s, on the way down. The next reading, at 0.35 s, still comes before the
        // turn at 0.5 s and so must be lower.
        var y = arrow.LocalPosition.Y;

        GuideArrow.MakeTransparent(g.Engine);
        g.Run(0.1f);

        Assert.Equal(0f, arrow.Sprite!.Color.A);
        Assert.NotNull(arrow.GetComponent<DownArrowEffect>());
        Assert.True(arrow.LocalPosition.Y < y, "still bobbing");
    }

    [Fact]
    public void The_step_cue_cheers_and_bursts_emitters_one_to_k_minus_one_never_the_last()
    {
        using var g = MixingRecipe.Open();
        var k = g.Find("TaskParit").ChildCount;
        Assert.True(k >= 4);
        g.Audio.Clear();

        // Enough cues that every emitter but the last should be picked at least once.
        const int cues = 400;
        for (var i = 0; i < cues; i++) StepCues.StepComplete(g.Engine);

        var plays = Enumerable.Range(1, k).Select(n => g.Find("TaskP" + n).GetComponent<ParticleEmitter>()!.PlayCount).ToArray();
        Assert.All(plays[..^1], p => Assert.True(p > 0));
        Assert.Equal(0, plays[^1]);
        // The bursts add up to the number of cues, so each cue bursts one emitter.
        Assert.Equal(cues, plays.Sum());
        Assert.Equal(cues, g.Audio.OneShots.Count(c => c == "HitPS"));
        Assert.Equal(cues, g.Audio.OneShots.Count(c => c.StartsWith("Cheer", StringComparison.Ordinal)));
    }
}
