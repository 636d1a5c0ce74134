using Sprinkle.Game.Shell.Menus;
using Sprinkle.Game.Shell.Startup;
namespace Sprinkle.Game.Shell.Content;

/// <summary>The scenes the shell opens: the menu and the cake selection, the settings' way home, the loading screen's fallback.</summary>
public sealed class ShellContent : IContentRequirements
{
    public IEnumerable<string> SceneNames() =>
    [
        MainMenu.SceneName, MainMenu.NextScene, SelectionScene.SceneName, SelectionScene.NextScene,
        SceneFlow.LoadingSceneName, SprinkleGame.StartupSceneName,
    ];
}
