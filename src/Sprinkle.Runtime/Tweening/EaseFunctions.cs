/*
 * Turns elapsed time into eased progress through one switch over the ease. Evaluate settles both
 * ends first, so the formulas see only a fraction strictly between 0 and 1. Back and elastic eases
 * may leave the 0 to 1 range on the way. ElasticShift and OutBounce supply the shared parts of the
 * elastic and bounce cases. Nothing is stored between calls, so a tween can run a leg backward by
 * passing falling times.
 */
namespace Sprinkle.Runtime.Tweening;

/// <summary>Penner's easing equations, giving eased progress (0 at the start, 1 at the end).</summary>
public static class EaseFunctions
{
    public const float DefaultOvershoot = 1.70158f;

    private const float HalfPi = MathF.PI / 2f;
    private const float TwoPi = MathF.PI * 2f;

    /// <summary>
    /// Eased progress after <paramref name="elapsed"/> of <paramref name="duration"/> seconds.
    /// For elastic eases <paramref name="amplitude"/> and <paramref name="period"/> (seconds, 0 for
    /// the default) shape the wobble; for back eases <paramref name="amplitude"/> is the overshoot.
    /// Bounce and the other eases ignore both.
    /// </summary>
    public static float Evaluate(Ease ease, float elapsed, float duration, float amplitude, float period)
    {
        // Testing duration first avoids a division by zero and treats a zero-length leg as
        // finished. The exact 1 matters because drivers compare progress with 1 to write their
        // precise end value.
        if (duration <= 0f || elapsed >= duration) return 1f;
        if (elapsed <= 0f) return 0f;
        var p = elapsed / duration;
        switch (ease)
        {
            case Ease.Linear: return p;
            case Ease.InSine: return 1f - MathF.Cos(p * HalfPi);
            case Ease.OutSine: return MathF.Sin(p * HalfPi);
            case Ease.InOutSine: return -0.5f * (MathF.Cos(MathF.PI * p) - 1f);
            case Ease.InQuad: return p * p;
            case Ease.OutQuad: return -p * (p - 2f);
            case Ease.InOutQuad:
            {
                var t = p * 2f;
                if (t < 1f) return 0.5f * t * t;
                t -= 1f;
                // The two halves meet at 0.5: p = 0.25 gives 0.125 and p = 0.75 gives 0.875.
                return -0.5f * (t * (t - 2f) - 1f);
            }
            case Ease.InCubic: return p * p * p;
            case Ease.OutCubic:
            {
                var t = p - 1f;
                return t * t * t + 1f;
            }
            case Ease.InOutCubic:
            {
                var t = p * 2f;
                if (t < 1f) return 0.5f * t * t * t;
                // Moves the second half's t from 1..2 to -1..0, so the cube plus 2, halved, climbs
                // from 0.5 to 1.
                t -= 2f;
                return 0.5f * (t * t * t + 2f);
            }
            case Ease.InQuart: return p * p * p * p;
            case Ease.OutQuart:
            {
                var t = p - 1f;
                return -(t * t * t * t - 1f);
            }
            case Ease.InOutQuart:
            {
                var t = p * 2f;
                if (t < 1f) return 0.5f * t * t * t * t;
                t -= 2f;
                return -0.5f * (t * t * t * t - 2f);
            }
            case Ease.InQuint: return p * p * p * p * p;
            case Ease.OutQuint:
            {
                var t = p - 1f;
                return t * t * t * t * t + 1f;
            }
            case Ease.InOutQuint:
            {
                var t = p * 2f;
                if (t < 1f) return 0.5f * t * t * t * t * t;
                t -= 2f;
                return 0.5f * (t * t * t * t * t + 2f);
            }
            // Near p = 0 this tends to about 0.001, not 0; the early return above supplies the
            // true zero.
            case Ease.InExpo: return MathF.Pow(2f, 10f * (p - 1f));
            case Ease.OutExpo: return 1f - MathF.Pow(2f, -10f * p);
            case Ease.InOutExpo:
            {
                var t = p * 2f;
                if (t < 1f) return 0.5f * MathF.Pow(2f, 10f * (t - 1f));
                return 0.5f * (2f - MathF.Pow(2f, -10f * (t - 1f)));
            }
            case Ease.InCirc: return -(MathF.Sqrt(1f - p * p) - 1f);
            case Ease.OutCirc:
            {
                var t = p - 1f;
                return MathF.Sqrt(1f - t * t);
            }
            case Ease.InOutCirc:
            {
                var t = p * 2f;
                if (t < 1f) return -0.5f * (MathF.Sqrt(1f - t * t) - 1f);
                t -= 2f;
                return 0.5f * (MathF.Sqrt(1f - t * t) + 1f);
            }
            case Ease.InElastic:
            {
                // The default period follows the duration: a 2 second leg wobbles every 0.6
                // seconds.
                if (period <= 0f) period = duration * 0.3f;
                var s = ElasticShift(ref amplitude, period);
                var t = p - 1f;
                return -(amplitude * MathF.Pow(2f, 10f * t) * MathF.Sin((t * duration - s) * TwoPi / period));
            }
            case Ease.OutElastic:
            {
                if (period <= 0f) period = duration * 0.3f;
                var s = ElasticShift(ref amplitude, period);
                return amplitude * MathF.Pow(2f, -10f * p) * MathF.Sin((p * duration - s) * TwoPi / period) + 1f;
            }
            case Ease.InOutElastic:
            {
                if (period <= 0f) period = duration * (0.3f * 1.5f);
                var s = ElasticShift(ref amplitude, period);
                // Here t runs from -1 to 1: the wave grows up to the midpoint and decays after it,
                // and both branches give 0.5 at t = 0.
                var t = p * 2f - 1f;
                var wave = MathF.Sin((t * duration - s) * TwoPi / period);
                if (t < 0f) return -0.5f * (amplitude * MathF.Pow(2f, 10f * t) * wave);
                return amplitude * MathF.Pow(2f, -10f * t) * wave * 0.5f + 1f;
            }
            // Progress is negative until p passes amplitude / (amplitude + 1); with the default
            // overshoot, p = 0.5 gives about -0.088. An amplitude of 0 leaves a plain cubic.
            case Ease.InBack: return p * p * ((amplitude + 1f) * p - amplitude);
            case Ease.OutBack:
            {
                var t = p - 1f;
                return t * t * ((amplitude + 1f) * t + amplitude) + 1f;
            }
            case Ease.InOutBack:
            {
                // Each half uses an enlarged overshoot: 1.70158 becomes about 2.595.
                var s = amplitude * 1.525f;
                var t = p * 2f;
                if (t < 1f) return 0.5f * (t * t * ((s + 1f) * t - s));
                t -= 2f;
                return 0.5f * (t * t * ((s + 1f) * t + s) + 2f);
            }
            // The in form is the out form mirrored in both time and value.
            case Ease.InBounce: return 1f - OutBounce(1f - p);
            case Ease.OutBounce: return OutBounce(p);
            case Ease.InOutBounce:
                // Each half is a full bounce at half size; p = 0.25 gives (1 - 0.765625) * 0.5,
                // about 0.117.
                return p < 0.5f ? (1f - OutBounce(1f - p * 2f)) * 0.5f : OutBounce(p * 2f - 1f) * 0.5f + 0.5f;
            default:
                // Reached only in mid-leg, since the checks at the top return for any ease at
                // either end.
                throw new ArgumentOutOfRangeException(nameof(ease), ease, "Unknown ease.");
        }
    }

    /// <summary>The phase shift of an elastic wave; amplitudes below 1 are raised to 1.</summary>
    private static float ElasticShift(ref float amplitude, float period)
    {
        // The sine must be able to reach 1 / amplitude, and below 1 Asin would give NaN. The
        // raised amplitude goes back to the caller by ref, to match the quarter-period shift.
        if (amplitude < 1f)
        {
            amplitude = 1f;
            return period / 4f;
        }
        // This shift makes amplitude times the sine equal -1 at time 0, so OutElastic starts at 0
        // whatever the amplitude.
        return period / TwoPi * MathF.Asin(1f / amplitude);
    }

    /// <summary>
    /// Four parabolas that each reach 1 where they meet, with low points of 0.75, 0.9375 and
    /// 0.984375 after the first. Example: p = 0.5 falls in the second, is shifted to about -0.045
    /// and gives 0.765625.
    /// </summary>
    private static float OutBounce(float p)
    {
        if (p < 1f / 2.75f) return 7.5625f * p * p;
        if (p < 2f / 2.75f)
        {
            p -= 1.5f / 2.75f;
            return 7.5625f * p * p + 0.75f;
        }
        if (p < 2.5f / 2.75f)
        {
            p -= 2.25f / 2.75f;
            return 7.5625f * p * p + 0.9375f;
        }
        p -= 2.625f / 2.75f;
        return 7.5625f * p * p + 0.984375f;
    }
}
