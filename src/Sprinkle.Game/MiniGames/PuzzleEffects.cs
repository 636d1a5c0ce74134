/*
 * Carries out the puzzles' effects on the running engine: sound, banner, logs, popups, particles
 * and vibration. MiniGameFrame uses the shared instance only when the engine's services hold no
 * other IPuzzleEffects. Without an ads object, the banner, event and countdown calls do nothing.
 */
using Sprinkle.Audio;
using Sprinkle.Game.Shell.Popups;
using Sprinkle.Game.Shell.Run;
using Sprinkle.Game.Shell.Sound;
using Sprinkle.Runtime.Components;
using Sprinkle.Runtime.Core;

namespace Sprinkle.Game.MiniGames;

/// <summary>The puzzle frame's effects as the game has them.</summary>
public sealed class PuzzleEffects : IPuzzleEffects
{
    /// <summary>
    /// One instance can serve every engine because it has no fields of its own; each call is handed
    /// its engine.
    /// </summary>
    public static readonly PuzzleEffects Game = new();

    public void Cue(Engine engine, Func<SoundManager, AudioClip?> clip) => SoundManager.Play(engine, clip);

    public void ShowBanner(Engine engine) => engine.Ads?.ShowBanner();

    public void HideBanner(Engine engine) => engine.Ads?.HideBanner();

    public void LogEvent(Engine engine, string eventName) => engine.Ads?.Log(eventName);

    public void LogLine(Engine engine, string line) => engine.Log.Info(line);

    public void Show(Engine engine, GameObject? obj) => obj?.SetActive(true);

    public void Hide(Engine engine, GameObject? obj) => obj?.SetActive(false);

    public void Celebrate(Engine engine, GameObject? finalParticles)
    {
        // With no sound manager set, both cues are skipped but the particles still play.
        if (engine.Run.Sound.Value is { } sounds)
        {
            sounds.FinalPlay1Effect(sounds.FinalTaskSound);
            sounds.FinalPlay2Effect(sounds.FinalClappingSound);
        }
        finalParticles?.GetComponent<ParticleEmitter>()?.Play();
    }

    public void Vibrate(Engine engine) => Vibration.VibrateIfEnabled(engine);

    public void Rating(Engine engine) => RatingPopup.ForceShow(engine);

    public void AdCountdown(Engine engine) => engine.Ads?.RunAdCountdown();
}
