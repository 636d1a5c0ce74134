/*
 * Start-up runs from InitializeAds to OnInitialized, which sends the first request for each kind
 * of ad in use. After that, callbacks drive the work: closing a full-screen ad requests its
 * successor, and a loaded banner is shown or hidden by the last wish. The Show methods need a
 * finished load, and some of them request a new ad when none is ready. Update applies the
 * grown-ups' switch each frame and copies a loaded native ad into its panel.
 * Engine.AdsRun.BannerCreated is the shared record of whether the banner counts as visible, so it
 * must change together with Show and Hide.
 */
using System.Collections;
using Sprinkle.Game.Shell.Popups;
using Sprinkle.Game.Shell.Run;
using Sprinkle.Runtime.Core;
using Sprinkle.Runtime.Ui;
using Sprinkle.Services.Ads;

namespace Sprinkle.Game.Monetization;

/// <summary>
/// The persistent ad manager: starts the ad network once the age gate is passed, keeps one
/// banner, interstitial, rewarded video, rewarded interstitial and native ad loaded or loading,
/// remembers the last banner wish, walks the interstitial units in turn, and asks the second
/// network when it has no full-screen ad ready.
/// </summary>
public sealed class MobAdsNetwork : Behaviour
{
    /// <summary>
    /// The last wish, kept even before start-up has finished. HandleAdLoaded reads it, so a
    /// HideBanner call made during loading still wins.
    /// </summary>
    public BannerStatus statusOfBanner = BannerStatus.Show;

    public string BannerID = HouseAdUnits.Banner;
    public string RewardedVideoId = HouseAdUnits.Rewarded;
    public string RewardedInterstitialId = HouseAdUnits.RewardedInterstitial;
    public string NativeId = HouseAdUnits.Native;
    public string[] InterstitialIds = [];
    /// <summary>
    /// Index of the unit the parameterless LoadInterstitial asks for. The handlers keep it within 0
    /// to 2, and it may exceed a short InterstitialIds list until LoadInterstitial resets it.
    /// </summary>
    public int interstitialCounter;
    public string PackageName = "";

    /// <summary>
    /// These switches decide which first requests OnInitialized sends. rewardedAdUsed is also
    /// checked when ShowRewardedAd wants a replacement.
    /// </summary>
    public bool bannerUsed = true;
    public bool interstitialUsed = true;
    public bool rewardedAdUsed = true;
    public bool rewardedInterstitialUsed = true;
    public bool nativeAdUsed = true;

    public bool initialized;
    /// <summary>
    /// True only while an offline retry is waiting out its pause; it does not mean that the ad
    /// service was asked to start.
    /// </summary>
    public bool initializedCalled;

    public BannerView? bannerView;
    public InterstitialAd? interstitial;
    public RewardedAd? rewardedAd;
    public RewardedInterstitialAd? rewardedInterstitialAd;
    public NativeAd? nativeAd;
    /// <summary>
    /// A one-shot signal from the load callback to Update, which clears it before filling the
    /// panel, so each loaded ad is copied once.
    /// </summary>
    public bool nativeAdLoaded;

    public GameObject? nativeAdCanvas;
    public GameObject? adNativePanel;
    public GameObject? adIcon;
    public GameObject? adChoices;
    public GameObject? adHeadline;
    public GameObject? adCallToAction;
    public GameObject? adAdvertiser;

    /// <summary>
    /// The pair from the latest ShowRewardedAd call that passed actions; a new call overwrites
    /// both.
    /// </summary>
    private Action? successAction;
    private Action? failAction;
    private bool _noUnitsReported;
    /// <summary>
    /// Set once the ad service has been asked to start and not cleared again, so Initialize is
    /// called at most once per object.
    /// </summary>
    private bool _startAsked;

    private LocalMobileAds Sdk => Engine.Run.Services.Ads;
    private Log Log => Engine.Log;

    /// <summary>Online here means reachable by carrier data or a local network.</summary>
    private bool Online => Engine.Device.IsOnline;

    /// <summary>The grown-ups switched ads off: no banner, no full-screen ad, no native panel.</summary>
    private bool AdsOff => Shell.Parents.ParentSettings.AdsOff(Engine);

    protected override void Awake()
    {
        // A copy that fails the claim leaves here, before it can touch the canvas.
        if (!PersistentSingleton.Claim(this, Engine.AdsRun.MobAds)) return;
        if (nativeAdCanvas is null) return;
        Engine.Scenes.KeepAlive(nativeAdCanvas);
        // The loading screen alone brings the canvas up; until the first one, a panel filled on the
        // main menu would sit over its title.
        SetCanvas(false);
    }

    protected override void Start()
    {
        // Awake may have refused this copy, so only the holder of the slot resets the state below.
        if (!Engine.AdsRun.MobAds.Holds(this)) return;
        if (!initialized)
        {
            if (PackageName.Length == 0) Log.Error("Please set the package name of the application");
            else Log.Info("Package Name IS :" + PackageName);
        }
        interstitialCounter = 0;
        adNativePanel?.SetActive(false);
    }

    // ---- start-up ----

    public void InitializeAds()
    {
        // With ads off this also ends a chain of retries: the pending one comes back here and
        // returns, and a later InitializeAds call has to begin again.
        if (initialized || AdsOff) return;
        if (Online)
        {
            // A second call while the start is under way waits for the same start.
            if (!_startAsked) Sdk.Initialize(OnInitialized);
            _startAsked = true;
            return;
        }
        // Each offline attempt starts one RetryLater, which calls back into this method, so the
        // chain lasts until the device is online or ads are off.
        StartSequence(RetryLater());
    }

    /// <summary>Without internet the start is tried again every 5 s of real time, one retry at a time.</summary>
    private IEnumerator RetryLater()
    {
        // Another retry is already waiting, so this one ends without calling InitializeAds;
        // otherwise repeated calls would each build a chain of their own.
        if (initializedCalled)
        {
            yield return Wait.RealSeconds(0);
            yield break;
        }
        initializedCalled = true;
        yield return Wait.RealSeconds(5);
        // Must be cleared before InitializeAds: if the device is still offline, the next
        // RetryLater would see the flag set and give up, ending the chain.
        initializedCalled = false;
        InitializeAds();
    }

    private void OnInitialized()
    {
        // A repeated callback must not request every ad a second time.
        if (initialized) return;
        // Set before the requests because ShowBanner and HideBanner leave the view alone until it
        // is true, and HandleAdLoaded goes through them.
        initialized = true;
        if (interstitialUsed) LoadInterstitial(0);
        if (bannerUsed) RequestBanner();
        if (rewardedAdUsed) CreateAndLoadRewardedAd();
        if (nativeAdUsed) RequestNativeAd();
        if (rewardedInterstitialUsed) LoadRewardedInterstitialAd();
    }

    // ---- banner ----

    private void RequestBanner()
    {
        // The manager keeps one banner view, so the previous one is destroyed before its reference
        // is lost.
        bannerView?.Destroy();
        bannerView = new BannerView(Sdk, BannerID, AdPosition.Top);
        bannerView.OnBannerAdLoaded += HandleAdLoaded;
        bannerView.OnBannerAdLoadFailed += HandleFailedToReceiveAd;
        bannerView.OnAdOpening += HandleAdOpened;
        bannerView.OnAdClosed += HandleAdClosed;
        bannerView.LoadAd();
        // Set at the request, not at the load: the banner appears by itself once loaded, so a
        // ShowBanner call in between has nothing to do.
        Engine.AdsRun.BannerCreated = true;
    }

    private void HandleAdLoaded()
    {
        Log.Info("HandleAdLoaded event received");
        if (statusOfBanner == BannerStatus.Hide)
        {
            // A loaded banner shows by itself, so the wish to hide it is carried out here.
            Engine.AdsRun.BannerCreated = false;
            bannerView?.Hide();
            HideBanner();
        }
        else
        {
            // Set before ShowBanner so that both outcomes work: normally ShowBanner sees it and
            // returns, but with ads off it calls HideBanner, which hides the view only when this
            // is true.
            Engine.AdsRun.BannerCreated = true;
            ShowBanner();
        }
    }

    private void HandleFailedToReceiveAd(string message) => Log.Info("HandleFailedToReceiveAd event received with message: " + message);

    private void HandleAdOpened() => Log.Info("HandleAdOpened event received");

    private void HandleAdClosed() => Log.Info("HandleAdClosed event received");

    public void ShowBanner()
    {
        if (AdsOff)
        {
            // HideBanner also turns the stored wish to Hide, so the banner does not return by
            // itself when ads are allowed again; it takes a new ShowBanner call.
            HideBanner();
            return;
        }
        statusOfBanner = BannerStatus.Show;
        if (!initialized) return;
        // Covers a start with bannerUsed off: the first wish to show creates the view, and the
        // load callback does the rest.
        if (bannerView is null)
        {
            RequestBanner();
            return;
        }
        if (Engine.AdsRun.BannerCreated) return;
        Engine.AdsRun.BannerCreated = true;
        bannerView.Show();
    }

    public void HideBanner()
    {
        // Recorded before the early returns, so a wish made before start-up is honoured when the
        // banner loads.
        statusOfBanner = BannerStatus.Hide;
        if (!initialized) return;
        if (!Engine.AdsRun.BannerCreated) return;
        Engine.AdsRun.BannerCreated = false;
        bannerView?.Hide();
    }

    // ---- interstitial units in turn ----

    public void LoadInterstitial(int id)
    {
        if (InterstitialIds.Length == 0)
        {
            // Without a unit nothing can load; say so once instead of looping for ever.
            if (!_noUnitsReported) Log.Error("MobAdsNetwork: InterstitialIds is empty; no interstitial can be loaded");
            _noUnitsReported = true;
            return;
        }
        if (id >= InterstitialIds.Length)
        {
            LoadInterstitial();
            return;
        }
        // Only one interstitial is held, so a new request replaces the old ad whether it was
        // shown, failed or still loading.
        interstitial?.Destroy();
        interstitial = new InterstitialAd(Sdk, InterstitialIds[id]);
        Subscribe(interstitial);
        interstitial.LoadAd();
    }

    /// <summary>
    /// Loads the unit at interstitialCounter, wrapping to the first. With one unit, a failure moves
    /// the counter to 1; since 1 is not below the length 1, it returns to 0 and the same unit is
    /// tried again.
    /// </summary>
    public void LoadInterstitial()
    {
        if (interstitialCounter < InterstitialIds.Length)
        {
            LoadInterstitial(interstitialCounter);
            return;
        }
        interstitialCounter = 0;
        LoadInterstitial(0);
    }

    private void Subscribe(InterstitialAd ad)
    {
        ad.OnAdLoaded += HandleInterstitialLoaded;
        ad.OnAdFailedToLoad += HandleInterstitialFailedToLoad;
        ad.OnAdOpening += HandleInterstitialOpened;
        ad.OnAdClosed += HandleInterstitialClosed;
    }

    private void Unsubscribe(InterstitialAd? ad)
    {
        if (ad is null) return;
        ad.OnAdLoaded -= HandleInterstitialLoaded;
        ad.OnAdFailedToLoad -= HandleInterstitialFailedToLoad;
        ad.OnAdOpening -= HandleInterstitialOpened;
        ad.OnAdClosed -= HandleInterstitialClosed;
    }

    private void HandleInterstitialLoaded()
    {
        Log.Info("HandleInterstitialLoaded event received");
        // Once a later unit has loaded, the next request starts again from the first one, so index
        // 0 stays the preferred unit.
        if (interstitialCounter is 1 or 2) interstitialCounter = 0;
    }

    /// <summary>
    /// Moves on to the next unit but does not request it; that waits for the next ShowInterstitial
    /// that finds nothing ready. If units 0 and 1 fail in turn, the counter goes 0, 1, 2, and a
    /// failure at 2 brings it back to 0.
    /// </summary>
    private void HandleInterstitialFailedToLoad(string message)
    {
        Log.Info("HandleInterstitialFailedToLoad event received with message: " + message);
        Unsubscribe(interstitial);
        interstitialCounter = interstitialCounter switch { 0 => 1, 1 => 2, _ => 0 };
    }

    private void HandleInterstitialOpened() => Log.Info("HandleInterstitialOpened event received");

    private void HandleInterstitialClosed()
    {
        Log.Info("HandleInterstitialClosed event received");
        // Has to precede LoadInterstitial, which puts a new ad in the field; afterwards the
        // handlers of the closed ad could no longer be reached through it.
        Unsubscribe(interstitial);
        LoadInterstitial();
    }

    public void ShowInterstitial()
    {
        if (AdsOff) return;
        if (interstitial is not null && interstitial.IsLoaded())
        {
            interstitial.Show();
            return;
        }
        // This request serves a later call; the present one is passed to the second network
        // straight away. An ad that was shown is replaced in HandleInterstitialClosed instead.
        if (Online && initialized) LoadInterstitial();
        Engine.AdsRun.FallbackAds.Value?.ShowInterstitial();
    }

    // ---- rewarded video ----

    private void CreateAndLoadRewardedAd()
    {
        // No handler is attached for a failed load, so after one the next request comes from
        // ShowRewardedAd with actions.
        rewardedAd = new RewardedAd(Sdk, RewardedVideoId);
        rewardedAd.OnAdLoaded += HandleRewardedAdLoaded;
        rewardedAd.OnAdOpening += HandleRewardedAdOpening;
        rewardedAd.OnAdFailedToShow += HandleRewardedAdFailedToShow;
        rewardedAd.OnUserEarnedReward += HandleUserEarnedReward;
        rewardedAd.OnAdClosed += HandleRewardedAdClosed;
        rewardedAd.LoadAd();
    }

    private void UnsubscribeRewarded()
    {
        if (rewardedAd is null) return;
        rewardedAd.OnAdLoaded -= HandleRewardedAdLoaded;
        rewardedAd.OnAdOpening -= HandleRewardedAdOpening;
        rewardedAd.OnAdFailedToShow -= HandleRewardedAdFailedToShow;
        rewardedAd.OnUserEarnedReward -= HandleUserEarnedReward;
        rewardedAd.OnAdClosed -= HandleRewardedAdClosed;
    }

    private void HandleRewardedAdLoaded() => Log.Info("RewardedAdLoaded event received");

    private void HandleRewardedAdOpening() => Log.Info("RewardedAdOpening event received");

    private void HandleUserEarnedReward() => successAction?.Invoke();

    private void HandleRewardedAdFailedToShow(string message)
    {
        // UnsubscribeRewarded works on the rewardedAd field, so it must run before
        // CreateAndLoadRewardedAd replaces that ad.
        UnsubscribeRewarded();
        failAction?.Invoke();
        CreateAndLoadRewardedAd();
        Log.Info("RewardedAdFailedToShow event received with message: " + message);
    }

    /// <summary>
    /// Runs whether or not the reward was earned. It calls neither action, so a video closed early
    /// leaves the caller without an answer.
    /// </summary>
    private void HandleRewardedAdClosed()
    {
        UnsubscribeRewarded();
        CreateAndLoadRewardedAd();
        Log.Info("RewardedAdClosed event received");
    }

    /// <summary>Shows a rewarded video; at most one of the actions runs, later, on this thread.</summary>
    public void ShowRewardedAd(Action success, Action fail)
    {
        // Stored before Show, because the reward and failure handlers read these fields.
        successAction = success;
        failAction = fail;
        if (rewardedAd is not null && rewardedAd.IsLoaded())
        {
            rewardedAd.Show();
            return;
        }
        // Read before CreateAndLoadRewardedAd fills the field, so the message below appears only
        // if an ad was already there but not ready.
        var existed = rewardedAd is not null;
        if (Online && initialized && rewardedAdUsed) CreateAndLoadRewardedAd();
        Engine.AdsRun.FallbackAds.Value?.ShowRewardedAd();
        if (existed) Log.Info("Rewarded ad is not ready yet");
    }

    /// <summary>
    /// Shows a ready ad or only logs: it requests nothing, does not ask the second network and
    /// leaves the stored actions as they are.
    /// </summary>
    public void ShowRewardedAd()
    {
        if (rewardedAd is not null && rewardedAd.IsLoaded()) rewardedAd.Show();
        else Log.Info("Rewarded ad is not ready yet");
    }

    // ---- rewarded interstitial ----

    private void LoadRewardedInterstitialAd() =>
        RewardedInterstitialAd.Load(Sdk, RewardedInterstitialId, (ad, error) =>
        {
            // A failed load leaves the field unchanged and is not repeated from here.
            if (error is not null || ad is null)
            {
                Log.Info("Rewarded Interstitial Ad Not Loaded");
                return;
            }
            rewardedInterstitialAd = ad;
            ad.OnAdFailedToPresentFullScreenContent += HandleRewardedInterstitialFailedToPresent;
            ad.OnAdDidPresentFullScreenContent += HandleRewardedInterstitialPresented;
            ad.OnAdDidDismissFullScreenContent += HandleRewardedInterstitialDismissed;
            ad.OnPaidEvent += HandleRewardedInterstitialPaid;
        });

    private void Unsubscribe(RewardedInterstitialAd? ad)
    {
        if (ad is null) return;
        ad.OnAdFailedToPresentFullScreenContent -= HandleRewardedInterstitialFailedToPresent;
        ad.OnAdDidPresentFullScreenContent -= HandleRewardedInterstitialPresented;
        ad.OnAdDidDismissFullScreenContent -= HandleRewardedInterstitialDismissed;
        ad.OnPaidEvent -= HandleRewardedInterstitialPaid;
    }

    /// <summary>
    /// The ad on screen, kept apart from rewardedInterstitialAd because the next ad may load into
    /// that field while this one is still up. The end handlers must detach from this one.
    /// </summary>
    private RewardedInterstitialAd? _shownRewardedInterstitial;

    private void HandleRewardedInterstitialFailedToPresent(string message)
    {
        Unsubscribe(_shownRewardedInterstitial);
        LoadRewardedInterstitialAd();
        Log.Info("Rewarded interstitial ad has failed to present.");
    }

    private void HandleRewardedInterstitialDismissed()
    {
        Unsubscribe(_shownRewardedInterstitial);
        LoadRewardedInterstitialAd();
        Log.Info("Rewarded interstitial ad has dismissed presentation.");
    }

    private void HandleRewardedInterstitialPresented() => Log.Info("Rewarded interstitial ad has presented.");

    private void HandleRewardedInterstitialPaid(AdValue value) => Log.Info("Rewarded interstitial ad has received a paid event.");

    public void ShowRewardedInterstitialAd()
    {
        if (rewardedInterstitialAd is null)
        {
            Log.Info("Rewarded Interstitial ad is not ready yet");
            return;
        }
        // The shown ad is spent: until the next one has loaded there is nothing ready.
        _shownRewardedInterstitial = rewardedInterstitialAd;
        // Cleared before Show, so a second call cannot present the same ad again.
        rewardedInterstitialAd = null;
        _shownRewardedInterstitial.Show(() => Log.Info("Reward Interstitial"));
        LoadRewardedInterstitialAd();
    }

    // ---- native ad ----

    private void RequestNativeAd()
    {
        Log.Info("Native Ads Show");
        var loader = new NativeAdLoader(Sdk, NativeId);
        loader.OnNativeAdLoaded += HandleNativeAdLoaded;
        loader.OnAdFailedToLoad += HandleNativeAdFailedToLoad;
        loader.LoadAd();
    }

    /// <summary>
    /// Only stores the ad and raises the flag; Update does the work on the objects.
    /// </summary>
    private void HandleNativeAdLoaded(NativeAd ad)
    {
        Log.Info("Native ad loaded.");
        nativeAd = ad;
        nativeAdLoaded = true;
    }

    private void HandleNativeAdFailedToLoad(string message) => Log.Info("Native ad failed to load: " + message);

    protected override void Update()
    {
        // Ads switched off by a grown-up go at once: the banner and the native panel.
        if (AdsOff)
        {
            // Both checks look for something still visible, so after the first frame with ads off
            // nothing is repeated. Returning here also leaves nativeAdLoaded set, so an ad that
            // arrived meanwhile is filled in once ads are allowed.
            if (Engine.AdsRun.BannerCreated) HideBanner();
            if (nativeAdCanvas?.GetComponent<Canvas>() is { Enabled: true }) SetCanvas(false);
            return;
        }
        if (!nativeAdLoaded || nativeAd is not { } ad) return;
        nativeAdLoaded = false;
        Log.Info("In Native Ads");
        SetPicture(adIcon, ad.GetIconTexture());
        SetPicture(adChoices, ad.GetAdChoicesLogoTexture());
        SetText(adHeadline, ad.GetHeadlineText());
        SetText(adAdvertiser, ad.GetAdvertiserText());
        SetText(adCallToAction, ad.GetCallToActionText());
        // Each part is registered with the object that displays it; parts the scene does not
        // supply are skipped.
        if (adIcon is not null) ad.RegisterIconImageGameObject(adIcon);
        if (adChoices is not null) ad.RegisterAdChoicesLogoGameObject(adChoices);
        if (adHeadline is not null) ad.RegisterHeadlineTextGameObject(adHeadline);
        if (adCallToAction is not null) ad.RegisterCallToActionGameObject(adCallToAction);
        if (adAdvertiser is not null) ad.RegisterAdvertiserTextGameObject(adAdvertiser);
        // The panel becomes active here, but it is seen only while the canvas is enabled through
        // ShowNativeAd.
        adNativePanel?.SetActive(true);
    }

    private void SetPicture(GameObject? target, string sprite)
    {
        if (target?.GetComponent<UiRawImage>() is { } raw) raw.Texture = Engine.Resources.LoadSprite(sprite);
    }

    private static void SetText(GameObject? target, string text)
    {
        if (target?.GetComponent<UiText>() is { } t) t.Text = text;
    }

    // ---- outside the game ----

    public void ShowNativeAd() => SetCanvas(true);

    public void HideNativeAd() => SetCanvas(false);

    /// <summary>
    /// Switches the Canvas component and not the object, so the panel can be filled while hidden.
    /// With ads off, Update turns it off again.
    /// </summary>
    private void SetCanvas(bool on)
    {
        if (nativeAdCanvas?.GetComponent<Canvas>() is { } canvas) canvas.Enabled = on;
    }

    /// <summary>The store page of the game, behind the parental gate.</summary>
    public void RateUs()
    {
        var device = Engine.Device;
        ParentalGate.OpenLink(Engine, device.StoreLink(PackageName.Length > 0 ? PackageName : device.PackageIdentifier));
    }
}
