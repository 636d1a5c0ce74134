using Sprinkle.Services.Common;

namespace Sprinkle.Services.Ads;

/// <summary>
/// The main ad network, local: banner, interstitial, rewarded, rewarded interstitial, native and
/// app-open formats, each loaded for a unit. It starts after a latency; loads fill with house ads
/// as the settings say; every event comes through the run's <see cref="ServiceScheduler"/>, on
/// the main thread. Nothing is requested before <see cref="Initialize"/> has been called, and
/// full-screen ads are drawn by the game's <see cref="Presenter"/>.
/// </summary>
public sealed class LocalMobileAds
{
    public const string NoFill = "No fill";
    public const string NotStarted = "the ads have not been started";

    private readonly ServiceScheduler _scheduler;
    private readonly AdFill _fill;
    private readonly List<Action> _waitingForStart = new();
    private readonly List<BannerView> _banners = new();
    private readonly List<(AdFormat Format, string Unit)> _loads = new();
    private int _nextCreative;

    public LocalMobileAds(AdSettings settings, ServiceScheduler scheduler, int? seed = null)
    {
        Settings = settings;
        _scheduler = scheduler;
        _fill = new AdFill(settings, seed);
    }

    public AdSettings Settings { get; }
    public IFullScreenPresenter? Presenter { get; set; }
    public bool Initialized { get; private set; }
    public int InitializeCalls { get; private set; }

    /// <summary>Every load asked for, in order.</summary>
    public IReadOnlyList<(AdFormat Format, string Unit)> LoadRequests => _loads;

    public int InterstitialRequests => _loads.Count(l => l.Format == AdFormat.Interstitial);

    /// <summary>The banner on screen now, if any.</summary>
    public BannerView? VisibleBanner
    {
        get
        {
            for (var i = _banners.Count - 1; i >= 0; i--)
                if (_banners[i].IsOnScreen) return _banners[i];
            return null;
        }
    }

    public bool BannerVisible => VisibleBanner is not null;

    /// <summary>Native ads whose pictures were tapped.</summary>
    public int NativeClicks { get; internal set; }

    public void Initialize(Action onComplete)
    {
        InitializeCalls++;
        Later(Settings.StartSeconds, () =>
        {
            if (!Initialized)
            {
                Initialized = true;
                foreach (var go in _waitingForStart) go();
                _waitingForStart.Clear();
            }
            onComplete();
        });
    }

    internal void Later(float seconds, Action action) => _scheduler.Schedule(seconds, action);

    internal void Later(Action action) => _scheduler.Schedule(0, action);

    internal void Load(AdFormat format, string unit, Action<HouseCreative> onLoaded, Action<string> onFailed)
    {
        _loads.Add((format, unit));
        if (InitializeCalls == 0)
        {
            Later(() => onFailed(NotStarted));
            return;
        }
        void Go() => Later(Settings.LatencySeconds, () =>
        {
            if (_fill.Miss(unit, NoFill) is { } reason) onFailed(reason);
            else onLoaded(NextCreative());
        });
        if (Initialized) Go();
        else _waitingForStart.Add(Go);
    }

    private HouseCreative NextCreative()
    {
        var c = HouseCreatives.All[_nextCreative % HouseCreatives.All.Count];
        _nextCreative++;
        return c;
    }

    /// <summary>
    /// Hands a full-screen ad to the presenter. Opened, earned and closed arrive as events on
    /// later turns; a show that cannot be presented fails with a message instead.
    /// </summary>
    internal void Show(AdFormat format, HouseCreative creative, bool rewarded, Action opened, Action<string> failed, Action earned, Action<bool> closed)
    {
        var show = new FullScreenShow(format, creative, rewarded, () => Later(earned), watched => Later(() => closed(watched)));
        if (Presenter is null)
        {
            Later(() => failed("nothing can show a full-screen ad"));
            return;
        }
        if (!Presenter.Present(show))
        {
            Later(() => failed("another full-screen ad is on screen"));
            return;
        }
        Later(opened);
    }

    internal void Add(BannerView banner) => _banners.Add(banner);

    internal void Remove(BannerView banner) => _banners.Remove(banner);
}
