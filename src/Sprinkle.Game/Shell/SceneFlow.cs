using Sprinkle.Runtime.Core;

namespace Sprinkle.Game.Shell;

/// <summary>The one way a scene asks for another: through the loading screen.</summary>
public static class SceneFlow
{
    public const string LoadingSceneName = "LoadingScene";

    /// <summary>Stores the leaving and the target scene, then opens the loading screen.</summary>
    public static void LoadThroughLoadingScene(string target)
    {
        var engine = Engine.Current;
        LoadingScene.PreviousScene = engine.Scenes.ActiveScene.Name;
        LoadingScene.SceneName = target;
        engine.Scenes.LoadScene(LoadingSceneName);
    }

    /// <summary>A replay: the same call with the active scene as the target.</summary>
    public static void Replay() => LoadThroughLoadingScene(Engine.Current.Scenes.ActiveScene.Name);
}
