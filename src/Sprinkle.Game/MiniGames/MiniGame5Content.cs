using Sprinkle.Game.Shell.Content;
using Sprinkle.Game.Shell.Menus;

namespace Sprinkle.Game.MiniGames;

/// <summary>The number sprites the number puzzle deals by number, and the scenes it opens.</summary>
public sealed class MiniGame5Content : IContentRequirements
{
    public IEnumerable<string> SpritePaths() =>
        Enumerable.Range(1, MiniGame5.NumberCount).Select(MiniGame5.NumberPath);

    public IEnumerable<string> SceneNames() => ["MiniGame5", "MainMenu", MiniGame5.NextScene];
}
