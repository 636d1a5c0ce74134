/*
 * Works out a path from environment variables read through a passed-in lookup, without creating
 * the folder.
 */
namespace Sprinkle.Game.Shell.Parents;

/// <summary>Where the desktop keeps pictures: XDG_PICTURES_DIR, else ~/Pictures.</summary>
public static class PicturesFolder
{
    public static string Resolve(Func<string, string?> environment)
    {
        // An empty or relative value, such as "art", falls through to the home folder.
        if (environment("XDG_PICTURES_DIR") is { Length: > 0 } xdg && Path.IsPathRooted(xdg)) return xdg;
        var home = environment("HOME") is { Length: > 0 } h ? h : Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, "Pictures");
    }

    public static string Resolve() => Resolve(Environment.GetEnvironmentVariable);
}
