using Sprinkle.Runtime.Components;
using Sprinkle.Runtime.Core;

namespace Sprinkle.Game.MiniGames;

/// <summary>A picture on the shelf of the shape match: it lands on its own outline.</summary>
[RequiresCollider(typeof(BoxCollider2D))]
public sealed class MiniGame3ShapeMatchDrag : FloatingPieceDrag
{
    public ShapeMatch? miniGame3ShapeMatch;

    protected override void FindGame() => miniGame3ShapeMatch = Engine.FindObjectOfType<ShapeMatch>();

    protected override IReadOnlyList<GameObject>? Boxes => miniGame3ShapeMatch?.Boxes;

    protected override void Place(GameObject box, GameObject slot) => miniGame3ShapeMatch?.Place(GameObject, box, slot);
}
