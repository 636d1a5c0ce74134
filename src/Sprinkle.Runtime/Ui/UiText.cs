using Sprinkle.Runtime.Core;

namespace Sprinkle.Runtime.Ui;

/// <summary>A line or a few lines of text in the element's rectangle.</summary>
public sealed class UiText : Component
{
    public string Text { get; set; } = "";
    public float FontSize { get; set; } = 48;
    public Color Color { get; set; } = Color.Black;
    public TextAlign Align { get; set; } = TextAlign.Center;
    public Color? Outline { get; set; }
    public bool RaycastTarget { get; set; }
}
