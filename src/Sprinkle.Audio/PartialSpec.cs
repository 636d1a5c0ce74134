namespace Sprinkle.Audio;

/// <summary>An extra oscillator at <see cref="Ratio"/> times the voice frequency; its decay is scaled by <see cref="DecayScale"/>.</summary>
internal sealed record PartialSpec(double Ratio, double Gain, double DecayScale)
{
    public static IReadOnlyList<PartialSpec> Fundamental { get; } = [new(1, 1, 1)];
}
