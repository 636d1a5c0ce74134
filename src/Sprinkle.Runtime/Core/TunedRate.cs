namespace Sprinkle.Runtime.Core;

/// <summary>
/// Rules that were tuned frame by frame at 60 frames a second (an easing by a fixed share of the
/// way, a count of frames), run on game time instead: the same results at any frame rate, and
/// exactly the tuned ones at 60.
/// </summary>
public static class TunedRate
{
    /// <summary>One step of the tuned rate: a 60th of a second of game time.</summary>
    public const float Step = 1f / 60f;

    /// <summary>
    /// The share of the remaining way covered in <paramref name="seconds"/> by an easing that covers
    /// <paramref name="perStep"/> of it every step: perStep itself for one step, none while paused.
    /// </summary>
    public static float Share(float perStep, float seconds) =>
        seconds <= 0 ? 0 : (float)(1 - Math.Pow(1 - (double)perStep, seconds / (double)Step));
}
