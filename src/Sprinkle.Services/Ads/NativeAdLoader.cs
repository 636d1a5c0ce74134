namespace Sprinkle.Services.Ads;

/// <summary>Loads native ads (pictures and texts the game lays out itself) for a unit.</summary>
public sealed class NativeAdLoader
{
    private readonly LocalMobileAds _sdk;

    public NativeAdLoader(LocalMobileAds sdk, string unitId)
    {
        _sdk = sdk;
        UnitId = unitId;
    }

    public string UnitId { get; }

    public event Action<NativeAd>? OnNativeAdLoaded;
    public event Action<string>? OnAdFailedToLoad;

    public void LoadAd() =>
        _sdk.Load(AdFormat.Native, UnitId,
            c => OnNativeAdLoaded?.Invoke(new NativeAd(_sdk, c)),
            m => OnAdFailedToLoad?.Invoke(m));
}
