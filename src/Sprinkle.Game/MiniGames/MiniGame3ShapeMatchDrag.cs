using Sprinkle.Runtime.Components;
using Sprinkle.Runtime.Core;
using Sprinkle.Runtime.Tweening;

namespace Sprinkle.Game.MiniGames;

/// <summary>
/// A picture on the shelf: floats a unit above the finger and, let go near its own outline,
/// lands there; anywhere else it springs back to its place on the shelf.
/// </summary>
[RequiresCollider(typeof(BoxCollider2D))]
public sealed class MiniGame3ShapeMatchDrag() : PieceDrag(HitDistance, Raise, HeldScale)
{
    public const float HitDistance = 1.5f;
    public const float Raise = 1.0f;
    public const float HeldScale = 0.9f;

    public ShapeMatch? miniGame3ShapeMatch;

    protected override void FindGame() => miniGame3ShapeMatch = Engine.FindObjectOfType<ShapeMatch>();

    protected override float? Measure() =>
        miniGame3ShapeMatch is null ? null : Drop.MeasureSlots(GameObject, miniGame3ShapeMatch.Boxes);

    protected override void Dropped(bool hit)
    {
        if (hit && miniGame3ShapeMatch is not null)
        {
            GameObject.KillTweens();
            foreach (var (box, slot) in PieceDrop.OpenSlotsFor(GameObject, miniGame3ShapeMatch.Boxes)) miniGame3ShapeMatch.Place(GameObject, box, slot);
        }
        else PieceDrop.Miss(GameObject, pos, sort, scl);
    }
}
