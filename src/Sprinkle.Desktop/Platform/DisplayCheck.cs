namespace Sprinkle.Desktop.Platform;

/// <summary>
/// Opening a window with no display to show it on crashes inside the native library, so the
/// host asks first and stops with a clear message instead.
/// </summary>
public static class DisplayCheck
{
    public const string NoDisplayMessage =
        "no display: set DISPLAY or WAYLAND_DISPLAY, run under xvfb-run, or use --headless";

    /// <summary>Null when a window can open; otherwise the one-line reason.</summary>
    public static string? Problem(Func<string, string?> environment, bool needsDisplayVariable)
    {
        if (!needsDisplayVariable) return null;
        return Set(environment("DISPLAY")) || Set(environment("WAYLAND_DISPLAY")) ? null : NoDisplayMessage;
    }

    /// <summary>The check for this process: only Linux and the BSDs name their display in the environment.</summary>
    public static string? Problem() =>
        Problem(Environment.GetEnvironmentVariable, OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD());

    private static bool Set(string? value) => !string.IsNullOrWhiteSpace(value);
}
