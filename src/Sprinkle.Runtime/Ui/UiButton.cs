using Sprinkle.Runtime.Core;

namespace Sprinkle.Runtime.Ui;

/// <summary>A tappable element: listeners run on release over the button while it is interactable.</summary>
public sealed class UiButton : Component
{
    private readonly List<Action> _listeners = new();

    public bool Interactable { get; set; } = true;
    public List<UiBinding> OnClick { get; set; } = new();

    /// <summary>Shown while the pointer holds the button down.</summary>
    public bool IsPressed { get; internal set; }

    public int ClickCount { get; private set; }

    public void AddListener(Action action) => _listeners.Add(action);
    public void RemoveAllListeners() => _listeners.Clear();

    public void Click()
    {
        if (!Interactable || !IsActiveAndEnabled) return;
        ClickCount++;
        var engine = GameObject.Engine;
        var outer = engine?.ClickingButton;
        if (engine is not null) engine.ClickingButton = this;
        try
        {
            foreach (var b in OnClick.ToArray()) b.Invoke();
            foreach (var l in _listeners.ToArray()) l();
        }
        finally
        {
            if (engine is not null) engine.ClickingButton = outer;
        }
    }
}
