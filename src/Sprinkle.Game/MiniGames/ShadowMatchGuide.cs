/*
 * Works out the legal moves from the live scene, keeping no state of its own. Buttons come first:
 * a tappable play or Next button is the only move offered. Otherwise each draggable piece is
 * paired with the shadow showing the same sprite, and NextMove takes the first pair.
 */
using System.Numerics;
using Sprinkle.Game.Shell.Guidance;
using Sprinkle.Runtime.Core;

namespace Sprinkle.Game.MiniGames;

/// <summary>The shadow match's next move: the play button, then each picture onto its own shadow, then Next.</summary>
public sealed class ShadowMatchGuide : ISceneGuide
{
    public IReadOnlyList<string> Scenes { get; } = ["MiniGame1"];

    public Move? NextMove(Engine engine) => Moves(engine).FirstOrDefault();

    public IReadOnlyList<Move> Moves(Engine engine)
    {
        if (SceneGuides.Tappable(engine, "HintPlay") is { } play) return [new TapMove(play)];
        if (SceneGuides.Tappable(engine, "FinalNext") is { } next) return [new TapMove(next)];
        if (engine.FindObjectOfType<ShadowMatch>() is not { } game) return [];
        var moves = new List<Move>();
        foreach (var piece in game.Pieces)
        {
            // Pieces get their drag component only when play is pressed, so none is offered before
            // that.
            if (piece.GetComponent<MiniGame1Drag>() is not { IsActiveAndEnabled: true }) continue;
            if (OwnShadow(game, piece) is { } shadow) moves.Add(new DragMove(piece, Flat(shadow)));
        }
        return moves;
    }

    /// <summary>Every shadow, the piece's own first.</summary>
    public IReadOnlyList<Vector2> DropTargets(Engine engine, GameObject item)
    {
        if (engine.FindObjectOfType<ShadowMatch>() is not { } game) return [];
        var own = OwnShadow(game, item);
        // The sort is stable: the other shadows keep their list order, and with no match the whole
        // list does.
        return game.ShadowObjects.OrderBy(s => s == own ? 0 : 1).Select(Flat).ToList();
    }

    /// <summary>
    /// Null once no remaining shadow has the piece's sprite, since Place removes filled ones.
    /// </summary>
    public static GameObject? OwnShadow(ShadowMatch game, GameObject piece) =>
        game.ShadowObjects.FirstOrDefault(s => PieceDrop.SameSprite(s, piece));

    public static GameObject? WrongShadow(ShadowMatch game, GameObject piece) =>
        game.ShadowObjects.FirstOrDefault(s => !PieceDrop.SameSprite(s, piece));

    private static Vector2 Flat(GameObject o) => new(o.WorldPosition.X, o.WorldPosition.Y);
}
