using System.Globalization;
using Sprinkle.Game.Shell.Popups;
using Sprinkle.Game.Shell.Run;
using Sprinkle.Game.Shell.Sound;
using Sprinkle.Runtime.Components;
using Sprinkle.Runtime.Core;
using Sprinkle.Runtime.Scenes;
using Sprinkle.Runtime.Ui;

namespace Sprinkle.Game.Shell.Parents;

/// <summary>
/// The grown-ups' corner behind the parental gate: the daily play time, ads on or off, the music
/// and effects volumes, calm taps, tap to place and saving the album's pictures. It also keeps the play time:
/// once the day's time is up, the next scene change brings the calm "see you later" screen, which
/// stays until a grown-up passes the gate. Kept alive by the start-up scene.
/// </summary>
public sealed class ParentsCorner : Behaviour
{
    /// <summary>The music's volume under the see-you-later screen (the usual one is 0.3).</summary>
    public const float QuietMusic = 0.08f;

    public GameObject? cornerPanel;
    public GameObject? playButton;
    public GameObject? adsButton;
    public GameObject? musicButton;
    public GameObject? effectsButton;
    public GameObject? calmButton;
    public GameObject? tapButton;
    public GameObject? note;
    public GameObject? sleepPanel;

    private bool _sleeping;
    private bool _backHeld;

    public static ParentsCorner? Of(Engine engine) => engine.Services.Get<ParentsState>().Corner.Value;

    /// <summary>True while the corner's panel is up.</summary>
    public bool CornerShown => cornerPanel is { ActiveSelf: true };

    /// <summary>True while the see-you-later screen is up.</summary>
    public bool Sleeping => _sleeping;

    protected override void Awake()
    {
        if (!PersistentSingleton.Claim(this, Engine.Services.Get<ParentsState>().Corner)) return;
        cornerPanel?.SetActive(false);
        sleepPanel?.SetActive(false);
        Engine.Scenes.SceneLoaded += OnSceneLoaded;
        CalmInput.Install(Engine);
    }

    protected override void OnDestroy()
    {
        if (Engine.Services.Get<ParentsState>().Corner.Holds(this)) Engine.Scenes.SceneLoaded -= OnSceneLoaded;
    }

    protected override void Update()
    {
        var backLetGo = _backHeld && !Engine.Input.BackHeld;
        _backHeld = Engine.Input.BackHeld;
        if (!_sleeping)
        {
            PlayTime.Count(Engine, Engine.Time.UnscaledDeltaTime);
            // The back key closes the corner when it is let go (a held one opens the menu's exit popup).
            if (CornerShown && backLetGo && !ParentalGate.IsOpen(Engine)) CloseCorner();
            return;
        }
        // The gate runs on game time, so time runs while a grown-up answers it; a gate closed
        // unanswered leaves the screen as it was.
        if (ParentalGate.IsOpen(Engine)) return;
        Engine.Time.TimeScale = 0;
        Engine.Run.Game.ForUI = true;
    }

    // The step in hand is finished: the limit is looked at only when a scene changes.
    private void OnSceneLoaded(Scene scene)
    {
        if (!_sleeping && PlayTime.IsUp(Engine)) Sleep();
    }

    /// <summary>Opens the corner once a grown-up has passed the gate.</summary>
    public static void Open(Engine engine)
    {
        if (Of(engine) is { } corner) ParentalGate.OpenThen(engine, corner.ShowCorner);
        else engine.Log.Warning("parents' corner: none in this run");
    }

    public void ShowCorner()
    {
        ShowValues();
        cornerPanel?.SetActive(true);
        Engine.Run.Game.ForUI = true;
        Engine.Time.TimeScale = 0;
    }

    public void CloseCorner()
    {
        if (!CornerShown) return;
        SoundManager.Play(Engine, m => m.buttonClick);
        cornerPanel?.SetActive(false);
        Engine.Run.Game.ForUI = false;
        Engine.Time.TimeScale = 1;
    }

    // ---- the choices; each applies at once ----

    public void PlayBtn() => Choose(ParentSettings.PlayMinutesKey, ParentSettings.Next(ParentSettings.PlayMinutesChoices, ParentSettings.PlayMinutes(Engine)));

    /// <summary>Ads on or off; the ad manager takes the banner and the native panel away on its next frame.</summary>
    public void AdsBtn() => Choose(ParentSettings.AdsOffKey, ParentSettings.AdsOff(Engine) ? 0 : 1);

    public void MusicBtn() => Choose(ParentSettings.MusicLevelKey, ParentSettings.Next(ParentSettings.LevelChoices, Percent(ParentSettings.MusicLevel(Engine))));

    public void EffectsBtn() => Choose(ParentSettings.EffectsLevelKey, ParentSettings.Next(ParentSettings.LevelChoices, Percent(ParentSettings.EffectsLevel(Engine))));

    public void CalmBtn() => Choose(ParentSettings.CalmInputKey, ParentSettings.CalmInput(Engine) ? 0 : 1);

    /// <summary>Items picked up by a tap and put down by the next, for hands that cannot hold a drag.</summary>
    public void TapBtn()
    {
        SoundManager.Play(Engine, m => m.buttonClick);
        TapToPlace.Set(Engine, !TapToPlace.IsOn(Engine));
        ShowValues();
    }

    /// <summary>Every album picture to the pictures folder, one file each.</summary>
    public void SaveAllBtn()
    {
        SoundManager.Play(Engine, m => m.buttonClick);
        var saved = CakeAlbum.SaveToPictures(Engine, CakeAlbum.Load(Engine));
        Say(saved.Count == 0 ? "No pictures saved." : $"Saved {saved.Count.ToString(CultureInfo.InvariantCulture)} in {Path.GetDirectoryName(saved[0])}");
    }

    private void Choose(string key, int value)
    {
        SoundManager.Play(Engine, m => m.buttonClick);
        Engine.Prefs.SetInt(key, value);
        SettingPopup.ApplyVolumes(Engine);
        ShowValues();
    }

    private static int Percent(float level) => (int)MathF.Round(level * 100);

    private void ShowValues()
    {
        var minutes = ParentSettings.PlayMinutes(Engine);
        SetText(playButton, minutes == 0 ? "Off" : minutes.ToString(CultureInfo.InvariantCulture) + " min");
        SetText(adsButton, ParentSettings.AdsOff(Engine) ? "Off" : "On");
        SetText(musicButton, Percent(ParentSettings.MusicLevel(Engine)).ToString(CultureInfo.InvariantCulture) + " %");
        SetText(effectsButton, Percent(ParentSettings.EffectsLevel(Engine)).ToString(CultureInfo.InvariantCulture) + " %");
        SetText(calmButton, ParentSettings.CalmInput(Engine) ? "On" : "Off");
        SetText(tapButton, TapToPlace.IsOn(Engine) ? "On" : "Off");
        var played = PlayTime.PlayedToday(Engine) / 60;
        Say(minutes == 0 ? "" : $"Played today: {played.ToString(CultureInfo.InvariantCulture)} min");
    }

    private void Say(string text) => SetText(note, text);

    private static void SetText(GameObject? target, string text)
    {
        if (target?.GetComponentInChildren<UiText>() is { } t) t.Text = text;
    }

    // ---- see you later ----

    public void Sleep()
    {
        _sleeping = true;
        Engine.Log.Info("play time: up for today");
        sleepPanel?.SetActive(true);
        Engine.Run.Game.ForUI = true;
        Engine.Time.TimeScale = 0;
        if (Engine.Find("BgSound")?.GetComponent<AudioSource>() is { } music && music.Volume > 0) music.Volume = QuietMusic;
        if (Engine.Run.Sound.Value is { } sounds)
            foreach (var source in new[] { sounds.loopSource, sounds.effectSource, sounds.effect1Source, sounds.effect2Source })
                if (source is not null) source.Volume = 0;
    }

    /// <summary>The see-you-later screen's padlock: a grown-up lets play go on for today.</summary>
    public void GrownUpsBtn()
    {
        if (!_sleeping) return;
        Engine.Time.TimeScale = 1;
        ParentalGate.OpenThen(Engine, Wake);
    }

    public void Wake()
    {
        if (!_sleeping) return;
        _sleeping = false;
        PlayTime.LiftForToday(Engine);
        Engine.Log.Info("play time: lifted for today");
        sleepPanel?.SetActive(false);
        Engine.Run.Game.ForUI = false;
        Engine.Time.TimeScale = 1;
        SettingPopup.ApplyVolumes(Engine);
    }
}
