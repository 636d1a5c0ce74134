/*
 * Checks which folders DataFolders picks for saved data and for the sprite cache. The environment
 * is passed in as a lookup function and the home folder as a string, so no real variable is read
 * and the Windows cases run on Linux as well. The first two theories leave the platform argument
 * out and expect Linux paths; the last one passes it and checks both folders for each case.
 */
using Sprinkle.Desktop.Platform;

namespace Sprinkle.Desktop.Tests.Platform;

public class DataFoldersTests
{
    private const string Home = "/home/kid";

    /// <summary>
    /// An unset variable reads as null: when no key matches, FirstOrDefault returns a default
    /// tuple, whose Value is null.
    /// </summary>
    private static Func<string, string?> Env(params (string Key, string Value)[] vars) =>
        k => vars.FirstOrDefault(v => v.Key == k).Value;

    /// <summary>
    /// A relative XDG_DATA_HOME counts as unset, so "relative/data" gives the same folder as null.
    /// </summary>
    [Theory]
    [InlineData(null, "/home/kid/.local/share/sprinkle")]
    [InlineData("/data", "/data/sprinkle")]
    [InlineData("relative/data", "/home/kid/.local/share/sprinkle")]
    public void DataFolderFollowsXdg(string? xdg, string expected) =>
        Assert.Equal(expected, DataFolders.DataDir(xdg is null ? Env() : Env(("XDG_DATA_HOME", xdg)), Home));

    /// <summary>
    /// The override is used exactly as given, while a folder from XDG_CACHE_HOME gets
    /// sprinkle/sprites added: "/var/cache" becomes "/var/cache/sprinkle/sprites".
    /// </summary>
    [Theory]
    [InlineData(null, null, "/home/kid/.cache/sprinkle/sprites")]
    [InlineData(null, "/var/cache", "/var/cache/sprinkle/sprites")]
    [InlineData("/tmp/cold", "/var/cache", "/tmp/cold")]
    public void SpriteCacheFollowsTheOverrideThenXdg(string? overrideDir, string? xdg, string expected)
    {
        // Only variables the case sets are added, so null stands for unset and not for set but
        // empty.
        var vars = new List<(string, string)>();
        if (overrideDir is not null) vars.Add(("SPRINKLE_CACHE_DIR", overrideDir));
        if (xdg is not null) vars.Add(("XDG_CACHE_HOME", xdg));
        Assert.Equal(expected, DataFolders.SpriteCacheDir(Env([.. vars]), Home));
    }

    private const string WinHome = @"C:\Users\kid";

    // Each case: the platform, the environment, --data-dir (or null), and the data and sprite-cache folders.
    public static TheoryData<bool, string, string?, string, string> Platforms => new()
    {
        { true, @"APPDATA=C:\Users\kid\AppData\Roaming;LOCALAPPDATA=C:\Users\kid\AppData\Local", null,
            @"C:\Users\kid\AppData\Roaming\Sprinkle", @"C:\Users\kid\AppData\Local\Sprinkle\sprites" },
        // Redirected profile folders, with a trailing separator.
        { true, @"APPDATA=D:\Profiles\kid\Roaming\;LOCALAPPDATA=E:\Local", null,
            @"D:\Profiles\kid\Roaming\Sprinkle", @"E:\Local\Sprinkle\sprites" },
        { true, @"APPDATA=\\server\share\kid", null, @"\\server\share\kid\Sprinkle", @"C:\Users\kid\AppData\Local\Sprinkle\sprites" },
        // Unset or relative: the profile's usual folders.
        { true, "", null, @"C:\Users\kid\AppData\Roaming\Sprinkle", @"C:\Users\kid\AppData\Local\Sprinkle\sprites" },
        { true, @"APPDATA=Roaming;LOCALAPPDATA=.\Local", null, @"C:\Users\kid\AppData\Roaming\Sprinkle", @"C:\Users\kid\AppData\Local\Sprinkle\sprites" },
        // Linux variables mean nothing on Windows, and Windows ones nothing on Linux.
        { true, "XDG_DATA_HOME=/data;XDG_CACHE_HOME=/cache", null, @"C:\Users\kid\AppData\Roaming\Sprinkle", @"C:\Users\kid\AppData\Local\Sprinkle\sprites" },
        { false, @"APPDATA=C:\Roaming;LOCALAPPDATA=C:\Local", null, "/home/kid/.local/share/sprinkle", "/home/kid/.cache/sprinkle/sprites" },
        { false, "XDG_DATA_HOME=/data;XDG_CACHE_HOME=/cache", null, "/data/sprinkle", "/cache/sprinkle/sprites" },
        // The command line and the cache override win everywhere.
        { true, @"APPDATA=C:\Roaming;SPRINKLE_CACHE_DIR=F:\cold", @"G:\play", @"G:\play", @"F:\cold" },
        { false, "XDG_DATA_HOME=/data;SPRINKLE_CACHE_DIR=/tmp/cold", "/tmp/play", "/tmp/play", "/tmp/cold" },
    };

    [Theory]
    [MemberData(nameof(Platforms))]
    public void FoldersFollowThePlatformsRules(bool windows, string environment, string? dataDirOption, string data, string cache)
    {
        // "A=x;B=y" becomes the pairs (A, x) and (B, y). Dropping empty entries matters for the
        // case with no variables: an empty piece has no '=' and kv[1] would throw.
        var vars = environment.Split(';', StringSplitOptions.RemoveEmptyEntries).Select(v => v.Split('=', 2)).Select(kv => (kv[0], kv[1])).ToArray();
        var home = windows ? WinHome : Home;
        Assert.Equal(data, DataFolders.DataDir(dataDirOption, Env(vars), home, windows));
        Assert.Equal(cache, DataFolders.SpriteCacheDir(Env(vars), home, windows));
    }
}
