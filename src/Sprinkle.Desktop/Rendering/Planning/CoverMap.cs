using Sprinkle.Runtime.Core;
using Sprinkle.Runtime.Hosting;
using Sprinkle.Runtime.Ui;

namespace Sprinkle.Desktop.Rendering.Planning;

/// <summary>
/// The opaque pictures that hide what lies under them: the last one over the whole screen, the
/// opaque middles of the others, what they hide wholly, and for each tile the last item whose
/// middle covers all of it (now and last frame).
/// </summary>
internal sealed class CoverMap
{
    private readonly List<(int Index, RectF Rect)> _covers = new();

    /// <summary>Pictures whose opaque middle is at least this wide and tall on screen hide what lies under them.</summary>
    private const float CoverFrom = 48;

    /// <summary>For every tile, the last item whose opaque middle covers all of it this frame (−1 for none).</summary>
    public int[] Now { get; private set; } = [];

    /// <summary>The same for last frame.</summary>
    public int[] Prev { get; private set; } = [];

    public void Resize(int tiles)
    {
        Now = new int[tiles];
        Prev = new int[tiles];
        Array.Fill(Now, -1);
        Array.Fill(Prev, -1);
    }

    /// <summary>Forgets this frame's covers, before the items are offered again.</summary>
    public void Clear() => _covers.Clear();

    /// <summary>Takes the item as a cover if its picture's opaque middle is large enough.</summary>
    public void Offer(int index, in DrawItem item, TextureRef texture)
    {
        if (CoverOf(item, texture) is { } cover) _covers.Add((index, cover));
    }

    /// <summary>Index of the last opaque picture that covers the whole screen (0 when none does): nothing before it is seen.</summary>
    public static int FullScreenCover(ReadOnlySpan<DrawItem> items, ITextureLookup textures, int width, int height)
    {
        var inLayer = false;
        for (var i = items.Length - 1; i > 0; i--)
        {
            ref readonly var it = ref items[i];
            // Walking back, a layer's end comes before its pictures, which cover nothing.
            if (it.Kind is DrawKind.LayerBegin or DrawKind.LayerEnd) inLayer = it.Kind == DrawKind.LayerEnd;
            if (inLayer) continue;
            if (it.Kind != DrawKind.Sprite || it.Sprite is null || it.Clip is not null || it.Fill != FillMethod.None || it.Color.A < 0.999f) continue;
            if (!textures.TryGet(it.Sprite, out var t) || !t.Opaque) continue;
            if (!ItemGeometry.IsAxisAligned(it)) continue;
            if (ItemGeometry.CoversScreen(it, width, height)) return i;
        }
        return 0;
    }

    /// <summary>The screen rectangle an item's picture is opaque in, for hiding what lies under it; null if none worth it.</summary>
    public static RectF? CoverOf(in DrawItem item, TextureRef texture)
    {
        if (item.Kind != DrawKind.Sprite || item.Sprite is null || item.Fill != FillMethod.None || item.Color.A < 0.999f) return null;
        var o = texture.OpaqueRect;
        if (o.Width <= 0 || o.Height <= 0 || !ItemGeometry.IsAxisAligned(item)) return null;
        var b = ItemGeometry.CornerBounds(item);
        // Screen x runs with the picture's columns unless mirrored (sideways quads are not used as covers).
        if (MathF.Abs(item.C0.Y - item.C1.Y) > 0.01f) return null;
        var left = item.C0.X <= item.C1.X ^ item.FlipX ? o.X : 1 - o.XMax;
        var top = item.C3.Y <= item.C0.Y ? o.Y : 1 - o.YMax;
        var rect = new RectF(b.X + left * b.Width + 1, b.Y + top * b.Height + 1, o.Width * b.Width - 2, o.Height * b.Height - 2);
        if (item.Clip is { } clip) rect = rect.Intersect(clip);
        return rect.Width >= CoverFrom && rect.Height >= CoverFrom ? rect : null;
    }

    /// <summary>The item at <paramref name="index"/> lies wholly within the cover of an item drawn after it: it is never seen.</summary>
    public bool Hides(int index, RectF bounds)
    {
        foreach (var (at, rect) in _covers)
            if (at > index && bounds.X >= rect.X && bounds.Y >= rect.Y && bounds.XMax <= rect.XMax && bounds.YMax <= rect.YMax) return true;
        return false;
    }

    /// <summary>Fills <see cref="Now"/> from this frame's covers; last frame's map becomes <see cref="Prev"/>.</summary>
    public void MapTiles(TileGrid grid)
    {
        var (now, prev) = (Prev, Now);
        Now = now;
        Prev = prev;
        Array.Fill(now, -1);
        var cols = grid.Cols;
        var rows = grid.Rows;
        foreach (var (index, r) in _covers)
        {
            var x0 = Math.Max(0, (int)MathF.Ceiling(r.X / TileGrid.Size));
            var y0 = Math.Max(0, (int)MathF.Ceiling(r.Y / TileGrid.Size));
            // A tile at the right or bottom edge is only as large as the screen leaves it.
            var x1 = Math.Min(cols, r.XMax >= grid.Width ? cols : (int)MathF.Floor(r.XMax / TileGrid.Size));
            var y1 = Math.Min(rows, r.YMax >= grid.Height ? rows : (int)MathF.Floor(r.YMax / TileGrid.Size));
            for (var y = y0; y < y1; y++)
                for (var x = x0; x < x1; x++)
                {
                    ref var c = ref now[y * cols + x];
                    if (index > c) c = index;
                }
        }
    }
}
