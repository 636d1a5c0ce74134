namespace Sprinkle.Audio;

/// <summary>A low-frequency wobble: a sine, or a smooth random wander when <see cref="Random"/> is set.</summary>
internal sealed record ModulationSpec(double Rate, double Depth, bool Random);
