using System.Numerics;
using Sprinkle.Game.Interaction;
using Sprinkle.Game.Shell.Screen;
using Sprinkle.Runtime.Components;
using Sprinkle.Runtime.Core;
using Sprinkle.Runtime.Tweening;

namespace Sprinkle.Game.Cooking;

/// <summary>
/// The drag of the toppings. An item waits, invisible, on its button; pressed, it shows and the
/// arrow points at the cake; dropped anywhere over the cake it is placed; let go elsewhere, it
/// goes back, hidden, and its button wobbles again.
/// </summary>
[RequiresCollider(typeof(BoxCollider2D))]
public sealed class Decoration2ndDrag : ItemDrag
{
    /// <summary>Over the cake, for every kind alike; its edges are outside.</summary>
    public static readonly DropArea CakeArea = new(-3.77f, 3.14f, -3.55f, 2.04f);

    private static readonly Vector2 OverCake = new(0f, 1.53f);
    private static readonly Vector2 OffScreen = new(100f, 100f);

    protected override bool HomeIsLocal => true;
    protected override bool FollowsOnlyFromItsPress => true;

    private Topping? Kind => Topping.OfTag(GameObject.Tag);

    protected override void Lift()
    {
        if (Kind is null) return;
        GuideArrow.Place(Engine, OverCake.X, OverCake.Y);
        DragMechanics.SetOrder(GameObject, DragMechanics.LiftedOrder);
        if (GameObject.Parent is { } button) ButtonWobble.Stop(button);
        SetAlpha(1);
    }

    protected override void Moved(Vector3 at)
    {
        if (!CakeArea.Contains(at)) return;
        GuideArrow.MakeTransparent(Engine);
        if (Kind is { } kind) Place(kind);
    }

    private void Place(Topping kind)
    {
        Engine.Destroy(this);
        Engine.Destroy(GameObject.GetComponent<BoxCollider2D>());
        GameObject.LocalPosition = pos;
        SetAlpha(0);
        if (Decoration2nd.Find(Engine) is not { } scene) return;
        if (kind == Topping.Horn) scene.HornSet(GameObject);
        else if (kind == Topping.Ear) scene.EarSet(GameObject);
        else if (kind == Topping.IceCream) scene.IceCreamSet(GameObject);
        else if (kind == Topping.Sheet) scene.SheetSet(GameObject);
        else scene.SprinklesSet(GameObject);
    }

    protected override void PutBack()
    {
        GuideArrow.Place(Engine, OffScreen.X, OffScreen.Y);
        if (Kind is null) return;
        if (GameObject.Parent is { } button) ButtonWobble.Start(button, Rot);
        DragMechanics.SetOrder(GameObject, sort);
        SetAlpha(0);
        GameObject.LocalPosition = pos;
    }

    private void SetAlpha(float alpha)
    {
        if (GameObject.GetComponent<SpriteRenderer>() is { } sprite) sprite.Color = Color.White with { A = alpha };
    }
}
