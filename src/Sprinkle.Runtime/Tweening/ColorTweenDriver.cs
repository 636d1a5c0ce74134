/*
 * Blends a sprite's whole colour, alpha included, from the one read at Begin, and lands exactly on
 * the end colour.
 */
using Sprinkle.Runtime.Components;
using Sprinkle.Runtime.Core;

namespace Sprinkle.Runtime.Tweening;

internal sealed class ColorTweenDriver(SpriteRenderer renderer, Color end) : TweenDriver
{
    private Color _start;

    public override void Begin() => _start = renderer.Color;

    public override void Apply(float q) => renderer.Color = q == 1f ? end : Color.Lerp(_start, end, q);
}
