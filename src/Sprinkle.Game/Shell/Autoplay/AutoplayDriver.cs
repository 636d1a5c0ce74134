using System.Collections;
using System.Numerics;
using Sprinkle.Runtime.Core;
using Sprinkle.Runtime.Ui;

namespace Sprinkle.Game.Shell.Autoplay;

/// <summary>The built-in player's hand: taps and drags through the same pointer a person uses.</summary>
public sealed class AutoplayDriver
{
    private readonly Engine _engine;
    private Vector2 _screen;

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
        var a = _engine.Camera.WorldToScreen(from);
        var b = _engine.Camera.WorldToScreen(to);
        Point(a, false);
        yield return Wait.NextFrame;
        Point(a, true);
        yield return Wait.NextFrame;
        var t = 0f;
        while (t < seconds)
        {
            t += MathF.Max(_engine.Time.UnscaledDeltaTime, 1e-3f);
            var k = MathF.Min(1, t / seconds);
            k = k * k * (3 - 2 * k);
            Point(Vector2.Lerp(a, b, k), true);
            yield return Wait.NextFrame;
        }
        Point(b, true);
        yield return Wait.NextFrame;
        Point(b, false);
        yield return Wait.NextFrame;
    }

    /// <summary>Drags an object from where it stands to a world point.</summary>
    public IEnumerator Drag(GameObject item, Vector2 to, float seconds = 0.6f)
    {
        var p = item.WorldPosition;
        yield return DragWorld(new Vector2(p.X, p.Y), to, seconds);
    }

    public Vector2 PointerScreen => _screen;
}
