/*
 * Feeds hand-built render lists to a frame plan and checks the steps it gives back, without a
 * window or a GPU. The plan remembers the frame before, so successive Build calls on one plan
 * stand for successive frames and their order matters. After a Build, the tests read the plan's
 * steps, rectangles, vertices and counts, which describe that latest frame only. xUnit makes a new
 * instance of the class for each test, so the plan and the texture lookup start empty every time.
 */
using System.Numerics;
using Sprinkle.Desktop.Rendering;
using Sprinkle.Runtime.Assets;
using Sprinkle.Runtime.Core;
using Sprinkle.Runtime.Hosting;

namespace Sprinkle.Desktop.Tests.Rendering;

/// <summary>The frame plan repaints exactly where something changed, and draws shapes with their soft edges.</summary>
public sealed class FramePlanTests
{
    private const int W = 640, H = 360;
    private static readonly Sprite Box = new("Test/Box", 100, 100);
    private static readonly Sprite Wall = new("Test/Wall", 640, 360);
    private static readonly Sprite Panel = new("Test/Panel", 200, 200);
    private readonly Textures _textures = new();
    private readonly FramePlan _plan = new();

    /// <summary>
    /// Makes a square with its smallest coordinates at x, y, whatever the sprite's own size:
    /// Sprite(1, 10, 10) covers 10..60 both ways. The key ties an item to itself in the next list,
    /// so the same key at another place counts as a move.
    /// </summary>
    private static DrawItem Sprite(long key, float x, float y, float size = 50, Sprite? sprite = null) => new()
    {
        Kind = DrawKind.Sprite, Sprite = sprite ?? Box, Color = Color.White, Key = key,
        C0 = new Vector2(x, y + size), C1 = new Vector2(x + size, y + size), C2 = new Vector2(x + size, y), C3 = new Vector2(x, y),
    };

    private static RenderList List(params DrawItem[] items)
    {
        var list = new RenderList();
        list.Items.AddRange(items);
        return list;
    }

    private int Clears => _plan.Ops.Count(o => o.Kind == DrawOpKind.Clear);

    /// <summary>
    /// An op's Item is an index into the list the plan was built from, so pass the list of the
    /// latest Build; another one would give wrong keys or run out of range.
    /// </summary>
    private int DrawsOf(RenderList list, long key) =>
        _plan.Ops.Count(o => o.Kind == DrawOpKind.Triangles && list.Items[o.Item].Key == key);

    [Fact]
    public void Only_what_changed_is_repainted_where_it_was_and_where_it_is()
    {
        var still = List(Sprite(1, 10, 10), Sprite(2, 400, 200));
        _plan.Build(still, _textures, W, H);
        Assert.True(_plan.FullRedraw);

        // Nothing changed: nothing to draw.
        _plan.Build(List(Sprite(1, 10, 10), Sprite(2, 400, 200)), _textures, W, H);
        Assert.False(_plan.FullRedraw);
        Assert.Empty(_plan.Ops);

        // The first box moves right: its old and new places are repainted; the far box is not drawn.
        var moved = List(Sprite(1, 80, 10), Sprite(2, 400, 200));
        _plan.Build(moved, _textures, W, H);
        Assert.False(_plan.FullRedraw);
        Assert.True(Clears >= 1);
        Assert.True(DrawsOf(moved, 1) >= 1);
        Assert.Equal(0, DrawsOf(moved, 2));
        // One rectangle has to span both places, 10..60 and 80..130 across, with the gap between
        // them.
        Assert.Contains(_plan.Rects, r => r.X <= 10 && r.X + r.W >= 130 && r.Y <= 10 && r.Y + r.H >= 60);

        // The far box goes: its place is cleared.
        _plan.Build(List(Sprite(1, 80, 10)), _textures, W, H);
        // The item is no longer in the list, so its place, 400..450 by 200..250, can only come
        // from the frame before.
        Assert.Contains(_plan.Rects, r => r.X <= 400 && r.X + r.W >= 450 && r.Y <= 200 && r.Y + r.H >= 250);
    }

    [Fact]
    public void A_repainted_place_is_only_as_large_as_the_change_not_whole_tiles()
    {
        _plan.Build(List(Sprite(1, 40, 40), Sprite(2, 400, 200)), _textures, W, H);
        _plan.Build(List(Sprite(1, 40, 40), Sprite(2, 400, 200)), _textures, W, H);
        _plan.Build(List(Sprite(1, 41, 40), Sprite(2, 400, 200)), _textures, W, H);
        // Where it was and where it is, with the bounds' two pixels of margin: 38..93 by 38..92.
        var r = Assert.Single(_plan.Rects);
        // The tuple is x, y, width, height. The places 40..90 and 41..91 join to 40..91, and the
        // margin makes that 38..93, 55 wide; down the screen 40..90 becomes 38..92, 54 high.
        Assert.Equal((38, 38, 55, 54), r);
    }

    [Fact]
    public void An_item_over_a_repainted_place_is_drawn_again_there_in_its_order()
    {
        // The box under a still panel moves: the panel is drawn again after it, clipped to the repainted place.
        _plan.Build(List(Sprite(1, 10, 10), Sprite(9, 0, 0, 200, Panel)), _textures, W, H);
        var list = List(Sprite(1, 20, 10), Sprite(9, 0, 0, 200, Panel));
        _plan.Build(list, _textures, W, H);

        var order = _plan.Ops.Where(o => o.Kind == DrawOpKind.Triangles).Select(o => list.Items[o.Item].Key).ToList();
        // Distinct keeps the first appearance of each key, so the pair may repeat for several
        // rectangles as long as the box comes first.
        Assert.Equal([1L, 9L], order.Distinct());
        Assert.All(_plan.Ops, o => Assert.True(o.Clipped));
    }

    [Fact]
    public void Too_much_change_or_an_unkept_target_redraws_everything()
    {
        // Old and new place together span 0..610 of the 640 pixels across and the full height,
        // about 95% of the screen.
        _plan.Build(List(Sprite(1, 0, 0, 600)), _textures, W, H);
        _plan.Build(List(Sprite(1, 10, 0, 600)), _textures, W, H);
        Assert.True(_plan.FullRedraw);

        var plan = new FramePlan { KeepsLastFrame = false };
        plan.Build(List(Sprite(1, 0, 0)), _textures, W, H);
        // The list is unchanged, which would otherwise give an empty plan; without a kept frame
        // there are no pixels to build on.
        plan.Build(List(Sprite(1, 0, 0)), _textures, W, H);
        Assert.True(plan.FullRedraw);
        Assert.Equal(DrawOpKind.Clear, plan.Ops[0].Kind);
    }

    [Fact]
    public void What_lies_under_an_opaque_picture_of_the_whole_screen_is_skipped_and_it_is_drawn_without_blending()
    {
        _textures.Opaque.Add(Wall);
        // The helper makes only squares, so size 0 is a placeholder and all four corners are
        // replaced to span 640 by 360.
        var list = List(Sprite(1, 10, 10), Sprite(2, 0, 0, 0, Wall) with
        {
            C0 = new Vector2(0, H), C1 = new Vector2(W, H), C2 = new Vector2(W, 0), C3 = Vector2.Zero,
        }, Sprite(3, 30, 30));
        _plan.Build(list, _textures, W, H);

        // Only the item before the wall counts as covered; the one after it lies on top and is
        // still drawn.
        Assert.Equal(1, _plan.CoveredItems);
        Assert.Equal(0, DrawsOf(list, 1));
        Assert.True(_plan.Ops.Single(o => o.Kind == DrawOpKind.Triangles && list.Items[o.Item].Key == 2).Opaque);
        Assert.False(_plan.Ops.Single(o => o.Kind == DrawOpKind.Triangles && list.Items[o.Item].Key == 3).Opaque);
    }

    [Fact]
    public void What_moves_behind_the_opaque_middle_of_a_later_picture_is_not_drawn_and_repaints_nothing()
    {
        // The middle is given in fractions of the picture: on the 200 pixel panel it spans
        // 20..180, so the box at 80..100 lies wholly behind it.
        _textures.Middles[Panel] = new RectF(0.1f, 0.1f, 0.8f, 0.8f);
        _plan.Build(List(Sprite(1, 80, 80, 20), Sprite(9, 0, 0, 200, Panel)), _textures, W, H);
        Assert.Equal(1, _plan.HiddenItems);

        // It moves, still behind: nothing to repaint. Out from behind the edge: drawn again.
        _plan.Build(List(Sprite(1, 90, 80, 20), Sprite(9, 0, 0, 200, Panel)), _textures, W, H);
        Assert.Empty(_plan.Ops);
        // At 170..190 the box reaches past 180, so part of it lies under the panel's edge, which
        // may let it show through.
        var list = List(Sprite(1, 170, 80, 20), Sprite(9, 0, 0, 200, Panel));
        _plan.Build(list, _textures, W, H);
        Assert.Equal(0, _plan.HiddenItems);
        Assert.True(DrawsOf(list, 1) >= 1);
    }

    [Fact]
    public void A_line_has_round_caps_and_a_soft_edge()
    {
        var list = new RenderList();
        list.LinePoints.AddRange([new Vector2(100, 100), new Vector2(200, 100), new Vector2(200, 180)]);
        list.Items.Add(new DrawItem { Kind = DrawKind.Line, Color = Color.White, LineWidth = 8, LineStart = 0, LineCount = 3, Key = 5 });
        _plan.Build(list, _textures, W, H);

        var vertices = _plan.Vertices.ToArray();
        // The caps reach half the width past each end, and half a pixel more fading to nothing.
        Assert.Equal(100 - 4.5f, vertices.Min(v => v.X), 2);
        Assert.Equal(180 + 4.5f, vertices.Max(v => v.Y), 2);
        Assert.Contains(vertices, v => v.A == 0);
        Assert.Contains(vertices, v => v.A == 255);
        // The join is round: the outer corner of the turn, which neither straight stroke covers, is filled.
        Assert.Contains(vertices, v => v.X > 201 && v.Y < 99);
    }

    private sealed class Textures : ITextureLookup
    {
        public HashSet<Sprite> Opaque { get; } = new();
        public Dictionary<Sprite, RectF> Middles { get; } = new();

        /// <summary>
        /// Reads Opaque and Middles at the time of the call, so a test fills them before Build. A
        /// sprite without an entry gets an empty middle and hides nothing.
        /// </summary>
        public bool TryGet(Sprite sprite, out TextureRef texture)
        {
            texture = new TextureRef(sprite == Box ? 2u : sprite == Panel ? 3u : 4u, Opaque.Contains(sprite), Middles.GetValueOrDefault(sprite));
            return true;
        }

        public uint White => 1;
    }
}
