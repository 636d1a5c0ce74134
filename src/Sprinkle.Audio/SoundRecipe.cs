namespace Sprinkle.Audio;

internal sealed class SoundRecipe
{
    public required string FileName { get; init; }

    /// <summary>Seconds; for a loop, the length of one cycle.</summary>
    public required double Duration { get; init; }

    public bool Loop { get; init; }

    /// <summary>Beats per minute; 0 when the recipe uses no beats.</summary>
    public double Tempo { get; init; }

    /// <summary>The clip is scaled so its loudest sample is exactly this.</summary>
    public double Peak { get; init; } = SoundLibrary.MaxPeak;

    public int Seed { get; init; } = 1;

    public ReverbSpec? Reverb { get; init; }

    /// <summary>0..1 drive of a soft saturation on the mix.</summary>
    public double Saturate { get; init; }

    public required IReadOnlyList<VoiceSpec> Voices { get; init; }
}
