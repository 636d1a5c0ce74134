using Sprinkle.Audio;
using Sprinkle.Game.Shell.Sound;

namespace Sprinkle.Game.MiniGames;

/// <summary>
/// What a puzzle's finale does and in which order; <see cref="MiniGameFrame.Finale"/> runs it.
/// <paramref name="Done"/> is what the puzzle does the moment it is done, before the wait
/// (<see cref="MiniGameFrame.Complete"/>), with its own <paramref name="DoneCue"/> and <paramref name="DoneLine"/>.
/// </summary>
public sealed record PuzzleFinale(
    string CompleteEvent,
    IReadOnlyList<FinaleStep> Order,
    Func<SoundManager, AudioClip?>? EndCue = null,
    string? CompleteLine = null,
    IReadOnlyList<DoneStep>? Done = null,
    Func<SoundManager, AudioClip?>? DoneCue = null,
    string? DoneLine = null);
