namespace Sprinkle.Desktop.Audio;

/// <summary>
/// Keeps the sound card's thread from running ahead of time. A device that takes samples at once
/// whenever asked (a null device, some virtual ones) would have the mixer make them as fast as the
/// processor can; before each block this says how long to wait so that no more than
/// <see cref="Lead"/> and a block are ever queued ahead of the clock. A real device asks at its own pace and
/// keeps less than that queued, so it is never made to wait; after a stall the clock is taken up
/// from where the samples are, never caught up in a rush. The clock is let run a little fast
/// (<see cref="Allowance"/>): a sound card's own clock may run ahead of the processor's, and one
/// made to wait for the slower clock would run dry after some minutes.
/// </summary>
public sealed class DevicePacer(int sampleRate, TimeSpan lead)
{
    private long _frames;
    private TimeSpan? _origin;

    /// <summary>How much faster than the processor's clock a device may take samples: 2000 ppm, far beyond a sound card's drift.</summary>
    public const double Allowance = 0.002;

    public TimeSpan Lead { get; } = lead;

    /// <summary>
    /// The device asks at <paramref name="now"/> (any steady clock) for <paramref name="frames"/>
    /// more: how long to wait before making them. What counts is what it still holds as it asks, so
    /// a device that only asks when it has room keeps at least <see cref="Lead"/> however large its
    /// buffer or its blocks.
    /// </summary>
    public TimeSpan NextBlock(int frames, TimeSpan now)
    {
        _origin ??= now;
        var delivered = _frames / (double)sampleRate;
        _frames += frames;
        var ahead = TimeSpan.FromSeconds(delivered - (now - _origin.Value).TotalSeconds * (1 + Allowance));
        if (ahead < TimeSpan.Zero)
        {
            _origin = now - TimeSpan.FromSeconds(delivered / (1 + Allowance));
            return TimeSpan.Zero;
        }
        return ahead > Lead ? ahead - Lead : TimeSpan.Zero;
    }
}
