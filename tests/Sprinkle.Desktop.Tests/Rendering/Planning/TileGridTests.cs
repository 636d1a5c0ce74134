/*
 * Checks the two steps from changed places to rectangles: marking the tiles that changes touch,
 * and joining marked tiles into rectangles. Marking is compared with drawn patterns and tried on
 * both sides of the share at which it gives up. Joining is checked pixel by pixel on random tiles,
 * and on one block whose rectangles are known. Tiles are numbered row by row, and −1 in a cover or
 * key array means none.
 */
using Sprinkle.Desktop.Rendering.Planning;
using Sprinkle.Runtime.Core;

namespace Sprinkle.Desktop.Tests.Rendering.Planning;

/// <summary>The tiles marked are those the changes touch, less the covered ones; the rectangles joined cover exactly the marked tiles.</summary>
public sealed class TileGridTests
{
    // Four columns and three rows of tiles, the last of each cut short by the screen's edge.
    private const int W = 100, H = 70;

    /// <summary>
    /// Tiles are 32 pixels a side, so 100 × 70 gives columns ending at 32, 64, 96 and 100, and rows
    /// ending at 32, 64 and 70.
    /// </summary>
    private static TileGrid Grid()
    {
        var grid = new TileGrid();
        grid.Resize(W, H);
        return grid;
    }

    private static int[] NoCovers() => Enumerable.Repeat(-1, 12).ToArray();

    private static string Pattern(bool[] tiles, int cols) =>
        string.Join("/", tiles.Chunk(cols).Select(row => new string(row.Select(t => t ? '#' : '.').ToArray())));

    /// <summary>Changed places, a tile covered by item 5 (now or last frame), and the tiles marked.</summary>
    public static TheoryData<string, (RectF Bounds, int Below, bool Prev)[], int?, bool, string> Marking => new()
    {
        { "inside one tile", [(new RectF(40, 40, 10, 10), 0, false)], null, false, "..../.#../...." },
        { "over a corner of four", [(new RectF(60, 20, 10, 20), 0, false)], null, false, ".##./.##./...." },
        { "past the screen's edges", [(new RectF(90, 60, 50, 50), 0, false)], null, false, "..../..##/..##" },
        { "nothing", [(new RectF(40, 40, 0, 10), 0, false)], null, false, "..../..../...." },
        { "under a cover above it", [(new RectF(40, 40, 10, 10), 3, false)], 5, false, "..../..../...." },
        { "over a cover below it", [(new RectF(40, 40, 10, 10), 7, false)], 5, false, "..../.#../...." },
        { "where it was, covered last frame", [(new RectF(40, 40, 10, 10), 3, true)], 5, true, "..../..../...." },
        { "where it was, covered only now", [(new RectF(40, 40, 10, 10), 3, true)], 5, false, "..../.#../...." },
    };

    [Theory]
    [MemberData(nameof(Marking))]
    public void Marks_the_tiles_a_change_touches_unless_a_later_cover_hides_them(string name, (RectF Bounds, int Below, bool Prev)[] dirty, int? cover, bool coverLastFrame, string expected)
    {
        var grid = Grid();
        // Item 5 hides a change only when its index is above the change's, and only in the map of
        // the frame the change belongs to: a place marked prev is looked up in prev. The last two
        // cases differ in nothing but which array holds the cover.
        var (now, prev) = (NoCovers(), NoCovers());
        // The cover lies over the tile at column 1, row 1.
        if (cover is { } c) (coverLastFrame ? prev : now)[1 * 4 + 1] = c;
        Assert.True(grid.Mark(dirty.Select(d => new DirtyArea(d.Bounds, d.Below, d.Prev)).ToList(), now, prev, 0.6f));
        Assert.True(expected == Pattern(grid.Marked, 4), $"{name}: {Pattern(grid.Marked, 4)}");
    }

    [Fact]
    public void So_much_change_that_a_whole_redraw_is_cheaper_is_told()
    {
        var grid = Grid();
        // A width of 60 touches two columns, 6 of 12 tiles, which is under the limit of 0.6; the
        // width of 80 below touches three, 9 of 12, which is over it.
        Assert.True(grid.Mark([new(new RectF(0, 0, 60, 70), 0, false)], NoCovers(), NoCovers(), 0.6f));
        Assert.False(grid.Mark([new(new RectF(0, 0, 80, 70), 0, false)], NoCovers(), NoCovers(), 0.6f));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Joined_rectangles_cover_exactly_the_marked_tiles_each_with_their_key(int seed)
    {
        var random = new Random(seed);
        var grid = new TileGrid();
        grid.Resize(300, 200);
        var rects = new List<(int X, int Y, int W, int H)>();
        var keys = new List<int>();
        for (var round = 0; round < 50; round++)
        {
            var tiles = Enumerable.Range(0, grid.Count).Select(_ => random.Next(3) > 0).ToArray();
            var tileKeys = Enumerable.Range(0, grid.Count).Select(_ => random.Next(4) == 0 ? 7 : -1).ToArray();
            // The lists are reused each round, so Join has to empty them first; rectangles left
            // from an earlier round would be painted too and upset the counts.
            grid.Join(tiles, random.Next(2) == 0 ? tileKeys : null, rects, keys);
            var painted = new int[300 * 200];
            for (var r = 0; r < rects.Count; r++)
            {
                var (x, y, w, h) = rects[r];
                Assert.True(x >= 0 && y >= 0 && x + w <= 300 && y + h <= 200, $"{rects[r]} leaves the screen");
                for (var py = y; py < y + h; py++)
                    for (var px = x; px < x + w; px++)
                    {
                        var t = py / 32 * grid.Cols + px / 32;
                        Assert.True(tiles[t], $"{rects[r]} covers an unmarked tile");
                        // A key of −1 passes over any tile, which the rounds joined without keys
                        // need; any other key must be that of the tile beneath.
                        Assert.True(keys[r] == -1 || keys[r] == tileKeys[t], $"{rects[r]} has key {keys[r]}, its tile {tileKeys[t]}");
                        painted[py * 300 + px]++;
                    }
            }
            // The count tells both ways joining can go wrong: 0 on a marked tile is a gap, 2 is an
            // overlap.
            for (var p = 0; p < painted.Length; p++)
                Assert.True(painted[p] == (tiles[p / 300 / 32 * grid.Cols + p % 300 / 32] ? 1 : 0), $"pixel {p % 300},{p / 300} is in {painted[p]} rectangles");
        }
    }

    [Fact]
    public void A_block_of_tiles_is_one_rectangle_and_a_change_of_key_splits_it()
    {
        var grid = Grid();
        var rects = new List<(int X, int Y, int W, int H)>();
        var keys = new List<int>();
        var block = new[] { true, true, true, false, true, true, true, false, false, false, false, false };
        grid.Join(block, null, rects, keys);
        Assert.Equal([(0, 0, 96, 64)], rects);

        var covered = NoCovers();
        // Tiles 2 and 6 are the third column of the first two rows, so the block, 96 pixels wide,
        // parts at x = 64.
        covered[2] = covered[6] = 3;
        grid.Join(block, covered, rects, keys);
        // Sorting by x leaves Join free to return rectangles in any order; the keys below are
        // paired by index before sorting, so each stays with its rectangle.
        Assert.Equal([(0, 0, 64, 64), (64, 0, 32, 64)], rects.OrderBy(r => r.X));
        Assert.Equal([-1, 3], rects.Zip(keys).OrderBy(p => p.First.X).Select(p => p.Second));
    }
}
