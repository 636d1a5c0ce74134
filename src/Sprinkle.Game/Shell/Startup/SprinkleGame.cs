/*
 * Turns one GameOptions into an Engine whose start-up scene is loaded. CreateEngine goes in a
 * fixed order: the content folder and data files, the run's state, the engine, the services, and
 * last the start-up scene. The GameRun made on the way is the shared state: it is registered with
 * the engine, filled with services and start-up values, and read back by StartupScene.
 * FindContentRoot supplies the content folder when the options name none.
 */
using Sprinkle.Game.Shell.Run;
using Sprinkle.Game.Shell.Screen;
using Sprinkle.Runtime.Core;
using Sprinkle.Runtime.Scenes;
using Sprinkle.Services.Analytics;

namespace Sprinkle.Game.Shell.Startup;

/// <summary>Builds a run of the game: services, engine, and the start-up scene set.</summary>
public static class SprinkleGame
{
    public const string StartupSceneName = "Startup";

    /// <summary>The content folder: next to the program, else found by walking up to the repository.</summary>
    public static string FindContentRoot(string? start = null)
    {
        var dir = new DirectoryInfo(start ?? AppContext.BaseDirectory);
        // The nearest match wins, and the walk ends when Parent is null at the drive's root.
        // Asking for scenes/build.yaml passes over an unrelated folder that happens to be called
        // content.
        for (var d = dir; d is not null; d = d.Parent)
        {
            var candidate = Path.Combine(d.FullName, "content");
            if (File.Exists(Path.Combine(candidate, "scenes", "build.yaml"))) return candidate;
        }
        throw new DirectoryNotFoundException($"no content folder (with scenes/build.yaml) next to or above {dir.FullName}");
    }

    public static Engine CreateEngine(GameOptions options)
    {
        ComponentTypes.Register(typeof(SprinkleGame).Assembly);
        var content = options.ContentRoot ?? FindContentRoot();
        var log = options.Log ?? new Log();
        string? prefsPath = null;
        string? analyticsPath = null;
        // Without a data folder both paths stay null and no log file is added. The file is
        // attached before the defaults below are applied, so a complaint about the cake number
        // reaches it too.
        if (options.DataDir is { } dataDir)
        {
            Directory.CreateDirectory(dataDir);
            prefsPath = Path.Combine(dataDir, "prefs");
            analyticsPath = Path.Combine(dataDir, "analytics.jsonl");
            log.AddFile(Path.Combine(dataDir, "log.txt"));
        }
        var scenes = new FileSceneFactory(content, options.ExtraSceneDirs);
        // The run's state is made before the engine: the start's defaults are checked (and logged) first.
        var run = new GameRun();
        ChainStart.ApplyDefaults(run.Cake, options.StartScene, options.Cake, scenes.BuildList, log);
        var device = options.Device ?? new Runtime.Services.Device();
        device.Reachability = options.Network;
        device.MultiTouchEnabled = true;
        var engine = new Engine(new EngineOptions
        {
            ContentRoot = content,
            PrefsPath = prefsPath,
            Seed = options.Seed,
            ScreenWidth = options.ScreenWidth,
            ScreenHeight = options.ScreenHeight,
            Log = log,
            Device = device,
            Audio = options.Audio,
            SceneFactory = scenes,
        });
        engine.Services.Set(run);
        // Either source turns the mode on, so an option left false does not override a stored 1.
        // The prefs come from the engine, which is why this waits until it is built.
        device.ReducedMotion = options.ReducedMotion || engine.Prefs.GetInt(Motion.PrefsKey) == 1;
        engine.Services.Get<TapToPlace>().On = options.TapToPlace || engine.Prefs.GetInt(TapToPlace.PrefsKey) == 1;
        var scheduler = run.Services.Scheduler = new Sprinkle.Services.Common.ServiceScheduler();
        engine.AddPump(scheduler);
        // Each network draws its luck from its own generator, seeded from the run's seed.
        // Like real networks, the stand-ins fill nothing while the device is offline.
        options.Ads.Reachable = options.FallbackAds.Reachable = () => device.IsOnline;
        run.Services.Ads = new Sprinkle.Services.Ads.LocalMobileAds(options.Ads, scheduler, options.Seed);
        // Seed 7 gives the two networks 7 and 8; with no seed the sum is null as well.
        run.Services.FallbackAds = new Sprinkle.Services.Ads.LocalFallbackAds(options.FallbackAds, scheduler, options.Seed + 1);
        run.Services.Clock = options.Clock ?? TimeProvider.System;
        // The scene name and time are read when the service calls the lambda, not captured here.
        run.Services.Analytics = new LocalAnalyticsService(analyticsPath, () => (engine.Scenes.ActiveScene.Name, engine.Time.Time), scheduler)
        {
            CheckLatency = (float)options.AnalyticsDelay.TotalSeconds,
            CheckResult = options.AnalyticsResult,
            Gate = options.AnalyticsGate,
            Warn = log.Warning,
        };
        engine.Services.Get<Parents.ParentsState>().Kiosk = options.Kiosk;
        run.Startup.Target = options.StartScene;
        // Keyboard play implies autoplay, because StartupScene creates the player only when
        // WithAutoplay is set.
        run.Startup.WithAutoplay = options.Autoplay || options.AutoplayThroughKeys;
        run.Startup.AutoplayThroughKeys = options.AutoplayThroughKeys;
        run.Startup.CakeChoice = options.Cake;
        // Comes last because StartupScene takes its target and autoplay choices from the values
        // stored above.
        engine.Scenes.LoadSceneNow(StartupSceneName);
        return engine;
    }
}
