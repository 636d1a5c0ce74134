namespace Sprinkle.Desktop.Platform;

/// <summary>
/// Where the game keeps the player's data and its sprite cache: on Linux the XDG base directories,
/// on Windows the roaming and local application-data folders.
/// </summary>
public static class DataFolders
{
    public const string AppName = "sprinkle";

    /// <summary>The folder name on Windows, where folders are named as the program is.</summary>
    public const string WindowsAppName = "Sprinkle";

    /// <summary>
    /// Prefs, log and analytics. Linux: <c>$XDG_DATA_HOME/sprinkle</c>, else <c>~/.local/share/sprinkle</c>.
    /// Windows: <c>%APPDATA%\Sprinkle</c>, else <c>HOME\AppData\Roaming\Sprinkle</c>.
    /// </summary>
    public static string DataDir(Func<string, string?> environment, string home, bool windows)
    {
        if (windows) return WindowsJoin(WindowsBase(environment("APPDATA"), home, "AppData", "Roaming"), WindowsAppName);
        return Path.Combine(XdgBase(environment("XDG_DATA_HOME"), home, ".local", "share"), AppName);
    }

    /// <summary>The data folder a run uses: the one given on the command line (--data-dir), else the platform's.</summary>
    public static string DataDir(string? chosen, Func<string, string?> environment, string home, bool windows) =>
        chosen ?? DataDir(environment, home, windows);

    /// <summary>
    /// Rasterised sprites: <c>$SPRINKLE_CACHE_DIR</c> when set. Linux: else <c>$XDG_CACHE_HOME/sprinkle/sprites</c>,
    /// else <c>~/.cache/sprinkle/sprites</c>. Windows: else <c>%LOCALAPPDATA%\Sprinkle\sprites</c>, else
    /// <c>HOME\AppData\Local\Sprinkle\sprites</c> (local, as a cache must not roam with the profile).
    /// </summary>
    public static string SpriteCacheDir(Func<string, string?> environment, string home, bool windows)
    {
        var overridden = environment("SPRINKLE_CACHE_DIR");
        if (!string.IsNullOrWhiteSpace(overridden))
            return windows && WindowsRooted(overridden) ? overridden : Path.GetFullPath(overridden);
        if (windows) return WindowsJoin(WindowsBase(environment("LOCALAPPDATA"), home, "AppData", "Local"), WindowsAppName, "sprites");
        return Path.Combine(XdgBase(environment("XDG_CACHE_HOME"), home, ".cache"), AppName, "sprites");
    }

    public static string DataDir(Func<string, string?> environment, string home) => DataDir(environment, home, false);

    public static string SpriteCacheDir(Func<string, string?> environment, string home) => SpriteCacheDir(environment, home, false);

    public static string DataDir(string? chosen) => DataDir(chosen, Environment.GetEnvironmentVariable, Home, OperatingSystem.IsWindows());

    public static string DataDir() => DataDir(Environment.GetEnvironmentVariable, Home, OperatingSystem.IsWindows());

    public static string SpriteCacheDir() => SpriteCacheDir(Environment.GetEnvironmentVariable, Home, OperatingSystem.IsWindows());

    private static string Home => Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);

    // A relative XDG value is invalid and must be ignored.
    private static string XdgBase(string? value, string home, params string[] fallback) =>
        !string.IsNullOrWhiteSpace(value) && Path.IsPathRooted(value) ? value : Path.Combine([home, .. fallback]);

    // Windows paths are built with Windows' own separator, whatever machine reads the rules.
    private static string WindowsBase(string? value, string home, params string[] fallback) =>
        !string.IsNullOrWhiteSpace(value) && WindowsRooted(value) ? value : WindowsJoin([home, .. fallback]);

    private static bool WindowsRooted(string path) =>
        (path.Length >= 3 && char.IsAsciiLetter(path[0]) && path[1] == ':' && path[2] is '\\' or '/')
        || path.StartsWith(@"\\", StringComparison.Ordinal);

    private static string WindowsJoin(params string[] parts) =>
        string.Join('\\', parts.Select((p, i) => i == 0 ? p.TrimEnd('\\', '/') : p.Trim('\\', '/')));
}
