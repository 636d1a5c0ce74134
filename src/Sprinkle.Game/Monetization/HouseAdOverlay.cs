using System.Globalization;
using Sprinkle.Game.Interaction;
using Sprinkle.Game.Shell.Run;
using Sprinkle.Game.Shell.Sound;
using Sprinkle.Runtime.Components;
using Sprinkle.Runtime.Core;
using Sprinkle.Runtime.Tweening;
using Sprinkle.Runtime.Ui;
using Sprinkle.Services.Ads;

namespace Sprinkle.Game.Monetization;

/// <summary>
/// Draws the local networks' house ads in the window, above every other canvas: the banner strip
/// at the top of the safe area, and the full-screen ads (interstitial with a countdown before its
/// close button, the rewarded "video" of the mascot baking that pays out only when watched to the
/// end, the app-open greeting). While a full-screen ad is up its backdrop takes every press and
/// the game behind it stands still. No house ad opens a link.
/// </summary>
public sealed class HouseAdOverlay : Behaviour, IFullScreenPresenter
{
    /// <summary>Seconds before an interstitial can be closed.</summary>
    public const float InterstitialSeconds = 5f;

    /// <summary>Seconds a rewarded video plays before it pays out.</summary>
    public const float VideoSeconds = 5f;

    /// <summary>True while a full-screen house ad is on screen (the built-in player and the helping hand read it).</summary>
    public static bool FullScreenAdShowing(Engine engine) => engine.AdsRun.HouseAd.Value?.IsPresenting == true;

    public GameObject? banner;
    public GameObject[] bannerPictures = [];
    public GameObject? bannerHeadline;

    public GameObject? screen;
    public GameObject? closeButton;

    public GameObject? interstitialCard;
    public GameObject? interstitialPicture;
    public GameObject? interstitialHeadline;
    public GameObject? countdown;
    public GameObject? countdownText;

    public GameObject? videoCard;
    public GameObject? videoPicture;
    public GameObject? videoHeadline;
    public GameObject? videoReward;
    public GameObject[] ringDots = [];
    public Color ringLit = new(1f, 0.42f, 0.545f, 1f);
    public Color ringUnlit = new(1f, 1f, 1f, 0.85f);

    public GameObject? appOpenCard;
    public GameObject? appOpenPicture;

    private FullScreenShow? _show;
    private float _elapsed;
    private float _pausedScale = 1f;
    private bool _closeShown;
    private HouseCreative? _bannerCreative;

    public bool IsPresenting => _show is not null;

    /// <summary>The ad on screen, if any.</summary>
    public FullScreenShow? Showing => _show;

    /// <summary>Unscaled seconds the ad on screen has been up.</summary>
    public float Elapsed => _elapsed;

    /// <summary>The close button is there to be tapped.</summary>
    public bool CanClose => _show is not null && _closeShown;

    /// <summary>The rewarded video has played to its end.</summary>
    public bool VideoDone => _show is { Rewarded: true } && _elapsed >= VideoSeconds;

    protected override void Awake()
    {
        if (!PersistentSingleton.Claim(this, Engine.AdsRun.HouseAd)) return;
        Engine.Run.Services.Ads.Presenter = this;
        Engine.Run.Services.FallbackAds.Presenter = this;
        screen?.SetActive(false);
        banner?.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (Engine.Run.Services.Ads.Presenter == this) Engine.Run.Services.Ads.Presenter = null;
        if (Engine.Run.Services.FallbackAds.Presenter == this) Engine.Run.Services.FallbackAds.Presenter = null;
    }

    // ---- the banner ----

    private HouseCreative? VisibleBannerCreative =>
        Engine.Run.Services.Ads.VisibleBanner?.Creative
        ?? (Engine.Run.Services.FallbackAds.VisibleBanner is not null ? Engine.Run.Services.FallbackAds.BannerCreative : null);

    private void UpdateBanner()
    {
        var creative = VisibleBannerCreative;
        if (banner is null) return;
        if (banner.ActiveSelf != creative is not null) banner.SetActive(creative is not null);
        if (creative is null || creative == _bannerCreative) return;
        _bannerCreative = creative;
        SetText(bannerHeadline, creative.Headline);
        // The creative's cake first, then two more of our cakes beside it.
        var index = HouseCreativesIndex(creative);
        for (var i = 0; i < bannerPictures.Length; i++)
            SetPicture(bannerPictures[i], HouseCreatives.All[(index + i) % HouseCreatives.All.Count].Picture);
    }

    private static int HouseCreativesIndex(HouseCreative creative)
    {
        for (var i = 0; i < HouseCreatives.All.Count; i++)
            if (HouseCreatives.All[i] == creative) return i;
        return 0;
    }

    /// <summary>A tap on the banner: it wiggles and opens nothing.</summary>
    public void BannerTapped()
    {
        Engine.Run.Services.Ads.VisibleBanner?.Tap();
        banner?.TweenScale(1.06f, 0.12f).SetLoops(2, LoopType.Yoyo).SetUpdate(true);
    }

    // ---- full-screen ads ----

    public bool Present(FullScreenShow show)
    {
        if (_show is not null || screen is null) return false;
        _show = show;
        // The finger now touches the ad: whatever it was dragging goes back.
        DragMechanics.EndDragInProgress(Engine);
        _elapsed = 0;
        _closeShown = false;
        // The platform pauses the app under a full-screen ad; the scene behind visibly stops.
        _pausedScale = Engine.Time.TimeScale;
        Engine.Time.TimeScale = 0;
        screen.SetActive(true);
        var isVideo = show.Format is AdFormat.Rewarded or AdFormat.RewardedInterstitial;
        var isAppOpen = show.Format == AdFormat.AppOpen;
        interstitialCard?.SetActive(!isVideo && !isAppOpen);
        videoCard?.SetActive(isVideo);
        appOpenCard?.SetActive(isAppOpen);
        closeButton?.SetActive(false);
        if (isVideo) StartVideo(show);
        else if (isAppOpen) StartAppOpen(show);
        else StartInterstitial(show);
        return true;
    }

    private void StartInterstitial(FullScreenShow show)
    {
        SetPicture(interstitialPicture, show.Creative.Picture);
        SetText(interstitialHeadline, show.Creative.Headline);
        countdown?.SetActive(true);
        SetText(countdownText, Seconds(InterstitialSeconds));
    }

    private void StartVideo(FullScreenShow show)
    {
        SetPicture(videoPicture, show.Creative.Picture);
        SetText(videoHeadline, show.Creative.Headline);
        videoReward?.SetActive(false);
        LightRing(0);
        videoCard?.GetComponent<Animator>()?.Play("HouseVideoBaking");
        // The video may be closed at any moment; closing early forfeits the reward.
        ShowClose();
    }

    private void StartAppOpen(FullScreenShow show)
    {
        SetPicture(appOpenPicture, show.Creative.Picture);
        ShowClose();
    }

    protected override void Update()
    {
        UpdateBanner();
        if (_show is not { } show) return;
        _elapsed += Engine.Time.UnscaledDeltaTime;
        switch (show.Format)
        {
            case AdFormat.Rewarded or AdFormat.RewardedInterstitial:
                LightRing(_elapsed / VideoSeconds);
                if (_elapsed >= VideoSeconds && !show.IsEarned)
                {
                    show.Earned();
                    videoReward?.SetActive(true);
                    videoReward?.TweenScale(1.15f, 0.45f).SetLoops(-1, LoopType.Yoyo).SetUpdate(true);
                    closeButton?.TweenScale(1.12f, 0.4f).SetLoops(-1, LoopType.Yoyo).SetUpdate(true);
                }
                break;
            case AdFormat.AppOpen:
                break;
            default:
                var left = InterstitialSeconds - _elapsed;
                SetText(countdownText, Seconds(left));
                if (left <= 0 && !_closeShown)
                {
                    countdown?.SetActive(false);
                    ShowClose();
                }
                break;
        }
    }

    private static string Seconds(float left) => ((int)MathF.Ceiling(MathF.Max(0, left))).ToString(CultureInfo.InvariantCulture);

    private void ShowClose()
    {
        _closeShown = true;
        if (closeButton is null) return;
        closeButton.SetActive(true);
        closeButton.LocalScale = new System.Numerics.Vector3(0.6f, 0.6f, 1);
        closeButton.TweenScale(1f, 0.3f).SetEase(Ease.OutBack).SetUpdate(true);
    }

    private void LightRing(float progress)
    {
        var lit = (int)MathF.Floor(Math.Clamp(progress, 0, 1) * ringDots.Length + 1e-4f);
        for (var i = 0; i < ringDots.Length; i++)
            if (ringDots[i].GetComponent<UiImage>() is { } image) image.Color = i < lit ? ringLit : ringUnlit;
    }

    /// <summary>The close button (and the app-open ad's continue button).</summary>
    public void Close()
    {
        if (_show is not { } show || !_closeShown) return;
        SoundManager.Play(Engine, m => m.buttonClick);
        var watched = !show.Rewarded || _elapsed >= VideoSeconds;
        _show = null;
        closeButton?.KillTweens();
        videoReward?.KillTweens();
        if (closeButton is not null) closeButton.LocalScale = System.Numerics.Vector3.One;
        screen?.SetActive(false);
        Engine.Time.TimeScale = _pausedScale;
        show.Closed(watched);
    }

    private void SetPicture(GameObject? target, string sprite)
    {
        if (target?.GetComponent<UiImage>() is { } image) image.Sprite = Engine.Resources.LoadSprite(sprite);
    }

    private static void SetText(GameObject? target, string text)
    {
        if (target?.GetComponent<UiText>() is { } t) t.Text = text;
    }
}
