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
        Merge(rects, _merged, TripPixels);
        foreach (var (x, y, w, h) in _merged)
            glXCopySubBufferMESA(_display, _drawable, x, height - (y + h), w, h);
    }

    /// <summary>
    /// Each copy costs a trip to the display server, worth about this many pixels copied: rectangles
    /// are joined wherever their joint bounds cost less than the trips they save. The back buffer
    /// holds the whole frame, so copying more than changed shows nothing wrong.
    /// </summary>
    public const int TripPixels = 60_000;

    private readonly List<(int X, int Y, int W, int H)> _merged = new();

    /// <summary>Joins rectangles, two at a time, while a join costs less than the copy it saves.</summary>
    public static void Merge(IReadOnlyList<(int X, int Y, int W, int H)> rects, List<(int X, int Y, int W, int H)> into, int tripPixels)
    {
        into.Clear();
        foreach (var r in rects) into.Add(r);
        var joined = true;
        while (joined && into.Count > 1)
        {
            joined = false;
            for (var i = 0; i < into.Count && !joined; i++)
                for (var j = i + 1; j < into.Count; j++)
                {
                    var a = into[i];
                    var b = into[j];
                    var x0 = Math.Min(a.X, b.X);
                    var y0 = Math.Min(a.Y, b.Y);
                    var x1 = Math.Max(a.X + a.W, b.X + b.W);
                    var y1 = Math.Max(a.Y + a.H, b.Y + b.H);
                    if ((long)(x1 - x0) * (y1 - y0) >= (long)a.W * a.H + (long)b.W * b.H + tripPixels) continue;
                    into[i] = (x0, y0, x1 - x0, y1 - y0);
                    into.RemoveAt(j);
                    joined = true;
                    break;
                }
        }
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

    /// <summary>Waits for the GL driver to finish what was drawn.</summary>
    public static void Finish()
    {
        try
        {
            glFinish();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
        }
    }

    /// <summary>Sends what was drawn to the GL driver without waiting for it.</summary>
    public static void Flush()
    {
        try
        {
            glFlush();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
        }
    }

    [DllImport("libGL.so.1")] private static extern void glFlush();
    [DllImport("libGL.so.1")] private static extern void glFinish();
    [DllImport("libGL.so.1")] private static extern IntPtr glGetString(uint name);
    [DllImport("libGL.so.1")] private static extern IntPtr glXGetCurrentDisplay();
    [DllImport("libGL.so.1")] private static extern IntPtr glXGetCurrentDrawable();
    [DllImport("libGL.so.1")] private static extern IntPtr glXQueryExtensionsString(IntPtr display, int screen);
    [DllImport("libGL.so.1")] private static extern void glXCopySubBufferMESA(IntPtr display, IntPtr drawable, int x, int y, int width, int height);
    [DllImport("libX11.so.6")] private static extern int XDefaultScreen(IntPtr display);
}
