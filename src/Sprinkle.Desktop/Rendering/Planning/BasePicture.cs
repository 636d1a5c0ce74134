using Sprinkle.Runtime.Core;
using Sprinkle.Runtime.Hosting;
using Sprinkle.Runtime.Ui;

namespace Sprinkle.Desktop.Rendering.Planning;

/// <summary>
/// What the base picture (an off-screen texture under the frame) holds, and where it is up to date:
/// the entries at the bottom of the list that have stood still long enough, or, held under a steady
/// full-screen veil, everything up to the veil as it was when the veil settled.
/// </summary>
internal sealed class BasePicture
{
    /// <summary>Frames an item must stand still before it goes into the base picture.</summary>
    public const int SettleFrames = 120;

    /// <summary>A full-screen translucent item at least this opaque is a veil: what lies under it is held still.</summary>
    public const float VeilFrom = 0.5f;

    /// <summary>Frames a veil must stay unchanged (its fade done) before the picture under it is held.</summary>
    public const int VeilSteadyFrames = 10;

    /// <summary>Fewer items than this at the bottom are drawn directly: a base of one picture saves nothing.</summary>
    private const int MinBase = 2;

    /// <summary>Over more items left out below it than this, a still item stays out too: the checks would cost more than the picture saves.</summary>
    private const int MaxOutside = 32;

    private bool[] _valid = [];

    /// <summary>The tiles this frame draws again into the base picture.</summary>
    public bool[] Need { get; private set; } = [];

    /// <summary>What lies under a veil is being held still.</summary>
    public bool Held { get; private set; }

    /// <summary>The key of the veil the picture is held under.</summary>
    public long VeilKey { get; private set; }

    public void Resize(int tiles)
    {
        _valid = new bool[tiles];
        Need = new bool[tiles];
    }

    /// <summary>The picture is out of date everywhere.</summary>
    public void Forget() => Array.Clear(_valid);

    /// <summary>Stops holding: what lay under the veil is compared and drawn again.</summary>
    public void Release()
    {
        Held = false;
        Forget();
    }

    /// <summary>A translucent item over the whole screen, drawn over the world rather than inside a layer.</summary>
    public static bool IsVeil(in DrawItem it, int width, int height)
    {
        if (it.Kind is not (DrawKind.Panel or DrawKind.Sprite) || it.Color.A < VeilFrom || it.Color.A >= 0.999f || it.Fill != FillMethod.None) return false;
        if (it.Clip is { } c && (c.X > 0 || c.Y > 0 || c.XMax < width || c.YMax < height)) return false;
        return ItemGeometry.IsAxisAligned(it) && ItemGeometry.CoversScreen(it, width, height);
    }

    /// <summary>The entry of the last veil, if it has not changed for a while; otherwise −1.</summary>
    public static int SteadyVeil(List<PlanEntry> entries, ReadOnlySpan<DrawItem> items, ChangeTracker changes, int width, int height)
    {
        var frame = changes.Frame;
        for (var n = entries.Count - 1; n >= 0; n--)
        {
            ref readonly var it = ref items[entries[n].Index];
            if (!IsVeil(it, width, height)) continue;
            return changes.TryGet(it.Key, out var t) && t.Changed <= frame - VeilSteadyFrames && t.Since <= frame - VeilSteadyFrames ? n : -1;
        }
        return -1;
    }

    /// <summary>The entry of the veil the picture is held under, or −1 when it is gone.</summary>
    public int FindVeil(List<PlanEntry> entries, ReadOnlySpan<DrawItem> items)
    {
        for (var n = 0; n < entries.Count; n++)
            if (items[entries[n].Index].Key == VeilKey) return n;
        return -1;
    }

    /// <summary>Holds the entries from <paramref name="from"/> up to the veil at <paramref name="veil"/> as drawn now: they are no longer compared.</summary>
    public void Hold(List<PlanEntry> entries, ReadOnlySpan<DrawItem> items, int veil, int from, ChangeTracker changes)
    {
        Held = true;
        for (var n = from; n < veil; n++) changes.Forget(items[entries[n].Index].Key);
        VeilKey = items[entries[veil].Index].Key;
    }

    /// <summary>
    /// Marks in <paramref name="member"/> the entries that go into the picture and returns how many:
    /// each one that has stood still long enough and lies over no entry left out below it (a moving
    /// item under it would otherwise be drawn over it), a masked layer only whole. The entries left out
    /// are drawn over the picture each frame, in order.
    /// </summary>
    public static int Members(List<PlanEntry> entries, int frame, bool[] member, List<RectF> outside)
    {
        outside.Clear();
        var count = 0;
        for (var n = 0; n < entries.Count;)
        {
            // A masked layer goes in or stays out as one.
            var end = n;
            if (entries[n].Track!.Item.Kind == DrawKind.LayerBegin)
                while (end < entries.Count - 1 && entries[end].Track!.Item.Kind != DrawKind.LayerEnd) end++;
            var still = true;
            for (var k = n; k <= end && still; k++)
            {
                var t = entries[k].Track!;
                // One a moving item came under stays out a while: it would go in and out with every bob.
                still = t.Changed <= frame - SettleFrames && t.Since <= frame - SettleFrames;
                if (still && Overlaps(outside, entries[k].Bounds)) t.Crossed = frame;
                still &= t.Crossed <= frame - SettleFrames;
            }
            for (var k = n; k <= end; k++)
            {
                member[k] = still;
                if (still) count++;
                else outside.Add(entries[k].Bounds);
            }
            n = end + 1;
        }
        if (count >= MinBase) return count;
        Array.Clear(member, 0, entries.Count);
        return 0;
    }

    /// <summary>The rectangle meets one of the list's, with a pixel to spare for smoothed edges; past <see cref="MaxOutside"/> of them, taken as met.</summary>
    private static bool Overlaps(List<RectF> rects, RectF r)
    {
        if (!(r.Width > 0) || !(r.Height > 0)) return false;
        if (rects.Count > MaxOutside) return true;
        var grown = new RectF(r.X - 1, r.Y - 1, r.Width + 2, r.Height + 2);
        foreach (var o in rects)
            if (ItemGeometry.Intersects(o, grown)) return true;
        return false;
    }

    /// <summary>Items going into or out of the picture (those marked in <paramref name="member"/>) leave it out of date where they are and were.</summary>
    public void MarkMembers(List<PlanEntry> entries, bool[] member, TileGrid grid)
    {
        for (var n = 0; n < entries.Count; n++)
        {
            var t = entries[n].Track!;
            var inBase = member[n];
            if (t.InBase == inBase) continue;
            t.InBase = inBase;
            Invalidate(t.Bounds, grid);
            Invalidate(t.PrevBounds, grid);
        }
    }

    /// <summary>The picture is out of date over the rectangle.</summary>
    public void Invalidate(RectF d, TileGrid grid)
    {
        // A held picture is never drawn again in part: it is all there is of what lies under the veil.
        if (Held || !(d.Width > 0) || !(d.Height > 0)) return;
        grid.Range(d, out var x0, out var y0, out var x1, out var y1);
        for (var y = y0; y < y1; y++)
            for (var x = x0; x < x1; x++) _valid[y * grid.Cols + x] = false;
    }

    /// <summary>
    /// Marks in <see cref="Need"/> the tiles to draw again: all of them with <paramref name="all"/>,
    /// else the repainted ones where the picture shows (no cover at or above <paramref name="top"/>,
    /// the first item over it) and is out of date. False when there are none.
    /// </summary>
    public bool MarkNeed(bool[] repainted, int[] cover, int top, bool all)
    {
        var need = false;
        var into = Need;
        for (var t = 0; t < into.Length; t++)
        {
            into[t] = all || (repainted[t] && cover[t] < top && !_valid[t]);
            need |= into[t];
        }
        return need;
    }

    /// <summary>The tiles of <see cref="Need"/> have been drawn: the picture is up to date there.</summary>
    public void MarkDrawn()
    {
        for (var t = 0; t < _valid.Length; t++) _valid[t] |= Need[t];
    }
}
