using Sprinkle.Runtime.Components;
using Sprinkle.Runtime.Core;
using Sprinkle.Runtime.Tweening;

namespace Sprinkle.Game.MiniGames;

/// <summary>
/// A picture piece: floats a unit above the finger, so the child sees it over the gap, and fills
/// its own gap when let go near it, whichever picture it lies over.
/// </summary>
[RequiresCollider(typeof(BoxCollider2D))]
public sealed class MiniGame3Drag() : PieceDrag(HitDistance, Raise, HeldScale)
{
    public const float HitDistance = 1.5f;
    public const float Raise = 1.0f;
    public const float HeldScale = 0.9f;

    public CompletePicture? miniGame3;

    protected override void FindGame() => miniGame3 = Engine.FindObjectOfType<CompletePicture>();

    protected override float? Measure() =>
        miniGame3 is null ? null : Drop.MeasureSlots(GameObject, miniGame3.Boxes);

    protected override void Dropped(bool hit)
    {
        if (hit && miniGame3 is not null)
        {
            GameObject.KillTweens();
            foreach (var (_, slot) in PieceDrop.OpenSlotsFor(GameObject, miniGame3.Boxes)) miniGame3.Place(GameObject, slot);
        }
        else PieceDrop.Miss(GameObject, pos, sort, scl);
    }
}
