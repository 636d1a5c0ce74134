using System.Collections;
using Sprinkle.Game.Shell.Autoplay;
using Sprinkle.Runtime.Core;

namespace Sprinkle.Game.MiniGames;

/// <summary>What every puzzle's built-in player does at the end, written once.</summary>
public static class MiniGamePlayerSteps
{
    /// <summary>Seconds spent enjoying the trophy before Next.</summary>
    public const float CelebrationPause = 1.5f;

    /// <summary>Waits for the final popup, enjoys it a moment, and taps its Next.</summary>
    public static IEnumerator CelebrateThenNext(AutoplayDriver driver)
    {
        yield return driver.WaitUntil(() => driver.IsShown("FinalNext"), 5);
        yield return Wait.Seconds(CelebrationPause);
        yield return driver.TapUi("FinalNext");
    }
}
