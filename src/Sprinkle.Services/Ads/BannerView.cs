namespace Sprinkle.Services.Ads;

/// <summary>
/// A banner of the main network at the top or bottom of the screen. Once loaded it is on screen
/// unless hidden. A tap on a house banner "opens" it and closes it again at once: it links nowhere.
/// </summary>
public sealed class BannerView
{
    private readonly LocalMobileAds _sdk;

    public BannerView(LocalMobileAds sdk, string unitId, AdPosition position)
    {
        _sdk = sdk;
        UnitId = unitId;
        Position = position;
        sdk.Add(this);
    }

    public string UnitId { get; }
    public AdPosition Position { get; }
    public HouseCreative? Creative { get; private set; }
    public bool IsLoaded => Creative is not null;
    public bool IsHidden { get; private set; }
    public bool IsDestroyed { get; private set; }
    public bool IsOnScreen => IsLoaded && !IsHidden && !IsDestroyed;

    public event Action? OnBannerAdLoaded;
    public event Action<string>? OnBannerAdLoadFailed;
    public event Action? OnAdOpening;
    public event Action? OnAdClosed;

    public void LoadAd() =>
        _sdk.Load(AdFormat.Banner, UnitId,
            c =>
            {
                if (IsDestroyed) return;
                Creative = c;
                OnBannerAdLoaded?.Invoke();
            },
            m =>
            {
                if (!IsDestroyed) OnBannerAdLoadFailed?.Invoke(m);
            });

    public void Show() => IsHidden = false;

    public void Hide() => IsHidden = true;

    public void Destroy()
    {
        IsDestroyed = true;
        _sdk.Remove(this);
    }

    /// <summary>A tap on the banner on screen: opening, then closed at the next turn, and no page.</summary>
    public void Tap()
    {
        if (!IsOnScreen) return;
        _sdk.Later(() => OnAdOpening?.Invoke());
        _sdk.Later(() => OnAdClosed?.Invoke());
    }
}
