using System.Numerics;

namespace Sprinkle.Runtime.Input;

/// <summary>
/// One pointer (mouse or first touch) and the back key. The host reports every press and release
/// in the order they happened, so a tap that starts and ends between two frames still arrives as
/// a press and a release in the next one.
/// </summary>
public sealed class PointerInput
{
    private List<PointerEvent> _pending = new();
    private List<PointerEvent> _events = new();
    private bool _pendingHeld;
    private Vector2 _pendingPosition;
    private bool _pendingBack;
    private bool _backLatched;
    private bool _backLast;

    /// <summary>Screen position in pixels, origin top-left, y down (where the pointer was last seen this frame).</summary>
    public Vector2 Position { get; private set; }

    /// <summary>Held at the end of the frame's events.</summary>
    public bool Held { get; private set; }
    public bool PressedThisFrame { get; private set; }
    public bool ReleasedThisFrame { get; private set; }

    /// <summary>Where the frame's first press happened (its <see cref="Position"/> when there was none).</summary>
    public Vector2 PressPosition { get; private set; }
    public bool BackHeld { get; private set; }
    public bool BackPressedThisFrame { get; private set; }
    public bool CursorVisible { get; set; } = true;

    /// <summary>Set while a built-in player drives the pointer; hosts then leave it alone.</summary>
    public bool DrivenByGame { get; set; }

    /// <summary>This frame's presses and releases, in order.</summary>
    public IReadOnlyList<PointerEvent> Events => _events;

    /// <summary>
    /// The pointer's state as the host last saw it; a change of the held state counts as a press or
    /// a release at this position.
    /// </summary>
    public void Set(Vector2 screenPosition, bool held)
    {
        _pendingPosition = screenPosition;
        if (held != _pendingHeld) _pending.Add(new PointerEvent(screenPosition, held));
        _pendingHeld = held;
    }

    /// <summary>A press the host saw, in order with the others.</summary>
    public void Press(Vector2 screenPosition) => Set(screenPosition, true);

    /// <summary>A release the host saw, in order with the others.</summary>
    public void Release(Vector2 screenPosition) => Set(screenPosition, false);

    /// <summary>The pointer moved without a change of its held state.</summary>
    public void MoveTo(Vector2 screenPosition) => _pendingPosition = screenPosition;

    /// <summary>The back key's state; a press shorter than a frame still counts once.</summary>
    public void SetBack(bool held)
    {
        _pendingBack = held;
        _backLatched |= held;
    }

    internal void BeginFrame()
    {
        (_events, _pending) = (_pending, _events);
        _pending.Clear();
        Position = _pendingPosition;
        Held = _pendingHeld;
        PressedThisFrame = false;
        ReleasedThisFrame = false;
        PressPosition = Position;
        for (var i = 0; i < _events.Count; i++)
        {
            if (_events[i].Down)
            {
                if (!PressedThisFrame) PressPosition = _events[i].Position;
                PressedThisFrame = true;
            }
            else ReleasedThisFrame = true;
        }
        BackHeld = _pendingBack || _backLatched;
        _backLatched = false;
        BackPressedThisFrame = BackHeld && !_backLast;
        _backLast = BackHeld;
    }
}
