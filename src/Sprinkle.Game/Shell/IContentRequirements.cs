namespace Sprinkle.Game.Shell;

/// <summary>
/// What a part of the game builds at run time and so cannot be seen in its scene file: sprite
/// paths made from a cake, colour or item number, and the scenes its code opens. The content
/// check asks every implementation (found by reflection) and reports what is missing.
/// </summary>
public interface IContentRequirements
{
    /// <summary>Every sprite resource path the code can build, for every number the game can produce.</summary>
    IEnumerable<string> SpritePaths() => [];

    /// <summary>Every scene name the code can open (Next, Home, Replay, loading targets).</summary>
    IEnumerable<string> SceneNames() => [];
}
