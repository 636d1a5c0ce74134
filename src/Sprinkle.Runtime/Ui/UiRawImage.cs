using Sprinkle.Runtime.Assets;
using Sprinkle.Runtime.Core;

namespace Sprinkle.Runtime.Ui;

/// <summary>A picture shown as it is (the native-ad icon and logo).</summary>
public sealed class UiRawImage : Component
{
    public Sprite? Texture { get; set; }
    public Color Color { get; set; } = Color.White;
    public bool RaycastTarget { get; set; } = true;
}
