using Sprinkle.Game.MiniGames;
using Sprinkle.Game.Tests.Support;

namespace Sprinkle.Game.Tests.MiniGames;

/// <summary>
/// Every puzzle's start, watched through the puzzle frame's effects from the frame its scene
/// opens until its hint popup has been up a while: the steps and the frames they come in (counted
/// from the first) are the ones each controller used to run by hand (the table below was recorded
/// from those controllers).
/// </summary>
public sealed class PuzzleStartTests
{
    public static TheoryData<string, string[]> OldStarts => new()
    {
        { "MiniGame1", ["0 hide NextButton", "0 banner hide", "0 event MiniGame1_(Shadow Match)_Start", "0 hide FinalPopup", "0 show HintPopup", "0 cue MiniGameShadowStartSound"] },
        { "MiniGame2", ["0 hide NextButton", "0 banner show", "0 event MiniGame2_(Cards_Match)_Start_4", "0 hide FinalPopup", "0 cue CardSceneStartSound", "30 show HintPopup"] },
        { "MiniGame3", ["0 banner show", "0 hide NextButton", "0 event MiniGame3_(Complete_Picture)_Start", "0 cue MiniGame3StartSound", "1 show HintPopup"] },
        // The shelf's pictures come in one by one (their numbers are the seed's draw) before the cue and the hint.
        { "MiniGame3.1", ["0 banner hide", "0 hide NextButton", "0 event MiniGame3.1_(Match_Shape)_Start", "30 log 5", "33 log 2", "36 log 7", "39 log 6", "42 log 9", "45 log 4", "48 log 1", "51 log 3", "54 log 8", "57 cue MiniGameShadowStartSound", "58 show HintPopup"] },
        { "MiniGame4", ["0 hide FinalPopup", "0 hide NextButton", "0 banner hide", "0 event MiniGame4_(Similar_Shape)_Start", "0 cue MiniGame4StartSound", "1 show HintPopup"] },
        { "MiniGame5", ["0 hide NextButton", "0 banner show", "0 event MiniGame5_(NumberPuzzle_Game)_Start", "0 hide FinalPopup", "0 show HintPopup", "0 cue MiniGame5StartSound"] },
    };

    /// <summary>Each puzzle's play button, as its controller ran it, in the frame of the tap.</summary>
    public static TheoryData<string, string[]> OldPlays => new()
    {
        { "MiniGame1", ["cue NormalBtnSound", "hide HintPopup", "countdown"] },
        { "MiniGame2", ["log Start", "cue NormalBtnSound", "hide HintPopup", "countdown"] },
        { "MiniGame3", ["hide HintPopup", "cue NormalBtnSound", "countdown"] },
        { "MiniGame3.1", ["hide HintPopup", "cue NormalBtnSound", "countdown"] },
        { "MiniGame4", ["hide HintPopup", "countdown", "cue NormalBtnSound"] },
        { "MiniGame5", ["cue NormalBtnSound", "hide HintPopup", "countdown"] },
    };

    [Theory]
    [MemberData(nameof(OldPlays))]
    public void The_play_button_runs_the_steps_its_controller_ran_in_the_same_order(string scene, string[] steps)
    {
        using var g = GameHost.Start(scene, seed: 1234);
        g.Run(3);
        var recorder = new PuzzleEffectsRecorder(g.Engine);
        g.Engine.Services.Set<IPuzzleEffects>(recorder);
        g.TapUi("HintPlay");

        var seen = recorder.Steps.Select(s => s.Step).ToArray();
        Assert.True(steps.SequenceEqual(seen), $"{scene}: {string.Join(", ", seen.Select(s => $"\"{s}\""))}");
        Assert.All(recorder.Steps, s => Assert.Equal(recorder.Steps[0].Frame, s.Frame));
    }

    [Theory]
    [MemberData(nameof(OldStarts))]
    public void The_start_runs_the_steps_its_controller_ran_in_the_same_order_and_frames(string scene, string[] steps)
    {
        using var g = GameHost.Start(scene, seed: 1234);
        var recorder = new PuzzleEffectsRecorder(g.Engine);
        g.Engine.Services.Set<IPuzzleEffects>(recorder);
        g.Engine.Scenes.LoadScene(scene);
        g.Run(3);

        var first = recorder.Steps[0].Frame;
        var seen = recorder.Steps.Select(s => $"{s.Frame - first} {s.Step}").ToArray();
        Assert.True(steps.SequenceEqual(seen), $"{scene}: {string.Join(", ", seen.Select(s => $"\"{s}\""))}");
    }
}
