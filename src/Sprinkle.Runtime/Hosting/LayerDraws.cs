using System.Numerics;
using Sprinkle.Runtime.Components;
using Sprinkle.Runtime.Core;

namespace Sprinkle.Runtime.Hosting;

/// <summary>
/// The masked layers of one frame's draw list: each layer's own items, sorted like the world's,
/// and its cutting shapes. The lists are kept from frame to frame, so a steady scene allocates
/// nothing here.
/// </summary>
internal sealed class LayerDraws
{
    internal sealed class Layer
    {
        public MaskLayer Owner = null!;
        public readonly List<(int Order, float Z, long Id, int Sub, DrawItem Item)> Content = new();
        public readonly List<DrawItem> Bands = new();
        public readonly List<DrawItem> Lines = new();
        public readonly List<DrawItem> Erase = new();
    }

    private readonly List<Layer> _layers = new();
    private readonly Comparison<(int Order, float Z, long Id, int Sub, DrawItem Item)> _cmp = Compare;
    private int _count;

    public int Count => _count;

    public void Clear()
    {
        for (var i = 0; i < _count; i++)
        {
            _layers[i].Content.Clear();
            _layers[i].Bands.Clear();
            _layers[i].Lines.Clear();
            _layers[i].Erase.Clear();
        }
        _count = 0;
    }

    /// <summary>The index of the layer an object draws into this frame, or −1 for the open world.</summary>
    public int IndexOf(GameObject obj)
    {
        if (MaskLayer.Of(obj) is not { } owner) return -1;
        for (var i = 0; i < _count; i++)
            if (_layers[i].Owner == owner) return i;
        if (_count == _layers.Count) _layers.Add(new Layer());
        _layers[_count].Owner = owner;
        return _count++;
    }

    public MaskLayer OwnerOf(int index) => _layers[index].Owner;

    public void AddContent(int index, int order, float z, long id, int sub, in DrawItem item) =>
        _layers[index].Content.Add((order, z, id, sub, item));

    /// <summary>
    /// Each disc of the shape becomes one erase item: the quad around it on screen, the ellipse
    /// inscribed in it. Its edge becomes paint items of the same discs, grown by the band's and the
    /// line's widths.
    /// </summary>
    public void AddShape(int index, EraseShape shape, Camera cam)
    {
        if (!shape.IsCutting) return;
        var layer = _layers[index];
        var m = shape.GameObject.WorldMatrix;
        var id = shape.GameObject.Id;
        var discs = shape.Discs;
        for (var i = 0; i < discs.Count; i++)
        {
            var d = discs[i];
            if (d.Z <= 0) continue;
            if (shape.Rim > 0) layer.Bands.Add(Disc(DrawKind.LayerPaint, d, d.Z + shape.Rim, shape.RimColor, m, cam, KeyOf(id, 3 * i)));
            if (shape.Edge > 0) layer.Lines.Add(Disc(DrawKind.LayerPaint, d, d.Z + shape.Edge, shape.EdgeColor, m, cam, KeyOf(id, 3 * i + 1)));
            layer.Erase.Add(Disc(DrawKind.Erase, d, d.Z, Color.White, m, cam, KeyOf(id, 3 * i + 2)));
        }
    }

    /// <summary>Keys of a layer's own items, apart from every object's item keys (which are never negative).</summary>
    private static long KeyOf(long objectId, int slot) => ~DrawItem.KeyOf(objectId, slot);

    private static DrawItem Disc(DrawKind kind, Vector3 d, float r, Color color, Matrix3x2 m, Camera cam, long key) => new()
    {
        Key = key,
        Kind = kind,
        C0 = cam.WorldToScreen(Vector2.Transform(new Vector2(d.X - r, d.Y - r), m)),
        C1 = cam.WorldToScreen(Vector2.Transform(new Vector2(d.X + r, d.Y - r), m)),
        C2 = cam.WorldToScreen(Vector2.Transform(new Vector2(d.X + r, d.Y + r), m)),
        C3 = cam.WorldToScreen(Vector2.Transform(new Vector2(d.X - r, d.Y + r), m)),
        Color = color,
    };

    /// <summary>
    /// Writes a layer into the list: a begin item holding the screen bounds of its pictures, the
    /// content in order, the cuts' edges, the cuts, and an end item with the begin's bounds. A layer with nothing cut is plain content.
    /// </summary>
    public void Expand(int index, List<DrawItem> into, List<Vector2> linePoints)
    {
        var layer = _layers[index];
        if (layer.Content.Count == 0) return;
        layer.Content.Sort(_cmp);
        if (layer.Erase.Count == 0)
        {
            foreach (var c in layer.Content) into.Add(c.Item);
            return;
        }
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        foreach (var c in layer.Content)
        {
            var it = c.Item;
            if (it.Kind == DrawKind.Line)
            {
                // Widened by the line's half width all round.
                var h = it.LineWidth / 2;
                for (var k = it.LineStart; k < it.LineStart + it.LineCount; k++)
                {
                    Grow(linePoints[k] - new Vector2(h, h));
                    Grow(linePoints[k] + new Vector2(h, h));
                }
                continue;
            }
            Grow(it.C0); Grow(it.C1); Grow(it.C2); Grow(it.C3);
        }
        var begin = new DrawItem
        {
            Kind = DrawKind.LayerBegin,
            C0 = new Vector2(x0, y1),
            C1 = new Vector2(x1, y1),
            C2 = new Vector2(x1, y0),
            C3 = new Vector2(x0, y0),
            Color = Color.White,
            Key = KeyOf(layer.Owner.GameObject.Id, 0xFFF0),
        };
        into.Add(begin);
        foreach (var c in layer.Content) into.Add(c.Item);
        into.AddRange(layer.Bands);
        into.AddRange(layer.Lines);
        into.AddRange(layer.Erase);
        // The end covers what the begin covers, so a repaint of any part of the layer closes it.
        into.Add(begin with { Kind = DrawKind.LayerEnd, Key = KeyOf(layer.Owner.GameObject.Id, 0xFFF1) });

        void Grow(Vector2 p)
        {
            x0 = MathF.Min(x0, p.X); x1 = MathF.Max(x1, p.X);
            y0 = MathF.Min(y0, p.Y); y1 = MathF.Max(y1, p.Y);
        }
    }

    private static int Compare((int Order, float Z, long Id, int Sub, DrawItem Item) a, (int Order, float Z, long Id, int Sub, DrawItem Item) b)
    {
        var c = a.Order.CompareTo(b.Order);
        if (c != 0) return c;
        c = b.Z.CompareTo(a.Z);
        if (c != 0) return c;
        c = a.Id.CompareTo(b.Id);
        return c != 0 ? c : a.Sub.CompareTo(b.Sub);
    }
}
