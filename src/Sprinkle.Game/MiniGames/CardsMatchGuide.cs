using Sprinkle.Game.Shell.Guidance;
using Sprinkle.Runtime.Components;
using Sprinkle.Runtime.Core;

namespace Sprinkle.Game.MiniGames;

/// <summary>
/// The memory game's next move: play, then a closed card, and with one card open its twin (a small
/// child is shown where the pair is), then Next.
/// </summary>
public sealed class CardsMatchGuide : ISceneGuide
{
    public IReadOnlyList<string> Scenes { get; } = ["MiniGame2"];

    public Move? NextMove(Engine engine) => Moves(engine).FirstOrDefault();

    /// <summary>The card to turn next, then every other closed card.</summary>
    public IReadOnlyList<Move> Moves(Engine engine)
    {
        if (SceneGuides.Tappable(engine, "HintPlay") is { } play) return [new TapMove(play)];
        if (SceneGuides.Tappable(engine, "FinalNext") is { } next) return [new TapMove(next)];
        if (engine.FindObjectOfType<CardsMatch>() is not { GameStart: true, SecondGuess: false } game) return [];
        var closed = Enumerable.Range(0, game.pressB.Count).Where(k => Tappable(game, k)).ToList();
        if (closed.Count == 0) return [];
        var first = closed[0];
        if (game.FirstGuess)
        {
            var face = game.GamePuzzle[game.FirstGuessIndex].Name;
            var twin = closed.FirstOrDefault(k => game.GamePuzzle[k].Name == face, -1);
            if (twin >= 0) first = twin;
        }
        return closed.OrderBy(k => k == first ? 0 : 1).Select(k => (Move)new TapMove(game.pressB[k])).ToList();
    }

    private static bool Tappable(CardsMatch game, int card) =>
        card < game.GamePuzzle.Count && game.pressB[card].GetComponent<BoxCollider2D>() is { Enabled: true };
}
