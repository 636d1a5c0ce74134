/*
 * Turns a parsed recipe into one array of samples. Render adds the steady voices of a loop
 * straight to the mix through RenderSteady; Plan turns the rest into events, Shape groups the
 * equal ones, RenderShape renders each group once and Place adds it at each start. Effects, then
 * end fades for one-shots, then scaling to the recipe's peak follow in that order. An instance
 * serves a single Render call: its methods share scratch arrays from the pool, which the next
 * sound overwrites and ReturnScratch gives back.
 */
using System.Buffers;
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace Sprinkle.Audio;

/// <summary>
/// Renders a recipe. One-shots are rendered start to end. Loops are rendered as one cycle of a circle: steady
/// voices are made exactly periodic, timed sounds that ring past the end wrap round to the start, and effects
/// with memory are warmed up on the end of the cycle, so the last sample leads straight into the first.
/// </summary>
internal sealed class Synthesizer
{
    /// <summary>Pitch curves and tremolo are computed exactly every this many samples and joined by straight lines.</summary>
    private const int ControlBlock = 32;

    private static int s_warmedUp;

    private readonly SoundRecipe _recipe;
    private readonly int _rate;
    private readonly int _n;
    /// <summary>
    /// Scratch arrays, empty until Buffer rents them. They can be longer than asked for and hold
    /// old samples, so users must clear or overwrite their span. They are separate because
    /// RenderShape needs sound, envelopes and pitch curve at the same time.
    /// </summary>
    private float[] _work = [];
    private float[] _levels = [];
    private float[] _partialLevels = [];
    private float[] _pitch = [];

    private Synthesizer(SoundRecipe recipe, int sampleRate, int clipLength)
    {
        _recipe = recipe;
        _rate = sampleRate;
        _n = clipLength;
    }

    /// <summary>How many samples <see cref="Render"/> gives for the recipe, without rendering it.</summary>
    public static int SampleCount(SoundRecipe recipe, int sampleRate) => Math.Max(1, (int)Math.Round(recipe.Duration * sampleRate));

    public static float[] Render(SoundRecipe recipe, int sampleRate)
    {
        int n = SampleCount(recipe, sampleRate);
        var mix = new float[n];
        var synth = new Synthesizer(recipe, sampleRate, n);
        try
        {
            var events = new List<Event>();
            foreach (VoiceSpec voice in recipe.Voices)
            {
                // Only a loop can be filled with a sound that has no start or end; in a one-shot
                // the same voice becomes an event with an envelope.
                if (recipe.Loop && voice.IsSteady)
                {
                    synth.RenderSteady(voice, mix);
                }
                else
                {
                    synth.Plan(voice, events);
                }
            }

            foreach (Shape shape in Shape.Group(events))
            {
                // The sound sits in _work, which the next shape reuses, so it goes to all its
                // places before the loop moves on.
                Span<float> sound = Buffer(ref synth._work, shape.First.Length);
                synth.RenderShape(shape.First, sound);
                foreach ((int start, float gain) in shape.Instances)
                {
                    Place(mix, sound, start, gain, recipe.Loop);
                }
            }
        }
        finally
        {
            synth.ReturnScratch();
        }

        // Effects come before the fades so that a reverb tail cut off by the clip's end is faded
        // too. A loop gets no fades, as they would leave a dip at the seam.
        Effects(recipe, sampleRate, mix, recipe.Loop);
        if (!recipe.Loop)
        {
            FadeEnds(mix, sampleRate);
        }

        // A hair under the target so rounding never lands above it.
        Scale(mix, recipe.Peak * (1 - 1e-6) / Peak(mix, recipe));
        return mix;
    }

    /// <summary>
    /// Renders a tiny sound that goes down every path once (each wave, envelopes, filters, modulation, notes,
    /// scatter, loops, effects), so the code is compiled by the time the real recipes have been read.
    /// </summary>
    public static void WarmUp(int sampleRate)
    {
        // The atomic exchange lets one caller through, even when several threads arrive together.
        if (Interlocked.Exchange(ref s_warmedUp, 1) == 1)
        {
            return;
        }

        var env = new EnvelopeSpec(0.001, 0.01, 0, 0.005);
        var wander = new ModulationSpec(5, 0.5, Random: true);
        var swing = new ModulationSpec(5, 0.5, Random: false);
        FilterSpec[] filters =
        [
            new(FilterKind.LowPass, 2000, 0.7, null, wander),
            new(FilterKind.BandPass, 900, 2, null, null),
            new(FilterKind.HighPass, 100, 0.7, null, swing),
        ];
        IReadOnlyList<PartialSpec> partials = [new(1, 1, 1), new(2, 0.3, 0.5)];
        VoiceSpec[] steady =
        [
            new() { Number = 1, Wave = Waveform.Saw, Freq = 110, Partials = partials, Filters = filters, Vibrato = wander, Tremolo = swing },
            new() { Number = 2, Wave = Waveform.Pink, Filters = filters, Tremolo = wander },
            new() { Number = 3, Wave = Waveform.Brown },
            new() { Number = 4, Wave = Waveform.Triangle, Freq = 220, Partials = partials },
            new() { Number = 5, Wave = Waveform.Sine, Freq = 330 },
        ];
        VoiceSpec[] timed =
        [
            new() { Number = 6, Wave = Waveform.Sine, Partials = partials, Envelope = env, Notes = [new([440, 660], 0, 0.02, 1)] },
            new() { Number = 7, Wave = Waveform.Square, Freq = 220, Slide = new SlideSpec(2, 0, SlideCurve.Fast), Envelope = env, Filters = filters, Length = 0.02 },
            new() { Number = 8, Wave = Waveform.White, Envelope = env, Filters = filters, Scatter = new ScatterSpec(3, 0, null, 2, 0.5, []) },
            new() { Number = 9, Wave = Waveform.Sine, Freq = 880, Vibrato = swing, Tremolo = wander, Length = 0.02 },
            new() { Number = 10, Wave = Waveform.Saw, Freq = 110, Envelope = env },
            new() { Number = 11, Wave = Waveform.Triangle, Freq = 110, Envelope = env },
        ];
        // The looping pass can reach RenderSteady and the wrapping in Place; the one-shot pass
        // adds the cut at the clip's end and the fades. The samples are thrown away.
        foreach (bool loop in (bool[])[true, false])
        {
            Render(new SoundRecipe
            {
                FileName = "warm-up",
                Duration = 0.05,
                Loop = loop,
                Tempo = 120,
                Reverb = new ReverbSpec(0.2, 0.5, 0.5),
                Saturate = 0.1,
                Voices = loop ? [.. steady, .. timed] : timed,
            }, sampleRate);
        }
    }

    /// <summary>
    /// Adds <paramref name="sound"/> × <paramref name="gain"/> from clip sample <paramref name="start"/> on;
    /// in a loop the part past the end comes back in at the start, in a one-shot it is cut off.
    /// </summary>
    private static void Place(float[] mix, ReadOnlySpan<float> sound, int start, float gain, bool loop)
    {
        // A sound longer than the loop goes round several times: 250 samples placed at 80 in a
        // cycle of 100 are added in runs of 20, 100, 100 and 30.
        for (int at = start; !sound.IsEmpty; at = 0)
        {
            int count = Math.Min(sound.Length, mix.Length - at);
            MultiplyAdd(mix.AsSpan(at, count), sound[..count], gain);
            sound = sound[count..];
            if (!loop)
            {
                break;
            }
        }
    }

    /// <summary>Sounds that come out sample for sample the same (the same note on the same instrument) are rendered once.</summary>
    private sealed class Shape
    {
        private Shape(Event first) => First = first;

        public Event First { get; }

        public List<(int Start, float Gain)> Instances { get; } = [];

        public static List<Shape> Group(List<Event> events)
        {
            var shapes = new List<Shape>();
            var byKey = new Dictionary<(VoiceSpec, double, int, double, double, int), Shape>();
            foreach (Event e in events)
            {
                VoiceSpec v = e.Voice;
                // Noise and random modulation draw on the event's seed, which the key leaves out,
                // so each such event gets a shape of its own and repeated hits differ.
                bool repeatable = !v.IsNoise && v.Vibrato is not { Random: true } && v.Tremolo is not { Random: true }
                    && !v.Filters.Any(f => f.Wobble is { Random: true });
                // Length is in the key because a one-shot cuts notes near its end, and a cut note
                // cannot stand in for a whole one. Body is left out: the other values determine
                // it.
                var key = (v, e.Freq, e.Gate, e.Release, e.PitchRatio, e.Length);
                if (!repeatable || !byKey.TryGetValue(key, out Shape? shape))
                {
                    shape = new Shape(e);
                    shapes.Add(shape);
                    if (repeatable)
                    {
                        byKey.Add(key, shape);
                    }
                }

                // Shapes are rendered at unit gain, so notes that differ only in loudness share
                // one and get their level here.
                shape.Instances.Add((e.Start, (float)(e.Gain * v.Gain)));
            }

            return shapes;
        }
    }

    /// <summary>One timed sound: a note, a scattered grain, or a voice with its own start and length.</summary>
    private readonly record struct Event(
        VoiceSpec Voice, int Start, int Gate, double Release, double Freq, double Gain, double PitchRatio, uint Seed,
        int Body, int Length);

    /// <summary>
    /// Turns a voice into events by the first case that fits: notes, then scatter, then one sound
    /// at the voice's own frequency. A voice with notes has its scatter ignored.
    /// </summary>
    private void Plan(VoiceSpec v, List<Event> events)
    {
        EnvelopeSpec env = v.Envelope ?? EnvelopeSpec.Declick;
        double secondsPerBeat = _recipe.Tempo > 0 ? 60 / _recipe.Tempo : 0;

        if (v.Notes.Count > 0)
        {
            int k = 0;
            foreach (NoteSpec note in v.Notes)
            {
                foreach (double freq in note.Freqs)
                {
                    AddEvent(events, v, v.Start + note.Beat * secondsPerBeat, note.Beats * secondsPerBeat, env.Release,
                        freq, note.Velocity, 1, k++);
                }
            }

            return;
        }

        if (v.Scatter is { } scatter)
        {
            // Start, note, pitch and gain are drawn in this order from one seeded stream, so a
            // recipe scatters the same way on each render. An extra draw would change the grains
            // after it.
            var random = new Noise(Noise.Seed(scatter.Seed ?? _recipe.Seed, v.Number, 0x5CA7));
            double over = scatter.Over > 0 ? scatter.Over : _recipe.Duration - v.Start;
            (double gate, double release) = double.IsNaN(v.Length)
                ? (env.Attack + env.Decay, env.Release)
                : Gate(v.Length, env.Release);
            for (int k = 0; k < scatter.Count; k++)
            {
                double start = v.Start + random.NextDouble() * over;
                double freq = scatter.Freqs.Count > 0
                    ? scatter.Freqs[(int)(random.NextDouble() * scatter.Freqs.Count)]
                    : v.Freq;
                // Up to Pitch semitones either way: for 12 the ratio runs from 0.5 to 2.
                double ratio = Math.Pow(2, (random.NextDouble() * 2 - 1) * scatter.Pitch / 12);
                double gain = 1 - scatter.GainSpread * random.NextDouble();
                // The ratio goes in twice: multiplied into the frequency for the oscillators, and
                // alone for the filters, so that noise, which has no frequency, shifts too.
                AddEvent(events, v, start, gate, release, freq * ratio, gain, ratio, k);
            }

            return;
        }

        // NaN marks a length that was not given. A loop then gets a full cycle whatever the start,
        // as Place wraps the rest; a one-shot gets what is left of the clip.
        double length = !double.IsNaN(v.Length) ? v.Length
            : _recipe.Loop ? _recipe.Duration
            : _recipe.Duration - v.Start;
        (double g, double r) = Gate(length, env.Release);
        AddEvent(events, v, v.Start, g, r, v.Freq, 1, 1, 0);
    }

    /// <summary>Splits a total length into the held part and the release, so a short voice still gets heard.</summary>
    private static (double Gate, double Release) Gate(double length, double release)
    {
        // The release takes at most half: 0.1 s with a release of 0.3 s becomes 0.05 s held and
        // 0.05 s released, while 1 s becomes 0.7 s and 0.3 s.
        double r = Math.Min(release, length / 2);
        return (length - r, r);
    }

    private void AddEvent(
        List<Event> events, VoiceSpec v, double startSeconds, double gateSeconds, double release, double freq,
        double gain, double pitchRatio, int index)
    {
        int start = (int)Math.Round(startSeconds * _rate);
        if (_recipe.Loop)
        {
            // A start past the end comes round again: sample 130 in a cycle of 100 becomes 30.
            start %= _n;
        }
        else if (start >= _n)
        {
            return;
        }

        EnvelopeSpec spec = v.Envelope ?? EnvelopeSpec.Declick;
        int gate = (int)Math.Round(gateSeconds * _rate);
        int body = new Envelope(spec, 1, gate, release, _rate).Length;
        if (!v.IsNoise)
        {
            // A partial with its own decay scale can outlast the main envelope, so the body is as
            // long as the longest of them. Noise is rendered without partials.
            foreach (PartialSpec p in v.Partials)
            {
                if (p.DecayScale != 1)
                {
                    body = Math.Max(body, new Envelope(spec, p.DecayScale, gate, release, _rate).Length);
                }
            }
        }

        // The source sounds during the body; the tail leaves room for the filters to ring out.
        // Loops keep the full length, even past the cycle, because Place wraps it.
        int length = body + FilterTail(v, pitchRatio);
        if (!_recipe.Loop)
        {
            length = Math.Min(length, _n - start);
        }

        if (length > 0)
        {
            events.Add(new Event(v, start, gate, release, freq, gain, pitchRatio, Noise.Seed(_recipe.Seed, v.Number, index),
                Math.Min(body, length), length));
        }
    }

    /// <summary>Renders one timed sound, at unit gain, into <paramref name="buffer"/> (its full length).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void RenderShape(Event e, Span<float> buffer)
    {
        VoiceSpec v = e.Voice;
        EnvelopeSpec spec = v.Envelope ?? EnvelopeSpec.Declick;
        // Old samples must go: oscillators add to the buffer, and the part after the body has to
        // be silence for the filters to ring into.
        buffer.Clear();
        Span<float> levels = Buffer(ref _levels, e.Body);
        new Envelope(spec, 1, e.Gate, e.Release, _rate).Fill(levels);
        double bodySeconds = e.Body / (double)_rate;

        if (v.IsNoise)
        {
            var noise = new Noise(e.Seed);
            var colour = new NoiseColour(v.Wave);
            for (int i = 0; i < levels.Length; i++)
            {
                buffer[i] = colour.Process(noise.White(), i) * levels[i];
            }
        }
        else
        {
            ReadOnlySpan<float> pitch = PitchCurve(v, e.Body, bodySeconds, e.Seed, periodic: false);
            foreach (PartialSpec p in v.Partials)
            {
                Span<float> partialLevels = levels;
                if (p.DecayScale != 1)
                {
                    var partialEnv = new Envelope(spec, p.DecayScale, e.Gate, e.Release, _rate);
                    // Can be shorter than the body; Oscillate stops where the levels end, so the
                    // partial just ends sooner.
                    partialLevels = Buffer(ref _partialLevels, Math.Min(partialEnv.Length, e.Body));
                    partialEnv.Fill(partialLevels);
                }

                double inc = e.Freq * p.Ratio / _rate;
                // inc is in cycles per sample, and 0.5 is the highest frequency the rate can hold,
                // 22050 Hz at 44100. Higher partials would fold back as false tones.
                if (inc < 0.5)
                {
                    Oscillate(buffer, v.Wave, inc, pitch, partialLevels, (float)p.Gain);
                }
            }
        }

        ApplyFilters(v, buffer, e.PitchRatio, bodySeconds, e.Seed, warm: 0, periodic: false);
        ApplyTremolo(v, buffer, e.Seed, periodic: false);
    }

    /// <summary>
    /// Fills one cycle with a voice that has neither start nor end. Each step is made periodic in
    /// its own way: oscillators by whole cycles, modulators by their periodic flag, noise colour
    /// and filters by a warm-up.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void RenderSteady(VoiceSpec v, float[] mix)
    {
        uint seed = Noise.Seed(_recipe.Seed, v.Number, 0);
        Span<float> buffer = Buffer(ref _work, _n);
        buffer.Clear();
        // Half a second of the cycle's end, heard first by noise colour and filters so that their
        // state at sample 0 follows on from the last sample. The white noise must therefore be
        // complete before it is coloured.
        int warm = _rate / 2;

        if (v.IsNoise)
        {
            var noise = new Noise(seed);
            for (int i = 0; i < _n; i++)
            {
                buffer[i] = noise.White();
            }

            var colour = new NoiseColour(v.Wave);
            Passes.Run(buffer, ref colour, warm);
        }
        else
        {
            ReadOnlySpan<float> pitch = PitchCurve(v, _n, _recipe.Duration, seed, periodic: true);
            // With a moving pitch the phase covers inc × the sum of the multipliers, so this sum
            // replaces the sample count below.
            double pitchSum = 0;
            foreach (float m in pitch)
            {
                pitchSum += m;
            }

            Span<float> levels = Buffer(ref _levels, _n);
            levels.Fill(1);
            foreach (PartialSpec p in v.Partials)
            {
                // Whole cycles per loop, so the waveform is back at its starting phase when the loop comes round.
                double inc = v.Freq * p.Ratio / _rate;
                double cycles = pitch.IsEmpty ? inc * _n : inc * pitchSum;
                // Nudges the pitch to the nearest whole number of cycles, at least one: 110.3
                // cycles become 110, by a factor of 110 / 110.3, and 0.2 of a cycle becomes 1.
                inc *= Math.Max(1, Math.Round(cycles)) / cycles;
                if (inc < 0.5)
                {
                    Oscillate(buffer, v.Wave, inc, pitch, levels, (float)p.Gain);
                }
            }
        }

        ApplyFilters(v, buffer, 1, _recipe.Duration, seed, warm, periodic: true);
        ApplyTremolo(v, buffer, seed, periodic: true);
        MultiplyAdd(mix, buffer, (float)v.Gain);
    }

    /// <summary>Pitch multipliers from the slide and vibrato, or empty when the pitch is constant.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private ReadOnlySpan<float> PitchCurve(VoiceSpec v, int length, double wholeSeconds, uint seed, bool periodic)
    {
        if (v.Slide is null && v.Vibrato is null)
        {
            return [];
        }

        // The returned span is this scratch array, so it holds only until the next call.
        Span<float> pitch = Buffer(ref _pitch, length);
        Modulator? vibrato = v.Vibrato is { } spec ? new Modulator(spec, _rate, seed ^ 0x1111, length, periodic) : null;
        // Semitones to a natural logarithm, so that Math.Exp gives the ratio: depth 12 with the
        // modulator at 1 gives exp(ln 2) = 2, an octave up.
        double depth = (v.Vibrato?.Depth ?? 0) * Math.Log(2) / 12;
        double next = At(0);
        for (int b = 0; b < length; b += ControlBlock)
        {
            int end = Math.Min(b + ControlBlock, length);
            double from = next;
            // Carried over as the next block's first value, so each joint is computed once.
            next = At(end);
            double step = (next - from) / ControlBlock;
            for (int i = b; i < end; i++)
            {
                pitch[i] = (float)(from + step * (i - b));
            }
        }

        return pitch;

        double At(int i)
        {
            double m = v.Slide?.Factor(i / (double)_rate, wholeSeconds) ?? 1;
            return vibrato is null ? m : m * Math.Exp(depth * vibrato.At(i));
        }
    }

    /// <summary>Adds one oscillator, shaped by <paramref name="levels"/>, into <paramref name="dst"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Oscillate(
        Span<float> dst, Waveform wave, double inc, ReadOnlySpan<float> pitch, ReadOnlySpan<float> levels, float amp)
    {
        int n = Math.Min(dst.Length, levels.Length);
        dst = dst[..n];
        levels = levels[..n];
        // With a constant pitch, three waves have loops of their own that need no table or
        // per-sample width; a square goes on to the general loop.
        if (pitch.IsEmpty)
        {
            switch (wave)
            {
                case Waveform.Sine:
                    FixedSine(dst, 2 * Math.PI * inc, levels, amp);
                    return;
                case Waveform.Triangle:
                    FixedTriangle(dst, inc, levels, amp);
                    return;
                case Waveform.Saw:
                    FixedSaw(dst, inc, levels, amp);
                    return;
            }
        }

        double phase = 0;
        bool modulated = !pitch.IsEmpty;
        for (int i = 0; i < n; i++)
        {
            double dt = modulated ? inc * pitch[i] : inc;
            float s = wave switch
            {
                Waveform.Sine => SineTable.At(phase),
                Waveform.Triangle => Triangle(phase),
                Waveform.Saw => SoftSaw(phase, dt),
                _ => SoftSquare(phase, dt),
            };
            dst[i] += s * amp * levels[i];
            phase += dt;
            if (phase >= 1)
            {
                // Floor rather than minus 1, because a slide or vibrato upwards can make a step
                // longer than a whole cycle.
                phase -= Math.Floor(phase);
            }
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void FixedTriangle(Span<float> dst, double inc, ReadOnlySpan<float> levels, float amp)
    {
        // Rises from 0 to 1, falls to -1, rises back to 0: a folded ramp starting a quarter cycle in.
        double t = 0.25;
        for (int i = 0; i < dst.Length; i++)
        {
            double s = t < 0.5 ? 4 * t - 1 : 3 - 4 * t;
            dst[i] += (float)s * amp * levels[i];
            t += inc;
            if (t >= 1)
            {
                t -= 1;
            }
        }
    }

    /// <summary>
    /// SoftSaw for a constant pitch, with the width computed once and Blep written out in the loop.
    /// Starting at t = 0.5 makes the first value 0.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void FixedSaw(Span<float> dst, double inc, ReadOnlySpan<float> levels, float amp)
    {
        double w = Math.Clamp(inc * 4, inc, 0.25);
        double t = 0.5;
        for (int i = 0; i < dst.Length; i++)
        {
            double s = 2 * t - 1;
            // Rounds off the jump from 1 to -1. At t = 0, x is 0 and s becomes -1 + 1 = 0; just
            // before t = 1 it becomes 1 - 1 = 0, so both sides meet. At distance w the correction
            // has faded to nothing.
            if (t < w)
            {
                double x = t / w;
                s -= x + x - x * x - 1;
            }
            else if (t > 1 - w)
            {
                double x = (t - 1) / w;
                s -= x * x + x + x + 1;
            }

            dst[i] += (float)s * amp * levels[i];
            t += inc;
            if (t >= 1)
            {
                t -= 1;
            }
        }
    }

    /// <summary>
    /// A sine of fixed frequency by the recurrence sin(x + c) = 2cos(c)·sin(x) − sin(x − c), run as eight
    /// interleaved chains eight samples apart (c = 8w), so the chains can be worked on side by side in vectors.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void FixedSine(Span<float> dst, double w, ReadOnlySpan<float> levels, float amp)
    {
        int i = 0;
        // A multiple of eight: of 100 samples, 96 go through the vectors and the last 4 through
        // the plain loop, which does them all without 256-bit support.
        int whole = dst.Length & ~7;
        if (Vector256.IsHardwareAccelerated && whole > 0)
        {
            var k = Vector256.Create(2 * Math.Cos(8 * w));
            // p holds the values one step back and q those two steps back, so the first pass
            // yields samples 0 to 7. The chains stay in double because each value builds on
            // earlier ones and rounding errors add up.
            Vector256<double> pLow = Chain(-8), qLow = Chain(-16), pHigh = Chain(-4), qHigh = Chain(-12);
            var gain = Vector256.Create(amp);
            // These references carry no bounds checks: the loop relies on levels being as long as
            // dst, which Oscillate arranges by slicing both.
            ref float d = ref MemoryMarshal.GetReference(dst);
            ref float l = ref MemoryMarshal.GetReference(levels);
            for (; i < whole; i += 8)
            {
                Vector256<double> low = k * pLow - qLow;
                Vector256<double> high = k * pHigh - qHigh;
                qLow = pLow;
                qHigh = pHigh;
                pLow = low;
                pHigh = high;
                Vector256<float> s = Vector256.Narrow(low, high);
                Vector256<float> sum = Vector256.LoadUnsafe(ref d, (nuint)i) + s * gain * Vector256.LoadUnsafe(ref l, (nuint)i);
                sum.StoreUnsafe(ref d, (nuint)i);
            }
        }

        for (; i < dst.Length; i++)
        {
            dst[i] += (float)Math.Sin(w * i) * amp * levels[i];
        }

        // Four neighbouring chains one step before the start: sin((offset + j)·w) for j = 0..3.
        Vector256<double> Chain(int offset) => Vector256.Create(
            Math.Sin(offset * w), Math.Sin((offset + 1) * w), Math.Sin((offset + 2) * w), Math.Sin((offset + 3) * w));
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float Triangle(double phase) =>
        (float)(phase < 0.25 ? 4 * phase : phase < 0.75 ? 2 - 4 * phase : 4 * phase - 4);

    /// <summary>A saw starting at zero, its jump rounded off over a few samples so it buzzes rather than rasps.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float SoftSaw(double phase, double dt)
    {
        // Half a cycle on, so phase 0 falls mid-ramp, at 2 × 0.5 - 1 = 0, and the jump comes at
        // phase 0.5.
        double t = phase + 0.5;
        t -= Math.Floor(t);
        double w = Math.Clamp(dt * 4, dt, 0.25);
        return (float)(2 * t - 1 - Blep(t, w));
    }

    /// <summary>
    /// Steps up at phase 0 and down at 0.5, so the correction is added for the first step and
    /// subtracted for the second. At phase 0 this gives 1 - 1 = 0, midway through the step.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float SoftSquare(double phase, double dt)
    {
        double w = Math.Clamp(dt * 4, dt, 0.25);
        double half = phase + 0.5;
        half -= Math.Floor(half);
        return (float)((phase < 0.5 ? 1 : -1) + Blep(phase, w) - Blep(half, w));
    }

    /// <summary>Polynomial band-limited step correction, widened to <paramref name="w"/> of a cycle.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static double Blep(double t, double w)
    {
        // Just after the step the correction is negative, just before it positive: with w = 0.1, t
        // = 0.05 gives -0.25 and t = 0.95 gives 0.25.
        if (t < w)
        {
            t /= w;
            return t + t - t * t - 1;
        }

        if (t > 1 - w)
        {
            t = (t - 1) / w;
            return t * t + t + t + 1;
        }

        return 0;
    }

    /// <summary>
    /// Filters run in series, each on the output of the one before. The index goes into the seed so
    /// that random wobbles of two filters differ.
    /// </summary>
    private void ApplyFilters(VoiceSpec v, Span<float> buffer, double pitchRatio, double lengthSeconds, uint seed, int warm, bool periodic)
    {
        for (int f = 0; f < v.Filters.Count; f++)
        {
            FilterSpec spec = v.Filters[f];
            Modulator? wobble = spec.Wobble is { } w
                ? new Modulator(w, _rate, seed ^ (uint)(0x2222 + f), buffer.Length, periodic)
                : null;
            new FilterProcessor(spec, pitchRatio, lengthSeconds, wobble, _rate).Run(buffer, warm);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void ApplyTremolo(VoiceSpec v, Span<float> buffer, uint seed, bool periodic)
    {
        if (v.Tremolo is not { } spec)
        {
            return;
        }

        var mod = new Modulator(spec, _rate, seed ^ 0x3333, buffer.Length, periodic);
        float depth = (float)spec.Depth * 0.5f;
        // Tremolo only lowers the level: for a modulator between -1 and 1 the gain lies between 1
        // - Depth and 1. With Depth 0.5 and the modulator at 0 it is 0.75.
        float next = 1 - depth * (1 + mod.At(0));
        for (int b = 0; b < buffer.Length; b += ControlBlock)
        {
            int end = Math.Min(b + ControlBlock, buffer.Length);
            float from = next;
            next = 1 - depth * (1 + mod.At(end));
            float step = (next - from) / ControlBlock;
            for (int i = b; i < end; i++)
            {
                buffer[i] *= from + step * (i - b);
            }
        }
    }

    /// <summary>Samples a resonant filter keeps ringing after its input stops (to about -50 dB).</summary>
    private int FilterTail(VoiceSpec v, double pitchRatio)
    {
        double tail = 0;
        foreach (FilterSpec f in v.Filters)
        {
            // The lowest cutoff rings longest, so this takes the bottom of the slide and of the
            // wobble, whose depth is in octaves.
            double lowest = f.Freq * pitchRatio * Math.Min(1, f.Slide?.Ratio ?? 1) / Math.Pow(2, f.Wobble?.Depth ?? 0);
            // The ringing falls as e^(-π·f·t/Q), so this is six time constants: Q 2 at 100 Hz
            // gives 12 / 314 = 0.038 s. The 10 Hz floor bounds the divisor.
            tail = Math.Max(tail, 6 * f.Q / (Math.PI * Math.Max(lowest, 10)));
        }

        return (int)(Math.Min(tail, 0.25) * _rate);
    }

    /// <summary><paramref name="target"/> += <paramref name="source"/> × <paramref name="gain"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal static void MultiplyAdd(Span<float> target, ReadOnlySpan<float> source, float gain)
    {
        int i = 0;
        if (Vector.IsHardwareAccelerated)
        {
            var g = new Vector<float>(gain);
            for (; i <= target.Length - Vector<float>.Count; i += Vector<float>.Count)
            {
                (new Vector<float>(target[i..]) + new Vector<float>(source[i..]) * g).CopyTo(target[i..]);
            }
        }

        for (; i < target.Length; i++)
        {
            target[i] += source[i] * gain;
        }
    }

    /// <summary>
    /// Grows the array behind a scratch field when needed. Old contents are neither kept nor
    /// cleared, and growing hands the old array back to the pool, so earlier spans of the same
    /// field must not be used after a call.
    /// </summary>
    private static Span<float> Buffer(ref float[] buffer, int length)
    {
        if (buffer.Length < length)
        {
            if (buffer.Length > 0)
            {
                ArrayPool<float>.Shared.Return(buffer);
            }

            buffer = ArrayPool<float>.Shared.Rent(Math.Max(length, 4096));
        }

        return buffer.AsSpan(0, length);
    }

    private void ReturnScratch()
    {
        foreach (float[] buffer in (float[][])[_work, _levels, _partialLevels, _pitch])
        {
            if (buffer.Length > 0)
            {
                ArrayPool<float>.Shared.Return(buffer);
            }
        }

        // Back to empty arrays, which are not from the pool, so nothing is returned twice.
        _work = _levels = _partialLevels = _pitch = [];
    }

    /// <summary>Saturation and reverb on a mix; <paramref name="periodic"/> for a loop's whole cycle.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Effects(SoundRecipe recipe, int rate, float[] mix, bool periodic)
    {
        if (recipe.Saturate > 0)
        {
            float peak = 0;
            foreach (float s in mix)
            {
                peak = Math.Max(peak, Math.Abs(s));
            }

            // Dividing by the peak makes the effect independent of how loud the voices add up.
            // With Saturate 0.2 the loudest sample enters SoftClip at 2 and leaves at 62/63, which
            // norm brings back to 1. The 1e-9 avoids dividing by zero on a silent mix, which Peak
            // reports later.
            double drive = (1 + 5 * recipe.Saturate) / Math.Max(peak, 1e-9f);
            float norm = 1 / SoftClip((float)(1 + 5 * recipe.Saturate));
            for (int i = 0; i < mix.Length; i++)
            {
                mix[i] = SoftClip((float)(drive * mix[i])) * norm;
            }
        }

        if (recipe.Reverb is { Mix: > 0 } reverbSpec)
        {
            var reverb = new Reverb(reverbSpec, rate);
            // For a loop the reverb first hears as much of the cycle's end as its tail lasts, so
            // those echoes already sound at the start.
            reverb.Run(mix, periodic ? (int)(reverb.TailSeconds * rate) : 0);
        }

    }

    /// <summary>A millisecond in and a short fade out, so one-shots start and end on exact silence.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void FadeEnds(float[] mix, int rate)
    {
        int n = mix.Length;
        int fadeIn = Math.Max(1, Math.Min(rate / 1000, n / 4));
        for (int i = 0; i < fadeIn; i++)
        {
            mix[i] *= i / (float)fadeIn;
        }

        int fadeOut = Math.Max(2, Math.Min(rate * 3 / 100, n / 4));
        for (int i = 0; i < fadeOut; i++)
        {
            float w = i / (float)(fadeOut - 1);
            // Counts back from the last sample, which gets weight 0. The curve is flat at both
            // ends, so the fade begins and ends without a kink.
            mix[n - 1 - i] *= w * w * (3 - 2 * w);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static double Peak(float[] mix, SoundRecipe recipe)
    {
        var peaks = Vector<float>.Zero;
        int i = 0;
        for (; i <= mix.Length - Vector<float>.Count; i += Vector<float>.Count)
        {
            peaks = Vector.Max(peaks, Vector.Abs(new Vector<float>(mix, i)));
        }

        float peak = 0;
        for (int k = 0; k < Vector<float>.Count; k++)
        {
            peak = Math.Max(peak, peaks[k]);
        }

        for (; i < mix.Length; i++)
        {
            peak = Math.Max(peak, Math.Abs(mix[i]));
        }

        // Render divides by this value, so a silent or infinite mix has to stop here.
        return peak > 1e-9f && float.IsFinite(peak)
            ? peak
            : throw new SoundRecipeException(recipe.FileName, "makes no sound (every voice is silent or muted)");
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Scale(float[] mix, double factor)
    {
        var f = new Vector<float>((float)factor);
        int i = 0;
        for (; i <= mix.Length - Vector<float>.Count; i += Vector<float>.Count)
        {
            (new Vector<float>(mix, i) * f).CopyTo(mix, i);
        }

        for (; i < mix.Length; i++)
        {
            mix[i] *= (float)factor;
        }
    }

    /// <summary>A cheap tanh: a rational curve that is flat at ±1 from ±3 on.</summary>
    private static float SoftClip(float x)
    {
        // At x = 3 the curve gives 3 × 36 / 108 = 1, so it joins the flat part without a step.
        if (x >= 3)
        {
            return 1;
        }

        if (x <= -3)
        {
            return -1;
        }

        float x2 = x * x;
        return x * (27 + x2) / (27 + 9 * x2);
    }
}
