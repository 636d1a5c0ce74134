using System.Numerics;
using Sprinkle.Runtime.Core;

namespace Sprinkle.Game.Shell.Guidance;

/// <summary>
/// Press on an item, carry it to a world point and let go there. <see cref="Grip"/> is where on the
/// item the finger presses, relative to its position (a piece held above the finger is gripped
/// below its centre, so that the piece itself arrives at <see cref="To"/>).
/// </summary>
public sealed record DragMove(GameObject Item, Vector2 To) : Move
{
    public override GameObject Target => Item;

    /// <summary>World offset from the item's position to the point the finger presses.</summary>
    public Vector2 Grip { get; init; }

    /// <summary>Where the finger is let go: the destination plus the grip.</summary>
    public Vector2 FingerTo => To + Grip;
}
