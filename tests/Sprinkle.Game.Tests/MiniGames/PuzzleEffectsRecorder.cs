/*
 * Wraps the game's own puzzle effects so that tests can watch them: each call is noted with the
 * engine's current frame number and then passed on, so the scene goes on as in play. A test sets
 * it as the engine's IPuzzleEffects service, and only calls made after that are recorded. Steps
 * keeps the order of the calls, which lets a test compare both sequence and timing.
 */
using Sprinkle.Audio;
using Sprinkle.Game.MiniGames;
using Sprinkle.Game.Shell.Run;
using Sprinkle.Game.Shell.Sound;
using Sprinkle.Runtime.Core;

namespace Sprinkle.Game.Tests.MiniGames;

/// <summary>What the frame does, as (kind, what) in the order it does it.</summary>
internal sealed class PuzzleEffectsRecorder(Engine engine) : IPuzzleEffects
{
    private readonly IPuzzleEffects _game = PuzzleEffects.Game;

    public List<(long Frame, string Step)> Steps { get; } = new();

    private void Note(string step) => Steps.Add((engine.Time.FrameCount, step));

    public void Cue(Engine e, Func<SoundManager, AudioClip?> clip)
    {
        // Runs the selector here just to learn the clip's name. Without a sound manager or a clip
        // the note is "cue " with nothing after it.
        Note("cue " + (e.Run.Sound.Value is { } s ? clip(s)?.Name : null));
        _game.Cue(e, clip);
    }

    public void ShowBanner(Engine e) { Note("banner show"); _game.ShowBanner(e); }
    public void HideBanner(Engine e) { Note("banner hide"); _game.HideBanner(e); }
    public void LogEvent(Engine e, string eventName) { Note("event " + eventName); _game.LogEvent(e, eventName); }
    public void LogLine(Engine e, string line) { Note("log " + line); _game.LogLine(e, line); }
    public void Show(Engine e, GameObject? obj) { Note("show " + obj?.Name); _game.Show(e, obj); }
    public void Hide(Engine e, GameObject? obj) { Note("hide " + obj?.Name); _game.Hide(e, obj); }
    public void Celebrate(Engine e, GameObject? finalParticles) { Note("celebrate " + finalParticles?.Name); _game.Celebrate(e, finalParticles); }
    public void Vibrate(Engine e) { Note("vibrate"); _game.Vibrate(e); }
    public void Rating(Engine e) { Note("rating"); _game.Rating(e); }
    public void AdCountdown(Engine e) { Note("countdown"); _game.AdCountdown(e); }
}
