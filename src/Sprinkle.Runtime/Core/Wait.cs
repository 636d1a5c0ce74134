namespace Sprinkle.Runtime.Core;

/// <summary>What a timed sequence yields: a wait in game seconds, in real seconds, or to the next frame.</summary>
public sealed class Wait
{
    private Wait(float seconds, bool realTime)
    {
        Duration = seconds;
        RealTime = realTime;
    }

    public float Duration { get; }
    public bool RealTime { get; }

    public static Wait Seconds(float seconds) => new(seconds, false);
    public static Wait RealSeconds(float seconds) => new(seconds, true);
    public static readonly Wait NextFrame = new(0, false);
}
