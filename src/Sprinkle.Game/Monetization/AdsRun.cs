using Sprinkle.Game.Shell.Run;
using Sprinkle.Runtime.Core;

namespace Sprinkle.Game.Monetization;

/// <summary>What the ads carry through one run (<c>engine.AdsRun</c>): their lasting objects and the banner's and greeting's state.</summary>
public sealed class AdsRun
{
    private readonly Engine _engine;
    private AppOpenAdManager? _appOpen;

    public AdsRun(Engine engine) => _engine = engine;

    /// <summary>The banner is on screen or being loaded to be shown.</summary>
    public bool BannerCreated { get; set; }

    /// <summary>The app-open greeting has been offered this run.</summary>
    public bool Greeted { get; set; }

    // Registered when their scene object wakes, absent once it is gone.
    public LiveSlot<MobAdsNetwork> MobAds { get; } = new();
    public LiveSlot<AnalyticsInit> AnalyticsInit { get; } = new();
    public LiveSlot<FallbackAdsManager> FallbackAds { get; } = new();
    public LiveSlot<TimeCount> AdCountdown { get; } = new();
    public LiveSlot<RewardedVideoScript> RewardedVideo { get; } = new();
    public LiveSlot<HouseAdOverlay> HouseAd { get; } = new();

    /// <summary>The app-open ad's keeper, made on first use.</summary>
    public AppOpenAdManager AppOpen => _appOpen ??= new AppOpenAdManager(_engine);
}
