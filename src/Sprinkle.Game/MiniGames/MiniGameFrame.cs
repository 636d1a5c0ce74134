using System.Collections;
using Sprinkle.Audio;
using Sprinkle.Game.Shell.Menus;
using Sprinkle.Game.Shell.Run;
using Sprinkle.Game.Shell.Sound;
using Sprinkle.Game.Shell.Startup;
using Sprinkle.Runtime.Components;
using Sprinkle.Runtime.Core;

namespace Sprinkle.Game.MiniGames;

/// <summary>
/// What every puzzle scene shares: cues, the banner, the countdown, the celebration, the final
/// popup and the navigation buttons. The start and the finale run from each puzzle's <see cref="PuzzleFlows"/> entry.
/// </summary>
public static class MiniGameFrame
{
    /// <summary>Seconds between the last piece (or pair) and the celebration.</summary>
    public const float FinaleDelay = 1f;

    private static IPuzzleEffects Effects(Engine engine) => engine.Services.Find<IPuzzleEffects>() ?? PuzzleEffects.Game;

    public static void Cue(Engine engine, Func<SoundManager, AudioClip?> clip) => Effects(engine).Cue(engine, clip);

    public static void ShowBanner(Engine engine) => Effects(engine).ShowBanner(engine);

    public static void HideBanner(Engine engine) => Effects(engine).HideBanner(engine);

    public static void LogEvent(Engine engine, string eventName) => Effects(engine).LogEvent(engine, eventName);

    public static void LogLine(Engine engine, string line) => Effects(engine).LogLine(engine, line);

    public static void Show(GameObject? obj)
    {
        if (obj?.Engine is { } engine) Effects(engine).Show(engine, obj);
        else obj?.SetActive(true);
    }

    public static void Hide(GameObject? obj)
    {
        if (obj?.Engine is { } engine) Effects(engine).Hide(engine, obj);
        else obj?.SetActive(false);
    }

    private static IEnumerator ShowAfter(GameObject? obj, float seconds)
    {
        yield return Wait.Seconds(seconds);
        Show(obj);
    }

    /// <summary>
    /// A puzzle's start: its steps in its own order, from its scene's first frame. The controller's
    /// <paramref name="setUp"/> runs at its step; a start with an <see cref="StartStep.Arrival"/>
    /// goes on when <paramref name="arrival"/> has brought the pieces in.
    /// </summary>
    public static void Open(Behaviour puzzle, PuzzleStart start, GameObject? hintPopup, GameObject? nextButton, GameObject? finalPopup,
        Action? setUp = null, Func<IEnumerator>? arrival = null) =>
        puzzle.StartSequence(Opening(puzzle, start, hintPopup, nextButton, finalPopup, setUp, arrival));

    private static IEnumerator Opening(Behaviour puzzle, PuzzleStart start, GameObject? hintPopup, GameObject? nextButton, GameObject? finalPopup,
        Action? setUp, Func<IEnumerator>? arrival)
    {
        var engine = puzzle.Engine;
        foreach (var step in start.Order)
        {
            switch (step)
            {
                case StartStep.HideNextButton: Hide(nextButton); break;
                case StartStep.HideFinalPopup: Hide(finalPopup); break;
                case StartStep.Banner: if (start.BannerShown) ShowBanner(engine); else HideBanner(engine); break;
                case StartStep.StartEvent: LogEvent(engine, start.StartEvent); break;
                case StartStep.StartCue: Cue(engine, start.StartCue); break;
                case StartStep.SetUp: setUp?.Invoke(); break;
                case StartStep.Arrival: if (arrival is not null) yield return arrival(); break;
                case StartStep.Hint:
                    // A later hint waits in a routine of its own, so the start's other steps never wait for it.
                    if (start.HintDelay is { } delay) puzzle.StartSequence(ShowAfter(hintPopup, delay));
                    else Show(hintPopup);
                    break;
            }
        }
    }

    /// <summary>The mini-game ad countdown starts (or keeps) running.</summary>
    public static void StartCountdown(Engine engine) => Effects(engine).AdCountdown(engine);

    /// <summary>Both finale cues on their own channels, then the particles of <paramref name="finalParticles"/>.</summary>
    public static void Celebrate(Engine engine, GameObject? finalParticles) => Effects(engine).Celebrate(engine, finalParticles);

    public static void Vibrate(Engine engine) => Effects(engine).Vibrate(engine);

    /// <summary>The hint popup's play button: its steps in the puzzle's order; <paramref name="rules"/> lets the pieces take the finger.</summary>
    public static void Play(Engine engine, PuzzleStart start, GameObject? hintPopup, Action rules)
    {
        foreach (var step in start.PlayOrder)
        {
            switch (step)
            {
                case PlayStep.PlayCue: Cue(engine, m => m.NormalBtnSound); break;
                case PlayStep.HideHint: Hide(hintPopup); break;
                case PlayStep.Countdown: StartCountdown(engine); break;
                case PlayStep.PlayLine: if (start.PlayLine is { } line) LogLine(engine, line); break;
                case PlayStep.Rules: rules(); break;
            }
        }
    }

    /// <summary>
    /// A puzzle is done: its done steps at once, then, after its own <paramref name="reveal"/> where
    /// it has one and <see cref="FinaleDelay"/>, its finale.
    /// </summary>
    public static void Complete(Behaviour puzzle, PuzzleFinale finale, GameObject? finalParticles, GameObject? nextButton, GameObject? finalPopup,
        Func<IEnumerator>? reveal = null)
    {
        var engine = puzzle.Engine;
        foreach (var step in finale.Done ?? [])
        {
            switch (step)
            {
                case DoneStep.ShowBanner: ShowBanner(engine); break;
                case DoneStep.DoneCue: if (finale.DoneCue is { } cue) Cue(engine, cue); break;
                case DoneStep.DoneLine: if (finale.DoneLine is { } line) LogLine(engine, line); break;
            }
        }
        puzzle.StartSequence(Ending(puzzle, finale, finalParticles, nextButton, finalPopup, reveal));
    }

    private static IEnumerator Ending(Behaviour puzzle, PuzzleFinale finale, GameObject? finalParticles, GameObject? nextButton, GameObject? finalPopup,
        Func<IEnumerator>? reveal)
    {
        if (reveal is not null) yield return reveal();
        yield return Wait.Seconds(FinaleDelay);
        Finale(puzzle.Engine, finale, finalParticles, nextButton, finalPopup);
    }

    /// <summary>A puzzle's finale: its steps in its own order, all in this frame.</summary>
    public static void Finale(Engine engine, PuzzleFinale finale, GameObject? finalParticles, GameObject? nextButton, GameObject? finalPopup)
    {
        var effects = Effects(engine);
        foreach (var step in finale.Order)
        {
            switch (step)
            {
                case FinaleStep.Celebrate: effects.Celebrate(engine, finalParticles); break;
                case FinaleStep.EndCue: if (finale.EndCue is { } cue) effects.Cue(engine, cue); break;
                case FinaleStep.ShowBanner: effects.ShowBanner(engine); break;
                case FinaleStep.CompleteEvent: effects.LogEvent(engine, finale.CompleteEvent); break;
                case FinaleStep.CompleteLine: if (finale.CompleteLine is { } line) effects.LogLine(engine, line); break;
                case FinaleStep.Rating: effects.Rating(engine); break;
                case FinaleStep.HideNext: effects.Hide(engine, nextButton); break;
                case FinaleStep.Vibrate: effects.Vibrate(engine); break;
                case FinaleStep.ShowPopup: effects.Show(engine, finalPopup); break;
            }
        }
    }

    /// <summary>
    /// A final-popup button: click cue, its event, then the scene through the loading screen. Handled
    /// once: a second tap in the frame that asked for a scene finds the puzzle already leaving.
    /// </summary>
    public static void Navigate(Engine engine, string eventName, string targetScene)
    {
        if (engine.Scenes.PendingLoad is not null) return;
        Cue(engine, m => m.buttonClick);
        LogEvent(engine, eventName);
        SceneFlow.LoadThroughLoadingScene(engine, targetScene);
    }

    public static void Home(Engine engine, string eventName) => Navigate(engine, eventName, "MainMenu");

    /// <summary>Reopens the scene that is open now, so the puzzle starts again with new draws.</summary>
    public static void Replay(Engine engine, string eventName) => Navigate(engine, eventName, engine.Scenes.ActiveScene.Name);
}
