using System.Numerics;
using Sprinkle.Game.Interaction;
using Sprinkle.Runtime.Components;
using Sprinkle.Runtime.Core;

namespace Sprinkle.Game.Cooking;

/// <summary>
/// The mold's drag in the baking scene: raw ("BowlShap") it goes into the oven, baked
/// ("CookedShapBowl") it comes out onto the table. Each is used the moment it enters its area
/// and put back at once when let go elsewhere. Unlike the other drags it does not wait for an
/// open popup to close.
/// </summary>
[RequiresCollider(typeof(BoxCollider2D))]
public sealed class BakingDrag : Behaviour, IPressHandler, IDragHandler, IReleaseHandler
{
    /// <summary>In front of the oven.</summary>
    public static readonly DropArea OvenArea = new(-4.97f, 0.62f, -2.18f, 1.66f);

    /// <summary>The table beside the oven.</summary>
    public static readonly DropArea TableArea = new(1.084183f, 6.49f, -3.36f, 1.72f);

    private static readonly Vector2 PutBackArrow = new(-50f, -0.31f);

    public Vector3 screenPoint;
    public Vector3 offset;
    public ActionEvent ActionDownEvent = new();
    public ActionEvent ActionMoveEvent = new();
    public ActionEvent ActionUpEvent = new();
    public Vector3 pos;
    public int sort;
    public Vector3 scl;

    /// <summary>How one state of the mold is lifted, used and put back; Layer is the child drawn under the front.</summary>
    private sealed record Rule(Vector2 LiftArrow, int Layer, DropArea Area, Action<BakingScene> Step);

    private static Rule? RuleFor(string name) => name switch
    {
        BakingScene.RawMold => new Rule(new Vector2(-2.31f, 0.4f), 0, OvenArea, s => s.BowlSet()),
        BakingScene.BakedMold => new Rule(new Vector2(3.75f, -0.31f), 2, TableArea, s => s.CookedBowlSet()),
        _ => null,
    };

    protected override void Start()
    {
        pos = GameObject.WorldPosition;
        sort = DragMechanics.SortOf(GameObject);
        scl = GameObject.LocalScale;
    }

    public void OnPress()
    {
        offset = DragMechanics.Grab(Engine, GameObject);
        if (RuleFor(GameObject.Name) is { } rule)
        {
            DragMechanics.StandardLift(Engine, GameObject, scl, rule.LiftArrow.X, rule.LiftArrow.Y);
            DragMechanics.SetOrder(GameObject.GetChild(rule.Layer), DragMechanics.LiftedOrder + 1);
            DragMechanics.SetOrder(GameObject.GetChild(1), DragMechanics.LiftedOrder + 2);
        }
        ActionDownEvent.Raise();
    }

    public void OnDrag()
    {
        DragMechanics.Follow(Engine, GameObject, offset);
        if (RuleFor(GameObject.Name) is { } rule && rule.Area.Contains(GameObject.WorldPosition))
        {
            DragMechanics.Consume(this, solidCollider: true);
            if (BakingScene.Find(Engine) is { } scene) rule.Step(scene);
        }
        ActionMoveEvent.Raise();
    }

    public void OnRelease()
    {
        DragMechanics.ShowCursor(Engine);
        if (RuleFor(GameObject.Name) is { } rule)
        {
            DragMechanics.StandardPutBack(Engine, GameObject, pos, scl, sort, () => BakingScene.downArrow(Engine, PutBackArrow.X, PutBackArrow.Y));
            DragMechanics.SetOrder(GameObject.GetChild(rule.Layer), sort + 1);
            DragMechanics.SetOrder(GameObject.GetChild(1), sort + 2);
        }
        ActionUpEvent.Raise();
    }
}
