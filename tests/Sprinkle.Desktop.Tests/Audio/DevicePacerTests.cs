/*
 * Drives DevicePacer with simulated sound devices. NextBlock takes a block's length in frames and
 * the current time and returns how long to hold the block; each test keeps its own clock and moves
 * it on by that wait. The tests pin both sides of the balance: holding a block too long starves
 * the device, and holding it too briefly lets sound pile up ahead of the clock.
 */
using Sprinkle.Desktop.Audio;

namespace Sprinkle.Desktop.Tests.Audio;

/// <summary>The pacer against made-up devices on a made-up clock: nothing here waits.</summary>
public class DevicePacerTests
{
    private const int Rate = 44100;
    /// <summary>
    /// 1323 frames at 44100 Hz.
    /// </summary>
    private static readonly TimeSpan Lead = TimeSpan.FromMilliseconds(30);

    /// <summary>
    /// The last block of the first fill is asked for with 882, 1024 or 0 frames already queued, in
    /// each case less than the lead.
    /// </summary>
    [Theory]
    [InlineData(441, 3)]
    [InlineData(1024, 2)]
    [InlineData(2205, 1)]
    public void A_device_that_asks_at_its_own_pace_is_never_held(int period, int periodsBuffered)
    {
        var pacer = new DevicePacer(Rate, Lead);
        var now = TimeSpan.FromSeconds(5);
        // It fills its buffer at once, then asks for one period each time one has played.
        for (var i = 0; i < periodsBuffered; i++) Assert.Equal(TimeSpan.Zero, pacer.NextBlock(period, now));
        for (var i = 0; i < 10_000; i++)
        {
            now += TimeSpan.FromSeconds(period / (double)Rate);
            Assert.Equal(TimeSpan.Zero, pacer.NextBlock(period, now));
        }
    }

    /// <summary>
    /// Drift is a fraction of the rate: at 1000e-6 the device plays 44.1 frames a second more than
    /// the clock expects, 158,760 over the simulated hour.
    /// </summary>
    [Theory]
    [InlineData(441, 0.0)]
    [InlineData(441, 100e-6)]
    [InlineData(1024, 1000e-6)]
    [InlineData(441, -100e-6)]
    public void A_device_whose_clock_drifts_from_the_processors_never_runs_dry(int period, double drift)
    {
        var pacer = new DevicePacer(Rate, Lead);
        var deviceRate = Rate * (1 + drift);
        var capacity = 3 * period;
        double t = 0;
        long delivered = 0;
        while (t < 3600)
        {
            // What was delivered less what has been played. With no room for a period, the next
            // line moves the time to when exactly capacity − period frames remain.
            var buffered = delivered - t * deviceRate;
            // It asks once it has room for a period.
            if (buffered + period > capacity + 1e-6) t = (delivered + period - capacity) / deviceRate;
            // The buffer is lowest after the wait and before the block arrives, so that is where
            // it is checked.
            t += pacer.NextBlock(period, TimeSpan.FromSeconds(t)).TotalSeconds;
            Assert.True(delivered - t * deviceRate >= 0, $"ran dry at {t:F1} s");
            delivered += period;
        }
    }

    [Theory]
    [InlineData(441)]
    [InlineData(64)]
    [InlineData(8192)]
    public void A_device_that_never_blocks_is_fed_no_faster_than_the_clock(int period)
    {
        var pacer = new DevicePacer(Rate, Lead);
        var now = TimeSpan.Zero;
        long frames = 0;
        while (frames < Rate * 10L)
        {
            now += TimeSpan.FromMicroseconds(20) + pacer.NextBlock(period, now);
            frames += period;
            // The clock is stretched by the pacer's allowance, since blocks may go slightly faster
            // than real time. A block can pass with the lead already queued and then adds its own
            // length, hence the limit below.
            var queued = TimeSpan.FromSeconds(frames / (double)Rate) - now * (1 + DevicePacer.Allowance);
            Assert.True(queued <= Lead + TimeSpan.FromSeconds(period / (double)Rate), $"{queued} queued ahead");
        }
        // The same limit over the whole run: for 441 frames, ten seconds of sound must take at
        // least 9.96 s on the stretched clock.
        Assert.True(now * (1 + DevicePacer.Allowance) >= TimeSpan.FromSeconds(10) - Lead - TimeSpan.FromSeconds(period / (double)Rate));
    }

    [Fact]
    public void After_a_stall_the_device_is_not_rushed_to_catch_up()
    {
        var pacer = new DevicePacer(Rate, Lead);
        var now = TimeSpan.Zero;
        // Brings the pacer to its steady state before the stall.
        for (var i = 0; i < 100; i++) now += pacer.NextBlock(441, now);
        now += TimeSpan.FromSeconds(2);
        var unheld = 0;
        for (var i = 0; i < 100; i++)
        {
            var wait = pacer.NextBlock(441, now);
            // A block is 10 ms, so the 30 ms lead covers three, and one more may pass at the edge;
            // catching up would let about 200 through.
            if (wait == TimeSpan.Zero) unheld++;
            now += wait;
        }
        // At most the lead's worth of blocks goes through at once, not the two seconds missed.
        Assert.InRange(unheld, 1, 4);
    }
}
