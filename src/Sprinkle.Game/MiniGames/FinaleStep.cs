namespace Sprinkle.Game.MiniGames;

/// <summary>One step of a puzzle's finale, the moment its final popup comes up.</summary>
public enum FinaleStep
{
    /// <summary>Both finale cues and the confetti.</summary>
    Celebrate,
    /// <summary>The puzzle's own end cue.</summary>
    EndCue,
    ShowBanner,
    /// <summary>The analytics event of a finished puzzle.</summary>
    CompleteEvent,
    /// <summary>The puzzle's log line of a finished puzzle.</summary>
    CompleteLine,
    /// <summary>The store-rating popup, asked for whatever its count says.</summary>
    Rating,
    HideNext,
    Vibrate,
    ShowPopup,
}
