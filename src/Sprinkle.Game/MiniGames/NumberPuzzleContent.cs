using Sprinkle.Game.Shell.Content;
using Sprinkle.Game.Shell.Menus;

namespace Sprinkle.Game.MiniGames;

/// <summary>The number sprites the number puzzle deals by number, and the scenes it opens.</summary>
public sealed class NumberPuzzleContent : IContentRequirements
{
    public IEnumerable<string> SpritePaths() =>
        Enumerable.Range(1, NumberPuzzle.NumberCount).Select(NumberPuzzle.NumberPath);

    public IEnumerable<string> SceneNames() => ["MiniGame5", "MainMenu", NumberPuzzle.NextScene];
}
