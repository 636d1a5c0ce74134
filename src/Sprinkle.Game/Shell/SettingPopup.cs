using Sprinkle.Runtime.Assets;
using Sprinkle.Runtime.Components;
using Sprinkle.Runtime.Core;
using Sprinkle.Runtime.Ui;

namespace Sprinkle.Game.Shell;

/// <summary>
/// The settings popup: an open button and a panel that pauses the game and holds the sound,
/// music, vibration and helping-hand toggles, a close button and Home. The toggles are kept in
/// the prefs.
/// </summary>
public sealed class SettingPopup : Behaviour
{
    public const float MusicVolume = 0.3f;

    private static SettingPopup? s_open;

    static SettingPopup() => RunState.Register(() => s_open = null);

    /// <summary>True while a settings panel is open.</summary>
    public static bool IsOpen => Live.OrNull(s_open) is { SettingPanelPopup.ActiveInHierarchy: true };

    public GameObject? SettingPanelPopup;
    public UiButton? SettingOpenButton;
    public UiButton? SettingCloseButton;
    public UiButton? HomeButton;
    public UiButton? VolumeButton;
    public UiButton? MusicButton;
    public UiButton? VibrationButton;
    public UiButton? HandButton;
    public UiImage? VolumeInnerBg;
    public Sprite? VolumeBgOn;
    public Sprite? VolumeBgOff;
    public UiImage? MusicInnerBg;
    public Sprite? MusicBgOn;
    public Sprite? MusicBgOff;
    public Sprite? VibrationOn;
    public Sprite? VibrationOff;
    public Sprite? HandOn;
    public Sprite? HandOff;

    private static Prefs Prefs => Engine.Current.Prefs;
    private static SoundManager? Sounds => SoundManager.instance;
    private static AudioSource? Music => Engine.Current.Find("BgSound")?.GetComponent<AudioSource>();

    protected override void Start()
    {
        ConnectButtons();
        SettingPanelPopup?.SetActive(false);
        SetInteractable(SettingCloseButton, false);
        SetInteractable(SettingOpenButton, true);
        if (Prefs.GetInt("IsFirstTime") == 1) ApplyStoredSettings();
        else WriteFirstRunDefaults();
    }

    private void ConnectButtons()
    {
        VolumeButton?.AddListener(VolumBtn);
        MusicButton?.AddListener(MusicBtn);
        HomeButton?.AddListener(HomeBtn);
        VibrationButton?.AddListener(VibrationBtn);
        HandButton?.AddListener(HandBtn);
        SettingOpenButton?.AddListener(settingPanelOpen);
        SettingCloseButton?.AddListener(settingPanelClose);
    }

    private void ApplyStoredSettings()
    {
        var soundOn = Prefs.GetInt("Volume") == 1;
        SetEffectVolume(soundOn ? 1 : 0);
        SetLoopVolume(soundOn ? 1 : 0);
        Show(VolumeInnerBg, soundOn ? VolumeBgOn : VolumeBgOff);

        var musicOn = Prefs.GetInt("Music") == 1;
        SetMusicVolume(musicOn ? MusicVolume : 0);
        Show(MusicInnerBg, musicOn ? MusicBgOn : MusicBgOff);

        ShowVibration(Prefs.GetInt("Vibration") == 1);
        ShowHand(Help.HelpingHand.IsOn(Prefs));
    }

    private static void WriteFirstRunDefaults()
    {
        Prefs.SetInt("IsFirstTime", 1);
        Prefs.SetInt("Music", 1);
        Prefs.SetInt("Volume", 1);
        Prefs.SetInt("Vibration", 1);
        Prefs.SetInt(Help.HelpingHand.PrefsKey, 1);
        SetEffectVolume(1);
        SetLoopVolume(1);
        SetMusicVolume(MusicVolume);
    }

    public void settingPanelOpen()
    {
        if (GameManager.Instance.ForUI) return;
        SettingPanelPopup?.SetActive(true);
        SetInteractable(SettingCloseButton, true);
        SoundManager.Play(m => m.buttonClick);
        SetLoopVolume(0);
        GameManager.Instance.ForUI = true;
        Engine.Time.TimeScale = 0;
        s_open = this;
    }

    public void settingPanelClose()
    {
        Engine.Time.TimeScale = 1;
        SoundManager.Play(m => m.buttonClick);
        SetLoopVolume(Prefs.GetInt("Volume") == 1 ? 1 : 0);
        GameManager.Instance.ForUI = false;
        SetInteractable(SettingCloseButton, false);
        SettingPanelPopup?.SetActive(false);
        if (s_open == this) s_open = null;
    }

    public void VolumBtn()
    {
        Engine.Log.Info("yes");
        SoundManager.Play(m => m.buttonClick);
        var wasOn = Prefs.GetInt("Volume") == 1;
        Prefs.SetInt("Volume", wasOn ? 0 : 1);
        SetEffectVolume(wasOn ? 0 : 1);
        Show(VolumeInnerBg, wasOn ? VolumeBgOff : VolumeBgOn);
    }

    public void MusicBtn()
    {
        SoundManager.Play(m => m.buttonClick);
        var wasOn = Prefs.GetInt("Music") == 1;
        Prefs.SetInt("Music", wasOn ? 0 : 1);
        SetMusicVolume(wasOn ? 0 : MusicVolume);
        Show(MusicInnerBg, wasOn ? MusicBgOff : MusicBgOn);
    }

    /// <summary>
    /// The desktop's mute key: if anything sounds, sound effects and music both go off, else both
    /// come on; stored like the toggles and shown on the popup's toggles, whether it is open or not.
    /// </summary>
    public static void ToggleMuteAll()
    {
        // Before any settings popup has run, everything sounds: the defaults are written first, so
        // the first popup to start keeps the choice made here.
        if (Prefs.GetInt("IsFirstTime") != 1) WriteFirstRunDefaults();
        var mute = Prefs.GetInt("Volume") == 1 || Prefs.GetInt("Music") == 1;
        var on = mute ? 0 : 1;
        Prefs.SetInt("Volume", on);
        Prefs.SetInt("Music", on);
        SetEffectVolume(on);
        // While the panel is open the loop waits for the panel to close, as with the sound toggle.
        if (!IsOpen) SetLoopVolume(on);
        SetMusicVolume(mute ? 0 : MusicVolume);
        foreach (var popup in Engine.Current.FindObjectsOfType<SettingPopup>())
        {
            Show(popup.VolumeInnerBg, mute ? popup.VolumeBgOff : popup.VolumeBgOn);
            Show(popup.MusicInnerBg, mute ? popup.MusicBgOff : popup.MusicBgOn);
        }
        Engine.Current.Log.Info(mute ? "mute: all sound off" : "mute: sound back on");
    }

    public void VibrationBtn()
    {
        SoundManager.Play(m => m.buttonClick);
        if (Prefs.GetInt("Vibration") == 1)
        {
            Prefs.SetInt("Vibration", 0);
            ShowVibration(false);
            return;
        }
        Prefs.SetInt("Vibration", 1);
        Engine.Device.Vibrate();
        ShowVibration(true);
    }

    /// <summary>The helping hand on or off; a device that never chose has it on.</summary>
    public void HandBtn()
    {
        SoundManager.Play(m => m.buttonClick);
        var on = !Help.HelpingHand.IsOn(Prefs);
        Prefs.SetInt(Help.HelpingHand.PrefsKey, on ? 1 : 0);
        ShowHand(on);
    }

    public void HomeBtn()
    {
        SoundManager.Play(m => m.buttonClick);
        Engine.Time.TimeScale = 1;
        GameManager.Instance.ForUI = false;
        Invoke(nameof(waitingforSound), 0.25f);
    }

    public void waitingforSound()
    {
        GameManager.Instance.ForUI = false;
        SceneFlow.LoadThroughLoadingScene("MainMenu");
    }

    /// <summary>Straight back to build index 1. Time runs again, or the next scene would stay frozen.</summary>
    public void BackBtnPress()
    {
        SoundManager.Play(m => m.buttonClick);
        GameManager.Instance.ForUI = false;
        Engine.Time.TimeScale = 1;
        Engine.Scenes.LoadScene(1);
    }

    private void ShowVibration(bool on) =>
        Show(VibrationButton?.GetComponent<UiImage>(), on ? VibrationOn : VibrationOff);

    private void ShowHand(bool on) =>
        Show(HandButton?.GetComponent<UiImage>(), on ? HandOn : HandOff);

    private static void Show(UiImage? image, Sprite? picture)
    {
        if (image is not null && picture is not null) image.Sprite = picture;
    }

    private static void SetInteractable(UiButton? button, bool value)
    {
        if (button is not null) button.Interactable = value;
    }

    private static void SetEffectVolume(float volume)
    {
        if (Sounds is not { } m) return;
        if (m.effectSource is { } a) a.Volume = volume;
        if (m.effect1Source is { } b) b.Volume = volume;
        if (m.effect2Source is { } c) c.Volume = volume;
    }

    private static void SetLoopVolume(float volume)
    {
        if (Sounds?.loopSource is { } loop) loop.Volume = volume;
    }

    private static void SetMusicVolume(float volume)
    {
        if (Music is { } music) music.Volume = volume;
    }
}
