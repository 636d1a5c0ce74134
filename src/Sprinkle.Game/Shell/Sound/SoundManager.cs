using Sprinkle.Audio;
using Sprinkle.Game.Shell.Run;
using Sprinkle.Runtime.Components;
using Sprinkle.Runtime.Core;

namespace Sprinkle.Game.Shell.Sound;

/// <summary>Plays every sound cue by its slot; the newest manager created is the one in use.</summary>
public sealed class SoundManager : Behaviour
{
    public AudioSource? effectSource;
    public AudioSource? effect1Source;
    public AudioSource? effect2Source;
    public AudioSource? otherEffectSource;
    public AudioSource? loopSource;

    public AudioClip[] arrayOfCheerUps = [];
    public AudioClip? hitPSEffect;

    public AudioClip? buttonClick;
    public AudioClip? SelectClick;
    public AudioClip? MainMenuSound;
    public AudioClip? SelectionSceneSound;
    public AudioClip? MixingSceneStartSound;
    public AudioClip? EggStrickSOund;
    public AudioClip? EggSound;
    public AudioClip? SaltSound;
    public AudioClip? MilkSound;
    public AudioClip? FlourSound;
    public AudioClip? MixerSound;
    public AudioClip? VanillaSound;
    public AudioClip? bakingSceneSound;
    public AudioClip? OvenBtnSound;
    public AudioClip? OvenSound;
    public AudioClip? DecorationStartScene;
    public AudioClip? SpraySound;
    public AudioClip? Decoration2StartSound;
    public AudioClip? Decoration2EndSound;
    public AudioClip? EatingSound;
    public AudioClip? CardSceneStartSound;
    public AudioClip? CardSceneEndSound;
    public AudioClip? CardCorrectMatchSound;
    public AudioClip? CardWrongMatchSound;
    public AudioClip? NormalTapSound;
    public AudioClip? MiniGameShadowStartSound;
    public AudioClip? MiniGameShadowEndSound;
    public AudioClip? MiniGame3StartSound;
    public AudioClip? MiniGame3EndSound;
    public AudioClip? MiniGame4StartSound;
    public AudioClip? MiniGame4EndSound;
    public AudioClip? MiniGame5StartSound;
    public AudioClip? MiniGame5EndSound;
    public AudioClip? NormalBtnSound;
    public AudioClip? ObjectPlacingSound;
    public AudioClip? ObjectReleaseSound;
    public AudioClip? FinalTaskSound;
    public AudioClip? FinalClappingSound;

    protected override void Awake()
    {
        Engine.Run.Sound.Hold(this);
        ApplyStoredVolume(Engine.Prefs);
        Engine.Scenes.SceneLeaving += StopLoopOnLeave;
    }

    protected override void OnDestroy() => Engine.Scenes.SceneLeaving -= StopLoopOnLeave;

    // A step's loop (pouring, the oven, the spray) belongs to its scene, however the scene is left:
    // through Home or back of the settings popup the step never reaches its own stop.
    private void StopLoopOnLeave(Scene left) => StopLoop();

    /// <summary>
    /// Once the settings have been written (any later run), the stored sound switch holds from the
    /// first cue on; a fresh install plays at full volume until the settings popup writes it.
    /// </summary>
    private void ApplyStoredVolume(Prefs prefs)
    {
        if (prefs.GetInt("IsFirstTime") != 1) return;
        var volume = (prefs.GetInt("Volume") == 1 ? 1f : 0f) * Parents.ParentSettings.EffectsLevel(Engine);
        foreach (var source in new[] { effectSource, effect1Source, effect2Source, loopSource })
            if (source is not null) source.Volume = volume;
    }

    public void PlayEffect(AudioClip? clip) => effectSource?.PlayOneShot(clip);

    public void FinalPlay1Effect(AudioClip? clip) => effect1Source?.PlayOneShot(clip);

    public void FinalPlay2Effect(AudioClip? clip) => effect2Source?.PlayOneShot(clip);

    public void PlayLoop(AudioClip? clip)
    {
        if (loopSource is null) return;
        loopSource.Stop();
        loopSource.Clip = clip;
        loopSource.Play();
    }

    public void StopLoop()
    {
        if (loopSource is null) return;
        loopSource.Stop();
        loopSource.Clip = null;
    }

    /// <summary>The step-complete cheer: a random cheer and the particle hit, together.</summary>
    public void PlayCherUp()
    {
        if (arrayOfCheerUps.Length > 0)
            PlayEffect(arrayOfCheerUps[Engine.Random.Range(0, arrayOfCheerUps.Length)]);
        PlayEffect(hitPSEffect);
    }

    /// <summary>Shorthand used by every scene: play a cue of the current manager, if there is one.</summary>
    public static void Play(Engine engine, Func<SoundManager, AudioClip?> cue)
    {
        if (engine.Run.Sound.Value is { } m) m.PlayEffect(cue(m));
    }
}
