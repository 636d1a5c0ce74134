/*
 * Wraps a rewarded full-screen ad that is already filled: the constructor is private, and Load
 * calls it only when the network delivers a creative, passing the object to the completion. Show
 * works once per object, and its events and the reward callback arrive on later scheduler turns,
 * so handlers attached before Show miss nothing.
 */
namespace Sprinkle.Services.Ads;

/// <summary>A rewarded full-screen ad of the main network, loaded by unit with a completion.</summary>
public sealed class RewardedInterstitialAd
{
    private readonly LocalMobileAds _sdk;
    private readonly HouseCreative _creative;
    private bool _shown;

    private RewardedInterstitialAd(LocalMobileAds sdk, string unitId, HouseCreative creative)
    {
        _sdk = sdk;
        UnitId = unitId;
        _creative = creative;
    }

    public string UnitId { get; }

    public event Action<string>? OnAdFailedToPresentFullScreenContent;
    public event Action? OnAdDidPresentFullScreenContent;
    public event Action? OnAdDidDismissFullScreenContent;
    public event Action<AdValue>? OnPaidEvent;

    /// <summary>Loads an ad; the completion gets the ad, or null and the error.</summary>
    public static void Load(LocalMobileAds sdk, string unitId, Action<RewardedInterstitialAd?, string?> completion) =>
        sdk.Load(AdFormat.RewardedInterstitial, unitId,
            c => completion(new RewardedInterstitialAd(sdk, unitId, c), null),
            m => completion(null, m));

    public void Show(Action onReward)
    {
        // Only a repeated show needs refusing here, because an instance cannot exist without its
        // creative.
        if (_shown)
        {
            _sdk.Later(() => OnAdFailedToPresentFullScreenContent?.Invoke("the ad was shown already"));
            return;
        }
        // Set before the hand-over, so a refused show also uses up the ad.
        _shown = true;
        _sdk.Show(AdFormat.RewardedInterstitial, _creative, true,
            () =>
            {
                // The paid event follows the opening in the same turn, and a show that fails to
                // open raises neither.
                OnAdDidPresentFullScreenContent?.Invoke();
                OnPaidEvent?.Invoke(new AdValue("USD", 0));
            },
            m => OnAdFailedToPresentFullScreenContent?.Invoke(m),
            onReward,
            _ => OnAdDidDismissFullScreenContent?.Invoke());
    }
}
