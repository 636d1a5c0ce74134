/*
 * Carries the bowl from the table to the mold and hands over to the scene. Start records the
 * resting place, draw order and scale; OnPress stores the grab offset that OnDrag follows, and
 * OnRelease restores the recorded values. The drop is tested during the drag, not on release, so
 * reaching the mold ends the carry and starts the scene's pour through BowlSet.
 */
using System.Numerics;
using Sprinkle.Game.Interaction;
using Sprinkle.Runtime.Components;
using Sprinkle.Runtime.Core;

namespace Sprinkle.Game.Cooking;

/// <summary>
/// The batter bowl's drag: lifted, it turns its front to the child; it pours the moment it is
/// over the mold; let go anywhere else it is put back on the table.
/// </summary>
[RequiresCollider(typeof(BoxCollider2D))]
public sealed class MoldFillingDrag : Behaviour, IPressHandler, IDragHandler, IReleaseHandler
{
    public const string BowlName = "Bowl";

    /// <summary>Over the mold; its edges are outside.</summary>
    public static readonly DropArea MoldArea = new(0.34f, 5.01f, -2.53f, 1.93f);

    private static readonly Vector2 OverMold = new(2.69f, 0.71f);
    private static readonly Vector2 OffScreen = new(-50f, 0.71f);

    public Vector3 screenPoint;
    public Vector3 offset;
    /// <summary>
    /// Each event is raised last in its handler, after the bowl's own changes, and not at all while
    /// input is blocked.
    /// </summary>
    public ActionEvent ActionDownEvent = new();
    public ActionEvent ActionMoveEvent = new();
    public ActionEvent ActionUpEvent = new();
    public Vector3 pos;
    public int sort;
    public Vector3 scl;

    /// <summary>
    /// An object with another name still follows the finger, but it neither lifts, pours nor
    /// returns.
    /// </summary>
    private bool IsBowl => GameObject.Name == BowlName;

    protected override void Start()
    {
        // Taken at rest, before any lift changes them, because a put-back returns to exactly these
        // values.
        pos = GameObject.WorldPosition;
        sort = DragMechanics.SortOf(GameObject);
        scl = GameObject.LocalScale;
    }

    public void OnPress()
    {
        if (DragMechanics.Blocked(Engine)) return;
        offset = DragMechanics.Grab(Engine, GameObject);
        if (IsBowl)
        {
            DragMechanics.StandardLift(Engine, GameObject, scl, OverMold.X, OverMold.Y);
            DragMechanics.SetOrder(GameObject.GetChild(0), DragMechanics.LiftedOrder + 1);
            DragMechanics.SetOrder(GameObject.GetChild(1), DragMechanics.LiftedOrder + 2);
            MoldFillingScene.SetSprite(GameObject, MoldFillingScene.HeldBowlSprite);
        }
        ActionDownEvent.Raise();
    }

    public void OnDrag()
    {
        if (DragMechanics.Blocked(Engine)) return;
        DragMechanics.Follow(Engine, GameObject, offset);
        if (IsBowl && MoldArea.Contains(GameObject.WorldPosition))
        {
            // The drag is consumed before the bowl is posed and the scene told, so the pour starts
            // from this fixed pose wherever the bowl entered the area.
            DragMechanics.Consume(this, solidCollider: true);
            GameObject.LocalPosition = new Vector3(0.54f, 2f, 0);
            GameObject.LocalScale = new Vector3(0.8f, 0.8f, 0.8f);
            MoldFillingScene.Find(Engine)?.BowlSet();
        }
        ActionMoveEvent.Raise();
    }

    public void OnRelease()
    {
        if (DragMechanics.Blocked(Engine)) return;
        DragMechanics.ShowCursor(Engine);
        if (IsBowl)
        {
            DragMechanics.StandardPutBack(Engine, GameObject, pos, scl, sort, () => MoldFillingScene.downArrow(Engine, OffScreen.X, OffScreen.Y));
            // The children are ordered from the bowl's resting order, keeping both above it: with
            // sort 5 they get 6 and 7.
            DragMechanics.SetOrder(GameObject.GetChild(0), sort + 1);
            DragMechanics.SetOrder(GameObject.GetChild(1), sort + 2);
            MoldFillingScene.SetSprite(GameObject, MoldFillingScene.RestingBowlSprite);
        }
        ActionUpEvent.Raise();
    }
}
