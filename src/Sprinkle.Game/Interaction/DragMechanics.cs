using System.Numerics;
using Sprinkle.Game.Shell.Run;
using Sprinkle.Runtime.Components;
using Sprinkle.Runtime.Core;
using Sprinkle.Runtime.Tweening;

namespace Sprinkle.Game.Interaction;

/// <summary>
/// What every draggable item shares: the popup guard, grabbing without a jump, following the
/// finger at depth 0, the standard lift, consuming, and the standard put back.
/// </summary>
public static class DragMechanics
{
    public const int LiftedOrder = 50;

    /// <summary>True while an interface popup owns the input.</summary>
    public static bool Blocked(Engine engine) => engine.Run.Game.ForUI;

    /// <summary>
    /// Ends the drag in progress, if any, as a release outside every target, so the item goes back as
    /// on any miss; the finger's later moves and its release reach nothing. A full-screen ad does
    /// this as it comes up.
    /// </summary>
    public static void EndDragInProgress(Engine engine)
    {
        if (engine.TakePointerFromWorld() is not { IsAlive: true } item) return;
        engine.Run.EndingOutsideTargets = true;
        try
        {
            foreach (var handler in item.GetComponents<IReleaseHandler>().ToList())
                if (handler is Behaviour { IsRemoved: false, IsActiveAndEnabled: true }) handler.OnRelease();
        }
        finally
        {
            engine.Run.EndingOutsideTargets = false;
        }
    }

    /// <summary>The pointer as a world point at depth 0.</summary>
    public static Vector3 PointerWorld(Engine engine)
    {
        var w = engine.Camera.ScreenToWorld(engine.Input.Position);
        return new Vector3(w.X, w.Y, 0);
    }

    /// <summary>The grab offset: item position minus pointer, so the item keeps where it was touched.</summary>
    public static Vector3 Grab(Engine engine, GameObject item) => item.WorldPosition - PointerWorld(engine);

    /// <summary>Follows the finger with the grab offset (raised by some units); depth is forced to 0.</summary>
    public static void Follow(Engine engine, GameObject item, Vector3 offset, float raise = 0)
    {
        var p = PointerWorld(engine);
        item.WorldPosition = new Vector3(p.X + offset.X, p.Y + offset.Y + raise, 0);
    }

    public static int SortOf(GameObject item) => item.GetComponent<SpriteRenderer>()?.Order ?? 0;

    public static void SetOrder(GameObject? item, int order)
    {
        if (item?.GetComponent<SpriteRenderer>() is { } r) r.Order = order;
    }

    /// <summary>Guide arrow over the target, draw order 50, pulse removed, tweens killed, authored scale back.</summary>
    public static void StandardLift(Engine engine, GameObject item, Vector3 scl, float arrowX, float arrowY)
    {
        GuideArrow.Place(engine, arrowX, arrowY);
        SetOrder(item, LiftedOrder);
        if (item.GetComponent<ScaleEffect>() is { } pulse) engine.Destroy(pulse);
        item.KillTweens();
        item.LocalScale = scl;
    }

    /// <summary>Uses the item: arrow transparent, drag behaviour and one collider kind removed.</summary>
    public static void Consume(Behaviour drag, bool solidCollider)
    {
        var engine = drag.Engine;
        GuideArrow.MakeTransparent(engine);
        engine.Destroy(drag);
        Collider? collider = solidCollider ? drag.GameObject.GetComponent<SolidBoxCollider>() : drag.GameObject.GetComponent<BoxCollider2D>();
        engine.Destroy(collider);
    }

    /// <summary>Instant return home: arrow as the caller places it, authored scale, a pulse (one only), home order and position.</summary>
    public static void StandardPutBack(Engine engine, GameObject item, Vector3 worldPos, Vector3 scl, int sort, Action? placeArrow)
    {
        placeArrow?.Invoke();
        item.LocalScale = scl;
        // A press made while a popup was up never took the pulse off; a second one would stack.
        if (item.GetComponent<ScaleEffect>() is null) item.AddComponent<ScaleEffect>();
        SetOrder(item, sort);
        item.WorldPosition = worldPos;
    }

    public static void ShowCursor(Engine engine) => engine.Input.CursorVisible = true;

    /// <summary>Makes an item usable: its drag behaviour first, then the pulse.</summary>
    public static T MakeUsable<T>(GameObject item) where T : Behaviour, new()
    {
        var drag = item.AddComponent<T>();
        item.AddComponent<ScaleEffect>();
        return drag;
    }
}
