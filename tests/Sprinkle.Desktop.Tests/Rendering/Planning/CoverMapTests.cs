using System.Numerics;
using Sprinkle.Desktop.Rendering;
using Sprinkle.Desktop.Rendering.Planning;
using Sprinkle.Runtime.Assets;
using Sprinkle.Runtime.Core;
using Sprinkle.Runtime.Hosting;
using Sprinkle.Runtime.Ui;
using static Sprinkle.Desktop.Tests.Rendering.Planning.PlanItems;

namespace Sprinkle.Desktop.Tests.Rendering.Planning;

/// <summary>An item is hidden only when it lies wholly inside the opaque middle of an untouched picture drawn after it.</summary>
public sealed class CoverMapTests
{
    private const int W = 320, H = 192;

    /// <summary>A picture opaque in its middle (a tenth in from each side) and one opaque only in its left half.</summary>
    private static readonly TextureRef Middle = new(2, false, new RectF(0.1f, 0.1f, 0.8f, 0.8f));
    private static readonly TextureRef LeftHalf = new(2, false, new RectF(0, 0, 0.5f, 1));

    // The cover: 100 × 100 at (100, 50); with the middle, opaque over (110, 60)–(190, 140), less a pixel round.
    private static readonly DrawItem Cover = Sprite(9, 100, 50, 100, 100);

    /// <summary>The cover as drawn, its texture, the bounds of the item beneath (drawn before it unless said), and whether that is hidden.</summary>
    public static TheoryData<string, DrawItem, TextureRef, RectF, bool> Hiding => new()
    {
        { "wholly inside the middle", Cover, Middle, new RectF(120, 70, 50, 50), true },
        { "reaching past the middle", Cover, Middle, new RectF(120, 70, 75, 50), false },
        { "inside the picture, not its middle", Cover, Middle, new RectF(102, 52, 10, 10), false },
        { "under a translucent picture", Cover with { Color = new Color(1, 1, 1, 0.9f) }, Middle, new RectF(120, 70, 50, 50), false },
        { "under a picture partly filled", Cover with { Fill = FillMethod.Horizontal, FillAmount = 1 }, Middle, new RectF(120, 70, 50, 50), false },
        { "under a middle too small to count", Sprite(9, 100, 50, 55, 55), Middle, new RectF(110, 60, 10, 10), false },
        { "under a picture turned aslant", Cover with { C0 = new Vector2(150, 150), C1 = new Vector2(200, 100), C2 = new Vector2(150, 50), C3 = new Vector2(100, 100) },
            Middle, new RectF(140, 90, 20, 20), false },
        { "under a clipped picture, inside the clip", Cover with { Clip = new RectF(100, 50, 60, 100) }, Middle, new RectF(120, 70, 30, 50), true },
        { "under a clipped picture, past the clip", Cover with { Clip = new RectF(100, 50, 60, 100) }, Middle, new RectF(120, 70, 50, 50), false },
        { "under the opaque half", Cover, LeftHalf, new RectF(110, 60, 30, 60), true },
        { "under the opaque half, mirrored", Cover with { FlipX = true }, LeftHalf, new RectF(110, 60, 30, 60), false },
        { "under the mirrored half", Cover with { FlipX = true }, LeftHalf, new RectF(160, 60, 30, 60), true },
    };

    [Theory]
    [MemberData(nameof(Hiding))]
    public void Hides_only_what_lies_wholly_under_an_opaque_middle_drawn_later(string name, DrawItem cover, TextureRef texture, RectF beneath, bool hidden)
    {
        var covers = new CoverMap();
        covers.Offer(1, cover, texture);
        Assert.True(hidden == covers.Hides(0, beneath), name);
        // What is drawn after the cover is never hidden by it.
        Assert.False(covers.Hides(2, beneath), name);
    }

    private sealed class Lookup(bool opaque) : ITextureLookup
    {
        public bool TryGet(Sprite sprite, out TextureRef texture)
        {
            texture = new TextureRef(2, opaque);
            return true;
        }

        public uint White => 1;
    }

    private static readonly DrawItem Wall = Sprite(3, 0, 0, W, H);
    private static readonly DrawItem Small = Sprite(4, 10, 10, 50, 50);
    private static DrawItem Layer(DrawKind kind) => new() { Kind = kind, Key = 8, Color = Color.White };

    /// <summary>A list, whether its pictures are opaque, and the index before which nothing is seen.</summary>
    public static TheoryData<string, DrawItem[], bool, int> WholeScreen => new()
    {
        { "an opaque picture over the screen", [Small, Wall, Small], true, 1 },
        { "the last of two", [Wall, Small, Wall, Small], true, 2 },
        { "the first item, which hides nothing", [Wall, Small], true, 0 },
        { "a picture with see-through pixels", [Small, Wall], false, 0 },
        { "a faded picture", [Small, Wall with { Color = new Color(1, 1, 1, 0.95f) }], true, 0 },
        { "a clipped picture", [Small, Wall with { Clip = new RectF(0, 0, W, H) }], true, 0 },
        { "a picture short of the edge", [Small, Sprite(3, 1, 0, W, H)], true, 0 },
        { "a panel", [Small, Quad(3, 0, 0, W, H)], true, 0 },
        { "a picture inside a masked layer", [Small, Layer(DrawKind.LayerBegin), Wall, Layer(DrawKind.LayerEnd)], true, 0 },
        { "a picture after a masked layer", [Small, Layer(DrawKind.LayerBegin), Small, Layer(DrawKind.LayerEnd), Wall], true, 4 },
    };

    [Theory]
    [MemberData(nameof(WholeScreen))]
    public void Finds_the_last_opaque_picture_over_the_whole_screen(string name, DrawItem[] items, bool opaque, int expected)
    {
        Assert.True(expected == CoverMap.FullScreenCover(items, new Lookup(opaque), W, H), name);
    }

    [Theory]
    // The opaque part, less a pixel round, must span a tile wholly; at the screen's edge a tile is only as large as the screen leaves it.
    [InlineData(31, 31, 66, 66, 1, ".##.......")]
    [InlineData(32, 31, 64, 66, 1, "..........")]
    [InlineData(250, 150, 55, 55, 6, "........##")]
    public void A_tile_is_covered_only_by_a_cover_over_all_of_it(float x, float y, float w, float h, int row, string covered)
    {
        var grid = new TileGrid();
        // Ten columns and seven rows, the last of each cut short.
        grid.Resize(300, 200);
        var covers = new CoverMap();
        covers.Resize(grid.Count);
        covers.Offer(5, Sprite(9, x, y, w, h), new TextureRef(2, true, new RectF(0, 0, 1, 1)));
        covers.MapTiles(grid);
        Assert.Equal(covered, string.Concat(covers.Now.Skip(row * grid.Cols).Take(grid.Cols).Select(c => c == 5 ? '#' : c == -1 ? '.' : '?')));
        // Last frame's map is the one before.
        Assert.All(covers.Prev, c => Assert.Equal(-1, c));
    }
}
