namespace Sprinkle.Audio;

/// <summary>All three are 0..1: how much reverb, how long it rings, how dull its tail is.</summary>
internal sealed record ReverbSpec(double Mix, double Size, double Damp);
