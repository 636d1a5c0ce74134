namespace Sprinkle.Runtime.Core;

/// <summary>
/// What a timed sequence yields: a wait in game seconds, in real seconds, to the next frame, or
/// until a condition holds. Every wait ends on a later frame than the one it was yielded on, in
/// the sequence update (after the behaviours' updates, before the tweens).
/// </summary>
public sealed class Wait
{
    private Wait(float seconds, bool realTime, Func<bool>? condition = null)
    {
        Duration = seconds;
        RealTime = realTime;
        Condition = condition;
    }

    /// <summary>Seconds to wait; infinite for <see cref="Until"/>.</summary>
    public float Duration { get; }

    public bool RealTime { get; }

    /// <summary>Ends the wait early once it holds; checked once per sequence update.</summary>
    internal Func<bool>? Condition { get; }

    public static Wait Seconds(float seconds) => new(seconds, false);
    public static Wait RealSeconds(float seconds) => new(seconds, true);
    public static readonly Wait NextFrame = new(0, false);

    /// <summary>
    /// Waits until the condition holds. It is checked once per frame in the sequence update, from
    /// the frame after the yield on (so a condition already true resumes on the next frame), also
    /// while the time scale is 0.
    /// </summary>
    public static Wait Until(Func<bool> condition)
    {
        ArgumentNullException.ThrowIfNull(condition);
        return new Wait(float.PositiveInfinity, false, condition);
    }

    /// <summary>Game seconds, or less once the condition holds (checked as for <see cref="Until"/>).</summary>
    internal static Wait SecondsOrUntil(float seconds, Func<bool> condition) => new(seconds, false, condition);
}
