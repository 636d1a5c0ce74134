using System.Numerics;
using Sprinkle.Runtime.Components;
using Sprinkle.Runtime.Core;

namespace Sprinkle.Game.Interaction;

/// <summary>
/// The one drag behaviour of the game, for the cooking items and the puzzle pieces alike. It keeps
/// the item's home (place, scale, rotation, draw order), grabs without a jump, follows the finger,
/// waits while a popup owns the input and tells its listeners of every press, move and release.
/// Each kind of item says only how it is lifted, what entering its area does and how it is put
/// back; a full-screen ad ends the drag as a release outside every target (<see cref="DragMechanics.EndDragInProgress"/>).
/// </summary>
public abstract class ItemDrag : Behaviour, IPressHandler, IDragHandler, IReleaseHandler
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
        offset = DragMechanics.Grab(Engine, GameObject);
        stop = false;
        Lift();
        ActionDownEvent.Raise();
    }

    public void OnDrag()
    {
        if (Blocked || (FollowsOnlyFromItsPress && stop)) return;
        DragMechanics.Follow(Engine, GameObject, offset, FloatAbove);
        Moved(GameObject.WorldPosition);
        ActionMoveEvent.Raise();
    }

    public void OnRelease()
    {
        if (Blocked) return;
        DragMechanics.ShowCursor(Engine);
        stop = true;
        PutBack();
        ActionUpEvent.Raise();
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
