using System.Numerics;
using Sprinkle.Game.Shell.Run;
using Sprinkle.Runtime.Components;
using Sprinkle.Runtime.Core;

namespace Sprinkle.Game.Interaction;

/// <summary>
/// The one drag behaviour of the game, for the cooking items and the puzzle pieces alike. It keeps
/// the item's home (place, scale, rotation, draw order), grabs without a jump, follows the finger,
/// waits while a popup owns the input and tells its listeners of every press, move and release.
/// Each kind of item says only how it is lifted, what entering its area does and how it is put
/// back; a full-screen ad ends the drag as a release outside every target (<see cref="DragMechanics.EndDragInProgress"/>).
/// With <see cref="TapToPlace"/> a press picks the item up, its release leaves it following the
/// pointer with no button held, and the next press is the drop: the item comes to where it landed
/// and is used there as a drag entering its area would be, or its release puts it back.
/// A lifted item pops as it is picked up and squashes as it leaves the finger (<see cref="SquashStretch"/>).
/// </summary>
public abstract class ItemDrag : Behaviour, IPressHandler, IDragHandler, IReleaseHandler, ICarriedByTaps
{
    public Vector3 offset;
    public readonly ActionEvent ActionDownEvent = new();
    public readonly ActionEvent ActionMoveEvent = new();
    public readonly ActionEvent ActionUpEvent = new();

    /// <summary>Home position: local or world, as <see cref="HomeIsLocal"/> says.</summary>
    public Vector3 pos;
    public Vector3 scl;
    public float Rot;
    public int sort;

    /// <summary>False from a press to its release; only read where <see cref="FollowsOnlyFromItsPress"/>.</summary>
    public bool stop = true;

    /// <summary>True where the home is kept in the parent's frame (items on buttons, puzzle pieces).</summary>
    protected virtual bool HomeIsLocal => false;

    /// <summary>False for an item that goes on under an open popup.</summary>
    protected virtual bool WaitsForPopups => true;

    /// <summary>True where a move counts only after a press this item heard.</summary>
    protected virtual bool FollowsOnlyFromItsPress => false;

    /// <summary>How far above the finger the item floats.</summary>
    protected virtual float FloatAbove => 0;

    protected bool Blocked => WaitsForPopups && DragMechanics.Blocked(Engine);

    /// <summary>True where the item is used on the way, not only where it is dropped (the cream scoop's rub).</summary>
    protected virtual bool UsedOnTheWay => false;

    // Tap to place: pressed, to be carried once the press is released; carried until the next press.
    private bool _picking;
    private bool _carried;

    // Lifted by the last press and not yet let go: it squashes when it is.
    private bool _inHand;

    /// <summary>Picked up by a tap and following the pointer with no button held.</summary>
    public bool Carried => _carried;

    protected override void Start()
    {
        pos = HomeIsLocal ? GameObject.LocalPosition : GameObject.WorldPosition;
        scl = GameObject.LocalScale;
        Rot = GameObject.LocalRotation;
        sort = DragMechanics.SortOf(GameObject);
    }

    public void OnPress()
    {
        if (Blocked) return;
        if (_carried)
        {
            Drop();
            return;
        }
        offset = DragMechanics.Grab(Engine, GameObject);
        stop = false;
        Lift();
        // Every lift draws the item above its neighbours; a press that lifts nothing (a piece already
        // placed, an item of no rule) does not bounce.
        _inHand = DragMechanics.SortOf(GameObject) == DragMechanics.LiftedOrder;
        if (_inHand) SquashStretch.PickedUp(Engine, GameObject);
        ActionDownEvent.Raise();
        _picking = TapToPlace.IsOn(Engine);
    }

    public void OnDrag()
    {
        if (Blocked || (FollowsOnlyFromItsPress && stop)) return;
        if (_picking)
        {
            Carry();
            return;
        }
        DragMechanics.Follow(Engine, GameObject, offset, FloatAbove);
        Moved(GameObject.WorldPosition);
        LandIfUsed();
        ActionMoveEvent.Raise();
    }

    public void OnRelease()
    {
        if (Blocked) return;
        if (_picking && !Engine.Run.EndingOutsideTargets)
        {
            // The tap that picked it up: it follows the pointer until the next press.
            _picking = false;
            _carried = true;
            Engine.CarryPointer(GameObject);
            return;
        }
        _picking = false;
        _carried = false;
        DragMechanics.ShowCursor(Engine);
        stop = true;
        PutBack();
        Land();
        ActionUpEvent.Raise();
    }

    protected override void Update()
    {
        if (!_carried) return;
        // A popup taking the input (the back key's among them) or the back key itself lets go of it.
        if (Engine.Input.BackPressedThisFrame || Blocked) LetGo();
        else if (!Engine.Input.Held) Carry();
    }

    protected override void OnDestroy()
    {
        if (_carried) Engine.StopCarryingPointer(GameObject);
    }

    private void Carry()
    {
        DragMechanics.Follow(Engine, GameObject, offset, FloatAbove);
        if (UsedOnTheWay)
        {
            Moved(GameObject.WorldPosition);
            LandIfUsed();
        }
        ActionMoveEvent.Raise();
    }

    // The press that drops a carried item: it comes to the finger and is used if that is its area;
    // the release that follows puts it back otherwise, as a drag's release does.
    private void Drop()
    {
        _carried = false;
        DragMechanics.Follow(Engine, GameObject, offset, FloatAbove);
        Moved(GameObject.WorldPosition);
        LandIfUsed();
        ActionMoveEvent.Raise();
    }

    /// <summary>Puts a carried item back as a release outside every target would.</summary>
    public void LetGo()
    {
        if (!_carried) return;
        _carried = false;
        Engine.StopCarryingPointer(GameObject);
        var run = Engine.Run;
        run.EndingOutsideTargets = true;
        try
        {
            DragMechanics.ShowCursor(Engine);
            stop = true;
            PutBack();
            Land();
            ActionUpEvent.Raise();
        }
        finally
        {
            run.EndingOutsideTargets = false;
        }
    }

    // Used where it was moved to: its drag is gone, so it leaves the finger here.
    private void LandIfUsed()
    {
        if (IsRemoved) Land();
    }

    private void Land()
    {
        if (!_inHand) return;
        _inHand = false;
        SquashStretch.Dropped(Engine, GameObject);
    }

    /// <summary>The item is picked up.</summary>
    protected abstract void Lift();

    /// <summary>The item has followed the finger to <paramref name="at"/>: it may enter its area and be used.</summary>
    protected abstract void Moved(Vector3 at);

    /// <summary>The finger let go (or an ad ended the drag) before the item was used.</summary>
    protected abstract void PutBack();

    /// <summary>Puts the item home as it was when the scene started: place, draw order.</summary>
    protected void GoHome()
    {
        DragMechanics.SetOrder(GameObject, sort);
        if (HomeIsLocal) GameObject.LocalPosition = pos;
        else GameObject.WorldPosition = pos;
    }
}
