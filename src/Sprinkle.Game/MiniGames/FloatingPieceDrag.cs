using Sprinkle.Runtime.Components;
using Sprinkle.Runtime.Core;
using Sprinkle.Runtime.Tweening;

namespace Sprinkle.Game.MiniGames;

/// <summary>
/// A picture piece that floats a unit above the finger, so the child sees it over its outline, and
/// lands in its own open slot when let go near it, whichever box that slot is in; anywhere else it
/// springs back. The picture puzzle's pieces and the shape match's pictures are both these.
/// </summary>
[RequiresCollider(typeof(BoxCollider2D))]
public sealed class FloatingPieceDrag() : PieceDrag(HitDistance, Raise, HeldScale)
{
    public const float HitDistance = 1.5f;
    public const float Raise = 1.0f;
    public const float HeldScale = 0.9f;

    /// <summary>The puzzle of the scene; null before it is found.</summary>
    public IPicturePuzzle? Puzzle;

    protected override void FindGame() => Puzzle = Engine.FindObjectOfType<IPicturePuzzle>();

    protected override float? Measure() => Puzzle is { } p ? Drop.MeasureSlots(GameObject, p.Boxes) : null;

    protected override void Dropped(bool hit)
    {
        if (hit && Puzzle is { } p)
        {
            GameObject.KillTweens();
            foreach (var (box, slot) in PieceDrop.OpenSlotsFor(GameObject, p.Boxes)) p.Place(GameObject, box, slot);
        }
        else PieceDrop.Miss(GameObject, pos, sort, scl);
    }
}
