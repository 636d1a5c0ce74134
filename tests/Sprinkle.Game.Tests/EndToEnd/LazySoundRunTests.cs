using System.Text.RegularExpressions;
using Sprinkle.Game.Shell;
using Sprinkle.Game.Shell.Autoplay;
using Sprinkle.Runtime.Audio;
using Sprinkle.Runtime.Assets;
using Sprinkle.Runtime.Core;
using Sprinkle.Runtime.Services;

namespace Sprinkle.Game.Tests.EndToEnd;

/// <summary>
/// A headless run synthesises no sound (nothing is heard), yet plays exactly the game it plays
/// with every clip synthesised: a clip's length, which the game waits on, is known from its recipe.
/// </summary>
public sealed class LazySoundRunTests : IDisposable
{
    private const float Step = 1f / 60f;
    private readonly string _root = Path.Combine(Path.GetTempPath(), "sprinkle-lazy-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_root)) Directory.Delete(_root, true);
    }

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
            Autoplayer? player = null;
            for (var t = 0f; t < 1800 && player?.Finished is null; t += Step)
            {
                engine.Step(Step);
                player ??= engine.FindObjectOfType<Autoplayer>();
            }
            Assert.NotNull(player?.Finished);
        }
        return File.ReadAllLines(Path.Combine(data, "analytics.jsonl")).Select(l => Regex.Replace(l, @",""utc"":""[^""]*""", "")).ToArray();
    }

    [Fact]
    public void Analytics_are_the_same_with_and_without_synthesised_clips()
    {
        IReadOnlyDictionary<string, AudioClip>? clips = null;
        var lazy = Play("lazy", e => clips = e.Resources.Clips);
        Assert.NotNull(clips);
        Assert.DoesNotContain(clips!.Values, c => c.IsSynthesized);

        foreach (var clip in clips.Values) Assert.Equal(clip.SampleCount, clip.Samples.Length);
        var synthesised = Play("synthesised");

        Assert.Equal(lazy, synthesised);
        Assert.True(lazy.Length > 10, string.Join("\n", lazy));
    }
}
