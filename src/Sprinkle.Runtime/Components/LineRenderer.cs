using System.Numerics;
using Sprinkle.Runtime.Core;

namespace Sprinkle.Runtime.Components;

/// <summary>A polyline in world space (or the object's space), drawn in draw order.</summary>
public sealed class LineRenderer : Component
{
    public List<Vector3> Points { get; set; } = new();
    public float Width { get; set; } = 0.1f;
    public Color Color { get; set; } = Color.White;
    public int Order { get; set; }
    public bool UseWorldSpace { get; set; } = true;

    public int PositionCount => Points.Count;

    public void SetPosition(int index, Vector3 point)
    {
        while (Points.Count <= index) Points.Add(Vector3.Zero);
        Points[index] = point;
    }

    public IEnumerable<Vector2> WorldPoints()
    {
        var m = GameObject.WorldMatrix;
        foreach (var p in Points)
            yield return UseWorldSpace ? new Vector2(p.X, p.Y) : Vector2.Transform(new Vector2(p.X, p.Y), m);
    }
}
