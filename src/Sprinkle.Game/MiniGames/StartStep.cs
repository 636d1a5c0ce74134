namespace Sprinkle.Game.MiniGames;

/// <summary>One step of a puzzle's start, from the frame its scene opens to its hint popup.</summary>
public enum StartStep
{
    HideNextButton,
    HideFinalPopup,
    /// <summary>The banner shown or hidden, as the puzzle's start says.</summary>
    Banner,
    /// <summary>The analytics event of a started puzzle.</summary>
    StartEvent,
    StartCue,
    /// <summary>The hint popup, at once or after the start's delay.</summary>
    Hint,
    /// <summary>The controller's own set-up: its draws, its deal, its state.</summary>
    SetUp,
    /// <summary>The controller's own routine that brings the pieces in; the steps after it wait for it.</summary>
    Arrival,
}
