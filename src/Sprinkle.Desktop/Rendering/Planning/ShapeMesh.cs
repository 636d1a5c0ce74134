using System.Numerics;
using System.Runtime.InteropServices;
using Sprinkle.Runtime.Core;
using Sprinkle.Runtime.Hosting;
using Sprinkle.Runtime.Ui;
using GameColor = Sprinkle.Runtime.Core.Color;

namespace Sprinkle.Desktop.Rendering.Planning;

/// <summary>
/// The triangles of the frame's shapes, four corners a quad: sprites (cut to their fill), and shapes
/// without a texture (rounded panels, lines with round caps and joins) with a one-pixel soft edge
/// from their geometry, so they look smooth without multisampling.
/// </summary>
internal sealed class ShapeMesh
{
    private readonly List<Vertex> _vertices = new();
    private readonly List<Vector2> _outline = new();
    private readonly List<Vector2> _outer = new();

    public Span<Vertex> Vertices => CollectionsMarshal.AsSpan(_vertices);
    public int Count => _vertices.Count;

    public void Clear() => _vertices.Clear();

    /// <summary>
    /// The sprite's quad with its texture window, mirrored, cut to its fill and to the part of the
    /// picture that is not wholly clear (<paramref name="content"/>, fractions of the picture, top
    /// row first; empty: all of it).
    /// </summary>
    public void Sprite(in DrawItem item, RectF content = default)
    {
        var (bl, br, tr, tl) = (item.C0, item.C1, item.C2, item.C3);
        float u0 = 0, u1 = 1, vTop = 0, vBottom = 1;
        if (item.FlipX) (u0, u1) = (u1, u0);
        if (!ApplyFill(item, ref bl, ref br, ref tr, ref tl, ref u0, ref u1, ref vTop, vBottom)) return;
        if (!CutToContent(content, ref bl, ref br, ref tr, ref tl, ref u0, ref u1, ref vTop, ref vBottom)) return;
        var c = Bytes(item.Color);
        Quad(tl, u0, vTop, bl, u0, vBottom, br, u1, vBottom, tr, u1, vTop, c, c, c, c);
    }

    /// <summary>
    /// Cuts a sprite's quad (a parallelogram) and its texture window down to where the window lies
    /// within <paramref name="content"/>: each point left keeps its texture coordinates, and what is
    /// cut away would have drawn only clear texels. False when nothing is left.
    /// </summary>
    public static bool CutToContent(RectF content, ref Vector2 bl, ref Vector2 br, ref Vector2 tr, ref Vector2 tl,
        ref float u0, ref float u1, ref float vTop, ref float vBottom)
    {
        if (!(content.Width > 0 && content.Height > 0)) return true;
        // Only a parallelogram keeps its texture coordinates when cut this way.
        if (Vector2.DistanceSquared(bl + tr, tl + br) > 1e-4f) return true;
        if (!Within(content.X, content.XMax, u0, u1, out var s0, out var s1) || !Within(content.Y, content.YMax, vTop, vBottom, out var t0, out var t1)) return false;
        if (s0 <= 0 && s1 >= 1 && t0 <= 0 && t1 >= 1) return true;
        var origin = tl;
        var across = tr - tl;
        var down = bl - tl;
        tl = origin + across * s0 + down * t0;
        tr = origin + across * s1 + down * t0;
        bl = origin + across * s0 + down * t1;
        br = origin + across * s1 + down * t1;
        (u0, u1) = (u0 + (u1 - u0) * s0, u0 + (u1 - u0) * s1);
        (vTop, vBottom) = (vTop + (vBottom - vTop) * t0, vTop + (vBottom - vTop) * t1);
        return true;
    }

    /// <summary>The part s0..s1 of 0..1 where a + (b − a)·s lies between lo and hi; false when none.</summary>
    private static bool Within(float lo, float hi, float a, float b, out float s0, out float s1)
    {
        var d = b - a;
        if (MathF.Abs(d) < 1e-9f)
        {
            (s0, s1) = (0, 1);
            return a >= lo && a <= hi;
        }
        var sa = (lo - a) / d;
        var sb = (hi - a) / d;
        s0 = MathF.Max(0, MathF.Min(sa, sb));
        s1 = MathF.Min(1, MathF.Max(sa, sb));
        return s1 > s0;
    }

    /// <summary>Cuts the quad (and its texture window) down to the filled part; false when nothing is left.</summary>
    public static bool ApplyFill(in DrawItem item, ref Vector2 bl, ref Vector2 br, ref Vector2 tr, ref Vector2 tl,
        ref float u0, ref float u1, ref float vTop, float vBottom)
    {
        if (item.Fill == FillMethod.None) return true;
        var a = Math.Clamp(item.FillAmount, 0f, 1f);
        if (a <= 0f) return false;
        if (item.Fill == FillMethod.Horizontal)
        {
            br = Vector2.Lerp(bl, br, a);
            tr = Vector2.Lerp(tl, tr, a);
            u1 = u0 + (u1 - u0) * a;
        }
        else
        {
            tl = Vector2.Lerp(bl, tl, a);
            tr = Vector2.Lerp(br, tr, a);
            vTop = vBottom + (vTop - vBottom) * a;
        }
        return true;
    }

    /// <summary>A plain or rounded panel (cut to its fill), solid to half a pixel inside its edge and fading to nothing half a pixel out.</summary>
    public void Panel(in DrawItem item)
    {
        var (bl, br, tr, tl) = (item.C0, item.C1, item.C2, item.C3);
        float u0 = 0, u1 = 1, vTop = 0;
        if (!ApplyFill(item, ref bl, ref br, ref tr, ref tl, ref u0, ref u1, ref vTop, 1)) return;
        var c = Bytes(item.Color);
        var across = br - bl;
        var up = tl - bl;
        var w = across.Length();
        var h = up.Length();
        var r = MathF.Min(item.CornerRadius, MathF.Min(w, h) / 2);
        if (r < 1f || w < 2 || h < 2)
        {
            Quad(tl, 0, 0, bl, 0, 0, br, 0, 0, tr, 0, 0, c, c, c, c);
            return;
        }
        var ex = across / w;
        var ey = up / h;
        // The solid shape half a pixel in, fading to nothing half a pixel out.
        RoundedOutline(_outline, 0.5f, 0.5f, w - 1, h - 1, r - 0.5f);
        RoundedOutline(_outer, -0.5f, -0.5f, w + 1, h + 1, r + 0.5f);
        var centre = bl + across / 2 + up / 2;
        var clear = c with { A = 0 };
        var n = _outline.Count;
        for (var i = 0; i < n; i++)
        {
            var j = i + 1 == n ? 0 : i + 1;
            var a = bl + ex * _outline[i].X + ey * _outline[i].Y;
            var b = bl + ex * _outline[j].X + ey * _outline[j].Y;
            var oa = bl + ex * _outer[i].X + ey * _outer[i].Y;
            var ob = bl + ex * _outer[j].X + ey * _outer[j].Y;
            Tri(centre, a, b, c, c, c);
            Quad(a, 0, 0, oa, 0, 0, ob, 0, 0, b, 0, 0, c, clear, clear, c);
        }
    }

    /// <summary>A rounded rectangle's outline in its own frame: x along the bottom edge, y up the left edge.</summary>
    private static void RoundedOutline(List<Vector2> into, float x, float y, float w, float h, float r)
    {
        into.Clear();
        r = MathF.Max(0, r);
        var steps = Math.Clamp((int)MathF.Ceiling(r / 3f), 4, 16);
        Corner(x + w - r, y + r, -90f);
        Corner(x + w - r, y + h - r, 0f);
        Corner(x + r, y + h - r, 90f);
        Corner(x + r, y + r, 180f);

        void Corner(float cx, float cy, float startDeg)
        {
            for (var i = 0; i <= steps; i++)
            {
                var t = (startDeg + 90f * i / steps) * MathF.PI / 180f;
                into.Add(new Vector2(cx + MathF.Cos(t) * r, cy + MathF.Sin(t) * r));
            }
        }
    }

    /// <summary>A stroke through the points with round caps and round joins, soft at its edges.</summary>
    public void Line(in DrawItem item, List<Vector2> points)
    {
        if (item.LineCount < 2 || !(item.LineWidth > 0)) return;
        var width = item.LineWidth;
        var c = Bytes(item.Color);
        // Thinner than a pixel: a pixel wide, fainter.
        if (width < 1) c.A = (byte)(c.A * width);
        var half = MathF.Max(width, 1f) / 2;
        var core = half - 0.5f;
        var outer = half + 0.5f;
        var clear = c with { A = 0 };
        var end = item.LineStart + item.LineCount;
        for (var i = item.LineStart; i < end - 1; i++)
        {
            var p = points[i];
            var q = points[i + 1];
            var d = q - p;
            var len = d.Length();
            if (len < 1e-4f) continue;
            var n = new Vector2(-d.Y, d.X) / len;
            var pc1 = p + n * core; var qc1 = q + n * core;
            var pc2 = p - n * core; var qc2 = q - n * core;
            var po1 = p + n * outer; var qo1 = q + n * outer;
            var po2 = p - n * outer; var qo2 = q - n * outer;
            if (core > 0) Quad(pc1, 0, 0, pc2, 0, 0, qc2, 0, 0, qc1, 0, 0, c, c, c, c);
            Quad(pc1, 0, 0, po1, 0, 0, qo1, 0, 0, qc1, 0, 0, c, clear, clear, c);
            Quad(pc2, 0, 0, qc2, 0, 0, qo2, 0, 0, po2, 0, 0, c, c, clear, clear);
        }
        // Every point gets a round dot: the caps at the ends, the joins between.
        var steps = Math.Clamp((int)MathF.Ceiling(MathF.Tau * outer / 2.5f), 8, 64);
        for (var i = item.LineStart; i < end; i++) Dot(points[i], core, outer, steps, c, clear);
    }

    private void Dot(Vector2 centre, float core, float outer, int steps, Bytes4 c, Bytes4 clear)
    {
        var prev = new Vector2(1, 0);
        for (var s = 1; s <= steps; s++)
        {
            var t = MathF.Tau * s / steps;
            var next = new Vector2(MathF.Cos(t), MathF.Sin(t));
            var a = centre + prev * core;
            var b = centre + next * core;
            if (core > 0) Tri(centre, a, b, c, c, c);
            var oa = centre + prev * outer;
            var ob = centre + next * outer;
            Quad(a, 0, 0, oa, 0, 0, ob, 0, 0, b, 0, 0, c, clear, clear, c);
            prev = next;
        }
    }

    /// <summary>Four corners in turn; the batch draws them as two triangles (first, second, third) and (first, third, fourth).</summary>
    private void Quad(Vector2 a, float ua, float va, Vector2 b, float ub, float vb, Vector2 d, float ud, float vd, Vector2 e, float ue, float ve,
        Bytes4 ca, Bytes4 cb, Bytes4 cd, Bytes4 ce)
    {
        _vertices.Add(V(a, ua, va, ca));
        _vertices.Add(V(b, ub, vb, cb));
        _vertices.Add(V(d, ud, vd, cd));
        _vertices.Add(V(e, ue, ve, ce));
    }

    /// <summary>An untextured triangle, as a quad with its last corner twice.</summary>
    private void Tri(Vector2 a, Vector2 b, Vector2 d, Bytes4 ca, Bytes4 cb, Bytes4 cd) =>
        Quad(a, 0, 0, b, 0, 0, d, 0, 0, d, 0, 0, ca, cb, cd, cd);

    private static Vertex V(Vector2 p, float u, float v, Bytes4 c) =>
        new() { X = p.X, Y = p.Y, U = u, V = v, R = c.R, G = c.G, B = c.B, A = c.A };

    private static Bytes4 Bytes(GameColor c) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    private static byte Byte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    private record struct Bytes4(byte R, byte G, byte B, byte A);
}
