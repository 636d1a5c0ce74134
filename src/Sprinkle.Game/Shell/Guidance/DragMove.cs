using System.Numerics;
using Sprinkle.Runtime.Core;

namespace Sprinkle.Game.Shell.Guidance;

/// <summary>
/// Press on an item, carry it to a world point and let go there, so that the item itself arrives
/// at <see cref="To"/>. <see cref="Grip"/> is where the finger is, relative to the item, while it
/// carries it; <see cref="Lift"/> is how far the item floats above the finger once it follows
/// (a puzzle piece held above the finger is gripped below its centre: Grip = −Lift).
/// </summary>
public sealed record DragMove(GameObject Item, Vector2 To) : Move
{
    public override GameObject Target => Item;

    /// <summary>World offset from the item's position to the finger while the item is carried.</summary>
    public Vector2 Grip { get; init; }

    /// <summary>How far the item floats above the finger while it follows; zero for most items.</summary>
    public Vector2 Lift { get; init; }

    /// <summary>Where on the item, relative to its position, the finger presses: before the item floats up.</summary>
    public Vector2 PressAt => Grip + Lift;

    /// <summary>Where the finger is let go: the destination plus the grip.</summary>
    public Vector2 FingerTo => To + Grip;

    public override Vector2 PressWorld(Camera cam) => WorldPointOf(Item, cam) + PressAt;

    public override Vector2 ReleaseWorld(Camera cam) => FingerTo;
}
