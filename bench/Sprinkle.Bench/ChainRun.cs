/*
 * Plays the game from its main menu and prints how fast it went. Run gives each pass a fresh data
 * directory and hands it to Once, which builds an engine, steps it until the autoplayer reports an
 * end or the time limit is reached, and closes a record each time the active scene's name changes.
 * Only the last pass prints the records per scene.
 */
using System.Diagnostics;
using System.Globalization;
using Sprinkle.Game.Shell.Autoplay;
using Sprinkle.Game.Shell.Menus;
using Sprinkle.Game.Shell.Startup;
using Sprinkle.Runtime.Audio;
using Sprinkle.Runtime.Services;

namespace Sprinkle.Bench;

/// <summary>
/// The whole chain headless, as a player would go through it: the built-in player from the main
/// menu to the end of what is built, in fixed steps of 1/60 s. Reports game seconds per wall second,
/// for the whole run (engine and scenes built on the way included) and per scene.
/// </summary>
public static class ChainRun
{
    private const float Step = 1f / 60f;

    public static void Run(int runs)
    {
        for (var r = 0; r < runs; r++)
        {
            // The unique name keeps a run from starting with data an earlier one left behind.
            var data = Path.Combine(Path.GetTempPath(), "sprinkle-bench-chain-" + Guid.NewGuid().ToString("N"));
            try
            {
                Once(data, r == runs - 1);
            }
            finally
            {
                // Once disposes its engine on the way out, so the directory is deleted only after
                // that.
                if (Directory.Exists(data)) Directory.Delete(data, true);
            }
        }
    }

    private static void Once(string data, bool detail)
    {
        // Started before the engine is built, so the total includes that work; the clock and byte
        // count per scene start after it.
        var wall = Stopwatch.StartNew();
        using var engine = SprinkleGame.CreateEngine(new GameOptions
        {
            StartScene = "MainMenu",
            DataDir = data,
            Network = NetworkReachability.ReachableViaLocalAreaNetwork,
            Seed = 3,
            Audio = new RecordingAudioBackend(),
            Autoplay = true,
        });
        var perScene = new List<(string Scene, int Frames, double Seconds, long Bytes)>();
        var bytesAtScene = GC.GetAllocatedBytesForCurrentThread();
        var scene = engine.Scenes.ActiveScene.Name;
        var sceneClock = Stopwatch.StartNew();
        var frames = 0;
        Autoplayer? player = null;
        // Goes on while no player has been found, because a null player also gives a null
        // Finished. The limit of 1800 game seconds is about 108,000 steps of 1/60 s.
        while (player?.Finished is null && engine.Time.UnscaledTime < 1800)
        {
            engine.Step(Step);
            frames++;
            player ??= engine.FindObjectOfType<Autoplayer>();
            // The step that changed the scene is already counted, so its time and allocations go
            // to the scene being left. A scene entered twice gets two records.
            if (engine.Scenes.ActiveScene.Name == scene) continue;
            var now = GC.GetAllocatedBytesForCurrentThread();
            perScene.Add((scene, frames, sceneClock.Elapsed.TotalSeconds, now - bytesAtScene));
            bytesAtScene = now;
            scene = engine.Scenes.ActiveScene.Name;
            frames = 0;
            sceneClock.Restart();
        }
        // The last scene has no change after it to close its record.
        perScene.Add((scene, frames, sceneClock.Elapsed.TotalSeconds, GC.GetAllocatedBytesForCurrentThread() - bytesAtScene));
        var seconds = wall.Elapsed.TotalSeconds;
        var game = engine.Time.UnscaledTime;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"chain: {game:0.0} game seconds in {seconds:0.000} wall seconds: {game / seconds:0} game seconds per wall second{(player?.Finished is null ? " (the player did not finish)" : "")}"));
        if (!detail) return;
        // A record can hold zero frames when the loop ends right on a scene change, hence the
        // divisor of at least 1. For example, 600 frames in 0.3 s print 300.0 ms and 500.0
        // us/frame.
        foreach (var (name, n, s, bytes) in perScene)
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"  {name,-16} {n,6} frames {s * 1000,8:0.0} ms {s * 1e6 / Math.Max(n, 1),8:0.0} us/frame {bytes / Math.Max(n, 1),8} bytes/frame"));
    }
}
