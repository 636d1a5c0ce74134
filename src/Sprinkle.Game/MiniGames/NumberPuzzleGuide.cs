/*
 * Works out the number puzzle's possible moves from the scene as it stands at each call, keeping
 * no progress of its own. A popup button that can be tapped comes before the pieces; after that,
 * each number whose drag is active is paired with the open box showing the same sprite name.
 * NumberPuzzlePlayer follows these moves, and uses WrongBox and Flat for its one deliberate miss.
 */
using System.Numerics;
using Sprinkle.Game.Shell.Guidance;
using Sprinkle.Runtime.Core;

namespace Sprinkle.Game.MiniGames;

/// <summary>The number puzzle's next move: the play button, then each number onto its own box, then Next.</summary>
public sealed class NumberPuzzleGuide : ISceneGuide
{
    public IReadOnlyList<string> Scenes { get; } = ["MiniGame5"];

    public Move? NextMove(Engine engine) => Moves(engine).FirstOrDefault();

    public IReadOnlyList<Move> Moves(Engine engine)
    {
        if (SceneGuides.Tappable(engine, "HintPlay") is { } play) return [new TapMove(play)];
        if (SceneGuides.Tappable(engine, "FinalNext") is { } next) return [new TapMove(next)];
        if (engine.FindObjectOfType<NumberPuzzle>() is not { } game) return [];
        var moves = new List<Move>();
        foreach (var number in game.Numbers)
        {
            // Numbers get this component only when play is pressed, so before that none yields a
            // move.
            if (number.GetComponent<MiniGame5NumberMatchDrag>() is not { IsActiveAndEnabled: true }) continue;
            if (OwnBox(game, number) is { } box) moves.Add(new DragMove(number, Flat(box)));
        }
        return moves;
    }

    public IReadOnlyList<Vector2> DropTargets(Engine engine, GameObject item)
    {
        if (engine.FindObjectOfType<NumberPuzzle>() is not { } game) return [];
        var own = OwnBox(game, item);
        // The sort is stable: the own box comes first and the rest keep list order; with no open
        // own box, the list order stands.
        return game.Boxes.OrderBy(b => b == own ? 0 : 1).Select(Flat).ToList();
    }

    /// <summary>The box whose faded number is this number, while it waits.</summary>
    public static GameObject? OwnBox(NumberPuzzle game, GameObject number) =>
        game.Boxes.FirstOrDefault(b => MiniGame5NumberMatchDrag.SlotOf(b) is { } slot
            && PieceDrop.SameSprite(slot, number) && MiniGame5NumberMatchDrag.IsOpen(slot));

    /// <summary>A box that shows another number.</summary>
    public static GameObject? WrongBox(NumberPuzzle game, GameObject number) =>
        game.Boxes.FirstOrDefault(b => MiniGame5NumberMatchDrag.SlotOf(b) is { } slot && !PieceDrop.SameSprite(slot, number));

    public static Vector2 Flat(GameObject o) => new(o.WorldPosition.X, o.WorldPosition.Y);
}
