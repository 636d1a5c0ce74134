using Sprinkle.Audio;
using Sprinkle.Game.Shell.Sound;

namespace Sprinkle.Game.MiniGames;

/// <summary>
/// What a puzzle's start does and in which order; <see cref="MiniGameFrame.Open"/> runs it.
/// <paramref name="HintDelay"/>: null shows the hint popup at once, a number of seconds after
/// (0 on the next frame: the popup never appears in the scene's first frame). <paramref name="PlayOrder"/>
/// is what the hint popup's play button does (<see cref="MiniGameFrame.Play"/>).
/// </summary>
public sealed record PuzzleStart(
    string StartEvent,
    IReadOnlyList<StartStep> Order,
    Func<SoundManager, AudioClip?> StartCue,
    bool BannerShown,
    float? HintDelay,
    IReadOnlyList<PlayStep> PlayOrder,
    string? PlayLine = null);
