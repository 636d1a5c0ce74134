using System.Numerics;
using Sprinkle.Game.Shell.Screen;
using Sprinkle.Runtime.Components;
using Sprinkle.Runtime.Core;

namespace Sprinkle.Game.Shell.Delight;

/// <summary>
/// The last bite of a cake ends in a little party: a cheer, the menu's cupcake friend dancing in a
/// corner, and a sticker of the cake the child made (its layers copied small onto a white round)
/// popping in. It is drawn into the scene beside Next and goes with it; it has no collider and
/// waits for nothing, so Next works from the moment it shows. Its time is real time.
/// </summary>
public sealed class CakeCelebration : Behaviour
{
    public const float PopSeconds = 0.45f;
    public const float DanceSeconds = 2.4f;

    /// <summary>Draw order of the sticker and the dancer: over the scene's world pictures.</summary>
    public const int Order = 600;

    /// <summary>The sticker's height in world units.</summary>
    public float stickerSize = 3.4f;

    private GameObject? _sticker, _dancer;
    private float _time = -1;
    private bool _reduced;

    public GameObject? Sticker => _sticker is { IsAlive: true } s ? s : null;
    public GameObject? Dancer => _dancer is { IsAlive: true } d ? d : null;

    protected override void OnEnable() => Delights.Of(Engine).CakeEaten += Celebrate;

    protected override void OnDisable() => Delights.Of(Engine).CakeEaten -= Celebrate;

    private void Celebrate(GameObject cake)
    {
        Engine.Destroy(Sticker);
        Engine.Destroy(Dancer);
        _reduced = Motion.Reduced(Engine);
        _time = 0;
        _baseY = null;
        DelightSound.Play(Engine, DelightSound.Celebration);
        var cam = Engine.Camera;
        _sticker = MakeSticker(cake, cam.ScreenToWorld(new Vector2(cam.ScreenWidth * 0.165f, cam.ScreenHeight * 0.36f)));
        _dancer = MakeDancer(cam.ScreenToWorld(new Vector2(cam.ScreenWidth * 0.12f, cam.ScreenHeight * 0.8f)));
        Draw();
    }

    private GameObject? MakeSticker(GameObject cake, Vector2 at)
    {
        var layers = cake.SelfAndDescendants()
            .Select(o => o.GetComponent<SpriteRenderer>())
            // What the child made, as it stood before the first bite: the bite masks stay behind.
            .Where(r => r is { IsVisible: true } && r.GameObject.ActiveInHierarchy
                && r.GameObject.GetComponent<EraseShape>() is null && r.GameObject.GetComponent<MaskLayer>() is null)
            .Select(r => r!)
            .OrderBy(r => r.Order)
            .ToList();
        if (layers.Count == 0) return null;
        var box = layers[0].DrawnBounds;
        foreach (var r in layers) box = Union(box, r.DrawnBounds);
        var centre = new Vector2(box.X + box.Width / 2, box.Y + box.Height / 2);
        // By its width: a cake's pictures share tall frames with empty room above the cake.
        var k = MathF.Min(stickerSize * 0.8f / box.Width, stickerSize * 1.05f / box.Height);
        var root = Engine.CreateObject("CakeSticker");
        root.LocalPosition = new Vector3(at, 0);
        if (Engine.Resources.LoadSprite("Delight/StickerBack") is { } back)
        {
            var round = Engine.CreateObject("StickerBack", root);
            var r = round.AddComponent<SpriteRenderer>();
            r.Sprite = back;
            r.Order = Order;
            var s = stickerSize / back.Size.Y;
            round.LocalScale = new Vector3(s, s, 1);
        }
        var i = 1;
        foreach (var layer in layers)
        {
            var src = layer.GameObject;
            var copy = Engine.CreateObject("Sticker" + src.Name, root);
            var p = src.WorldPosition;
            copy.LocalPosition = new Vector3((p.X - centre.X) * k, (p.Y - centre.Y) * k, 0);
            copy.LocalRotation = src.WorldRotation;
            var ls = src.LossyScale;
            copy.LocalScale = new Vector3(ls.X * k, ls.Y * k, 1);
            var r = copy.AddComponent<SpriteRenderer>();
            r.Sprite = layer.Sprite;
            r.Color = layer.Color;
            r.FlipX = layer.FlipX;
            r.Order = Order + i++;
        }
        return root;
    }

    private GameObject? MakeDancer(Vector2 at)
    {
        if (Engine.Resources.LoadSprite("MainMenu/Mascot") is not { } mascot) return null;
        var o = Engine.CreateObject("DancingMascot");
        o.LocalPosition = new Vector3(at, 0);
        var r = o.AddComponent<SpriteRenderer>();
        r.Sprite = mascot;
        r.Order = Order + 200;
        return o;
    }

    private static RectF Union(RectF a, RectF b)
    {
        var x0 = MathF.Min(a.X, b.X);
        var y0 = MathF.Min(a.Y, b.Y);
        return new RectF(x0, y0, MathF.Max(a.X + a.Width, b.X + b.Width) - x0, MathF.Max(a.Y + a.Height, b.Y + b.Height) - y0);
    }

    protected override void Update()
    {
        if (_time < 0) return;
        _time += Engine.Time.UnscaledDeltaTime;
        Draw();
        if (_time > DanceSeconds + PopSeconds) _time = -1;
    }

    /// <summary>The sticker's scale now (1 once popped in).</summary>
    public float StickerScale { get; private set; }

    /// <summary>The dancer's tilt now, in degrees.</summary>
    public float DancerTilt { get; private set; }

    private void Draw()
    {
        var p = MathF.Min(1, _time / (_reduced ? PopSeconds * 0.5f : PopSeconds));
        // A pop with a little overshoot; reduced motion: a soft grow from nearly its size.
        StickerScale = _reduced ? 0.9f + 0.1f * p : OutBack(p);
        if (Sticker is { } s)
        {
            s.LocalScale = new Vector3(StickerScale, StickerScale, 1);
            s.LocalRotation = _reduced ? 0 : -8 * p;
        }
        var dance = MathF.Min(_time, DanceSeconds);
        var fade = _time >= DanceSeconds ? 0 : 1;
        DancerTilt = (_reduced ? 2f : 10f) * MathF.Sin(dance * MathF.PI * 2.5f) * fade;
        if (Dancer is { } d)
        {
            var hop = _reduced ? 0 : MathF.Abs(MathF.Sin(dance * MathF.PI * 2.5f)) * 0.35f * fade;
            var scale = 0.62f * (_reduced ? 1 : 1 + 0.04f * MathF.Sin(dance * MathF.PI * 5f) * fade);
            d.LocalRotation = DancerTilt;
            d.LocalScale = new Vector3(scale, scale, 1);
            var at = d.LocalPosition;
            d.LocalPosition = new Vector3(at.X, _baseY ??= at.Y, 0) + new Vector3(0, hop, 0);
        }
    }

    private float? _baseY;

    private static float OutBack(float t)
    {
        const float c1 = 1.70158f, c3 = c1 + 1;
        return 1 + c3 * MathF.Pow(t - 1, 3) + c1 * MathF.Pow(t - 1, 2);
    }
}
