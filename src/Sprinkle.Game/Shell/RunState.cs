namespace Sprinkle.Game.Shell;

/// <summary>
/// The game's statics last for one run. A new run (a new engine, as every test makes) clears
/// them through the resets their classes register here.
/// </summary>
public static class RunState
{
    private static readonly List<Action> s_resets = new();
    private static readonly object s_gate = new();

    public static void Register(Action reset)
    {
        lock (s_gate) s_resets.Add(reset);
    }

    public static void ResetAll()
    {
        Action[] resets;
        lock (s_gate) resets = s_resets.ToArray();
        foreach (var r in resets) r();
    }
}
