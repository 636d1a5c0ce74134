/*
 * Pairs each puzzle's opening and ending in one static PuzzleFlow. A controller hands Start to
 * MiniGameFrame.Open and, from the hint popup's button, to MiniGameFrame.Play; once its own win
 * test holds, it hands Finale to MiniGameFrame.Complete. List order is run order, so moving a step
 * changes behaviour. Four step enums are imported statically, and ShowBanner must be qualified
 * because both DoneStep and FinaleStep have it.
 */
using static Sprinkle.Game.MiniGames.DoneStep;
using static Sprinkle.Game.MiniGames.FinaleStep;
using static Sprinkle.Game.MiniGames.PlayStep;
using static Sprinkle.Game.MiniGames.StartStep;

namespace Sprinkle.Game.MiniGames;

/// <summary>
/// The start and the finale of every puzzle, as data: each controller only says its own set-up,
/// its rules, and when its finale comes.
/// </summary>
public static class PuzzleFlows
{
    /// <summary>
    /// A null HintDelay shows the popup at once, so here Hint can stand before StartCue. SetUp
    /// comes first and clears the controller's Playing flag.
    /// </summary>
    public static readonly PuzzleFlow ShadowMatch = new(
        new("MiniGame1_(Shadow Match)_Start", [SetUp, HideNextButton, Banner, StartEvent, HideFinalPopup, Hint, StartCue],
            m => m.MiniGameShadowStartSound, BannerShown: false, HintDelay: null,
            [PlayCue, HideHint, Countdown, Rules]),
        new("MiniGame1_(Shadow Match)_Complete_2",
            [Celebrate, EndCue, CompleteEvent, HideNext, Vibrate, ShowPopup], m => m.MiniGameShadowEndSound,
            Done: [DoneStep.ShowBanner, DoneLine], DoneLine: "Task Complete"));

    /// <summary>
    /// The hint popup follows half a second after its step, and PlayLine supplies the text for the
    /// step of that name.
    /// </summary>
    public static readonly PuzzleFlow CardsMatch = new(
        new("MiniGame2_(Cards_Match)_Start_4", [HideNextButton, Banner, StartEvent, HideFinalPopup, SetUp, StartCue, Hint],
            m => m.CardSceneStartSound, BannerShown: true, HintDelay: 0.5f,
            [PlayLine, PlayCue, HideHint, Countdown, Rules], PlayLine: "Start"),
        new("MiniGame2_(Cards_Match)_Complete",
            [EndCue, Vibrate, Celebrate, CompleteEvent, HideNext, ShowPopup], m => m.CardSceneEndSound,
            Done: [DoneLine], DoneLine: "Game Complete"));

    /// <summary>
    /// The end sound is a DoneCue, played the moment the puzzle is done rather than after the wait,
    /// so Order has no EndCue.
    /// </summary>
    public static readonly PuzzleFlow CompletePicture = new(
        new("MiniGame3_(Complete_Picture)_Start", [Banner, HideNextButton, SetUp, StartEvent, StartCue, Hint],
            m => m.MiniGame3StartSound, BannerShown: true, HintDelay: 0,
            [HideHint, PlayCue, Countdown, Rules]),
        new("MiniGame3_(Complete_Picture)_Complete",
            [Celebrate, FinaleStep.ShowBanner, CompleteEvent, HideNext, Vibrate, ShowPopup],
            Done: [DoneCue], DoneCue: m => m.MiniGame3EndSound));

    /// <summary>
    /// SetUp must stay before Arrival: it draws the picture numbers that the arrival coroutine
    /// reads to fill the shelf. Without a Done list, nothing extra happens before the wait.
    /// </summary>
    public static readonly PuzzleFlow ShapeMatch = new(
        new("MiniGame3.1_(Match_Shape)_Start", [Banner, HideNextButton, SetUp, StartEvent, Arrival, StartCue, Hint],
            m => m.MiniGameShadowStartSound, BannerShown: false, HintDelay: 0,
            [HideHint, PlayCue, Countdown, Rules]),
        new("MiniGame3.1_(Match_Shape)_Complete",
            [Celebrate, EndCue, CompleteEvent, HideNext, Rating, Vibrate, ShowPopup], m => m.MiniGameShadowEndSound));

    /// <summary>
    /// SetUp deals the eggs and bars line drawing; the play button's Rules step lifts that bar
    /// last.
    /// </summary>
    public static readonly PuzzleFlow SimilarShape = new(
        new("MiniGame4_(Similar_Shape)_Start", [HideFinalPopup, HideNextButton, Banner, SetUp, StartEvent, StartCue, Hint],
            m => m.MiniGame4StartSound, BannerShown: false, HintDelay: 0,
            [HideHint, Countdown, PlayCue, Rules]),
        new("MiniGame4_(Similar_Shape)_Complete",
            [Celebrate, CompleteEvent, HideNext, Vibrate, ShowPopup],
            Done: [DoneStep.ShowBanner, DoneCue], DoneCue: m => m.MiniGame4EndSound));

    /// <summary>
    /// Two texts are used: DoneLine before the wait, CompleteLine during the finale.
    /// </summary>
    public static readonly PuzzleFlow NumberPuzzle = new(
        new("MiniGame5_(NumberPuzzle_Game)_Start", [SetUp, HideNextButton, Banner, StartEvent, HideFinalPopup, Hint, StartCue],
            m => m.MiniGame5StartSound, BannerShown: true, HintDelay: null,
            [PlayCue, HideHint, Countdown, Rules]),
        new("MiniGame5_(NumberPuzzle_Game)_Complete",
            [Celebrate, CompleteLine, EndCue, CompleteEvent, Vibrate, HideNext, ShowPopup], m => m.MiniGame5EndSound, "Game COmplete",
            Done: [DoneLine], DoneLine: "Game Complete"));
}
