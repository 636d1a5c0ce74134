using System.Collections;
using Sprinkle.Game.Shell.Autoplay;
using Sprinkle.Game.Shell.Popups;
using Sprinkle.Runtime.Core;

namespace Sprinkle.Game.MiniGames;

/// <summary>
/// Plays the shape match as a child would: watches the shelf fill, presses play, first puts one
/// picture on a wrong outline, then follows the guide (every picture onto its own outline). At the
/// end a parent closes the rating popup, and the child enjoys the trophy and taps Next.
/// </summary>
public sealed class ShapeMatchPlayer : IScenePlayer
{
    private readonly ShapeMatchGuide _guide = new();

    public IReadOnlyList<string> Scenes => _guide.Scenes;

    public IEnumerator Play(AutoplayDriver driver)
    {
        yield return driver.TapUi("HintPlay");
        var game = driver.Engine.FindObjectOfType<ShapeMatch>();
        if (game is null) yield break;
        yield return driver.WaitUntil(() => game.Shapes.All(p => p.GetComponent<FloatingPieceDrag>() is not null), 5);
        yield return PicturePuzzleSteps.MissOnce(driver, game.Boxes, game.Shapes, FloatingPieceDrag.Raise);
        yield return driver.FollowGuide(_guide, () => game.Shapes.Count == 0);
        yield return driver.WaitUntil(() => RatingPopup.IsShown(driver.Engine), 5);
        if (RatingPopup.IsShown(driver.Engine))
        {
            yield return Wait.Seconds(MiniGamePlayerSteps.CelebrationPause);
            yield return driver.TapUi("RatingClose");
        }
        yield return MiniGamePlayerSteps.CelebrateThenNext(driver);
    }
}
