using System.Numerics;
using Sprinkle.Runtime.Components;
using Sprinkle.Runtime.Core;
using Sprinkle.Runtime.Ui;

namespace Sprinkle.Runtime.Hosting;

/// <summary>
/// What a frame shows, in drawing order: world sprites, lines and particles by draw order
/// (then depth, then creation), then the canvases bottom to top, each element after its parent.
/// A masked layer takes one place among the world's items and holds its own (see <see cref="MaskLayer"/>).
/// </summary>
public sealed class RenderList
{
    private static readonly Color Disabled = new(0.78f, 0.78f, 0.78f, 0.55f);
    private static readonly Color Pressed = new(0.85f, 0.85f, 0.85f, 1f);

    private readonly List<(int Order, float Z, long Id, int Sub, DrawItem Item)> _world = new();
    private readonly Comparison<(int Order, float Z, long Id, int Sub, DrawItem Item)> _cmp = Compare;

    private readonly List<GameObject> _objects = new();
    private readonly LayerDraws _layers = new();
    private int _layer = -1;

    public List<DrawItem> Items { get; } = new();

    /// <summary>Screen points of all line strips (items refer to ranges of it).</summary>
    public List<Vector2> LinePoints { get; } = new();

    private static int Compare((int Order, float Z, long Id, int Sub, DrawItem Item) a, (int Order, float Z, long Id, int Sub, DrawItem Item) b)
    {
        var c = a.Order.CompareTo(b.Order);
        if (c != 0) return c;
        c = b.Z.CompareTo(a.Z);
        if (c != 0) return c;
        c = a.Id.CompareTo(b.Id);
        return c != 0 ? c : a.Sub.CompareTo(b.Sub);
    }

    public void Build(Engine engine)
    {
        Items.Clear();
        LinePoints.Clear();
        _world.Clear();
        _layers.Clear();
        var layersSeen = false;
        var cam = engine.Camera;
        engine.CollectObjects(_objects);
        foreach (var obj in _objects)
        {
            if (!obj.ActiveInHierarchy) continue;
            // Objects come parents first, so no object lies in a layer before one has been met.
            layersSeen |= obj.GetComponent<MaskLayer>() is not null;
            _layer = layersSeen ? _layers.IndexOf(obj) : -1;
            foreach (var c in obj.Components)
            {
                if (c.IsRemoved || !c.Enabled) continue;
                switch (c)
                {
                    case SpriteRenderer sr when sr.Sprite is not null && sr.Color.A > 0.001f:
                        var corners = sr.WorldCorners();
                        AddWorld(sr.Order, obj, 0, new DrawItem
                        {
                            Kind = DrawKind.Sprite,
                            Sprite = sr.Sprite,
                            C0 = cam.WorldToScreen(corners[0]),
                            C1 = cam.WorldToScreen(corners[1]),
                            C2 = cam.WorldToScreen(corners[2]),
                            C3 = cam.WorldToScreen(corners[3]),
                            Color = sr.Color,
                            FlipX = sr.FlipX,
                        });
                        break;
                    case LineRenderer lr when lr.Points.Count >= 2 && lr.Color.A > 0.001f:
                        var start = LinePoints.Count;
                        foreach (var p in lr.WorldPoints()) LinePoints.Add(cam.WorldToScreen(p));
                        AddWorld(lr.Order, obj, 0, new DrawItem
                        {
                            Kind = DrawKind.Line,
                            Color = lr.Color,
                            LineWidth = lr.Width * cam.PixelsPerUnit,
                            LineStart = start,
                            LineCount = LinePoints.Count - start,
                        });
                        break;
                    case ParticleEmitter pe when pe.Particles.Count > 0:
                        AddParticles(pe, cam, obj);
                        break;
                    case EraseShape shape when _layer >= 0:
                        _layers.AddShape(_layer, shape, cam);
                        break;
                }
            }
        }
        // Each layer takes its place among the world's items by its own order.
        for (var i = 0; i < _layers.Count; i++)
        {
            var owner = _layers.OwnerOf(i).GameObject;
            _world.Add((_layers.OwnerOf(i).Order, owner.WorldPosition.Z, owner.Id, 0, new DrawItem { Kind = DrawKind.LayerBegin, LineStart = i }));
        }
        _world.Sort(_cmp);
        foreach (var w in _world)
        {
            if (w.Item.Kind == DrawKind.LayerBegin) _layers.Expand(w.Item.LineStart, Items, LinePoints);
            else Items.Add(w.Item);
        }

        foreach (var canvas in UiSystem.Canvases(engine)) AddCanvas(canvas.GameObject, cam, null);
    }

    /// <summary>A world item, into the open world or into the layer of the object being visited.</summary>
    private void AddWorld(int order, GameObject obj, int sub, in DrawItem item)
    {
        if (_layer >= 0) _layers.AddContent(_layer, order, obj.WorldPosition.Z, obj.Id, sub, item);
        else _world.Add((order, obj.WorldPosition.Z, obj.Id, sub, item));
    }

    private void AddParticles(ParticleEmitter pe, Camera cam, GameObject obj)
    {
        var sub = 0;
        foreach (var p in pe.Particles)
        {
            var sprite = pe.Sprites.Count == 0 ? null : pe.Sprites[p.SpriteIndex % pe.Sprites.Count];
            var size = sprite?.Size ?? new Vector2(0.15f, 0.15f);
            var m = Matrix3x2.CreateScale(p.Size) * Matrix3x2.CreateRotation(p.Rotation * MathF.PI / 180f) * Matrix3x2.CreateTranslation(p.Position);
            var hx = size.X / 2;
            var hy = size.Y / 2;
            AddWorld(pe.Order, obj, sub++, new DrawItem
            {
                Kind = sprite is null ? DrawKind.Panel : DrawKind.Particle,
                Sprite = sprite,
                C0 = cam.WorldToScreen(Vector2.Transform(new Vector2(-hx, -hy), m)),
                C1 = cam.WorldToScreen(Vector2.Transform(new Vector2(hx, -hy), m)),
                C2 = cam.WorldToScreen(Vector2.Transform(new Vector2(hx, hy), m)),
                C3 = cam.WorldToScreen(Vector2.Transform(new Vector2(-hx, hy), m)),
                Color = p.Color with { A = pe.AlphaOf(p) },
            });
        }
    }

    private void AddCanvas(GameObject o, Camera cam, RectF? clip)
    {
        if (!o.ActiveInHierarchy) return;
        var rect = o.GetComponent<UiRect>();
        if (rect is not null)
        {
            var tint = Color.White;
            if (o.GetComponentInParent<UiButton>() is { } b)
                tint = !b.Interactable ? Disabled : b.IsPressed ? Pressed : Color.White;
            if (o.GetComponent<UiImage>() is { Enabled: true } img && img.Color.A > 0.001f)
                Items.Add(Quad(rect, cam, clip, img.Sprite is null ? DrawKind.Panel : DrawKind.Sprite, img.Sprite, Mul(img.Color, tint), img.FillMethod, img.FillAmount, img.CornerRadius));
            if (o.GetComponent<UiRawImage>() is { Enabled: true, Texture: not null } raw && raw.Color.A > 0.001f)
                Items.Add(Quad(rect, cam, clip, DrawKind.Sprite, raw.Texture, Mul(raw.Color, tint), FillMethod.None, 1, 0));
            if (o.GetComponent<UiText>() is { Enabled: true } text && text.Text.Length > 0)
            {
                var item = Quad(rect, cam, clip, DrawKind.Text, null, text.Color, FillMethod.None, 1, 0);
                item.Text = text.Text;
                item.FontSize = text.FontSize * Canvas.Scale(cam) * o.LossyScale.Y;
                item.Align = text.Align;
                item.Outline = text.Outline;
                Items.Add(item);
            }
            if (o.GetComponent<UiMask>() is { Enabled: true })
            {
                var b2 = rect.ScreenBounds(cam);
                clip = clip is { } c ? c.Intersect(b2) : b2;
            }
        }
        foreach (var child in o.Children) AddCanvas(child, cam, clip);
    }

    private static Color Mul(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    private static DrawItem Quad(UiRect rect, Camera cam, RectF? clip, DrawKind kind, Assets.Sprite? sprite, Color color, FillMethod fill, float amount, float radius)
    {
        var c = rect.ScreenCorners(cam);
        return new DrawItem
        {
            Kind = kind,
            Sprite = sprite,
            C0 = c[0], C1 = c[1], C2 = c[2], C3 = c[3],
            Color = color,
            Fill = fill,
            FillAmount = amount,
            Clip = clip,
            CornerRadius = radius * Canvas.Scale(cam),
        };
    }
}
