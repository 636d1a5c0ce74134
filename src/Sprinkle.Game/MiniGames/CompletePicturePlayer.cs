using System.Collections;
using Sprinkle.Game.Shell.Autoplay;
using Sprinkle.Runtime.Core;

namespace Sprinkle.Game.MiniGames;

/// <summary>
/// Plays complete the picture as a child would: presses play, first tries one piece in the gap of
/// another picture, then follows the guide (every piece into its own gap), enjoys the trophy and
/// taps Next.
/// </summary>
public sealed class CompletePicturePlayer : IScenePlayer
{
    private readonly CompletePictureGuide _guide = new();

    public IReadOnlyList<string> Scenes => _guide.Scenes;

    public IEnumerator Play(AutoplayDriver driver)
    {
        yield return driver.TapUi("HintPlay");
        var game = driver.Engine.FindObjectOfType<CompletePicture>();
        if (game is null) yield break;
        yield return driver.WaitUntil(() => game.GridItems.All(p => p.GetComponent<FloatingPieceDrag>() is not null), 5);
        yield return PicturePuzzleSteps.MissOnce(driver, game.Boxes, game.GridItems, FloatingPieceDrag.Raise);
        yield return driver.FollowGuide(_guide, () => game.GridItems.Count == 0);
        yield return MiniGamePlayerSteps.CelebrateThenNext(driver);
    }
}
