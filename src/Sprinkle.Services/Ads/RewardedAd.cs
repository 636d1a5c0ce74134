/*
 * Takes one rewarded video from load to reward on top of LocalMobileAds. LoadAd keeps the
 * creative, Show hands it over once, and the network's callbacks return as events on later
 * scheduler turns. Pay out on OnUserEarnedReward, since OnAdClosed is raised whether or not the
 * video was watched.
 */
namespace Sprinkle.Services.Ads;

/// <summary>A rewarded video of the main network: it pays out only when watched to the end.</summary>
public sealed class RewardedAd
{
    private readonly LocalMobileAds _sdk;
    private HouseCreative? _creative;
    private bool _shown;

    public RewardedAd(LocalMobileAds sdk, string unitId)
    {
        _sdk = sdk;
        UnitId = unitId;
    }

    public string UnitId { get; }

    public event Action? OnAdLoaded;
    public event Action<string>? OnAdFailedToLoad;
    public event Action? OnAdOpening;
    public event Action<string>? OnAdFailedToShow;
    public event Action? OnUserEarnedReward;
    public event Action? OnAdClosed;

    public void LoadAd() =>
        _sdk.Load(AdFormat.Rewarded, UnitId,
            c =>
            {
                _creative = c;
                OnAdLoaded?.Invoke();
            },
            m => OnAdFailedToLoad?.Invoke(m));

    /// <summary>
    /// True from the fill until the first accepted call to Show; _shown is not reset, so another
    /// video needs a new object.
    /// </summary>
    public bool IsLoaded() => _creative is not null && !_shown;

    public void Show()
    {
        if (!IsLoaded())
        {
            // Queued so that the failure arrives on a later turn, like the other show events.
            _sdk.Later(() => OnAdFailedToShow?.Invoke("the ad is not ready"));
            return;
        }
        _shown = true;
        _sdk.Show(AdFormat.Rewarded, _creative!, true,
            () => OnAdOpening?.Invoke(),
            m => OnAdFailedToShow?.Invoke(m),
            () => OnUserEarnedReward?.Invoke(),
            _ => OnAdClosed?.Invoke());
    }
}
