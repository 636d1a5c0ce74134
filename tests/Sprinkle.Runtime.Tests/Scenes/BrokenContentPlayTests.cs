/*
 * Plays content with absurd or broken values and checks that the engine keeps running. Emitters
 * with huge or negative numbers must stay within the limits that ParticleEmitter declares. A sound
 * with an unknown oscillator must leave its source without a clip, warn once and let both scenes
 * that use it start.
 */
using Sprinkle.Runtime.Components;
using Sprinkle.Runtime.Core;

namespace Sprinkle.Runtime.Tests.Scenes;

/// <summary>Content the check refuses still never stops or freezes play: it is held to limits or goes silent.</summary>
public sealed class BrokenContentPlayTests
{
    /// <summary>
    /// The rows overdo the burst, the rate and then both at once, with counts close to the largest
    /// int (2147483647). The last row has negative numbers, for which an empty emitter is within
    /// the allowed range.
    /// </summary>
    public static TheoryData<string> Emitters => new()
    {
        "{ burst: 1000000, maxParticles: 1000000, playOnAwake: true }",
        "{ rate: 100000000, duration: 5, maxParticles: 1000000, playOnAwake: true }",
        "{ burst: 2000000000, rate: 100000000, maxParticles: 2000000000, playOnAwake: true }",
        "{ burst: -5, rate: -3, playOnAwake: true }",
    };

    [Theory]
    [MemberData(nameof(Emitters))]
    public void An_emitter_asked_for_too_much_makes_no_more_than_its_limits_allow(string fields)
    {
        // In the interpolated string the doubled braces become single ones, and the row's own
        // braces go in as the emitter's field map.
        using var content = new TestContent(("Sparks", $"objects:\n  - name: Sparks\n    components: [ {{ ParticleEmitter: {fields} }} ]\n"));
        using var host = content.Host("Sparks");

        // The limit checked below allows RateLimit / 60 particles for each of these frames on top
        // of the burst, and one more for rounding.
        host.Frames(3);

        var emitter = host.Engine.Find("Sparks")!.GetComponent<ParticleEmitter>()!;
        // The burst, then three frames' worth of the highest rate.
        Assert.InRange(emitter.Particles.Count, 0, ParticleEmitter.BurstLimit + (int)(3 * ParticleEmitter.RateLimit / 60) + 1);
    }

    [Fact]
    public void A_broken_sound_recipe_leaves_its_sound_silent_with_one_warning_and_every_scene_starts()
    {
        using var content = new TestContent(
            ("First", "objects:\n  - { name: Speaker, components: [ { AudioSource: { clip: Moo } } ] }\n"),
            ("Second", "objects:\n  - { name: Speaker, components: [ { AudioSource: { clip: Moo } }, { AudioSource: { clip: Ding } } ] }\n"));
        // The recipes go into the content folder before the engine is made. Moo names a wave that
        // does not exist; Ding is valid and shows that a good sound beside it still loads.
        File.WriteAllText(Path.Combine(content.Root, "audio", "Moo.yaml"), "duration: 0.2\nvoices:\n  - { wave: moo, freq: 440 }\n");
        File.WriteAllText(Path.Combine(content.Root, "audio", "Ding.yaml"), "duration: 0.1\nvoices:\n  - { wave: sine, freq: 440 }\n");
        var log = new Log();
        // The engine is built by hand to give it this log, in which the warnings are counted.
        using var engine = new Engine(new EngineOptions { ContentRoot = content.Root, SceneFactory = new Sprinkle.Runtime.Scenes.FileSceneFactory(content.Root), Log = log });

        engine.Scenes.LoadSceneNow("First");
        engine.Step(1 / 60f);
        // LoadScene only asks for the change; the Step after it opens the scene.
        engine.Scenes.LoadScene("Second");
        engine.Step(1 / 60f);

        Assert.Equal("Second", engine.Scenes.ActiveScene.Name);
        var sources = engine.Find("Speaker")!.GetComponents<AudioSource>().ToList();
        Assert.Null(sources[0].Clip);
        Assert.Equal("Ding", sources[1].Clip?.Name);
        Assert.Null(engine.Resources.GetClip("Moo"));
        // Moo has been asked for by both scenes and by GetClip just above, yet the log holds a
        // single warning about it.
        var warning = Assert.Single(log.Lines, l => l.Contains("Moo.yaml", StringComparison.Ordinal));
        Assert.StartsWith("sound: audio/Moo.yaml: voice 1: unknown oscillator 'moo'", warning);
    }
}
