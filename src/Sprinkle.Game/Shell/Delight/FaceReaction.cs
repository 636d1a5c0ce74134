using System.Numerics;
using Sprinkle.Game.Shell.Help;
using Sprinkle.Game.Shell.Screen;
using Sprinkle.Runtime.Assets;
using Sprinkle.Runtime.Components;
using Sprinkle.Runtime.Core;
using Sprinkle.Runtime.Ui;

namespace Sprinkle.Game.Shell.Delight;

/// <summary>
/// The face of a kitchen thing comes alive: its eyes follow the item being dragged, its mouth opens
/// wide as the item is let go over it, it hops on a step done, and it dozes (eyes shut, a small z)
/// once nothing has been touched for a while. A face on the item being carried looks where it is
/// carried (or, held still, at <see cref="carriedLooksAt"/>) with a wide happy mouth. The face's eyes
/// and mouth are pictures of their own (<see cref="layers"/> + "Eyes", "EyesShut", "Mouth",
/// "MouthOpen", and for a carried thing "MouthHappy", each the size of the face's picture), laid
/// over it and kept at its draw order and tint (<see cref="FaceLayerSync"/>). It only draws: no
/// collider, no raycast, nothing of the game is read but the pointer. Its time is real time.
/// </summary>
public sealed class FaceReaction : Behaviour
{
    /// <summary>The layers' picture path before "Eyes" …, e.g. "MixingScene/Bowl".</summary>
    public string layers = "";

    /// <summary>How far the eyes move towards what is held, as a part of the face picture's height (a small face on a big picture sets less).</summary>
    public float lookReach = 0.03f;

    /// <summary>False for a face that does not gulp what is let go over it (an ingredient beside another).</summary>
    public bool gulps = true;

    /// <summary>The object a carried face looks at while it is held still (the bowl it goes into).</summary>
    public string carriedLooksAt = "";

    public const float GulpSeconds = 0.6f;
    public const float HopSeconds = 0.5f;

    private GameObject? _eyes, _eyesShut, _mouth, _mouthOpen, _mouthHappy, _doze;
    private bool _ui;
    private Vector2 _look;
    private Vector2 _lastAt, _velocity;
    private bool _carried;
    private GameObject? _lastHeld;
    private bool _lastHeldOver;
    private float _gulpLeft, _hopLeft, _still, _dozeTime;

    /// <summary>Where the eyes are looking now, in the face's own units (world units or reference pixels).</summary>
    public Vector2 Look => _look;
    public bool Gulping => _gulpLeft > 0;
    public bool Dozing => _still >= HelpingHand.StillSeconds;

    /// <summary>The face is on the item being held (or on what carries it), or its thing is at work (<see cref="Working"/>).</summary>
    public bool Carried => _carried;

    /// <summary>
    /// Set by the scene while the face's thing goes on with what the child started after it has left
    /// the finger (the bowl tipped over the mold and pouring): the face looks and laughs as if carried.
    /// </summary>
    public bool Working { get; set; }

    /// <summary>How high the face's layers are lifted now by a hop.</summary>
    public float Hop { get; private set; }

    protected override void Awake()
    {
        _ui = GameObject.GetComponent<UiRect>() is not null;
        _eyes = Layer("Eyes");
        _eyesShut = Layer("EyesShut");
        _mouth = Layer("Mouth");
        _mouthOpen = Layer("MouthOpen");
        _mouthHappy = Layer("MouthHappy");
        _doze = LayerFrom("Delight/Doze", "Doze", true);
        Show();
        FollowFace();
    }

    protected override void OnEnable()
    {
        Delights.Of(Engine).StepDone += OnStepDone;
        FaceLayerSync.Of(Engine).Add(this);
        _lastAt = At;
        _velocity = Vector2.Zero;
    }

    protected override void OnDisable()
    {
        Delights.Of(Engine).StepDone -= OnStepDone;
        FaceLayerSync.Of(Engine).Remove(this);
    }

    private Vector2 At => new(GameObject.WorldPosition.X, GameObject.WorldPosition.Y);

    private void OnStepDone()
    {
        _hopLeft = HopSeconds;
        // One soft yum however many faces hop.
        var delights = Delights.Of(Engine);
        if (delights.YumFrame == Engine.Time.FrameCount) return;
        delights.YumFrame = Engine.Time.FrameCount;
        DelightSound.Play(Engine, DelightSound.Yum);
    }

    private GameObject? Layer(string part) => LayerFrom(layers + part, part, false);

    /// <summary>A child drawn just above the face: the same size (a face layer), or the small "z" beside the face.</summary>
    private GameObject? LayerFrom(string path, string part, bool doze)
    {
        if (string.IsNullOrEmpty(path) || !Engine.Resources.SpriteExists(path)) return null;
        var sprite = Engine.Resources.LoadSprite(path);
        if (sprite is null) return null;
        var o = Engine.CreateObject(GameObject.Name + part, GameObject);
        // The face's box, in parts of its picture (y down), from the eyes' drawn box; else the top right.
        var box = FaceBox();
        if (_ui)
        {
            var rect = o.AddComponent<UiRect>();
            if (doze)
            {
                var own = GameObject.GetComponent<UiRect>()!.Size(Engine.Camera);
                rect.AnchorMin = rect.AnchorMax = new Vector2(box.XMax, 1 - box.Y);
                rect.Pivot = new Vector2(0.1f, 0.2f);
                rect.SizeDelta = new Vector2(own.Y * box.Height * 0.7f, own.Y * box.Height * 0.7f);
            }
            else rect.Stretch();
            var image = o.AddComponent<UiImage>();
            image.Sprite = sprite;
            image.RaycastTarget = false;
        }
        else
        {
            var own = GameObject.GetComponent<SpriteRenderer>();
            var r = o.AddComponent<SpriteRenderer>();
            r.Sprite = sprite;
            r.Order = (own?.Order ?? 0) + 1;
            if (doze && own?.Sprite is { } face)
            {
                var side = face.Size.Y * box.Height * 0.7f;
                _dozeAt = new Vector2((box.XMax - 0.5f) * face.Size.X + side * 0.45f, (0.5f - box.Y) * face.Size.Y + side * 0.35f);
                o.LocalPosition = new Vector3(_dozeAt, 0);
                o.LocalScale = new Vector3(side / sprite.Size.Y, side / sprite.Size.Y, 1);
            }
        }
        return o;
    }

    private Vector2 _dozeAt;

    private RectF FaceBox()
    {
        var eyes = layers.Length > 0 && Engine.Resources.SpriteExists(layers + "Eyes") ? Engine.Resources.LoadSprite(layers + "Eyes") : null;
        if (eyes is { DrawnPx: { } d } && eyes.WidthPx > 0 && eyes.HeightPx > 0)
            return new RectF(d.X / eyes.WidthPx, d.Y / eyes.HeightPx, d.Width / eyes.WidthPx, d.Height / eyes.HeightPx);
        return new RectF(0.6f, 0.1f, 0.2f, 0.2f);
    }

    private float FaceHeight =>
        _ui ? GameObject.GetComponent<UiRect>()!.Size(Engine.Camera).Y
            : GameObject.GetComponent<SpriteRenderer>()?.Sprite?.Size.Y ?? 1f;

    protected override void Update()
    {
        var dt = Engine.Time.UnscaledDeltaTime;
        var reduced = Motion.Reduced(Engine);
        var input = Engine.Input;
        if (input.Held || input.Events.Count > 0) _still = 0;
        else _still += dt;

        // How the face moves in the world, smoothed: a carried face looks where it goes.
        var at = At;
        if (dt > 0) _velocity = Vector2.Lerp(_velocity, (at - _lastAt) / dt, 1f - MathF.Exp(-10f * dt));
        _lastAt = at;

        var target = LookTarget(out var over);
        var reach = FaceHeight * lookReach * (reduced ? 0.5f : 1f);
        var want = Vector2.Zero;
        if (target is { } t && t.LengthSquared() > 1e-8f) want = Vector2.Normalize(t) * reach * MathF.Min(1f, t.Length() / (FaceHeight * 0.5f) + 0.4f);
        _look = Vector2.Lerp(_look, want, 1f - MathF.Exp(-(reduced ? 6f : 14f) * dt));

        // Let go over the face (or taken from the finger as it drops in): a gulp.
        var held = _ui ? null : Engine.HeldObject;
        if (held is null && _lastHeld is not null && _lastHeldOver && gulps)
        {
            _gulpLeft = GulpSeconds;
            DelightSound.Play(Engine, DelightSound.Gulp);
        }
        _lastHeld = held;
        _lastHeldOver = held is not null && over;

        if (_gulpLeft > 0) _gulpLeft = MathF.Max(0, _gulpLeft - dt);
        if (_hopLeft > 0) _hopLeft = MathF.Max(0, _hopLeft - dt);
        // The hop is sized by the face, as the look is: a small face on a big picture hops a little.
        var hopHeight = FaceHeight * lookReach * (reduced ? 0.4f : 1.6f);
        Hop = _hopLeft > 0 ? MathF.Sin(MathF.PI * (1 - _hopLeft / HopSeconds)) * hopHeight : 0;
        if (Dozing) _dozeTime += dt;
        else _dozeTime = 0;
        Show(reduced);
    }

    /// <summary>Where the eyes should look, from the face's centre in its own units; over: that thing is on the face.</summary>
    private Vector2? LookTarget(out bool over)
    {
        over = false;
        if (_ui)
        {
            if (!Engine.Input.Held) return null;
            var rect = GameObject.GetComponent<UiRect>()!;
            var centre = rect.ScreenCenter(Engine.Camera);
            var d = Engine.Input.Position - centre;
            return new Vector2(d.X, -d.Y) / Canvas.Scale(Engine.Camera);
        }
        var held = Engine.HeldObject;
        _carried = Working || held is not null && Carries(held);
        if (_carried) return CarriedLook();
        if (held is null || IsOwn(held)) return null;
        var to = ToLocal(new Vector2(held.WorldPosition.X, held.WorldPosition.Y));
        var size = GameObject.GetComponent<SpriteRenderer>()?.Sprite?.Size ?? Vector2.One;
        // Over the face, or just above it, where a thing is held to pour or drop into it.
        over = MathF.Abs(to.X) < size.X * 0.6f && to.Y > -size.Y * 0.6f && to.Y < size.Y;
        return to;
    }

    /// <summary>Held and moving: the way it goes; held still: at what it is carried to, if the face names it.</summary>
    private Vector2? CarriedLook()
    {
        if (_velocity.Length() > CarriedLookSpeed)
        {
            var way = Vector2.TransformNormal(_velocity, Inverse());
            if (way.LengthSquared() > 1e-10f) return Vector2.Normalize(way) * FaceHeight;
        }
        if (carriedLooksAt.Length > 0 && Engine.Find(carriedLooksAt) is { IsAlive: true } goal)
            return ToLocal(new Vector2(goal.WorldPosition.X, goal.WorldPosition.Y));
        return null;
    }

    /// <summary>World units a second a carried face must move before it looks where it goes.</summary>
    public const float CarriedLookSpeed = 0.8f;

    private Matrix3x2 Inverse() => Matrix3x2.Invert(GameObject.WorldMatrix, out var inverse) ? inverse : Matrix3x2.Identity;

    /// <summary>A world point from the face's centre, in the face's own frame (its turn and scale undone).</summary>
    private Vector2 ToLocal(Vector2 world) => Vector2.Transform(world, Inverse());

    /// <summary>The held thing is the face or carries it.</summary>
    private bool Carries(GameObject held)
    {
        for (var p = GameObject; p is not null; p = p.Parent) if (p == held) return true;
        return false;
    }

    /// <summary>The face itself, what carries it, or a part of it (a machine's own nozzle): nothing to watch or gulp.</summary>
    private bool IsOwn(GameObject o)
    {
        for (var p = GameObject; p is not null; p = p.Parent) if (p == o) return true;
        for (var p = o.Parent; p is not null; p = p.Parent) if (p == GameObject) return true;
        return false;
    }

    private void Show(bool reduced = false)
    {
        var dozing = Dozing && !Gulping && _hopLeft <= 0 && !Working;
        var eyes = _look + new Vector2(0, Hop);
        Place(_eyes, eyes, !dozing || _eyesShut is null);
        Place(_eyesShut, new Vector2(0, Hop), dozing);
        var open = (Gulping || _hopLeft > 0) && _mouthOpen is not null;
        var happy = !open && _carried && _mouthHappy is not null;
        var mouth = new Vector2(_look.X * 0.4f, Hop);
        Place(_mouth, mouth, !open && !happy);
        Place(_mouthOpen, mouth, open);
        Place(_mouthHappy, mouth, happy);
        if (_doze is not null)
        {
            if (_doze.ActiveSelf != dozing) _doze.SetActive(dozing);
            if (dozing)
            {
                var bob = reduced ? 0 : MathF.Sin(_dozeTime * 2f) * lookReach * FaceHeight;
                if (_ui && _doze.GetComponent<UiRect>() is { } r) r.AnchoredPosition = new Vector2(0, bob);
                else if (!_ui) _doze.LocalPosition = new Vector3(_dozeAt.X, _dozeAt.Y + bob, 0);
            }
        }
    }

    /// <summary>The layers are drawn just over the face and tinted and shown as it is, however the scene lifts or fades it.</summary>
    internal void FollowFace()
    {
        if (!GameObject.IsAlive) return;
        Follow(_eyes, 1);
        Follow(_eyesShut, 1);
        Follow(_mouth, 1);
        Follow(_mouthOpen, 1);
        Follow(_mouthHappy, 1);
        Follow(_doze, 2);
    }

    private void Follow(GameObject? layer, int above)
    {
        if (layer is null) return;
        if (_ui)
        {
            if (layer.GetComponent<UiImage>() is { } image && GameObject.GetComponent<UiImage>() is { } own)
            {
                image.Color = own.Color;
                image.Enabled = own.Enabled;
            }
            return;
        }
        if (layer.GetComponent<SpriteRenderer>() is { } r && GameObject.GetComponent<SpriteRenderer>() is { } face)
        {
            r.Order = face.Order + above;
            r.Color = face.Color;
            r.Enabled = face.Enabled;
        }
    }

    private void Place(GameObject? layer, Vector2 at, bool shown)
    {
        if (layer is null) return;
        if (layer.ActiveSelf != shown) layer.SetActive(shown);
        if (_ui && layer.GetComponent<UiRect>() is { } r) r.AnchoredPosition = at;
        else if (!_ui) layer.LocalPosition = new Vector3(at.X, at.Y, 0);
    }
}
