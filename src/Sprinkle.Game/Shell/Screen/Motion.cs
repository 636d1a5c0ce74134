using Sprinkle.Runtime.Core;
using Sprinkle.Runtime.Tweening;

namespace Sprinkle.Game.Shell.Screen;

/// <summary>
/// How much the endless invitations move: the guide arrow's bob, the pulse of the next item, the
/// wobble of a button. With reduced motion (a setting of the player, --reduced-motion or the prefs
/// key "ReducedMotion") they move less and twice as slowly, with a soft ease; what is usable and
/// when stays the same.
/// </summary>
public static class Motion
{
    public const string PrefsKey = "ReducedMotion";

    public static bool Reduced(Engine engine) => engine.Device.ReducedMotion;

    /// <summary>A movement of <paramref name="distance"/> over <paramref name="seconds"/>, calmer when asked.</summary>
    public static (float Distance, float Seconds) Swing(Engine engine, float distance, float seconds, float calmDistance) =>
        Reduced(engine) ? (calmDistance, seconds * 2) : (distance, seconds);

    /// <summary>The ease of an endless movement: its own, or a soft one with reduced motion.</summary>
    public static Tween Ease(Engine engine, Tween tween, Ease ease, float amplitude = 0, float period = 0) =>
        Reduced(engine) ? tween.SetEase(Runtime.Tweening.Ease.InOutSine) : tween.SetEase(ease, amplitude, period);
}
