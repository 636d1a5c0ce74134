using System.Collections;
using Sprinkle.Game.Shell.Autoplay;
using Sprinkle.Game.Shell.Run;
using Sprinkle.Runtime.Core;

namespace Sprinkle.Game.MiniGames;

/// <summary>
/// Plays the similar shape as a child would: presses play, first draws a line from an egg to an
/// egg with another picture (the line springs back), then follows the guide (every egg to its
/// partner), enjoys the trophy and taps Next.
/// </summary>
public sealed class SimilarShapePlayer : IScenePlayer
{
    private readonly SimilarShapeGuide _guide = new();

    public IReadOnlyList<string> Scenes => _guide.Scenes;

    public IEnumerator Play(AutoplayDriver driver)
    {
        yield return driver.TapUi("HintPlay");
        var game = driver.Engine.FindObjectOfType<SimilarShape>();
        if (game is null) yield break;
        yield return driver.WaitUntil(() => driver.Engine.Run.Puzzles.LinesAL, 5);

        if (WrongPair(game) is var (from, to))
            yield return driver.Drag(from, SimilarShapeGuide.Flat(to), 0.8f);

        yield return driver.FollowGuide(_guide, () => game.MainEggBox is { ChildCount: SimilarShape.PairCount });
        yield return MiniGamePlayerSteps.CelebrateThenNext(driver);
    }

    /// <summary>A left egg and a right egg with different pictures, both still drawing.</summary>
    private static (GameObject From, GameObject To)? WrongPair(SimilarShape game)
    {
        if (game.LeftEgg.Count == 0 || game.RightEgg.Count < 2) return null;
        var from = game.LeftEgg[0];
        var partner = SimilarShapeGuide.PartnerOf(game, from);
        var to = game.RightEgg.FirstOrDefault(e => e != partner && SimilarShapeGuide.CanDraw(e));
        return to is null || !SimilarShapeGuide.CanDraw(from) ? null : (from, to);
    }
}
