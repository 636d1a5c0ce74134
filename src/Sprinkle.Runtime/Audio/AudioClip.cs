namespace Sprinkle.Runtime.Audio;

/// <summary>A mono PCM clip, samples in [-1, 1].</summary>
public sealed class AudioClip
{
    public AudioClip(string name, int sampleRate, float[] samples, bool loop = false)
    {
        Name = name;
        SampleRate = sampleRate;
        Samples = samples;
        Loop = loop;
    }

    public string Name { get; }
    public int SampleRate { get; }
    public float[] Samples { get; }

    /// <summary>The recipe was written to loop seamlessly.</summary>
    public bool Loop { get; }

    public float Length => Samples.Length / (float)SampleRate;

    public override string ToString() => Name;
}
