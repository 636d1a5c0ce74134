using System.Numerics;
using System.Runtime.CompilerServices;

namespace Sprinkle.Audio;

/// <summary>
/// Attack, decay to sustain, hold while the gate is open, then release from wherever the level is.
/// Decay and release are curved so they sound natural and still reach exactly zero.
/// </summary>
internal readonly struct Envelope
{
    private readonly int _attack;
    private readonly int _decay;
    private readonly int _gate;
    private readonly int _release;
    private readonly float _sustain;
    private readonly float _releaseFrom;

    public Envelope(EnvelopeSpec spec, double decayScale, int gate, double release, int sampleRate)
    {
        _attack = Math.Max(sampleRate / 2000, (int)Math.Round(spec.Attack * sampleRate));
        _decay = (int)Math.Round(spec.Decay * decayScale * sampleRate);
        _sustain = (float)spec.Sustain;
        _gate = Math.Max(0, gate);
        _release = Math.Max(sampleRate / 1000, (int)Math.Round(release * sampleRate));
        _releaseFrom = 0;
        _releaseFrom = Held(_gate);
        Length = _sustain == 0 && _gate >= _attack + _decay ? _attack + _decay : _gate + _release;
    }

    /// <summary>Samples until the level is back at zero for good.</summary>
    public int Length { get; }

    /// <summary>Writes the level of samples 0, 1, 2… into <paramref name="levels"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Fill(Span<float> levels)
    {
        int n = levels.Length;
        int held = Math.Min(_gate, n);

        int attackEnd = Math.Min(_attack, held);
        Ramp(levels[..attackEnd], 0, 1f / _attack, 0, 1, 1);

        int decayEnd = Math.Min(_attack + _decay, held);
        if (decayEnd > attackEnd)
        {
            // sustain + (1 − sustain)·y³ with y falling from 1 to 0 over the decay.
            Ramp(levels[attackEnd..decayEnd], 1, -1f / _decay, _sustain, 1 - _sustain, 3);
        }

        levels[Math.Max(decayEnd, attackEnd)..held].Fill(_sustain);

        int releaseEnd = Math.Min(_gate + _release, n);
        if (releaseEnd > held)
        {
            Ramp(levels[held..releaseEnd], 1, -1f / _release, 0, _releaseFrom, 2);
        }

        levels[Math.Max(releaseEnd, held)..].Clear();
    }

    /// <summary>levels[i] = floor + scale·y^power with y = start + i·step (power 1, 2 or 3).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Ramp(Span<float> levels, float start, float step, float floor, float scale, int power)
    {
        int i = 0;
        if (Vector.IsHardwareAccelerated)
        {
            var lanes = Vector<float>.Indices;
            var steps = new Vector<float>(step);
            var f = new Vector<float>(floor);
            var sc = new Vector<float>(scale);
            for (; i <= levels.Length - Vector<float>.Count; i += Vector<float>.Count)
            {
                Vector<float> y = new Vector<float>(start + i * step) + lanes * steps;
                Vector<float> p = power == 1 ? y : power == 2 ? y * y : y * y * y;
                (f + sc * p).CopyTo(levels[i..]);
            }
        }

        for (; i < levels.Length; i++)
        {
            float y = start + i * step;
            float p = power == 1 ? y : power == 2 ? y * y : y * y * y;
            levels[i] = floor + scale * p;
        }
    }

    private float Held(int i)
    {
        if (i < _attack)
        {
            return i / (float)_attack;
        }

        int d = i - _attack;
        if (d < _decay)
        {
            float y = 1 - d / (float)_decay;
            return _sustain + (1 - _sustain) * y * y * y;
        }

        return _sustain;
    }
}
