using System.Numerics;

namespace Sprinkle.Runtime.Core;

/// <summary>The main camera: orthographic, 10 world units tall, centred at its position.</summary>
public sealed class Camera
{
    public const float WorldHeight = 10f;

    public int ScreenWidth { get; set; } = 1920;
    public int ScreenHeight { get; set; } = 1080;

    /// <summary>Camera centre in world units (moved briefly by the desktop's vibration shake).</summary>
    public Vector2 Position { get; set; }

    public float PixelsPerUnit => ScreenHeight / WorldHeight;
    public float WorldWidth => ScreenWidth / PixelsPerUnit;

    public Vector2 ScreenToWorld(Vector2 screen) => new(
        (screen.X - ScreenWidth / 2f) / PixelsPerUnit + Position.X,
        (ScreenHeight / 2f - screen.Y) / PixelsPerUnit + Position.Y);

    public Vector2 WorldToScreen(Vector2 world) => new(
        (world.X - Position.X) * PixelsPerUnit + ScreenWidth / 2f,
        ScreenHeight / 2f - (world.Y - Position.Y) * PixelsPerUnit);
}
