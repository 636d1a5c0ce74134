using Sprinkle.Game.Shell.Run;
using Sprinkle.Game.Shell.Sound;
using Sprinkle.Runtime.Core;

namespace Sprinkle.Game.Shell.Popups;

/// <summary>The exit popup: opened by the back key when nothing else owns the screen; Yes quits.</summary>
public sealed class ExitPopUp : Behaviour
{
    public GameObject? ExitPopBg;
    public GameObject? blackTexture;
    public GameObject? SettingPanel;

    // A back press made while a full-screen ad was up belongs to the ad, even if the key is still
    // held once the ad has closed; it is ignored until the key is let go.
    private bool _backOwnedByAd;

    protected override void Start() => Hide();

    protected override void Update()
    {
        if (!Engine.Input.BackHeld) _backOwnedByAd = false;
        else if (Engine.Ads?.FullScreenAdShowing == true) _backOwnedByAd = true;
        if (_backOwnedByAd) return;
        if (Engine.Run.Game.ForUI || !Engine.Run.ExitIsOk || !Engine.Input.BackHeld) return;
        if (IsShown(ExitPopBg) || IsShown(SettingPanel)) return;
        Engine.Log.Info("Exit Button Pressed");
        ExitPopBg?.SetActive(true);
        blackTexture?.SetActive(true);
    }

    public void YesButton()
    {
        SoundManager.Play(Engine, m => m.buttonClick);
        // A kiosk is left only by a grown-up.
        if (Engine.Services.Get<Parents.ParentsState>().Kiosk) ParentalGate.OpenThen(Engine, Engine.Device.Quit);
        else Engine.Device.Quit();
    }

    public void NoButton()
    {
        SoundManager.Play(Engine, m => m.buttonClick);
        Engine.Run.ExitIsOk = true;
        Hide();
    }

    private void Hide()
    {
        ExitPopBg?.SetActive(false);
        blackTexture?.SetActive(false);
    }

    private static bool IsShown(GameObject? obj) => obj is { ActiveInHierarchy: true };
}
