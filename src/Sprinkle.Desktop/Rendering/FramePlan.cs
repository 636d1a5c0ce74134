using System.Runtime.InteropServices;
using Sprinkle.Desktop.Rendering.Planning;
using Sprinkle.Runtime.Core;
using Sprinkle.Runtime.Hosting;

namespace Sprinkle.Desktop.Rendering;

/// <summary>
/// Turns a frame's <see cref="RenderList"/> into draw steps and triangles, touching no GPU state.
/// On a software renderer filling pixels is what a frame costs, so the plan redraws only what changed:
/// where the target still holds the last frame (see <see cref="PartialPresenter"/>), only the screen
/// tiles that an item moved, changed, appeared or vanished in since are repainted (every item over
/// such a tile is drawn again there, in order, clipped to it).
/// <para>
/// What has stood still for a while, and lies over nothing that moves, is kept drawn in a base picture
/// (an off-screen texture): a repainted tile copies it without blending and draws only the rest.
/// Beneath a steady full-screen veil (the translucent backdrop of a popup) the picture is held as it
/// was when the veil settled, so what moves under a popup costs nothing until the popup goes.
/// Nothing lying under the opaque middle of a later picture is drawn or repainted there; opaque
/// pictures are drawn without blending.
/// </para>
/// The plan composes its parts, one job each: <see cref="ChangeTracker"/> (what changed since the
/// last frame), <see cref="CoverMap"/> (what opaque pictures hide), <see cref="BasePicture"/> (what
/// the base picture holds, under a veil or not), <see cref="TileGrid"/> (the tiles to repaint, joined
/// into rectangles), <see cref="DrawSteps"/> with its <see cref="ShapeMesh"/> (the steps and triangles).
/// </summary>
public sealed class FramePlan
{
    /// <summary>Side of the screen tiles that are repainted, in pixels.</summary>
    public const int Tile = TileGrid.Size;

    /// <summary>With more than this share of the screen changed, the whole of it is redrawn.</summary>
    public const float FullRedrawShare = 0.6f;

    private readonly ChangeTracker _changes = new();
    private readonly CoverMap _covers = new();
    private readonly BasePicture _base = new();
    private readonly TileGrid _grid = new();
    private readonly DrawSteps _steps = new();
    private readonly List<PlanEntry> _entries = new();
    private readonly List<(int X, int Y, int W, int H)> _rects = new();
    private readonly List<int> _rectKeys = new();
    private readonly List<(int X, int Y, int W, int H)> _baseRects = new();
    private readonly List<int> _baseRectKeys = new();
    private readonly List<RectF> _outside = new();
    private bool[] _member = [];
    private int _lastCover = -1;
    // The first item in the list whose picture is not rasterised yet (int.MaxValue: none).
    private int _firstWaiting = int.MaxValue;
    private bool _forceFull = true;

    /// <summary>Steps that draw the frame, in order: into the base picture first, then into the kept picture or on screen.</summary>
    public List<DrawOp> Ops => _steps.Ops;

    public Span<Vertex> Vertices => _steps.Mesh.Vertices;

    /// <summary>The target still holds the last frame, so only what changed is drawn; off draws everything every frame.</summary>
    public bool KeepsLastFrame { get; set; } = true;

    /// <summary>A base picture may be kept (only where the target keeps the last frame).</summary>
    public bool UseBase { get; set; } = true;

    /// <summary>
    /// An item on the move (or fading) less than a pixel from where it was drawn, its colour within
    /// two 255ths, stays drawn as it was (only where the target keeps the last frame): the list's
    /// item is put back so.
    /// </summary>
    public bool SettleSmallMoves { get; set; } = true;

    /// <summary>What lies under a steady veil is held still (only with a base picture).</summary>
    public bool HoldUnderVeil { get; set; } = true;

    /// <summary>The rectangles this frame repaints (screen pixels, top-left origin); the whole screen on a full redraw.</summary>
    public IReadOnlyList<(int X, int Y, int W, int H)> Rects => _rects;

    /// <summary>This frame repaints the whole picture.</summary>
    public bool FullRedraw { get; private set; }

    /// <summary>Rectangles repainted this frame, and the share of the screen they cover.</summary>
    public int RepaintedRects { get; private set; }
    public float RepaintedShare { get; private set; }

    /// <summary>Items skipped under the last opaque picture of the whole screen.</summary>
    public int CoveredItems { get; private set; }

    /// <summary>Items hidden this frame behind the opaque middle of a picture drawn after them.</summary>
    public int HiddenItems { get; private set; }

    /// <summary>Items drawn in the base picture this frame (0: none is kept).</summary>
    public int BaseItems { get; private set; }

    /// <summary>Share of the screen drawn again into the base picture this frame.</summary>
    public float BaseRepaintShare { get; private set; }

    /// <summary>What lies under a veil is being held still.</summary>
    public bool HeldUnderVeil => _base.Held;

    /// <summary>The kept picture was lost or is not yet there: the next frame draws everything.</summary>
    public void Invalidate() => _forceFull = true;

    /// <summary>Sets the white texture before <see cref="Build"/> emits shapes.</summary>
    public void UseWhite(uint id) => _steps.UseWhite(id);

    public void Build(RenderList list, ITextureLookup textures, int width, int height)
    {
        _changes.BeginFrame();
        _changes.ScreenSize(width, height);
        _steps.Clear();
        _entries.Clear();
        _covers.Clear();
        BaseRepaintShare = 0;
        if (_grid.Resize(width, height))
        {
            _covers.Resize(_grid.Count);
            _base.Resize(_grid.Count);
            _forceFull = true;
        }
        var layered = KeepsLastFrame && UseBase;

        var items = CollectionsMarshal.AsSpan(list.Items);
        var start = CoverMap.FullScreenCover(items, textures, width, height);
        CoveredItems = start;
        if (start != _lastCover) _forceFull = true;
        _lastCover = start;
        if (_forceFull || !layered)
        {
            if (_base.Held) ReleaseHold();
            _base.Forget();
        }

        CollectEntries(list, items, start, textures, KeepsLastFrame && SettleSmallMoves && !_forceFull);
        var veil = CompareEntries(list, items);

        // The base picture: what lies under a held veil, or what has stood still long enough.
        var extendFrom = -1;
        var enterHold = false;
        var baseCount = 0;
        if (layered && !_forceFull)
        {
            var candidate = HoldUnderVeil ? BasePicture.SteadyVeil(_entries, items, _changes, width, height) : -1;
            // Held, a picture still being rasterised under the veil would stay missing until it goes.
            if (candidate >= 0 && _firstWaiting < _entries[candidate].Index) candidate = -1;
            if (_base.Held && candidate > veil)
            {
                // A popup settled over a held one: its part joins the held picture.
                extendFrom = veil + 1;
                _base.Hold(_entries, items, candidate, from: veil, _changes);
                veil = candidate;
            }
            else if (!_base.Held && candidate >= 0)
            {
                enterHold = true;
                _base.Hold(_entries, items, candidate, from: 0, _changes);
                veil = candidate;
            }
            if (_member.Length < _entries.Count) _member = new bool[Math.Max(_entries.Count, _member.Length * 2)];
            if (_base.Held)
            {
                baseCount = veil + 1;
                Array.Fill(_member, true, 0, baseCount);
                Array.Clear(_member, baseCount, _entries.Count - baseCount);
            }
            else
            {
                baseCount = BasePicture.Members(_entries, _changes.Frame, _member, _outside);
                _base.MarkMembers(_entries, _member, _grid);
            }
        }
        BaseItems = baseCount;
        // The first entry drawn over the base picture rather than in it.
        var firstOver = 0;
        while (baseCount > 0 && firstOver < _entries.Count && _member[firstOver]) firstOver++;
        var baseItem = baseCount == 0 ? int.MinValue : firstOver < _entries.Count ? _entries[firstOver].Index : int.MaxValue;

        FullRedraw = !KeepsLastFrame || _forceFull || !_grid.Mark(_changes.Dirty, _covers.Now, _covers.Prev, FullRedrawShare);
        _forceFull = false;
        if (FullRedraw && baseCount == 0 && !enterHold)
        {
            WholeFrame(list);
            return;
        }
        if (FullRedraw) Array.Fill(_grid.Marked, true);
        if (baseCount > 0) DrawBase(list, baseCount, baseItem, enterHold, extendFrom);
        DrawScreen(list, baseCount, baseItem, firstOver);
    }

    /// <summary>The items from <paramref name="start"/> on that can be drawn, less those wholly hidden behind a later picture's cover.</summary>
    private void CollectEntries(RenderList list, Span<DrawItem> items, int start, ITextureLookup textures, bool settle)
    {
        var inLayer = false;
        _firstWaiting = int.MaxValue;
        for (var i = start; i < items.Length; i++)
        {
            if (settle) _changes.Settle(ref items[i]);
            ref readonly var item = ref items[i];
            var texture = default(TextureRef);
            // Not rasterised yet: nothing to draw this frame.
            if (item.Kind is DrawKind.Sprite or DrawKind.Particle && item.Sprite is not null && !textures.TryGet(item.Sprite, out texture))
            {
                if (_firstWaiting == int.MaxValue) _firstWaiting = i;
                continue;
            }
            _entries.Add(new PlanEntry(i, ItemGeometry.Bounds(item, list, texture.Content), texture));
            // A masked layer's pictures may be cut away, so they hide nothing beneath them.
            if (item.Kind is DrawKind.LayerBegin or DrawKind.LayerEnd) inLayer = item.Kind == DrawKind.LayerBegin;
            else if (!inLayer) _covers.Offer(i, item, texture);
        }
        _covers.MapTiles(_grid);

        var drawn = 0;
        for (var n = 0; n < _entries.Count; n++)
        {
            var e = _entries[n];
            // Hidden wholly behind the opaque middle of a picture drawn after it: never seen.
            if (_covers.Hides(e.Index, e.Bounds)) continue;
            _entries[drawn++] = e;
        }
        HiddenItems = _entries.Count - drawn;
        _entries.RemoveRange(drawn, _entries.Count - drawn);
    }

    /// <summary>Compares the entries with last frame (those under a held veil stay as they are); the entry of the veil still held, or −1.</summary>
    private int CompareEntries(RenderList list, ReadOnlySpan<DrawItem> items)
    {
        // Held under a veil: everything before it stays as the base picture has it.
        var veil = _base.Held ? _base.FindVeil(_entries, items) : -1;
        if (_base.Held && veil < 0) ReleaseHold();
        // A picture under the held veil is still to come: drawn as it is until it has come.
        if (_base.Held && _firstWaiting < _entries[veil].Index)
        {
            ReleaseHold();
            veil = -1;
        }
        var order = int.MinValue;
        for (var n = _base.Held ? veil : 0; n < _entries.Count; n++) _changes.Compare(_entries, n, items, ref order, list);
        if (_base.Held && _changes.TryGet(_base.VeilKey, out var v) && v.Changed == _changes.Frame)
        {
            // The veil itself moves or fades: everything is drawn as it is now.
            ReleaseHold();
            for (var n = 0; n < veil; n++) _changes.Compare(_entries, n, items, ref order, list);
            veil = -1;
        }
        _changes.Sweep();
        foreach (var gone in _changes.Gone)
            if (gone.InBase) _base.Invalidate(gone.Bounds, _grid);
        return veil;
    }

    private void ReleaseHold()
    {
        _base.Release();
        _forceFull = true;
    }

    /// <summary>Everything drawn afresh, in order, without clipping.</summary>
    private void WholeFrame(RenderList list)
    {
        _rects.Clear();
        _rects.Add((0, 0, _grid.Width, _grid.Height));
        RepaintedRects = 1;
        RepaintedShare = 1;
        _steps.Add(DrawOpKind.Clear);
        foreach (var e in _entries) _steps.Emit(list, e, null);
    }

    /// <summary>The base picture where this frame needs it and it is not up to date, and a popup's part joining a held picture.</summary>
    private void DrawBase(RenderList list, int baseCount, int baseItem, bool enterHold, int extendFrom)
    {
        var need = _base.MarkNeed(_grid.Marked, _covers.Now, baseItem, all: enterHold);
        if (!need && extendFrom < 0) return;
        _steps.Add(DrawOpKind.BaseBegin);
        if (need)
        {
            // Entering the hold draws the whole base: nothing under the veil can be drawn later.
            _grid.Join(_base.Need, enterHold ? null : _covers.Now, _baseRects, _baseRectKeys);
            var area = 0f;
            for (var r = 0; r < _baseRects.Count; r++)
            {
                var rect = _baseRects[r];
                area += rect.W * rect.H;
                _steps.Repaint(list, _entries, rect, _baseRectKeys[r], 0, _entries.Count, overBase: false, _member, inBase: true);
            }
            BaseRepaintShare = area / MathF.Max(1, _grid.Width * _grid.Height);
            _base.MarkDrawn();
        }
        if (extendFrom >= 0)
            for (var n = extendFrom; n < baseCount; n++) _steps.Emit(list, _entries[n], null);
        _steps.Add(DrawOpKind.BaseEnd);
    }

    /// <summary>
    /// Each repainted rectangle, made of whole tiles, shrunk to the pixels the changes in it reach:
    /// nothing outside them differs from last frame, which the target still holds.
    /// </summary>
    private void FitToChanges(List<(int X, int Y, int W, int H)> rects)
    {
        var dirty = _changes.Dirty;
        for (var r = 0; r < rects.Count; r++)
        {
            var (x, y, w, h) = rects[r];
            float x0 = x + w, y0 = y + h, x1 = x, y1 = y;
            foreach (var d in dirty)
            {
                var b = d.Bounds;
                if (!(b.Width > 0) || !(b.Height > 0) || b.X >= x + w || b.XMax <= x || b.Y >= y + h || b.YMax <= y) continue;
                x0 = MathF.Min(x0, b.X);
                y0 = MathF.Min(y0, b.Y);
                x1 = MathF.Max(x1, b.XMax);
                y1 = MathF.Max(y1, b.YMax);
            }
            if (x1 <= x0 || y1 <= y0) continue;
            var fx = Math.Max(x, (int)MathF.Floor(x0));
            var fy = Math.Max(y, (int)MathF.Floor(y0));
            var fx1 = Math.Min(x + w, (int)MathF.Ceiling(x1));
            var fy1 = Math.Min(y + h, (int)MathF.Ceiling(y1));
            rects[r] = (fx, fy, fx1 - fx, fy1 - fy);
        }
    }

    /// <summary>The marked tiles on screen: from a copy of the base picture where it shows, else from nothing or from a cover.</summary>
    private void DrawScreen(RenderList list, int baseCount, int baseItem, int firstOver)
    {
        _grid.Join(_grid.Marked, _covers.Now, _rects, _rectKeys);
        if (!FullRedraw) FitToChanges(_rects);
        var screenArea = 0f;
        for (var r = 0; r < _rects.Count; r++)
        {
            var rect = _rects[r];
            screenArea += rect.W * rect.H;
            var key = _rectKeys[r];
            if (baseCount > 0 && key < baseItem)
            {
                // The base picture holds everything up to its top, the cover included.
                _steps.Add(DrawOpKind.CopyBase, rect);
                _steps.Repaint(list, _entries, rect, int.MinValue, firstOver, _entries.Count, overBase: true, _member, inBase: false);
            }
            else _steps.Repaint(list, _entries, rect, key, 0, _entries.Count, overBase: false);
        }
        if (FullRedraw)
        {
            _rects.Clear();
            _rects.Add((0, 0, _grid.Width, _grid.Height));
        }
        RepaintedRects = FullRedraw ? 1 : _rects.Count;
        RepaintedShare = FullRedraw ? 1 : screenArea / MathF.Max(1, _grid.Width * _grid.Height);
    }
}
