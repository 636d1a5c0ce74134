using System.Text.Json;
using System.Text.RegularExpressions;
using Sprinkle.Game.Monetization;
using Sprinkle.Game.Shell.Autoplay;
using Sprinkle.Game.Shell.Run;
using Sprinkle.Game.Shell.Startup;
using Sprinkle.Runtime.Audio;
using Sprinkle.Runtime.Core;
using Sprinkle.Runtime.Services;

namespace Sprinkle.Game.Tests.Support;

/// <summary>
/// A stretch of the chain played by the built-in player: the real game opened at one scene, in a
/// data folder of its own, stepped at 60 frames a game second, with what the chain before it would
/// have left set before the first frame.
/// </summary>
public sealed class AutoplaySegment : IDisposable
{
    public const float Step = 1f / 60f;

    private readonly string _data = Path.Combine(Path.GetTempPath(), "sprinkle-e2e-" + Guid.NewGuid().ToString("N"));

    public Engine Engine { get; }

    public AutoplaySegment(string scene, int seed, NetworkReachability network, int? cake = null, Action<GameRun>? leftByTheChain = null)
    {
        Engine = SprinkleGame.CreateEngine(new GameOptions
        {
            StartScene = scene,
            DataDir = _data,
            Network = network,
            Seed = seed,
            Audio = new RecordingAudioBackend(),
            AnalyticsDelay = TimeSpan.Zero,
            Autoplay = true,
            Cake = cake,
        });
        leftByTheChain?.Invoke(Engine.Run);
        // The start-up frame starts the analytics check, and it answers at the end of that frame,
        // before the scene's start event.
        Engine.Step(Step);
        Assert.True(Engine.AdsRun.AnalyticsInit.Value?.IsInitialized);
    }

    /// <summary>Plays until the loading screen is on its way to <paramref name="next"/>, at most <paramref name="maxSeconds"/> of game time.</summary>
    public bool PlayToLoadingOf(string next, float maxSeconds, Action? eachFrame = null)
    {
        for (var t = 0f; t < maxSeconds; t += Step)
        {
            Engine.Step(Step);
            eachFrame?.Invoke();
            if (Engine.Scenes.ActiveScene.Name == SceneFlow.LoadingSceneName && Engine.Run.Loading.SceneName == next) return true;
        }
        return false;
    }

    /// <summary>
    /// Steps a whole game until the built-in player says it has finished, at most
    /// <paramref name="maxSeconds"/> of game time; what it said, or null if it never did.
    /// </summary>
    public static string? PlayToTheEnd(Engine engine, float maxSeconds)
    {
        Autoplayer? player = null;
        for (var t = 0f; t < maxSeconds && player?.Finished is null; t += Step)
        {
            engine.Step(Step);
            player ??= engine.FindObjectOfType<Autoplayer>();
        }
        return player?.Finished;
    }

    /// <summary>The lines of an analytics file without their UTC stamps, the only thing two runs of one game may differ in.</summary>
    public static string[] AnalyticsWithoutClock(string dataDir) =>
        File.ReadAllLines(Path.Combine(dataDir, "analytics.jsonl")).Select(l => Regex.Replace(l, @",""utc"":""[^""]*""", "")).ToArray();

    public string WhereItStopped => $"stopped in '{Engine.Scenes.ActiveScene.Name}' after {string.Join(" > ", Engine.Scenes.History)}";

    public List<string> LoggedEvents() =>
        File.ReadLines(Path.Combine(_data, "analytics.jsonl"))
            .Select(line => JsonDocument.Parse(line).RootElement.GetProperty("event").GetString()!)
            .ToList();

    public void Dispose()
    {
        Engine.Dispose();
        if (Directory.Exists(_data)) Directory.Delete(_data, true);
    }
}
