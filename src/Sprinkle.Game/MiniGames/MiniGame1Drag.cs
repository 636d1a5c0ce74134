using Sprinkle.Runtime.Components;
using Sprinkle.Runtime.Core;

namespace Sprinkle.Game.MiniGames;

/// <summary>A shadow-match piece: follows the finger and is placed when dropped near its own shadow.</summary>
[RequiresCollider(typeof(BoxCollider2D))]
public sealed class MiniGame1Drag() : PieceDrag(HitDistance)
{
    public const float HitDistance = 1.4f;

    public ShadowMatch? miniGame1;

    protected override void FindGame() => miniGame1 = Engine.FindObjectOfType<ShadowMatch>();

    protected override float? Measure() =>
        miniGame1 is null ? null : Drop.Measure(GameObject, miniGame1.ShadowObjects);

    protected override void Dropped(bool hit)
    {
        if (hit && miniGame1 is not null) PlaceOnOwnShadow(miniGame1);
        else PieceDrop.Miss(GameObject, pos, sort);
    }

    private void PlaceOnOwnShadow(ShadowMatch game)
    {
        var shadows = game.ShadowObjects;
        // A placed shadow leaves the list; the one that moves into its place is not examined in this release.
        for (var i = 0; i < shadows.Count; i++)
            if (PieceDrop.SameSprite(shadows[i], GameObject)) game.Place(GameObject, i);
    }
}
