/*
 * Takes one interstitial from load to close on top of LocalMobileAds. LoadAd keeps the creative
 * the network hands back, which makes IsLoaded true; Show then spends it and relays the network's
 * callbacks as events on later scheduler turns.
 */
namespace Sprinkle.Services.Ads;

/// <summary>A full-screen ad of the main network for one unit; shown once.</summary>
public sealed class InterstitialAd
{
    private readonly LocalMobileAds _sdk;
    private HouseCreative? _creative;
    private bool _shown;

    public InterstitialAd(LocalMobileAds sdk, string unitId)
    {
        _sdk = sdk;
        UnitId = unitId;
    }

    public string UnitId { get; }
    public bool IsDestroyed { get; private set; }

    public event Action? OnAdLoaded;
    public event Action<string>? OnAdFailedToLoad;
    public event Action? OnAdOpening;
    public event Action? OnAdClosed;
    public event Action<string>? OnAdFailedToShow;

    public void LoadAd() =>
        _sdk.Load(AdFormat.Interstitial, UnitId,
            c =>
            {
                // The answer comes on a later turn, so Destroy may have run since the request; the
                // creative is then dropped without an event.
                if (IsDestroyed) return;
                _creative = c;
                OnAdLoaded?.Invoke();
            },
            m =>
            {
                if (!IsDestroyed) OnAdFailedToLoad?.Invoke(m);
            });

    public bool IsLoaded() => _creative is not null && !_shown && !IsDestroyed;

    public void Show()
    {
        if (!IsLoaded())
        {
            _sdk.Later(() => OnAdFailedToShow?.Invoke("the ad is not ready"));
            return;
        }
        // Set before the hand-over, so a show the presenter refuses also uses up this ad.
        _shown = true;
        _sdk.Show(AdFormat.Interstitial, _creative!, false,
            () => OnAdOpening?.Invoke(),
            m => OnAdFailedToShow?.Invoke(m),
            () => { },
            _ => OnAdClosed?.Invoke());
    }

    public void Destroy() => IsDestroyed = true;
}
