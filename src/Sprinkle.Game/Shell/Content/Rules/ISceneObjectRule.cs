using Sprinkle.Runtime.Core;

namespace Sprinkle.Game.Shell.Content.Rules;

/// <summary>
/// One check of a scene object's values that loading alone does not make, run on every object of
/// every scene in the build list. Each problem is one line naming the scene file and the object.
/// </summary>
public interface ISceneObjectRule
{
    void Check(GameObject obj, SceneUnderCheck scene, List<string> problems);
}
