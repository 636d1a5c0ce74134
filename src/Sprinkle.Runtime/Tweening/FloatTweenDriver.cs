/*
 * Animates any float through delegates; the getter runs once at Begin, the setter on every Apply.
 */
namespace Sprinkle.Runtime.Tweening;

internal sealed class FloatTweenDriver(Func<float> getter, Action<float> setter, float end) : TweenDriver
{
    private float _start;

    public override void Begin() => _start = getter();

    public override void Apply(float q) => setter(Lerp(_start, end, q));
}
