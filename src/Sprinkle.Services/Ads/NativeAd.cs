using Sprinkle.Runtime.Core;
using Sprinkle.Runtime.Components;
using Sprinkle.Runtime.Ui;

namespace Sprinkle.Services.Ads;

/// <summary>
/// A native ad: icon, ad-choices logo, headline, call to action and advertiser. The game puts
/// them on its own panel and registers the objects that show them; a tap on a registered picture
/// counts as a click while its collider is enabled. A house ad's click opens nothing.
/// </summary>
public sealed class NativeAd
{
    private readonly LocalMobileAds _sdk;
    private readonly HouseCreative _creative;
    private readonly List<GameObject> _registered = new();

    internal NativeAd(LocalMobileAds sdk, HouseCreative creative)
    {
        _sdk = sdk;
        _creative = creative;
    }

    public IReadOnlyList<GameObject> Registered => _registered;

    /// <summary>Sprite paths of the pictures.</summary>
    public string GetIconTexture() => _creative.Icon;
    public string GetAdChoicesLogoTexture() => _creative.AdChoices;
    public string GetHeadlineText() => _creative.Headline;
    public string GetCallToActionText() => _creative.CallToAction;
    public string GetAdvertiserText() => _creative.Advertiser;

    public bool RegisterIconImageGameObject(GameObject o) => Register(o);
    public bool RegisterAdChoicesLogoGameObject(GameObject o) => Register(o);
    public bool RegisterHeadlineTextGameObject(GameObject o) => Register(o);
    public bool RegisterCallToActionGameObject(GameObject o) => Register(o);
    public bool RegisterAdvertiserTextGameObject(GameObject o) => Register(o);

    private bool Register(GameObject o)
    {
        if (!o.IsAlive) return false;
        if (!_registered.Contains(o)) _registered.Add(o);
        // One click listener per object, pointed at the ad it shows now.
        var button = o.GetComponent<UiButton>() ?? o.AddComponent<UiButton>();
        button.RemoveAllListeners();
        button.AddListener(() => Click(o));
        return true;
    }

    private void Click(GameObject o)
    {
        if (o.GetComponent<Collider>() is { Enabled: false }) return;
        _sdk.NativeClicks++;
    }
}
