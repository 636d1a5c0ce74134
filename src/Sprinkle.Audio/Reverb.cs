using System.Buffers;
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Sprinkle.Audio;

/// <summary>A small room: four damped feedback combs in parallel, then two allpasses to smear the echoes.</summary>
internal sealed class Reverb
{
    private const float InputGain = 0.03f;
    private const float WetGain = 2.5f;
    private const float AntiDenormal = 1e-20f;
    private static readonly int[] CombTuning = [1116, 1277, 1422, 1557];
    private static readonly int[] AllpassTuning = [556, 341];

    private const int MaxBlock = 256;

    private readonly float _feedback;
    private readonly float _damp;
    private readonly float _wet;
    private readonly float[] _c0, _c1, _c2, _c3, _p0, _p1;

    /// <summary>Samples per block: no longer than the shortest delay line.</summary>
    private readonly int _block;
    private int _i0, _i1, _i2, _i3, _j0, _j1;
    private float _s0, _s1, _s2, _s3;

    public Reverb(ReverbSpec spec, int sampleRate)
    {
        _feedback = (float)(0.7 + 0.28 * spec.Size);
        _damp = (float)(0.4 * spec.Damp);
        _wet = (float)(WetGain * spec.Mix);
        TailSeconds = CombTuning.Max() / 44100.0 * 3 / -Math.Log10(_feedback);
        double scale = sampleRate / 44100.0;
        _c0 = Line(CombTuning[0]);
        _c1 = Line(CombTuning[1]);
        _c2 = Line(CombTuning[2]);
        _c3 = Line(CombTuning[3]);
        _p0 = Line(AllpassTuning[0]);
        _p1 = Line(AllpassTuning[1]);
        _block = Math.Min(MaxBlock, Math.Min(_p0.Length, _p1.Length));

        float[] Line(int tuning) => new float[Math.Max(1, (int)(tuning * scale))];
    }

    /// <summary>Seconds for the tail to fade by 60 dB, near enough.</summary>
    public double TailSeconds { get; }

    /// <summary>
    /// Adds the reverb to <paramref name="buffer"/> in place. With a warm-up the buffer is one cycle of a loop and
    /// the reverb first hears its last <paramref name="warm"/> samples, as <see cref="Passes.Run{T}"/> does.
    /// </summary>
    public void Run(Span<float> buffer, int warm)
    {
        int n = buffer.Length;
        if (warm > 0 && n > 0)
        {
            float[] lead = ArrayPool<float>.Shared.Rent(warm);
            for (int j = 0; j < warm; j++)
            {
                lead[j] = buffer[(((j - warm) % n) + n) % n];
            }

            Process(lead.AsSpan(0, warm));
            ArrayPool<float>.Shared.Return(lead);
        }

        Process(buffer);
    }

    /// <summary>
    /// Works in blocks shorter than every delay line, so within a block nothing reads what the same block wrote:
    /// the four combs run side by side in one loop, and the allpasses become plain vector arithmetic.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Process(Span<float> buffer)
    {
        Span<float> input = stackalloc float[MaxBlock];
        Span<float> wet = stackalloc float[MaxBlock];
        for (int b = 0; b < buffer.Length; b += _block)
        {
            Span<float> x = buffer.Slice(b, Math.Min(_block, buffer.Length - b));
            Span<float> inBlock = input[..x.Length];
            Span<float> wetBlock = wet[..x.Length];
            Scale(x, InputGain, AntiDenormal, inBlock);

            Combs(inBlock, wetBlock);
            Allpass(_p0, ref _j0, wetBlock);
            Allpass(_p1, ref _j1, wetBlock);
            Synthesizer.MultiplyAdd(x, wetBlock, _wet);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Combs(ReadOnlySpan<float> input, Span<float> output)
    {
        float fb = _feedback, damp = _damp, keep = 1 - _damp;
        float s0 = _s0, s1 = _s1, s2 = _s2, s3 = _s3;
        int done = 0;
        while (done < input.Length)
        {
            int run = Math.Min(input.Length - done,
                Math.Min(Math.Min(_c0.Length - _i0, _c1.Length - _i1), Math.Min(_c2.Length - _i2, _c3.Length - _i3)));
            Span<float> l0 = _c0.AsSpan(_i0, run), l1 = _c1.AsSpan(_i1, run), l2 = _c2.AsSpan(_i2, run), l3 = _c3.AsSpan(_i3, run);
            ReadOnlySpan<float> x = input.Slice(done, run);
            Span<float> y = output.Slice(done, run);
            for (int k = 0; k < x.Length; k++)
            {
                float y0 = l0[k], y1 = l1[k], y2 = l2[k], y3 = l3[k];
                s0 = y0 * keep + s0 * damp;
                s1 = y1 * keep + s1 * damp;
                s2 = y2 * keep + s2 * damp;
                s3 = y3 * keep + s3 * damp;
                float xk = x[k];
                l0[k] = xk + s0 * fb;
                l1[k] = xk + s1 * fb;
                l2[k] = xk + s2 * fb;
                l3[k] = xk + s3 * fb;
                y[k] = y0 + y1 + y2 + y3;
            }

            _i0 = Advance(_i0, run, _c0.Length);
            _i1 = Advance(_i1, run, _c1.Length);
            _i2 = Advance(_i2, run, _c2.Length);
            _i3 = Advance(_i3, run, _c3.Length);
            done += run;
        }

        (_s0, _s1, _s2, _s3) = (s0, s1, s2, s3);
    }

    /// <summary>Schroeder allpass, in place; its delay is longer than a block, so the whole block is independent.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Allpass(float[] line, ref int index, Span<float> signal)
    {
        int done = 0;
        while (done < signal.Length)
        {
            int run = Math.Min(signal.Length - done, line.Length - index);
            Span<float> delayed = line.AsSpan(index, run);
            Span<float> x = signal.Slice(done, run);
            int k = 0;
            if (Vector.IsHardwareAccelerated)
            {
                var half = new Vector<float>(0.5f);
                for (; k <= run - Vector<float>.Count; k += Vector<float>.Count)
                {
                    var b = new Vector<float>(delayed[k..]);
                    var a = new Vector<float>(x[k..]);
                    (a + b * half).CopyTo(delayed[k..]);
                    (b - a).CopyTo(x[k..]);
                }
            }

            for (; k < run; k++)
            {
                float b = delayed[k];
                float a = x[k];
                delayed[k] = a + b * 0.5f;
                x[k] = b - a;
            }

            index = Advance(index, run, line.Length);
            done += run;
        }
    }

    /// <summary><paramref name="output"/> = <paramref name="input"/> × <paramref name="gain"/> + <paramref name="offset"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Scale(ReadOnlySpan<float> input, float gain, float offset, Span<float> output)
    {
        int i = 0;
        if (Vector.IsHardwareAccelerated)
        {
            var g = new Vector<float>(gain);
            var o = new Vector<float>(offset);
            for (; i <= input.Length - Vector<float>.Count; i += Vector<float>.Count)
            {
                (new Vector<float>(input[i..]) * g + o).CopyTo(output[i..]);
            }
        }

        for (; i < input.Length; i++)
        {
            output[i] = input[i] * gain + offset;
        }
    }

    private static int Advance(int index, int by, int length) => index + by == length ? 0 : index + by;
}
