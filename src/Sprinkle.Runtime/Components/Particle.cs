using System.Numerics;
using Sprinkle.Runtime.Core;

namespace Sprinkle.Runtime.Components;

/// <summary>One live particle of an emitter, in world space.</summary>
public struct Particle
{
    public Vector2 Position;
    public Vector2 Velocity;
    public float Age;
    public float Life;
    public float Rotation;
    public float Spin;
    public float Size;
    public Color Color;
    public int SpriteIndex;

    public readonly float Progress => Life <= 0 ? 1 : Age / Life;
}
