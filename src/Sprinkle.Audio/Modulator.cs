namespace Sprinkle.Audio;

/// <summary>
/// A slow control signal in [-1, 1]: a sine, or smoothly joined random points. A periodic modulator repeats
/// exactly every <c>length</c> samples (its rate is rounded to whole cycles), so loops join without a seam.
/// </summary>
internal sealed class Modulator
{
    private readonly double _perSample;
    private readonly float[]? _points;
    private readonly bool _wrap;

    public Modulator(ModulationSpec spec, int sampleRate, uint seed, int length, bool periodic)
    {
        double cycles = spec.Rate * length / sampleRate;
        if (periodic)
        {
            cycles = Math.Max(spec.Random ? 2 : 1, Math.Round(cycles));
            _perSample = cycles / length;
        }
        else
        {
            _perSample = spec.Rate / sampleRate;
        }

        if (spec.Random)
        {
            int count = periodic ? (int)cycles : (int)(length * _perSample) + 2;
            _points = new float[count];
            var noise = new Noise(seed);
            for (int i = 0; i < count; i++)
            {
                _points[i] = noise.White();
            }

            _wrap = periodic;
        }
    }

    public float At(int index)
    {
        double u = index * _perSample;
        if (_points is null)
        {
            return SineTable.At(u - Math.Floor(u));
        }

        int k = (int)u;
        float f = (float)(u - k);
        f = f * f * (3 - 2 * f);
        int last = _points.Length - 1;
        int a = _wrap ? k % _points.Length : Math.Min(k, last);
        int b = _wrap ? (k + 1) % _points.Length : Math.Min(k + 1, last);
        return _points[a] + (_points[b] - _points[a]) * f;
    }
}
