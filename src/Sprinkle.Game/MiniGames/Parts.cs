using Sprinkle.Runtime.Core;

namespace Sprinkle.Game.MiniGames;

/// <summary>A piece's parts by name, looked up in the drags' every frame, so without allocating.</summary>
public static class Parts
{
    /// <summary>The first direct child with that name, or null.</summary>
    public static GameObject? Named(GameObject parent, string name)
    {
        var children = parent.Children;
        for (var i = 0; i < children.Count; i++)
            if (children[i].Name == name) return children[i];
        return null;
    }
}
