using System.Numerics;
using Sprinkle.Game.Shell.Guidance;
using Sprinkle.Runtime.Components;
using Sprinkle.Runtime.Core;
using Sprinkle.Runtime.Ui;

namespace Sprinkle.Game.Shell.Help;

/// <summary>Where things are on screen, and whether a finger pressing there would reach them.</summary>
public static class OnScreen
{
    /// <summary>
    /// True when a finger going down where the move starts would get the move's target, as the
    /// pointer routing decides: nothing of the interface covers a world object, and an interface
    /// element is the topmost one there.
    /// </summary>
    public static bool CanPress(Engine engine, Move move)
    {
        var cam = engine.Camera;
        if (move.Target.GetComponent<UiRect>() is not null)
            return UiSystem.HitTest(engine, Move.ScreenPointOf(move.Target, cam)) is { } ui && Within(ui, move.Target);
        var world = move.PressWorld(cam);
        if (UiSystem.HitTest(engine, cam.WorldToScreen(world)) is not null) return false;
        return engine.CollidersAt(world).FirstOrDefault() is { } hit && (Within(hit.GameObject, move.Target) || Within(move.Target, hit.GameObject));
    }

    private static bool Within(GameObject obj, GameObject root)
    {
        for (var o = obj; o is not null; o = o.Parent)
            if (o == root) return true;
        return false;
    }

    /// <summary>The sort order of the canvas an interface element is drawn on; null for a world object.</summary>
    public static int? CanvasOrder(GameObject obj)
    {
        if (obj.GetComponent<UiRect>() is null) return null;
        return obj.GetComponentInParent<Canvas>()?.SortOrder;
    }

    /// <summary>
    /// The screen rectangle (pixels, y down) a thing covers: an interface element's rectangle, else
    /// the box of its colliders, else of its sprite, else a unit box around its position.
    /// </summary>
    public static RectF Rect(Engine engine, GameObject obj)
    {
        var cam = engine.Camera;
        if (obj.GetComponent<UiRect>() is { } rect) return rect.ScreenBounds(cam);
        RectF? box = null;
        foreach (var c in obj.GetComponents<Collider>())
            if (c.Enabled) box = Union(box, c.WorldBounds);
        if (box is null && obj.GetComponent<SpriteRenderer>() is { Sprite: not null } sr) box = sr.Bounds;
        if (box is null)
        {
            var p = obj.WorldPosition;
            box = new RectF(p.X - 0.5f, p.Y - 0.5f, 1, 1);
        }
        return WorldToScreen(cam, box.Value);
    }

    /// <summary>A world box on screen (pixels, y down).</summary>
    public static RectF WorldToScreen(Camera cam, RectF world)
    {
        var a = cam.WorldToScreen(new Vector2(world.X, world.YMax));
        var b = cam.WorldToScreen(new Vector2(world.XMax, world.Y));
        return new RectF(a.X, a.Y, b.X - a.X, b.Y - a.Y);
    }

    /// <summary>A rectangle of the given size centred on a screen point.</summary>
    public static RectF Around(Vector2 centre, float width, float height) =>
        new(centre.X - width / 2, centre.Y - height / 2, width, height);

    private static RectF Union(RectF? a, RectF b)
    {
        if (a is not { } r) return b;
        var x0 = MathF.Min(r.X, b.X);
        var y0 = MathF.Min(r.Y, b.Y);
        return new RectF(x0, y0, MathF.Max(r.XMax, b.XMax) - x0, MathF.Max(r.YMax, b.YMax) - y0);
    }
}
