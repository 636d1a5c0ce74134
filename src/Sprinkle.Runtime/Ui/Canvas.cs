using Sprinkle.Runtime.Core;

namespace Sprinkle.Runtime.Ui;

/// <summary>
/// A screen-space interface root. Its elements are laid out in reference pixels: 1080 tall,
/// as wide as the screen's aspect gives, scaled to the screen by height.
/// </summary>
public sealed class Canvas : Component
{
    public const float ReferenceHeight = 1080f;

    public int SortOrder { get; set; }

    /// <summary>The camera the canvas was last bound to (kept for the game's bookkeeping).</summary>
    public Camera? RenderCamera { get; set; }

    public static float Scale(Camera cam) => cam.ScreenHeight / ReferenceHeight;
    public static float ReferenceWidth(Camera cam) => cam.ScreenWidth / Scale(cam);
}
