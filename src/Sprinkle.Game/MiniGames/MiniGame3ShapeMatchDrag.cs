using System.Numerics;
using Sprinkle.Game.Interaction;
using Sprinkle.Runtime.Components;
using Sprinkle.Runtime.Core;
using Sprinkle.Runtime.Tweening;

namespace Sprinkle.Game.MiniGames;

/// <summary>
/// A picture on the shelf: floats a unit above the finger and, let go near its own outline,
/// lands there; anywhere else it springs back to its place on the shelf.
/// </summary>
[RequiresCollider(typeof(BoxCollider2D))]
public sealed class MiniGame3ShapeMatchDrag : Behaviour, IPressHandler, IDragHandler, IReleaseHandler
{
    public const float HitDistance = 1.5f;
    public const float Raise = 1.0f;
    public const float HeldScale = 0.9f;

    public Vector3 screenPoint;
    public Vector3 offset;
    public readonly ActionEvent ActionDownEvent = new();
    public readonly ActionEvent ActionMoveEvent = new();
    public readonly ActionEvent ActionUpEvent = new();
    public MiniGame3ShapeMatch? miniGame3ShapeMatch;
    public Vector3 pos;
    public Vector3 scl;
    public int sort;
    public float distance;

    private readonly PieceDrop _drop = new(HitDistance);

    protected override void Start()
    {
        miniGame3ShapeMatch = Engine.FindObjectOfType<MiniGame3ShapeMatch>();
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
        if (miniGame3ShapeMatch is not null && _drop.MeasureSlots(GameObject, miniGame3ShapeMatch.Boxes) is { } d) distance = d;
        ActionMoveEvent.Raise();
    }

    public void OnRelease()
    {
        if (DragMechanics.Blocked) return;
        DragMechanics.ShowCursor();
        if (_drop.Decide(distance) && miniGame3ShapeMatch is not null)
        {
            GameObject.KillTweens();
            foreach (var (box, slot) in PieceDrop.OpenSlotsFor(GameObject, miniGame3ShapeMatch.Boxes)) miniGame3ShapeMatch.Place(GameObject, box, slot);
        }
        else PieceDrop.Miss(GameObject, pos, sort, scl);
        ActionUpEvent.Raise();
    }
}
