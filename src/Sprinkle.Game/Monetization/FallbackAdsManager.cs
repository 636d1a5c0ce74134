/*
 * Runs the second network from start-up to reward. Awake claims the run's slot and picks the unit
 * ids, Start initialises the network with this object as listener, and OnInitializationComplete
 * requests the first ads. From then on the network's callbacks drive it: a show that starts
 * requests its replacement and stops game time, and one that completes resumes time and may pay
 * the reward. Outcomes reach whatever RewardedVideo the run currently holds, and are lost if there
 * is none.
 */
using Sprinkle.Game.Shell.Run;
using Sprinkle.Runtime.Core;
using Sprinkle.Services.Ads;

namespace Sprinkle.Game.Monetization;

/// <summary>
/// The second ad network, asked when the main one has nothing ready. It starts by itself, keeps
/// an interstitial and a rewarded video loaded, pauses the game while its ad is on screen and
/// reports rewarded outcomes to the scene's unlock controller.
/// </summary>
public sealed class FallbackAdsManager : Behaviour, IFallbackInitializationListener, IFallbackLoadListener, IFallbackShowListener
{
    public bool _testMode = true;
    public string _androidGameId = "";
    public string _iOSGameId = "";
    public string _gameId = "";

    public bool BannerUsed = true;
    public bool IntersitialUsed = true;
    public bool RewardedAdUsed = true;

    public string _androidBannerId = "Banner_Android";
    public string _iOSBannerId = "Banner_iOS";
    public string _androidInterstitialId = "Interstitial_Android";
    public string _iOSInterstitialId = "Interstitial_iOS";
    public string _androidRewardedId = "Rewarded_Android";
    public string _iOSRewardedId = "Rewarded_iOS";

    /// <summary>
    /// The ids in use are empty until Awake fills them, and the callbacks compare against them to
    /// tell which ad is meant.
    /// </summary>
    public string _bannerAdUnitId = "";
    public string _interstitialAdUnitId = "";
    public string _rewardedAdUnitId = "";

    // A video the child asked for and has not yet started or failed: only then does a failure
    // bring the "video not available" popup.
    private bool _videoAsked;

    private LocalFallbackAds Network => Engine.Run.Services.FallbackAds;
    private Log Log => Engine.Log;

    protected override void Awake()
    {
        if (!PersistentSingleton.Claim(this, Engine.AdsRun.FallbackAds)) return;
        _bannerAdUnitId = _androidBannerId;
        _interstitialAdUnitId = OperatingSystem.IsIOS() ? _iOSInterstitialId : _androidInterstitialId;
        _rewardedAdUnitId = _androidRewardedId;
    }

    protected override void Start()
    {
        if (!Engine.AdsRun.FallbackAds.Holds(this)) return;
        _gameId = _androidGameId;
        // InitializeCalls also covers a start that was requested but has not finished, which
        // IsInitialized alone would miss.
        if (!Network.IsInitialized && Network.IsSupported && Network.InitializeCalls == 0)
            Network.Initialize(_gameId, _testMode, this);
    }

    public void OnInitializationComplete()
    {
        Log.Info("Fallback ads initialization complete.");
        // This only loads the banner; ShowBanner puts it on screen. Each flag decides whether its
        // kind of ad is requested at all.
        if (BannerUsed)
            Network.LoadBanner(_bannerAdUnitId, () => Log.Info("Banner loaded"), message => Log.Info("Banner Error: " + message));
        if (IntersitialUsed) Network.Load(_interstitialAdUnitId, this);
        if (RewardedAdUsed) Network.Load(_rewardedAdUnitId, this);
    }

    public void OnInitializationFailed(FallbackInitError error, string message) =>
        Log.Error($"Fallback ads initialization failed: {error} - {message}");

    public void ShowInterstitial() => Network.Show(_interstitialAdUnitId, this);

    public void ShowRewardedAd()
    {
        // Raised before Show, so that a failure reported during the call already counts as an
        // answer to the child's request.
        _videoAsked = true;
        Network.Show(_rewardedAdUnitId, this);
    }

    public void ShowBanner() => Network.ShowBanner(_bannerAdUnitId, () => { }, () => { }, () => { });

    public void HideBanner() => Network.HideBanner();

    // ---- load listener ----

    public void OnAdLoaded(string unitId) => Log.Info("Ad Loaded: " + unitId);

    public void OnAdFailedToLoad(string unitId, FallbackLoadError error, string message)
    {
        Log.Info("Error loading Ad Unit " + unitId + ": " + Code(error) + " - " + message);
        // A background load that fails while nobody has asked for a video is only logged; the
        // controller hears of it only when a request is waiting.
        if (unitId == _rewardedAdUnitId && _videoAsked) TellVideoFailed();
    }

    // ---- show listener ----

    public void OnShowStart(string unitId)
    {
        // The replacement is requested as soon as a show starts, so it can load while the current
        // ad plays.
        if (unitId == _interstitialAdUnitId && IntersitialUsed) Network.Load(_interstitialAdUnitId, this);
        if (unitId == _rewardedAdUnitId)
        {
            // Cleared before the replacement is requested; otherwise a failed load of the next
            // video would be reported as a failure of the one now playing.
            _videoAsked = false;
            if (RewardedAdUsed) Network.Load(_rewardedAdUnitId, this);
        }
        Engine.Time.TimeScale = 0;
    }

    public void OnShowClick(string unitId) { }

    public void OnShowComplete(string unitId, ShowCompletionState state)
    {
        // Time resumes before the filter below, so interstitials and skipped videos restart the
        // game too. Only a rewarded video watched to completion goes on to the reward.
        Engine.Time.TimeScale = 1;
        if (unitId != _rewardedAdUnitId || state != ShowCompletionState.Completed) return;
        Log.Info("Fallback rewarded ad completed");
        Engine.AdsRun.RewardedVideo.Value?.RewardSucceeded();
    }

    public void OnShowFailure(string unitId, FallbackShowError error, string message)
    {
        Log.Info("Error showing Ad Unit " + unitId + ": " + Code(error) + " - " + message);
        if (unitId == _rewardedAdUnitId && _videoAsked) TellVideoFailed();
    }

    /// <summary>An error as the network names it: NotReady is "NOT_READY".</summary>
    private static string Code(Enum error) =>
        string.Concat(error.ToString().Select((c, i) => i > 0 && char.IsUpper(c) ? "_" + c : c.ToString())).ToUpperInvariant();

    private void TellVideoFailed()
    {
        // Cleared first, so if both a load failure and a show failure arrive for one request, the
        // controller is told once.
        _videoAsked = false;
        Engine.AdsRun.RewardedVideo.Value?.RewardFailed();
    }
}
