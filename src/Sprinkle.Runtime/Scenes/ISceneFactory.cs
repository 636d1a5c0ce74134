using Sprinkle.Runtime.Core;

namespace Sprinkle.Runtime.Scenes;

/// <summary>Knows the build list and fills a new scene with its objects.</summary>
public interface ISceneFactory
{
    IReadOnlyList<string> BuildList { get; }
    bool Exists(string name);
    void Populate(Scene scene, Engine engine);
}
