/*
 * Turns press, drag and release on a mixing ingredient into one step of the recipe. Start notes
 * the item's resting pose; each press, drag or release then asks RuleFor for the Rule that fits
 * the object's name and the egg and butter counters in Engine.Run.Cake. A drag that brings the
 * item inside BowlArea goes through Use, which gives up the drag, places the item and calls the
 * rule's step on MixingScene. A release puts the item back with the noted pose. MixingScene
 * decides when an item gets this behaviour and moves the counters on.
 */
using System.Numerics;
using Sprinkle.Game.Interaction;
using Sprinkle.Game.Shell.Run;
using Sprinkle.Runtime.Components;
using Sprinkle.Runtime.Core;

namespace Sprinkle.Game.Cooking;

/// <summary>
/// The drag behaviour of every mixing ingredient. Items are told apart by their object name (the
/// current egg and butter piece by the scene's counters); each is used the moment it enters the
/// bowl, and put back at once when released anywhere else.
/// </summary>
[RequiresCollider(typeof(BoxCollider2D))]
public sealed class MixingDrag : Behaviour, IPressHandler, IDragHandler, IReleaseHandler
{
    /// <summary>The mixing bowl; its edges are outside.</summary>
    public static readonly DropArea BowlArea = new(-3.25f, 1.57f, -2.03f, 2.48f);

    private static readonly Vector2 OverBowl = new(-0.87f, 1.63f);
    private static readonly Vector2 OffScreen = new(50f, 1.63f);
    /// <summary>
    /// One spot per egg, picked by Index. The values match MixingScene's EggArrow, as OverButter
    /// matches ButterArrow, so change them together.
    /// </summary>
    private static readonly Vector2[] OverEgg = [new(3.73f, 1.48f), new(4.23f, 1.49f), new(3.3f, 1.49f)];
    private static readonly Vector2[] OverButter = [new(3.8f, -0.18f), new(4.05f, -0.63f), new(3.33f, -0.53f)];

    public Vector3 screenPoint;
    public Vector3 offset;
    public ActionEvent ActionDownEvent = new();
    public ActionEvent ActionMoveEvent = new();
    public ActionEvent ActionUpEvent = new();
    /// <summary>
    /// World position, with sort and scl the pose a release returns to. Start must therefore run
    /// with the item at rest in its offered place.
    /// </summary>
    public Vector3 pos;
    public int sort;
    public Vector3 scl;

    /// <summary>How one ingredient is lifted, used and put back.</summary>
    private sealed record Rule(
        int? LiftChildOrder,
        int DropOrder,
        int? DropChildOrder,
        Vector3? Snap,
        Action<MixingScene> Step,
        Vector2 PutBackArrow,
        int? PutBackChildOffset);

    protected override void Start()
    {
        pos = GameObject.WorldPosition;
        sort = DragMechanics.SortOf(GameObject);
        scl = GameObject.LocalScale;
    }

    /// <summary>
    /// Null means the item has no part in the recipe now: it still follows the finger, but is
    /// neither lifted, used nor put back. With EggCounter at 2, "Egg2" gets a rule while "Egg3"
    /// falls through to the switch and gets null.
    /// </summary>
    private Rule? RuleFor(string name)
    {
        if (name == "Egg" + Engine.Run.Cake.EggCounter)
            return new Rule(null, DragMechanics.LiftedOrder, null, new Vector3(0.95f, 1.5f, 0), s => s.EggWorking(), OverEgg[Index(Engine.Run.Cake.EggCounter)], null);
        if (name == "PButter" + Engine.Run.Cake.ButterCounter)
            return new Rule(null, DragMechanics.LiftedOrder, null, null, s => s.PButterSet(), OverButter[Index(Engine.Run.Cake.ButterCounter)], null);
        // A null entry leaves that part alone. The sugar bowl's first child goes to order 51 when
        // lifted, to 11 over the bowl's own 10 when dropped, and to sort + 1 when put back.
        return name switch
        {
            "MilkBox" => new Rule(null, 5, null, new Vector3(1.31f, 1.46f, 0), s => s.MilkWorking(), OffScreen, null),
            "BakingPowderPack" => new Rule(null, 5, null, new Vector3(0.95f, 1.5f, 0), s => s.BackingWorking(), OffScreen, null),
            "SugarBowl" => new Rule(51, 10, 11, new Vector3(-0.13f, 1.7f, 0), s => s.SugarBowlSet(), OffScreen, +1),
            "SaltBottle" => new Rule(null, DragMechanics.LiftedOrder, null, new Vector3(-0.87f, 1.89f, 0), s => s.SaltBottleSet(), OffScreen, null),
            "VanillaBottle" => new Rule(null, DragMechanics.LiftedOrder, null, new Vector3(0.55f, 1.83f, 0), s => s.VanillaBottleSet(), OffScreen, null),
            "Blender" => new Rule(49, DragMechanics.LiftedOrder, null, new Vector3(-0.31f, 1.97f, 0), s => s.BlenderSet(), OffScreen, -1),
            _ => null,
        };
    }

    /// <summary>
    /// Counters start at 1 and arrays at 0: 1 gives 0, 3 gives 2, and the 4 reached after the last
    /// piece is held at 2.
    /// </summary>
    private static int Index(int counter) => Math.Clamp(counter - 1, 0, 2);

    public void OnPress()
    {
        if (DragMechanics.Blocked(Engine)) return;
        offset = DragMechanics.Grab(Engine, GameObject);
        if (RuleFor(GameObject.Name) is { } rule)
        {
            DragMechanics.StandardLift(Engine, GameObject, scl, OverBowl.X, OverBowl.Y);
            if (rule.LiftChildOrder is { } childOrder) DragMechanics.SetOrder(GameObject.GetChild(0), childOrder);
        }
        ActionDownEvent.Raise();
    }

    /// <summary>
    /// The bowl test comes after Follow, so it sees this frame's position and the item is used in
    /// mid-drag, without waiting for a release.
    /// </summary>
    public void OnDrag()
    {
        if (DragMechanics.Blocked(Engine)) return;
        DragMechanics.Follow(Engine, GameObject, offset);
        if (BowlArea.Contains(GameObject.WorldPosition) && RuleFor(GameObject.Name) is { } rule) Use(rule);
        ActionMoveEvent.Raise();
    }

    private void Use(Rule rule)
    {
        // The drag is given up before the step starts, because the step's routine goes on to move
        // this item itself.
        DragMechanics.Consume(this, solidCollider: true);
        DragMechanics.SetOrder(GameObject, rule.DropOrder);
        if (rule.DropChildOrder is { } childOrder) DragMechanics.SetOrder(GameObject.GetChild(0), childOrder);
        // A local position; the eggs have been unparented by now, so for them it equals a world
        // position. Butter has no snap and jumps from where it entered.
        if (rule.Snap is { } snap) GameObject.LocalPosition = snap;
        if (MixingScene.Find(Engine) is { } scene) rule.Step(scene);
    }

    public void OnRelease()
    {
        if (DragMechanics.Blocked(Engine)) return;
        DragMechanics.ShowCursor(Engine);
        if (RuleFor(GameObject.Name) is { } rule)
        {
            DragMechanics.StandardPutBack(Engine, GameObject, pos, scl, sort, () => MixingScene.downArrow(Engine, rule.PutBackArrow.X, rule.PutBackArrow.Y));
            // The child is set relative to the item's own resting order: with sort at 20, the
            // sugar returns to 21 and the blender's child to 19.
            if (rule.PutBackChildOffset is { } childOffset) DragMechanics.SetOrder(GameObject.GetChild(0), sort + childOffset);
        }
        ActionUpEvent.Raise();
    }
}
