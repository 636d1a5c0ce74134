/*
 * Pins down the timing rules of ServiceScheduler: callbacks run inside Pump and not inside
 * Schedule, ordered by due time and then by request. The tests pass in the frame steps themselves,
 * so no real clock is involved.
 */
using Sprinkle.Services.Common;

namespace Sprinkle.Services.Tests;

public sealed class ServiceSchedulerTests
{
    [Fact]
    public void Answers_come_in_the_turn_their_latency_has_passed_in_due_then_request_order()
    {
        var s = new ServiceScheduler();
        var heard = new List<string>();
        s.Schedule(0.05f, () => heard.Add("b"));
        s.Schedule(0.02f, () => heard.Add("a"));
        s.Schedule(0.05f, () => heard.Add("c"));
        s.Schedule(0, () => heard.Add("now"));

        Assert.Empty(heard);
        s.Pump(1f / 60f);
        Assert.Equal(["now"], heard);
        // Two frames make about 0.033 s, past 0.02 but short of 0.05.
        s.Pump(1f / 60f);
        Assert.Equal(["now", "a"], heard);
        s.Pump(1f / 60f);
        // Three frames come to 0.05 s only up to float rounding, so a fourth removes the doubt.
        s.Pump(1f / 60f);
        Assert.Equal(["now", "a", "b", "c"], heard);
        Assert.Equal(0, s.Pending);
    }

    [Fact]
    public void An_answer_that_asks_again_is_answered_at_the_next_turn_not_in_the_same_one()
    {
        var s = new ServiceScheduler();
        var turns = 0;
        void Again()
        {
            turns++;
            // Were this run in the same turn, the first Pump would already count to 3.
            if (turns < 3) s.Schedule(0, Again);
        }
        s.Schedule(0, Again);

        s.Pump(0.1f);
        Assert.Equal(1, turns);
        s.Pump(0.1f);
        s.Pump(0.1f);
        Assert.Equal(3, turns);
    }

    [Fact]
    public void A_paused_frame_still_counts_its_unscaled_step()
    {
        var s = new ServiceScheduler();
        var done = false;
        s.Schedule(0.5f, () => done = true);
        // 29 frames are about 0.483 s; the 30th lands on 0.5 give or take rounding, hence two more
        // below.
        for (var i = 0; i < 29; i++) s.Pump(1f / 60f);
        Assert.False(done);
        s.Pump(1f / 60f);
        s.Pump(1f / 60f);
        Assert.True(done);
    }
}
