namespace Sprinkle.Game.Shell.Run;

/// <summary>Game state for the run; ForUI is true while an interface popup owns the input.</summary>
public sealed class GameManager
{
    public bool ForUI { get; set; }
}
