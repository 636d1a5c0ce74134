using Sprinkle.Runtime.Core;

namespace Sprinkle.Runtime.Ui;

/// <summary>
/// A screen-space interface root. Its elements are laid out in reference pixels: the screen scaled by
/// the smaller of width/1920 and height/1080, so the 1920x1080 design rectangle always fits and the
/// spare room goes to the longer side (1920x1440 at 4:3, 2520x1080 at 21:9). Anchors place elements
/// at the edges and corners of the whole screen.
/// </summary>
public sealed class Canvas : Component
{
    public const float DesignWidth = 1920f;
    public const float ReferenceHeight = 1080f;

    public int SortOrder { get; set; }

    /// <summary>The camera the canvas was last bound to (kept for the game's bookkeeping).</summary>
    public Camera? RenderCamera { get; set; }

    // Written as w*9/16 so a 16:9 screen gives exactly the same figure from either side.
    public static float Scale(Camera cam) => MathF.Min(cam.ScreenWidth * 9f / 16f, cam.ScreenHeight) / ReferenceHeight;
    public static float ReferenceWidth(Camera cam) => cam.ScreenWidth / Scale(cam);
    public static float ReferenceHeightOf(Camera cam) => cam.ScreenHeight / Scale(cam);
}
