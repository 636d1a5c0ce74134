using Sprinkle.Game.MiniGames;
using Sprinkle.Game.Shell.Run;
using Sprinkle.Game.Tests.Support;
using Sprinkle.Runtime.Core;

namespace Sprinkle.Game.Tests.MiniGames;

/// <summary>
/// Every puzzle's finale, played by the built-in player and watched through the puzzle frame's
/// effects: the steps of the frame its final popup comes up in, in order, are the ones each
/// controller used to call by hand (the table below was written from those controllers).
/// </summary>
public sealed class PuzzleFinaleTests
{
    /// <summary>Each puzzle's finale as its controller called it, step by step.</summary>
    public static TheoryData<string, string[]> OldFinales => new()
    {
        { "MiniGame1", ["celebrate FinalParticles", "cue MiniGameShadowEndSound", "event MiniGame1_(Shadow Match)_Complete_2", "hide NextButton", "vibrate", "show FinalPopup"] },
        { "MiniGame2", ["cue CardSceneEndSound", "vibrate", "celebrate FinalParticles", "event MiniGame2_(Cards_Match)_Complete", "hide NextButton", "show FinalPopup"] },
        { "MiniGame3", ["celebrate FinalParticles", "banner show", "event MiniGame3_(Complete_Picture)_Complete", "hide NextButton", "vibrate", "show FinalPopup"] },
        { "MiniGame3.1", ["celebrate FinalParticles", "cue MiniGameShadowEndSound", "event MiniGame3.1_(Match_Shape)_Complete", "hide NextButton", "rating", "vibrate", "show FinalPopup"] },
        { "MiniGame4", ["celebrate FinalParticles", "event MiniGame4_(Similar_Shape)_Complete", "hide NextButton", "vibrate", "show FinalPopup"] },
        { "MiniGame5", ["celebrate FinalParticles", "log Game COmplete", "cue MiniGame5EndSound", "event MiniGame5_(NumberPuzzle_Game)_Complete", "vibrate", "hide NextButton", "show FinalPopup"] },
    };

    [Theory]
    [MemberData(nameof(OldFinales))]
    public void The_finale_runs_the_steps_its_controller_ran_in_the_same_order_in_one_frame(string scene, string[] steps)
    {
        using var g = GameHost.Start(scene, o => o with { Autoplay = true }, seed: 1234);
        var recorder = new PuzzleEffectsRecorder(g.Engine);
        g.Engine.Services.Set<IPuzzleEffects>(recorder);

        var shown = false;
        for (var t = 0f; t < 120 && !shown; t += g.Host.StepSeconds)
        {
            g.Engine.Step(g.Host.StepSeconds);
            shown = recorder.Steps.Any(s => s.Step == "show FinalPopup");
        }
        Assert.True(shown, $"{scene}: no final popup");

        var finaleFrame = recorder.Steps.First(s => s.Step == "show FinalPopup").Frame;
        Assert.Equal(steps, recorder.Steps.Where(s => s.Frame == finaleFrame).Select(s => s.Step));
    }
}
