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
public abstract class PieceDrag : ItemDrag
{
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

    protected override bool HomeIsLocal => true;
    protected override float FloatAbove => _raise;

    protected override void Start()
    {
        FindGame();
        base.Start();
    }

    protected override void Lift()
    {
        Drop.BeginPress();
        if (GameObject.Tag != "DragAbleObjects") return;
        PieceDrop.Lift(GameObject, _heldScale);
        Lifted();
    }

    protected override void Moved(Vector3 at)
    {
        if (Measure() is { } d) distance = d;
        Moved();
    }

    protected override void PutBack()
    {
        var hit = Drop.Decide(distance);
        Dropped(hit && !Engine.Run.EndingOutsideTargets);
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
