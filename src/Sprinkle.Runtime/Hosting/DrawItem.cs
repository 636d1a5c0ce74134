using System.Numerics;
using Sprinkle.Runtime.Assets;
using Sprinkle.Runtime.Core;
using Sprinkle.Runtime.Ui;

namespace Sprinkle.Runtime.Hosting;

/// <summary>
/// One thing to draw, already in screen pixels: a textured quad (corners bottom-left,
/// bottom-right, top-right, top-left of the sprite), a plain panel, a text, or a line strip.
/// </summary>
public struct DrawItem
{
    public DrawKind Kind;
    public Sprite? Sprite;
    public Vector2 C0, C1, C2, C3;
    public Color Color;
    public FillMethod Fill;
    public float FillAmount;
    public RectF? Clip;
    public string? Text;
    public float FontSize;
    public TextAlign Align;
    public Color? Outline;
    public float CornerRadius;
    public float LineWidth;
    public int LineStart;
    public int LineCount;
    public bool FlipX;
}
