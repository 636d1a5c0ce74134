/*
 * Checks EaseFunctions.Evaluate, which takes an ease, elapsed seconds, duration, amplitude and
 * period, against values worked out separately. The broad theory pairs each Ease value with five
 * points of progress and compares the result with the ClosedForms table, whose bounce entries
 * share Bounce. The other tests use fixed numbers to pin what the table leaves open, such as
 * elastic amplitude and period, back overshoot, clamping and zero duration. No state passes
 * between tests, so their order does not matter.
 */
using Sprinkle.Runtime.Tweening;

namespace Sprinkle.Runtime.Tests.Tweening;

public sealed class EaseFunctionsTests
{
    // Not 1 s, so an ease that treats elapsed seconds as progress shows up.
    private const float Duration = 2f;
    private const double Overshoot = 1.70158;

    // Written in a different algebraic form from the engine's, so a shared slip is unlikely.
    private static readonly Dictionary<Ease, Func<double, double>> ClosedForms = new()
    {
        [Ease.Linear] = p => p,
        [Ease.InSine] = p => 1 - Math.Cos(p * Math.PI / 2),
        [Ease.OutSine] = p => Math.Sin(p * Math.PI / 2),
        [Ease.InOutSine] = p => -(Math.Cos(Math.PI * p) - 1) / 2,
        [Ease.InQuad] = p => p * p,
        [Ease.OutQuad] = p => 1 - Math.Pow(1 - p, 2),
        [Ease.InOutQuad] = p => p < 0.5 ? 2 * p * p : 1 - Math.Pow(-2 * p + 2, 2) / 2,
        [Ease.InCubic] = p => Math.Pow(p, 3),
        [Ease.OutCubic] = p => 1 - Math.Pow(1 - p, 3),
        [Ease.InOutCubic] = p => p < 0.5 ? 4 * Math.Pow(p, 3) : 1 - Math.Pow(-2 * p + 2, 3) / 2,
        [Ease.InQuart] = p => Math.Pow(p, 4),
        [Ease.OutQuart] = p => 1 - Math.Pow(1 - p, 4),
        [Ease.InOutQuart] = p => p < 0.5 ? 8 * Math.Pow(p, 4) : 1 - Math.Pow(-2 * p + 2, 4) / 2,
        [Ease.InQuint] = p => Math.Pow(p, 5),
        [Ease.OutQuint] = p => 1 - Math.Pow(1 - p, 5),
        [Ease.InOutQuint] = p => p < 0.5 ? 16 * Math.Pow(p, 5) : 1 - Math.Pow(-2 * p + 2, 5) / 2,
        [Ease.InExpo] = p => p == 0 ? 0 : Math.Pow(2, 10 * p - 10),
        [Ease.OutExpo] = p => p == 1 ? 1 : 1 - Math.Pow(2, -10 * p),
        [Ease.InOutExpo] = p => p switch
        {
            0 => 0,
            1 => 1,
            < 0.5 => Math.Pow(2, 20 * p - 10) / 2,
            _ => (2 - Math.Pow(2, -20 * p + 10)) / 2,
        },
        [Ease.InCirc] = p => 1 - Math.Sqrt(1 - p * p),
        [Ease.OutCirc] = p => Math.Sqrt(1 - Math.Pow(p - 1, 2)),
        [Ease.InOutCirc] = p => p < 0.5
            ? (1 - Math.Sqrt(1 - Math.Pow(2 * p, 2))) / 2
            : (Math.Sqrt(1 - Math.Pow(-2 * p + 2, 2)) + 1) / 2,
        // Default elastic: amplitude raised to 1, period 0.3 of the duration (0.45 in/out),
        // so sin(x - pi/2) becomes -cos(x).
        [Ease.InElastic] = p => p is 0 or 1 ? p : Math.Pow(2, 10 * (p - 1)) * Math.Cos(2 * Math.PI * (p - 1) / 0.3),
        [Ease.OutElastic] = p => p is 0 or 1 ? p : 1 - Math.Pow(2, -10 * p) * Math.Cos(2 * Math.PI * p / 0.3),
        [Ease.InOutElastic] = p => p switch
        {
            0 or 1 => p,
            < 0.5 => 0.5 * Math.Pow(2, 20 * p - 10) * Math.Cos(2 * Math.PI * (2 * p - 1) / 0.45),
            _ => 1 - 0.5 * Math.Pow(2, -(20 * p - 10)) * Math.Cos(2 * Math.PI * (2 * p - 1) / 0.45),
        },
        [Ease.InBack] = p => (Overshoot + 1) * Math.Pow(p, 3) - Overshoot * p * p,
        [Ease.OutBack] = p => 1 + (Overshoot + 1) * Math.Pow(p - 1, 3) + Overshoot * Math.Pow(p - 1, 2),
        [Ease.InOutBack] = p =>
        {
            const double c = Overshoot * 1.525;
            return p < 0.5
                ? Math.Pow(2 * p, 2) * ((c + 1) * 2 * p - c) / 2
                : (Math.Pow(2 * p - 2, 2) * ((c + 1) * (p * 2 - 2) + c) + 2) / 2;
        },
        [Ease.InBounce] = p => 1 - Bounce(1 - p),
        [Ease.OutBounce] = Bounce,
        [Ease.InOutBounce] = p => p < 0.5 ? (1 - Bounce(1 - 2 * p)) / 2 : (1 + Bounce(2 * p - 1)) / 2,
    };

    /// <summary>
    /// Picks one of four parabolas by where p falls between 1/2.75, 2/2.75 and 2.5/2.75. C#
    /// evaluates operands left to right, so p -= shifts p first and the last factor reads the
    /// shifted value, which squares it. For p = 0.5 the shift leaves about -0.04545, and
    /// 7.5625·0.002066 + 0.75 gives 0.765625.
    /// </summary>
    private static double Bounce(double p)
    {
        const double n = 7.5625;
        const double d = 2.75;
        if (p < 1 / d) return n * p * p;
        if (p < 2 / d) return n * (p -= 1.5 / d) * p + 0.75;
        if (p < 2.5 / d) return n * (p -= 2.25 / d) * p + 0.9375;
        return n * (p -= 2.625 / d) * p + 0.984375;
    }

    /// <summary>
    /// Crosses the enum's values with five progress points, so a value added to Ease is tested at
    /// once and needs an entry in ClosedForms, or the lookup throws KeyNotFoundException. Quarters
    /// are exact in binary, so multiplying by the duration and casting to float loses nothing.
    /// </summary>
    public static TheoryData<Ease, double> EveryEaseAtQuarters()
    {
        var data = new TheoryData<Ease, double>();
        foreach (var ease in Enum.GetValues<Ease>())
            foreach (var p in new[] { 0, 0.25, 0.5, 0.75, 1 })
                data.Add(ease, p);
        return data;
    }

    [Theory]
    [MemberData(nameof(EveryEaseAtQuarters))]
    public void Ease_with_default_shape_matches_its_closed_form(Ease ease, double p)
    {
        // For the Back eases a zero amplitude means no overshoot, so the default has to be passed
        // in. The other eases get 0 for amplitude and period, which elastic takes as a request for
        // its defaults.
        var shape = ease is Ease.InBack or Ease.OutBack or Ease.InOutBack ? (float)Overshoot : 0f;

        var value = EaseFunctions.Evaluate(ease, (float)(p * Duration), Duration, shape, 0f);

        Assert.Equal(ClosedForms[ease](p), value, 1e-5);
    }

    [Theory]
    // Amplitude below 1 counts as 1 with a quarter-period shift: 1 - 2^(-10p)·cos(2π·p·d/P) and kin.
    [InlineData(Ease.OutElastic, 0.25f, 0.25f, 0.25f, 1.1767767)]
    [InlineData(Ease.OutElastic, 0.25f, 0.25f, 0.5f, 0.96875)]
    [InlineData(Ease.OutElastic, 0.25f, 0.25f, 0.75f, 1.0055243)]
    [InlineData(Ease.InElastic, 0.25f, 0.25f, 0.25f, -0.0055243)]
    [InlineData(Ease.InElastic, 0.25f, 0.25f, 0.5f, 0.03125)]
    [InlineData(Ease.InElastic, 0.25f, 0.25f, 0.75f, -0.1767767)]
    [InlineData(Ease.InOutElastic, 0.25f, 0.25f, 0.25f, 0.015625)]
    [InlineData(Ease.InOutElastic, 0.25f, 0.25f, 0.5f, 0.5)]
    [InlineData(Ease.InOutElastic, 0.25f, 0.25f, 0.75f, 0.984375)]
    [InlineData(Ease.OutElastic, 0.5f, 0.5f, 0.25f, 1.0)]
    [InlineData(Ease.OutElastic, 0.5f, 0.5f, 0.5f, 1.03125)]
    [InlineData(Ease.OutElastic, 0.5f, 0.5f, 0.75f, 1.0)]
    [InlineData(Ease.InElastic, 0.5f, 0.5f, 0.25f, 0.0)]
    [InlineData(Ease.InElastic, 0.5f, 0.5f, 0.5f, -0.03125)]
    [InlineData(Ease.InElastic, 0.5f, 0.5f, 0.75f, 0.0)]
    // Amplitude 2: shift P/(2π)·asin(1/2) = 1/24 s, so the sine lands on ±150°.
    [InlineData(Ease.OutElastic, 2f, 0.5f, 0.5f, 1.03125)]
    [InlineData(Ease.InElastic, 2f, 0.5f, 0.5f, -0.03125)]
    [InlineData(Ease.OutElastic, 0.25f, 0.25f, 0f, 0.0)]
    [InlineData(Ease.OutElastic, 0.25f, 0.25f, 1f, 1.0)]
    [InlineData(Ease.InElastic, 0.5f, 0.5f, 1f, 1.0)]
    public void Elastic_uses_amplitude_and_period_in_seconds_on_a_half_second_tween(
        Ease ease, float amplitude, float period, float p, double expected)
    {
        // With d = 0.5 and a period of 0.25 s, p = 0.25 is 0.125 s or half a wave, so the cosine
        // is -1 and OutElastic gives 1 + 2^(-2.5) = 1.1767767. A period read as a fraction of the
        // duration would make it a full wave and give about 0.823.
        const float d = 0.5f;
        Assert.Equal(expected, EaseFunctions.Evaluate(ease, p * d, d, amplitude, period), 1e-5);
    }

    [Theory]
    [InlineData(0.5f, 2)]
    [InlineData(1f, 4)]
    public void Elastic_period_of_a_quarter_second_wobbles_once_per_quarter_second(float duration, int expectedPeaks)
    {
        var peaks = 0;
        const int steps = 2000;
        float Sample(int i) => EaseFunctions.Evaluate(Ease.OutElastic, duration * i / steps, duration, 0f, 0.25f);
        // A peak is a sample above 1 that beats its left neighbour and is not below its right one,
        // so two equal samples at the top count once. Peaks lie at 0.125 s and then 0.25 s apart,
        // so two fit in 0.5 s and four in 1 s. Starting at 1 and stopping before steps keeps both
        // neighbours within the tween.
        for (var i = 1; i < steps; i++)
            if (Sample(i) > 1f && Sample(i) > Sample(i - 1) && Sample(i) >= Sample(i + 1)) peaks++;

        Assert.Equal(expectedPeaks, peaks);
    }

    /// <summary>
    /// InBack at half time is 0.25·((s + 1)·0.5 - s), so s = 3 gives -0.25, and OutBack mirrors it
    /// to 1.25. Zero is taken literally and leaves the plain cube, 0.125.
    /// </summary>
    [Theory]
    [InlineData(Ease.InBack, 3f, -0.25)]
    [InlineData(Ease.OutBack, 3f, 1.25)]
    [InlineData(Ease.InBack, 0f, 0.125)]
    public void Back_overshoot_is_the_amplitude(Ease ease, float overshoot, double expected)
    {
        Assert.Equal(expected, EaseFunctions.Evaluate(ease, 0.5f, 1f, overshoot, 0f), 1e-6);
    }

    [Theory]
    [InlineData(Ease.InBounce)]
    [InlineData(Ease.OutBounce)]
    [InlineData(Ease.InOutBounce)]
    public void Bounce_ignores_amplitude_and_period(Ease ease)
    {
        foreach (var p in new[] { 0.1f, 0.3f, 0.6f, 0.9f })
            Assert.Equal(EaseFunctions.Evaluate(ease, p, 1f, 0f, 0f), EaseFunctions.Evaluate(ease, p, 1f, 4f, 0.1f));
    }

    [Theory]
    [InlineData(0.25f, 0.47265625)]
    [InlineData(0.5f, 0.765625)]
    [InlineData(0.75f, 0.97265625)]
    [InlineData(0.95f, 0.98453125)]
    public void Out_bounce_follows_the_four_parabolas(float p, double expected)
    {
        Assert.Equal(expected, EaseFunctions.Evaluate(Ease.OutBounce, p, 1f, 0f, 0f), 1e-6);
    }

    /// <summary>
    /// Elapsed -1 of 2 s is p = -0.5, where the unclamped elastic formula would give 1 -
    /// 32·cos(600°) = 17. The ends must be exact, so there is no tolerance.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(3f, 1f)]
    public void Progress_outside_the_tween_is_clamped(float elapsed, float expected)
    {
        Assert.Equal(expected, EaseFunctions.Evaluate(Ease.OutElastic, elapsed, 2f, 0f, 0f));
    }

    [Fact]
    public void Zero_duration_is_already_finished()
    {
        // Elapsed over duration would be 0/0, which is NaN in floats, so a zero length cannot go
        // through the division and counts as the end.
        Assert.Equal(1f, EaseFunctions.Evaluate(Ease.InQuad, 0f, 0f, 0f, 0f));
    }
}
