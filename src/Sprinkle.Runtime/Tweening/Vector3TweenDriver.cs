/*
 * Moves a vector in a straight line from its value at Begin to a fixed end.
 */
using System.Numerics;

namespace Sprinkle.Runtime.Tweening;

internal sealed class Vector3TweenDriver(Func<Vector3> getter, Action<Vector3> setter, Vector3 end) : TweenDriver
{
    private Vector3 _start;

    public override void Begin() => _start = getter();

    public override void Apply(float q) => setter(Lerp(_start, end, q));
}
