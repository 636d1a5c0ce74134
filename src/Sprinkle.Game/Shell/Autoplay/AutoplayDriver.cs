using Sprinkle.Game.Shell.Run;
using System.Collections;
using System.Numerics;
using Sprinkle.Game.Shell.Guidance;
using Sprinkle.Runtime.Core;
using Sprinkle.Runtime.Ui;

namespace Sprinkle.Game.Shell.Autoplay;

/// <summary>
/// The built-in player's hand: taps and drags through the same pointer a person uses. With tap to
/// place an item is picked up by a tap, carried with the finger up and dropped by a tap; a drag
/// of anything else (a carousel) stays a drag.
/// </summary>
public sealed class AutoplayDriver
{
    private readonly Engine _engine;
    private Vector2 _screen;

    // The item picked up by a tap, carried with the finger up until it taps again.
    private ICarriedByTaps? _tapped;

    public AutoplayDriver(Engine engine) => _engine = engine;

    public Engine Engine => _engine;

    /// <summary>Pause between a child's actions, in game seconds.</summary>
    public float Think { get; set; } = 0.35f;

    public GameObject? Find(string name) => _engine.Find(name);

    public bool IsShown(string name) => _engine.Find(name) is { ActiveInHierarchy: true };

    public static Wait Pause(float seconds) => Wait.Seconds(seconds);

    private void Point(Vector2 screen, bool held)
    {
        _screen = screen;
        _engine.Input.Set(screen, held);
    }

    /// <summary>Waits (game time) until the condition holds or the timeout passes.</summary>
    public IEnumerator WaitUntil(Func<bool> condition, float timeoutSeconds = 60f)
    {
        var waited = 0f;
        while (!condition() && waited < timeoutSeconds)
        {
            yield return Wait.NextFrame;
            waited += _engine.Time.UnscaledDeltaTime;
        }
    }

    public IEnumerator TapScreen(Vector2 screen)
    {
        Point(screen, false);
        yield return Wait.NextFrame;
        Point(screen, true);
        yield return Wait.NextFrame;
        yield return Wait.NextFrame;
        Point(screen, false);
        yield return Wait.NextFrame;
    }

    /// <summary>Taps the centre of an interface element (waiting until it is shown).</summary>
    public IEnumerator TapUi(string name)
    {
        yield return WaitUntil(() => IsShown(name));
        if (Find(name) is { } element) yield return TapUi(element);
    }

    public IEnumerator TapUi(GameObject element)
    {
        yield return Wait.Seconds(Think);
        if (element.GetComponent<UiRect>() is not { } rect || !element.ActiveInHierarchy) yield break;
        yield return TapScreen(rect.ScreenCenter(_engine.Camera));
    }

    public IEnumerator TapWorld(Vector2 world)
    {
        yield return Wait.Seconds(Think);
        yield return TapScreen(_engine.Camera.WorldToScreen(world));
    }

    /// <summary>Presses at a world point, moves to another over some seconds, and lets go.</summary>
    public IEnumerator DragWorld(Vector2 from, Vector2 to, float seconds = 0.6f)
    {
        yield return Wait.Seconds(Think);
        yield return PressAt(from);
        yield return CarryTo(to, seconds);
        yield return Release();
    }

    /// <summary>
    /// Puts the finger down at a world point (it stays down until <see cref="Release"/>); with tap
    /// to place, over an item, it taps the item up instead.
    /// </summary>
    public IEnumerator PressAt(Vector2 world)
    {
        var a = _engine.Camera.WorldToScreen(world);
        Point(a, false);
        yield return Wait.NextFrame;
        Point(a, true);
        yield return Wait.NextFrame;
        if (ItemTappedAt(a) is not { } item) yield break;
        Point(a, false);
        yield return Wait.NextFrame;
        _tapped = item;
    }

    /// <summary>What a press at this screen point picks up in tap to place (an item, an egg's line), else null.</summary>
    private ICarriedByTaps? ItemTappedAt(Vector2 screen)
    {
        if (!TapToPlace.IsOn(_engine) || UiSystem.HitTest(_engine, screen) is not null) return null;
        return _engine.TopColliderAt(_engine.Camera.ScreenToWorld(screen))?.GameObject.GetComponentInParent<ICarriedByTaps>();
    }

    /// <summary>Whether the finger is down while it carries: not for an item picked up by a tap.</summary>
    private bool HoldsWhileCarrying => _tapped is null;

    /// <summary>Moves the pressed finger to a world point over some seconds of unscaled time, easing in and out.</summary>
    public IEnumerator CarryTo(Vector2 world, float seconds = 0.6f)
    {
        var a = _screen;
        var b = _engine.Camera.WorldToScreen(world);
        var t = 0f;
        while (t < seconds)
        {
            t += MathF.Max(_engine.Time.UnscaledDeltaTime, 1e-3f);
            var k = MathF.Min(1, t / seconds);
            k = k * k * (3 - 2 * k);
            Point(Vector2.Lerp(a, b, k), HoldsWhileCarrying);
            yield return Wait.NextFrame;
        }
        Point(b, HoldsWhileCarrying);
        yield return Wait.NextFrame;
    }

    /// <summary>
    /// Lifts the finger where it is; an item picked up by a tap is dropped there by a tap, unless it
    /// is no longer carried (used on the way, or let go for a popup).
    /// </summary>
    public IEnumerator Release()
    {
        var tapped = _tapped;
        _tapped = null;
        if (tapped is { Carried: true } and Component { IsRemoved: false })
        {
            Point(_screen, true);
            yield return Wait.NextFrame;
        }
        Point(_screen, false);
        yield return Wait.NextFrame;
    }

    /// <summary>Drags an object from where it stands to a world point.</summary>
    public IEnumerator Drag(GameObject item, Vector2 to, float seconds = 0.6f)
    {
        var p = item.WorldPosition;
        yield return DragWorld(new Vector2(p.X, p.Y), to, seconds);
    }

    public Vector2 PointerScreen => _screen;

    /// <summary>Carries out a move of a scene's guide, as a finger would.</summary>
    public IEnumerator Perform(Move move, float seconds = 0.6f)
    {
        switch (move)
        {
            case TapMove tap when tap.Button.GetComponent<UiRect>() is not null:
                yield return TapUi(tap.Button);
                break;
            case TapMove tap:
                var p = tap.Button.WorldPosition;
                yield return TapWorld(new Vector2(p.X, p.Y));
                break;
            case DragMove drag:
                yield return DragWorld(drag.PressWorld(_engine.Camera), drag.FingerTo, seconds);
                break;
            case RubMove rub:
                yield return Rub(rub, () => SceneGuides.NextMove(_engine) is RubMove again && again.Item == rub.Item);
                break;
        }
    }

    /// <summary>Carries the item to the area and rubs it from side to side while <paramref name="keepGoing"/> holds (at most a minute).</summary>
    public IEnumerator Rub(RubMove rub, Func<bool> keepGoing, float strokeSeconds = 0.35f)
    {
        yield return Wait.Seconds(Think);
        var start = rub.Item.WorldPosition;
        var a = _engine.Camera.WorldToScreen(new Vector2(start.X, start.Y));
        var left = _engine.Camera.WorldToScreen(rub.Centre - new Vector2(rub.HalfExtent.X, 0));
        var right = _engine.Camera.WorldToScreen(rub.Centre + new Vector2(rub.HalfExtent.X, 0));
        var up = _engine.Camera.WorldToScreen(rub.Centre + new Vector2(0, rub.HalfExtent.Y)) - _engine.Camera.WorldToScreen(rub.Centre);
        yield return PressAt(new Vector2(start.X, start.Y));
        yield return Glide(a, left, 0.4f);
        var rubbed = 0f;
        var stroke = 0;
        while (keepGoing() && rubbed < 60f)
        {
            var from = stroke % 2 == 0 ? left : right;
            var to = stroke % 2 == 0 ? right : left;
            // A little up and down as well, as a hand never rubs in a straight line.
            var lift = up * (stroke % 3 - 1) * 0.5f;
            var t = 0f;
            while (t < strokeSeconds)
            {
                var dt = MathF.Max(_engine.Time.UnscaledDeltaTime, 1e-3f);
                t += dt;
                rubbed += dt;
                var k = MathF.Min(1, t / strokeSeconds);
                Point(Vector2.Lerp(from, to, k) + lift * MathF.Sin(k * MathF.PI), HoldsWhileCarrying);
                yield return Wait.NextFrame;
            }
            stroke++;
        }
        yield return Release();
    }

    private IEnumerator Glide(Vector2 from, Vector2 to, float seconds)
    {
        var t = 0f;
        while (t < seconds)
        {
            t += MathF.Max(_engine.Time.UnscaledDeltaTime, 1e-3f);
            var k = MathF.Min(1, t / seconds);
            Point(Vector2.Lerp(from, to, k * k * (3 - 2 * k)), HoldsWhileCarrying);
            yield return Wait.NextFrame;
        }
    }

    /// <summary>
    /// Plays by the guide: waits for each next move and performs it, until <paramref name="done"/>
    /// holds or no move has come for <paramref name="idleSeconds"/> of game time.
    /// </summary>
    public IEnumerator FollowGuide(ISceneGuide guide, Func<bool>? done = null, float idleSeconds = 60f)
    {
        while (done?.Invoke() != true)
        {
            Move? move = null;
            yield return WaitUntil(() => (move = guide.NextMove(_engine)) is not null || done?.Invoke() == true, idleSeconds);
            if (move is null) yield break;
            yield return Perform(move);
            // Give the scene a frame to take the move in before asking again.
            yield return Wait.NextFrame;
        }
    }
}
