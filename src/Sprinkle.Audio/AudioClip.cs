namespace Sprinkle.Audio;

/// <summary>
/// A mono PCM clip, samples in [-1, 1]. A clip from a recipe knows its length at once and is
/// synthesised the first time its samples are asked for (by whoever plays it), once, whichever
/// thread asks; a run that never plays it never pays for it.
/// </summary>
public sealed class AudioClip
{
    private readonly Lazy<float[]> _samples;

    public AudioClip(string name, int sampleRate, float[] samples, bool loop = false)
    {
        Name = name;
        SampleRate = sampleRate;
        SampleCount = samples.Length;
        Loop = loop;
        _samples = new Lazy<float[]>(samples);
    }

    /// <summary>A clip whose samples are made on first use; <paramref name="synthesize"/> must give exactly <paramref name="sampleCount"/>.</summary>
    public AudioClip(string name, int sampleRate, int sampleCount, bool loop, Func<float[]> synthesize)
    {
        Name = name;
        SampleRate = sampleRate;
        SampleCount = sampleCount;
        Loop = loop;
        _samples = new Lazy<float[]>(synthesize, LazyThreadSafetyMode.ExecutionAndPublication);
    }

    public string Name { get; }
    public int SampleRate { get; }
    public int SampleCount { get; }

    /// <summary>The samples, synthesised now if they were not yet.</summary>
    public float[] Samples => _samples.Value;

    public bool IsSynthesized => _samples.IsValueCreated;

    /// <summary>The recipe was written to loop seamlessly.</summary>
    public bool Loop { get; }

    public float Length => SampleCount / (float)SampleRate;

    public override string ToString() => Name;
}
