using System.Numerics;
using Sprinkle.Runtime.Core;

namespace Sprinkle.Runtime.Components;

/// <summary>
/// A shape cut out of the <see cref="MaskLayer"/> it lies in (a bite out of a cake): the union of
/// discs in the object's own frame, so it moves, turns and scales with the object. It draws
/// nothing itself; it cuts only while its object is active and it is enabled. Round the cut it may
/// paint an edge onto the layer's pictures (only where they are): a band of <see cref="Rim"/> and,
/// next to the hole, a line of <see cref="Edge"/>, as a bitten cake shows its inside.
/// </summary>
public sealed class EraseShape : Component
{
    /// <summary>The discs as (x, y, radius) in the object's own units.</summary>
    public List<Vector3> Discs { get; set; } = new();

    /// <summary>Width of the band round the cut, in the object's own units (0: none).</summary>
    public float Rim { get; set; }
    public Color RimColor { get; set; } = Color.White;

    /// <summary>Width of the line along the cut, inside the band, in the object's own units (0: none).</summary>
    public float Edge { get; set; }
    public Color EdgeColor { get; set; } = Color.Black;

    /// <summary>Cutting now: active, enabled, not squashed flat, with a disc of some size.</summary>
    public bool IsCutting
    {
        get
        {
            if (!IsActiveAndEnabled || GameObject.WorldMatrix.GetDeterminant() == 0) return false;
            foreach (var d in Discs)
                if (d.Z > 0) return true;
            return false;
        }
    }

    /// <summary>True when the point lies inside one of the discs (edges included).</summary>
    public bool Covers(Vector2 world)
    {
        if (!IsCutting || !Matrix3x2.Invert(GameObject.WorldMatrix, out var inv)) return false;
        var p = Vector2.Transform(world, inv);
        foreach (var d in Discs)
        {
            var dx = p.X - d.X;
            var dy = p.Y - d.Y;
            if (d.Z > 0 && dx * dx + dy * dy <= d.Z * d.Z) return true;
        }
        return false;
    }
}
