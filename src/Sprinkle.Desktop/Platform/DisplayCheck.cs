using System.Runtime.InteropServices;

namespace Sprinkle.Desktop.Platform;

/// <summary>
/// Opening a window with no display to show it on crashes inside the native library, so the
/// host asks first and stops with a clear message instead: no display named at all, or an X
/// display named that cannot be reached.
/// </summary>
public static class DisplayCheck
{
    public const string NoDisplayMessage =
        "no display: set DISPLAY or WAYLAND_DISPLAY, run under xvfb-run, or use --headless";

    /// <summary>The line for a DISPLAY that names no X server this process can reach.</summary>
    public static string UnreachableMessage(string display) =>
        $"cannot open display '{display}' (DISPLAY): no X server answers there; start one, run under xvfb-run, or use --headless";

    /// <summary>
    /// Null when a window can open; otherwise the one-line reason. <paramref name="openX"/> tells
    /// whether an X display can be opened (null when that cannot be known, e.g. no libX11).
    /// </summary>
    public static string? Problem(Func<string, string?> environment, bool needsDisplayVariable, Func<string, bool?> openX)
    {
        if (!needsDisplayVariable) return null;
        var display = environment("DISPLAY");
        if (Set(display))
            // The window library draws through X whenever DISPLAY is set.
            return openX(display!) == false ? UnreachableMessage(display!) : null;
        return Set(environment("WAYLAND_DISPLAY")) ? null : NoDisplayMessage;
    }

    /// <summary>The check for this process: only Linux and the BSDs name their display in the environment.</summary>
    public static string? Problem() =>
        Problem(Environment.GetEnvironmentVariable, OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD(), CanOpenX);

    /// <summary>Opens and closes a connection to the X display (a few tries); null when libX11 is not there to ask.</summary>
    public static bool? CanOpenX(string display)
    {
        try
        {
            return ConnectRetry.Run(() => TryOpen(display)) > 0;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    private static bool TryOpen(string display)
    {
        var connection = XOpenDisplay(display);
        if (connection == IntPtr.Zero) return false;
        XCloseDisplay(connection);
        return true;
    }

    private static bool Set(string? value) => !string.IsNullOrWhiteSpace(value);

    [DllImport("libX11.so.6", CharSet = CharSet.Ansi)] private static extern IntPtr XOpenDisplay(string name);
    [DllImport("libX11.so.6")] private static extern int XCloseDisplay(IntPtr display);
}
