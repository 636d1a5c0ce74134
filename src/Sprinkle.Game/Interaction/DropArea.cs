using System.Numerics;

namespace Sprinkle.Game.Interaction;

/// <summary>An axis-aligned drop rectangle with exclusive edges.</summary>
public readonly record struct DropArea(float Left, float Right, float Bottom, float Top)
{
    public bool Contains(Vector3 p) => Left < p.X && p.X < Right && Bottom < p.Y && p.Y < Top;
}
