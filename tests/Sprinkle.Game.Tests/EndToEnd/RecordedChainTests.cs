using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;
using Sprinkle.Game.Shell.Startup;
using Sprinkle.Game.Tests.Support;
using Sprinkle.Runtime.Audio;
using Sprinkle.Runtime.Services;

namespace Sprinkle.Game.Tests.EndToEnd;

/// <summary>
/// The whole chain, played by the built-in player with a fixed seed, against a recording made before
/// the scene code was restructured: every log line and every event at the same game time. A change
/// that means to alter what the game logs re-records with SPRINKLE_RECORD_CHAIN=1 and says why.
/// </summary>
public sealed class RecordedChainTests : IDisposable
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), "sprinkle-rec-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_root)) Directory.Delete(_root, true);
    }

    private static string RecordingsDir([CallerFilePath] string here = "") => Path.Combine(Path.GetDirectoryName(here)!, "Recordings");

    public static TheoryData<string, NetworkReachability> Runs => new()
    {
        { "online", NetworkReachability.ReachableViaLocalAreaNetwork },
        { "offline", NetworkReachability.NotReachable },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void The_chain_plays_as_recorded(string name, NetworkReachability network)
    {
        var data = Path.Combine(_root, name);
        using (var engine = SprinkleGame.CreateEngine(new GameOptions
        {
            StartScene = "MainMenu",
            DataDir = data,
            Network = network,
            Seed = 31,
            Audio = new RecordingAudioBackend(),
            Autoplay = true,
        }))
        {
            Assert.NotNull(AutoplaySegment.PlayToTheEnd(engine, 1800));
        }
        var log = File.ReadAllLines(Path.Combine(data, "log.txt")).Select(l => Regex.Replace(l, @"^\d\d:\d\d:\d\d\.\d{3} ", "")).ToArray();
        var events = AutoplaySegment.AnalyticsWithoutClock(data);

        var logFile = Path.Combine(RecordingsDir(), $"chain-31-{name}.log");
        var eventsFile = Path.Combine(RecordingsDir(), $"chain-31-{name}.jsonl");
        if (Environment.GetEnvironmentVariable("SPRINKLE_RECORD_CHAIN") == "1")
        {
            Directory.CreateDirectory(RecordingsDir());
            File.WriteAllLines(logFile, log);
            File.WriteAllLines(eventsFile, events);
        }

        Assert.Equal(File.ReadAllLines(eventsFile), events);
        Assert.Equal(File.ReadAllLines(logFile), log);
    }
}
