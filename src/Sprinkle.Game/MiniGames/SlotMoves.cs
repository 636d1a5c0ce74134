using System.Numerics;
using Sprinkle.Game.Shell.Guidance;
using Sprinkle.Runtime.Core;

namespace Sprinkle.Game.MiniGames;

/// <summary>
/// What the guides of the slot puzzles (pieces that float above the finger into the slots of
/// boxes) know alike: where a piece belongs, where a mistaken child would put it, how to carry it.
/// </summary>
public static class SlotMoves
{
    /// <summary>Carrying a piece that floats above the finger, so that the piece itself arrives at the point.</summary>
    public static DragMove Carry(GameObject piece, Vector2 to, float raise) =>
        new(piece, to) { Grip = new Vector2(0, -raise), Lift = new Vector2(0, raise) };

    /// <summary>The open slot a piece belongs in (the last one, as the drop rule measures it).</summary>
    public static GameObject? OwnSlot(IReadOnlyList<GameObject> boxes, GameObject piece) =>
        PieceDrop.OpenSlotsFor(piece, boxes).Select(s => s.Slot).LastOrDefault();

    /// <summary>The open slot of another piece farthest from this piece's own: where a mistaken child would put it.</summary>
    public static GameObject? FarthestWrongSlot(IReadOnlyList<GameObject> boxes, IReadOnlyList<GameObject> pieces, GameObject piece)
    {
        var own = OwnSlot(boxes, piece);
        if (own is null) return null;
        return SlotsFor(boxes, pieces)
            .Where(s => !PieceDrop.SameSprite(s, piece))
            .OrderByDescending(s => PieceDrop.FlatDistance(s, own))
            .FirstOrDefault();
    }

    /// <summary>Every open slot that one of the pieces fits.</summary>
    public static IEnumerable<GameObject> SlotsFor(IReadOnlyList<GameObject> boxes, IReadOnlyList<GameObject> pieces) =>
        pieces.SelectMany(p => PieceDrop.OpenSlotsFor(p, boxes).Select(s => s.Slot)).Distinct();

    /// <summary>The first piece that can be carried now into its own slot, as a move.</summary>
    public static DragMove? NextPiece<TDrag>(IReadOnlyList<GameObject> boxes, IReadOnlyList<GameObject> pieces, float raise)
        where TDrag : Behaviour => Pieces<TDrag>(boxes, pieces, raise).FirstOrDefault();

    /// <summary>Every piece that can be carried now into its own slot, in the order of the pieces.</summary>
    public static IEnumerable<DragMove> Pieces<TDrag>(IReadOnlyList<GameObject> boxes, IReadOnlyList<GameObject> pieces, float raise)
        where TDrag : Behaviour
    {
        foreach (var piece in pieces)
        {
            if (piece.GetComponent<TDrag>() is not { IsActiveAndEnabled: true }) continue;
            if (OwnSlot(boxes, piece) is { } slot) yield return Carry(piece, Flat(slot), raise);
        }
    }

    /// <summary>Every open slot the pieces fit, the held piece's own first.</summary>
    public static IReadOnlyList<Vector2> TargetsFor(IReadOnlyList<GameObject> boxes, IReadOnlyList<GameObject> pieces, GameObject item)
    {
        var own = OwnSlot(boxes, item);
        return SlotsFor(boxes, pieces).OrderBy(s => s == own ? 0 : 1).Select(Flat).ToList();
    }

    public static Vector2 Flat(GameObject o) => new(o.WorldPosition.X, o.WorldPosition.Y);
}
