namespace Sprinkle.Audio;

/// <summary>A glide to <see cref="Ratio"/> times the starting pitch; a <see cref="Time"/> of 0 means the whole voice.</summary>
internal sealed record SlideSpec(double Ratio, double Time, SlideCurve Curve)
{
    /// <summary>Pitch multiplier <paramref name="t"/> seconds in.</summary>
    public double Factor(double t, double wholeLength)
    {
        double time = Time > 0 ? Time : wholeLength;
        double x = time > 0 ? Math.Clamp(t / time, 0, 1) : 1;
        x = Curve switch
        {
            SlideCurve.Fast => 1 - (1 - x) * (1 - x),
            SlideCurve.Slow => x * x,
            _ => x,
        };
        return Curve == SlideCurve.Linear ? 1 + (Ratio - 1) * x : Math.Pow(Ratio, x);
    }
}
