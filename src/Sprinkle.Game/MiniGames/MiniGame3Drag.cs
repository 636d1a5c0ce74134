using System.Numerics;
using Sprinkle.Game.Interaction;
using Sprinkle.Runtime.Components;
using Sprinkle.Runtime.Core;
using Sprinkle.Runtime.Tweening;

namespace Sprinkle.Game.MiniGames;

/// <summary>
/// A picture piece: floats a unit above the finger, so the child sees it over the gap, and fills
/// its own gap when let go near it, whichever picture it lies over.
/// </summary>
[RequiresCollider(typeof(BoxCollider2D))]
public sealed class MiniGame3Drag : Behaviour, IPressHandler, IDragHandler, IReleaseHandler
{
    public const float HitDistance = 1.5f;
    public const float Raise = 1.0f;
    public const float HeldScale = 0.9f;

    public Vector3 screenPoint;
    public Vector3 offset;
    public readonly ActionEvent ActionDownEvent = new();
    public readonly ActionEvent ActionMoveEvent = new();
    public readonly ActionEvent ActionUpEvent = new();
    public MiniGame3? miniGame3;
    public Vector3 pos;
    public Vector3 scl;
    public int sort;
    public float distance;

    private readonly PieceDrop _drop = new(HitDistance);

    protected override void Start()
    {
        miniGame3 = Engine.FindObjectOfType<MiniGame3>();
        pos = GameObject.LocalPosition;
        scl = GameObject.LocalScale;
        sort = DragMechanics.SortOf(GameObject);
    }

    public void OnPress()
    {
        if (DragMechanics.Blocked) return;
        offset = DragMechanics.Grab(GameObject);
        _drop.BeginPress();
        if (GameObject.Tag == "DragAbleObjects") PieceDrop.Lift(GameObject, HeldScale);
        ActionDownEvent.Raise();
    }

    public void OnDrag()
    {
        if (DragMechanics.Blocked) return;
        DragMechanics.Follow(GameObject, offset, Raise);
        if (miniGame3 is not null && _drop.MeasureSlots(GameObject, miniGame3.Boxes) is { } d) distance = d;
        ActionMoveEvent.Raise();
    }

    public void OnRelease()
    {
        if (DragMechanics.Blocked) return;
        DragMechanics.ShowCursor();
        if (_drop.Decide(distance) && miniGame3 is not null)
        {
            GameObject.KillTweens();
            foreach (var (_, slot) in PieceDrop.OpenSlotsFor(GameObject, miniGame3.Boxes)) miniGame3.Place(GameObject, slot);
        }
        else PieceDrop.Miss(GameObject, pos, sort, scl);
        ActionUpEvent.Raise();
    }
}
