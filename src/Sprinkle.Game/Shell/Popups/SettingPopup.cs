using Sprinkle.Game.Shell.Menus;
using Sprinkle.Game.Shell.Run;
using Sprinkle.Game.Shell.Sound;
using Sprinkle.Game.Shell.Startup;
using Sprinkle.Runtime.Assets;
using Sprinkle.Runtime.Components;
using Sprinkle.Runtime.Core;
using Sprinkle.Runtime.Ui;

namespace Sprinkle.Game.Shell.Popups;

/// <summary>
/// The settings popup: an open button and a panel that pauses the game and holds the sound,
/// music, vibration and helping-hand toggles, a close button and Home. The toggles are kept in
/// the prefs.
/// </summary>
public sealed class SettingPopup : Behaviour
{
    public const float MusicVolume = 0.3f;

    /// <summary>True while a settings panel is open.</summary>
    public static bool IsOpen(Engine engine) => engine.Run.SettingPopup.Value is { SettingPanelPopup.ActiveInHierarchy: true };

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

    private Prefs Prefs => Engine.Prefs;
    private static SoundManager? Sounds(Engine engine) => engine.Run.Sound.Value;
    private static AudioSource? Music(Engine engine) => engine.Find("BgSound")?.GetComponent<AudioSource>();

    protected override void Start()
    {
        ConnectButtons();
        SettingPanelPopup?.SetActive(false);
        SetInteractable(SettingCloseButton, false);
        SetInteractable(SettingOpenButton, true);
        if (Prefs.GetInt("IsFirstTime") == 1) ApplyStoredSettings();
        else WriteFirstRunDefaults(Engine);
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
        SetEffectVolume(Engine, soundOn ? 1 : 0);
        SetLoopVolume(Engine, soundOn ? 1 : 0);
        Show(VolumeInnerBg, soundOn ? VolumeBgOn : VolumeBgOff);

        var musicOn = Prefs.GetInt("Music") == 1;
        SetMusicVolume(Engine, musicOn ? MusicVolume : 0);
        Show(MusicInnerBg, musicOn ? MusicBgOn : MusicBgOff);

        ShowVibration(Prefs.GetInt("Vibration") == 1);
        ShowHand(Help.HelpingHand.IsOn(Prefs));
    }

    private static void WriteFirstRunDefaults(Engine engine)
    {
        engine.Prefs.SetInt("IsFirstTime", 1);
        engine.Prefs.SetInt("Music", 1);
        engine.Prefs.SetInt("Volume", 1);
        engine.Prefs.SetInt("Vibration", 1);
        engine.Prefs.SetInt(Help.HelpingHand.PrefsKey, 1);
        SetEffectVolume(engine, 1);
        SetLoopVolume(engine, 1);
        SetMusicVolume(engine, MusicVolume);
    }

    public void settingPanelOpen()
    {
        if (Engine.Run.Game.ForUI) return;
        SettingPanelPopup?.SetActive(true);
        SetInteractable(SettingCloseButton, true);
        SoundManager.Play(Engine, m => m.buttonClick);
        SetLoopVolume(Engine, 0);
        Engine.Run.Game.ForUI = true;
        Engine.Time.TimeScale = 0;
        Engine.Run.SettingPopup.Hold(this);
    }

    public void settingPanelClose()
    {
        Engine.Time.TimeScale = 1;
        SoundManager.Play(Engine, m => m.buttonClick);
        SetLoopVolume(Engine, Prefs.GetInt("Volume") == 1 ? 1 : 0);
        Engine.Run.Game.ForUI = false;
        SetInteractable(SettingCloseButton, false);
        SettingPanelPopup?.SetActive(false);
        if (Engine.Run.SettingPopup.Holds(this)) Engine.Run.SettingPopup.Hold(null);
    }

    public void VolumBtn()
    {
        Engine.Log.Info("yes");
        SoundManager.Play(Engine, m => m.buttonClick);
        var wasOn = Prefs.GetInt("Volume") == 1;
        Prefs.SetInt("Volume", wasOn ? 0 : 1);
        SetEffectVolume(Engine, wasOn ? 0 : 1);
        Show(VolumeInnerBg, wasOn ? VolumeBgOff : VolumeBgOn);
    }

    public void MusicBtn()
    {
        SoundManager.Play(Engine, m => m.buttonClick);
        var wasOn = Prefs.GetInt("Music") == 1;
        Prefs.SetInt("Music", wasOn ? 0 : 1);
        SetMusicVolume(Engine, wasOn ? 0 : MusicVolume);
        Show(MusicInnerBg, wasOn ? MusicBgOff : MusicBgOn);
    }

    /// <summary>
    /// The desktop's mute key: if anything sounds, sound effects and music both go off, else both
    /// come on; stored like the toggles and shown on the popup's toggles, whether it is open or not.
    /// </summary>
    public static void ToggleMuteAll(Engine engine)
    {
        // Before any settings popup has run, everything sounds: the defaults are written first, so
        // the first popup to start keeps the choice made here.
        if (engine.Prefs.GetInt("IsFirstTime") != 1) WriteFirstRunDefaults(engine);
        var mute = engine.Prefs.GetInt("Volume") == 1 || engine.Prefs.GetInt("Music") == 1;
        var on = mute ? 0 : 1;
        engine.Prefs.SetInt("Volume", on);
        engine.Prefs.SetInt("Music", on);
        SetEffectVolume(engine, on);
        // While the panel is open the loop waits for the panel to close, as with the sound toggle.
        if (!IsOpen(engine)) SetLoopVolume(engine, on);
        SetMusicVolume(engine, mute ? 0 : MusicVolume);
        foreach (var popup in engine.FindObjectsOfType<SettingPopup>())
        {
            Show(popup.VolumeInnerBg, mute ? popup.VolumeBgOff : popup.VolumeBgOn);
            Show(popup.MusicInnerBg, mute ? popup.MusicBgOff : popup.MusicBgOn);
        }
        engine.Log.Info(mute ? "mute: all sound off" : "mute: sound back on");
    }

    public void VibrationBtn()
    {
        SoundManager.Play(Engine, m => m.buttonClick);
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
        SoundManager.Play(Engine, m => m.buttonClick);
        var on = !Help.HelpingHand.IsOn(Prefs);
        Prefs.SetInt(Help.HelpingHand.PrefsKey, on ? 1 : 0);
        ShowHand(on);
    }

    public void HomeBtn()
    {
        SoundManager.Play(Engine, m => m.buttonClick);
        Engine.Time.TimeScale = 1;
        Engine.Run.Game.ForUI = false;
        Invoke(nameof(waitingforSound), 0.25f);
    }

    public void waitingforSound()
    {
        Engine.Run.Game.ForUI = false;
        SceneFlow.LoadThroughLoadingScene(Engine, "MainMenu");
    }

    /// <summary>Straight back to build index 1. Time runs again, or the next scene would stay frozen.</summary>
    public void BackBtnPress()
    {
        SoundManager.Play(Engine, m => m.buttonClick);
        Engine.Run.Game.ForUI = false;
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

    /// <summary>The parents' corner: the panel closes and the parental gate is asked first.</summary>
    public void ParentsBtn()
    {
        settingPanelClose();
        Parents.ParentsCorner.Open(Engine);
    }

    /// <summary>Sets every volume again from the prefs (the toggles and the grown-ups' levels).</summary>
    public static void ApplyVolumes(Engine engine)
    {
        var soundOn = engine.Prefs.GetInt("Volume") == 1;
        SetEffectVolume(engine, soundOn ? 1 : 0);
        if (!IsOpen(engine)) SetLoopVolume(engine, soundOn ? 1 : 0);
        SetMusicVolume(engine, engine.Prefs.GetInt("Music") == 1 ? MusicVolume : 0);
    }

    private static void SetEffectVolume(Engine engine, float volume)
    {
        volume *= Parents.ParentSettings.EffectsLevel(engine);
        if (Sounds(engine) is not { } m) return;
        if (m.effectSource is { } a) a.Volume = volume;
        if (m.effect1Source is { } b) b.Volume = volume;
        if (m.effect2Source is { } c) c.Volume = volume;
    }

    private static void SetLoopVolume(Engine engine, float volume)
    {
        volume *= Parents.ParentSettings.EffectsLevel(engine);
        if (Sounds(engine)?.loopSource is { } loop) loop.Volume = volume;
    }

    private static void SetMusicVolume(Engine engine, float volume)
    {
        volume *= Parents.ParentSettings.MusicLevel(engine);
        if (Music(engine) is { } music) music.Volume = volume;
    }
}
