/*
 * Checks where saved data and cached sprites go, given the environment and a home folder. Both are
 * passed in, so the real environment is never touched and no folder has to exist.
 */
using Sprinkle.Desktop.Platform;

namespace Sprinkle.Desktop.Tests.Platform;

public class DataFoldersTests
{
    private const string Home = "/home/kid";

    /// <summary>
    /// For an unknown key FirstOrDefault returns a default tuple whose Value is null, just like an
    /// unset variable.
    /// </summary>
    private static Func<string, string?> Env(params (string Key, string Value)[] vars) =>
        k => vars.FirstOrDefault(v => v.Key == k).Value;

    /// <summary>
    /// A relative XDG_DATA_HOME is ignored and the folder under home is used.
    /// </summary>
    [Theory]
    [InlineData(null, "/home/kid/.local/share/sprinkle")]
    [InlineData("/data", "/data/sprinkle")]
    [InlineData("relative/data", "/home/kid/.local/share/sprinkle")]
    public void DataFolderFollowsXdg(string? xdg, string expected) =>
        Assert.Equal(expected, DataFolders.DataDir(xdg is null ? Env() : Env(("XDG_DATA_HOME", xdg)), Home));

    /// <summary>
    /// The override is taken as it stands, with no sprinkle/sprites added, and wins over
    /// XDG_CACHE_HOME.
    /// </summary>
    [Theory]
    [InlineData(null, null, "/home/kid/.cache/sprinkle/sprites")]
    [InlineData(null, "/var/cache", "/var/cache/sprinkle/sprites")]
    [InlineData("/tmp/cold", "/var/cache", "/tmp/cold")]
    public void SpriteCacheFollowsTheOverrideThenXdg(string? overrideDir, string? xdg, string expected)
    {
        var vars = new List<(string, string)>();
        if (overrideDir is not null) vars.Add(("SPRINKLE_CACHE_DIR", overrideDir));
        if (xdg is not null) vars.Add(("XDG_CACHE_HOME", xdg));
        Assert.Equal(expected, DataFolders.SpriteCacheDir(Env([.. vars]), Home));
    }
}
