using System.Numerics;
using Sprinkle.Runtime.Core;

namespace Sprinkle.Runtime.Components;

/// <summary>
/// Makes its object and everything below it one picture: the sprites of the subtree are drawn
/// together (among themselves by their own draw orders), the <see cref="EraseShape"/>s of the
/// subtree are cut out of that picture, and the picture takes one place among the world's
/// sprites, at <see cref="Order"/>. A layer inside another layer belongs to the outer one.
/// </summary>
public sealed class MaskLayer : Component
{
    /// <summary>The layer's draw order among the world's sprites (higher on top).</summary>
    public int Order { get; set; }

    /// <summary>The layer an object is drawn in: the outermost enabled layer on it or above it.</summary>
    public static MaskLayer? Of(GameObject obj)
    {
        MaskLayer? found = null;
        for (var o = obj; o is not null; o = o.Parent)
        {
            var components = o.ComponentList;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is MaskLayer { IsRemoved: false, Enabled: true } layer) found = layer;
        }
        return found;
    }

    /// <summary>True when a shape of this layer cuts the world point away.</summary>
    public bool IsErasedAt(Vector2 world)
    {
        foreach (var o in GameObject.SelfAndDescendants())
        {
            if (!o.ActiveInHierarchy) continue;
            foreach (var shape in o.GetComponents<EraseShape>())
                if (shape.Covers(world) && Of(o) == this) return true;
        }
        return false;
    }

    /// <summary>The shapes cutting this layer now.</summary>
    public IEnumerable<EraseShape> CuttingShapes() =>
        GameObject.SelfAndDescendants()
            .SelectMany(o => o.GetComponents<EraseShape>())
            .Where(s => s.IsCutting && Of(s.GameObject) == this);
}
