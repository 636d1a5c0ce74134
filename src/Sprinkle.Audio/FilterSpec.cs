namespace Sprinkle.Audio;

/// <summary>A resonant filter; <see cref="Wobble"/> depth is in octaves.</summary>
internal sealed record FilterSpec(FilterKind Kind, double Freq, double Q, SlideSpec? Slide, ModulationSpec? Wobble);
