using Sprinkle.Runtime.Assets;
using Sprinkle.Runtime.Core;
using Sprinkle.Runtime.Tweening;

namespace Sprinkle.Runtime.Ui;

/// <summary>An interface picture: sprite (or a plain tinted panel), fill amount, raycast target.</summary>
public sealed class UiImage : Component
{
    private float _fill = 1f;

    public Sprite? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;
    public FillMethod FillMethod { get; set; } = FillMethod.None;
    public bool PreserveAspect { get; set; }
    public bool RaycastTarget { get; set; } = true;

    /// <summary>Corner radius in reference pixels for a sprite-less panel.</summary>
    public float CornerRadius { get; set; }

    public float FillAmount
    {
        get => _fill;
        set => _fill = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Sizes the element to the sprite's own pixel size.</summary>
    public void SetNativeSize()
    {
        if (Sprite is null) return;
        if (GameObject.GetComponent<UiRect>() is { } r) r.SizeDelta = new System.Numerics.Vector2(Sprite.WidthPx, Sprite.HeightPx);
    }

    public Tween TweenFill(float end, float duration) => Tweens.To(this, () => FillAmount, v => FillAmount = v, end, duration);
}
