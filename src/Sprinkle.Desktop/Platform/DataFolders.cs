namespace Sprinkle.Desktop.Platform;

/// <summary>Where the game keeps the player's data and its sprite cache, following the XDG base directories.</summary>
public static class DataFolders
{
    public const string AppName = "sprinkle";

    /// <summary>Prefs, log and analytics: <c>$XDG_DATA_HOME/sprinkle</c>, else <c>~/.local/share/sprinkle</c>.</summary>
    public static string DataDir(Func<string, string?> environment, string home) =>
        Path.Combine(XdgBase(environment("XDG_DATA_HOME"), home, ".local", "share"), AppName);

    /// <summary>
    /// Rasterised sprites: <c>$SPRINKLE_CACHE_DIR</c> when set, else <c>$XDG_CACHE_HOME/sprinkle/sprites</c>,
    /// else <c>~/.cache/sprinkle/sprites</c>.
    /// </summary>
    public static string SpriteCacheDir(Func<string, string?> environment, string home)
    {
        var overridden = environment("SPRINKLE_CACHE_DIR");
        if (!string.IsNullOrWhiteSpace(overridden)) return Path.GetFullPath(overridden);
        return Path.Combine(XdgBase(environment("XDG_CACHE_HOME"), home, ".cache"), AppName, "sprites");
    }

    public static string DataDir() => DataDir(Environment.GetEnvironmentVariable, Home);

    public static string SpriteCacheDir() => SpriteCacheDir(Environment.GetEnvironmentVariable, Home);

    private static string Home => Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);

    // A relative XDG value is invalid and must be ignored.
    private static string XdgBase(string? value, string home, params string[] fallback) =>
        !string.IsNullOrWhiteSpace(value) && Path.IsPathRooted(value) ? value : Path.Combine([home, .. fallback]);
}
