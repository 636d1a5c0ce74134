/*
 * Looks up the run's ad objects afresh on each call instead of caching them, so a request made
 * while its object is absent does nothing or answers false.
 */
using Sprinkle.Game.Shell.Guidance;
using Sprinkle.Game.Shell.Run;
using Sprinkle.Runtime.Core;

namespace Sprinkle.Game.Monetization;

/// <summary>The ads as the shell and the scenes see them: each answer goes to the run's ad object of its kind, if it is there.</summary>
public sealed class ShellAds(Engine engine) : IAds
{
    private AdsRun Ads => engine.AdsRun;

    public void Log(string analyticsEvent) => AnalyticsInit.Log(engine, analyticsEvent);

    public void StartAds()
    {
        if (Ads.MobAds.Value is not { } ads) return;
        if (!ads.initialized) ads.InitializeAds();
        // Start-up may still be under way, in which case this only records the wish, and
        // OnInitialized requests the banner later.
        ads.ShowBanner();
    }

    public void ShowBanner() => Ads.MobAds.Value?.ShowBanner();

    public void HideBanner() => Ads.MobAds.Value?.HideBanner();

    public void ShowInterstitial() => Ads.MobAds.Value?.ShowInterstitial();

    /// <summary>
    /// False means there was no ad manager to open the store page.
    /// </summary>
    public bool RateUs()
    {
        if (Ads.MobAds.Value is not { } ads) return false;
        ads.RateUs();
        return true;
    }

    public void RunAdCountdown()
    {
        // Only lets the countdown run; the time left is not reset.
        if (Ads.AdCountdown.Value is { } countdown) countdown.timerIsRunning = true;
    }

    public bool FullScreenAdShowing => HouseAdOverlay.FullScreenAdShowing(engine);

    public Move? FullScreenAdMove() => HouseAdGuide.NextMove(engine);

    public bool VideoPopupUp =>
        Ads.RewardedVideo.Value is { } videos && (Up(videos.videoAdPopUp) || Up(videos.NoInternetPopUp) || Up(videos.RewardedVideoNotAvailablePopUp));

    /// <summary>
    /// A popup under an inactive parent counts as down, as does a missing one.
    /// </summary>
    private static bool Up(GameObject? popup) => popup is { ActiveInHierarchy: true };
}
