using System.Collections;
using Sprinkle.Game.Shell.Autoplay;
using Sprinkle.Runtime.Core;

namespace Sprinkle.Game.MiniGames;

/// <summary>
/// Plays the number puzzle as a child would: presses play, first carries a number onto a box with
/// another number (the box shakes its head and the number springs home), then follows the guide
/// (every number onto its own box), watches the picture appear and taps Next.
/// </summary>
public sealed class NumberPuzzlePlayer : IScenePlayer
{
    private readonly NumberPuzzleGuide _guide = new();

    public IReadOnlyList<string> Scenes => _guide.Scenes;

    public IEnumerator Play(AutoplayDriver driver)
    {
        yield return driver.TapUi("HintPlay");
        var game = driver.Engine.FindObjectOfType<NumberPuzzle>();
        if (game is null) yield break;
        yield return driver.WaitUntil(() => game.Numbers.All(n => n.GetComponent<MiniGame5NumberMatchDrag>() is not null), 5);

        if (game.Numbers.Count > 0 && NumberPuzzleGuide.WrongBox(game, game.Numbers[0]) is { } wrong)
        {
            yield return driver.Drag(game.Numbers[0], NumberPuzzleGuide.Flat(wrong), 0.7f);
            // Let it spring home before reaching for it again.
            yield return Wait.Seconds(PieceDrop.ReturnSeconds + 0.1f);
        }

        yield return driver.FollowGuide(_guide, () => game.Numbers.Count == 0);
        yield return MiniGamePlayerSteps.CelebrateThenNext(driver);
    }
}
