using Sprinkle.Game.Monetization;
using Sprinkle.Game.Shell.Menus;
using Sprinkle.Game.Shell.Run;
using Sprinkle.Runtime.Components;
using Sprinkle.Runtime.Core;
using Sprinkle.Runtime.Tweening;
using Sprinkle.Runtime.Ui;

namespace Sprinkle.Game.Shell.Startup;

/// <summary>
/// The screen between scenes: fills its bar in two halves of 2 s, asks for a full-screen ad
/// between them unless coming from the main menu, then opens the target on Next (online) or by
/// itself (offline).
/// </summary>
public sealed class LoadingScene : Behaviour
{
    public GameObject? fillingBar;
    public GameObject? loadingAd;
    public GameObject? Loading;
    public GameObject? NextBtn;
    public GameObject? canvasNative;

    private bool Online => Engine.Device.IsOnline;

    protected override void Start()
    {
        Engine.Run.MobAds.Value?.HideBanner();
        NextBtn?.SetActive(false);
        BindNativeCanvas();
        ChooseVariant();
        FillFirstHalf();
    }

    private void BindNativeCanvas()
    {
        canvasNative = Engine.Find("CanvasNative");
        if (canvasNative is null)
        {
            Engine.Log.Warning("LoadingScene: no CanvasNative");
            return;
        }
        if (canvasNative.GetComponent<Canvas>() is { } canvas)
        {
            canvas.RenderCamera = Engine.Camera;
            canvas.Enabled = !Parents.ParentSettings.AdsOff(Engine);
        }
        if (canvasNative.ChildCount == 0) return;
        foreach (var child in canvasNative.GetChild(0).Children)
            if (child.GetComponent<Collider>() is { } col) col.Enabled = true;
    }

    private void ChooseVariant()
    {
        var adVariant = Online && Engine.Run.Loading.PreviousScene != "MainMenu";
        loadingAd?.SetActive(adVariant);
        Loading?.SetActive(!adVariant);
    }

    private UiImage? Bar => fillingBar?.GetComponent<UiImage>();

    private void FillFirstHalf() =>
        Bar?.TweenFill(0.5f, 2f).SetEase(Ease.Linear).OnComplete(AskForAdThenFillSecondHalf);

    private void AskForAdThenFillSecondHalf()
    {
        if (Engine.Run.Loading.PreviousScene != "MainMenu")
        {
            Engine.Log.Info("Ads Show");
            Engine.Run.MobAds.Value?.ShowInterstitial();
        }
        Bar?.TweenFill(1f, 2f).SetEase(Ease.Linear).OnComplete(Done);
    }

    private void Done()
    {
        if (Online) NextBtn?.SetActive(true);
        else NextBtnPress();
    }

    public void NextBtnPress()
    {
        Engine.Run.MobAds.Value?.HideBanner();
        var native = Engine.Find("CanvasNative");
        if (native is not null)
        {
            if (native.ChildCount > 0)
                foreach (var child in native.GetChild(0).Children)
                    if (child.GetComponent<Collider>() is { } col) col.Enabled = false;
            if (native.GetComponent<Canvas>() is { } canvas) canvas.Enabled = false;
        }
        Engine.Scenes.LoadScene(Target);
    }

    /// <summary>Where the screen leads: the scene asked for, or the menu when nobody asked (opened on its own).</summary>
    private string Target
    {
        get
        {
            if (Engine.Run.Loading.SceneName.Length > 0) return Engine.Run.Loading.SceneName;
            Engine.Log.Warning("LoadingScene: no scene was asked for; going to the main menu");
            return "MainMenu";
        }
    }
}
