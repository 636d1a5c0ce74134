using System.Numerics;
using Sprinkle.Game.Interaction;
using Sprinkle.Game.Shell.Run;
using Sprinkle.Runtime.Components;
using Sprinkle.Runtime.Core;

namespace Sprinkle.Game.MiniGames;

/// <summary>
/// What every puzzle piece does with the finger: picked up (lifted, drawn on top), carried with the
/// distance to where it belongs measured on the way, and dropped; each puzzle says how far it
/// measures, how it is held and what a drop does.
/// </summary>
public abstract class PieceDrag : Behaviour, IPressHandler, IDragHandler, IReleaseHandler
{
    public Vector3 screenPoint;
    public Vector3 offset;
    public readonly ActionEvent ActionDownEvent = new();
    public readonly ActionEvent ActionMoveEvent = new();
    public readonly ActionEvent ActionUpEvent = new();
    public Vector3 pos;
    public Vector3 scl;
    public int sort;
    public float distance;

    private readonly float _raise;
    private readonly float? _heldScale;

    /// <param name="hitDistance">How near its place a piece must be let go to land there.</param>
    /// <param name="raise">How far above the finger the piece floats.</param>
    /// <param name="heldScale">The scale while held; null keeps the piece's own.</param>
    protected PieceDrag(float hitDistance, float raise = 0, float? heldScale = null)
    {
        Drop = new PieceDrop(hitDistance);
        _raise = raise;
        _heldScale = heldScale;
    }

    protected PieceDrop Drop { get; }

    protected override void Start()
    {
        FindGame();
        pos = GameObject.LocalPosition;
        scl = GameObject.LocalScale;
        sort = DragMechanics.SortOf(GameObject);
    }

    public void OnPress()
    {
        if (DragMechanics.Blocked(Engine)) return;
        offset = DragMechanics.Grab(Engine, GameObject);
        Drop.BeginPress();
        if (GameObject.Tag == "DragAbleObjects")
        {
            PieceDrop.Lift(GameObject, _heldScale);
            Lifted();
        }
        ActionDownEvent.Raise();
    }

    public void OnDrag()
    {
        if (DragMechanics.Blocked(Engine)) return;
        DragMechanics.Follow(Engine, GameObject, offset, _raise);
        if (Measure() is { } d) distance = d;
        Moved();
        ActionMoveEvent.Raise();
    }

    public void OnRelease()
    {
        if (DragMechanics.Blocked(Engine)) return;
        DragMechanics.ShowCursor(Engine);
        var hit = Drop.Decide(distance);
        Dropped(hit && !Engine.Run.EndingOutsideTargets);
        ActionUpEvent.Raise();
    }

    /// <summary>Finds the puzzle the piece belongs to, once, at start.</summary>
    protected abstract void FindGame();

    /// <summary>The distance to the nearest place the piece may go, or null where there is none.</summary>
    protected abstract float? Measure();

    /// <summary>Places the piece where it hit, or sends it back.</summary>
    protected abstract void Dropped(bool hit);

    protected virtual void Lifted() { }

    protected virtual void Moved() { }
}
