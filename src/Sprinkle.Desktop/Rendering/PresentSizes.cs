namespace Sprinkle.Desktop.Rendering;

/// <summary>
/// When a frame that keeps the back buffer must be swapped instead of copied in parts: whenever
/// the window's size is not the one last shown (the first frame included).
/// </summary>
public static class PresentSizes
{
    /// <summary>True when this frame's size differs from <paramref name="presented"/>, which it then becomes.</summary>
    public static bool SwapFor(ref (int W, int H) presented, int width, int height)
    {
        if (presented == (width, height)) return false;
        presented = (width, height);
        return true;
    }
}
