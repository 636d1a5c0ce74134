/*
 * Wraps one loaded creative that can be shown a single time. Load is the only way to get an
 * instance, and the caller then subscribes to the events and calls Show. The network's callbacks
 * are passed on as those events.
 */
namespace Sprinkle.Services.Ads;

/// <summary>A full-screen ad of the main network shown when the game is opened.</summary>
public sealed class AppOpenAd
{
    private readonly LocalMobileAds _sdk;
    private readonly HouseCreative _creative;
    private bool _shown;

    private AppOpenAd(LocalMobileAds sdk, string unitId, AdOrientation orientation, HouseCreative creative)
    {
        _sdk = sdk;
        UnitId = unitId;
        Orientation = orientation;
        _creative = creative;
    }

    public string UnitId { get; }
    public AdOrientation Orientation { get; }

    public event Action? OnAdDidDismissFullScreenContent;
    public event Action<string>? OnAdFailedToPresentFullScreenContent;
    public event Action? OnAdDidPresentFullScreenContent;
    public event Action? OnAdDidRecordImpression;
    public event Action<AdValue>? OnPaidEvent;

    /// <summary>
    /// The completion gets either an ad and a null message, or a null ad and the reason.
    /// </summary>
    public static void Load(LocalMobileAds sdk, string unitId, AdOrientation orientation, Action<AppOpenAd?, string?> completion) =>
        sdk.Load(AdFormat.AppOpen, unitId,
            c => completion(new AppOpenAd(sdk, unitId, orientation, c), null),
            m => completion(null, m));

    public void Show()
    {
        if (_shown)
        {
            // Reports the repeat through Later, as the other events also come from network
            // callbacks.
            _sdk.Later(() => OnAdFailedToPresentFullScreenContent?.Invoke("the ad was shown already"));
            return;
        }
        // Set before the outcome is known, so a show that fails uses up the ad too.
        _shown = true;
        _sdk.Show(AdFormat.AppOpen, _creative, false,
            () =>
            {
                // Subscribers see presented, then impression, then paid, with a value of zero.
                OnAdDidPresentFullScreenContent?.Invoke();
                OnAdDidRecordImpression?.Invoke();
                OnPaidEvent?.Invoke(new AdValue("USD", 0));
            },
            m => OnAdFailedToPresentFullScreenContent?.Invoke(m),
            () => { },
            _ => OnAdDidDismissFullScreenContent?.Invoke());
    }
}
