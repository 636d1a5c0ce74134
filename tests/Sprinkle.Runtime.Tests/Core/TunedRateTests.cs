/*
 * Checks that rates tuned for sixty steps a second give the same result at other frame rates, both
 * as a continuous share (TunedRate) and as whole steps counted from elapsed time (StepClock).
 */
using Sprinkle.Runtime.Core;

namespace Sprinkle.Runtime.Tests.Core;

public sealed class TunedRateTests
{
    [Theory]
    [InlineData(0.1f)]
    [InlineData(0.005f)]
    [InlineData(0.5f)]
    public void One_step_covers_exactly_the_tuned_share_and_a_pause_none(float perStep)
    {
        Assert.Equal(perStep, TunedRate.Share(perStep, TunedRate.Step));
        Assert.Equal(0f, TunedRate.Share(perStep, 0));
    }

    [Theory]
    [InlineData(30)]
    [InlineData(144)]
    [InlineData(240)]
    public void Shares_over_a_second_of_frames_add_up_to_sixty_steps(int framesPerSecond)
    {
        var left = 1f;
        for (var i = 0; i < framesPerSecond; i++) left -= TunedRate.Share(0.1f, 1f / framesPerSecond) * left;
        // Each frame takes its share of what is left, so the remainders multiply. At 30 frames a
        // second a frame spans two steps and takes 1 - 0.9 * 0.9 = 0.19, not 0.2.
        Assert.Equal(MathF.Pow(0.9f, 60), left, 5);
    }

    [Theory]
    [InlineData(30, 60)]
    [InlineData(60, 60)]
    [InlineData(144, 60)]
    [InlineData(240, 60)]
    [InlineData(1, 60)]
    public void A_step_clock_counts_sixty_steps_in_a_second_at_any_frame_rate(int framesPerSecond, int steps)
    {
        var clock = new StepClock();
        var counted = 0;
        // A hair more than a second, so float sums that fall just short still finish the last step.
        for (var i = 0; i < framesPerSecond; i++) counted += clock.Advance(1.0001f / framesPerSecond);
        Assert.Equal(steps, counted);
    }

    [Fact]
    public void At_sixty_frames_a_second_every_frame_is_one_step_and_a_paused_frame_none()
    {
        var clock = new StepClock();
        for (var i = 0; i < 600; i++) Assert.Equal(1, clock.Advance(TunedRate.Step));
        Assert.Equal(0, clock.Advance(0));
        Assert.Equal(0, clock.Advance(TunedRate.Step / 2));
        // The clock holds half a step here. Without the reset the next half would complete it and
        // Advance would return 1.
        clock.Reset();
        Assert.Equal(0, clock.Advance(TunedRate.Step / 2));
    }
}
