using System.Numerics;

namespace Sprinkle.Runtime.Core;

/// <summary>
/// The main camera: orthographic, centred at its position, fitting the design rectangle
/// (<see cref="DesignWidth"/> x <see cref="WorldHeight"/> world units) wholly inside the screen. A screen
/// narrower than 16:9 shows more height, a wider one more width; world units never change meaning.
/// </summary>
public sealed class Camera
{
    /// <summary>The design rectangle's height: always visible, whatever the screen's shape.</summary>
    public const float WorldHeight = 10f;

    /// <summary>The design rectangle's width (16:9 of <see cref="WorldHeight"/>).</summary>
    public const float DesignWidth = WorldHeight * 16f / 9f;

    public int ScreenWidth { get; set; } = 1920;
    public int ScreenHeight { get; set; } = 1080;

    /// <summary>Camera centre in world units (moved briefly by the desktop's vibration shake).</summary>
    public Vector2 Position { get; set; }

    // Written as w*9/160 so a 16:9 screen gives exactly the same figure from either side.
    public float PixelsPerUnit => MathF.Min(ScreenWidth * 9f / 160f, ScreenHeight / WorldHeight);

    /// <summary>How many world units the screen shows across.</summary>
    public float WorldWidth => ScreenWidth / PixelsPerUnit;

    /// <summary>How many world units the screen shows up and down (10 or more).</summary>
    public float ViewHeight => ScreenHeight / PixelsPerUnit;

    /// <summary>The world rectangle the screen shows (y up).</summary>
    public RectF VisibleWorld => new(Position.X - WorldWidth / 2, Position.Y - ViewHeight / 2, WorldWidth, ViewHeight);

    public Vector2 ScreenToWorld(Vector2 screen) => new(
        (screen.X - ScreenWidth / 2f) / PixelsPerUnit + Position.X,
        (ScreenHeight / 2f - screen.Y) / PixelsPerUnit + Position.Y);

    public Vector2 WorldToScreen(Vector2 world) => new(
        (world.X - Position.X) * PixelsPerUnit + ScreenWidth / 2f,
        ScreenHeight / 2f - (world.Y - Position.Y) * PixelsPerUnit);
}
