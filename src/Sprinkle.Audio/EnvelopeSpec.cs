namespace Sprinkle.Audio;

/// <summary>Times in seconds; with a sustain of 0 the envelope is percussive and ends after attack and decay.</summary>
internal sealed record EnvelopeSpec(double Attack, double Decay, double Sustain, double Release)
{
    /// <summary>Used for voices without an envelope: just enough fade to avoid a click.</summary>
    public static EnvelopeSpec Declick { get; } = new(0.002, 0, 1, 0.002);
}
