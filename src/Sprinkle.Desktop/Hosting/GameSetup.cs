using Sprinkle.Desktop.Cli;
using Sprinkle.Desktop.Platform;
using Sprinkle.Game.Shell.Startup;
using Sprinkle.Runtime.Audio;
using Sprinkle.Runtime.Core;
using Sprinkle.Runtime.Services;
using Sprinkle.Services.Ads;

namespace Sprinkle.Desktop.Hosting;

/// <summary>Turns the command line into the options a run of the game is built from.</summary>
public static class GameSetup
{
    public static GameOptions Options(DesktopOptions o, string contentRoot, Device device, IAudioBackend audio, Log log)
    {
        device.SafeAreaOverride = o.SafeArea;
        device.SafeAreaMeasuredOn = (o.Width, o.Height);
        return new GameOptions
        {
            ContentRoot = contentRoot,
            DataDir = o.DataDir ?? DataFolders.DataDir(),
            Seed = o.Seed,
            Network = NetworkModes.ToReachability(o.Network, NetworkProbe.AnyInterfaceUp),
            StartScene = o.Scene,
            ScreenWidth = o.Width,
            ScreenHeight = o.Height,
            Device = device,
            Audio = audio,
            Log = log,
            Ads = new AdSettings { Mode = o.Ads },
            FallbackAds = new AdSettings { Mode = o.Ads },
            Cake = o.Cake,
            Autoplay = o.Autoplay,
            ReducedMotion = o.ReducedMotion,
            Kiosk = o.Kiosk,
            TapToPlace = o.TapToPlace,
        };
    }

    /// <summary>Null when the scene asked for can be opened; otherwise why not.</summary>
    public static string? SceneProblem(string? scene, string contentRoot)
    {
        if (scene is null) return null;
        if (scene == SprinkleGame.StartupSceneName) return $"--scene: '{scene}' is the start-up scene itself; name the scene to open after it";
        // The file alone says it; reading the build list here would hold up the window.
        if (scene == Sprinkle.Runtime.Scenes.FileSceneFactory.BuildListName)
            return $"--scene: there is no scene named '{scene}' (that file lists the scenes){Known(SceneNames(contentRoot))}";
        var file = Path.Combine(contentRoot, "scenes", scene + ".yaml");
        return File.Exists(file) ? null : $"--scene: there is no scene named '{scene}' (looked for {file}){Known(SceneNames(contentRoot))}";
    }

    /// <summary>The scenes --scene can open: the build list less the start-up scene; empty when there is no content to read.</summary>
    public static IReadOnlyList<string> SceneNames() =>
        SceneNames(() => SprinkleGame.FindContentRoot());

    public static IReadOnlyList<string> SceneNames(string contentRoot) => SceneNames(() => contentRoot);

    private static IReadOnlyList<string> SceneNames(Func<string> contentRoot)
    {
        try
        {
            return new Sprinkle.Runtime.Scenes.FileSceneFactory(contentRoot()).BuildList.Where(n => n != SprinkleGame.StartupSceneName).ToList();
        }
        catch (Exception e) when (e is DirectoryNotFoundException or IOException or Sprinkle.Runtime.Scenes.SceneLoadException)
        {
            return [];
        }
    }

    private static string Known(IReadOnlyList<string> names) => names.Count == 0 ? "" : "; the scenes are " + string.Join(", ", names);
}
