namespace Sprinkle.Services.Ads;

/// <summary>
/// What draws a full-screen ad in the game's window (the game's ad overlay). The local networks
/// hand it each show; it reports back through the show's callbacks, on the main thread.
/// </summary>
public interface IFullScreenPresenter
{
    /// <summary>True while a full-screen ad is on screen.</summary>
    bool IsPresenting { get; }

    /// <summary>Puts the ad on screen; false when it cannot (another ad is up).</summary>
    bool Present(FullScreenShow show);
}
