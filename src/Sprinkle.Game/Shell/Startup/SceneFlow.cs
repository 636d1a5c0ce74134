using Sprinkle.Game.Shell.Run;
using Sprinkle.Runtime.Core;

namespace Sprinkle.Game.Shell.Startup;

/// <summary>The one way a scene asks for another: through the loading screen.</summary>
public static class SceneFlow
{
    public const string LoadingSceneName = "LoadingScene";

    /// <summary>Stores the leaving and the target scene, then opens the loading screen.</summary>
    public static void LoadThroughLoadingScene(Engine engine, string target)
    {
                engine.Run.Loading.PreviousScene = engine.Scenes.ActiveScene.Name;
        engine.Run.Loading.SceneName = target;
        engine.Scenes.LoadScene(LoadingSceneName);
    }

    /// <summary>A replay: the same call with the active scene as the target.</summary>
    public static void Replay(Engine engine) => LoadThroughLoadingScene(engine, engine.Scenes.ActiveScene.Name);
}
