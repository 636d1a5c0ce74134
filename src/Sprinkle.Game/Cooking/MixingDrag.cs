using System.Numerics;
using Sprinkle.Game.Interaction;
using Sprinkle.Game.Shell.Run;
using Sprinkle.Runtime.Components;
using Sprinkle.Runtime.Core;

namespace Sprinkle.Game.Cooking;

/// <summary>
/// The drag of every mixing ingredient. Items are told apart by their object name (the current
/// egg and butter piece by the run's counters); each is used the moment it enters the bowl, and
/// put back at once when released anywhere else.
/// </summary>
[RequiresCollider(typeof(BoxCollider2D))]
public sealed class MixingDrag : ItemDrag
{
    /// <summary>The mixing bowl; its edges are outside.</summary>
    public static readonly DropArea BowlArea = new(-3.25f, 1.57f, -2.03f, 2.48f);

    private static readonly Vector2 OverBowl = new(-0.87f, 1.63f);
    private static readonly Vector2 OffScreen = new(50f, 1.63f);
    private static readonly Vector2[] OverEgg = [new(3.73f, 1.48f), new(4.23f, 1.49f), new(3.3f, 1.49f)];
    private static readonly Vector2[] OverButter = [new(3.8f, -0.18f), new(4.05f, -0.63f), new(3.33f, -0.53f)];

    /// <summary>
    /// How one ingredient is lifted, used and put back. Layer names the child drawn with it (the
    /// sugar in its bowl, the blender's cord), lifted to LiftLayerOrder, dropped at DropLayerOrder
    /// and put back at the item's own order plus PutBackLayerOffset.
    /// </summary>
    private sealed record Rule(
        int DropOrder,
        Vector3? Snap,
        Action<MixingScene> Step,
        Vector2 PutBackArrow,
        string? Layer = null,
        int? LiftLayerOrder = null,
        int? DropLayerOrder = null,
        int PutBackLayerOffset = 0);

    private Rule? RuleFor(string name)
    {
        var cake = Engine.Run.Cake;
        if (name == "Egg" + cake.EggCounter)
            return new Rule(DragMechanics.LiftedOrder, new Vector3(0.95f, 1.5f, 0), s => s.EggWorking(), OverEgg[Index(cake.EggCounter)]);
        if (name == "PButter" + cake.ButterCounter)
            return new Rule(DragMechanics.LiftedOrder, null, s => s.PButterSet(), OverButter[Index(cake.ButterCounter)]);
        return name switch
        {
            "MilkBox" => new Rule(5, new Vector3(1.31f, 1.46f, 0), s => s.MilkWorking(), OffScreen),
            "BakingPowderPack" => new Rule(5, new Vector3(0.95f, 1.5f, 0), s => s.BakingPowderWorking(), OffScreen),
            "SugarBowl" => new Rule(10, new Vector3(-0.13f, 1.7f, 0), s => s.SugarBowlSet(), OffScreen, "Sugar", 51, 11, +1),
            "SaltBottle" => new Rule(DragMechanics.LiftedOrder, new Vector3(-0.87f, 1.89f, 0), s => s.SaltBottleSet(), OffScreen),
            "VanillaBottle" => new Rule(DragMechanics.LiftedOrder, new Vector3(0.55f, 1.83f, 0), s => s.VanillaBottleSet(), OffScreen),
            "Blender" => new Rule(DragMechanics.LiftedOrder, new Vector3(-0.31f, 1.97f, 0), s => s.BlenderSet(), OffScreen, "BlenderCord", 49, null, -1),
            _ => null,
        };
    }

    private static int Index(int counter) => Math.Clamp(counter - 1, 0, 2);

    private GameObject? LayerOf(Rule rule) => rule.Layer is { } name ? GameObject.FindPath(name) : null;

    protected override void Lift()
    {
        if (RuleFor(GameObject.Name) is not { } rule) return;
        DragMechanics.StandardLift(Engine, GameObject, scl, OverBowl.X, OverBowl.Y);
        if (rule.LiftLayerOrder is { } order) DragMechanics.SetOrder(LayerOf(rule), order);
    }

    protected override void Moved(Vector3 at)
    {
        if (!BowlArea.Contains(at) || RuleFor(GameObject.Name) is not { } rule) return;
        DragMechanics.Consume(this, solidCollider: true);
        DragMechanics.SetOrder(GameObject, rule.DropOrder);
        if (rule.DropLayerOrder is { } order) DragMechanics.SetOrder(LayerOf(rule), order);
        if (rule.Snap is { } snap) GameObject.LocalPosition = snap;
        if (MixingScene.Find(Engine) is { } scene) rule.Step(scene);
    }

    protected override void PutBack()
    {
        if (RuleFor(GameObject.Name) is not { } rule) return;
        DragMechanics.StandardPutBack(Engine, GameObject, pos, scl, sort, () => GuideArrow.Place(Engine, rule.PutBackArrow.X, rule.PutBackArrow.Y));
        if (rule.Layer is not null) DragMechanics.SetOrder(LayerOf(rule), sort + rule.PutBackLayerOffset);
    }
}
