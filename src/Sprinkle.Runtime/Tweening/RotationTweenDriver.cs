using Sprinkle.Runtime.Core;

namespace Sprinkle.Runtime.Tweening;

/// <summary>Turns the local rotation the shorter way round towards the target angle.</summary>
internal sealed class RotationTweenDriver(GameObject target, float endDegrees) : TweenDriver
{
    private float _start;
    private float _delta;

    public override void Begin()
    {
        _start = target.LocalRotation;
        _delta = ShortestDelta(_start, endDegrees);
    }

    // The exact requested angle at the end, rather than start + delta (which may be 360 off).
    public override void Apply(float q) => target.LocalRotation = q == 1f ? endDegrees : _start + _delta * q;

    /// <summary>The signed turn from one angle to another, in [-180, 180].</summary>
    public static float ShortestDelta(float from, float to)
    {
        var d = (to - from) % 360f;
        if (d > 180f) d -= 360f;
        else if (d < -180f) d += 360f;
        return d;
    }
}
