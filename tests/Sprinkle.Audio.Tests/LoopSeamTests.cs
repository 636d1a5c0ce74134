/*
 * Checks that a looping clip passes from its last sample to its first without a click. SeamChange
 * measures the step and the bend across the join, LargestInteriorChange the largest of each inside
 * the clip, and a seam passes when it is no rougher than the inside. A pure tone is held to a
 * calculated limit instead, and the game's own loops must also keep their level across the seam.
 */
using static Sprinkle.Audio.Tests.AudioTestKit;

namespace Sprinkle.Audio.Tests;

public sealed class LoopSeamTests
{
    /// <summary>
    /// Neither recipe closes by itself: 0.77 s of 97 Hz is 74.69 periods, and the last chord starts
    /// at 1.5 s of a 2 s clip with a decay of 1.5 s.
    /// </summary>
    public static TheoryData<string, string> Loops => new()
    {
        { "hum with vibrato and tremolo", "duration: 0.77\nloop: true\nvoices:\n  - wave: saw\n    freq: 97\n"
            + "    vibrato: { rate: 5.3, depth: 0.4, random: true }\n    tremolo: { rate: 3.1, depth: 0.5 }\n"
            + "    filter: { type: lowpass, freq: 600, wobble: { rate: 1.7, depth: 1, random: true } }\n" },
        { "notes ringing past the end, with reverb", "tempo: 120\nbeats: 4\nloop: true\nreverb: { mix: 0.4, size: 0.8 }\nvoices:\n"
            + "  - wave: triangle\n    env: { attack: 0.01, decay: 1.5 }\n    notes: [[C4, 0, 1], [E4, 1, 1], [G4 C5, 3, 1]]\n" },
    };

    [Theory]
    [MemberData(nameof(Loops))]
    public void LoopEndRunsSmoothlyIntoItsStart(string what, string yaml)
    {
        float[] s = Synth(yaml).Samples;

        var (step, bend) = SeamChange(s);
        var (largestStep, largestBend) = LargestInteriorChange(s);
        Assert.True(step <= largestStep, $"{what}: seam step {step} above the largest step inside, {largestStep}");
        Assert.True(bend <= largestBend, $"{what}: seam bend {bend} above the largest bend inside, {largestBend}");
    }

    [Fact]
    public void PureToneSeamIsAsSmoothAsTheToneItself()
    {
        // 0.1003 s is not a whole number of periods of 440 Hz. A sine of amplitude 0.9 moves at most
        // 0.9·2π·f/rate in one sample and bends at most 0.9·(2π·f/rate)².
        float[] s = Synth("duration: 0.1003\nloop: true\nvoices:\n  - wave: sine\n    freq: 440\n").Samples;
        // The tone's phase advance per sample, about 0.0627 radians, which puts the limits near
        // 0.056 for the step and 0.0035 for the bend.
        double w = 2 * Math.PI * 440 / Rate;

        var (step, bend) = SeamChange(s);

        Assert.True(step <= 0.9 * w * 1.01, $"seam step {step}");
        Assert.True(bend <= 0.9 * w * w * 1.05 + 1e-5, $"seam bend {bend}");
    }

    [Theory]
    [InlineData("MilkSound")]
    [InlineData("FlourSound")]
    [InlineData("MixerSound")]
    [InlineData("VanillaSound")]
    [InlineData("OvenSound")]
    [InlineData("SpraySound")]
    [InlineData("Music")]
    public void GameLoopHasNoClickOrDipAtItsSeam(string name)
    {
        float[] s = GameClips[name].Samples;
        // 20 ms, or 882 samples, on each side of the seam.
        int window = Rate / 50;

        var (step, bend) = SeamChange(s);
        var (largestStep, largestBend) = LargestInteriorChange(s);
        double before = Rms(s.AsSpan(s.Length - window));
        double after = Rms(s.AsSpan(0, window));

        Assert.True(step <= largestStep && bend <= largestBend, $"{name}: seam step {step}, bend {bend}");
        // Catches a fade at the join, which can be smooth enough to pass the step and bend checks.
        Assert.InRange(after / before, 0.5, 2.0);
    }
}
