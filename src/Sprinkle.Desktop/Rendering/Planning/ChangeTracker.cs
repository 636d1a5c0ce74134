using Sprinkle.Runtime.Core;
using System.Numerics;
using Sprinkle.Runtime.Hosting;

namespace Sprinkle.Desktop.Rendering.Planning;

/// <summary>
/// Compares each item with what its key drew last frame: what moved, changed, came, went or was
/// drawn in another order leaves <see cref="Dirty"/> areas where it is and where it was.
/// </summary>
internal sealed class ChangeTracker
{
    /// <summary>Tracks of keys unseen for this many frames are let go (looked at every <see cref="SweepEvery"/> frames).</summary>
    private const int ForgetAfter = 60;
    private const int SweepEvery = 120;

    private readonly Dictionary<long, KeyTrack> _tracks = new();
    private readonly List<long> _stale = new();
    private readonly Stack<KeyTrack> _spare = new();
    private List<long> _lastKeys = new();
    private List<long> _keys = new();

    /// <summary>The frame being planned, counted from 1.</summary>
    public int Frame { get; private set; }

    /// <summary>Where this frame differs from the last.</summary>
    public List<DirtyArea> Dirty { get; } = new();

    /// <summary>Tracks of what was drawn last frame and is not now (filled by <see cref="Sweep"/>).</summary>
    public List<KeyTrack> Gone { get; } = new();

    private int _screenWidth, _screenHeight;

    /// <summary>The screen's size, for <see cref="Settle"/>.</summary>
    public void ScreenSize(int width, int height) => (_screenWidth, _screenHeight) = (width, height);

    public void BeginFrame()
    {
        Frame++;
        _settledFrom = default;
        Dirty.Clear();
        Gone.Clear();
        (_keys, _lastKeys) = (_lastKeys, _keys);
        _keys.Clear();
    }

    public bool TryGet(long key, out KeyTrack track) => _tracks.TryGetValue(key, out track!);

    /// <summary>
    /// Corners that moved less than this since the item was last drawn stay where they were drawn: a
    /// pixel of a 720-row screen, along either axis (two on a 1440-row one, a step the same size to
    /// the eye).
    /// </summary>
    public float SettleDistance => MathF.Max(1f, _screenHeight / 720f);

    /// <summary>A colour that changed by no more than this many of the 255 steps of a channel since it was drawn stays as it was drawn.</summary>
    public const int SettleSteps = 2;

    private DrawItem _settledFrom;
    private DrawItem _settledTo;

    /// <summary>
    /// An item drawn last frame that is still on the move (or fading) but less than
    /// <see cref="SettleDistance"/> from where it was drawn, its colour within <see cref="SettleSteps"/>,
    /// and otherwise the same, is put back as it was drawn: a slow bob, sway or breathing fade then
    /// goes in steps of a pixel (or two 255ths) and is repainted only when it has gone that far, not
    /// every frame. Once it stops it is drawn exactly as it is. An item with the same corners as the
    /// one just before it (the layers of one picture) is drawn where that one is. The item in the
    /// list is changed, so whatever draws it (a repaint, a full redraw) draws it so.
    /// </summary>
    public void Settle(ref DrawItem item)
    {
        var from = item;
        Settled(ref item);
        _settledFrom = from;
        _settledTo = item;
    }

    private void Settled(ref DrawItem item)
    {
        // Particles share their keys; lines are compared by their points.
        if (item.Kind is not (DrawKind.Sprite or DrawKind.Panel or DrawKind.Text)) return;
        // A picture as large as the screen (a background the camera shakes) is drawn as it is: put
        // back, it left a pixel of the last frame at the screen's corner now and then.
        if (ItemGeometry.CornerBounds(item) is { X: <= 0, Y: <= 0 } b && b.XMax >= _screenWidth && b.YMax >= _screenHeight) return;
        var known = _tracks.TryGetValue(item.Key, out var t);
        // How it really was last frame (the drawn item may have been put back).
        var moving = known && (item.C0 != t!.Seen0 || item.C1 != t.Seen1 || item.C2 != t.Seen2 || item.C3 != t.Seen3 || item.Color != t.SeenColor);
        if (known) (t!.Seen0, t.Seen1, t.Seen2, t.Seen3, t.SeenColor) = (item.C0, item.C1, item.C2, item.C3, item.Color);
        if (_settledFrom.Kind is DrawKind.Sprite or DrawKind.Panel or DrawKind.Text
            && _settledFrom.C0 == item.C0 && _settledFrom.C1 == item.C1 && _settledFrom.C2 == item.C2 && _settledFrom.C3 == item.C3)
        {
            PutAt(ref item, _settledTo);
            return;
        }
        if (!moving || t!.Frame != Frame - 1 || t.Gone) return;
        ref readonly var was = ref t.Item;
        if (!Near(was.C0, item.C0) || !Near(was.C1, item.C1) || !Near(was.C2, item.C2) || !Near(was.C3, item.C3) || !Near(was.Color, item.Color)) return;
        var back = item;
        PutAt(ref back, was);
        back.Color = was.Color;
        if (back.SameAs(was)) item = back;
    }

    private static void PutAt(ref DrawItem item, in DrawItem at) => (item.C0, item.C1, item.C2, item.C3) = (at.C0, at.C1, at.C2, at.C3);

    private static bool Near(Color a, Color b) =>
        Math.Abs(Step(a.R) - Step(b.R)) <= SettleSteps && Math.Abs(Step(a.G) - Step(b.G)) <= SettleSteps
        && Math.Abs(Step(a.B) - Step(b.B)) <= SettleSteps && Math.Abs(Step(a.A) - Step(b.A)) <= SettleSteps;

    /// <summary>A channel as the triangles carry it.</summary>
    private static int Step(float v) => Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    private bool Near(Vector2 a, Vector2 b) => MathF.Abs(a.X - b.X) < SettleDistance && MathF.Abs(a.Y - b.Y) < SettleDistance;

    /// <summary>Its key is no longer compared (held as drawn); its track is kept for reuse.</summary>
    public void Forget(long key)
    {
        if (_tracks.Remove(key, out var t)) _spare.Push(t);
    }

    /// <summary>
    /// Compares entry <paramref name="n"/> with what its key drew last frame and gives the entry its
    /// track; a change marks both places. <paramref name="order"/> is the highest last-frame index of
    /// the entries compared before it.
    /// </summary>
    public void Compare(List<PlanEntry> entries, int n, ReadOnlySpan<DrawItem> items, ref int order, RenderList list)
    {
        var e = entries[n];
        ref readonly var item = ref items[e.Index];
        var texture = e.Texture;
        var bounds = e.Bounds;
        if (!_tracks.TryGetValue(item.Key, out var track))
        {
            // Particles come and go under the same few keys: their tracks are reused, not reallocated.
            track = _spare.Count > 0 ? _spare.Pop() : new KeyTrack();
            track.Frame = int.MinValue;
            track.Gone = false;
            track.InBase = false;
            track.Crossed = int.MinValue;
            track.Since = Frame;
            track.Bounds = default;
            (track.Seen0, track.Seen1, track.Seen2, track.Seen3, track.SeenColor) = (item.C0, item.C1, item.C2, item.C3, item.Color);
            _tracks[item.Key] = track;
        }
        entries[n] = e with { Track = track };
        _keys.Add(item.Key);
        if (track.Frame == Frame)
        {
            // A second item with the same key this frame: never taken as unchanged.
            Dirty.Add(new DirtyArea(bounds, int.MaxValue, Prev: false));
            track.Bounds = ItemGeometry.Union(track.Bounds, bounds);
            track.Changed = Frame;
            return;
        }
        var wasDrawn = track.Frame == Frame - 1 && !track.Gone;
        // Drawn before something it followed last frame: the order changed where they overlap.
        var reordered = wasDrawn && track.Index < order;
        if (wasDrawn) order = Math.Max(order, track.Index);
        var same = wasDrawn && !reordered && track.Item.SameAs(item) && track.Texture == texture && SamePoints(track, item, list);
        if (!same)
        {
            Dirty.Add(new DirtyArea(bounds, e.Index, Prev: false));
            if (wasDrawn) Dirty.Add(new DirtyArea(track.Bounds, track.Index, Prev: true));
            track.Changed = Frame;
            if (!wasDrawn) track.Since = Frame;
        }
        track.Gone = false;
        track.Frame = Frame;
        track.Item = item;
        track.Texture = texture;
        track.PrevBounds = track.Bounds;
        track.Bounds = bounds;
        track.Index = e.Index;
        if (item.Kind == DrawKind.Line) KeepPoints(track, item, list);
    }

    /// <summary>
    /// After the comparing: whatever was drawn last frame and is gone now leaves a hole to repaint
    /// (and goes into <see cref="Gone"/>); now and then, tracks of keys long unseen are let go.
    /// </summary>
    public void Sweep()
    {
        foreach (var key in _lastKeys)
            if (_tracks.TryGetValue(key, out var t) && t.Frame == Frame - 1 && !t.Gone)
            {
                t.Gone = true;
                Dirty.Add(new DirtyArea(t.Bounds, t.Index, Prev: true));
                Gone.Add(t);
            }
        if (Frame % SweepEvery == 0) ForgetStale();
    }

    private static bool SamePoints(KeyTrack track, in DrawItem item, RenderList list)
    {
        if (item.Kind != DrawKind.Line) return true;
        var points = list.LinePoints;
        if (track.Points.Length < item.LineCount) return false;
        for (var i = 0; i < item.LineCount; i++)
            if (track.Points[i] != points[item.LineStart + i]) return false;
        return true;
    }

    private static void KeepPoints(KeyTrack track, in DrawItem item, RenderList list)
    {
        if (track.Points.Length < item.LineCount) track.Points = new Vector2[Math.Max(item.LineCount, track.Points.Length * 2)];
        list.LinePoints.CopyTo(item.LineStart, track.Points, 0, item.LineCount);
    }

    private void ForgetStale()
    {
        _stale.Clear();
        foreach (var (key, t) in _tracks)
            if (t.Frame < Frame - ForgetAfter) _stale.Add(key);
        foreach (var key in _stale) Forget(key);
    }
}
