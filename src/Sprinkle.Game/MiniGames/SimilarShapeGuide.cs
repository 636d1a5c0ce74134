using System.Numerics;
using Sprinkle.Game.Shell.Guidance;
using Sprinkle.Game.Shell.Run;
using Sprinkle.Runtime.Components;
using Sprinkle.Runtime.Core;

namespace Sprinkle.Game.MiniGames;

/// <summary>
/// The similar shape's next move: the play button, then a line from an egg that still draws to
/// the egg with the same picture (from the left for one pair, from the right for the next), then Next.
/// </summary>
public sealed class SimilarShapeGuide : ISceneGuide
{
    public IReadOnlyList<string> Scenes { get; } = ["MiniGame4"];

    public Move? NextMove(Engine engine) => Moves(engine).FirstOrDefault();

    /// <summary>A line for every pair still to join, in the order the pairs stand.</summary>
    public IReadOnlyList<Move> Moves(Engine engine)
    {
        if (SceneGuides.Tappable(engine, "HintPlay") is { } play) return [new TapMove(play)];
        if (SceneGuides.Tappable(engine, "FinalNext") is { } next) return [new TapMove(next)];
        if (engine.FindObjectOfType<SimilarShape>() is not { } game || !engine.Run.Puzzles.LinesAL) return [];
        var moves = new List<Move>();
        for (var k = 0; k < Math.Min(game.LeftEgg.Count, game.RightEgg.Count); k++)
        {
            var (from, to) = k % 2 == 0 ? (game.LeftEgg[k], game.RightEgg[k]) : (game.RightEgg[k], game.LeftEgg[k]);
            if (CanDraw(from) && CanDraw(to)) moves.Add(new DragMove(from, Flat(to)));
        }
        return moves;
    }

    /// <summary>The egg still starts lines and takes the finger.</summary>
    public static bool CanDraw(GameObject egg) =>
        egg.GetComponent<Matches>() is { IsActiveAndEnabled: true } && egg.GetComponent<BoxCollider2D>() is { Enabled: true };

    /// <summary>The partner of an egg: the egg at the same place in the other group.</summary>
    public static GameObject? PartnerOf(SimilarShape game, GameObject egg)
    {
        var left = game.LeftEgg.IndexOf(egg);
        if (left >= 0 && left < game.RightEgg.Count) return game.RightEgg[left];
        var right = game.RightEgg.IndexOf(egg);
        return right >= 0 && right < game.LeftEgg.Count ? game.LeftEgg[right] : null;
    }

    public IReadOnlyList<Vector2> DropTargets(Engine engine, GameObject item)
    {
        if (engine.FindObjectOfType<SimilarShape>() is not { } game || PartnerOf(game, item) is not { } partner) return [];
        // The partner first, then every other egg of the other group.
        var others = game.LeftEgg.Contains(item) ? game.RightEgg : game.LeftEgg;
        return others.OrderBy(e => e == partner ? 0 : 1).Select(Flat).ToList();
    }

    public static Vector2 Flat(GameObject o) => new(o.WorldPosition.X, o.WorldPosition.Y);
}
