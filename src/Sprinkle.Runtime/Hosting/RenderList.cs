/*
 * Build turns the engine's active objects into one flat list of draw items in painting order. A
 * single walk over the objects gathers world items and canvases, while objects inside a mask layer
 * hand their items and cutting shapes to LayerDraws instead. The layers then enter the world list
 * as placeholders, the list is sorted, and each placeholder is expanded in place as the result is
 * copied to Items. Canvases come last, walked depth first by AddCanvas. The field _layer steers
 * AddWorld, so it must be right before each call.
 */
using System.Numerics;
using Sprinkle.Runtime.Components;
using Sprinkle.Runtime.Core;
using Sprinkle.Runtime.Ui;

namespace Sprinkle.Runtime.Hosting;

/// <summary>
/// What a frame shows, in drawing order: world sprites, lines and particles by draw order
/// (then depth, then creation), then the canvases bottom to top, each element after its parent.
/// Particles of an emitter on a canvas object (or under one) are drawn with that canvas, in its
/// place among the elements, so they can rise above an interface veil.
/// A masked layer takes one place among the world's items and holds its own (see <see cref="MaskLayer"/>).
/// Building it allocates nothing once its lists have grown to the scene's size.
/// </summary>
public sealed class RenderList
{
    // Slots of an object's items, for their keys; particles count up from ParticleSlot.
    private const int SpriteSlot = 0, LineSlot = 1, ImageSlot = 2, RawImageSlot = 3, TextSlot = 4, ParticleSlot = 16;

    /// <summary>
    /// Multiplied into a button's image colours by Mul: an opaque image under a disabled button
    /// ends with alpha 1 × 0.55 = 0.55.
    /// </summary>
    private static readonly Color Disabled = new(0.78f, 0.78f, 0.78f, 0.55f);
    private static readonly Color Pressed = new(0.85f, 0.85f, 0.85f, 1f);

    private readonly List<WorldEntry> _world = new();
    private readonly List<GameObject> _objects = new();
    private readonly List<Canvas> _canvases = new();
    private readonly LayerDraws _layers = new();
    /// <summary>
    /// Layer of the object being visited, or −1 for the open world. Build sets it per object and
    /// AddWorld reads it.
    /// </summary>
    private int _layer = -1;
    /// <summary>
    /// Kept as delegates in fields, so sorting each frame reuses them.
    /// </summary>
    private static readonly Comparison<WorldEntry> WorldOrder = CompareWorld;
    private static readonly Comparison<Canvas> CanvasOrder = CompareCanvas;

    public List<DrawItem> Items { get; } = new();

    /// <summary>Screen points of all line strips (items refer to ranges of it).</summary>
    public List<Vector2> LinePoints { get; } = new();

    /// <summary>
    /// Sort keys only; Index points into _worldItems, so sorting moves these small entries and
    /// leaves the larger draw items where they are.
    /// </summary>
    private readonly record struct WorldEntry(int Order, float Z, long Id, int Sub, int Index);

    private readonly List<DrawItem> _worldItems = new();

    /// <summary>
    /// Lower order comes first, then greater Z, so of two sprites with order 0 at Z 5 and Z 1 the
    /// one at Z 1 is painted later, on top. Id and Sub separate objects and particles that tie on
    /// both, because List.Sort does not keep the order of equal entries.
    /// </summary>
    private static int CompareWorld(WorldEntry a, WorldEntry b)
    {
        var c = a.Order.CompareTo(b.Order);
        if (c != 0) return c;
        c = b.Z.CompareTo(a.Z);
        if (c != 0) return c;
        c = a.Id.CompareTo(b.Id);
        return c != 0 ? c : a.Sub.CompareTo(b.Sub);
    }

    private static int CompareCanvas(Canvas a, Canvas b)
    {
        var c = a.SortOrder.CompareTo(b.SortOrder);
        return c != 0 ? c : a.GameObject.Id.CompareTo(b.GameObject.Id);
    }

    public void Build(Engine engine)
    {
        Items.Clear();
        LinePoints.Clear();
        _world.Clear();
        _worldItems.Clear();
        _canvases.Clear();
        _layers.Clear();
        var layersSeen = false;
        var cam = engine.Camera;
        engine.CollectObjects(_objects);
        for (var oi = 0; oi < _objects.Count; oi++)
        {
            var obj = _objects[oi];
            if (!obj.ActiveInHierarchy) continue;
            // Objects come parents first, so no object lies in a layer before one has been met.
            layersSeen |= obj.GetComponent<MaskLayer>() is not null;
            // IndexOf also registers a layer the first time one of its objects is met, which is
            // what later gives that layer a placeholder. Until a layer has been seen the lookup is
            // skipped.
            _layer = layersSeen ? _layers.IndexOf(obj) : -1;
            var components = obj.ComponentList;
            for (var ci = 0; ci < components.Count; ci++)
            {
                var c = components[ci];
                if (c.IsRemoved || !c.Enabled) continue;
                switch (c)
                {
                    // Pictures with alpha of 0.001 or less would not show, so they get no item;
                    // the lines and interface images below follow the same rule.
                    case SpriteRenderer sr when sr.Sprite is not null && sr.Color.A > 0.001f:
                        sr.DrawCorners(out var bl, out var br, out var tr, out var tl);
                        AddWorld(sr.Order, obj, 0, new DrawItem
                        {
                            Kind = DrawKind.Sprite,
                            Sprite = sr.Sprite,
                            C0 = cam.WorldToScreen(bl),
                            C1 = cam.WorldToScreen(br),
                            C2 = cam.WorldToScreen(tr),
                            C3 = cam.WorldToScreen(tl),
                            Color = sr.Color,
                            FlipX = sr.FlipX,
                            Key = DrawItem.KeyOf(obj.Id, SpriteSlot),
                        });
                        break;
                    case LineRenderer lr when lr.Points.Count >= 2 && lr.Color.A > 0.001f:
                        // The strip's points go to the end of the shared list and the item keeps
                        // only the range: with 10 points already there, a line of 3 gets start 10
                        // and count 3.
                        var start = LinePoints.Count;
                        var points = lr.Points;
                        // World-space points need no object transform; others are moved by the
                        // object's matrix before going to the screen.
                        var m = lr.UseWorldSpace ? Matrix3x2.Identity : obj.WorldMatrix;
                        for (var i = 0; i < points.Count; i++)
                            LinePoints.Add(cam.WorldToScreen(Vector2.Transform(new Vector2(points[i].X, points[i].Y), m)));
                        AddWorld(lr.Order, obj, 0, new DrawItem
                        {
                            Kind = DrawKind.Line,
                            Color = lr.Color,
                            LineWidth = lr.Width * cam.PixelsPerUnit,
                            LineStart = start,
                            LineCount = LinePoints.Count - start,
                            Key = DrawItem.KeyOf(obj.Id, LineSlot),
                        });
                        break;
                    // Emitters under an enabled canvas are left to AddCanvas; without this test
                    // their particles would be drawn twice.
                    case ParticleEmitter pe when pe.Particles.Count > 0 && !OnCanvas(obj):
                        AddParticles(pe, cam, obj, toCanvas: false);
                        break;
                    case Canvas { Enabled: true } canvas:
                        _canvases.Add(canvas);
                        break;
                    // A shape outside every layer has nothing to cut and adds no item.
                    case EraseShape shape when _layer >= 0:
                        _layers.AddShape(_layer, shape, cam);
                        break;
                }
            }
        }
        // Each layer takes its place among the world's items by its own order.
        _layer = -1;
        // _layer must be −1 here, or the placeholders would land in the content of the last
        // visited layer instead of the world list.
        for (var i = 0; i < _layers.Count; i++)
        {
            var owner = _layers.OwnerOf(i);
            // LineStart carries the layer's index, not a point range; the loop after the sort
            // reads it back.
            AddWorld(owner.Order, owner.GameObject, 0, new DrawItem { Kind = DrawKind.LayerBegin, LineStart = i });
        }
        _world.Sort(WorldOrder);
        for (var i = 0; i < _world.Count; i++)
        {
            // Read by reference to avoid copying the item. The reference stays valid because
            // nothing is added to _worldItems in this loop; Expand writes to Items.
            ref readonly var item = ref System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_worldItems)[_world[i].Index];
            if (item.Kind == DrawKind.LayerBegin) _layers.Expand(item.LineStart, Items, LinePoints);
            else Items.Add(item);
        }

        _canvases.Sort(CanvasOrder);
        for (var i = 0; i < _canvases.Count; i++) AddCanvas(_canvases[i].GameObject, cam, null);
    }

    /// <summary>A world item, into the open world or into the layer of the object being visited.</summary>
    private void AddWorld(int order, GameObject obj, int sub, in DrawItem item)
    {
        if (_layer >= 0)
        {
            _layers.AddContent(_layer, order, obj.WorldZ, obj.Id, sub, item);
            return;
        }
        _world.Add(new WorldEntry(order, obj.WorldZ, obj.Id, sub, _worldItems.Count));
        _worldItems.Add(item);
    }

    private static bool OnCanvas(GameObject obj) => obj.GetComponentInParent<Canvas>() is { Enabled: true };

    private void AddParticles(ParticleEmitter pe, Camera cam, GameObject obj, bool toCanvas)
    {
        var particles = pe.Particles;
        for (var sub = 0; sub < particles.Count; sub++)
        {
            var p = particles[sub];
            // The index wraps round the sprite list, so index 5 with 3 sprites picks sprite 2.
            // With no sprites the particle becomes a plain panel 0.15 units square, before its own
            // scale.
            var sprite = pe.Sprites.Count == 0 ? null : pe.Sprites[p.SpriteIndex % pe.Sprites.Count];
            var size = sprite?.Size ?? new Vector2(0.15f, 0.15f);
            // Vectors multiply from the left, so the quad is scaled, then turned about its centre,
            // then moved to the particle's position. Rotation is in degrees.
            var m = Matrix3x2.CreateScale(p.Size) * Matrix3x2.CreateRotation(p.Rotation * MathF.PI / 180f) * Matrix3x2.CreateTranslation(p.Position);
            var hx = size.X / 2;
            var hy = size.Y / 2;
            // Slots start at 16, so particle 3 has slot 19. The Min holds the slot at 0xFFFF,
            // which particles from index 65519 on share.
            var item = new DrawItem
            {
                Kind = sprite is null ? DrawKind.Panel : DrawKind.Particle,
                Sprite = sprite,
                C0 = cam.WorldToScreen(Vector2.Transform(new Vector2(-hx, -hy), m)),
                C1 = cam.WorldToScreen(Vector2.Transform(new Vector2(hx, -hy), m)),
                C2 = cam.WorldToScreen(Vector2.Transform(new Vector2(hx, hy), m)),
                C3 = cam.WorldToScreen(Vector2.Transform(new Vector2(-hx, hy), m)),
                Color = p.Color with { A = pe.AlphaOf(p) },
                Key = DrawItem.KeyOf(obj.Id, ParticleSlot + Math.Min(sub, 0xFFFF - ParticleSlot)),
            };
            // Canvas items are never sorted, so the place in Items is the painting order; world
            // particles go through the sort, with sub keeping their sequence.
            if (toCanvas) Items.Add(item);
            else AddWorld(pe.Order, obj, sub, item);
        }
    }

    /// <summary>
    /// Adds an element's own pictures, then its particles, then its children, so children paint
    /// over parents. An inactive object ends the walk for its whole subtree. The clip is passed by
    /// value, so a mask narrows it for its descendants and not for siblings.
    /// </summary>
    private void AddCanvas(GameObject o, Camera cam, RectF? clip)
    {
        if (!o.ActiveInHierarchy) return;
        var rect = o.GetComponent<UiRect>();
        if (rect is not null)
        {
            var tint = Color.White;
            // Not being interactable wins over being pressed. The tint reaches images anywhere
            // under the button, but the text below keeps its own colour.
            if (o.GetComponentInParent<UiButton>() is { } b)
                tint = !b.Interactable ? Disabled : b.IsPressed ? Pressed : Color.White;
            if (o.GetComponent<UiImage>() is { Enabled: true } img && img.Color.A > 0.001f)
                Items.Add(Quad(rect, cam, clip, img.Sprite is null ? DrawKind.Panel : DrawKind.Sprite, img.Sprite, Mul(img.Color, tint), img.FillMethod, img.FillAmount, img.CornerRadius, DrawItem.KeyOf(o.Id, ImageSlot)));
            if (o.GetComponent<UiRawImage>() is { Enabled: true, Texture: not null } raw && raw.Color.A > 0.001f)
                Items.Add(Quad(rect, cam, clip, DrawKind.Sprite, raw.Texture, Mul(raw.Color, tint), FillMethod.None, 1, 0, DrawItem.KeyOf(o.Id, RawImageSlot)));
            if (o.GetComponent<UiText>() is { Enabled: true } text && text.Text.Length > 0)
            {
                var item = Quad(rect, cam, clip, DrawKind.Text, null, text.Color, FillMethod.None, 1, 0, DrawItem.KeyOf(o.Id, TextSlot));
                item.Text = text.Text;
                // Font size follows both the canvas scale and the object's vertical scale, so text
                // grows with its element.
                item.FontSize = text.FontSize * Canvas.Scale(cam) * o.LossyScale.Y;
                item.Align = text.Align;
                item.Outline = text.Outline;
                Items.Add(item);
            }
            if (o.GetComponent<UiMask>() is { Enabled: true })
            {
                var b2 = rect.ScreenBounds(cam);
                // Set after the element's own items were added, so a mask does not clip its own
                // pictures. Nested masks leave only the area they share.
                clip = clip is { } c ? c.Intersect(b2) : b2;
            }
        }
        // Outside the rect test, so an emitter needs no UiRect to be drawn with its canvas.
        if (o.GetComponent<ParticleEmitter>() is { Enabled: true, IsRemoved: false, Particles.Count: > 0 } emitter)
            AddParticles(emitter, cam, o, toCanvas: true);
        var children = o.Children;
        for (var i = 0; i < children.Count; i++) AddCanvas(children[i], cam, clip);
    }

    private static Color Mul(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>
    /// Takes the corners from the rect already in screen space, in the same order as the world
    /// quads: bottom left, bottom right, top right, top left. The corner radius is scaled by the
    /// canvas scale to match them.
    /// </summary>
    private static DrawItem Quad(UiRect rect, Camera cam, RectF? clip, DrawKind kind, Assets.Sprite? sprite, Color color, FillMethod fill, float amount, float radius, long key)
    {
        rect.ScreenCorners(cam, out var bl, out var br, out var tr, out var tl);
        return new DrawItem
        {
            Kind = kind,
            Sprite = sprite,
            C0 = bl, C1 = br, C2 = tr, C3 = tl,
            Color = color,
            Fill = fill,
            FillAmount = amount,
            Clip = clip,
            CornerRadius = radius * Canvas.Scale(cam),
            Key = key,
        };
    }
}
