using System.Collections;
using System.Numerics;
using Sprinkle.Game.Shell.Autoplay;
using Sprinkle.Runtime.Core;

namespace Sprinkle.Game.MiniGames;

/// <summary>
/// Plays the memory cards as a child would: remembers the last few pictures it has seen, turns a
/// remembered pair when it knows one, else a new card; its first pair is always a wrong one.
/// Then it enjoys the trophy a moment and taps Next.
/// </summary>
public sealed class CardsMatchPlayer : IScenePlayer
{
    /// <summary>How many seen cards the player keeps in mind.</summary>
    public const int Memory = 8;

    public IReadOnlyList<string> Scenes { get; } = ["MiniGame2"];

    public IEnumerator Play(AutoplayDriver driver)
    {
        yield return driver.TapUi("HintPlay");
        var game = driver.Engine.FindObjectOfType<CardsMatch>();
        if (game is null) yield break;
        yield return driver.WaitUntil(() => game.GameStart, 5);

        var seen = new List<(int Card, string Face)>();
        var matched = new HashSet<int>();
        var madeWrongPair = false;
        var attempts = 0;
        while (game.CorrectGuesses < game.pairsToFind && attempts++ < 80)
        {
            yield return driver.WaitUntil(() => !game.FirstGuess && !game.SecondGuess, 5);
            var (choice, second) = Choose(game, seen, matched, madeWrongPair);
            if (choice is not { } first) yield break;
            yield return Turn(driver, game, first, seen, () => game.FirstGuess);
            second ??= ChooseSecond(game, first, seen, matched, madeWrongPair);
            if (second is not { } s) yield break;
            yield return Turn(driver, game, s, seen, () => game.SecondGuess);
            yield return driver.WaitUntil(() => !game.SecondGuess, 5);
            if (Face(game, first) == Face(game, s))
            {
                matched.Add(first);
                matched.Add(s);
            }
            else madeWrongPair = true;
        }
        yield return MiniGamePlayerSteps.CelebrateThenNext(driver);
    }

    /// <summary>A remembered pair if there is one; else a card not in mind.</summary>
    private static (int? First, int? Second) Choose(CardsMatch game, List<(int Card, string Face)> seen, HashSet<int> matched, bool madeWrongPair)
    {
        if (madeWrongPair)
        {
            var open = seen.Where(s => !matched.Contains(s.Card)).ToList();
            foreach (var a in open)
                foreach (var b in open)
                    if (a.Card != b.Card && a.Face == b.Face) return (a.Card, b.Card);
        }
        return (Unknown(game, seen, matched, exclude: -1, avoidFace: null), null);
    }

    /// <summary>The remembered twin of the first card, else a new card (on the first try, one that differs).</summary>
    private static int? ChooseSecond(CardsMatch game, int first, List<(int Card, string Face)> seen, HashSet<int> matched, bool madeWrongPair)
    {
        var face = Face(game, first);
        if (!madeWrongPair) return Unknown(game, seen, matched, first, face);
        foreach (var s in seen)
            if (s.Card != first && !matched.Contains(s.Card) && s.Face == face) return s.Card;
        return Unknown(game, seen, matched, first, null);
    }

    private static int? Unknown(CardsMatch game, List<(int Card, string Face)> seen, HashSet<int> matched, int exclude, string? avoidFace)
    {
        var candidates = Enumerable.Range(0, game.pressB.Count)
            .Where(k => k != exclude && !matched.Contains(k) && seen.All(s => s.Card != k))
            .ToList();
        if (candidates.Count == 0)
            candidates = Enumerable.Range(0, game.pressB.Count).Where(k => k != exclude && !matched.Contains(k)).ToList();
        if (avoidFace is not null && candidates.Any(k => Face(game, k) != avoidFace))
            candidates = candidates.Where(k => Face(game, k) != avoidFace).ToList();
        return candidates.Count == 0 ? null : candidates[game.Engine.Random.Range(0, candidates.Count)];
    }

    private static IEnumerator Turn(AutoplayDriver driver, CardsMatch game, int card, List<(int Card, string Face)> seen, Func<bool> registered)
    {
        var p = game.pressB[card].WorldPosition;
        yield return driver.TapWorld(new Vector2(p.X, p.Y));
        yield return driver.WaitUntil(registered, 2);
        seen.RemoveAll(s => s.Card == card);
        seen.Add((card, Face(game, card)));
        if (seen.Count > Memory) seen.RemoveAt(0);
    }

    private static string Face(CardsMatch game, int card) => game.GamePuzzle[card].Name;
}
