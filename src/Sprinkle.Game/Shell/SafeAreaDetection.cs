using Sprinkle.Runtime.Core;

namespace Sprinkle.Game.Shell;

/// <summary>Watches the screen's safe area and tells every subscriber when it changes.</summary>
public sealed class SafeAreaDetection : Behaviour
{
    private static readonly List<Action<RectF>> s_subscribers = new();

    static SafeAreaDetection() => RunState.Register(() => s_subscribers.Clear());

    private RectF _safeArea;

    /// <summary>The safe area now, in screen pixels with the origin at the bottom left.</summary>
    public static RectF Current
    {
        get
        {
            var engine = Engine.Current;
            return engine.Device.SafeArea(engine.Camera.ScreenWidth, engine.Camera.ScreenHeight);
        }
    }

    public static int SubscriberCount => s_subscribers.Count;

    public static void Subscribe(Action<RectF> onSafeAreaChanged) => s_subscribers.Add(onSafeAreaChanged);

    public static void Unsubscribe(Action<RectF> onSafeAreaChanged) => s_subscribers.Remove(onSafeAreaChanged);

    protected override void Awake() => _safeArea = Current;

    protected override void Update()
    {
        var now = Current;
        if (now == _safeArea) return;
        _safeArea = now;
        foreach (var subscriber in s_subscribers.ToArray()) subscriber(now);
    }
}
