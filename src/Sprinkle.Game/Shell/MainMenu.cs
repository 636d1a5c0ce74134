using Sprinkle.Game.Monetization;
using Sprinkle.Runtime.Core;

namespace Sprinkle.Game.Shell;

/// <summary>
/// The main menu: Play, Rate, Privacy and Exit, the privacy notice a fresh install must accept,
/// and the start of the ads once the age gate has been passed.
/// </summary>
public sealed class MainMenu : Behaviour
{
    public const string SceneName = "MainMenu";
    public const string NextScene = "SelectionScene";

    static MainMenu() => RunState.Register(() => ExitIsOk = false);

    /// <summary>Whether the back key may open the exit popup; false while the privacy notice is up.</summary>
    public static bool ExitIsOk { get; set; }

    public GameObject? PrivacyBox;
    public GameObject? ExitPopup;

    private static Prefs Prefs => Engine.Current.Prefs;

    protected override void Start()
    {
        Engine.Device.KeepAwake = true;
        Engine.Device.MultiTouchEnabled = false;
        Prefs.SetInt("ConsentSet", 1);
        var accepted = Prefs.GetInt("Privacy") != 0;
        PrivacyBox?.SetActive(!accepted);
        ExitIsOk = accepted;
        if (Prefs.GetInt("AgeConsent") == 1)
        {
            StartAds();
            SoundManager.Play(m => m.MainMenuSound);
        }
        AnalyticsInit.Log("MainMenu_Start");
    }

    /// <summary>Starts the ad network unless it already runs, then asks for the banner.</summary>
    public static void StartAds()
    {
        if (MobAdsNetwork.instance is not { } ads) return;
        if (!ads.initialized) ads.InitializeAds();
        ads.ShowBanner();
    }

    public void PlayBtn()
    {
        SoundManager.Play(m => m.buttonClick);
        SceneFlow.LoadThroughLoadingScene(NextScene);
    }

    /// <summary>The store page, behind the parental gate.</summary>
    public void RateBtn()
    {
        SoundManager.Play(m => m.buttonClick);
        if (MobAdsNetwork.instance is { } ads) ads.RateUs();
        else ParentalGate.OpenLink(Engine.Device.StoreLink(Engine.Device.PackageIdentifier));
    }

    public void ExitButtonPress()
    {
        Engine.Log.Info("exit Press");
        SoundManager.Play(m => m.SelectClick);
        ExitPopup?.SetActive(true);
    }

    public void PrivacyBtn()
    {
        SoundManager.Play(m => m.SelectClick);
        ExitIsOk = false;
        PrivacyBox?.SetActive(true);
    }

    public void OKBtn()
    {
        SoundManager.Play(m => m.SelectClick);
        Prefs.SetInt("Privacy", 1);
        PrivacyBox?.SetActive(false);
        ExitIsOk = true;
    }
}
