using System.Collections;
using System.Numerics;
using Sprinkle.Game.Shell.Guidance;
using Sprinkle.Game.Shell.Menus;
using Sprinkle.Game.Shell.Popups;
using Sprinkle.Game.Shell.Run;
using Sprinkle.Runtime.Core;
using Sprinkle.Runtime.Ui;

namespace Sprinkle.Game.Shell.Autoplay;

/// <summary>
/// On the selection screen: swipes the carousel to a cake (the one asked for with --cake, else
/// one at random) and taps it. A locked cake is taken only by watching its video to the end; if
/// the video fails, the popup is closed and an unlocked cake is chosen.
/// </summary>
public sealed class SelectionScenePlayer : IScenePlayer
{
    public IReadOnlyList<string> Scenes { get; } = ["SelectionScene"];

    public IEnumerator Play(AutoplayDriver d)
    {
        yield return Wait.Seconds(0.6f);
        yield return ClosePopups(d);
        if (d.Find("CakeContent") is not { } content || content.ChildCount == 0) yield break;

        var target = d.Engine.Run.Startup.CakeChoice is { } c && content.FindPath(CakeCard.Name(c)) is { } asked
            ? asked.SiblingIndex
            : d.Engine.Random.Range(0, content.ChildCount);
        yield return SwipeTo(d, content, target);
        if (SelectionSceneGuide.VideoButtonOf(content.Children[target]) is { } video)
        {
            yield return d.TapUi(video);
            yield return d.TapUi("VideoYes");
            // The video itself is watched by the ad watcher; this waits for its outcome.
            yield return d.WaitUntil(() => !video.ActiveInHierarchy || d.IsShown("NoInternetPopUp") || d.IsShown("RewardedVideoNotAvailablePopUp"), 15);
            if (video.ActiveInHierarchy)
            {
                yield return ClosePopups(d);
                target = FirstUnlocked(content);
                yield return SwipeTo(d, content, target);
            }
        }
        if (CakeCard.Button(content.Children[target]) is { } button) yield return d.TapUi(button);
    }

    private static IEnumerator ClosePopups(AutoplayDriver d)
    {
        if (RatingPopup.IsShown(d.Engine)) yield return d.TapUi("RatingClose");
        if (d.IsShown("VideoAdPopUp")) yield return d.TapUi("VideoNo");
        if (d.IsShown("NoInternetPopUp")) yield return d.TapUi("NoInternetOk");
        if (d.IsShown("RewardedVideoNotAvailablePopUp")) yield return d.TapUi("VideoFailOk");
    }

    private static int FirstUnlocked(GameObject content)
    {
        for (var i = 0; i < content.ChildCount; i++)
            if (SelectionSceneGuide.VideoButtonOf(content.Children[i]) is null) return i;
        return 0;
    }

    /// <summary>Drags the carousel one card at a time until the target card sits in the middle.</summary>
    private static IEnumerator SwipeTo(AutoplayDriver d, GameObject content, int target)
    {
        var scroll = d.Find("CakeScroll")?.GetComponent<UiScrollView>();
        var bar = scroll?.Scrollbar;
        if (scroll is null || bar is null) yield break;
        var n = content.ChildCount;
        var cam = d.Engine.Camera;
        var centre = d.Find("CakeScroll")!.GetComponent<UiRect>()!.ScreenCenter(cam);
        var cardPx = scroll.Spacing * Canvas.Scale(cam);
        for (var tries = 0; tries < 2 * n; tries++)
        {
            var current = (int)MathF.Round(bar.Value * (n - 1));
            if (current == target) break;
            var step = current < target ? -cardPx : cardPx;
            var from = cam.ScreenToWorld(centre - new Vector2(step / 2, 0));
            var to = cam.ScreenToWorld(centre + new Vector2(step / 2, 0));
            yield return d.DragWorld(from, to, 0.5f);
            yield return Wait.Seconds(0.8f);
        }
    }
}
