using Raylib_cs;
using Sprinkle.Desktop.Platform;
using Sprinkle.Runtime.Input;

namespace Sprinkle.Desktop.Hosting;

/// <summary>
/// Reads the mouse and keys many times a frame (while the frame waits, and between its stages), so
/// a press and release quicker than a frame both reach the game, in order. The window library keeps
/// only the latest button state, so every poll's change is queued here, with the presses and
/// releases that one fetch brought together (<see cref="PointerEdges"/>).
/// </summary>
public sealed class WindowInput
{
    private readonly HashSet<KeyboardKey> _pressedKeys = new();
    private readonly Func<KeyboardKey, bool> _keyDown;
    private readonly List<ButtonEdge> _seen = new();
    private readonly List<ButtonEdge> _edges = new();
    private XButtonEvents? _queue;
    private bool _queueAsked;
    private bool _down;

    /// <summary>Presses of the button seen so far (for the frame log).</summary>
    public int Presses { get; private set; }

    public WindowInput() => _keyDown = k => Raylib.IsKeyDown(k) || _pressedKeys.Contains(k);
    private bool _escape;
    private bool _fullscreenToggle;
    private readonly GamepadReader _pads = new();
    private bool _padBack;

    /// <summary>Fetches the window's events and queues what changed since the last look.</summary>
    public void Poll(PointerInput pointer, bool pointerFree)
    {
        BeforeFetch();
        Raylib.PollInputEvents();
        AfterFetch(pointer, pointerFree);
    }

    /// <summary>
    /// Reads the presses and releases waiting to be fetched; call right before anything that fetches
    /// the window's events (a swap does), then <see cref="AfterFetch"/>.
    /// </summary>
    public void BeforeFetch()
    {
        _seen.Clear();
        if (!_queueAsked)
        {
            _queueAsked = true;
            _queue = XButtonEvents.TryCreate();
        }
        if (_queue is not null) _seen.AddRange(_queue.Read());
    }

    /// <summary>Queues what changed in the fetch just done.</summary>
    public void AfterFetch(PointerInput pointer, bool pointerFree)
    {
        var at = Raylib.GetMousePosition();
        _down = PointerEdges.Translate(_down, _seen, Raylib.IsMouseButtonDown(MouseButton.Left), at, _edges);
        _seen.Clear();
        foreach (var edge in _edges) if (edge.Down) Presses++;
        if (pointerFree)
        {
            foreach (var edge in _edges) pointer.Set(edge.At, edge.Down);
            pointer.MoveTo(at);
        }
        if (Raylib.IsKeyDown(KeyboardKey.Escape)) _escape = true;
        // Each fetch of events starts a new queue of key presses: gathered here, so a key tapped
        // between two frames is still seen in the next.
        for (var k = Raylib.GetKeyPressed(); k != 0; k = Raylib.GetKeyPressed()) _pressedKeys.Add((KeyboardKey)k);
        // F11, or Ctrl+F, switches between the window and the whole screen.
        var control = Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib.IsKeyDown(KeyboardKey.RightControl);
        if (Raylib.IsKeyPressed(KeyboardKey.F11) || (control && Raylib.IsKeyPressed(KeyboardKey.F))) _fullscreenToggle = true;
    }

    /// <summary>The game's keys for the coming frame: held now, or pressed at any poll since the last frame.</summary>
    public void ReadKeys(KeyInput keys)
    {
        KeyboardReader.Read(keys, _keyDown);
        _padBack = _pads.Apply(keys, GamepadReader.Poll());
        _pressedKeys.Clear();
    }

    /// <summary>Hands the keys seen since the last frame to the game; true when F11 or Ctrl+F was pressed.</summary>
    public bool EndOfWait(PointerInput pointer)
    {
        // A press shorter than the wait still counts for this frame.
        if (_escape) pointer.SetBack(true);
        pointer.SetBack(Raylib.IsKeyDown(KeyboardKey.Escape) || _padBack);
        _escape = false;
        var toggle = _fullscreenToggle;
        _fullscreenToggle = false;
        return toggle;
    }
}
