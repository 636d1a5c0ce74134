namespace Sprinkle.Services.Ads;

/// <summary>
/// One full-screen ad handed to the presenter. A rewarded show pays out only when its video has
/// played to the end; the presenter then calls <see cref="Earned"/> before <see cref="Closed"/>.
/// </summary>
public sealed class FullScreenShow
{
    private readonly Action _earned;
    private readonly Action<bool> _closed;
    private bool _earnedOnce;
    private bool _closedOnce;

    public FullScreenShow(AdFormat format, HouseCreative creative, bool rewarded, Action earned, Action<bool> closed)
    {
        Format = format;
        Creative = creative;
        Rewarded = rewarded;
        _earned = earned;
        _closed = closed;
    }

    public AdFormat Format { get; }
    public HouseCreative Creative { get; }
    public bool Rewarded { get; }
    public bool IsEarned => _earnedOnce;
    public bool IsClosed => _closedOnce;

    /// <summary>The video played to its end: the reward is earned (once).</summary>
    public void Earned()
    {
        if (_earnedOnce || _closedOnce || !Rewarded) return;
        _earnedOnce = true;
        _earned();
    }

    /// <summary>The ad left the screen (once); <paramref name="watchedToEnd"/> is false for an early close.</summary>
    public void Closed(bool watchedToEnd)
    {
        if (_closedOnce) return;
        _closedOnce = true;
        _closed(watchedToEnd);
    }
}
