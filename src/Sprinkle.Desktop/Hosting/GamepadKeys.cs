namespace Sprinkle.Desktop.Hosting;

/// <summary>What a pad asks of the game for a frame: the arrows, Enter and the back key.</summary>
public readonly record struct GamepadKeys(
    bool Up = false, bool Down = false, bool Left = false, bool Right = false, bool Enter = false, bool Back = false);
