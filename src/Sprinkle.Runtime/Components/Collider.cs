/*
 * Tests points against, and computes bounds for, a box given by Size and Offset in local space.
 * ContainsPoint brings the world point back through the inverse matrix, so it follows the box's
 * rotation and scale exactly, while WorldBounds sends the corners forward. Both read the world
 * matrix on each call, so a moved object needs no refresh.
 */
using System.Numerics;
using Sprinkle.Runtime.Core;

namespace Sprinkle.Runtime.Components;

/// <summary>A box in the object's local space that receives pointer events.</summary>
public abstract class Collider : Component
{
    public Vector2 Size { get; set; } = Vector2.One;
    public Vector2 Offset { get; set; }
    public bool IsTrigger { get; set; }

    /// <summary>Sizes the box to the object's sprite, if it has one.</summary>
    public void FitToSprite()
    {
        var sprite = GameObject?.GetComponent<SpriteRenderer>()?.Sprite;
        if (sprite is null) return;
        Size = sprite.Size;
        Offset = Vector2.Zero;
    }

    public bool ContainsPoint(Vector2 world)
    {
        // An object scaled to zero on an axis has no inverse matrix, so it contains no point.
        if (!Matrix3x2.Invert(GameObject.WorldMatrix, out var inv)) return false;
        var p = Vector2.Transform(world, inv) - Offset;
        // Edges count as inside: with Size.X at 2, a local x of exactly 1 still hits.
        return MathF.Abs(p.X) <= Size.X / 2 && MathF.Abs(p.Y) <= Size.Y / 2;
    }

    /// <summary>
    /// The axis-aligned rectangle round the corners; a unit box turned 45 degrees gives about 1.41
    /// by 1.41.
    /// </summary>
    public RectF WorldBounds
    {
        get
        {
            var m = GameObject.WorldMatrix;
            var hx = Size.X / 2;
            var hy = Size.Y / 2;
            Span<Vector2> c =
            [
                Vector2.Transform(Offset + new Vector2(-hx, -hy), m),
                Vector2.Transform(Offset + new Vector2(hx, -hy), m),
                Vector2.Transform(Offset + new Vector2(hx, hy), m),
                Vector2.Transform(Offset + new Vector2(-hx, hy), m),
            ];
            float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
            foreach (var v in c)
            {
                minX = MathF.Min(minX, v.X); maxX = MathF.Max(maxX, v.X);
                minY = MathF.Min(minY, v.Y); maxY = MathF.Max(maxY, v.Y);
            }
            return new RectF(minX, minY, maxX - minX, maxY - minY);
        }
    }
}
