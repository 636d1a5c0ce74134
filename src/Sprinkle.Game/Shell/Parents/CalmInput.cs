using Sprinkle.Runtime.Core;

namespace Sprinkle.Game.Shell.Parents;

/// <summary>
/// Calm taps: with the setting on, a press on the same object within <see cref="WindowSeconds"/>
/// of game time after the last one let through is ignored, so mashing a button never skips ahead.
/// </summary>
public static class CalmInput
{
    public const float WindowSeconds = 0.5f;

    public static void Install(Engine engine) => engine.PressFilter = target => Allow(engine, target);

    /// <summary>True when the press goes through (and is then the last one on its object).</summary>
    public static bool Allow(Engine engine, GameObject target)
    {
        if (!ParentSettings.CalmInput(engine)) return true;
        var last = engine.Services.Get<ParentsState>().LastPress;
        var now = engine.Time.UnscaledTime;
        if (last.TryGetValue(target, out var at) && now - at < WindowSeconds && now >= at) return false;
        if (last.Count > 256) last.Clear();
        last[target] = now;
        return true;
    }
}
