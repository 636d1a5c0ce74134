using Sprinkle.Game.Shell.Popups;
using Sprinkle.Game.Shell.Run;
using Sprinkle.Game.Shell.Sound;
using Sprinkle.Game.Shell.Startup;
using Sprinkle.Runtime.Core;

namespace Sprinkle.Game.Shell.Menus;

/// <summary>
/// The main menu: Play, Rate, Privacy and Exit, the privacy notice a fresh install must accept,
/// and the start of the ads once the age gate has been passed.
/// </summary>
public sealed class MainMenu : Behaviour
{
    public const string SceneName = "MainMenu";
    public const string NextScene = "SelectionScene";

    public GameObject? PrivacyBox;
    public GameObject? ExitPopup;

    private Prefs Prefs => Engine.Prefs;

    protected override void Start()
    {
        Engine.Device.KeepAwake = true;
        Engine.Device.MultiTouchEnabled = false;
        Prefs.SetInt("ConsentSet", 1);
        var accepted = Prefs.GetInt("Privacy") != 0;
        PrivacyBox?.SetActive(!accepted);
        Engine.Run.ExitIsOk = accepted;
        if (Prefs.GetInt("AgeConsent") == 1)
        {
            StartAds(Engine);
            SoundManager.Play(Engine, m => m.MainMenuSound);
        }
        Engine.Ads?.Log("MainMenu_Start");
    }

    /// <summary>Starts the ad network unless it already runs, then asks for the banner.</summary>
    public static void StartAds(Engine engine)
    {
        engine.Ads?.StartAds();
    }

    public void PlayBtn()
    {
        SoundManager.Play(Engine, m => m.buttonClick);
        SceneFlow.LoadThroughLoadingScene(Engine, NextScene);
    }

    /// <summary>The store page, behind the parental gate.</summary>
    public void RateBtn()
    {
        SoundManager.Play(Engine, m => m.buttonClick);
        if (Engine.Ads?.RateUs() != true) ParentalGate.OpenLink(Engine, Engine.Device.StoreLink(Engine.Device.PackageIdentifier));
    }

    public void ExitButtonPress()
    {
        Engine.Log.Info("exit Press");
        SoundManager.Play(Engine, m => m.SelectClick);
        ExitPopup?.SetActive(true);
    }

    /// <summary>The album of finished cakes.</summary>
    public void AlbumBtn()
    {
        SoundManager.Play(Engine, m => m.SelectClick);
        Parents.AlbumPage.Open(Engine);
    }

    public void PrivacyBtn()
    {
        SoundManager.Play(Engine, m => m.SelectClick);
        Engine.Run.ExitIsOk = false;
        PrivacyBox?.SetActive(true);
    }

    public void OKBtn()
    {
        SoundManager.Play(Engine, m => m.SelectClick);
        Prefs.SetInt("Privacy", 1);
        PrivacyBox?.SetActive(false);
        Engine.Run.ExitIsOk = true;
    }
}
