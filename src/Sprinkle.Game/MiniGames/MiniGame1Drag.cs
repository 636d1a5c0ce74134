using System.Numerics;
using Sprinkle.Game.Interaction;
using Sprinkle.Runtime.Components;
using Sprinkle.Runtime.Core;
using Sprinkle.Runtime.Tweening;

namespace Sprinkle.Game.MiniGames;

/// <summary>A shadow-match piece: follows the finger and is placed when dropped near its own shadow.</summary>
[RequiresCollider(typeof(BoxCollider2D))]
public sealed class MiniGame1Drag : Behaviour, IPressHandler, IDragHandler, IReleaseHandler
{
    public const float HitDistance = 1.4f;

    public Vector3 screenPoint;
    public Vector3 offset;
    public readonly ActionEvent ActionDownEvent = new();
    public readonly ActionEvent ActionMoveEvent = new();
    public readonly ActionEvent ActionUpEvent = new();
    public MiniGame1? miniGame1;
    public Vector3 pos;
    public int sort;
    public float distance;

    private readonly PieceDrop _drop = new(HitDistance);

    protected override void Start()
    {
        miniGame1 = Engine.FindObjectOfType<MiniGame1>();
        pos = GameObject.LocalPosition;
        sort = DragMechanics.SortOf(GameObject);
    }

    public void OnPress()
    {
        if (DragMechanics.Blocked) return;
        offset = DragMechanics.Grab(GameObject);
        _drop.BeginPress();
        if (GameObject.Tag == "DragAbleObjects") PieceDrop.Lift(GameObject);
        ActionDownEvent.Raise();
    }

    public void OnDrag()
    {
        if (DragMechanics.Blocked) return;
        DragMechanics.Follow(GameObject, offset);
        if (miniGame1 is not null && _drop.Measure(GameObject, miniGame1.ShadowObjects) is { } d) distance = d;
        ActionMoveEvent.Raise();
    }

    public void OnRelease()
    {
        if (DragMechanics.Blocked) return;
        DragMechanics.ShowCursor();
        if (_drop.Decide(distance) && miniGame1 is not null) PlaceOnOwnShadow();
        else PieceDrop.Miss(GameObject, pos, sort);
        ActionUpEvent.Raise();
    }

    private void PlaceOnOwnShadow()
    {
        var shadows = miniGame1!.ShadowObjects;
        // A placed shadow leaves the list; the one that moves into its place is not examined in this release.
        for (var i = 0; i < shadows.Count; i++)
            if (PieceDrop.SameSprite(shadows[i], GameObject)) miniGame1.Place(GameObject, i);
    }
}
