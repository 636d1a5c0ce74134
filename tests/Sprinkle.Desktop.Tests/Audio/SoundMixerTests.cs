/*
 * Plays clips through SoundMixer without a sound device and compares the output with the clips'
 * own samples. The Render helper takes the device's place: it asks for blocks of the given sizes
 * and joins them, so voices start, wrap and end at different places within a block while the
 * expected sound stays the same. Tests that only read clips share the lazy Library. Those that
 * release samples load their own copy through AudioDir, because releasing changes the clip for
 * whoever else holds it.
 */
using Sprinkle.Audio;
using Sprinkle.Desktop.Audio;

namespace Sprinkle.Desktop.Tests.Audio;

public class SoundMixerTests
{
    private static readonly Lazy<IReadOnlyDictionary<string, AudioClip>> Library = new(() =>
    {
        // Climbs from the test's output folder to the first parent that contains content/audio.
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !Directory.Exists(Path.Combine(dir.FullName, "content", "audio"))) dir = dir.Parent;
        return SoundLibrary.LoadFolder(Path.Combine(dir!.FullName, "content", "audio"));
    });

    private static AudioClip Clip(string name) => Library.Value[name];

    /// <summary>Block sizes a device may ask for: one frame, odd sizes, a period, more than a clip, and a changing mix.</summary>
    public static TheoryData<string, int[]> Pacings => new()
    {
        { "buttonClick", [1] },
        { "buttonClick", [441] },
        { "buttonClick", [4096] },
        { "CardCorrectMatchSound", [64, 1000, 7, 333] },
        { "CardCorrectMatchSound", [100_000] },
    };

    [Theory]
    [MemberData(nameof(Pacings))]
    public void A_cue_reaches_the_device_as_synthesised_whatever_the_blocks(string name, int[] blocks)
    {
        var clip = Clip(name);
        var mixer = new SoundMixer(clip.SampleRate);
        mixer.PlayOneShot(clip, 1f);
        // The 500 samples past the end show that a finished voice leaves silence and is dropped.
        var heard = Render(mixer, blocks, clip.SampleCount + 500);
        // Exact equality: a lone voice at volume 1 must come through unaltered.
        Assert.Equal(clip.Samples, heard[..clip.SampleCount]);
        Assert.All(heard[clip.SampleCount..], s => Assert.Equal(0f, s));
        Assert.Equal(0, mixer.VoiceCount);
    }

    [Theory]
    [MemberData(nameof(Pacings))]
    public void A_loop_goes_round_to_its_first_sample_whatever_the_blocks(string name, int[] blocks)
    {
        var clip = Clip(name);
        var mixer = new SoundMixer(clip.SampleRate);
        // These clips aren't loops by their recipes; the argument given to Start decides.
        mixer.Start(1, clip, loop: true, 1f);
        // Two and a half rounds, so the voice wraps twice and the run ends in the middle of the
        // clip.
        var heard = Render(mixer, blocks, clip.SampleCount * 5 / 2);
        for (var i = 0; i < heard.Length; i++) Assert.Equal(clip.Samples[i % clip.SampleCount], heard[i]);
        Assert.Equal(1, mixer.VoiceCount);
    }

    [Fact]
    public void A_source_stopped_and_started_again_plays_the_same_samples_from_the_start()
    {
        var clip = Clip("CardCorrectMatchSound");
        var mixer = new SoundMixer(clip.SampleRate);
        mixer.Start(7, clip, loop: false, 0.5f);
        var first = Render(mixer, [512], clip.SampleCount / 2);
        mixer.Stop(7);
        // Gives the mixer blocks to render after the stop, before the voices are counted.
        Render(mixer, [512], 1000);
        Assert.Equal(0, mixer.VoiceCount);

        mixer.Start(7, clip, loop: false, 0.5f);
        // Uses another block size than the first run, since the samples may not depend on it.
        var again = Render(mixer, [300], clip.SampleCount);
        Assert.Equal(first, again[..first.Length]);
        for (var i = 0; i < clip.SampleCount; i++) Assert.Equal(clip.Samples[i] * 0.5f, again[i]);
    }

    [Fact]
    public void A_quick_run_of_taps_keeps_six_voices_and_the_newest_tap_sounds()
    {
        var clip = Clip("buttonClick");
        var mixer = new SoundMixer(clip.SampleRate);
        // Three more than the limit. They all start before anything is rendered, so the voices
        // kept run in step.
        for (var i = 0; i < SoundMixer.VoicesPerClip + 3; i++) mixer.PlayOneShot(clip, 0.1f);
        var heard = Render(mixer, [256], 256);
        Assert.Equal(SoundMixer.VoicesPerClip, mixer.VoiceCount);
        // Voices in step add up: with six of them at volume 0.1, a sample of 0.5 comes out as 0.3.
        // Sums beyond ±1 are clamped, and the comparison is to five decimals because adding floats
        // rounds.
        for (var i = 0; i < heard.Length; i++) Assert.Equal(Math.Clamp(clip.Samples[i] * 0.1f * SoundMixer.VoicesPerClip, -1f, 1f), heard[i], 5);
    }

    [Fact]
    public void Nothing_playing_is_silence_and_a_stop_for_an_unknown_source_changes_nothing()
    {
        var mixer = new SoundMixer(SoundLibrary.DefaultSampleRate);
        mixer.Stop(3);
        mixer.SetVolume(3, 1f);
        var out1 = new float[128];
        // Filled with sound beforehand, so the test fails if Render leaves the buffer untouched
        // instead of writing silence.
        Array.Fill(out1, 0.7f);
        mixer.Render(out1);
        Assert.All(out1, s => Assert.Equal(0f, s));
    }

    /// <summary>Noise, slides and plain tones: whatever a recipe draws on, a remade clip must sound the same.</summary>
    [Theory]
    [InlineData("FlourSound")]
    [InlineData("MixerSound")]
    [InlineData("buttonClick")]
    public void A_clip_that_let_its_samples_go_remakes_the_same_ones(string name)
    {
        var clip = SoundLibrary.LoadFolder(AudioDir())[name];
        var first = clip.Samples;
        Assert.True(clip.ReleaseSamples());
        Assert.False(clip.IsSynthesized);
        var again = clip.Samples;
        // A different array shows that the samples were really made again, not kept somewhere.
        Assert.NotSame(first, again);
        Assert.Equal(first, again);
    }

    [Fact]
    public void A_voice_plays_on_from_its_own_samples_when_its_clip_lets_them_go()
    {
        var clip = SoundLibrary.LoadFolder(AudioDir())["FlourSound"];
        var mixer = new SoundMixer(clip.SampleRate);
        mixer.PlayOneShot(clip, 1f);
        // Must be read before the release: reading Samples afterwards would synthesise them again
        // and break the last check.
        var expected = clip.Samples;
        clip.ReleaseSamples();
        var heard = Render(mixer, [512], clip.SampleCount);
        Assert.Equal(expected, heard);
        // The device's thread made nothing: the clip holds no samples until someone plays it again.
        Assert.False(clip.IsSynthesized);
    }

    private static string AudioDir()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !Directory.Exists(Path.Combine(dir.FullName, "content", "audio"))) dir = dir.Parent;
        return Path.Combine(dir!.FullName, "content", "audio");
    }

    /// <summary>
    /// Goes round the block sizes and cuts the last block to fit: [64, 1000, 7, 333] for a total of
    /// 1500 gives 64, 1000, 7, 333, 64, 32.
    /// </summary>
    private static float[] Render(SoundMixer mixer, int[] blocks, int total)
    {
        var heard = new float[total];
        var at = 0;
        for (var b = 0; at < total; b++)
        {
            var n = Math.Min(blocks[b % blocks.Length], total - at);
            mixer.Render(heard.AsSpan(at, n));
            at += n;
        }
        return heard;
    }
}
