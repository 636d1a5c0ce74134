/*
 * Plays the whole autoplayed chain twice per test and compares what the two runs wrote. Play runs
 * one engine to its end, disposes it, then reads the log and the analytics back from the run's
 * data folder without their clock times. The tests vary one thing at a time: nothing at all, the
 * reduced motion option, or the seed.
 */
using System.Text.RegularExpressions;
using Sprinkle.Game.Shell.Menus;
using Sprinkle.Game.Shell.Startup;
using Sprinkle.Game.Tests.Support;
using Sprinkle.Runtime.Audio;
using Sprinkle.Runtime.Core;
using Sprinkle.Runtime.Services;

namespace Sprinkle.Game.Tests.EndToEnd;

/// <summary>
/// Two headless runs with the same seed and options play the same game: the same log lines and
/// the same analytics events at the same game times, whatever the machine is doing meanwhile.
/// </summary>
public sealed class RepeatableRunTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so every case gets a fresh root and can use
    /// the folder name "a" again.
    /// </summary>
    private readonly string _root = Path.Combine(Path.GetTempPath(), "sprinkle-rep-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_root)) Directory.Delete(_root, true);
    }

    private (string[] Log, string[] Analytics) Play(string name, NetworkReachability network, int seed, bool reducedMotion = false)
    {
        var data = Path.Combine(_root, name);
        using (var engine = SprinkleGame.CreateEngine(new GameOptions
        {
            StartScene = "MainMenu",
            DataDir = data,
            Network = network,
            Seed = seed,
            Audio = new RecordingAudioBackend(),
            Autoplay = true,
            ReducedMotion = reducedMotion,
        }))
        {
            // A run that does not reach the end fails here, so two runs cut short are never
            // compared as equal.
            Assert.NotNull(AutoplaySegment.PlayToTheEnd(engine, 1800));
        }
        // Clock times and UTC stamps are the only things allowed to differ.
        var log = File.ReadAllLines(Path.Combine(data, "log.txt")).Select(l => Regex.Replace(l, @"^\d\d:\d\d:\d\d\.\d{3} ", "")).ToArray();
        var analytics = AutoplaySegment.AnalyticsWithoutClock(data);
        return (log, analytics);
    }

    [Theory]
    [InlineData(NetworkReachability.ReachableViaLocalAreaNetwork)]
    [InlineData(NetworkReachability.NotReachable)]
    public void The_same_seed_gives_the_same_log_and_events(NetworkReachability network)
    {
        // The two runs need different folder names, or the second would start with the first one's
        // files in its data folder.
        var first = Play("a", network, 31);
        var second = Play("b", network, 31);

        Assert.Equal(first.Log, second.Log);
        Assert.Equal(first.Analytics, second.Analytics);
        Assert.Contains(first.Analytics, l => l.Contains("\"MainMenu_Start\""));
        // Guards against two nearly empty recordings passing as equal.
        Assert.True(first.Analytics.Length > 10, string.Join("\n", first.Analytics));
    }

    [Fact]
    public void Reduced_motion_plays_the_same_chain_with_the_same_events()
    {
        // Each analytics line is a JSON object of its own; a line without an event property throws
        // and fails the test.
        static string[] Names(string[] lines) =>
            lines.Select(l => System.Text.Json.JsonDocument.Parse(l).RootElement.GetProperty("event").GetString()!).ToArray();
        var normal = Play("a", NetworkReachability.ReachableViaLocalAreaNetwork, 31);
        var calm = Play("d", NetworkReachability.ReachableViaLocalAreaNetwork, 31, reducedMotion: true);

        // Only the names and their order must match, so the other fields of a line may differ
        // between the two runs.
        Assert.Equal(Names(normal.Analytics), Names(calm.Analytics));
    }

    [Fact]
    public void Another_seed_plays_another_game()
    {
        var first = Play("a", NetworkReachability.ReachableViaLocalAreaNetwork, 31);
        var other = Play("c", NetworkReachability.ReachableViaLocalAreaNetwork, 32);
        // Shows that the seed reaches the game: if it were ignored, the same-seed test would still
        // pass but this one would not.
        Assert.NotEqual(first.Analytics, other.Analytics);
    }
}
