using Sprinkle.Game.Shell.Content;
using Sprinkle.Game.Shell.Menus;

namespace Sprinkle.Game.MiniGames;

/// <summary>The egg pictures the similar shape loads by number, and the scenes it opens.</summary>
public sealed class SimilarShapeContent : IContentRequirements
{
    public IEnumerable<string> SpritePaths() =>
        Enumerable.Range(1, SimilarShape.PictureCount).Select(SimilarShape.PicturePath);

    public IEnumerable<string> SceneNames() => ["MiniGame4", "MainMenu", SimilarShape.NextScene];
}
