using Sprinkle.Game.Shell.Menus;
using Sprinkle.Runtime.Core;

namespace Sprinkle.Game.Shell.Content.Rules;

/// <summary>Every picture of an age gate after the start picture is named by the age it shows.</summary>
public sealed class AgeGatePicturesRule : ISceneObjectRule
{
    public void Check(GameObject obj, SceneUnderCheck scene, List<string> problems)
    {
        foreach (var gate in obj.GetComponents<AgeConsent>())
            foreach (var problem in gate.PictureProblems())
                problems.Add($"{scene.File}: object '{obj.Name}': AgeConsent: {problem}");
    }
}
