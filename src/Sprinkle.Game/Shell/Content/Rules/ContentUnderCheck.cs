using Sprinkle.Runtime.Assets;

namespace Sprinkle.Game.Shell.Content.Rules;

/// <summary>The content folder as the content check sees it once every scene has loaded.</summary>
public sealed class ContentUnderCheck(Resources resources, IReadOnlyList<string> buildList)
{
    private readonly HashSet<string> _built = new(buildList);

    /// <summary>The folder's sprites, read as play reads them.</summary>
    public Resources Resources { get; } = resources;

    /// <summary>The scene names of the build list, in build order.</summary>
    public IReadOnlyList<string> BuildList { get; } = buildList;

    /// <summary>Whether the build list has a scene of this name.</summary>
    public bool Builds(string scene) => _built.Contains(scene);
}
