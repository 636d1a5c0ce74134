using Sprinkle.Audio;
using Sprinkle.Game.Shell.Sound;

namespace Sprinkle.Game.MiniGames;

/// <summary>What a puzzle's finale does and in which order; <see cref="MiniGameFrame.Finale"/> runs it.</summary>
public sealed record PuzzleFinale(
    string CompleteEvent,
    IReadOnlyList<FinaleStep> Order,
    Func<SoundManager, AudioClip?>? EndCue = null,
    string? CompleteLine = null);
