namespace Sprinkle.Game.Shell.Popups;

/// <summary>What one key of the parental gate did.</summary>
public enum GateOutcome
{
    /// <summary>The keys are resting after a wrong answer; the press did nothing.</summary>
    Ignored,

    /// <summary>A digit went into the next slot.</summary>
    Typed,

    /// <summary>The right answer, confirmed after there was time to read the question.</summary>
    Passed,

    /// <summary>A wrong or early answer: a new question, and the keys rest for a while.</summary>
    Wrong,
}
