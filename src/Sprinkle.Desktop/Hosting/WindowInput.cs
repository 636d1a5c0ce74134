using Raylib_cs;
using Sprinkle.Runtime.Input;

namespace Sprinkle.Desktop.Hosting;

/// <summary>
/// Reads the mouse and keys many times a frame (while the frame waits, and between its stages), so
/// a press and release quicker than a frame both reach the game, in order. The window library keeps
/// only the latest button state, so every poll's change is queued here.
/// </summary>
public sealed class WindowInput
{
    private bool _down;
    private bool _escape;
    private bool _fullscreenToggle;

    /// <summary>Fetches the window's events and queues what changed since the last look.</summary>
    public void Poll(PointerInput pointer, bool pointerFree)
    {
        Raylib.PollInputEvents();
        Sample(pointer, pointerFree);
    }

    /// <summary>Queues what changed, without fetching new events (right after the frame fetched them).</summary>
    public void Sample(PointerInput pointer, bool pointerFree)
    {
        var down = Raylib.IsMouseButtonDown(MouseButton.Left);
        var at = Raylib.GetMousePosition();
        if (pointerFree)
        {
            if (down != _down) pointer.Set(at, down);
            else pointer.MoveTo(at);
        }
        _down = down;
        if (Raylib.IsKeyDown(KeyboardKey.Escape)) _escape = true;
        if (Raylib.IsKeyPressed(KeyboardKey.F11)) _fullscreenToggle = true;
    }

    /// <summary>Hands the keys seen since the last frame to the game; true when F11 was pressed.</summary>
    public bool EndOfWait(PointerInput pointer)
    {
        // A press shorter than the wait still counts for this frame.
        if (_escape) pointer.SetBack(true);
        pointer.SetBack(Raylib.IsKeyDown(KeyboardKey.Escape));
        _escape = false;
        var toggle = _fullscreenToggle;
        _fullscreenToggle = false;
        return toggle;
    }
}
