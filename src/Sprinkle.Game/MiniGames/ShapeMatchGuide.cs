using System.Numerics;
using Sprinkle.Game.Shell.Guidance;
using Sprinkle.Game.Shell.Run;
using Sprinkle.Runtime.Core;

namespace Sprinkle.Game.MiniGames;

/// <summary>
/// The shape match's next move: the play button once the shelf is full, then each picture onto
/// its own outline, then Next. Nothing while a popup (settings, rating) owns the screen.
/// </summary>
public sealed class ShapeMatchGuide : ISceneGuide
{
    public IReadOnlyList<string> Scenes { get; } = ["MiniGame3.1"];

    public Move? NextMove(Engine engine) => Moves(engine).FirstOrDefault();

    public IReadOnlyList<Move> Moves(Engine engine)
    {
        if (engine.Run.Game.ForUI) return [];
        if (SceneGuides.Tappable(engine, "HintPlay") is { } play) return [new TapMove(play)];
        if (SceneGuides.Tappable(engine, "FinalNext") is { } next) return [new TapMove(next)];
        return engine.FindObjectOfType<ShapeMatch>() is { } game
            ? SlotMoves.Pieces<FloatingPieceDrag>(game.Boxes, game.Shapes, FloatingPieceDrag.Raise).ToList<Move>()
            : [];
    }

    public IReadOnlyList<Vector2> DropTargets(Engine engine, GameObject item) =>
        engine.FindObjectOfType<ShapeMatch>() is { } game ? SlotMoves.TargetsFor(game.Boxes, game.Shapes, item) : [];
}
