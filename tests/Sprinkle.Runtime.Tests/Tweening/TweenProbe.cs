using Sprinkle.Runtime.Tweening;

namespace Sprinkle.Runtime.Tests.Tweening;

/// <summary>A plain value to tween, with a manager of its own to drive it.</summary>
internal sealed class TweenProbe
{
    public TweenManager Manager { get; } = new();
    public float Value { get; set; }
    public int Completions { get; private set; }

    /// <summary>A linear tween of <see cref="Value"/> that counts its completions.</summary>
    public Tween Linear(float end, float duration) =>
        Add(Tweens.To(this, () => Value, v => Value = v, end, duration).SetEase(Ease.Linear).OnComplete(() => Completions++));

    public Tween Add(Tween tween)
    {
        Manager.Add(tween);
        return tween;
    }

    public void Step(float dt) => Manager.Update(dt, dt);
}
