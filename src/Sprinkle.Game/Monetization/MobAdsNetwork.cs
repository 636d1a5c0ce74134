using System.Collections;
using Sprinkle.Game.Shell;
using Sprinkle.Runtime.Core;
using Sprinkle.Services.Ads;

namespace Sprinkle.Game.Monetization;

/// <summary>
/// The persistent ad manager: starts the ad network once the age gate is passed, remembers the
/// last banner wish, and asks the fallback network when it has no full-screen ad ready.
/// </summary>
public sealed class MobAdsNetwork : Behaviour
{
    private static MobAdsNetwork? s_instance;

    static MobAdsNetwork() => RunState.Register(() =>
    {
        s_instance = null;
        isBannerCreated = false;
    });

    public static MobAdsNetwork? instance => Live.OrNull(s_instance);

    public static bool isBannerCreated;

    public BannerStatus statusOfBanner = BannerStatus.Show;
    public GameObject? nativeAdCanvas;
    public GameObject? adNativePanel;
    public string PackageName = "";
    public bool initialized;
    public bool initializedCalled;
    public bool interstitialLoaded;
    public bool rewardedLoaded;
    private bool _bannerRequested;

    private Action? successAction;
    private Action? failAction;

    private static StandInAdNetwork Sdk => GameServices.Ads;
    private bool Online => Engine.Device.IsOnline;

    protected override void Awake()
    {
        if (!PersistentSingleton.Claim(this, ref s_instance)) return;
        if (nativeAdCanvas is not null) Engine.Scenes.KeepAlive(nativeAdCanvas);
    }

    protected override void Start()
    {
        if (s_instance != this) return;
        if (!initialized)
        {
            if (PackageName.Length == 0) Engine.Log.Error("Please set the package name of the application");
            else Engine.Log.Info("Package Name IS :" + PackageName);
        }
        adNativePanel?.SetActive(false);
    }

    public void InitializeAds()
    {
        if (initialized) return;
        if (Online)
        {
            if (Sdk.InitializeCalls == 0) Sdk.Initialize(OnInitialized);
            return;
        }
        StartSequence(RetryLater());
    }

    private IEnumerator RetryLater()
    {
        if (initializedCalled)
        {
            yield return Wait.RealSeconds(0);
            yield break;
        }
        initializedCalled = true;
        yield return Wait.RealSeconds(5);
        initializedCalled = false;
        InitializeAds();
    }

    private void OnInitialized()
    {
        initialized = true;
        LoadInterstitial();
        RequestBanner();
        LoadRewarded();
    }

    private void RequestBanner()
    {
        _bannerRequested = true;
        isBannerCreated = true;
        Sdk.LoadBanner(
            () =>
            {
                Engine.Log.Info("HandleAdLoaded event received");
                if (statusOfBanner == BannerStatus.Hide)
                {
                    isBannerCreated = false;
                    HideBanner();
                }
                else
                {
                    isBannerCreated = true;
                    Sdk.SetBannerVisible(true);
                }
            },
            message =>
            {
                Engine.Log.Info("HandleFailedToReceiveAd event received with message: " + message);
                isBannerCreated = false;
            });
    }

    public void ShowBanner()
    {
        statusOfBanner = BannerStatus.Show;
        if (!initialized) return;
        if (!_bannerRequested)
        {
            RequestBanner();
            return;
        }
        if (isBannerCreated) return;
        isBannerCreated = true;
        Sdk.SetBannerVisible(true);
    }

    public void HideBanner()
    {
        statusOfBanner = BannerStatus.Hide;
        if (!initialized) return;
        if (!isBannerCreated) return;
        isBannerCreated = false;
        Sdk.SetBannerVisible(false);
    }

    private void LoadInterstitial() =>
        Sdk.LoadInterstitial(
            () =>
            {
                Engine.Log.Info("HandleInterstitialLoaded event received");
                interstitialLoaded = true;
            },
            message => Engine.Log.Info("HandleInterstitialFailedToLoad event received with message: " + message));

    private void LoadRewarded() => rewardedLoaded = Sdk.Settings.Fill;

    public void ShowInterstitial()
    {
        if (interstitialLoaded)
        {
            interstitialLoaded = false;
            Engine.Log.Info("HandleInterstitialOpened event received");
            return;
        }
        if (Online && initialized) LoadInterstitial();
        FallbackAdsManager.instance?.ShowInterstitial();
    }

    /// <summary>Shows a rewarded video; at most one of the actions runs, later, on this thread.</summary>
    public void ShowRewardedAd(Action success, Action fail)
    {
        successAction = success;
        failAction = fail;
        if (rewardedLoaded)
        {
            rewardedLoaded = false;
            Sdk.ShowRewarded(
                () => successAction?.Invoke(),
                message =>
                {
                    failAction?.Invoke();
                    LoadRewarded();
                    Engine.Log.Info("RewardedAdFailedToShow event received with message: " + message);
                },
                () =>
                {
                    LoadRewarded();
                    Engine.Log.Info("RewardedAdClosed event received");
                });
            return;
        }
        if (Online && initialized) LoadRewarded();
        FallbackAdsManager.instance?.ShowRewardedAd();
    }
}
