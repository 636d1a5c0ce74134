using System.Collections;
using Sprinkle.Game.Shell.Startup;

namespace Sprinkle.Game.Shell.Autoplay;

/// <summary>On the loading screen: waits for the bar and taps Next when it shows (online).</summary>
public sealed class LoadingScenePlayer : IScenePlayer
{
    public IReadOnlyList<string> Scenes { get; } = ["LoadingScene"];

    public IEnumerator Play(AutoplayDriver driver)
    {
        yield return driver.WaitUntil(() => driver.IsShown("NextBtn"), 30);
        if (driver.IsShown("NextBtn")) yield return driver.TapUi("NextBtn");
    }
}
