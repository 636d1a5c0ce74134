using Sprinkle.Runtime.Core;

namespace Sprinkle.Desktop.Rendering.Planning;

/// <summary>
/// The screen cut into square tiles, the unit of repainting: which tiles the changes touch, and
/// marked tiles joined into few rectangles.
/// </summary>
internal sealed class TileGrid
{
    public const int Size = 32;

    private readonly List<(int X0, int X1, int Key)> _rowRuns = new();
    private readonly List<(int X0, int X1, int Y0, int Key)> _openRuns = new();

    public int Width { get; private set; }
    public int Height { get; private set; }
    public int Cols { get; private set; }
    public int Rows { get; private set; }
    public int Count => Cols * Rows;

    /// <summary>The tiles this frame repaints, row by row.</summary>
    public bool[] Marked { get; private set; } = [];

    /// <summary>Fits the grid to the screen; true when its size changed (every per-tile array must be made again).</summary>
    public bool Resize(int width, int height)
    {
        if (width == Width && height == Height) return false;
        Width = width;
        Height = height;
        Cols = (width + Size - 1) / Size;
        Rows = (height + Size - 1) / Size;
        Marked = new bool[Count];
        return true;
    }

    /// <summary>The tiles a rectangle touches: columns x0 to x1 and rows y0 to y1, ends excluded.</summary>
    public void Range(RectF d, out int x0, out int y0, out int x1, out int y1)
    {
        x0 = Math.Clamp((int)MathF.Floor(d.X / Size), 0, Cols);
        y0 = Math.Clamp((int)MathF.Floor(d.Y / Size), 0, Rows);
        x1 = Math.Clamp((int)MathF.Ceiling(d.XMax / Size), 0, Cols);
        y1 = Math.Clamp((int)MathF.Ceiling(d.YMax / Size), 0, Rows);
    }

    /// <summary>
    /// Marks the tiles the changes touch, leaving out those where the change lies under the cover
    /// of a later picture (<paramref name="coverNow"/>, or <paramref name="coverPrev"/> for where
    /// something was); false when more than <paramref name="fullShare"/> of the tiles would be
    /// marked, so that a full redraw is cheaper.
    /// </summary>
    public bool Mark(List<DirtyArea> dirty, int[] coverNow, int[] coverPrev, float fullShare)
    {
        var tiles = Marked;
        Array.Clear(tiles);
        var marked = 0;
        foreach (var d in dirty)
        {
            if (!(d.Bounds.Width > 0) || !(d.Bounds.Height > 0)) continue;
            var covers = d.Prev ? coverPrev : coverNow;
            Range(d.Bounds, out var x0, out var y0, out var x1, out var y1);
            for (var y = y0; y < y1; y++)
                for (var x = x0; x < x1; x++)
                {
                    var i = y * Cols + x;
                    ref var t = ref tiles[i];
                    if (t || covers[i] > d.Below) continue;
                    t = true;
                    marked++;
                }
        }
        return marked <= fullShare * Count;
    }

    /// <summary>
    /// Joins marked tiles into rectangles (screen pixels) with the key of their tiles: runs along
    /// each row of tiles with the same key, stacked where rows repeat the same run.
    /// </summary>
    public void Join(bool[] tiles, int[]? keys, List<(int X, int Y, int W, int H)> rects, List<int> rectKeys)
    {
        rects.Clear();
        rectKeys.Clear();
        var cols = Cols;
        var rows = Rows;
        var open = _openRuns;
        open.Clear();
        for (var y = 0; y <= rows; y++)
        {
            _rowRuns.Clear();
            if (y < rows)
            {
                for (var x = 0; x < cols; x++)
                {
                    var i = y * cols + x;
                    if (!tiles[i]) continue;
                    var key = keys?[i] ?? -1;
                    var x0 = x;
                    while (x + 1 < cols && tiles[i + 1] && (keys?[i + 1] ?? -1) == key)
                    {
                        x++;
                        i++;
                    }
                    _rowRuns.Add((x0, x + 1, key));
                }
            }
            // Runs that do not go on in this row are finished rectangles.
            for (var i = open.Count - 1; i >= 0; i--)
            {
                var o = open[i];
                if (_rowRuns.Contains((o.X0, o.X1, o.Key))) continue;
                AddRect(rects, rectKeys, o.X0, o.Y0, o.X1, y, o.Key);
                open.RemoveAt(i);
            }
            foreach (var run in _rowRuns)
            {
                var goesOn = false;
                foreach (var o in open)
                    if (o.X0 == run.X0 && o.X1 == run.X1 && o.Key == run.Key) goesOn = true;
                if (!goesOn) open.Add((run.X0, run.X1, y, run.Key));
            }
        }
    }

    private void AddRect(List<(int X, int Y, int W, int H)> rects, List<int> rectKeys, int tx0, int ty0, int tx1, int ty1, int key)
    {
        var x0 = tx0 * Size;
        var y0 = ty0 * Size;
        var x1 = Math.Min(tx1 * Size, Width);
        var y1 = Math.Min(ty1 * Size, Height);
        if (x1 <= x0 || y1 <= y0) return;
        rects.Add((x0, y0, x1 - x0, y1 - y0));
        rectKeys.Add(key);
    }
}
