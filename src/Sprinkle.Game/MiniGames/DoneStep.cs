namespace Sprinkle.Game.MiniGames;

/// <summary>One step of the moment a puzzle is done (its last piece or pair), before the wait for its finale.</summary>
public enum DoneStep
{
    ShowBanner,
    /// <summary>The puzzle's cue of a finished puzzle, where it has one.</summary>
    DoneCue,
    /// <summary>The puzzle's log line of a finished puzzle, where it has one.</summary>
    DoneLine,
}
