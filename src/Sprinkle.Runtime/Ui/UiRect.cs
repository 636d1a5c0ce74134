using System.Numerics;
using Sprinkle.Runtime.Core;

namespace Sprinkle.Runtime.Ui;

/// <summary>
/// An anchored rectangle in reference pixels (y up). The pivot sits at
/// lerp(anchorMin, anchorMax, pivot) of the parent's rectangle plus AnchoredPosition; the size is
/// the anchors' span plus SizeDelta. The object's local scale and rotation apply about the pivot.
/// </summary>
public sealed class UiRect : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchoredPosition { get; set; }
    public Vector2 SizeDelta { get; set; } = new(100, 100);

    /// <summary>Stretches to fill the parent.</summary>
    public void Stretch()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SizeDelta = Vector2.Zero;
        AnchoredPosition = Vector2.Zero;
    }

    /// <summary>The rectangle in this element's own frame (origin at the pivot).</summary>
    public RectF LocalRect(Camera cam)
    {
        var size = Size(cam);
        return new RectF(-Pivot.X * size.X, -Pivot.Y * size.Y, size.X, size.Y);
    }

    public Vector2 Size(Camera cam)
    {
        var parent = ParentRect(cam);
        return (AnchorMax - AnchorMin) * new Vector2(parent.Width, parent.Height) + SizeDelta;
    }

    private RectF ParentRect(Camera cam)
    {
        var parentRect = GameObject.Parent?.GetComponent<UiRect>();
        if (parentRect is not null && GameObject.GetComponent<Canvas>() is null) return parentRect.LocalRect(cam);
        var w = Canvas.ReferenceWidth(cam);
        var h = Canvas.ReferenceHeightOf(cam);
        return new RectF(-w / 2, -h / 2, w, h);
    }

    /// <summary>Where the pivot sits in the parent's frame.</summary>
    public Vector2 PivotInParent(Camera cam)
    {
        var p = ParentRect(cam);
        var aMin = new Vector2(p.X + AnchorMin.X * p.Width, p.Y + AnchorMin.Y * p.Height);
        var aMax = new Vector2(p.X + AnchorMax.X * p.Width, p.Y + AnchorMax.Y * p.Height);
        return aMin + (aMax - aMin) * Pivot + AnchoredPosition;
    }

    /// <summary>This element's frame to canvas space (reference pixels, origin at the screen centre).</summary>
    public Matrix3x2 CanvasMatrix(Camera cam)
    {
        var o = GameObject;
        var local = Matrix3x2.CreateScale(o.LocalScale.X, o.LocalScale.Y)
            * Matrix3x2.CreateRotation(o.LocalRotation * MathF.PI / 180f)
            * Matrix3x2.CreateTranslation(PivotInParent(cam));
        if (o.GetComponent<Canvas>() is not null) return local;
        var parent = o.Parent?.GetComponent<UiRect>();
        return parent is null ? local : local * parent.CanvasMatrix(cam);
    }

    /// <summary>Canvas space to screen pixels (origin top-left, y down).</summary>
    public static Vector2 CanvasToScreen(Camera cam, Vector2 p)
    {
        var s = Canvas.Scale(cam);
        return new Vector2(cam.ScreenWidth / 2f + p.X * s, cam.ScreenHeight / 2f - p.Y * s);
    }

    public static Vector2 ScreenToCanvas(Camera cam, Vector2 screen)
    {
        var s = Canvas.Scale(cam);
        return new Vector2((screen.X - cam.ScreenWidth / 2f) / s, (cam.ScreenHeight / 2f - screen.Y) / s);
    }

    /// <summary>The four corners on screen (bottom-left, bottom-right, top-right, top-left).</summary>
    public Vector2[] ScreenCorners(Camera cam)
    {
        ScreenCorners(cam, out var bl, out var br, out var tr, out var tl);
        return [bl, br, tr, tl];
    }

    /// <summary>The four corners on screen, without allocating.</summary>
    public void ScreenCorners(Camera cam, out Vector2 bl, out Vector2 br, out Vector2 tr, out Vector2 tl)
    {
        var r = LocalRect(cam);
        var m = CanvasMatrix(cam);
        bl = CanvasToScreen(cam, Vector2.Transform(new Vector2(r.X, r.Y), m));
        br = CanvasToScreen(cam, Vector2.Transform(new Vector2(r.XMax, r.Y), m));
        tr = CanvasToScreen(cam, Vector2.Transform(new Vector2(r.XMax, r.YMax), m));
        tl = CanvasToScreen(cam, Vector2.Transform(new Vector2(r.X, r.YMax), m));
    }

    /// <summary>The screen-space centre of the rectangle.</summary>
    public Vector2 ScreenCenter(Camera cam)
    {
        var r = LocalRect(cam);
        return CanvasToScreen(cam, Vector2.Transform(new Vector2(r.CenterX, r.CenterY), CanvasMatrix(cam)));
    }

    public bool ContainsScreenPoint(Camera cam, Vector2 screen)
    {
        if (!Matrix3x2.Invert(CanvasMatrix(cam), out var inv)) return false;
        var p = Vector2.Transform(ScreenToCanvas(cam, screen), inv);
        return LocalRect(cam).Contains(p.X, p.Y);
    }

    /// <summary>Axis-aligned screen bounds (for masks).</summary>
    public RectF ScreenBounds(Camera cam)
    {
        ScreenCorners(cam, out var a, out var b, out var c, out var d);
        var minX = MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X));
        var maxX = MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X));
        var minY = MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y));
        var maxY = MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y));
        return new RectF(minX, minY, maxX - minX, maxY - minY);
    }
}
