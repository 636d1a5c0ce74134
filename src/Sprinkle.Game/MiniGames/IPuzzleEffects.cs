using Sprinkle.Audio;
using Sprinkle.Game.Shell.Sound;
using Sprinkle.Runtime.Core;

namespace Sprinkle.Game.MiniGames;

/// <summary>
/// What the puzzle frame does to the world: cues, banner, events, log lines, objects shown and
/// hidden. A run may set its own in <c>engine.Services</c> to watch them (the finale tests do);
/// otherwise <see cref="PuzzleEffects"/> acts.
/// </summary>
public interface IPuzzleEffects
{
    void Cue(Engine engine, Func<SoundManager, AudioClip?> clip);
    void ShowBanner(Engine engine);
    void HideBanner(Engine engine);
    void LogEvent(Engine engine, string eventName);
    void LogLine(Engine engine, string line);
    void Show(Engine engine, GameObject? obj);
    void Hide(Engine engine, GameObject? obj);
    void Celebrate(Engine engine, GameObject? finalParticles);
    void Vibrate(Engine engine);
    void Rating(Engine engine);
    void AdCountdown(Engine engine);
}
