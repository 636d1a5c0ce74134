namespace Sprinkle.Runtime.Components;

/// <summary>
/// The separate "solid" box kind: it receives pointer events like the 2D box, but takes no part in
/// 2D point queries or overlaps, so game rules can remove one kind and keep the other.
/// </summary>
public sealed class SolidBoxCollider : Collider;
