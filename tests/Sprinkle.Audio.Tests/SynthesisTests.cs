/*
 * Measures what the synthesiser produces: pitch from zero crossings, peak level, envelope shape,
 * filter gain and repeatability. The pitch, peak and noise tests render whole recipes through
 * Synth. The envelope and filter tests build Envelope and FilterProcessor directly, so the peak
 * scaling and end fades of a finished clip don't disturb the figures.
 */
using static Sprinkle.Audio.Tests.AudioTestKit;

namespace Sprinkle.Audio.Tests;

public sealed class SynthesisTests
{
    [Theory]
    [InlineData("441", 441.0, 44100)]
    [InlineData("A4", 440.0, 44100)]
    [InlineData("A4", 440.0, 22050)]
    [InlineData("C6", 1046.502, 48000)]
    [InlineData("90", 90.0, 44100)]
    public void SineHasThePeriodOfItsFrequency(string freq, double hz, int rate)
    {
        // The frequency is pasted in as text, so plain numbers and note names are both read by the
        // recipe parser.
        float[] s = Synth($"duration: 1\nvoices:\n  - wave: sine\n    freq: {freq}\n", rate).Samples;

        // Rising zero crossings, refined to a fraction of a sample, away from the short fades at the ends.
        var crossings = new List<double>();
        // Leaves out 10 ms at each end, 441 samples at 44100 Hz.
        for (int i = rate / 100; i < s.Length - rate / 100; i++)
        {
            if (s[i - 1] < 0 && s[i] >= 0)
            {
                // Takes the line between the two samples and finds where it meets 0: −0.01
                // followed by 0.03 crosses a quarter of the way, at i − 1 + 0.25.
                crossings.Add(i - 1 + s[i - 1] / (s[i - 1] - s[i]));
            }
        }

        // The mean over the whole span divides the error of the two end crossings by the number of
        // periods, so it is held to 0.01 sample where a single period is allowed 0.05.
        double period = (crossings[^1] - crossings[0]) / (crossings.Count - 1);
        Assert.Equal(rate / hz, period, 0.01);
        Assert.All(crossings.Zip(crossings.Skip(1), (a, b) => b - a), p => Assert.Equal(rate / hz, p, 0.05));
    }

    /// <summary>
    /// The result is scaled to the peak in both directions: gains of 10 come down to it and a gain
    /// of 0.001 comes up. A recipe without a 'peak' gets 0.9.
    /// </summary>
    [Theory]
    [InlineData("duration: 0.5\nvoices:\n  - wave: sine\n    freq: 440\n    gain: 10\n  - wave: saw\n    freq: 220\n    gain: 10\n", 0.9)]
    [InlineData("duration: 0.5\npeak: 0.4\nvoices:\n  - wave: triangle\n    freq: 300\n    gain: 0.001\n", 0.4)]
    [InlineData("duration: 0.5\nsaturate: 1\nreverb: { mix: 1 }\nvoices:\n  - wave: white\n    gain: 10\n", 0.9)]
    [InlineData("duration: 0.5\nloop: true\nvoices:\n  - wave: square\n    freq: 100\n    gain: 5\n  - wave: brown\n    gain: 5\n", 0.9)]
    public void LoudestSampleIsExactlyThePeakAndNeverAbove(string yaml, double peak)
    {
        float loudest = Peak(Synth(yaml).Samples);

        // There is no tolerance upwards. The float is compared as a double, and the float nearest
        // 0.4 lies just above 0.4, so even that rounding would fail.
        Assert.True(loudest <= peak, $"peak {loudest} above {peak}");
        Assert.Equal(peak, loudest, 0.001);
    }

    [Theory]
    [InlineData(0.002, 0.3, 0.0, 0.02, 1000)]
    [InlineData(0.01, 0.1, 0.6, 0.2, 30000)]
    [InlineData(0.05, 0.0, 1.0, 0.05, 10000)]
    [InlineData(0.2, 0.5, 0.5, 0.1, 2000)]
    public void EnvelopeRisesFromZeroAndFallsBackToZero(double attack, double decay, double sustain, double release, int gate)
    {
        var env = new Envelope(new EnvelopeSpec(attack, decay, sustain, release), 1, gate, release, Rate);
        // The extra 100 samples lie past the envelope's end and must be 0.
        var levels = new float[env.Length + 100];

        env.Fill(levels);

        Assert.Equal(0, levels[0]);
        Assert.All(levels, l => Assert.InRange(l, 0f, 1f));
        Assert.True(levels[env.Length - 1] < 1e-3, $"last sounding sample {levels[env.Length - 1]}");
        Assert.All(levels[env.Length..], l => Assert.Equal(0, l));
        int attackEnd = (int)(attack * Rate);
        // The level reaches 1 only if the attack is over before the gate closes. In the last row
        // the attack takes 8820 samples and the gate closes at 2000, so the release starts on the
        // way up.
        if (attackEnd < gate)
        {
            Assert.Equal(1, levels.Max(), 0.01);
        }
    }

    [Fact]
    public void PercussiveEnvelopeEndsWithItsDecayEvenIfTheGateStaysOpen()
    {
        var env = new Envelope(new EnvelopeSpec(0.001, 0.2, 0, 0.5), 1, gate: Rate * 5, release: 0.5, Rate);

        // With a sustain of 0 nothing sounds after the decay, so the length is 0.001 + 0.2 s, 8864
        // samples, and neither the 5 s gate nor the 0.5 s release adds to it.
        Assert.Equal((int)Math.Round(0.201 * Rate), env.Length);
    }

    /// <summary>
    /// The cutoff or centre is 1000 Hz in each row. An expected gain of 1 means the tone passes
    /// within 3%; a smaller one is an upper limit.
    /// </summary>
    [Theory]
    [InlineData("lowpass", 100, 1.0)]
    [InlineData("lowpass", 8000, 0.02)]
    [InlineData("highpass", 8000, 1.0)]
    [InlineData("highpass", 100, 0.015)]
    [InlineData("bandpass", 1000, 1.0)]
    [InlineData("bandpass", 10000, 0.2)]
    public void FilterPassesAndStopsWhereItShould(string type, double toneHz, double expectedGain)
    {
        FilterKind kind = type switch { "lowpass" => FilterKind.LowPass, "highpass" => FilterKind.HighPass, _ => FilterKind.BandPass };
        var tone = new float[Rate / 2];
        for (int i = 0; i < tone.Length; i++)
        {
            tone[i] = (float)Math.Sin(2 * Math.PI * toneHz * i / Rate);
        }

        // Run filters the array in place, so the level before must be taken first. Only the second
        // half is measured, after the filter's start-up has died away.
        double before = Rms(tone.AsSpan(Rate / 4));
        new FilterProcessor(new FilterSpec(kind, 1000, 0.707, null, null), 1, 0.5, null, Rate).Run(tone, 0);
        double gain = Rms(tone.AsSpan(Rate / 4)) / before;

        if (expectedGain >= 1)
        {
            Assert.InRange(gain, 0.97, 1.03);
        }
        else
        {
            Assert.True(gain < expectedGain, $"{type} let {gain:F4} of a {toneHz} Hz tone through");
        }
    }

    [Fact]
    public void ScatteredNoiseIsTheSameOnEveryStart()
    {
        const string claps = "duration: 1\nseed: 7\nreverb: { mix: 0.2 }\nvoices:\n"
            + "  - wave: white\n    env: { attack: 0.001, decay: 0.04 }\n    scatter: { count: 30, pitch: 5, gain: 0.5 }\n";

        // Arrays are compared sample by sample with no tolerance, so the random draws must depend
        // on nothing but the recipe and its seed.
        Assert.Equal(Synth(claps).Samples, Synth(claps).Samples);
        Assert.NotEqual(Synth(claps).Samples, Synth(claps.Replace("seed: 7", "seed: 8")).Samples);
    }
}
