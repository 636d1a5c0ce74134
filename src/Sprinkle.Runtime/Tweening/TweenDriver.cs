namespace Sprinkle.Runtime.Tweening;

/// <summary>Reads a tween's start value and writes the value for an eased progress.</summary>
internal abstract class TweenDriver
{
    /// <summary>Called once, when the tween starts playing (after its delay).</summary>
    public abstract void Begin();

    /// <summary>Writes the value at eased progress q; q is exactly 0 or 1 at the ends of a leg.</summary>
    public abstract void Apply(float q);

    public static float Lerp(float a, float b, float q) => q == 1f ? b : a + (b - a) * q;

    public static System.Numerics.Vector3 Lerp(System.Numerics.Vector3 a, System.Numerics.Vector3 b, float q) =>
        q == 1f ? b : a + (b - a) * q;
}
