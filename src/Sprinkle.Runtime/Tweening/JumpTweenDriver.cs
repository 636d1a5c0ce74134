/*
 * Moves in a straight line from the position read at Begin and adds an arc to Y for each hop, in
 * world or local space.
 */
using System.Numerics;
using Sprinkle.Runtime.Core;

namespace Sprinkle.Runtime.Tweening;

/// <summary>Moves towards a point in a series of hops of the given height.</summary>
internal sealed class JumpTweenDriver(GameObject target, bool world, Vector3 end, float power, int jumps) : TweenDriver
{
    private Vector3 _start;

    public override void Begin() => _start = world ? target.WorldPosition : target.LocalPosition;

    public override void Apply(float q)
    {
        Vector3 value;
        if (q == 1f)
        {
            value = end;
        }
        else
        {
            var hops = q * jumps;
            var u = hops - MathF.Floor(hops);
            value = Lerp(_start, end, q);
            // The parabola peaks at power when u is 0.5: with 3 jumps, q = 0.5 gives hops 1.5,
            // mid-hop.
            value.Y += power * 4f * u * (1f - u);
        }
        if (world) target.WorldPosition = value;
        else target.LocalPosition = value;
    }
}
