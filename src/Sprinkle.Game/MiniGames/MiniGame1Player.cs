using System.Collections;
using System.Numerics;
using Sprinkle.Game.Shell.Autoplay;
using Sprinkle.Runtime.Core;

namespace Sprinkle.Game.MiniGames;

/// <summary>
/// Plays the shadow match as a child would: presses play, first tries one picture on the wrong
/// shadow, then carries every picture to its own shadow, enjoys the trophy a moment and taps Next.
/// </summary>
public sealed class MiniGame1Player : IScenePlayer
{
    public IReadOnlyList<string> Scenes { get; } = ["MiniGame1"];

    public IEnumerator Play(AutoplayDriver driver)
    {
        yield return driver.TapUi("HintPlay");
        var game = driver.Engine.FindObjectOfType<MiniGame1>();
        if (game is null) yield break;
        yield return driver.WaitUntil(() => game.DragAbleObjects.All(p => p.GetComponent<MiniGame1Drag>() is not null), 5);

        if (game.DragAbleObjects.Count > 0 && WrongShadowFor(game, game.DragAbleObjects[0]) is { } wrong)
        {
            yield return driver.Drag(game.DragAbleObjects[0], Flat(wrong), 0.7f);
            // Let it spring home before reaching for it again.
            yield return Wait.Seconds(PieceDrop.ReturnSeconds + 0.1f);
        }

        var guard = game.DragAbleObjects.Count * 2;
        while (game.DragAbleObjects.Count > 0 && guard-- > 0)
        {
            var piece = game.DragAbleObjects[0];
            if (OwnShadowFor(game, piece) is not { } own) yield break;
            yield return driver.Drag(piece, Flat(own), 0.7f);
            yield return Wait.Seconds(0.3f);
        }
        yield return MiniGamePlayerSteps.CelebrateThenNext(driver);
    }

    private static GameObject? OwnShadowFor(MiniGame1 game, GameObject piece) =>
        game.ShadowObjects.FirstOrDefault(s => PieceDrop.SameSprite(s, piece));

    private static GameObject? WrongShadowFor(MiniGame1 game, GameObject piece) =>
        game.ShadowObjects.FirstOrDefault(s => !PieceDrop.SameSprite(s, piece));

    private static Vector2 Flat(GameObject o) => new(o.WorldPosition.X, o.WorldPosition.Y);
}
