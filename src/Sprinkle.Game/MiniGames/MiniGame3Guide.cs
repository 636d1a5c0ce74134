using System.Numerics;
using Sprinkle.Game.Shell;
using Sprinkle.Game.Shell.Guidance;
using Sprinkle.Runtime.Core;

namespace Sprinkle.Game.MiniGames;

/// <summary>
/// Complete the picture's next move: the play button, then each piece into its own gap, then Next.
/// Nothing while a popup owns the screen.
/// </summary>
public sealed class MiniGame3Guide : ISceneGuide
{
    public IReadOnlyList<string> Scenes { get; } = ["MiniGame3"];

    public Move? NextMove(Engine engine)
    {
        if (GameManager.Instance.ForUI) return null;
        if (SceneGuides.Tappable(engine, "HintPlay") is { } play) return new TapMove(play);
        if (SceneGuides.Tappable(engine, "FinalNext") is { } next) return new TapMove(next);
        if (engine.FindObjectOfType<MiniGame3>() is not { } game) return null;
        foreach (var piece in game.GridItems)
        {
            if (piece.GetComponent<MiniGame3Drag>() is not { IsActiveAndEnabled: true }) continue;
            if (OwnSlot(game.Boxes, piece) is { } slot) return Carry(piece, Flat(slot));
        }
        return null;
    }

    public IReadOnlyList<Vector2> DropTargets(Engine engine, GameObject item) =>
        engine.FindObjectOfType<MiniGame3>() is { } game ? SlotsFor(game.Boxes, game.GridItems).Select(Flat).ToList() : [];

    /// <summary>Carrying a piece that floats above the finger, so that the piece itself arrives at the point.</summary>
    public static DragMove Carry(GameObject piece, Vector2 to, float raise = MiniGame3Drag.Raise) =>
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

    public static Vector2 Flat(GameObject o) => new(o.WorldPosition.X, o.WorldPosition.Y);
}
