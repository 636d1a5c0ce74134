/*
 * Plays a second ad network with house ads. Initialize must have completed before Load or Show can
 * succeed. Load puts a creative into _loaded under its unit, and Show takes it out again and hands
 * it to Presenter. Answers are queued through Later, so a listener is not called back inside the
 * call it made. The banner has its own path, from LoadBanner to ShowBanner and HideBanner, and
 * shares only the fill rule and the creative rotation with the full-screen units.
 */
using Sprinkle.Services.Common;

namespace Sprinkle.Services.Ads;

/// <summary>
/// The second ad network, local: initialised with a game identifier, it loads and shows units
/// (a unit whose name holds "Rewarded" plays a rewarded video) and keeps one banner. Every
/// answer comes through the run's <see cref="ServiceScheduler"/> on the main thread; shows are
/// drawn by the game's <see cref="Presenter"/>.
/// </summary>
public sealed class LocalFallbackAds
{
    private readonly ServiceScheduler _scheduler;
    private readonly AdFill _fill;
    /// <summary>
    /// Holds at most one waiting creative per unit; loading a unit again before it is shown
    /// replaces the earlier one.
    /// </summary>
    private readonly Dictionary<string, HouseCreative> _loaded = new();
    /// <summary>
    /// Requests are recorded before any check, so those that fail are listed too.
    /// </summary>
    private readonly List<string> _loads = new();
    private readonly List<string> _shows = new();
    private int _nextCreative;

    public LocalFallbackAds(AdSettings settings, ServiceScheduler scheduler, int? seed = null)
    {
        Settings = settings;
        _scheduler = scheduler;
        _fill = new AdFill(settings, seed);
    }

    public AdSettings Settings { get; }
    public IFullScreenPresenter? Presenter { get; set; }
    public bool IsInitialized { get; private set; }
    public bool IsSupported => true;
    public string? GameId { get; private set; }
    public bool TestMode { get; private set; }
    public int InitializeCalls { get; private set; }
    public IReadOnlyList<string> LoadRequests => _loads;
    public IReadOnlyList<string> ShowRequests => _shows;
    public bool IsLoaded(string unitId) => _loaded.ContainsKey(unitId);

    /// <summary>The banner unit on screen, if any.</summary>
    public string? VisibleBanner { get; private set; }
    public HouseCreative? BannerCreative { get; private set; }
    /// <summary>
    /// The last banner unit that filled, which is the only one ShowBanner accepts.
    /// </summary>
    private string? _bannerLoaded;

    public void Initialize(string gameId, bool testMode, IFallbackInitializationListener listener)
    {
        InitializeCalls++;
        // The identifier is checked only once the start latency has passed, so a blank one also
        // fails late, and the state fields are left untouched.
        Later(Settings.StartSeconds, () =>
        {
            if (string.IsNullOrWhiteSpace(gameId))
            {
                listener.OnInitializationFailed(FallbackInitError.InvalidArgument, "no game identifier");
                return;
            }
            IsInitialized = true;
            GameId = gameId;
            TestMode = testMode;
            listener.OnInitializationComplete();
        });
    }

    public void Load(string unitId, IFallbackLoadListener listener)
    {
        _loads.Add(unitId);
        // Checked at the time of the call: a load made while the start is still pending fails on
        // the next turn and is not held back until the network is ready.
        if (!IsInitialized)
        {
            Later(0, () => listener.OnAdFailedToLoad(unitId, FallbackLoadError.NotInitialized, "the network has not been initialised"));
            return;
        }
        Later(Settings.LatencySeconds, () =>
        {
            // A null from Miss means the unit fills. On a miss, a creative loaded earlier for the
            // same unit stays available.
            if (_fill.Miss(unitId, "no ad to fill the unit") is { } reason)
            {
                listener.OnAdFailedToLoad(unitId, FallbackLoadError.NoFill, reason);
                return;
            }
            _loaded[unitId] = NextCreative();
            listener.OnAdLoaded(unitId);
        });
    }

    /// <summary>Shows a loaded unit once; start, complete or failure come as events.</summary>
    public void Show(string unitId, IFallbackShowListener listener)
    {
        _shows.Add(unitId);
        if (!IsInitialized)
        {
            Later(0, () => listener.OnShowFailure(unitId, FallbackShowError.NotInitialized, "the network has not been initialised"));
            return;
        }
        // Remove tests for the ad and spends it in one step, so the unit needs a new load even
        // when the presenter then refuses the show.
        if (!_loaded.Remove(unitId, out var creative))
        {
            Later(0, () => listener.OnShowFailure(unitId, FallbackShowError.NotReady, "no ad is loaded"));
            return;
        }
        // The unit name alone decides the format, in any letter case: "Main_rewarded" plays as
        // rewarded, "Main_Video" as an interstitial.
        var rewarded = unitId.Contains("Rewarded", StringComparison.OrdinalIgnoreCase);
        // The earned callback is empty because this network reports a reward through the
        // completion state: watched gives Completed, otherwise Skipped.
        var show = new FullScreenShow(rewarded ? AdFormat.Rewarded : AdFormat.Interstitial, creative, rewarded, () => { },
            watched => Later(0, () => listener.OnShowComplete(unitId, watched ? ShowCompletionState.Completed : ShowCompletionState.Skipped)));
        // Present is called at once and only the report is queued. A missing presenter is answered
        // with the same failure as a refusal.
        if (Presenter is null || !Presenter.Present(show))
        {
            Later(0, () => listener.OnShowFailure(unitId, FallbackShowError.AlreadyShowing, "another full-screen ad is on screen"));
            return;
        }
        Later(0, () => listener.OnShowStart(unitId));
    }

    /// <summary>
    /// The delay is chosen at the call, but IsInitialized is read again when the action runs, so a
    /// start that completes earlier in that same turn lets the banner load.
    /// </summary>
    public void LoadBanner(string unitId, Action onLoaded, Action<string> onError) =>
        Later(IsInitialized ? Settings.LatencySeconds : 0, () =>
        {
            if (!IsInitialized) onError("the network has not been initialised");
            else if (_fill.Miss(unitId, "no ad to fill the unit") is { } reason) onError(reason);
            else
            {
                _bannerLoaded = unitId;
                BannerCreative = NextCreative();
                onLoaded();
            }
        });

    public void ShowBanner(string unitId, Action onClick, Action onHide, Action onShow)
    {
        // A unit other than the last one loaded is ignored, with no callback.
        if (_bannerLoaded != unitId) return;
        VisibleBanner = unitId;
        Later(0, onShow);
    }

    /// <summary>Hides the banner and keeps it for the next show.</summary>
    public void HideBanner() => VisibleBanner = null;

    private void Later(float seconds, Action action) => _scheduler.Schedule(seconds, action);

    /// <summary>
    /// Banners and full-screen loads share this counter. At 0 it picks index 2 (Cake3); at 3 it
    /// wraps, as (3 + 2) % 5 is 0 (Cake1).
    /// </summary>
    private HouseCreative NextCreative()
    {
        // Starts further along the list than the main network, so the two rarely show the same ad.
        var c = HouseCreatives.All[(_nextCreative + 2) % HouseCreatives.All.Count];
        _nextCreative++;
        return c;
    }
}
