namespace Sprinkle.Runtime.Components;

/// <summary>The 2D box collider: pointer events, point queries and trigger overlaps.</summary>
public sealed class BoxCollider2D : Collider;
