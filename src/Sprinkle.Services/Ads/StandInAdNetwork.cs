using Sprinkle.Services.Common;

namespace Sprinkle.Services.Ads;

/// <summary>
/// A local ad network: it starts after a latency and delivers every event through the run's
/// <see cref="ServiceScheduler"/>, on the main thread. With Fill off it never has an ad ready;
/// rewarded videos end as the settings say.
/// </summary>
public sealed class StandInAdNetwork
{
    private readonly ServiceScheduler _scheduler;

    public StandInAdNetwork(AdSettings settings, ServiceScheduler scheduler)
    {
        Settings = settings;
        _scheduler = scheduler;
    }

    public AdSettings Settings { get; }
    public bool Initialized { get; private set; }
    public int InitializeCalls { get; private set; }
    public int InterstitialRequests { get; private set; }
    public int RewardedRequests { get; private set; }
    public bool BannerVisible { get; private set; }

    public void Initialize(Action onComplete)
    {
        InitializeCalls++;
        Schedule(Settings.LatencySeconds, () =>
        {
            Initialized = true;
            onComplete();
        });
    }

    /// <summary>Loads a banner; it arrives only when the network fills.</summary>
    public void LoadBanner(Action onLoaded, Action<string> onFailed) =>
        Schedule(Settings.LatencySeconds, () =>
        {
            if (Settings.Fill) onLoaded();
            else onFailed("No fill");
        });

    public void SetBannerVisible(bool visible) => BannerVisible = visible;

    public void LoadInterstitial(Action onLoaded, Action<string> onFailed)
    {
        InterstitialRequests++;
        Schedule(Settings.LatencySeconds, () =>
        {
            if (Settings.Fill) onLoaded();
            else onFailed("No fill");
        });
    }

    /// <summary>Shows a rewarded video and reports how it ended.</summary>
    public void ShowRewarded(Action onEarned, Action<string> onFailedToShow, Action onClosed)
    {
        RewardedRequests++;
        switch (Settings.Rewarded)
        {
            case RewardedOutcome.FailedToShow:
                Schedule(0, () => onFailedToShow("No ad to show"));
                break;
            case RewardedOutcome.ClosedEarly:
                Schedule(Settings.RewardedSeconds / 2, onClosed);
                break;
            default:
                Schedule(Settings.RewardedSeconds, () =>
                {
                    onEarned();
                    onClosed();
                });
                break;
        }
    }

    private void Schedule(float delay, Action action) => _scheduler.Schedule(delay, action);
}
