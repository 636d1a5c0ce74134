namespace Sprinkle.Audio;

/// <summary>
/// A mono PCM clip, samples in [-1, 1]. A clip from a recipe knows its length at once and is
/// synthesised the first time its samples are asked for (by whoever plays it), once, whichever
/// thread asks; a run that never plays it never pays for it. It may let its samples go again
/// (<see cref="ReleaseSamples"/>): the next ask makes the same samples anew.
/// </summary>
public sealed class AudioClip
{
    private readonly Func<float[]>? _synthesize;
    private readonly Lock _gate = new();
    private volatile float[]? _samples;

    public AudioClip(string name, int sampleRate, float[] samples, bool loop = false)
    {
        Name = name;
        SampleRate = sampleRate;
        SampleCount = samples.Length;
        Loop = loop;
        _samples = samples;
    }

    /// <summary>A clip whose samples are made on first use; <paramref name="synthesize"/> must give exactly <paramref name="sampleCount"/>, the same each time.</summary>
    public AudioClip(string name, int sampleRate, int sampleCount, bool loop, Func<float[]> synthesize)
    {
        Name = name;
        SampleRate = sampleRate;
        SampleCount = sampleCount;
        Loop = loop;
        _synthesize = synthesize;
    }

    public string Name { get; }
    public int SampleRate { get; }
    public int SampleCount { get; }

    /// <summary>The samples, synthesised now if they are not held.</summary>
    public float[] Samples
    {
        get
        {
            if (_samples is { } held) return held;
            lock (_gate) return _samples ??= _synthesize!();
        }
    }

    public bool IsSynthesized => _samples is not null;

    /// <summary>
    /// Lets the synthesised samples go (whoever still plays them keeps its own reference); false for
    /// a clip that holds none or was given its samples, which it cannot make again.
    /// </summary>
    public bool ReleaseSamples()
    {
        if (_synthesize is null) return false;
        lock (_gate)
        {
            var had = _samples is not null;
            _samples = null;
            return had;
        }
    }

    /// <summary>The recipe was written to loop seamlessly.</summary>
    public bool Loop { get; }

    public float Length => SampleCount / (float)SampleRate;

    public override string ToString() => Name;
}
