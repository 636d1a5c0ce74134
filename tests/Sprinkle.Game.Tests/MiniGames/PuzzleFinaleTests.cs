using System.Numerics;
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

    /// <summary>Ends each puzzle at once, as its last piece (or pair) would.</summary>
    private static readonly Dictionary<string, Action<GameHost>> Finish = new()
    {
        ["MiniGame1"] = g => g.Controller<ShadowMatch>().Pieces.Clear(),
        ["MiniGame2"] = g =>
        {
            var game = g.Controller<CardsMatch>();
            game.CorrectGuesses = game.pairsToFind - 1;
            var pair = Enumerable.Range(0, game.GamePuzzle.Count).GroupBy(k => game.GamePuzzle[k].Name).First();
            foreach (var k in pair)
            {
                var p = g.Find(CardsMatch.CardName(k)).WorldPosition;
                g.Host.Tap(new Vector2(p.X, p.Y));
            }
        },
        ["MiniGame3"] = g => g.Controller<CompletePicture>().GridItems.Clear(),
        ["MiniGame3.1"] = g => g.Controller<ShapeMatch>().Shapes.Clear(),
        ["MiniGame4"] = g =>
        {
            var box = g.Controller<SimilarShape>().MainEggBox!;
            while (box.ChildCount > SimilarShape.PairCount) box.GetChild(0).SetParent(null);
        },
        ["MiniGame5"] = g => g.Controller<NumberPuzzle>().Numbers.Clear(),
    };

    /// <summary>From the last piece to the final popup, as each controller ran it (frames counted from the one it is finished in).</summary>
    public static TheoryData<string, string[]> OldEndings => new()
    {
        { "MiniGame1", ["1 banner show", "1 log Task Complete", "61 celebrate FinalParticles", "61 cue MiniGameShadowEndSound", "61 event MiniGame1_(Shadow Match)_Complete_2", "61 hide NextButton", "61 vibrate", "61 show FinalPopup"] },
        // The pair is tapped card by card: the match is heard a fifth of a second and a tenth later.
        { "MiniGame2", ["1 cue NormalTapSound", "3 cue NormalTapSound", "21 cue CardCorrectMatchSound", "21 log Game Complete", "81 cue CardSceneEndSound", "81 vibrate", "81 celebrate FinalParticles", "81 event MiniGame2_(Cards_Match)_Complete", "81 hide NextButton", "81 show FinalPopup"] },
        { "MiniGame3", ["1 cue MiniGame3EndSound", "61 celebrate FinalParticles", "61 banner show", "61 event MiniGame3_(Complete_Picture)_Complete", "61 hide NextButton", "61 vibrate", "61 show FinalPopup"] },
        { "MiniGame3.1", ["61 celebrate FinalParticles", "61 cue MiniGameShadowEndSound", "61 event MiniGame3.1_(Match_Shape)_Complete", "61 hide NextButton", "61 rating", "61 vibrate", "61 show FinalPopup"] },
        { "MiniGame4", ["1 banner show", "1 cue MiniGame4EndSound", "61 celebrate FinalParticles", "61 event MiniGame4_(Similar_Shape)_Complete", "61 hide NextButton", "61 vibrate", "61 show FinalPopup"] },
        // The boxes turn into the picture first, half a second and sixteen hundredths.
        { "MiniGame5", ["1 hide NumberTray", "1 log Game Complete", "107 celebrate FinalParticles", "107 log Game COmplete", "107 cue MiniGame5EndSound", "107 event MiniGame5_(NumberPuzzle_Game)_Complete", "107 vibrate", "107 hide NextButton", "107 show FinalPopup"] },
    };

    [Theory]
    [MemberData(nameof(OldEndings))]
    public void From_the_last_piece_to_the_final_popup_the_steps_and_their_frames_are_the_controllers_own(string scene, string[] steps)
    {
        using var g = GameHost.Start(scene, seed: 1234);
        g.Run(3);
        g.TapUi("HintPlay");
        g.Run(0.5f);
        var recorder = new PuzzleEffectsRecorder(g.Engine);
        g.Engine.Services.Set<IPuzzleEffects>(recorder);
        var first = g.Engine.Time.FrameCount;
        Finish[scene](g);
        g.Run(3);

        var seen = recorder.Steps.Select(s => $"{s.Frame - first} {s.Step}").ToArray();
        Assert.True(steps.SequenceEqual(seen), $"{scene}: {string.Join(", ", seen.Select(s => $"\"{s}\""))}");
    }
}
