/*
 * Lets a topping be pulled from its button onto the cake. A press reveals and lifts the item, and
 * each drag step moves it and tests its position, so placement happens during the drag, as soon as
 * the item is over the cake, not on letting go. Placing removes this behaviour and hands the item
 * to the scene controller, which adds a new one once the topping has popped in. A release before
 * that sends the item home.
 */
using System.Numerics;
using Sprinkle.Game.Interaction;
using Sprinkle.Game.Shell.Screen;
using Sprinkle.Runtime.Components;
using Sprinkle.Runtime.Core;
using Sprinkle.Runtime.Tweening;

namespace Sprinkle.Game.Cooking;

/// <summary>
/// The drag behaviour of the toppings. An item waits, invisible, on its button; pressed, it shows
/// and the arrow points at the cake; dropped anywhere over the cake it is placed; let go elsewhere,
/// it goes back, hidden, and its button wobbles again.
/// </summary>
[RequiresCollider(typeof(BoxCollider2D))]
public sealed class Decoration2ndDrag : Behaviour, IPressHandler, IDragHandler, IReleaseHandler
{
    /// <summary>Over the cake, for every kind alike; its edges are outside.</summary>
    public static readonly DropArea CakeArea = new(-3.77f, 3.14f, -3.55f, 2.04f);

    private static readonly Vector2 OverCake = new(0f, 1.53f);
    private static readonly Vector2 OffScreen = new(100f, 100f);

    public Vector3 screenPoint;
    public Vector3 offset;
    public ActionEvent ActionDownEvent = new();
    public ActionEvent ActionMoveEvent = new();
    public ActionEvent ActionUpEvent = new();
    public Vector3 pos;
    public int sort;
    public float Rot;
    /// <summary>
    /// Starts true and is cleared only by an accepted press, so a drag whose press was blocked
    /// moves nothing.
    /// </summary>
    public bool stop = true;

    protected override void Start()
    {
        pos = GameObject.LocalPosition;
        sort = DragMechanics.SortOf(GameObject);
        Rot = GameObject.LocalRotation;
    }

    /// <summary>
    /// Null when the tag matches no topping; such an object still follows the drag and raises the
    /// events, but is never revealed, placed or sent home.
    /// </summary>
    private Topping? Kind => Topping.OfTag(GameObject.Tag);

    public void OnPress()
    {
        if (DragMechanics.Blocked(Engine)) return;
        offset = DragMechanics.Grab(Engine, GameObject);
        stop = false;
        if (Kind is not null)
        {
            Decoration2nd.downArrow(Engine, OverCake.X, OverCake.Y);
            DragMechanics.SetOrder(GameObject, DragMechanics.LiftedOrder);
            if (GameObject.Parent is { } button)
            {
                if (button.GetComponent<ButtonEffect>() is { } wobble) Engine.Destroy(wobble);
                // Killing the tweens can leave the button tilted mid-wobble, so its rotation is
                // then set to 0.
                button.KillTweens();
                button.LocalRotation = 0;
            }
            SetAlpha(1);
        }
        ActionDownEvent.Raise();
    }

    public void OnDrag()
    {
        if (DragMechanics.Blocked(Engine) || stop) return;
        DragMechanics.Follow(Engine, GameObject, offset);
        if (CakeArea.Contains(GameObject.WorldPosition))
        {
            GuideArrow.MakeTransparent(Engine);
            if (Kind is { } kind) Place(kind);
        }
        ActionMoveEvent.Raise();
    }

    private void Place(Topping kind)
    {
        Engine.Destroy(this);
        Engine.Destroy(GameObject.GetComponent<BoxCollider2D>());
        // Back home before the handover, because the behaviour added later reads its home position
        // from here in its own Start.
        GameObject.LocalPosition = pos;
        SetAlpha(0);
        if (Decoration2nd.Find(Engine) is not { } scene) return;
        // Sprinkles is the fallback: a kind not tested here would be placed as sprinkles.
        if (kind == Topping.Horn) scene.HornSet(GameObject);
        else if (kind == Topping.Ear) scene.EarSet(GameObject);
        else if (kind == Topping.IceCream) scene.IceCreamSet(GameObject);
        else if (kind == Topping.Sheet) scene.SheetSet(GameObject);
        else scene.SprinklesSet(GameObject);
    }

    public void OnRelease()
    {
        if (DragMechanics.Blocked(Engine)) return;
        DragMechanics.ShowCursor(Engine);
        stop = true;
        Decoration2nd.downArrow(Engine, OffScreen.X, OffScreen.Y);
        if (Kind is not null)
        {
            if (GameObject.Parent is { } button)
            {
                button.LocalRotation = Rot;
                // A press made under a popup never stopped the wobble; a second one would stack.
                if (button.GetComponent<ButtonEffect>() is null) button.AddComponent<ButtonEffect>();
            }
            DragMechanics.SetOrder(GameObject, sort);
            SetAlpha(0);
            GameObject.LocalPosition = pos;
        }
        ActionUpEvent.Raise();
    }

    /// <summary>
    /// Alpha 0 only hides the picture; the object stays active, so a waiting item can be pressed
    /// while unseen.
    /// </summary>
    private void SetAlpha(float alpha)
    {
        if (GameObject.GetComponent<SpriteRenderer>() is { } sprite) sprite.Color = Color.White with { A = alpha };
    }
}
