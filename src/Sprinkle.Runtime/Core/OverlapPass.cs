using Sprinkle.Runtime.Components;

namespace Sprinkle.Runtime.Core;

/// <summary>
/// Trigger overlaps among the enabled 2D box colliders of active objects, evaluated at a fixed
/// physics step accumulated from scaled game time, so what a handler hears does not depend on the
/// frame rate and nothing is heard while the game is paused. A pair counts while both colliders
/// are enabled on live, active objects, at least one is a trigger and their world boxes overlap.
/// Each step first tells every pair that stopped overlapping (also because a side was destroyed,
/// disabled or deactivated), then the new pairs, then every pair still overlapping, so a handler's
/// state after a step always matches the overlaps of that step. Allocation-free once warmed up.
/// </summary>
internal sealed class OverlapPass
{
    /// <summary>A long frame runs at most this many steps; the rest of its time is dropped.</summary>
    public const int MaxStepsPerFrame = 8;

    private readonly Engine _engine;
    private readonly List<GameObject> _objects = new();
    private readonly List<BoxCollider2D> _colliders = new();
    private readonly List<RectF> _bounds = new();
    private readonly List<int> _handlerColliders = new();
    private HashSet<(BoxCollider2D Own, BoxCollider2D Other)> _current = new();
    private HashSet<(BoxCollider2D Own, BoxCollider2D Other)> _previous = new();
    private double _accumulated;

    public OverlapPass(Engine engine) => _engine = engine;

    /// <summary>Physics steps run so far.</summary>
    public long Steps { get; private set; }

    /// <summary>Runs the physics steps that the frame's game time has made due.</summary>
    public void Advance(float scaledDeltaTime, bool anyHandler)
    {
        var step = _engine.Time.FixedDeltaTime;
        _accumulated += scaledDeltaTime;
        var ran = 0;
        // A hair of slack so that time made of float frame steps does not miss a step by rounding.
        while (_accumulated >= step - 1e-7 && ran < MaxStepsPerFrame)
        {
            _accumulated -= step;
            ran++;
            Steps++;
            Step(anyHandler);
        }
        if (ran == MaxStepsPerFrame && _accumulated > step) _accumulated = 0;
    }

    private void Step(bool anyHandler)
    {
        (_previous, _current) = (_current, _previous);
        _current.Clear();
        if (anyHandler) FindOverlaps();
        if (_previous.Count == 0 && _current.Count == 0) return;

        foreach (var pair in _previous)
            if (!_current.Contains(pair)) Notify(pair.Own, pair.Other, Kind.Exit);
        foreach (var pair in _current)
            if (!_previous.Contains(pair)) Notify(pair.Own, pair.Other, Kind.Enter);
        foreach (var pair in _current) Notify(pair.Own, pair.Other, Kind.Stay);
    }

    private void FindOverlaps()
    {
        _engine.CollectObjects(_objects);
        _colliders.Clear();
        _bounds.Clear();
        _handlerColliders.Clear();
        foreach (var o in _objects)
        {
            if (!o.ActiveInHierarchy) continue;
            var handled = HasHandler(o);
            var components = o.ComponentList;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is not BoxCollider2D { IsRemoved: false, Enabled: true } box) continue;
                if (handled) _handlerColliders.Add(_colliders.Count);
                _colliders.Add(box);
                _bounds.Add(box.WorldBounds);
            }
        }
        foreach (var i in _handlerColliders)
        {
            var own = _colliders[i];
            var a = _bounds[i];
            for (var j = 0; j < _colliders.Count; j++)
            {
                var other = _colliders[j];
                if (other.GameObject == own.GameObject || (!own.IsTrigger && !other.IsTrigger)) continue;
                var b = _bounds[j];
                if (a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax) _current.Add((own, other));
            }
        }
    }

    private static bool HasHandler(GameObject o)
    {
        var components = o.ComponentList;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is IOverlapHandler && !components[i].IsRemoved) return true;
        return false;
    }

    private enum Kind { Enter, Stay, Exit }

    private static void Notify(BoxCollider2D own, BoxCollider2D other, Kind kind)
    {
        var obj = own.GameObject;
        // A handler that is destroyed hears nothing more; a disabled one still hears that its
        // overlaps ended, so it never keeps a stale record.
        if (obj is null || !obj.IsAlive) return;
        var components = obj.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not IOverlapHandler handler || components[i].IsRemoved) continue;
            if (kind != Kind.Exit && components[i] is Behaviour { IsActiveAndEnabled: false }) continue;
            switch (kind)
            {
                case Kind.Enter: handler.OnOverlapEnter(other); break;
                case Kind.Stay: handler.OnOverlapStay(other); break;
                default: handler.OnOverlapExit(other); break;
            }
        }
    }
}
