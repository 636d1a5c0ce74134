using System.Numerics;
using Sprinkle.Runtime.Core;
using Sprinkle.Runtime.Input;
using Sprinkle.Runtime.Ui;

namespace Sprinkle.Runtime.Hosting;

/// <summary>
/// Runs the engine's frame loop with a fixed step and no drawing, and drives the pointer the way
/// a player would: in world points or on interface elements.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    private Vector2 _pointer;
    private bool _held;

    public HeadlessHost(Engine engine, float step = 1f / 60f)
    {
        Engine = engine;
        StepSeconds = step;
    }

    public Engine Engine { get; }
    public float StepSeconds { get; set; }

    public void Frame()
    {
        if (!Engine.Input.DrivenByGame) Engine.Input.Set(_pointer, _held);
        Engine.Step(StepSeconds);
    }

    public void Frames(int n)
    {
        for (var i = 0; i < n; i++) Frame();
    }

    /// <summary>Runs for a span of real (unscaled) seconds.</summary>
    public void Run(float seconds)
    {
        var n = (int)MathF.Ceiling(seconds / StepSeconds - 1e-4f);
        Frames(Math.Max(n, 0));
    }

    /// <summary>Runs until the condition holds (checked after each frame); false if it never did.</summary>
    public bool RunUntil(Func<bool> condition, float maxSeconds = 30f)
    {
        if (condition()) return true;
        var n = (int)MathF.Ceiling(maxSeconds / StepSeconds);
        for (var i = 0; i < n; i++)
        {
            Frame();
            if (condition()) return true;
            if (Engine.QuitRequested) return condition();
        }
        return false;
    }

    // ---- pointer, in world units ----
    public Vector2 ToScreen(Vector2 world) => Engine.Camera.WorldToScreen(world);

    public void Press(Vector2 world)
    {
        _pointer = ToScreen(world);
        _held = true;
        Frame();
    }

    /// <summary>Moves the held pointer to a world point in even steps, one frame each.</summary>
    public void DragTo(Vector2 world, int frames = 8)
    {
        var from = _pointer;
        var to = ToScreen(world);
        for (var i = 1; i <= frames; i++)
        {
            _pointer = Vector2.Lerp(from, to, i / (float)frames);
            Frame();
        }
    }

    public void Release()
    {
        _held = false;
        Frame();
    }

    public void Tap(Vector2 world)
    {
        Press(world);
        Release();
    }

    /// <summary>A press and a release that both happen between two frames, as a quick touchpad tap does.</summary>
    public void QuickTapScreen(Vector2 screen)
    {
        _pointer = screen;
        Engine.Input.Press(screen);
        Engine.Input.Release(screen);
        _held = false;
        Frame();
    }

    public void QuickTap(Vector2 world) => QuickTapScreen(ToScreen(world));

    /// <summary>Presses, drags and releases an object from its position to a world point.</summary>
    public void Drag(GameObject obj, Vector2 to, int frames = 8)
    {
        var p = obj.WorldPosition;
        Press(new Vector2(p.X, p.Y));
        DragTo(to, frames);
        Release();
    }

    // ---- pointer, on screen ----
    public void PressScreen(Vector2 screen)
    {
        _pointer = screen;
        _held = true;
        Frame();
    }

    public void MoveScreen(Vector2 screen)
    {
        _pointer = screen;
        Frame();
    }

    public void TapScreen(Vector2 screen)
    {
        PressScreen(screen);
        Release();
    }

    /// <summary>The screen centre of an interface element.</summary>
    public Vector2 ScreenCenterOf(GameObject element) =>
        element.GetComponent<UiRect>()?.ScreenCenter(Engine.Camera)
        ?? throw new ArgumentException($"'{element.Name}' is not an interface element");

    /// <summary>Taps the centre of an interface element, as a finger would (whatever lies on top gets it).</summary>
    public void TapUi(GameObject element) => TapScreen(ScreenCenterOf(element));

    public void TapUi(string name) =>
        TapUi(Engine.Find(name) ?? throw new ArgumentException($"no object named '{name}'"));

    /// <summary>Holds the back key for one frame.</summary>
    public void Back()
    {
        Engine.Input.SetBack(true);
        Frame();
        Engine.Input.SetBack(false);
        Frame();
    }

    // ---- keys ----
    /// <summary>Presses a key for one frame and lets it go in the next, as a quick tap on a key (or a switch) does.</summary>
    public void PressKey(Key key)
    {
        Engine.Keys.Set(key, true);
        Frame();
        Engine.Keys.Set(key, false);
        Frame();
    }

    /// <summary>Presses a key with Shift held (Shift+Tab): Shift goes down a frame before, as fingers do.</summary>
    public void PressKeyWithShift(Key key)
    {
        Engine.Keys.Set(Key.Shift, true);
        Frame();
        PressKey(key);
        Engine.Keys.Set(Key.Shift, false);
        Frame();
    }

    /// <summary>Holds a key down from the coming frame on, until <see cref="ReleaseKey"/>.</summary>
    public void HoldKey(Key key) => Engine.Keys.Set(key, true);

    public void ReleaseKey(Key key) => Engine.Keys.Set(key, false);

    public void Dispose() => Engine.Dispose();
}
