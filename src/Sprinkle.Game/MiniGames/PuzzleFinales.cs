/*
 * Keeps one PuzzleFinale per puzzle as static data, pairing the completion event with the steps in
 * the order they run. Step names resolve through the static import, so EndCue inside a list is a
 * FinaleStep, while the lambda after the list picks the clip.
 */
using static Sprinkle.Game.MiniGames.FinaleStep;

namespace Sprinkle.Game.MiniGames;

/// <summary>The finale of every puzzle, as data: each controller only says when its finale comes.</summary>
public static class PuzzleFinales
{
    public static readonly PuzzleFinale ShadowMatch = new("MiniGame1_(Shadow Match)_Complete_2",
        [Celebrate, EndCue, CompleteEvent, HideNext, Vibrate, ShowPopup], m => m.MiniGameShadowEndSound);

    public static readonly PuzzleFinale CardsMatch = new("MiniGame2_(Cards_Match)_Complete",
        [EndCue, Vibrate, Celebrate, CompleteEvent, HideNext, ShowPopup], m => m.CardSceneEndSound);

    /// <summary>
    /// With no EndCue step there is no clip selector either; the two go together.
    /// </summary>
    public static readonly PuzzleFinale CompletePicture = new("MiniGame3_(Complete_Picture)_Complete",
        [Celebrate, ShowBanner, CompleteEvent, HideNext, Vibrate, ShowPopup]);

    public static readonly PuzzleFinale ShapeMatch = new("MiniGame3.1_(Match_Shape)_Complete",
        [Celebrate, EndCue, CompleteEvent, HideNext, Rating, Vibrate, ShowPopup], m => m.MiniGameShadowEndSound);

    public static readonly PuzzleFinale SimilarShape = new("MiniGame4_(Similar_Shape)_Complete",
        [Celebrate, CompleteEvent, HideNext, Vibrate, ShowPopup]);

    /// <summary>
    /// The CompleteLine step needs the text given as the last argument.
    /// </summary>
    public static readonly PuzzleFinale NumberPuzzle = new("MiniGame5_(NumberPuzzle_Game)_Complete",
        [Celebrate, CompleteLine, EndCue, CompleteEvent, Vibrate, HideNext, ShowPopup], m => m.MiniGame5EndSound, "Game COmplete");
}
