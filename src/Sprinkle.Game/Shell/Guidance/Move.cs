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
}
