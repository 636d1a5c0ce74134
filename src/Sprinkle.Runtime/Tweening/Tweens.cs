using System.Numerics;
using Sprinkle.Runtime.Core;

namespace Sprinkle.Runtime.Tweening;

/// <summary>Tweens of any value reached through a getter and a setter.</summary>
public static class Tweens
{
    /// <summary>Tweens a float from its value at start to <paramref name="end"/>.</summary>
    public static Tween To(object target, Func<float> getter, Action<float> setter, float end, float duration) =>
        Run(new Tween(target, duration, new FloatTweenDriver(getter, setter, end)));

    /// <summary>Tweens a vector from its value at start to <paramref name="end"/>.</summary>
    public static Tween To(object target, Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        Run(new Tween(target, duration, new Vector3TweenDriver(getter, setter, end)));

    /// <summary>Hands the tween to the engine of its target object; for any other target the caller adds it to a manager.</summary>
    internal static Tween Run(Tween tween)
    {
        var engine = tween.Target switch
        {
            GameObject o => o.Engine,
            Component c => c.GameObject?.Engine,
            _ => null,
        };
        engine?.Tweens.Add(tween);
        return tween;
    }
}
