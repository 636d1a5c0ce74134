using System.Runtime.CompilerServices;

namespace Sprinkle.Audio;

/// <summary>
/// A state-variable filter (Simper's trapezoidal form), which stays stable while its cutoff moves. It is written
/// out as a two-state update whose new states depend on the old ones only through short sums, which runs about
/// twice as fast as the textbook form. The band-pass is scaled to unity gain at its centre.
/// </summary>
internal struct FilterProcessor
{
    private const float AntiDenormal = 1e-20f;

    /// <summary>A moving cutoff is recomputed every this many samples (a power of two).</summary>
    private const int UpdateEvery = 32;

    private readonly FilterKind _kind;
    private readonly double _freq;
    private readonly double _k;
    private readonly SlideSpec? _slide;
    private readonly double _slideLength;
    private readonly Modulator? _wobble;
    private readonly double _wobbleDepth;
    private readonly int _rate;
    private readonly bool _moving;
    private float _m11, _m12, _b1, _m21, _m22, _b2, _c1, _c2, _d;
    private float _s1, _s2;

    public FilterProcessor(FilterSpec spec, double pitchRatio, double lengthSeconds, Modulator? wobble, int sampleRate)
    {
        _kind = spec.Kind;
        _freq = spec.Freq * pitchRatio;
        _k = 1 / spec.Q;
        _slide = spec.Slide;
        _slideLength = lengthSeconds;
        _wobble = wobble;
        _wobbleDepth = spec.Wobble?.Depth ?? 0;
        _rate = sampleRate;
        _moving = _slide is not null || _wobble is not null;
    }

    /// <summary>
    /// Filters <paramref name="buffer"/> in place; a warm-up treats it as one cycle of a loop, as in
    /// <see cref="Passes.Run{T}"/>. State and coefficients are kept in locals so they stay in registers.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Run(Span<float> buffer, int warm)
    {
        int n = buffer.Length;
        if (n == 0)
        {
            return;
        }

        int j = -warm;
        while (j < n)
        {
            int index = j < 0 ? ((j % n) + n) % n : j;
            Update(index);
            int blockEnd = _moving ? Math.Min(n, j + UpdateEvery - (index & (UpdateEvery - 1))) : n;
            if (j < 0)
            {
                blockEnd = Math.Min(blockEnd, 0);
            }

            float m11 = _m11, m12 = _m12, b1 = _b1, m21 = _m21, m22 = _m22, b2 = _b2, c1 = _c1, c2 = _c2, d = _d;
            float s1 = _s1, s2 = _s2;
            for (; j < blockEnd; j++)
            {
                int at = j < 0 ? ((j % n) + n) % n : j;
                float x = buffer[at] + AntiDenormal;
                float y = c1 * s1 + c2 * s2 + d * x;
                float t = m11 * s1 + m12 * s2 + b1 * x;
                s2 = m21 * s1 + m22 * s2 + b2 * x;
                s1 = t;
                if (j >= 0)
                {
                    buffer[j] = y;
                }
            }

            _s1 = s1;
            _s2 = s2;
        }
    }

    private void Update(int index)
    {
        double f = _freq;
        if (_slide is not null)
        {
            f *= _slide.Factor(index / (double)_rate, _slideLength);
        }

        if (_wobble is not null)
        {
            f *= Math.Pow(2, _wobbleDepth * _wobble.At(index));
        }

        f = Math.Clamp(f, 10, _rate * 0.45);
        double g = Math.Tan(Math.PI * f / _rate);
        double k = _k;
        double a1 = 1 / (1 + g * (g + k));
        double a2 = g * a1;
        double a3 = g * a2;

        // v1 = a1·s1 − a2·s2 + a2·x (band), v2 = a2·s1 + (1 − a3)·s2 + a3·x (low); states advance as 2·v − s.
        _m11 = (float)(2 * a1 - 1);
        _m12 = (float)(-2 * a2);
        _b1 = (float)(2 * a2);
        _m21 = (float)(2 * a2);
        _m22 = (float)(1 - 2 * a3);
        _b2 = (float)(2 * a3);
        (double c1, double c2, double d) = _kind switch
        {
            FilterKind.LowPass => (a2, 1 - a3, a3),
            FilterKind.BandPass => (k * a1, -k * a2, k * a2),
            _ => (-k * a1 - a2, k * a2 - (1 - a3), 1 - k * a2 - a3),
        };
        _c1 = (float)c1;
        _c2 = (float)c2;
        _d = (float)d;
    }
}
