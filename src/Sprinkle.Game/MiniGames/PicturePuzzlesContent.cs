using Sprinkle.Game.Shell.Content;
using Sprinkle.Game.Shell.Menus;

namespace Sprinkle.Game.MiniGames;

/// <summary>What the picture and shape puzzles build at run time: the shelf pictures and the scenes they open.</summary>
public sealed class PicturePuzzlesContent : IContentRequirements
{
    public IEnumerable<string> SpritePaths() =>
        Enumerable.Range(1, ShapeMatch.ItemCount).Select(ShapeMatch.ItemSprite);

    public IEnumerable<string> SceneNames() =>
        ["MainMenu", "MiniGame3", CompletePicture.NextScene, ShapeMatch.NextScene];
}
