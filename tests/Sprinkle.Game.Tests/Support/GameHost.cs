using System.Numerics;
using Sprinkle.Game.Shell.Run;
using Sprinkle.Game.Shell.Startup;
using Sprinkle.Runtime.Audio;
using Sprinkle.Runtime.Core;
using Sprinkle.Runtime.Hosting;
using Sprinkle.Runtime.Services;
using Sprinkle.Game.Monetization;

namespace Sprinkle.Game.Tests.Support;

/// <summary>
/// A run of the real game in the headless host: the start-up scene set, then the scene asked for.
/// Options default to a fresh install, online, with analytics ready at once.
/// </summary>
public sealed class GameHost : IDisposable
{
    public static readonly string TestScenes = Path.Combine(AppContext.BaseDirectory, "TestScenes");

    private GameHost(Engine engine, string? dataDir)
    {
        Engine = engine;
        Host = new HeadlessHost(engine);
        DataDir = dataDir;
    }

    public Engine Engine { get; }
    public HeadlessHost Host { get; }
    public string? DataDir { get; }
    public RecordingAudioBackend Audio => (RecordingAudioBackend)Engine.Audio;
    public Device Device => Engine.Device;

    /// <summary>Boots the game and runs until the scene is open (and one more frame, so it has started).</summary>
    public static GameHost Start(string scene, Func<GameOptions, GameOptions>? configure = null, string? dataDir = null,
        NetworkReachability network = NetworkReachability.ReachableViaLocalAreaNetwork, int seed = 1234)
    {
        var options = new GameOptions
        {
            StartScene = scene,
            DataDir = dataDir,
            Network = network,
            Seed = seed,
            Audio = new RecordingAudioBackend(),
            AnalyticsDelay = TimeSpan.Zero,
            ExtraSceneDirs = [TestScenes],
        };
        if (configure is not null) options = configure(options);
        var engine = SprinkleGame.CreateEngine(options);
        var host = new GameHost(engine, dataDir);
        if (!host.Host.RunUntil(() => engine.Scenes.ActiveScene.Name == scene && engine.Time.FrameCount > 2, 5))
            throw new InvalidOperationException($"scene '{scene}' did not open; log: {string.Join(" | ", engine.Log.Lines.TakeLast(5))}");
        host.Host.Frame();
        return host;
    }

    public string ActiveScene => Engine.Scenes.ActiveScene.Name;

    public GameObject Find(string name) => Engine.Find(name) ?? throw new InvalidOperationException($"no object '{name}'");

    public T Controller<T>() where T : class => Engine.FindObjectOfType<T>() ?? throw new InvalidOperationException($"no {typeof(T).Name}");

    public void Run(float seconds) => Host.Run(seconds);

    public bool RunUntil(Func<bool> condition, float maxSeconds = 30) => Host.RunUntil(condition, maxSeconds);

    /// <summary>Runs frames until the analytics check has answered (it answers through the frame loop).</summary>
    public void WaitForAnalytics() =>
        Host.RunUntil(() => Engine.AdsRun.AnalyticsInit.Value is not { IsInitialized: false }, 5);

    public IEnumerable<string> Events =>
        (Engine.Run.Services.Analytics as Sprinkle.Services.Analytics.LocalAnalyticsService)?.Events.Select(e => e.Name) ?? [];

    public void TapUi(string name) => Host.TapUi(name);

    public void Drag(GameObject obj, Vector2 to, int frames = 8) => Host.Drag(obj, to, frames);

    public void Dispose() => Host.Dispose();
}
