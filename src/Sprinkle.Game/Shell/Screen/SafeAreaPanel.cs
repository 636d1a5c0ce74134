/*
 * Turns the safe area from screen pixels into anchor fractions on the object's UiRect, first on
 * waking and then whenever SafeAreaDetection reports a change while subscribed.
 */
using System.Numerics;
using Sprinkle.Runtime.Core;
using Sprinkle.Runtime.Ui;

namespace Sprinkle.Game.Shell.Screen;

/// <summary>Keeps its interface rectangle on the safe area by its anchors; offsets stay as set.</summary>
public sealed class SafeAreaPanel : Behaviour
{
    private UiRect? _rectTransform;

    protected override void Awake()
    {
        _rectTransform = GetComponent<UiRect>();
        RefreshPanel(SafeAreaDetection.Current(Engine));
    }

    protected override void OnEnable() => SafeAreaDetection.Subscribe(Engine, RefreshPanel);

    /// <summary>
    /// The run's subscriber list outlives scenes, so a panel left in it would still be called.
    /// </summary>
    protected override void OnDisable() => SafeAreaDetection.Unsubscribe(Engine, RefreshPanel);

    public void RefreshPanel(RectF rect)
    {
        if (_rectTransform is null) return;
        float w = Engine.Camera.ScreenWidth;
        float h = Engine.Camera.ScreenHeight;
        // On a screen 1000 wide, X 50 and XMax 950 give anchors 0.05 and 0.95.
        _rectTransform.AnchorMin = new Vector2(rect.X / w, rect.Y / h);
        _rectTransform.AnchorMax = new Vector2(rect.XMax / w, rect.YMax / h);
    }
}
