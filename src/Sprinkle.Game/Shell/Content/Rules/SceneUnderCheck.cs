using Sprinkle.Runtime.Core;

namespace Sprinkle.Game.Shell.Content.Rules;

/// <summary>A scene of the build list as the content check loaded it.</summary>
public sealed class SceneUnderCheck(Scene scene, IReadOnlyList<string> buildList)
{
    public Scene Scene { get; } = scene;

    /// <summary>The scene names of the build list, in build order.</summary>
    public IReadOnlyList<string> BuildList { get; } = buildList;

    /// <summary>The scene's file, relative to the content folder, as problem lines name it.</summary>
    public string File { get; } = $"scenes/{scene.Name}.yaml";
}
