using Sprinkle.Game.Shell.Run;
using Sprinkle.Game.Shell.Sound;
using Sprinkle.Runtime.Components;
using Sprinkle.Runtime.Core;

namespace Sprinkle.Game.Interaction;

/// <summary>The step-complete cheer with its particle burst, and the scene-complete finish.</summary>
public static class StepCues
{
    /// <summary>A cheer, and one of the celebration emitters "TaskP1" … "TaskP(k−1)" under "TaskParit".</summary>
    public static void StepComplete(Engine engine)
    {
                engine.Run.Sound.Value?.PlayCherUp();
        Shell.Delight.Delights.RaiseStepDone(engine);
        var parent = engine.Find("TaskParit");
        if (parent is null) return;
        var n = engine.Random.Range(1, parent.ChildCount);
        engine.Find("TaskP" + n)?.GetComponent<ParticleEmitter>()?.Play();
    }

    /// <summary>Ends a cooking scene: log line, completion event, cheer, vibration, Next shown.</summary>
    public static void SceneComplete(Engine engine, GameObject? nextButton, string logLine, string analyticsEvent)
    {
        engine.Log.Info(logLine);
        engine.Ads?.Log(analyticsEvent);
        StepComplete(engine);
        Vibration.VibrateIfEnabled(engine);
        nextButton?.SetActive(true);
    }
}
