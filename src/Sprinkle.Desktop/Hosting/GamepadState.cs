namespace Sprinkle.Desktop.Hosting;

/// <summary>One pad's state for a frame: its D-pad, A and B, and its left stick (x right, y down, -1 to 1).</summary>
public readonly record struct GamepadState(
    bool Up = false, bool Down = false, bool Left = false, bool Right = false, bool A = false, bool B = false, float StickX = 0, float StickY = 0);
