using System.Numerics;
using System.Runtime.InteropServices;
using Sprinkle.Runtime.Core;
using Sprinkle.Runtime.Hosting;
using Sprinkle.Runtime.Ui;
using GameColor = Sprinkle.Runtime.Core.Color;

namespace Sprinkle.Desktop.Rendering;

/// <summary>
/// Turns a frame's <see cref="RenderList"/> into draw steps and triangles, touching no GPU state.
/// On a software renderer filling pixels is what a frame costs, so the plan draws as few as it can:
/// <list type="bullet">
/// <item>what lies under an opaque picture covering the whole screen is skipped;</item>
/// <item>opaque pictures are drawn without blending;</item>
/// <item>items that have stood still for a few frames are drawn once into a cached picture of the
/// screen, which each frame puts down in one opaque copy before drawing the moving items. An item
/// goes into the cache only when no moving item under it overlaps it, so the picture is exactly
/// what drawing everything in order would give.</item>
/// </list>
/// Shapes without a texture (rounded panels, lines with round caps and joins) get a one-pixel
/// soft edge from their geometry, so they look smooth without multisampling.
/// </summary>
public sealed class FramePlan
{
    /// <summary>Frames an item must stay the same before it may go into the cache.</summary>
    public const int StillFrames = 6;

    /// <summary>Frames between two rebuilds of the cache, so a restless scene does not redraw it every frame.</summary>
    public const int RebuildGap = 8;

    /// <summary>Frames after which a cache that could hold more items is rebuilt.</summary>
    public const int ImproveAfter = 30;

    private const float OverlapMargin = 2f;

    private readonly List<Vertex> _vertices = new();
    private readonly Dictionary<long, Track> _tracks = new();
    private readonly List<Entry> _entries = new();
    private readonly List<RectF> _live = new();
    private readonly List<Vector2> _outline = new();
    private readonly List<Vector2> _outer = new();
    private readonly List<long> _stale = new();
    private int _frame;
    private int _cacheGeneration;
    private int _cacheCount;
    private int _builtAt = int.MinValue / 2;
    private int _cacheWidth, _cacheHeight;

    /// <summary>Steps that draw the cached picture (only when <see cref="RebuildCache"/>).</summary>
    public List<DrawOp> CacheOps { get; } = new();

    /// <summary>Steps that draw the frame on screen, in order.</summary>
    public List<DrawOp> FrameOps { get; } = new();

    public Span<Vertex> Vertices => CollectionsMarshal.AsSpan(_vertices);

    /// <summary>The cache must be drawn anew from <see cref="CacheOps"/> before <see cref="FrameOps"/> run.</summary>
    public bool RebuildCache { get; private set; }

    /// <summary>Off draws every item every frame.</summary>
    public bool CacheEnabled { get; set; } = true;

    /// <summary>Items drawn this frame from the cache, drawn live, and skipped under a cover.</summary>
    public int CachedItems { get; private set; }
    public int LiveItems { get; private set; }
    public int CoveredItems { get; private set; }

    /// <summary>Forgets the cached picture (its texture was lost or the window changed).</summary>
    public void DropCache()
    {
        _cacheGeneration++;
        _cacheCount = 0;
    }

    public void Build(RenderList list, ITextureLookup textures, int width, int height)
    {
        _frame++;
        _vertices.Clear();
        CacheOps.Clear();
        FrameOps.Clear();
        _entries.Clear();
        RebuildCache = false;
        if (width != _cacheWidth || height != _cacheHeight)
        {
            _cacheWidth = width;
            _cacheHeight = height;
            DropCache();
        }

        var items = CollectionsMarshal.AsSpan(list.Items);
        var start = CoverStart(items, textures, width, height);
        CoveredItems = start;
        for (var i = start; i < items.Length; i++)
        {
            ref readonly var item = ref items[i];
            var texture = default(TextureRef);
            if (item.Kind is DrawKind.Sprite or DrawKind.Particle && item.Sprite is not null)
            {
                // Not rasterised yet: nothing to draw this frame.
                if (!textures.TryGet(item.Sprite, out texture)) continue;
            }
            var track = TrackOf(item, texture);
            _entries.Add(new Entry(i, Bounds(item, list), texture, track));
        }
        if (_frame % 120 == 0) ForgetStale();

        var improvable = false;
        var useCache = CacheEnabled && CacheStillHolds(out improvable);
        if (useCache && improvable && _frame - _builtAt >= ImproveAfter) useCache = false;
        if (!useCache && CacheEnabled && _frame - _builtAt >= RebuildGap && ChooseCache())
        {
            useCache = true;
            RebuildCache = true;
            _builtAt = _frame;
            foreach (var e in _entries)
                if (e.Track.CacheGeneration == _cacheGeneration) Emit(CacheOps, list, e);
        }
        if (!useCache && _cacheCount > 0) DropCache();

        if (useCache) FrameOps.Add(new DrawOp { Kind = DrawOpKind.Cache, Opaque = true });
        var cached = 0;
        foreach (var e in _entries)
        {
            if (useCache && e.Track.CacheGeneration == _cacheGeneration)
            {
                cached++;
                continue;
            }
            Emit(FrameOps, list, e);
        }
        CachedItems = cached;
        LiveItems = _entries.Count - cached;
    }

    /// <summary>Index of the last opaque picture that covers the whole screen (0 when none does).</summary>
    private static int CoverStart(ReadOnlySpan<DrawItem> items, ITextureLookup textures, int width, int height)
    {
        for (var i = items.Length - 1; i > 0; i--)
        {
            ref readonly var it = ref items[i];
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

    private Track TrackOf(in DrawItem item, TextureRef texture)
    {
        if (!_tracks.TryGetValue(item.Key, out var track)) _tracks[item.Key] = track = new Track();
        if (track.Frame == _frame)
        {
            // A second item with the same key this frame: it never goes into the cache.
            track.Duplicate = true;
            track.Still = 0;
            return track;
        }
        var same = track.Frame == _frame - 1 && track.Item.SameAs(item) && track.Texture == texture;
        track.Still = same ? track.Still + 1 : 0;
        track.Duplicate = false;
        track.Frame = _frame;
        track.Item = item;
        track.Texture = texture;
        return track;
    }

    private void ForgetStale()
    {
        _stale.Clear();
        foreach (var (key, t) in _tracks)
            if (t.Frame < _frame - 60) _stale.Add(key);
        foreach (var key in _stale) _tracks.Remove(key);
    }

    /// <summary>Whether the cached picture is still exactly what its items draw, with nothing moving under them.</summary>
    private bool CacheStillHolds(out bool improvable)
    {
        improvable = false;
        if (_cacheCount == 0) return false;
        _live.Clear();
        var matched = 0;
        foreach (var e in _entries)
        {
            if (e.Track.CacheGeneration == _cacheGeneration)
            {
                if (!e.Track.Cached.SameAs(e.Track.Item) || e.Track.CachedTexture != e.Texture || e.Track.Duplicate) return false;
                if (OverlapsLive(e.Bounds)) return false;
                matched++;
                continue;
            }
            if (!improvable && e.Track.Still >= StillFrames && !e.Track.Duplicate && !OverlapsLive(e.Bounds)) improvable = true;
            _live.Add(e.Bounds);
        }
        return matched == _cacheCount;
    }

    /// <summary>Picks the still items that can go into a new cache; false when too few can.</summary>
    private bool ChooseCache()
    {
        _cacheGeneration++;
        _cacheCount = 0;
        _live.Clear();
        foreach (var e in _entries)
        {
            if (e.Track.Still >= StillFrames && !e.Track.Duplicate && e.Cacheable && !OverlapsLive(e.Bounds))
            {
                e.Track.CacheGeneration = _cacheGeneration;
                e.Track.Cached = e.Track.Item;
                e.Track.CachedTexture = e.Texture;
                _cacheCount++;
            }
            else _live.Add(e.Bounds);
        }
        if (_cacheCount >= 2) return true;
        DropCache();
        return false;
    }

    private bool OverlapsLive(RectF b)
    {
        foreach (var l in _live)
            if (b.X < l.XMax && l.X < b.XMax && b.Y < l.YMax && l.Y < b.YMax) return true;
        return false;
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
            var h = it.LineWidth / 2;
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

    // ---- drawing steps ----
    private void Emit(List<DrawOp> ops, RenderList list, in Entry e)
    {
        ref readonly var item = ref CollectionsMarshal.AsSpan(list.Items)[e.Index];
        var op = new DrawOp { Kind = DrawOpKind.Triangles, Item = e.Index, First = _vertices.Count };
        if (item.Clip is { } clip)
        {
            var x0 = (int)MathF.Floor(clip.X);
            var y0 = (int)MathF.Floor(clip.Y);
            var x1 = (int)MathF.Ceiling(clip.XMax);
            var y1 = (int)MathF.Ceiling(clip.YMax);
            if (x1 <= x0 || y1 <= y0 || clip.Width < 0.5f || clip.Height < 0.5f) return;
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
                ops.Add(op);
                return;
        }
        op.Count = _vertices.Count - op.First;
        if (op.Count == 0) return;
        // Joins the previous step when nothing but the triangles would change.
        if (ops.Count > 0)
        {
            ref var last = ref CollectionsMarshal.AsSpan(ops)[^1];
            if (last.Kind == DrawOpKind.Triangles && last.Texture == op.Texture && last.Opaque == op.Opaque && last.Clipped == op.Clipped
                && (!op.Clipped || (last.ClipX, last.ClipY, last.ClipW, last.ClipH) == (op.ClipX, op.ClipY, op.ClipW, op.ClipH))
                && last.First + last.Count == op.First)
            {
                last.Count += op.Count;
                return;
            }
        }
        ops.Add(op);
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

    private readonly record struct Entry(int Index, RectF Bounds, TextureRef Texture, Track Track)
    {
        public bool Cacheable => Track.Item.Kind is DrawKind.Sprite or DrawKind.Panel or DrawKind.Text;
    }

    /// <summary>What one key drew last frame, how long it has stood still, and what the cache holds of it.</summary>
    private sealed class Track
    {
        public int Frame = int.MinValue;
        public DrawItem Item;
        public TextureRef Texture;
        public int Still;
        public bool Duplicate;
        public int CacheGeneration = -1;
        public DrawItem Cached;
        public TextureRef CachedTexture;
    }
}
