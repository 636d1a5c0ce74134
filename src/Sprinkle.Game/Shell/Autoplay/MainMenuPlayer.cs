using System.Collections;
using Sprinkle.Game.Shell.Popups;
using Sprinkle.Runtime.Core;

namespace Sprinkle.Game.Shell.Autoplay;

/// <summary>On the main menu: picks an age of its own (a few taps on the arrow), then follows the guide to Play.</summary>
public sealed class MainMenuPlayer : IScenePlayer
{
    private readonly MainMenuGuide _guide = new();

    public IReadOnlyList<string> Scenes => _guide.Scenes;

    public IEnumerator Play(AutoplayDriver d)
    {
        yield return Wait.Seconds(0.6f);
        if (RatingPopup.IsShown(d.Engine)) yield return d.TapUi("RatingClose");
        if (d.IsShown("ExitPopBg")) yield return d.TapUi("ExitNo");
        if (d.IsShown("PrivacyBox")) yield return d.TapUi("PrivacyOk");
        if (d.IsShown("AgePanel")) yield return PickAge(d);
        yield return d.FollowGuide(_guide);
    }

    /// <summary>Steps a few ages to the right, as a child pressing the arrow would, then confirms.</summary>
    private static IEnumerator PickAge(AutoplayDriver d)
    {
        var steps = d.Engine.Random.Range(1, 5);
        for (var i = 0; i < steps; i++) yield return d.TapUi("BtnRight");
        yield return d.TapUi("AgeOk");
        yield return d.WaitUntil(() => !d.IsShown("AgePanel"), 3);
    }
}
