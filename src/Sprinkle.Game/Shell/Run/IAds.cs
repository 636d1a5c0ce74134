using Sprinkle.Game.Shell.Guidance;

namespace Sprinkle.Game.Shell.Run;

/// <summary>
/// What the shell and the scenes ask of the ads and the analytics. The monetization part answers
/// (it registers itself with the engine when its first object wakes); the shell never names its classes.
/// </summary>
public interface IAds
{
    /// <summary>Logs an analytics event once the analytics service is ready.</summary>
    void Log(string analyticsEvent);

    /// <summary>Starts the ad network unless it already runs, then asks for the banner.</summary>
    void StartAds();

    void ShowBanner();

    void HideBanner();

    void ShowInterstitial();

    /// <summary>Opens the store page through the ad network; false when there is no network to ask.</summary>
    bool RateUs();

    /// <summary>The puzzles' ad countdown starts (or keeps) running.</summary>
    void RunAdCountdown();

    /// <summary>A full-screen ad owns the screen: nothing in the scene can be reached under it.</summary>
    bool FullScreenAdShowing { get; }

    /// <summary>The way through the full-screen ad on screen, if there is one to take now.</summary>
    Move? FullScreenAdMove();

    /// <summary>A video-ad question (watch? no internet? none ready?) is on screen.</summary>
    bool VideoPopupUp { get; }
}
