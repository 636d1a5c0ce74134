using System.Collections;
using System.Numerics;
using Sprinkle.Game.Shell.Autoplay;
using Sprinkle.Game.Shell.Guidance;
using Sprinkle.Runtime.Core;

namespace Sprinkle.Game.MiniGames;

/// <summary>
/// Plays the shadow match as a child would: presses play, first tries one picture on the wrong
/// shadow, then follows the guide (every picture to its own shadow), enjoys the trophy and taps Next.
/// </summary>
public sealed class ShadowMatchPlayer : IScenePlayer
{
    private readonly ShadowMatchGuide _guide = new();

    public IReadOnlyList<string> Scenes => _guide.Scenes;

    public IEnumerator Play(AutoplayDriver driver)
    {
        yield return driver.TapUi("HintPlay");
        var game = driver.Engine.FindObjectOfType<ShadowMatch>();
        if (game is null) yield break;
        yield return driver.WaitUntil(() => game.Pieces.All(p => p.GetComponent<MiniGame1Drag>() is not null), 5);

        if (game.Pieces.Count > 0 && ShadowMatchGuide.WrongShadow(game, game.Pieces[0]) is { } wrong)
        {
            var p = wrong.WorldPosition;
            yield return driver.Drag(game.Pieces[0], new Vector2(p.X, p.Y), 0.7f);
            // Let it spring home before reaching for it again.
            yield return Wait.Seconds(PieceDrop.ReturnSeconds + 0.1f);
        }

        yield return driver.FollowGuide(_guide, () => game.Pieces.Count == 0);
        yield return MiniGamePlayerSteps.CelebrateThenNext(driver);
    }
}
