using System.Numerics;
using Sprinkle.Runtime.Core;
using Sprinkle.Runtime.Hosting;

namespace Sprinkle.Desktop.Rendering.Planning;

/// <summary>Where a draw item lies on screen, and the rectangle sums the frame plan needs.</summary>
internal static class ItemGeometry
{
    /// <summary>Bounds are grown by this much: an item's soft edge and rounding may reach past its corners.</summary>
    private const float OverlapMargin = 2f;

    /// <summary>Where an item may put pixels, a little generously; a sprite only where its picture is not clear (<paramref name="content"/>, as its texture has it).</summary>
    public static RectF Bounds(in DrawItem it, RenderList list, RectF content = default)
    {
        RectF b;
        if (it.Kind == DrawKind.Line)
        {
            float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
            var points = list.LinePoints;
            for (var i = it.LineStart; i < it.LineStart + it.LineCount; i++)
            {
                var p = points[i];
                minX = MathF.Min(minX, p.X);
                maxX = MathF.Max(maxX, p.X);
                minY = MathF.Min(minY, p.Y);
                maxY = MathF.Max(maxY, p.Y);
            }
            var h = MathF.Max(it.LineWidth, 1) / 2 + 1;
            b = new RectF(minX - h, minY - h, maxX - minX + 2 * h, maxY - minY + 2 * h);
        }
        else if (it.Kind is DrawKind.Sprite or DrawKind.Particle && it.Sprite is not null && content.Width > 0 && content.Height > 0)
        {
            var (bl, br, tr, tl) = (it.C0, it.C1, it.C2, it.C3);
            float u0 = 0, u1 = 1, vTop = 0, vBottom = 1;
            if (it.FlipX) (u0, u1) = (u1, u0);
            if (!ShapeMesh.CutToContent(content, ref bl, ref br, ref tr, ref tl, ref u0, ref u1, ref vTop, ref vBottom)) return default;
            b = CornerBounds(bl, br, tr, tl);
        }
        else
        {
            b = CornerBounds(it);
            // Text may spill over its box (long words, the outline).
            if (it.Kind == DrawKind.Text) b = Grow(b, it.FontSize);
        }
        b = Grow(b, OverlapMargin);
        return it.Clip is { } c ? b.Intersect(c) : b;
    }

    /// <summary>The box round the item's four corners.</summary>
    public static RectF CornerBounds(in DrawItem it) => CornerBounds(it.C0, it.C1, it.C2, it.C3);

    private static RectF CornerBounds(Vector2 c0, Vector2 c1, Vector2 c2, Vector2 c3)
    {
        var minX = MathF.Min(MathF.Min(c0.X, c1.X), MathF.Min(c2.X, c3.X));
        var maxX = MathF.Max(MathF.Max(c0.X, c1.X), MathF.Max(c2.X, c3.X));
        var minY = MathF.Min(MathF.Min(c0.Y, c1.Y), MathF.Min(c2.Y, c3.Y));
        var maxY = MathF.Max(MathF.Max(c0.Y, c1.Y), MathF.Max(c2.Y, c3.Y));
        return new RectF(minX, minY, maxX - minX, maxY - minY);
    }

    /// <summary>The item's corners make a rectangle with the screen's axes, upright or turned a quarter.</summary>
    public static bool IsAxisAligned(in DrawItem it)
    {
        const float e = 0.01f;
        var horizontal = MathF.Abs(it.C0.Y - it.C1.Y) < e && MathF.Abs(it.C3.Y - it.C2.Y) < e && MathF.Abs(it.C0.X - it.C3.X) < e && MathF.Abs(it.C1.X - it.C2.X) < e;
        var turned = MathF.Abs(it.C0.X - it.C1.X) < e && MathF.Abs(it.C3.X - it.C2.X) < e && MathF.Abs(it.C0.Y - it.C3.Y) < e && MathF.Abs(it.C1.Y - it.C2.Y) < e;
        return horizontal || turned;
    }

    /// <summary>The item's corners span the whole screen.</summary>
    public static bool CoversScreen(in DrawItem it, int width, int height)
    {
        var b = CornerBounds(it);
        return b.X <= 0 && b.Y <= 0 && b.XMax >= width && b.YMax >= height;
    }

    public static bool Intersects(RectF a, RectF b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;

    public static RectF Union(RectF a, RectF b)
    {
        var x0 = MathF.Min(a.X, b.X);
        var y0 = MathF.Min(a.Y, b.Y);
        return new RectF(x0, y0, MathF.Max(a.XMax, b.XMax) - x0, MathF.Max(a.YMax, b.YMax) - y0);
    }

    private static RectF Grow(RectF r, float by) => new(r.X - by, r.Y - by, r.Width + 2 * by, r.Height + 2 * by);
}
