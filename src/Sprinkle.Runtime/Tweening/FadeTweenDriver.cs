using Sprinkle.Runtime.Components;

namespace Sprinkle.Runtime.Tweening;

/// <summary>Tweens only the alpha, so a colour change made meanwhile is kept.</summary>
internal sealed class FadeTweenDriver(SpriteRenderer renderer, float endAlpha) : TweenDriver
{
    private float _start;

    public override void Begin() => _start = renderer.Color.A;

    public override void Apply(float q) => renderer.Color = renderer.Color with { A = Lerp(_start, endAlpha, q) };
}
