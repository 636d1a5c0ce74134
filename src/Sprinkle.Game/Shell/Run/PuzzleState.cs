using Sprinkle.Runtime.Core;

namespace Sprinkle.Game.Shell.Run;

/// <summary>What the puzzles' pieces tell each other.</summary>
public sealed class PuzzleState
{
    private GameObject? _finalObject;
    private GameObject? _finalObjectSecond;

    /// <summary>The number puzzle's lines are all drawn.</summary>
    public bool LinesAL { get; set; }

    /// <summary>The pen tip a detector found under a pen tip with the same picture; a gone object counts as none.</summary>
    public GameObject? FinalObject
    {
        get => _finalObject is { IsAlive: true } o ? o : null;
        set => _finalObject = value;
    }

    /// <summary>The detector's own pen tip, recorded together with <see cref="FinalObject"/>.</summary>
    public GameObject? FinalObjectSecond
    {
        get => _finalObjectSecond is { IsAlive: true } o ? o : null;
        set => _finalObjectSecond = value;
    }
}
