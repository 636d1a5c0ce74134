using Sprinkle.Audio;
using Sprinkle.Game.MiniGames;
using Sprinkle.Game.Shell.Run;
using Sprinkle.Game.Shell.Sound;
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
    /// <summary>What the frame does, as (kind, what) in the order it does it.</summary>
    private sealed class Recorder(Engine engine) : IPuzzleEffects
    {
        private readonly IPuzzleEffects _game = PuzzleEffects.Game;

        public List<(long Frame, string Step)> Steps { get; } = new();

        private void Note(string step) => Steps.Add((engine.Time.FrameCount, step));

        public void Cue(Engine e, Func<SoundManager, AudioClip?> clip)
        {
            Note("cue " + (e.Run.Sound.Value is { } s ? clip(s)?.Name : null));
            _game.Cue(e, clip);
        }

        public void ShowBanner(Engine e) { Note("banner show"); _game.ShowBanner(e); }
        public void HideBanner(Engine e) { Note("banner hide"); _game.HideBanner(e); }
        public void LogEvent(Engine e, string eventName) { Note("event " + eventName); _game.LogEvent(e, eventName); }
        public void LogLine(Engine e, string line) { Note("log " + line); _game.LogLine(e, line); }
        public void Show(Engine e, GameObject? obj) { Note("show " + obj?.Name); _game.Show(e, obj); }
        public void Hide(Engine e, GameObject? obj) { Note("hide " + obj?.Name); _game.Hide(e, obj); }
        public void Celebrate(Engine e, GameObject? finalParticles) { Note("celebrate " + finalParticles?.Name); _game.Celebrate(e, finalParticles); }
        public void Vibrate(Engine e) { Note("vibrate"); _game.Vibrate(e); }
        public void Rating(Engine e) { Note("rating"); _game.Rating(e); }
    }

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
        var recorder = new Recorder(g.Engine);
        g.Engine.Services.Set<IPuzzleEffects>(recorder);

        var shown = false;
        for (var t = 0f; t < 120 && !shown; t += g.Host.StepSeconds)
        {
            g.Engine.Step(g.Host.StepSeconds);
            shown = recorder.Steps.Any(s => s.Step.StartsWith("show ", StringComparison.Ordinal));
        }
        Assert.True(shown, $"{scene}: no final popup");

        var finaleFrame = recorder.Steps.First(s => s.Step.StartsWith("show ", StringComparison.Ordinal)).Frame;
        Assert.Equal(steps, recorder.Steps.Where(s => s.Frame == finaleFrame).Select(s => s.Step));
    }
}
