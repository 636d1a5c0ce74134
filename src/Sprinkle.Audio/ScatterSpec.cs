namespace Sprinkle.Audio;

/// <summary>
/// Plays the voice <see cref="Count"/> times at random moments within <see cref="Over"/> seconds
/// (0 means until the clip ends), each time with a random pitch offset of up to <see cref="Pitch"/>
/// semitones, a gain lowered by up to <see cref="GainSpread"/>, and, if given, a random note from <see cref="Freqs"/>.
/// </summary>
internal sealed record ScatterSpec(int Count, double Over, int? Seed, double Pitch, double GainSpread, IReadOnlyList<double> Freqs);
