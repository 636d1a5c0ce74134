namespace Sprinkle.Audio;

internal sealed class VoiceSpec
{
    /// <summary>1-based position in the recipe, used in messages and to seed its noise.</summary>
    public required int Number { get; init; }

    public required Waveform Wave { get; init; }

    /// <summary>Hertz; NaN when the pitch comes from notes or the voice is noise.</summary>
    public double Freq { get; init; } = double.NaN;

    public SlideSpec? Slide { get; init; }

    /// <summary>Depth in semitones.</summary>
    public ModulationSpec? Vibrato { get; init; }

    /// <summary>Depth 0..1 of the volume dip.</summary>
    public ModulationSpec? Tremolo { get; init; }

    public EnvelopeSpec? Envelope { get; init; }

    public IReadOnlyList<FilterSpec> Filters { get; init; } = [];

    public IReadOnlyList<PartialSpec> Partials { get; init; } = PartialSpec.Fundamental;

    public double Gain { get; init; } = 1;

    /// <summary>Seconds from the start of the clip.</summary>
    public double Start { get; init; }

    /// <summary>Seconds the voice sounds, release included; NaN means until the clip ends.</summary>
    public double Length { get; init; } = double.NaN;

    public IReadOnlyList<NoteSpec> Notes { get; init; } = [];

    public ScatterSpec? Scatter { get; init; }

    public bool IsNoise => Wave is Waveform.White or Waveform.Pink or Waveform.Brown;

    /// <summary>In a loop, a voice with no timing of its own plays all the time and is made periodic instead of enveloped.</summary>
    public bool IsSteady =>
        Envelope is null && double.IsNaN(Length) && Notes.Count == 0 && Scatter is null && Start == 0;
}
