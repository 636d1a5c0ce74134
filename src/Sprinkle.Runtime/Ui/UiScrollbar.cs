using Sprinkle.Runtime.Core;

namespace Sprinkle.Runtime.Ui;

/// <summary>A scroll position 0..1 (left to right); a scroll view follows it.</summary>
public sealed class UiScrollbar : Component
{
    private float _value;

    public float Value
    {
        get => _value;
        set => _value = Math.Clamp(value, 0f, 1f);
    }
}
