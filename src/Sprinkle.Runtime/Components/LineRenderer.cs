using System.Numerics;
using Sprinkle.Runtime.Core;

namespace Sprinkle.Runtime.Components;

/// <summary>
/// A polyline drawn in draw order as one smooth stroke with round caps. Its points are world
/// positions (<see cref="UseWorldSpace"/>, the default) or positions in the object's own space.
/// </summary>
public sealed class LineRenderer : Component
{
    public List<Vector3> Points { get; set; } = new();

    /// <summary>Stroke width in world units.</summary>
    public float Width { get; set; } = 0.1f;
    public Color Color { get; set; } = Color.White;
    public int Order { get; set; }
    public bool UseWorldSpace { get; set; } = true;

    /// <summary>How many points the line has; growing it adds points at the origin.</summary>
    public int PositionCount
    {
        get => Points.Count;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            if (value < Points.Count) Points.RemoveRange(value, Points.Count - value);
            while (Points.Count < value) Points.Add(Vector3.Zero);
        }
    }

    public Vector3 GetPosition(int index) => Points[index];

    public void SetPosition(int index, Vector3 point)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        while (Points.Count <= index) Points.Add(Vector3.Zero);
        Points[index] = point;
    }

    /// <summary>Point <paramref name="index"/> in world space, without allocating.</summary>
    public Vector2 WorldPoint(int index)
    {
        var p = Points[index];
        return UseWorldSpace ? new Vector2(p.X, p.Y) : Vector2.Transform(new Vector2(p.X, p.Y), GameObject.WorldMatrix);
    }

    public IEnumerable<Vector2> WorldPoints()
    {
        for (var i = 0; i < Points.Count; i++) yield return WorldPoint(i);
    }
}
