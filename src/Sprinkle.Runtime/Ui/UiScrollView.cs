using System.Numerics;
using Sprinkle.Runtime.Core;

namespace Sprinkle.Runtime.Ui;

/// <summary>
/// A horizontal scroll view: dragging anywhere on it moves the content and the scrollbar value;
/// a value set on the scrollbar moves the content. Children of the content are laid out in a row,
/// Spacing apart, padded so that value i/(n−1) centres child i in the view.
/// </summary>
public sealed class UiScrollView : Behaviour
{
    private Vector2 _dragStartPointer;
    private float _dragStartValue;

    public GameObject? Content { get; set; }
    public UiScrollbar? Scrollbar { get; set; }
    public float Spacing { get; set; } = 600;

    public bool Dragging { get; private set; }

    /// <summary>The scrollable width in reference pixels.</summary>
    public float ScrollWidth => Content is null ? 0 : MathF.Max(0, (Content.ChildCount - 1) * Spacing);

    internal void BeginDrag(Vector2 screen)
    {
        Dragging = true;
        _dragStartPointer = screen;
        _dragStartValue = Scrollbar?.Value ?? 0;
    }

    internal void DragTo(Vector2 screen)
    {
        if (Scrollbar is null || ScrollWidth <= 0) return;
        var dx = (screen.X - _dragStartPointer.X) / Canvas.Scale(Engine.Camera);
        Scrollbar.Value = _dragStartValue - dx / ScrollWidth;
        Layout();
    }

    internal void EndDrag() => Dragging = false;

    protected internal override void Start() => Layout();

    protected internal override void Update() => Layout();

    /// <summary>Places the content's children from the scrollbar value.</summary>
    public void Layout()
    {
        if (Content is null) return;
        var offset = (Scrollbar?.Value ?? 0) * ScrollWidth;
        for (var i = 0; i < Content.ChildCount; i++)
        {
            var r = Content.GetChild(i).GetComponent<UiRect>();
            if (r is null) continue;
            r.AnchorMin = r.AnchorMax = new Vector2(0.5f, 0.5f);
            r.AnchoredPosition = new Vector2(i * Spacing - offset, r.AnchoredPosition.Y);
        }
    }
}
