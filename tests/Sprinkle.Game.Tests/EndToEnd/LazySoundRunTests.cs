/*
 * Plays the autoplayed chain twice with seed 7 and compares the analytics lines of the two runs.
 * Between them it checks that the first run left every clip unsynthesised and that each clip's
 * SampleCount matches the samples it yields. Each run has its own folder under one temporary root,
 * which Dispose deletes.
 */
using Sprinkle.Audio;
using Sprinkle.Game.Shell.Menus;
using Sprinkle.Game.Shell.Startup;
using Sprinkle.Game.Tests.Support;
using Sprinkle.Runtime.Assets;
using Sprinkle.Runtime.Audio;
using Sprinkle.Runtime.Core;
using Sprinkle.Runtime.Services;

namespace Sprinkle.Game.Tests.EndToEnd;

/// <summary>
/// A headless run synthesises no sound (nothing is heard), yet plays exactly the game it plays
/// with every clip synthesised: a clip's length, which the game waits on, is known from its recipe.
/// </summary>
public sealed class LazySoundRunTests : IDisposable
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), "sprinkle-lazy-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_root)) Directory.Delete(_root, true);
    }

    /// <summary>
    /// The callback is the caller's way to the engine, which is already disposed when Play returns.
    /// </summary>
    private string[] Play(string name, Action<Engine>? beforeFirstStep = null)
    {
        var data = Path.Combine(_root, name);
        using (var engine = SprinkleGame.CreateEngine(new GameOptions
        {
            StartScene = "MainMenu",
            DataDir = data,
            Network = NetworkReachability.ReachableViaLocalAreaNetwork,
            Seed = 7,
            Audio = new RecordingAudioBackend(),
            Autoplay = true,
        }))
        {
            beforeFirstStep?.Invoke(engine);
            Assert.NotNull(AutoplaySegment.PlayToTheEnd(engine, 1800));
        }
        return AutoplaySegment.AnalyticsWithoutClock(data);
    }

    [Fact]
    public void Analytics_are_the_same_with_and_without_synthesised_clips()
    {
        IReadOnlyDictionary<string, AudioClip>? clips = null;
        var lazy = Play("lazy", e => clips = e.Resources.Clips);
        Assert.NotNull(clips);
        // Has to come before the loop below, which asks every clip for its samples.
        Assert.DoesNotContain(clips!.Values, c => c.IsSynthesized);

        foreach (var clip in clips.Values) Assert.Equal(clip.SampleCount, clip.Samples.Length);
        var synthesised = Play("synthesised");

        Assert.Equal(lazy, synthesised);
        // Two empty logs would be equal as well, so the run must have logged more than ten events.
        Assert.True(lazy.Length > 10, string.Join("\n", lazy));
    }
}
