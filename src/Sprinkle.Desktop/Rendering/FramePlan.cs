using System.Numerics;
using System.Runtime.InteropServices;
using Sprinkle.Runtime.Core;
using Sprinkle.Runtime.Hosting;
using Sprinkle.Runtime.Ui;
using GameColor = Sprinkle.Runtime.Core.Color;

namespace Sprinkle.Desktop.Rendering;

/// <summary>
/// Turns a frame's <see cref="RenderList"/> into draw steps and triangles, touching no GPU state.
/// On a software renderer filling pixels is what a frame costs, so the plan redraws only what changed:
/// where the target still holds the last frame (see <see cref="PartialPresenter"/>), only the screen
/// tiles that an item moved, changed, appeared or vanished in since are repainted (every item over
/// such a tile is drawn again there, in order, clipped to it).
/// <para>
/// What has stood still for a while at the bottom of the list is kept drawn in a base picture (an
/// off-screen texture): a repainted tile copies it without blending and draws only what lies above.
/// Beneath a steady full-screen veil (the translucent backdrop of a popup) the picture is held as it
/// was when the veil settled, so what moves under a popup costs nothing until the popup goes.
/// Nothing lying under the opaque middle of a later picture is drawn or repainted there; opaque
/// pictures are drawn without blending.
/// </para>
/// Shapes without a texture (rounded panels, lines with round caps and joins) get a one-pixel soft
/// edge from their geometry, so they look smooth without multisampling.
/// </summary>
public sealed class FramePlan
{
    /// <summary>Side of the screen tiles that are repainted, in pixels.</summary>
    public const int Tile = 32;

    /// <summary>With more than this share of the screen changed, the whole of it is redrawn.</summary>
    public const float FullRedrawShare = 0.6f;

    /// <summary>Frames an item must stand still before it goes into the base picture.</summary>
    public const int SettleFrames = 120;

    /// <summary>A full-screen translucent item at least this opaque is a veil: what lies under it is held still.</summary>
    public const float VeilFrom = 0.5f;

    /// <summary>Frames a veil must stay unchanged (its fade done) before the picture under it is held.</summary>
    public const int VeilSteadyFrames = 10;

    /// <summary>Fewer items than this at the bottom are drawn directly: a base of one picture saves nothing.</summary>
    private const int MinBase = 2;

    private const float OverlapMargin = 2f;

    private readonly List<Vertex> _vertices = new();
    private readonly Dictionary<long, Track> _tracks = new();
    private readonly List<Entry> _entries = new();
    private List<long> _lastKeys = new();
    private List<long> _keys = new();
    private readonly List<Dirt> _dirty = new();
    private readonly List<(int X, int Y, int W, int H)> _rects = new();
    private readonly List<int> _rectKeys = new();
    private readonly List<(int X, int Y, int W, int H)> _baseRects = new();
    private readonly List<int> _baseRectKeys = new();
    private readonly List<Vector2> _outline = new();
    private readonly List<Vector2> _outer = new();
    private readonly List<long> _stale = new();
    private readonly Stack<Track> _spare = new();
    private readonly List<(int Index, RectF Rect)> _covers = new();
    private bool[] _tiles = [];
    private bool[] _baseValid = [];
    private bool[] _baseNeed = [];
    private int[] _coverNow = [];
    private int[] _coverPrev = [];
    private int _frame;
    private int _width, _height;
    private int _cols, _rows;
    private int _lastCover = -1;
    private bool _forceFull = true;
    private long _veilKey;
    private bool _frozen;

    /// <summary>Steps that draw the frame, in order: into the base picture first, then into the kept picture or on screen.</summary>
    public List<DrawOp> Ops { get; } = new();

    public Span<Vertex> Vertices => CollectionsMarshal.AsSpan(_vertices);

    /// <summary>The target still holds the last frame, so only what changed is drawn; off draws everything every frame.</summary>
    public bool KeepsLastFrame { get; set; } = true;

    /// <summary>A base picture may be kept (only where the target keeps the last frame).</summary>
    public bool UseBase { get; set; } = true;

    /// <summary>What lies under a steady veil is held still (only with a base picture).</summary>
    public bool HoldUnderVeil { get; set; } = true;

    /// <summary>The rectangles this frame repaints (screen pixels, top-left origin); the whole screen on a full redraw.</summary>
    public IReadOnlyList<(int X, int Y, int W, int H)> Rects => _rects;

    /// <summary>This frame repaints the whole picture.</summary>
    public bool FullRedraw { get; private set; }

    /// <summary>Rectangles repainted this frame, and the share of the screen they cover.</summary>
    public int RepaintedRects { get; private set; }
    public float RepaintedShare { get; private set; }
    public int CoveredItems { get; private set; }

    /// <summary>Items hidden this frame behind the opaque middle of a picture drawn after them.</summary>
    public int HiddenItems { get; private set; }

    /// <summary>Items drawn in the base picture this frame (0: none is kept).</summary>
    public int BaseItems { get; private set; }

    /// <summary>Share of the screen drawn again into the base picture this frame.</summary>
    public float BaseRepaintShare { get; private set; }

    /// <summary>What lies under a veil is being held still.</summary>
    public bool HeldUnderVeil => _frozen;

    /// <summary>The kept picture was lost or is not yet there: the next frame draws everything.</summary>
    public void Invalidate() => _forceFull = true;

    public void Build(RenderList list, ITextureLookup textures, int width, int height)
    {
        _frame++;
        _vertices.Clear();
        Ops.Clear();
        _entries.Clear();
        _dirty.Clear();
        _covers.Clear();
        BaseRepaintShare = 0;
        if (width != _width || height != _height)
        {
            _width = width;
            _height = height;
            _cols = (width + Tile - 1) / Tile;
            _rows = (height + Tile - 1) / Tile;
            var n = _cols * _rows;
            _tiles = new bool[n];
            _baseValid = new bool[n];
            _baseNeed = new bool[n];
            _coverNow = new int[n];
            _coverPrev = new int[n];
            Array.Fill(_coverNow, -1);
            Array.Fill(_coverPrev, -1);
            _forceFull = true;
        }
        var layered = KeepsLastFrame && UseBase;

        var items = CollectionsMarshal.AsSpan(list.Items);
        var start = CoverStart(items, textures, width, height);
        CoveredItems = start;
        if (start != _lastCover) _forceFull = true;
        _lastCover = start;
        if (_forceFull || !layered)
        {
            if (_frozen) Unfreeze();
            Array.Clear(_baseValid);
        }

        (_keys, _lastKeys) = (_lastKeys, _keys);
        _keys.Clear();
        var inLayer = false;
        for (var i = start; i < items.Length; i++)
        {
            ref readonly var item = ref items[i];
            var texture = default(TextureRef);
            // Not rasterised yet: nothing to draw this frame.
            if (item.Kind is DrawKind.Sprite or DrawKind.Particle && item.Sprite is not null && !textures.TryGet(item.Sprite, out texture)) continue;
            _entries.Add(new Entry(i, Bounds(item, list), texture));
            // A masked layer's pictures may be cut away, so they hide nothing beneath them.
            if (item.Kind is DrawKind.LayerBegin or DrawKind.LayerEnd) inLayer = item.Kind == DrawKind.LayerBegin;
            else if (!inLayer && CoverOf(item, texture) is { } cover) _covers.Add((i, cover));
        }
        MapCovers();

        var drawn = 0;
        for (var n = 0; n < _entries.Count; n++)
        {
            var e = _entries[n];
            // Hidden wholly behind the opaque middle of a picture drawn after it: never seen.
            if (Covered(e.Index, e.Bounds)) continue;
            _entries[drawn++] = e;
        }
        HiddenItems = _entries.Count - drawn;
        _entries.RemoveRange(drawn, _entries.Count - drawn);

        // Held under a veil: everything before it stays as the base picture has it.
        var veil = _frozen ? FindKey(items, _veilKey) : -1;
        if (_frozen && veil < 0) Unfreeze();
        var order = int.MinValue;
        for (var n = _frozen ? veil : 0; n < _entries.Count; n++) TrackOf(items, n, ref order, list);
        if (_frozen && _tracks[_veilKey].Changed == _frame)
        {
            // The veil itself moves or fades: everything is drawn as it is now.
            Unfreeze();
            for (var n = 0; n < veil; n++) TrackOf(items, n, ref order, list);
            veil = -1;
        }
        // Whatever was drawn last frame and is gone now leaves a hole to repaint.
        foreach (var key in _lastKeys)
            if (_tracks.TryGetValue(key, out var t) && t.Frame == _frame - 1 && !t.Gone)
            {
                t.Gone = true;
                _dirty.Add(new Dirt(t.Bounds, t.Index, Prev: true));
                if (t.InBase) InvalidateBase(t.Bounds);
            }
        if (_frame % 120 == 0) ForgetStale();

        // The base picture: what lies under a held veil, or what has stood still long enough.
        var extendFrom = -1;
        var enterHold = false;
        var baseCount = 0;
        if (layered && !_forceFull)
        {
            var candidate = HoldUnderVeil ? SteadyVeil(items) : -1;
            if (_frozen && candidate > veil)
            {
                // A popup settled over a held one: its part joins the held picture.
                extendFrom = veil + 1;
                Hold(items, candidate, from: veil);
                veil = candidate;
            }
            else if (!_frozen && candidate >= 0)
            {
                enterHold = true;
                Hold(items, candidate, from: 0);
                veil = candidate;
            }
            baseCount = _frozen ? veil + 1 : SettledCount();
            if (!_frozen) MarkBaseMembers(baseCount);
        }
        BaseItems = baseCount;
        var baseItem = baseCount == 0 ? int.MinValue : baseCount < _entries.Count ? _entries[baseCount].Index : int.MaxValue;

        FullRedraw = !KeepsLastFrame || _forceFull || !MarkTiles();
        _forceFull = false;
        if (FullRedraw && baseCount == 0 && !enterHold)
        {
            WholeFrame(list);
            return;
        }
        if (FullRedraw) Array.Fill(_tiles, true);

        // The base picture where this frame needs it and it is not up to date.
        if (baseCount > 0)
        {
            var need = false;
            for (var t = 0; t < _tiles.Length; t++)
            {
                _baseNeed[t] = enterHold || (_tiles[t] && _coverNow[t] < baseItem && !_baseValid[t]);
                need |= _baseNeed[t];
            }
            if (need || extendFrom >= 0)
            {
                Ops.Add(new DrawOp { Kind = DrawOpKind.BaseBegin });
                if (need)
                {
                    // Entering the hold draws the whole base: nothing under the veil can be drawn later.
                    CollectRects(_baseNeed, enterHold ? null : _coverNow, _baseRects, _baseRectKeys);
                    var area = 0f;
                    for (var r = 0; r < _baseRects.Count; r++)
                    {
                        var rect = _baseRects[r];
                        area += rect.W * rect.H;
                        RepaintRect(list, rect, _baseRectKeys[r], 0, baseCount, copyBase: false);
                    }
                    BaseRepaintShare = area / MathF.Max(1, width * height);
                    for (var t = 0; t < _tiles.Length; t++) _baseValid[t] |= _baseNeed[t];
                }
                if (extendFrom >= 0)
                    for (var n = extendFrom; n < baseCount; n++) Emit(list, _entries[n], null);
                Ops.Add(new DrawOp { Kind = DrawOpKind.BaseEnd });
            }
        }

        CollectRects(_tiles, _coverNow, _rects, _rectKeys);
        var screenArea = 0f;
        for (var r = 0; r < _rects.Count; r++)
        {
            var rect = _rects[r];
            screenArea += rect.W * rect.H;
            var key = _rectKeys[r];
            if (baseCount > 0 && key < baseItem)
            {
                // The base picture holds everything up to its top, the cover included.
                Ops.Add(new DrawOp { Kind = DrawOpKind.CopyBase, Clipped = true, ClipX = rect.X, ClipY = rect.Y, ClipW = rect.W, ClipH = rect.H });
                RepaintRect(list, rect, int.MinValue, baseCount, _entries.Count, copyBase: true);
            }
            else RepaintRect(list, rect, key, 0, _entries.Count, copyBase: false);
        }
        if (FullRedraw)
        {
            _rects.Clear();
            _rects.Add((0, 0, width, height));
        }
        RepaintedRects = FullRedraw ? 1 : _rects.Count;
        RepaintedShare = FullRedraw ? 1 : screenArea / MathF.Max(1, width * height);
    }

    /// <summary>Everything drawn afresh, in order, without clipping.</summary>
    private void WholeFrame(RenderList list)
    {
        _rects.Clear();
        _rects.Add((0, 0, _width, _height));
        RepaintedRects = 1;
        RepaintedShare = 1;
        Ops.Add(new DrawOp { Kind = DrawOpKind.Clear });
        foreach (var e in _entries) Emit(list, e, null);
    }

    /// <summary>
    /// Draws the entries from <paramref name="from"/> to <paramref name="to"/> over a rectangle. With a
    /// cover (<paramref name="cover"/>, an item index) over all of it, nothing before the cover is
    /// drawn and nothing needs clearing.
    /// </summary>
    private void RepaintRect(RenderList list, (int X, int Y, int W, int H) r, int cover, int from, int to, bool copyBase)
    {
        if (!copyBase && cover < 0) Ops.Add(new DrawOp { Kind = DrawOpKind.Clear, Clipped = true, ClipX = r.X, ClipY = r.Y, ClipW = r.W, ClipH = r.H });
        var rect = new RectF(r.X, r.Y, r.W, r.H);
        for (var n = from; n < to; n++)
        {
            var e = _entries[n];
            if (e.Index < cover || !Intersects(e.Bounds, rect)) continue;
            Emit(list, e, rect);
        }
    }

    /// <summary>Pictures whose opaque middle is at least this wide and tall on screen hide what lies under them.</summary>
    private const float CoverFrom = 48;

    /// <summary>The screen rectangle an item's picture is opaque in, for hiding what lies under it; null if none worth it.</summary>
    private static RectF? CoverOf(in DrawItem item, TextureRef texture)
    {
        if (item.Kind != DrawKind.Sprite || item.Sprite is null || item.Fill != FillMethod.None || item.Color.A < 0.999f) return null;
        var o = texture.OpaqueRect;
        if (o.Width <= 0 || o.Height <= 0 || !IsAxisAligned(item)) return null;
        var b = CornerBounds(item);
        // Screen x runs with the picture's columns unless mirrored (sideways quads are not used as covers).
        if (MathF.Abs(item.C0.Y - item.C1.Y) > 0.01f) return null;
        var left = item.C0.X <= item.C1.X ^ item.FlipX ? o.X : 1 - o.XMax;
        var top = item.C3.Y <= item.C0.Y ? o.Y : 1 - o.YMax;
        var rect = new RectF(b.X + left * b.Width + 1, b.Y + top * b.Height + 1, o.Width * b.Width - 2, o.Height * b.Height - 2);
        if (item.Clip is { } clip) rect = rect.Intersect(clip);
        return rect.Width >= CoverFrom && rect.Height >= CoverFrom ? rect : null;
    }

    private bool Covered(int index, RectF bounds)
    {
        foreach (var (at, rect) in _covers)
            if (at > index && bounds.X >= rect.X && bounds.Y >= rect.Y && bounds.XMax <= rect.XMax && bounds.YMax <= rect.YMax) return true;
        return false;
    }

    /// <summary>For every tile, the last item whose opaque middle covers all of it (−1 for none); last frame's is kept.</summary>
    private void MapCovers()
    {
        (_coverNow, _coverPrev) = (_coverPrev, _coverNow);
        Array.Fill(_coverNow, -1);
        foreach (var (index, r) in _covers)
        {
            var x0 = Math.Max(0, (int)MathF.Ceiling(r.X / Tile));
            var y0 = Math.Max(0, (int)MathF.Ceiling(r.Y / Tile));
            // A tile at the right or bottom edge is only as large as the screen leaves it.
            var x1 = Math.Min(_cols, r.XMax >= _width ? _cols : (int)MathF.Floor(r.XMax / Tile));
            var y1 = Math.Min(_rows, r.YMax >= _height ? _rows : (int)MathF.Floor(r.YMax / Tile));
            for (var y = y0; y < y1; y++)
                for (var x = x0; x < x1; x++)
                {
                    ref var c = ref _coverNow[y * _cols + x];
                    if (index > c) c = index;
                }
        }
    }

    /// <summary>Index of the last opaque picture that covers the whole screen (0 when none does).</summary>
    private static int CoverStart(ReadOnlySpan<DrawItem> items, ITextureLookup textures, int width, int height)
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
            if (!IsAxisAligned(it)) continue;
            var b = CornerBounds(it);
            if (b.X <= 0 && b.Y <= 0 && b.XMax >= width && b.YMax >= height) return i;
        }
        return 0;
    }

    private static bool IsAxisAligned(in DrawItem it)
    {
        const float e = 0.01f;
        var horizontal = MathF.Abs(it.C0.Y - it.C1.Y) < e && MathF.Abs(it.C3.Y - it.C2.Y) < e && MathF.Abs(it.C0.X - it.C3.X) < e && MathF.Abs(it.C1.X - it.C2.X) < e;
        var turned = MathF.Abs(it.C0.X - it.C1.X) < e && MathF.Abs(it.C3.X - it.C2.X) < e && MathF.Abs(it.C0.Y - it.C3.Y) < e && MathF.Abs(it.C1.Y - it.C2.Y) < e;
        return horizontal || turned;
    }

    // ---- holding still under a veil ----

    /// <summary>A translucent item over the whole screen, drawn over the world rather than inside a layer.</summary>
    private bool IsVeil(in DrawItem it)
    {
        if (it.Kind is not (DrawKind.Panel or DrawKind.Sprite) || it.Color.A < VeilFrom || it.Color.A >= 0.999f || it.Fill != FillMethod.None) return false;
        if (it.Clip is { } c && (c.X > 0 || c.Y > 0 || c.XMax < _width || c.YMax < _height)) return false;
        if (!IsAxisAligned(it)) return false;
        var b = CornerBounds(it);
        return b.X <= 0 && b.Y <= 0 && b.XMax >= _width && b.YMax >= _height;
    }

    /// <summary>The entry of the last veil that has not changed for a while, or −1.</summary>
    private int SteadyVeil(ReadOnlySpan<DrawItem> items)
    {
        for (var n = _entries.Count - 1; n >= 0; n--)
        {
            ref readonly var it = ref items[_entries[n].Index];
            if (!IsVeil(it)) continue;
            return _tracks.TryGetValue(it.Key, out var t) && t.Changed <= _frame - VeilSteadyFrames && t.Since <= _frame - VeilSteadyFrames ? n : -1;
        }
        return -1;
    }

    /// <summary>Holds the entries before the veil at <paramref name="veil"/> as drawn now: they are no longer compared.</summary>
    private void Hold(ReadOnlySpan<DrawItem> items, int veil, int from)
    {
        _frozen = true;
        for (var n = from; n < veil; n++)
            if (_tracks.Remove(items[_entries[n].Index].Key, out var t)) _spare.Push(t);
        _veilKey = items[_entries[veil].Index].Key;
    }

    private void Unfreeze()
    {
        _frozen = false;
        _forceFull = true;
        Array.Clear(_baseValid);
    }

    private int FindKey(ReadOnlySpan<DrawItem> items, long key)
    {
        for (var n = 0; n < _entries.Count; n++)
            if (items[_entries[n].Index].Key == key) return n;
        return -1;
    }

    // ---- the base picture of what stands still ----

    /// <summary>How many entries at the bottom have stood still long enough, never splitting a masked layer.</summary>
    private int SettledCount()
    {
        var n = 0;
        var layerStart = -1;
        for (; n < _entries.Count; n++)
        {
            var t = _entries[n].Track!;
            if (t.Changed > _frame - SettleFrames || t.Since > _frame - SettleFrames) break;
            if (t.Item.Kind == DrawKind.LayerBegin) layerStart = n;
            else if (t.Item.Kind == DrawKind.LayerEnd) layerStart = -1;
        }
        if (layerStart >= 0) n = layerStart;
        return n < MinBase ? 0 : n;
    }

    /// <summary>Items going into or out of the base picture leave it out of date where they are and were.</summary>
    private void MarkBaseMembers(int count)
    {
        for (var n = 0; n < _entries.Count; n++)
        {
            var t = _entries[n].Track!;
            var inBase = n < count;
            if (t.InBase == inBase) continue;
            t.InBase = inBase;
            InvalidateBase(t.Bounds);
            InvalidateBase(t.PrevBounds);
        }
    }

    private void InvalidateBase(RectF d)
    {
        // A held picture is never drawn again in part: it is all there is of what lies under the veil.
        if (_frozen || !(d.Width > 0) || !(d.Height > 0)) return;
        TileRange(d, out var x0, out var y0, out var x1, out var y1);
        for (var y = y0; y < y1; y++)
            for (var x = x0; x < x1; x++) _baseValid[y * _cols + x] = false;
    }

    // ---- change tracking ----

    /// <summary>Compares the entry with what its key drew last frame; a change marks both places for repainting.</summary>
    private void TrackOf(ReadOnlySpan<DrawItem> items, int n, ref int order, RenderList list)
    {
        var e = _entries[n];
        ref readonly var item = ref items[e.Index];
        var texture = e.Texture;
        var bounds = e.Bounds;
        if (!_tracks.TryGetValue(item.Key, out var track))
        {
            // Particles come and go under the same few keys: their tracks are reused, not reallocated.
            track = _spare.Count > 0 ? _spare.Pop() : new Track();
            track.Frame = int.MinValue;
            track.Gone = false;
            track.InBase = false;
            track.Since = _frame;
            track.Bounds = default;
            _tracks[item.Key] = track;
        }
        _entries[n] = e with { Track = track };
        _keys.Add(item.Key);
        if (track.Frame == _frame)
        {
            // A second item with the same key this frame: never taken as unchanged.
            _dirty.Add(new Dirt(bounds, int.MaxValue, Prev: false));
            track.Bounds = Union(track.Bounds, bounds);
            track.Changed = _frame;
            return;
        }
        var wasDrawn = track.Frame == _frame - 1 && !track.Gone;
        // Drawn before something it followed last frame: the order changed where they overlap.
        var reordered = wasDrawn && track.Index < order;
        if (wasDrawn) order = Math.Max(order, track.Index);
        var same = wasDrawn && !reordered && track.Item.SameAs(item) && track.Texture == texture && SamePoints(track, item, list);
        if (!same)
        {
            _dirty.Add(new Dirt(bounds, e.Index, Prev: false));
            if (wasDrawn) _dirty.Add(new Dirt(track.Bounds, track.Index, Prev: true));
            track.Changed = _frame;
            if (!wasDrawn) track.Since = _frame;
        }
        track.Gone = false;
        track.Frame = _frame;
        track.Item = item;
        track.Texture = texture;
        track.PrevBounds = track.Bounds;
        track.Bounds = bounds;
        track.Index = e.Index;
        if (item.Kind == DrawKind.Line) KeepPoints(track, item, list);
    }

    private static bool SamePoints(Track track, in DrawItem item, RenderList list)
    {
        if (item.Kind != DrawKind.Line) return true;
        var points = list.LinePoints;
        if (track.Points.Length < item.LineCount) return false;
        for (var i = 0; i < item.LineCount; i++)
            if (track.Points[i] != points[item.LineStart + i]) return false;
        return true;
    }

    private static void KeepPoints(Track track, in DrawItem item, RenderList list)
    {
        if (track.Points.Length < item.LineCount) track.Points = new Vector2[Math.Max(item.LineCount, track.Points.Length * 2)];
        list.LinePoints.CopyTo(item.LineStart, track.Points, 0, item.LineCount);
    }

    private void ForgetStale()
    {
        _stale.Clear();
        foreach (var (key, t) in _tracks)
            if (t.Frame < _frame - 60) _stale.Add(key);
        foreach (var key in _stale)
            if (_tracks.Remove(key, out var t)) _spare.Push(t);
    }

    private void TileRange(RectF d, out int x0, out int y0, out int x1, out int y1)
    {
        x0 = Math.Clamp((int)MathF.Floor(d.X / Tile), 0, _cols);
        y0 = Math.Clamp((int)MathF.Floor(d.Y / Tile), 0, _rows);
        x1 = Math.Clamp((int)MathF.Ceiling(d.XMax / Tile), 0, _cols);
        y1 = Math.Clamp((int)MathF.Ceiling(d.YMax / Tile), 0, _rows);
    }

    /// <summary>
    /// Marks the tiles the changes touch, leaving out those where the change lies under the opaque
    /// middle of a later picture (now, or last frame for where it was); false when so much changed
    /// that a full redraw is cheaper.
    /// </summary>
    private bool MarkTiles()
    {
        Array.Clear(_tiles);
        var marked = 0;
        foreach (var d in _dirty)
        {
            if (!(d.Bounds.Width > 0) || !(d.Bounds.Height > 0)) continue;
            var covers = d.Prev ? _coverPrev : _coverNow;
            TileRange(d.Bounds, out var x0, out var y0, out var x1, out var y1);
            for (var y = y0; y < y1; y++)
                for (var x = x0; x < x1; x++)
                {
                    var i = y * _cols + x;
                    ref var t = ref _tiles[i];
                    if (t || covers[i] > d.Below) continue;
                    t = true;
                    marked++;
                }
        }
        return marked <= FullRedrawShare * _cols * _rows;
    }

    /// <summary>
    /// Joins marked tiles into rectangles: runs along each row of tiles with the same cover, stacked
    /// where rows repeat the same run.
    /// </summary>
    private void CollectRects(bool[] tiles, int[]? keys, List<(int X, int Y, int W, int H)> rects, List<int> rectKeys)
    {
        rects.Clear();
        rectKeys.Clear();
        var cols = _cols;
        var rows = _rows;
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

    private readonly List<(int X0, int X1, int Key)> _rowRuns = new();
    private readonly List<(int X0, int X1, int Y0, int Key)> _openRuns = new();

    private void AddRect(List<(int X, int Y, int W, int H)> rects, List<int> rectKeys, int tx0, int ty0, int tx1, int ty1, int key)
    {
        var x0 = tx0 * Tile;
        var y0 = ty0 * Tile;
        var x1 = Math.Min(tx1 * Tile, _width);
        var y1 = Math.Min(ty1 * Tile, _height);
        if (x1 <= x0 || y1 <= y0) return;
        rects.Add((x0, y0, x1 - x0, y1 - y0));
        rectKeys.Add(key);
    }

    private static bool Intersects(RectF a, RectF b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;

    private static RectF Union(RectF a, RectF b)
    {
        var x0 = MathF.Min(a.X, b.X);
        var y0 = MathF.Min(a.Y, b.Y);
        return new RectF(x0, y0, MathF.Max(a.XMax, b.XMax) - x0, MathF.Max(a.YMax, b.YMax) - y0);
    }

    private static RectF CornerBounds(in DrawItem it)
    {
        var minX = MathF.Min(MathF.Min(it.C0.X, it.C1.X), MathF.Min(it.C2.X, it.C3.X));
        var maxX = MathF.Max(MathF.Max(it.C0.X, it.C1.X), MathF.Max(it.C2.X, it.C3.X));
        var minY = MathF.Min(MathF.Min(it.C0.Y, it.C1.Y), MathF.Min(it.C2.Y, it.C3.Y));
        var maxY = MathF.Max(MathF.Max(it.C0.Y, it.C1.Y), MathF.Max(it.C2.Y, it.C3.Y));
        return new RectF(minX, minY, maxX - minX, maxY - minY);
    }

    /// <summary>Where an item may put pixels, a little generously.</summary>
    private static RectF Bounds(in DrawItem it, RenderList list)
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
        else
        {
            b = CornerBounds(it);
            // Text may spill over its box (long words, the outline).
            if (it.Kind == DrawKind.Text) b = Grow(b, it.FontSize);
        }
        b = Grow(b, OverlapMargin);
        return it.Clip is { } c ? b.Intersect(c) : b;
    }

    private static RectF Grow(RectF r, float by) => new(r.X - by, r.Y - by, r.Width + 2 * by, r.Height + 2 * by);

    /// <summary>A place to repaint, and the item index a cover must lie above to make repainting it needless.</summary>
    private readonly record struct Dirt(RectF Bounds, int Below, bool Prev);

    // ---- drawing steps ----
    /// <summary>Adds the item's step, clipped to its own clip and the repainted rectangle.</summary>
    private void Emit(RenderList list, in Entry e, RectF? repaint)
    {
        ref readonly var item = ref CollectionsMarshal.AsSpan(list.Items)[e.Index];
        var op = new DrawOp { Kind = DrawOpKind.Triangles, Item = e.Index, First = _vertices.Count };
        RectF? clip = item.Clip is { } c ? (repaint is { } r ? c.Intersect(r) : c) : repaint;
        if (clip is { } cl)
        {
            var x0 = (int)MathF.Floor(cl.X);
            var y0 = (int)MathF.Floor(cl.Y);
            var x1 = (int)MathF.Ceiling(cl.XMax);
            var y1 = (int)MathF.Ceiling(cl.YMax);
            if (x1 <= x0 || y1 <= y0 || cl.Width < 0.5f || cl.Height < 0.5f) return;
            op.Clipped = true;
            (op.ClipX, op.ClipY, op.ClipW, op.ClipH) = (x0, y0, x1 - x0, y1 - y0);
        }
        switch (item.Kind)
        {
            case DrawKind.Sprite or DrawKind.Particle when item.Sprite is not null:
                op.Texture = e.Texture.Id;
                op.Opaque = e.Texture.Opaque && item.Color.A >= 0.999f;
                SpriteQuad(item);
                break;
            case DrawKind.Sprite or DrawKind.Particle or DrawKind.Panel:
                op.Texture = _white;
                Panel(item);
                break;
            case DrawKind.Line:
                op.Texture = _white;
                Line(item, list.LinePoints);
                break;
            case DrawKind.Text:
                op.Kind = DrawOpKind.Text;
                Ops.Add(op);
                return;
            case DrawKind.LayerBegin or DrawKind.LayerPaint or DrawKind.Erase or DrawKind.LayerEnd:
                // The masked layer's steps: the renderer draws them from the item (MaskedLayer).
                op.Kind = item.Kind switch
                {
                    DrawKind.LayerBegin => DrawOpKind.LayerBegin,
                    DrawKind.LayerPaint => DrawOpKind.LayerPaint,
                    DrawKind.Erase => DrawOpKind.LayerErase,
                    _ => DrawOpKind.LayerEnd,
                };
                Ops.Add(op);
                return;
        }
        op.Count = _vertices.Count - op.First;
        if (op.Count == 0) return;
        // Joins the previous step when nothing but the triangles would change.
        if (Ops.Count > 0)
        {
            ref var last = ref CollectionsMarshal.AsSpan(Ops)[^1];
            if (last.Kind == DrawOpKind.Triangles && last.Texture == op.Texture && last.Opaque == op.Opaque && last.Clipped == op.Clipped
                && (!op.Clipped || (last.ClipX, last.ClipY, last.ClipW, last.ClipH) == (op.ClipX, op.ClipY, op.ClipW, op.ClipH))
                && last.First + last.Count == op.First)
            {
                last.Count += op.Count;
                return;
            }
        }
        Ops.Add(op);
    }

    private uint _white;

    /// <summary>Sets the white texture before <see cref="Build"/> emits shapes.</summary>
    public void UseWhite(uint id) => _white = id;

    private void SpriteQuad(in DrawItem item)
    {
        var (bl, br, tr, tl) = (item.C0, item.C1, item.C2, item.C3);
        float u0 = 0, u1 = 1, vTop = 0, vBottom = 1;
        if (item.FlipX) (u0, u1) = (u1, u0);
        if (!ApplyFill(item, ref bl, ref br, ref tr, ref tl, ref u0, ref u1, ref vTop, vBottom)) return;
        var c = Bytes(item.Color);
        Quad(tl, u0, vTop, bl, u0, vBottom, br, u1, vBottom, tr, u1, vTop, c, c, c, c);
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

    private void Panel(in DrawItem item)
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
    private void Line(in DrawItem item, List<Vector2> points)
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

    private readonly record struct Entry(int Index, RectF Bounds, TextureRef Texture, Track? Track = null);

    /// <summary>What one key drew last frame, and where.</summary>
    private sealed class Track
    {
        public int Frame = int.MinValue;
        public DrawItem Item;
        public TextureRef Texture;
        public RectF Bounds;
        public RectF PrevBounds;

        /// <summary>Its item index in the list of the frame it was last drawn in.</summary>
        public int Index;

        /// <summary>The frame it last changed in, and the frame it first came in.</summary>
        public int Changed;
        public int Since;

        /// <summary>It is drawn in the base picture.</summary>
        public bool InBase;
        public Vector2[] Points = [];
        public bool Gone;
    }
}
