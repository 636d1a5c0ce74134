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
public sealed class BakingDrag : ItemDrag
{
    /// <summary>In front of the oven.</summary>
    public static readonly DropArea OvenArea = new(-4.97f, 0.62f, -2.18f, 1.66f);

    /// <summary>The table beside the oven.</summary>
    public static readonly DropArea TableArea = new(1.084183f, 6.49f, -3.36f, 1.72f);

    private static readonly Vector2 PutBackArrow = new(-50f, -0.31f);

    /// <summary>How one state of the mold is lifted, used and put back; Layer is the child drawn under the front.</summary>
    private sealed record Rule(Vector2 LiftArrow, string Layer, DropArea Area, Action<BakingScene> Step);

    private static Rule? RuleFor(string name) => name switch
    {
        BakingScene.RawMold => new Rule(new Vector2(-2.31f, 0.4f), BakingScene.RawBatterLayer, OvenArea, s => s.BowlSet()),
        BakingScene.BakedMold => new Rule(new Vector2(3.75f, -0.31f), BakingScene.BakedLayerName, TableArea, s => s.CookedBowlSet()),
        _ => null,
    };

    protected override bool WaitsForPopups => false;

    private void LayersAbove(Rule rule, int order)
    {
        DragMechanics.SetOrder(GameObject.FindPath(rule.Layer), order + 1);
        DragMechanics.SetOrder(GameObject.FindPath(BakingScene.MoldFrontLayer), order + 2);
    }

    protected override void Lift()
    {
        if (RuleFor(GameObject.Name) is not { } rule) return;
        DragMechanics.StandardLift(Engine, GameObject, scl, rule.LiftArrow.X, rule.LiftArrow.Y);
        LayersAbove(rule, DragMechanics.LiftedOrder);
    }

    protected override void Moved(Vector3 at)
    {
        if (RuleFor(GameObject.Name) is not { } rule || !rule.Area.Contains(at)) return;
        DragMechanics.Consume(this, solidCollider: true);
        if (BakingScene.Find(Engine) is { } scene) rule.Step(scene);
    }

    protected override void PutBack()
    {
        if (RuleFor(GameObject.Name) is not { } rule) return;
        DragMechanics.StandardPutBack(Engine, GameObject, pos, scl, sort, () => GuideArrow.Place(Engine, PutBackArrow.X, PutBackArrow.Y));
        LayersAbove(rule, sort);
    }
}
