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

    /// <summary>Who draws it (object and slot), the same from frame to frame while the object lives.</summary>
    public long Key;

    /// <summary>Exactly the same drawing as another item (line points are compared by the caller).</summary>
    public readonly bool SameAs(in DrawItem o) =>
        Kind == o.Kind && ReferenceEquals(Sprite, o.Sprite) && C0 == o.C0 && C1 == o.C1 && C2 == o.C2 && C3 == o.C3
        && Color == o.Color && Fill == o.Fill && FillAmount == o.FillAmount && Clip == o.Clip
        && string.Equals(Text, o.Text, StringComparison.Ordinal) && FontSize == o.FontSize && Align == o.Align
        && Outline == o.Outline && CornerRadius == o.CornerRadius && LineWidth == o.LineWidth
        && LineCount == o.LineCount && FlipX == o.FlipX && Key == o.Key;

    public static long KeyOf(long objectId, int slot) => (objectId << 16) | (uint)(slot & 0xFFFF);
}
