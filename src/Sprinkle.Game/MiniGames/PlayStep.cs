namespace Sprinkle.Game.MiniGames;

/// <summary>One step of the hint popup's play button, the moment the puzzle opens for the child's hands.</summary>
public enum PlayStep
{
    /// <summary>The button's cue.</summary>
    PlayCue,
    HideHint,
    /// <summary>The puzzles' ad countdown starts (or keeps) running.</summary>
    Countdown,
    /// <summary>The puzzle's log line of a started game, where it has one.</summary>
    PlayLine,
    /// <summary>The controller's own: its pieces take the finger.</summary>
    Rules,
}
