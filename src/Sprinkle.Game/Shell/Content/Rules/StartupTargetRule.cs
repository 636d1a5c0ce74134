using Sprinkle.Game.Shell.Startup;
using Sprinkle.Runtime.Core;

namespace Sprinkle.Game.Shell.Content.Rules;

/// <summary>The scene the start-up scene opens first is in the build list.</summary>
public sealed class StartupTargetRule : ISceneObjectRule
{
    public void Check(GameObject obj, SceneUnderCheck scene, List<string> problems)
    {
        foreach (var startup in obj.GetComponents<StartupScene>())
            if (!scene.BuildList.Contains(startup.firstScene))
                problems.Add($"{scene.File}: object '{obj.Name}': StartupScene: firstScene '{startup.firstScene}' is not in the build list");
    }
}
