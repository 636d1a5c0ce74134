/*
 * Colours a stream of noise one sample at a time, carrying filter memory between calls to Process,
 * so samples must come in order and each stream needs its own value.
 */
using System.Runtime.CompilerServices;

namespace Sprinkle.Audio;

/// <summary>Turns white noise pink (Kellet's three-pole filter) or brown (a leaky integrator); white passes through.</summary>
internal struct NoiseColour : ISampleProcessor
{
    private readonly Waveform _wave;
    private float _b0;
    private float _b1;
    private float _b2;

    public NoiseColour(Waveform wave) => _wave = wave;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Process(float x, int index)
    {
        switch (_wave)
        {
            case Waveform.Pink:
                _b0 = 0.99765f * _b0 + x * 0.0990460f;
                _b1 = 0.96300f * _b1 + x * 0.2965164f;
                _b2 = 0.57000f * _b2 + x * 1.0526913f;
                return (_b0 + _b1 + _b2 + x * 0.1848f) * 0.25f;
            case Waveform.Brown:
                // Dividing by 1.02 is the leak: a steady input of 1 settles at 1 instead of
                // growing.
                _b0 = (_b0 + 0.02f * x) * (1f / 1.02f);
                return _b0 * 3.5f;
            default:
                return x;
        }
    }
}
