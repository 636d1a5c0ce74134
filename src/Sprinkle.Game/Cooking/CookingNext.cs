using Sprinkle.Game.Shell.Sound;
using Sprinkle.Game.Shell.Startup;
using Sprinkle.Game.Shell.Run;
using Sprinkle.Runtime.Core;

namespace Sprinkle.Game.Cooking;

/// <summary>
/// The Next button of every cooking scene, handled once: a second tap in the frame that asked for
/// the next scene (two fingers, a double tap quicker than a frame) finds the scene already on its
/// way out, and plays, logs and opens nothing more.
/// </summary>
public static class CookingNext
{
    /// <summary>True once the scene has asked for another; it is gone at the end of the frame.</summary>
    public static bool Leaving(Engine engine) => engine.Scenes.PendingLoad is not null;

    /// <summary>The click cue of a Next press, unless the scene is leaving already (then false: do nothing).</summary>
    public static bool Press(Engine engine)
    {
        if (Leaving(engine)) return false;
        SoundManager.Play(engine, m => m.buttonClick);
        return true;
    }

    /// <summary>The click cue, the button's event, then the next scene through the loading screen.</summary>
    public static void Leave(Engine engine, string analyticsEvent, string target)
    {
        if (!Press(engine)) return;
        engine.Ads?.Log(analyticsEvent);
        SceneFlow.LoadThroughLoadingScene(engine, target);
    }
}
