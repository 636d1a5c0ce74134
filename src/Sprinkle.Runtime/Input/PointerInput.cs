using System.Numerics;

namespace Sprinkle.Runtime.Input;

/// <summary>One pointer (mouse or first touch) and the back key, as the host reports them each frame.</summary>
public sealed class PointerInput
{
    private bool _heldLast;
    private bool _backLast;

    /// <summary>Screen position in pixels, origin top-left, y down.</summary>
    public Vector2 Position { get; private set; }
    public bool Held { get; private set; }
    public bool PressedThisFrame { get; private set; }
    public bool ReleasedThisFrame { get; private set; }
    public bool BackHeld { get; private set; }
    public bool BackPressedThisFrame { get; private set; }
    public bool CursorVisible { get; set; } = true;

    /// <summary>Set while a built-in player drives the pointer; hosts then leave it alone.</summary>
    public bool DrivenByGame { get; set; }

    private Vector2 _pendingPosition;
    private bool _pendingHeld;
    private bool _pendingBack;

    /// <summary>The host's report for the coming frame.</summary>
    public void Set(Vector2 screenPosition, bool held)
    {
        _pendingPosition = screenPosition;
        _pendingHeld = held;
    }

    public void SetBack(bool held) => _pendingBack = held;

    internal void BeginFrame()
    {
        Position = _pendingPosition;
        Held = _pendingHeld;
        PressedThisFrame = Held && !_heldLast;
        ReleasedThisFrame = !Held && _heldLast;
        _heldLast = Held;
        BackHeld = _pendingBack;
        BackPressedThisFrame = BackHeld && !_backLast;
        _backLast = BackHeld;
    }
}
