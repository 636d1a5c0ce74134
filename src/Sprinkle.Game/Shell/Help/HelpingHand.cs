using System.Numerics;
using Sprinkle.Game.Shell.Guidance;
using Sprinkle.Game.Shell.Run;
using Sprinkle.Game.Shell.Screen;
using Sprinkle.Runtime.Assets;
using Sprinkle.Runtime.Components;
using Sprinkle.Runtime.Core;
using Sprinkle.Runtime.Ui;

namespace Sprinkle.Game.Shell.Help;

/// <summary>
/// A drawn hand that shows a stuck child the next move. Once nothing has been touched for
/// <see cref="StillSeconds"/> while a step waits (the scene's guide has a move and nothing stands
/// in front of it), the hand shows the move once and fades; after another spell of stillness it
/// shows it again. It only draws: it never touches the pointer or the scene. Its time is real time,
/// and time under a popup, an ad or a chain of tweens does not count.
/// </summary>
public sealed class HelpingHand : Behaviour
{
    public const float StillSeconds = 8f;

    /// <summary>The settings toggle's key: 1 on, 0 off, and a device that never chose has it on.</summary>
    public const string PrefsKey = "HelpingHand";

    public static bool IsOn(Prefs prefs) => prefs.GetInt(PrefsKey, 1) == 1;

    /// <summary>The hand picture; its pivot sits at the fingertip.</summary>
    public GameObject? hand;

    /// <summary>The ring that spreads under the fingertip as it presses.</summary>
    public GameObject? ripple;

    /// <summary>A faint picture of the item, taken along by the hand as it shows a carry.</summary>
    public GameObject? ghost;

    public Sprite? openPose;
    public Sprite? pressPose;

    /// <summary>Real seconds between two looks at what the scene waits for (a popup or a touch is seen at once).</summary>
    public const float LookEvery = 0.1f;

    private Scene? _scene;
    private GameObject? _waitingFor;
    private HandGesture? _gesture;
    private Move? _waiting;
    private float _lookIn;

    /// <summary>Seconds of stillness counted towards the next showing.</summary>
    public float StillFor { get; private set; }

    /// <summary>The move being shown, or null.</summary>
    public Move? Showing { get; private set; }

    /// <summary>Seconds since the showing began.</summary>
    public float ShownFor { get; private set; }

    /// <summary>The hand as it is drawn now (a zero alpha while it is not shown).</summary>
    public HandPose Pose { get; private set; }

    /// <summary>The sort order of the hand's canvas: it shows only over things drawn below it.</summary>
    public int Layer => hand?.GetComponentInParent<Canvas>()?.SortOrder ?? 0;

    protected override void Awake()
    {
        if (!PersistentSingleton.Claim(this, Engine.Run.HelpingHand)) return;
        Hide();
    }

    protected override void Update()
    {
        if (Engine.Scenes.ActiveScene != _scene)
        {
            _scene = Engine.Scenes.ActiveScene;
            _waitingFor = null;
            _waiting = null;
            _lookIn = 0;
            Restart();
        }
        if (Touched())
        {
            Restart();
            _lookIn = 0;
            return;
        }
        var dt = Engine.Time.UnscaledDeltaTime;
        if (Waiting(dt) is not { } move)
        {
            // Under a popup or a chain the clock stands still; a showing ends.
            EndShowing();
            return;
        }
        if (move.Target != _waitingFor)
        {
            // A new step: its own spell of stillness.
            _waitingFor = move.Target;
            Restart();
        }
        if (Showing is not null)
        {
            ShownFor += dt;
            // Laid out anew each frame, so the hand follows a thing that moves a little.
            _gesture = Gesture(move, _gesture?.Facing);
            if (ShownFor >= _gesture.Duration) EndShowing();
            else Draw(_gesture.At(ShownFor), move);
            return;
        }
        StillFor += dt;
        if (StillFor >= StillSeconds) Begin(move);
    }

    private Vector2 _pointerWas;

    /// <summary>A press, a drag or a key, or with tap to place a moving pointer (it may carry an item): the child is playing.</summary>
    private bool Touched()
    {
        var input = Engine.Input;
        var moved = TapToPlace.IsOn(Engine) && input.Position != _pointerWas;
        _pointerWas = input.Position;
        return input.Held || input.ReleasedThisFrame || Engine.Keys.AnyPressedThisFrame || moved;
    }

    /// <summary>
    /// The move that waits for the child, when the hand may show it. The switch and the popups are
    /// read every frame; the scene's guide, which walks the scene, a few times a second.
    /// </summary>
    private Move? Waiting(float dt)
    {
        if (!IsOn(Engine.Prefs) || HelpBlockers.PopupUp(Engine))
        {
            _lookIn = 0;
            return null;
        }
        _lookIn -= dt;
        if (_lookIn <= 0)
        {
            _lookIn = LookEvery;
            _waiting = Look();
        }
        return _waiting is { Target: { IsAlive: true, ActiveInHierarchy: true } } ? _waiting : null;
    }

    private Move? Look()
    {
        if (SceneGuides.NextMove(Engine) is not { } move) return null;
        // Over popups and ads (drawn above the hand) it never shows, nor over what cannot be reached.
        if (OnScreen.CanvasOrder(move.Target) is { } order && order >= Layer) return null;
        return OnScreen.CanPress(Engine, move) ? move : null;
    }

    private void Begin(Move move)
    {
        Showing = move;
        ShownFor = 0;
        StillFor = 0;
        _gesture = Gesture(move, null);
        Draw(_gesture.At(0), move);
    }

    /// <summary>
    /// The gesture of the move kept inside the window's safe area, its picture turned where it
    /// fits; a showing keeps the facing it began with, so the hand never flips on the way.
    /// </summary>
    private HandGesture Gesture(Move move, HandFacing? facing)
    {
        var cam = Engine.Camera;
        var safe = SafeAreaDetection.Current(Engine);
        // The safe area is measured from the bottom left; the gesture works on screen, y down.
        var room = new RectF(safe.X, cam.ScreenHeight - safe.YMax, safe.Width, safe.Height)
            .Intersect(new RectF(0, 0, cam.ScreenWidth, cam.ScreenHeight));
        return HandGesture.For(move, cam, TapToPlace.IsOn(Engine), room, Picture(cam), facing);
    }

    /// <summary>The hand picture's box around its fingertip on screen (y down), as drawn before it is turned.</summary>
    private RectF? Picture(Camera cam)
    {
        if (hand?.GetComponent<UiRect>() is not { } rect) return null;
        var r = rect.LocalRect(cam);
        var s = Canvas.Scale(cam);
        return new RectF(r.X * s, -r.YMax * s, r.Width * s, r.Height * s);
    }

    private void Restart()
    {
        StillFor = 0;
        EndShowing();
    }

    private void EndShowing()
    {
        if (Showing is null) return;
        Showing = null;
        ShownFor = 0;
        _gesture = null;
        // Another full spell of stillness before it shows again.
        StillFor = 0;
        Hide();
    }

    private void Hide()
    {
        Pose = default;
        SetAlpha(hand, 0);
        SetAlpha(ripple, 0);
        SetAlpha(ghost, 0);
    }

    private void Draw(HandPose pose, Move move)
    {
        Pose = pose;
        var cam = Engine.Camera;
        var at = UiRect.ScreenToCanvas(cam, pose.Fingertip);
        if (hand?.GetComponent<UiRect>() is { } rect)
        {
            rect.AnchoredPosition = at;
            var s = pose.Pressing ? 0.92f : 1f;
            var facing = _gesture?.Facing ?? HandFacing.AsDrawn;
            hand.LocalScale = new Vector3(s * facing.Mirror.X, s * facing.Mirror.Y, 1);
            hand.LocalRotation = facing.Turn;
        }
        if (hand?.GetComponent<UiImage>() is { } image)
        {
            var picture = pose.Pressing ? pressPose : openPose;
            if (picture is not null) image.Sprite = picture;
        }
        SetAlpha(hand, pose.Alpha);
        if (ripple?.GetComponent<UiRect>() is { } ring)
        {
            ring.AnchoredPosition = at;
            var k = MathF.Max(0, pose.Ripple);
            var s = 0.5f + 0.9f * k;
            ripple.LocalScale = new Vector3(s, s, 1);
        }
        SetAlpha(ripple, pose.Ripple < 0 ? 0 : pose.Alpha * (1 - pose.Ripple));
        DrawGhost(pose, move);
    }

    /// <summary>While the hand carries, a see-through picture of the item goes with it, where the item would be.</summary>
    private void DrawGhost(HandPose pose, Move move)
    {
        if (ghost?.GetComponent<UiImage>() is not { } image || ghost.GetComponent<UiRect>() is not { } rect) return;
        var item = move.Target;
        if (!pose.Carrying || item.GetComponent<UiRect>() is not null || item.GetComponent<SpriteRenderer>() is not { Sprite: { } sprite })
        {
            SetAlpha(ghost, 0);
            return;
        }
        var cam = Engine.Camera;
        var grip = move is DragMove drag ? drag.Grip : Vector2.Zero;
        var at = cam.ScreenToWorld(pose.Fingertip) - grip;
        image.Sprite = sprite;
        rect.AnchoredPosition = UiRect.ScreenToCanvas(cam, cam.WorldToScreen(at));
        var scale = item.LossyScale;
        rect.SizeDelta = new Vector2(sprite.Size.X * MathF.Abs(scale.X), sprite.Size.Y * MathF.Abs(scale.Y)) * cam.PixelsPerUnit / Canvas.Scale(cam);
        ghost.LocalRotation = item.WorldRotation;
        SetAlpha(ghost, GhostAlpha * pose.Alpha);
    }

    /// <summary>How solid the carried item's picture is.</summary>
    public const float GhostAlpha = 0.55f;

    private static void SetAlpha(GameObject? obj, float alpha)
    {
        if (obj?.GetComponent<UiImage>() is { } image) image.Color = image.Color with { A = alpha };
    }
}
