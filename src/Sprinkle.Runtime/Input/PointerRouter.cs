using System.Numerics;
using Sprinkle.Runtime.Core;
using Sprinkle.Runtime.Ui;

namespace Sprinkle.Runtime.Input;

/// <summary>
/// Sends the pointer to the topmost interface element that takes input, else to the topmost
/// collider under it; that target then gets the drags and the release.
/// </summary>
internal sealed class PointerRouter
{
    private const float DragThresholdPx = 14f;
    private readonly Engine _engine;
    private GameObject? _worldTarget;
    private GameObject? _carried;
    private GameObject? _uiTarget;
    private UiButton? _uiButton;
    private UiScrollView? _scroll;
    private Vector2 _pressScreen;
    private bool _scrolling;

    public PointerRouter(Engine engine) => _engine = engine;

    public GameObject? WorldTarget => _worldTarget;

    public GameObject? ForgetWorldTarget()
    {
        var target = _worldTarget ?? _carried;
        _worldTarget = null;
        _carried = null;
        return target;
    }

    /// <summary>The next press goes to this object, wherever it lands.</summary>
    public void Carry(GameObject target) => _carried = target;

    /// <summary>The object carried with no button held, if any.</summary>
    public GameObject? Carried => _carried;

    public void StopCarrying(GameObject target)
    {
        if (_carried == target) _carried = null;
    }

    public void Route()
    {
        var input = _engine.Input;
        var events = input.Events;
        // Each press and release in the order it happened, so a tap shorter than a frame is one too.
        for (var i = 0; i < events.Count; i++)
        {
            var e = events[i];
            if (e.Down) Press(e.Position);
            else Release(e.Position);
        }
        // Drags follow a press from the frame after it.
        if (input.Held && !input.PressedThisFrame) Hold(input.Position);
    }

    private void Press(Vector2 screen)
    {
        _pressScreen = screen;
        // An item carried without a held button takes the next press, over a button or not: it is its drop.
        if (_carried is { } carried)
        {
            _carried = null;
            if (carried.IsAlive)
            {
                _worldTarget = carried;
                Send<IPressHandler>(carried, h => h.OnPress());
                return;
            }
        }
        var ui = UiSystem.HitTest(_engine, screen);
        if (ui is not null)
        {
            if (_engine.PressFilter is { } filter && ui.GetComponentInParent<UiButton>() is { } pressed && !filter(pressed.GameObject)) return;
            _uiTarget = ui;
            _uiButton = ui.GetComponentInParent<UiButton>();
            _scroll = ui.GetComponentInParent<UiScrollView>();
            _scrolling = false;
            if (_uiButton is not null) _uiButton.IsPressed = true;
            return;
        }
        var world = _engine.Camera.ScreenToWorld(screen);
        var hit = _engine.TopColliderAt(world);
        if (hit is null) return;
        if (_engine.PressFilter is { } worldFilter && !worldFilter(hit.GameObject)) return;
        _worldTarget = hit.GameObject;
        Send<IPressHandler>(_worldTarget, h => h.OnPress());
    }

    private void Hold(Vector2 screen)
    {
        if (_uiTarget is not null)
        {
            if (_scroll is not null && !_scrolling && Vector2.Distance(screen, _pressScreen) > DragThresholdPx * Canvas.Scale(_engine.Camera))
            {
                // From here the gesture is a scroll for good: the button loses its pressed look,
                // and Release sees the flag and skips the click.
                _scrolling = true;
                _scroll.BeginDrag(_pressScreen);
                if (_uiButton is not null) _uiButton.IsPressed = false;
            }
            if (_scrolling) _scroll!.DragTo(screen);
            return;
        }
        if (_worldTarget is { IsAlive: true } t) Send<IDragHandler>(t, h => h.OnDrag());
    }

    private void Release(Vector2 screen)
    {
        if (_uiTarget is not null)
        {
            // Copied out because the fields are cleared before Click runs, so code started by the
            // click finds no press still captured.
            var button = _uiButton;
            var scrolled = _scrolling;
            if (button is not null) button.IsPressed = false;
            if (_scrolling) _scroll?.EndDrag();
            _uiTarget = null;
            _uiButton = null;
            _scroll = null;
            _scrolling = false;
            if (button is not null && !scrolled && button.GameObject.IsAlive)
            {
                // A second hit test at the release point: sliding off the button before letting go
                // cancels the click.
                var over = UiSystem.HitTest(_engine, screen);
                if (over is not null && over.GetComponentInParent<UiButton>() == button) button.Click();
            }
            return;
        }
        var target = _worldTarget;
        _worldTarget = null;
        if (target is not { IsAlive: true }) return;
        Send<IReleaseHandler>(target, h => h.OnRelease());
        // OnRelease may have destroyed the target, in which case no tap follows.
        if (!target.IsAlive) return;
        var world = _engine.Camera.ScreenToWorld(screen);
        if (ReleasedOver(target, world)) Send<ITapHandler>(target, h => h.OnTap());
    }

    private static bool ReleasedOver(GameObject target, Vector2 world)
    {
        foreach (var c in target.ComponentList)
            if (c is Components.Collider { IsRemoved: false, Enabled: true } collider && collider.ContainsPoint(world)) return true;
        return false;
    }

    private readonly List<Component> _targets = new();

    private void Send<T>(GameObject target, Action<T> call) where T : class
    {
        // The components as they were when the event came: a handler may add or remove some.
        _targets.Clear();
        _targets.AddRange(target.ComponentList);
        foreach (var c in _targets)
        {
            if (c is not T handler) continue;
            // Tested just before each call, so a component that an earlier handler removed or
            // disabled is skipped although it is in the copied list.
            if (c.IsRemoved || (c is Behaviour b && !b.IsActiveAndEnabled)) continue;
            call(handler);
        }
        _targets.Clear();
    }
}
