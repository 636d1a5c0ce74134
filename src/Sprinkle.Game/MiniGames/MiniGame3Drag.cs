using Sprinkle.Runtime.Components;
using Sprinkle.Runtime.Core;

namespace Sprinkle.Game.MiniGames;

/// <summary>A picture piece of the picture puzzle: it fills its own gap, whichever picture it lies over.</summary>
[RequiresCollider(typeof(BoxCollider2D))]
public sealed class MiniGame3Drag : FloatingPieceDrag
{
    public CompletePicture? miniGame3;

    protected override void FindGame() => miniGame3 = Engine.FindObjectOfType<CompletePicture>();

    protected override IReadOnlyList<GameObject>? Boxes => miniGame3?.Boxes;

    protected override void Place(GameObject box, GameObject slot) => miniGame3?.Place(GameObject, slot);
}
