using System.Collections;
using Sprinkle.Game.Shell.Autoplay;
using Sprinkle.Runtime.Core;

namespace Sprinkle.Game.MiniGames;

/// <summary>What the built-in players of the two picture puzzles do alike.</summary>
public static class PicturePuzzleSteps
{
    /// <summary>
    /// Carries the first piece onto the open slot farthest from its own, as a mistaken child would,
    /// and waits until it has sprung back.
    /// </summary>
    public static IEnumerator MissOnce(AutoplayDriver driver, IReadOnlyList<GameObject> boxes, IReadOnlyList<GameObject> pieces, float raise)
    {
        if (pieces.Count == 0 || SlotMoves.FarthestWrongSlot(boxes, pieces, pieces[0]) is not { } wrong) yield break;
        yield return driver.Perform(SlotMoves.Carry(pieces[0], SlotMoves.Flat(wrong), raise), 0.7f);
        yield return Wait.Seconds(PieceDrop.ReturnSeconds + 0.1f);
    }
}
