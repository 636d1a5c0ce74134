using Sprinkle.Game.Shell.Content;
using Sprinkle.Game.Shell.Menus;

namespace Sprinkle.Game.MiniGames;

/// <summary>The scenes the shadow match and the memory cards open: Next, Home, Replay, the cake selection.</summary>
public sealed class FirstPuzzlesContent : IContentRequirements
{
    public IEnumerable<string> SceneNames() =>
        ["MiniGame1", ShadowMatch.NextScene, "MiniGame2", CardsMatch.NextScene, MainMenu.SceneName, SelectionScene.SceneName];
}
