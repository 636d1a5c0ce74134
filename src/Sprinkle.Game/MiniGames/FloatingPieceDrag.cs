using Sprinkle.Runtime.Core;
using Sprinkle.Runtime.Tweening;

namespace Sprinkle.Game.MiniGames;

/// <summary>
/// A picture piece that floats a unit above the finger, so the child sees it over its outline, and
/// lands in its own open slot when let go near it, whichever box that slot is in; anywhere else it
/// springs back.
/// </summary>
public abstract class FloatingPieceDrag() : PieceDrag(HitDistance, Raise, HeldScale)
{
    public const float HitDistance = 1.5f;
    public const float Raise = 1.0f;
    public const float HeldScale = 0.9f;

    /// <summary>The boxes whose slots the piece may fill; null before the puzzle is found.</summary>
    protected abstract IReadOnlyList<GameObject>? Boxes { get; }

    /// <summary>Puts the piece into one open slot of a box.</summary>
    protected abstract void Place(GameObject box, GameObject slot);

    protected override float? Measure() => Boxes is { } boxes ? Drop.MeasureSlots(GameObject, boxes) : null;

    protected override void Dropped(bool hit)
    {
        if (hit && Boxes is { } boxes)
        {
            GameObject.KillTweens();
            foreach (var (box, slot) in PieceDrop.OpenSlotsFor(GameObject, boxes)) Place(box, slot);
        }
        else PieceDrop.Miss(GameObject, pos, sort, scl);
    }
}
