/*
 * Builds triangles for sprites, panels and lines and compares their vertices with extents worked
 * out by hand, then checks how a sprite is trimmed to the part of its picture that has content.
 * The first theory sends each shape to the mesh call for its kind and reduces the vertices to one
 * extent. The second builds the same sprite twice, whole and trimmed, and measures the trimmed
 * quad's position, texture coordinates and area against the whole one.
 */
using System.Numerics;
using Sprinkle.Desktop.Rendering;
using Sprinkle.Desktop.Rendering.Planning;
using Sprinkle.Runtime.Core;
using Sprinkle.Runtime.Hosting;
using Sprinkle.Runtime.Ui;
using static Sprinkle.Desktop.Tests.Rendering.Planning.PlanItems;

namespace Sprinkle.Desktop.Tests.Rendering.Planning;

/// <summary>Each shape's triangles reach where it is drawn (with its soft edge), no further, with the texture window and alpha it needs.</summary>
public sealed class ShapeMeshTests
{
    /// <summary>
    /// Spans x 10 to 110 and y 20 to 70, from which the extents below follow: half filled across
    /// ends at 10 + 50 = 60, and a quarter filled up starts at 70 − 12.5 = 57.5, with v at 0.75.
    /// </summary>
    private static readonly DrawItem Card = Sprite(1, 10, 20, 100, 50);
    private static readonly DrawItem Board = Quad(1, 10, 20, 100, 50);

    /// <summary>The vertices' extent: x, y, the first corner's u (top-left), the least v and the alphas.</summary>
    public readonly record struct Extent(float MinX, float MaxX, float MinY, float MaxY, float FirstU, float MinV, byte MinA, byte MaxA);

    /// <summary>A shape, its vertex count (−1: any), and the extent of its vertices.</summary>
    public static TheoryData<string, Func<RenderList, DrawItem>, int, Extent?> Shapes => new()
    {
        { "a sprite", _ => Card, 4, new(10, 110, 20, 70, 0, 0, 255, 255) },
        { "a mirrored sprite", _ => Card with { FlipX = true }, 4, new(10, 110, 20, 70, 1, 0, 255, 255) },
        { "a sprite half filled across", _ => Card with { Fill = FillMethod.Horizontal, FillAmount = 0.5f }, 4, new(10, 60, 20, 70, 0, 0, 255, 255) },
        { "a sprite filled up a quarter", _ => Card with { Fill = FillMethod.Vertical, FillAmount = 0.25f }, 4, new(10, 110, 57.5f, 70, 0, 0.75f, 255, 255) },
        { "a sprite filled past the top", _ => Card with { Fill = FillMethod.Vertical, FillAmount = 3 }, 4, new(10, 110, 20, 70, 0, 0, 255, 255) },
        { "a sprite not filled at all", _ => Card with { Fill = FillMethod.Horizontal, FillAmount = 0 }, 0, null },
        { "a faded sprite", _ => Card with { Color = new Color(1, 1, 1, 0.5f) }, 4, new(10, 110, 20, 70, 0, 0, 128, 128) },
        { "a square panel", _ => Board, 4, new(10, 110, 20, 70, 0, 0, 255, 255) },
        { "a rounded panel, soft half a pixel out", _ => Board with { CornerRadius = 10 }, -1, new(9.5f, 110.5f, 19.5f, 70.5f, 0, 0, 0, 255) },
        { "a rounded panel half filled", _ => Board with { CornerRadius = 10, Fill = FillMethod.Horizontal, FillAmount = 0.5f }, -1, new(9.5f, 60.5f, 19.5f, 70.5f, 0, 0, 0, 255) },
        { "a line, capped half its width past its ends", l => Line(l, 5, 8, new Vector2(100, 100), new Vector2(200, 100)), -1, new(95.5f, 204.5f, 95.5f, 104.5f, 0, 0, 0, 255) },
        { "a line thinner than a pixel: a pixel wide, fainter", l => Line(l, 5, 0.5f, new Vector2(100, 100), new Vector2(200, 100)), -1, new(99, 201, 99, 101, 0, 0, 0, 127) },
        { "a line of one point", l => Line(l, 5, 8, new Vector2(100, 100)), 0, null },
        { "a line of no width", l => Line(l, 5, 0, new Vector2(100, 100), new Vector2(200, 100)), 0, null },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void A_shapes_triangles_cover_it_and_its_soft_edge(string name, Func<RenderList, DrawItem> make, int count, Extent? extent)
    {
        // A line holds only a start and a count into its list's points, so the item and the mesh
        // call below must use the same list.
        var list = new RenderList();
        var item = make(list);
        var mesh = new ShapeMesh();
        switch (item.Kind)
        {
            case DrawKind.Sprite: mesh.Sprite(item); break;
            case DrawKind.Panel: mesh.Panel(item); break;
            default: mesh.Line(item, list.LinePoints); break;
        }
        var v = mesh.Vertices.ToArray();
        if (count >= 0) Assert.True(count == v.Length, $"{name}: {v.Length} vertices");
        // Quads of four corners each.
        Assert.Equal(0, v.Length % 4);
        // The shapes without an extent are those expected to give no vertices, and Min and Max
        // would throw on an empty array.
        if (extent is not { } e) return;
        // The first vertex must be the top-left corner for its u to tell mirroring: it is 0 for
        // the plain sprite and 1 for the mirrored one, while the least u is 0 in both.
        var got = new Extent(v.Min(p => p.X), v.Max(p => p.X), v.Min(p => p.Y), v.Max(p => p.Y), v[0].U, v.Min(p => p.V), v.Min(p => p.A), v.Max(p => p.A));
        Assert.True(Near(e, got), $"{name}: {got}");
    }

    /// <summary>A picture clear outside its middle part: a sprite, and the share of its quad (cut to its fill) left.</summary>
    public static TheoryData<string, DrawItem, float> CutSprites => new()
    {
        { "upright", Card, 0.5f * 0.3f },
        { "mirrored", Card with { FlipX = true }, 0.5f * 0.3f },
        { "half filled across, the fill ending inside the content", Card with { Fill = FillMethod.Horizontal, FillAmount = 0.5f }, 0.6f * 0.3f },
        { "turned and stretched", Turned(Card, 0.4f, new Vector2(1.5f, 0.8f)), 0.5f * 0.3f },
        { "filled up only where the picture is clear", Card with { Fill = FillMethod.Vertical, FillAmount = 0.2f }, 0 },
    };

    /// <summary>
    /// The content runs over u 0.2 to 0.7 and v 0.1 to 0.4, so 0.5 × 0.3 of an unfilled quad
    /// remains. Filled half across, the quad ends at u 0.5 and keeps 0.3 of its 0.5, hence 0.6;
    /// filled up a fifth, it starts at v 0.8, below the content, and nothing is left.
    /// </summary>
    private static readonly RectF Middle = new(0.2f, 0.1f, 0.5f, 0.3f);

    private static DrawItem Turned(DrawItem it, float turn, Vector2 stretch)
    {
        // The factors apply from left to right, so the stretch comes first and the corners stay
        // square; turning first would shear the rectangle.
        var m = Matrix3x2.CreateScale(stretch) * Matrix3x2.CreateRotation(turn) * Matrix3x2.CreateTranslation(200, 100);
        return it with { C0 = Vector2.Transform(it.C0, m), C1 = Vector2.Transform(it.C1, m), C2 = Vector2.Transform(it.C2, m), C3 = Vector2.Transform(it.C3, m) };
    }

    [Theory]
    [MemberData(nameof(CutSprites))]
    public void A_sprite_is_cut_to_where_its_picture_is_not_clear_and_each_point_keeps_its_texture_coordinates(string name, DrawItem item, float share)
    {
        var whole = new ShapeMesh();
        whole.Sprite(item);
        var cut = new ShapeMesh();
        cut.Sprite(item, Middle);
        var w = whole.Vertices.ToArray();
        var c = cut.Vertices.ToArray();
        if (share == 0)
        {
            Assert.Empty(c);
            return;
        }
        Assert.Equal(4, c.Length);
        // The whole quad's texture mapping (top-left, bottom-left, bottom-right, top-right), solved at each cut corner.
        var origin = new Vector2(w[0].X, w[0].Y);
        // Corners 3 and 1 end the two edges that leave corner 0, so a point is origin + s · across
        // + t · down, and the cross products below solve for s and t however the quad is turned.
        var across = new Vector2(w[3].X, w[3].Y) - origin;
        var down = new Vector2(w[1].X, w[1].Y) - origin;
        var det = across.X * down.Y - across.Y * down.X;
        foreach (var v in c)
        {
            var p = new Vector2(v.X, v.Y) - origin;
            var s = (p.X * down.Y - p.Y * down.X) / det;
            var t = (across.X * p.Y - across.Y * p.X) / det;
            Assert.True(s is > -1e-4f and < 1 + 1e-4f && t is > -1e-4f and < 1 + 1e-4f, $"{name}: a corner outside the whole quad");
            // Taking u along the top edge and v down the left one means a mirrored sprite, whose u
            // falls from 1 to 0 as s grows, needs no case of its own.
            Assert.Equal(w[0].U + (w[3].U - w[0].U) * s, v.U, 3);
            Assert.Equal(w[0].V + (w[1].V - w[0].V) * t, v.V, 3);
            Assert.InRange(v.U, Middle.X - 1e-4f, Middle.XMax + 1e-4f);
            Assert.InRange(v.V, Middle.Y - 1e-4f, Middle.YMax + 1e-4f);
        }
        // The quad is a parallelogram, so the two edges from one corner give its whole area.
        static float Area(Vertex[] q) => MathF.Abs((q[3].X - q[0].X) * (q[1].Y - q[0].Y) - (q[3].Y - q[0].Y) * (q[1].X - q[0].X));
        var fullArea = MathF.Abs(det);
        Assert.Equal(share, Area(c) / fullArea, 3);
        // Its bounds hold the cut quad and lie within the whole one's.
        var bounds = ItemGeometry.Bounds(item, new RenderList(), Middle);
        var wholeBounds = ItemGeometry.Bounds(item, new RenderList());
        Assert.All(c, v => Assert.True(bounds.Contains(v.X, v.Y), $"{name}: ({v.X}, {v.Y}) outside {bounds}"));
        Assert.True(bounds.Width * bounds.Height < wholeBounds.Width * wholeBounds.Height, $"{name}: {bounds} not within {wholeBounds}");
    }

    /// <summary>
    /// Alphas must match exactly, which keeps the 128 of a half-faded sprite apart from the 127 of
    /// a line half a pixel wide; positions and texture coordinates have a small tolerance for
    /// rounding.
    /// </summary>
    private static bool Near(Extent a, Extent b) =>
        MathF.Abs(a.MinX - b.MinX) < 0.01f && MathF.Abs(a.MaxX - b.MaxX) < 0.01f && MathF.Abs(a.MinY - b.MinY) < 0.01f && MathF.Abs(a.MaxY - b.MaxY) < 0.01f
        && MathF.Abs(a.FirstU - b.FirstU) < 0.001f && MathF.Abs(a.MinV - b.MinV) < 0.001f && a.MinA == b.MinA && a.MaxA == b.MaxA;
}
