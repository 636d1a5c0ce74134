using System.Collections;
using Sprinkle.Game.Shell.Run;
using Sprinkle.Runtime.Core;

namespace Sprinkle.Game.Shell.Autoplay;

/// <summary>
/// How the built-in player copes with full-screen ads: the scene's player stands still while one
/// is up, and the ad is closed as the ad's guide says (a rewarded video only once it has played
/// to its end). The game is paused under an ad, so this waits on real time.
/// </summary>
public static class AdWatcher
{
    /// <summary>Pause before the close button is tapped, in real seconds.</summary>
    public const float Think = 0.5f;

    public static IEnumerator Watch(AutoplayDriver d)
    {
        while (d.Engine.Ads?.FullScreenAdShowing == true)
        {
            if (d.Engine.Ads?.FullScreenAdMove() is { } move)
            {
                yield return Wait.RealSeconds(Think);
                if (d.Engine.Ads?.FullScreenAdMove() is { } still && still.Target == move.Target)
                    yield return d.TapScreen(Guidance.Move.ScreenPointOf(still.Target, d.Engine.Camera));
            }
            yield return Wait.NextFrame;
        }
    }

    /// <summary>
    /// Runs a scene player's routine (with the routines it yields) but holds it while a
    /// full-screen ad is up, so it neither taps nor counts its timeouts under the ad.
    /// </summary>
    public static IEnumerator PausedUnderAds(Engine engine, IEnumerator routine)
    {
        var stack = new Stack<IEnumerator>();
        stack.Push(routine);
        while (stack.Count > 0)
        {
            while (engine.Ads?.FullScreenAdShowing == true) yield return Wait.NextFrame;
            var top = stack.Peek();
            if (!top.MoveNext())
            {
                stack.Pop();
                continue;
            }
            if (top.Current is IEnumerator inner)
            {
                stack.Push(inner);
                continue;
            }
            yield return top.Current;
        }
    }
}
