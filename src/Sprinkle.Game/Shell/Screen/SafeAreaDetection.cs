using Sprinkle.Game.Shell.Run;
using Sprinkle.Runtime.Core;

namespace Sprinkle.Game.Shell.Screen;

/// <summary>Watches the screen's safe area and tells every subscriber when it changes.</summary>
public sealed class SafeAreaDetection : Behaviour
{
    private RectF _safeArea;

    /// <summary>The safe area now, in screen pixels with the origin at the bottom left.</summary>
    public static RectF Current(Engine engine) => engine.Device.SafeArea(engine.Camera.ScreenWidth, engine.Camera.ScreenHeight);

    public static void Subscribe(Engine engine, Action<RectF> onSafeAreaChanged) => engine.Run.SafeAreaSubscribers.Add(onSafeAreaChanged);

    public static void Unsubscribe(Engine engine, Action<RectF> onSafeAreaChanged) => engine.Run.SafeAreaSubscribers.Remove(onSafeAreaChanged);

    protected override void Awake() => _safeArea = Current(Engine);

    protected override void Update()
    {
        var now = Current(Engine);
        if (now == _safeArea) return;
        _safeArea = now;
        foreach (var subscriber in Engine.Run.SafeAreaSubscribers.ToArray()) subscriber(now);
    }
}
