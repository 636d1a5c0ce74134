using Sprinkle.Game.Shell.Startup;
using Sprinkle.Runtime.Core;
using Sprinkle.Runtime.Ui;

namespace Sprinkle.Game.Shell.Content.Rules;

/// <summary>A button that opens a scene by build index names an index the build list has.</summary>
public sealed class ButtonBuildIndexRule : ISceneObjectRule
{
    public void Check(GameObject obj, SceneUnderCheck scene, List<string> problems)
    {
        if (obj.GetComponent<UiButton>() is not { } button) return;
        var count = scene.BuildList.Count;
        foreach (var binding in button.OnClick)
            if (binding.Method.Name == nameof(SwitchScene.ChangeScene) && binding.Argument is int index && (index < 0 || index >= count))
                problems.Add($"{scene.File}: object '{obj.Name}': button opens build index {index}, but the build list has {count} scenes");
    }
}
