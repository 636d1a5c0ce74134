using System.Collections;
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

    /// <summary>The native ad's panel on its canvas: its pieces take taps only while this screen is up.</summary>
    public const string NativePanelName = "NativePanel";

    private bool Online => Engine.Device.IsOnline;

    protected override void Start()
    {
        Engine.Ads?.HideBanner();
        NextBtn?.SetActive(false);
        BindNativeCanvas();
        ChooseVariant();
        if (Bar is { } bar) StartSequence(Fill(bar));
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
        SetNativeTaps(canvasNative, true);
    }

    private void ChooseVariant()
    {
        var adVariant = Online && Engine.Run.Loading.PreviousScene != "MainMenu";
        loadingAd?.SetActive(adVariant);
        Loading?.SetActive(!adVariant);
    }

    private UiImage? Bar => fillingBar?.GetComponent<UiImage>();

    /// <summary>The bar's two halves with the ad between them, then Next (online) or the target itself (offline).</summary>
    private IEnumerator Fill(UiImage bar)
    {
        var firstHalf = bar.TweenFill(0.5f, 2f).SetEase(Ease.Linear);
        yield return firstHalf;
        if (!firstHalf.IsComplete) yield break;
        if (Engine.Run.Loading.PreviousScene != "MainMenu")
        {
            Engine.Log.Info("Ads Show");
            Engine.Ads?.ShowInterstitial();
        }
        var secondHalf = bar.TweenFill(1f, 2f).SetEase(Ease.Linear);
        yield return secondHalf;
        if (!secondHalf.IsComplete) yield break;
        if (Online) NextBtn?.SetActive(true);
        else NextBtnPress();
    }

    private static void SetNativeTaps(GameObject canvas, bool enabled)
    {
        if (canvas.FindPath(NativePanelName) is not { } panel) return;
        foreach (var child in panel.Children)
            if (child.GetComponent<Collider>() is { } col) col.Enabled = enabled;
    }

    public void NextBtnPress()
    {
        Engine.Ads?.HideBanner();
        var native = Engine.Find("CanvasNative");
        if (native is not null)
        {
            SetNativeTaps(native, false);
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
