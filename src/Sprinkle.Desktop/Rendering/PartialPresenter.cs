using System.Runtime.InteropServices;

namespace Sprinkle.Desktop.Rendering;

/// <summary>
/// On a software renderer, shows a frame by copying only its repainted rectangles from the back
/// buffer to the window (GLX_MESA_copy_sub_buffer) instead of swapping. The back buffer is never
/// swapped, so it keeps the last frame and the next one draws only what changed. Once a second the
/// whole window is copied, so a part of it uncovered by another window is never left stale.
/// </summary>
public sealed class PartialPresenter
{
    private const uint GlRenderer = 0x1F01;
    private static readonly TimeSpan WholeEvery = TimeSpan.FromSeconds(1);

    private readonly IntPtr _display;
    private readonly IntPtr _drawable;
    private readonly System.Diagnostics.Stopwatch _sinceWhole = System.Diagnostics.Stopwatch.StartNew();

    private PartialPresenter(IntPtr display, IntPtr drawable)
    {
        _display = display;
        _drawable = drawable;
    }

    /// <summary>The GL renderer's name, as the driver gives it.</summary>
    public static string RendererName()
    {
        try
        {
            return Marshal.PtrToStringUTF8(glGetString(GlRenderer)) ?? "";
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return "";
        }
    }

    /// <summary>Whether the renderer draws on the processor, where every pixel saved counts.</summary>
    public static bool IsSoftware(string renderer) =>
        renderer.Contains("llvmpipe", StringComparison.OrdinalIgnoreCase)
        || renderer.Contains("softpipe", StringComparison.OrdinalIgnoreCase)
        || renderer.Contains("swrast", StringComparison.OrdinalIgnoreCase);

    /// <summary>A presenter for the current GL window, or null where partial copies are not to be had.</summary>
    public static PartialPresenter? TryCreate()
    {
        try
        {
            if (!IsSoftware(RendererName())) return null;
            var display = glXGetCurrentDisplay();
            var drawable = glXGetCurrentDrawable();
            if (display == IntPtr.Zero || drawable == IntPtr.Zero) return null;
            var screen = DefaultScreen(display);
            var extensions = Marshal.PtrToStringUTF8(glXQueryExtensionsString(display, screen)) ?? "";
            return extensions.Contains("GLX_MESA_copy_sub_buffer", StringComparison.Ordinal) ? new PartialPresenter(display, drawable) : null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Puts the frame's repainted rectangles (top-left origin) on the window.</summary>
    public void Present(IReadOnlyList<(int X, int Y, int W, int H)> rects, int width, int height)
    {
        if (_sinceWhole.Elapsed >= WholeEvery)
        {
            _sinceWhole.Restart();
            glXCopySubBufferMESA(_display, _drawable, 0, 0, width, height);
            return;
        }
        foreach (var (x, y, w, h) in rects)
            glXCopySubBufferMESA(_display, _drawable, x, height - (y + h), w, h);
    }

    private static int DefaultScreen(IntPtr display)
    {
        try
        {
            return XDefaultScreen(display);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return 0;
        }
    }

    [DllImport("libGL.so.1")] private static extern IntPtr glGetString(uint name);
    [DllImport("libGL.so.1")] private static extern IntPtr glXGetCurrentDisplay();
    [DllImport("libGL.so.1")] private static extern IntPtr glXGetCurrentDrawable();
    [DllImport("libGL.so.1")] private static extern IntPtr glXQueryExtensionsString(IntPtr display, int screen);
    [DllImport("libGL.so.1")] private static extern void glXCopySubBufferMESA(IntPtr display, IntPtr drawable, int x, int y, int width, int height);
    [DllImport("libX11.so.6")] private static extern int XDefaultScreen(IntPtr display);
}
