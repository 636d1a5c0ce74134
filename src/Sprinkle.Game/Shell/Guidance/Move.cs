using System.Numerics;
using Sprinkle.Runtime.Core;
using Sprinkle.Runtime.Ui;

namespace Sprinkle.Game.Shell.Guidance;

/// <summary>
/// One thing a child can do now to move the scene on: tap something, carry something somewhere,
/// or rub something over an area. The built-in player performs moves, the helping hand shows
/// them and keyboard play offers them; none of them knows a scene's rules but through its guide.
/// </summary>
public abstract record Move
{
    /// <summary>The object the finger goes to first.</summary>
    public abstract GameObject Target { get; }

    /// <summary>Where a finger presses for this object: an interface element's centre, else its world position, on screen.</summary>
    public static Vector2 ScreenPointOf(GameObject obj, Camera cam)
    {
        if (obj.GetComponent<UiRect>() is { } rect) return rect.ScreenCenter(cam);
        var p = obj.WorldPosition;
        return cam.WorldToScreen(new Vector2(p.X, p.Y));
    }

    /// <summary>The same point in world units (an interface element's centre seen through the camera).</summary>
    public static Vector2 WorldPointOf(GameObject obj, Camera cam)
    {
        if (obj.GetComponent<UiRect>() is { } rect) return cam.ScreenToWorld(rect.ScreenCenter(cam));
        var p = obj.WorldPosition;
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Where the finger goes down, in world units.</summary>
    public virtual Vector2 PressWorld(Camera cam) => WorldPointOf(Target, cam);

    /// <summary>Where the finger comes up once the move is done, in world units.</summary>
    public virtual Vector2 ReleaseWorld(Camera cam) => PressWorld(cam);
}
