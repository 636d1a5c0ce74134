namespace Sprinkle.Desktop.Audio;

/// <summary>
/// Keeps the sound card's thread from running ahead of time. A device that takes samples at once
/// whenever asked (a null device, some virtual ones) would have the mixer make them as fast as the
/// processor can; after each block this says how long to wait so that no more than
/// <see cref="Lead"/> is ever queued ahead of the clock. A real device asks at its own pace and
/// keeps less than that queued, so it is never made to wait; after a stall the clock is taken up
/// from where the samples are, never caught up in a rush.
/// </summary>
public sealed class DevicePacer(int sampleRate, TimeSpan lead)
{
    private long _frames;
    private TimeSpan? _origin;

    public TimeSpan Lead { get; } = lead;

    /// <summary><paramref name="frames"/> more were handed to the device at <paramref name="now"/> (any steady clock): how long to wait before the next block.</summary>
    public TimeSpan Delivered(int frames, TimeSpan now)
    {
        _origin ??= now;
        _frames += frames;
        var ahead = TimeSpan.FromSeconds(_frames / (double)sampleRate) - (now - _origin.Value);
        if (ahead < TimeSpan.Zero)
        {
            _origin = now - TimeSpan.FromSeconds(_frames / (double)sampleRate);
            return TimeSpan.Zero;
        }
        return ahead > Lead ? ahead - Lead : TimeSpan.Zero;
    }
}
