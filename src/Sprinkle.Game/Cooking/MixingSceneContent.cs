using Sprinkle.Game.Shell.Content;

namespace Sprinkle.Game.Cooking;

/// <summary>The scene the mixing scene's Next opens.</summary>
public sealed class MixingSceneContent : IContentRequirements
{
    public IEnumerable<string> SceneNames() => [MixingScene.NextScene];
}
