using System.Numerics;
using Sprinkle.Runtime.Assets;
using Sprinkle.Runtime.Core;

namespace Sprinkle.Runtime.Components;

/// <summary>Draws a sprite centred on its object, tinted, in draw order (higher on top).</summary>
public sealed class SpriteRenderer : Component
{
    public Sprite? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;
    public int Order { get; set; }
    public bool FlipX { get; set; }

    /// <summary>Corners of the sprite's quad in world space (counter-clockwise from bottom-left).</summary>
    public Vector2[] WorldCorners()
    {
        WorldCorners(out var bl, out var br, out var tr, out var tl);
        return [bl, br, tr, tl];
    }

    /// <summary>The corners without allocating.</summary>
    public void WorldCorners(out Vector2 bl, out Vector2 br, out Vector2 tr, out Vector2 tl) =>
        Corners(GameObject.WorldMatrix, out bl, out br, out tr, out tl);

    /// <summary>The corners as the quad is drawn, with the draw-only scales (<see cref="GameObject.DrawScale"/>).</summary>
    public void DrawCorners(out Vector2 bl, out Vector2 br, out Vector2 tr, out Vector2 tl) =>
        Corners(GameObject.DrawMatrix, out bl, out br, out tr, out tl);

    private void Corners(Matrix3x2 m, out Vector2 bl, out Vector2 br, out Vector2 tr, out Vector2 tl)
    {
        var size = Sprite?.Size ?? Vector2.Zero;
        var hx = size.X / 2;
        var hy = size.Y / 2;
        bl = Vector2.Transform(new Vector2(-hx, -hy), m);
        br = Vector2.Transform(new Vector2(hx, -hy), m);
        tr = Vector2.Transform(new Vector2(hx, hy), m);
        tl = Vector2.Transform(new Vector2(-hx, hy), m);
    }

    /// <summary>World-space axis-aligned bounds of the drawn sprite.</summary>
    public RectF Bounds
    {
        get
        {
            var c = WorldCorners();
            var minX = MathF.Min(MathF.Min(c[0].X, c[1].X), MathF.Min(c[2].X, c[3].X));
            var maxX = MathF.Max(MathF.Max(c[0].X, c[1].X), MathF.Max(c[2].X, c[3].X));
            var minY = MathF.Min(MathF.Min(c[0].Y, c[1].Y), MathF.Min(c[2].Y, c[3].Y));
            var maxY = MathF.Max(MathF.Max(c[0].Y, c[1].Y), MathF.Max(c[2].Y, c[3].Y));
            return new RectF(minX, minY, maxX - minX, maxY - minY);
        }
    }

    /// <summary>
    /// World-space axis-aligned bounds of what the sprite draws: the picture's drawn box where it
    /// names one (a picture in a frame shared with others), else the whole picture as <see cref="Bounds"/>.
    /// </summary>
    public RectF DrawnBounds
    {
        get
        {
            if (Sprite is not { DrawnPx: { } d } sprite) return Bounds;
            var w = sprite.WidthPx;
            var h = sprite.HeightPx;
            var x0 = (d.X - w / 2) / Sprite.PixelsPerUnit;
            var x1 = (d.XMax - w / 2) / Sprite.PixelsPerUnit;
            if (FlipX) (x0, x1) = (-x1, -x0);
            var y0 = (h / 2 - d.YMax) / Sprite.PixelsPerUnit;
            var y1 = (h / 2 - d.Y) / Sprite.PixelsPerUnit;
            var m = GameObject.WorldMatrix;
            var a = Vector2.Transform(new Vector2(x0, y0), m);
            var b = Vector2.Transform(new Vector2(x1, y0), m);
            var c = Vector2.Transform(new Vector2(x1, y1), m);
            var e = Vector2.Transform(new Vector2(x0, y1), m);
            var minX = MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, e.X));
            var maxX = MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, e.X));
            var minY = MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, e.Y));
            var maxY = MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, e.Y));
            return new RectF(minX, minY, maxX - minX, maxY - minY);
        }
    }

    /// <summary>Visible to the player: enabled, active and not fully transparent.</summary>
    public bool IsVisible => IsActiveAndEnabled && Sprite is not null && Color.A > 0.001f;
}
