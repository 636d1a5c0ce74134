using System.Numerics;
using Sprinkle.Game.Shell.Guidance;
using Sprinkle.Game.Shell.Run;
using Sprinkle.Runtime.Core;

namespace Sprinkle.Game.MiniGames;

/// <summary>
/// Complete the picture's next move: the play button, then each piece into its own gap, then Next.
/// Nothing while a popup owns the screen.
/// </summary>
public sealed class CompletePictureGuide : ISceneGuide
{
    public IReadOnlyList<string> Scenes { get; } = ["MiniGame3"];

    public Move? NextMove(Engine engine) => Moves(engine).FirstOrDefault();

    public IReadOnlyList<Move> Moves(Engine engine)
    {
        if (engine.Run.Game.ForUI) return [];
        if (SceneGuides.Tappable(engine, "HintPlay") is { } play) return [new TapMove(play)];
        if (SceneGuides.Tappable(engine, "FinalNext") is { } next) return [new TapMove(next)];
        return engine.FindObjectOfType<CompletePicture>() is { } game
            ? SlotMoves.Pieces<FloatingPieceDrag>(game.Boxes, game.GridItems, FloatingPieceDrag.Raise).ToList<Move>()
            : [];
    }

    public IReadOnlyList<Vector2> DropTargets(Engine engine, GameObject item) =>
        engine.FindObjectOfType<CompletePicture>() is { } game ? SlotMoves.TargetsFor(game.Boxes, game.GridItems, item) : [];
}
