using Sprinkle.Runtime.Components;

namespace Sprinkle.Runtime.Core;

/// <summary>
/// Trigger overlap notifications for the 2D box colliders of this object, sent at every physics
/// step (<see cref="TimeState.FixedDeltaTime"/>): stopped overlapping first, then started, then
/// still overlapping (every step while the pair overlaps, the first one included).
/// </summary>
public interface IOverlapHandler
{
    /// <summary>The first step of an overlap; <see cref="OnOverlapStay"/> follows in the same step.</summary>
    void OnOverlapEnter(BoxCollider2D other) { }

    void OnOverlapStay(BoxCollider2D other);

    /// <summary>The pair no longer overlaps, or one side was destroyed, disabled or deactivated.</summary>
    void OnOverlapExit(BoxCollider2D other);
}
