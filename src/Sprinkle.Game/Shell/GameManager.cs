namespace Sprinkle.Game.Shell;

/// <summary>Game state for the run; ForUI is true while an interface popup owns the input.</summary>
public sealed class GameManager
{
    private static GameManager? s_instance;

    static GameManager() => RunState.Register(() => s_instance = null);

    public static GameManager Instance => s_instance ??= new GameManager();

    public bool ForUI { get; set; }
}
