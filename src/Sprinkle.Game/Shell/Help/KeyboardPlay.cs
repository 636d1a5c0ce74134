using System.Collections;
using System.Numerics;
using Sprinkle.Game.Shell.Autoplay;
using Sprinkle.Game.Shell.Guidance;
using Sprinkle.Game.Shell.Menus;
using Sprinkle.Game.Shell.Run;
using Sprinkle.Runtime.Core;
using Sprinkle.Runtime.Input;
using Sprinkle.Runtime.Ui;

namespace Sprinkle.Game.Shell.Help;

/// <summary>
/// Play without a pointer. Tab (Shift+Tab back) and the arrows move a bright ring among the things
/// that can be used now; Enter or Space uses the ringed thing: a tap, or for an item that is
/// carried, a pick-up, after which Tab and the arrows choose where it goes (its own place last)
/// and Enter or Space puts it there. The ring starts on the scene guide's next move, and a held
/// item's target on where the guide takes it, so a single switch sending Space plays a scene by
/// itself. Every use goes through the same pointer a finger moves, so the scene's own rules decide.
/// </summary>
public sealed class KeyboardPlay : Behaviour
{
    /// <summary>Real seconds a carried item takes to its place.</summary>
    public const float CarrySeconds = 0.5f;

    public const float SwipeSeconds = 0.35f;

    /// <summary>Real seconds between two looks at what can be used, while no key is pressed.</summary>
    public const float LookEvery = 0.1f;

    private static readonly Key[] OurKeys = [Key.Tab, Key.Enter, Key.Space, Key.Left, Key.Right, Key.Up, Key.Down];

    /// <summary>The ring around the focused thing, or around where a held item would go.</summary>
    public FocusRing? focusRing;

    /// <summary>The steady ring around an item that is held.</summary>
    public FocusRing? heldRing;

    private readonly List<Move> _candidates = new();
    private readonly List<Vector2> _targets = new();
    private AutoplayDriver? _driver;
    private Sequence? _acting;
    private Scene? _scene;
    private GameObject? _followed;
    private bool _drivingPointer;
    private bool _pointerWasDriven;
    private Vector2 _pressedAt;
    private RectF _itemRect;
    private Move? _default;
    private float _lookIn;

    /// <summary>True once a key has been used, until the pointer is pressed: the rings show.</summary>
    public bool Shown { get; private set; }

    /// <summary>The focused move, while nothing is held.</summary>
    public Move? Focus { get; private set; }

    /// <summary>What can be focused now (the guide's next move first), as of the last frame the keys were in use.</summary>
    public IReadOnlyList<Move> Candidates => _candidates;

    /// <summary>The item being held, and the move that picked it up.</summary>
    public DragMove? Held { get; private set; }

    /// <summary>Where the held item may go (world points of the item): the guide's drop targets, then its own place.</summary>
    public IReadOnlyList<Vector2> Targets => _targets;

    public int TargetIndex { get; private set; }

    /// <summary>A tap, a pick-up, a carry or a swipe is under way.</summary>
    public bool Acting => _acting is { IsDone: false };

    /// <summary>A press of Space would do something now: an item is held, or the guide has a move within reach.</summary>
    public bool Ready => !Acting && (Held is not null || (Shown ? _default : DefaultMove()) is not null);

    protected override void Awake()
    {
        if (!PersistentSingleton.Claim(this, Engine.Run.KeyboardPlay)) return;
        focusRing?.Hide();
        heldRing?.Hide();
    }

    protected override void Update()
    {
        var keys = Engine.Keys;
        if (Engine.Scenes.ActiveScene != _scene)
        {
            _scene = Engine.Scenes.ActiveScene;
            Cancel();
        }
        // The pointer pressed by a hand: the rings make way until a key is used again.
        if (!_drivingPointer && Engine.Input.PressedThisFrame) Shown = false;
        var used = OurKeys.Any(keys.PressedThisFrame);
        var wasShown = Shown;
        if (used) Shown = true;

        if (Acting)
        {
            // What comes after is looked at as soon as this is done.
            _lookIn = 0;
            HideRings();
            return;
        }
        if (_drivingPointer && Held is null) StopDriving();
        if (Held is not null) Holding(keys);
        else if (Shown) Browsing(keys, revealOnly: !wasShown);
        else
        {
            Focus = null;
            _followed = null;
            _default = null;
            HideRings();
        }
    }

    // ---- choosing what to use ----

    private Move? DefaultMove() =>
        SceneGuides.NextMove(Engine) is { } move && OnScreen.CanPress(Engine, move) ? move : null;

    private void Browsing(KeyInput keys, bool revealOnly)
    {
        // The scene is looked at a few times a second, and at once when a key is pressed or the
        // focused thing goes away.
        _lookIn -= Engine.Time.UnscaledDeltaTime;
        var gone = Focus is { Target: { IsAlive: false } or { ActiveInHierarchy: false } };
        if (OurKeys.Any(keys.PressedThisFrame) || _lookIn <= 0 || gone)
        {
            _lookIn = LookEvery;
            _default = DefaultMove();
            Collect(_default);
        }
        var first = _default;
        if (first?.Target != _followed)
        {
            // The scene moved on: the ring goes to what it wants next. Otherwise it stays where
            // the child put it, as long as that can still be used.
            _followed = first?.Target;
            Focus = first;
        }
        else Focus = Focus is null ? null : _candidates.FirstOrDefault(c => c.Target == Focus.Target) ?? first;

        var activate = keys.PressedThisFrame(Key.Enter) || keys.PressedThisFrame(Key.Space);
        if (activate)
        {
            Focus ??= first;
            if (Focus is not null) Use(Focus);
            else ShowRings();
            return;
        }
        if (revealOnly)
        {
            Focus ??= first ?? _candidates.FirstOrDefault();
        }
        else if (keys.PressedThisFrame(Key.Tab))
        {
            var at = Focus is null ? -1 : _candidates.FindIndex(c => c.Target == Focus.Target);
            var next = FocusNavigator.Cycle(_candidates.Count, at, keys.Held(Key.Shift) ? -1 : 1);
            Focus = next < 0 ? null : _candidates[next];
        }
        else if (Arrow(keys) is { } dir)
        {
            if (Focus is not null && dir.Y == 0 && Focus.Target.GetComponentInParent<UiScrollView>() is { } scroll)
            {
                Swipe(Focus.Target, scroll, dir.X);
                return;
            }
            var points = _candidates.Select(PointOf).ToList();
            var at = Focus is null ? -1 : _candidates.FindIndex(c => c.Target == Focus.Target);
            var from = at >= 0 ? points[at] : new Vector2(Engine.Camera.ScreenWidth / 2f, Engine.Camera.ScreenHeight / 2f);
            var next = FocusNavigator.Toward(from, points, dir, at);
            if (next >= 0) Focus = _candidates[next];
        }
        ShowRings();
    }

    /// <summary>
    /// The guide's next move, its other moves within reach, then every other button that takes a
    /// tap now; each group in reading order.
    /// </summary>
    private void Collect(Move? first)
    {
        _candidates.Clear();
        if (first is not null) _candidates.Add(first);
        var moves = new List<Move>();
        foreach (var move in SceneGuides.Moves(Engine))
            if (!Listed(move.Target, moves) && OnScreen.CanPress(Engine, move)) moves.Add(move);
        AddInReadingOrder(moves);
        var buttons = new List<Move>();
        foreach (var button in Engine.FindObjectsOfType<UiButton>())
        {
            var element = button.GameObject;
            if (!SceneGuides.IsTappable(element) || Listed(element, buttons)) continue;
            var tap = new TapMove(element);
            if (OnScreen.CanPress(Engine, tap)) buttons.Add(tap);
        }
        AddInReadingOrder(buttons);
    }

    private bool Listed(GameObject target, List<Move> more) =>
        _candidates.Any(c => c.Target == target) || more.Any(m => m.Target == target);

    private void AddInReadingOrder(List<Move> moves)
    {
        var points = moves.Select(PointOf).ToList();
        foreach (var i in FocusNavigator.ReadingOrder(points, Engine.Camera.ScreenHeight / 8f)) _candidates.Add(moves[i]);
    }

    private Vector2 PointOf(Move move) =>
        move is TapMove ? Move.ScreenPointOf(move.Target, Engine.Camera) : Engine.Camera.WorldToScreen(move.PressWorld(Engine.Camera));

    private static Vector2? Arrow(KeyInput keys)
    {
        if (keys.PressedThisFrame(Key.Left)) return new Vector2(-1, 0);
        if (keys.PressedThisFrame(Key.Right)) return new Vector2(1, 0);
        if (keys.PressedThisFrame(Key.Up)) return new Vector2(0, -1);
        if (keys.PressedThisFrame(Key.Down)) return new Vector2(0, 1);
        return null;
    }

    // ---- using it ----

    private AutoplayDriver Driver => _driver ??= new AutoplayDriver(Engine) { Think = 0 };

    private void Use(Move move)
    {
        var cam = Engine.Camera;
        StartDriving();
        switch (move)
        {
            case DragMove drag:
                PickUp(drag);
                break;
            case RubMove rub:
                _acting = StartSequence(Driver.Perform(rub));
                break;
            default:
                _acting = StartSequence(Driver.TapScreen(Move.ScreenPointOf(move.Target, cam)));
                break;
        }
        HideRings();
    }

    private void PickUp(DragMove drag)
    {
        var cam = Engine.Camera;
        Held = drag;
        _itemRect = OnScreen.Rect(Engine, drag.Item);
        _pressedAt = drag.PressWorld(cam);
        _targets.Clear();
        _targets.AddRange(SceneGuides.DropTargets(Engine, drag.Item));
        if (!_targets.Contains(drag.To)) _targets.Insert(0, drag.To);
        // Its own place comes last: putting it back is always there.
        _targets.Add(Move.WorldPointOf(drag.Item, cam));
        TargetIndex = Math.Max(0, _targets.IndexOf(drag.To));
        _acting = StartSequence(Driver.PressAt(_pressedAt));
    }

    private void Holding(KeyInput keys)
    {
        var held = Held!;
        if (!held.Item.IsAlive || !held.Item.ActiveInHierarchy || HelpBlockers.PopupUp(Engine))
        {
            // Nothing to carry any more, or a popup came up: the finger lifts where it is.
            Held = null;
            _acting = StartSequence(Driver.Release());
            return;
        }
        if (keys.PressedThisFrame(Key.Enter) || keys.PressedThisFrame(Key.Space))
        {
            PutDown(held);
            return;
        }
        if (keys.PressedThisFrame(Key.Tab)) TargetIndex = FocusNavigator.Cycle(_targets.Count, TargetIndex, keys.Held(Key.Shift) ? -1 : 1);
        else if (Arrow(keys) is { } dir)
        {
            var points = _targets.Select(Engine.Camera.WorldToScreen).ToList();
            var next = FocusNavigator.Toward(points[TargetIndex], points, dir, TargetIndex);
            if (next >= 0) TargetIndex = next;
        }
        ShowRings();
    }

    private void PutDown(DragMove held)
    {
        var home = TargetIndex == _targets.Count - 1;
        var finger = home ? _pressedAt : _targets[TargetIndex] + held.Grip;
        Held = null;
        _acting = StartSequence(CarryAndLetGo(finger));
        HideRings();
    }

    private IEnumerator CarryAndLetGo(Vector2 finger)
    {
        yield return Driver.CarryTo(finger, CarrySeconds);
        yield return Driver.Release();
    }

    /// <summary>Left or right on a carousel turns it by one: a finger swipes it from the focused card.</summary>
    private void Swipe(GameObject focused, UiScrollView scroll, float direction)
    {
        var cam = Engine.Camera;
        var from = Move.ScreenPointOf(focused, cam);
        var to = from - new Vector2(direction * scroll.Spacing * Canvas.Scale(cam), 0);
        StartDriving();
        _acting = StartSequence(SwipeRoutine(cam.ScreenToWorld(from), cam.ScreenToWorld(to)));
        HideRings();
    }

    private IEnumerator SwipeRoutine(Vector2 from, Vector2 to)
    {
        yield return Driver.PressAt(from);
        yield return Driver.CarryTo(to, SwipeSeconds);
        yield return Driver.Release();
    }

    // ---- the pointer ----

    private void StartDriving()
    {
        if (_drivingPointer) return;
        _pointerWasDriven = Engine.Input.DrivenByGame;
        Engine.Input.DrivenByGame = true;
        _drivingPointer = true;
    }

    private void StopDriving()
    {
        if (!_drivingPointer) return;
        _drivingPointer = false;
        Engine.Input.DrivenByGame = _pointerWasDriven;
    }

    /// <summary>A new scene: whatever was under way ends, and a held finger lifts.</summary>
    private void Cancel()
    {
        _acting?.Stop();
        _acting = null;
        if (Held is not null || _drivingPointer)
        {
            Held = null;
            if (_drivingPointer) _acting = StartSequence(Driver.Release());
        }
        Focus = null;
        _followed = null;
        _default = null;
        _lookIn = 0;
        HideRings();
    }

    // ---- the rings ----

    private void ShowRings()
    {
        if (!Shown)
        {
            HideRings();
            return;
        }
        if (Held is { } held)
        {
            heldRing?.Show(OnScreen.Rect(Engine, held.Item));
            var at = Engine.Camera.WorldToScreen(_targets[TargetIndex]);
            focusRing?.Show(OnScreen.Around(at, _itemRect.Width, _itemRect.Height));
            return;
        }
        heldRing?.Hide();
        if (Focus is not null) focusRing?.Show(OnScreen.Rect(Engine, Focus.Target));
        else focusRing?.Hide();
    }

    private void HideRings()
    {
        focusRing?.Hide();
        heldRing?.Hide();
    }
}
