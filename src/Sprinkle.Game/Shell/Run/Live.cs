using Sprinkle.Runtime.Core;

namespace Sprinkle.Game.Shell.Run;

/// <summary>A kept reference to a scene object counts as absent once its object or scene is gone.</summary>
public static class Live
{
    public static T? OrNull<T>(T? component) where T : Component =>
        component is { IsRemoved: false, GameObject.IsAlive: true } ? component : null;
}
