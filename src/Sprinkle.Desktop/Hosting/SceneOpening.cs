using Sprinkle.Runtime.Core;

namespace Sprinkle.Desktop.Hosting;

/// <summary>
/// A scene opened at the end of a step starts (its objects set themselves up) at the beginning of
/// the next one. Drawn in between, it would show the state its file describes for one frame: the
/// main menu's exit popup, for instance, which hides itself when it starts. The window never draws
/// a scene in that state.
/// </summary>
public static class SceneOpening
{
    /// <summary>The start-up step, and one more after each step that opened a scene, so the first frame shows a started scene.</summary>
    public static void FirstSteps(Engine engine, float step)
    {
        var opened = engine.Scenes.History.Count;
        engine.Step(step);
        // A start-up scene opens the first scene at once; a scene may open another as it starts.
        for (var i = 0; i < 4 && engine.Scenes.History.Count != opened; i++)
        {
            opened = engine.Scenes.History.Count;
            engine.Step(step);
        }
    }

    /// <summary>Whether a step opened a scene, given how many scenes had been opened before it.</summary>
    public static bool OpenedSince(Engine engine, int openedBefore) => engine.Scenes.History.Count != openedBefore;
}
