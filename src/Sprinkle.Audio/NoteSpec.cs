namespace Sprinkle.Audio;

/// <summary>One note or chord: frequencies in hertz, start and length in beats.</summary>
internal sealed record NoteSpec(IReadOnlyList<double> Freqs, double Beat, double Beats, double Velocity);
