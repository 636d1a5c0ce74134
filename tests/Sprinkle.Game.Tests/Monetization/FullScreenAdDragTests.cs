using System.Numerics;
using Sprinkle.Game.Cooking;
using Sprinkle.Game.MiniGames;
using Sprinkle.Game.Monetization;
using Sprinkle.Game.Shell.Run;
using Sprinkle.Game.Tests.Cooking;
using Sprinkle.Game.Tests.Support;
using Sprinkle.Runtime.Core;
using Sprinkle.Services.Ads;

namespace Sprinkle.Game.Tests.Monetization;

/// <summary>
/// A full-screen ad that comes up in the middle of a drag ends it as a release outside every target:
/// the finger carried on under the ad to the item's target and let go there, and the item went home.
/// </summary>
public sealed class FullScreenAdDragTests
{
    /// <summary>
    /// One kind of drag: where its item is, where it would be used, and whether it was. In the puzzles
    /// the ad is the countdown's interstitial; in the cooking scene it is asked for directly.
    /// </summary>
    private sealed record DragCase(
        string Scene,
        Func<GameHost, GameObject> Item,
        Func<GameHost, GameObject, Vector2> Target,
        Func<GameHost, GameObject, bool> Used);

    private static T Game<T>(GameHost g) where T : class => g.Controller<T>();

    private static Vector2 Flat(GameObject o) => new(o.WorldPosition.X, o.WorldPosition.Y);

    private static GameObject SlotOf(GameObject piece, IReadOnlyList<GameObject> boxes) => PieceDrop.OpenSlotsFor(piece, boxes).First().Slot;

    private static readonly Dictionary<string, DragCase> Cases = new()
    {
        ["number piece"] = new("MiniGame5",
            g => Game<NumberPuzzle>(g).Numbers[0],
            (g, p) => Flat(Game<NumberPuzzle>(g).Boxes[int.Parse(p.Sprite!.Sprite!.Name) - 1]),
            (g, p) => !Game<NumberPuzzle>(g).Numbers.Contains(p)),
        ["shadow piece"] = new("MiniGame1",
            g => Game<ShadowMatch>(g).Pieces[0],
            (g, p) => Flat(Game<ShadowMatch>(g).ShadowObjects.First(s => PieceDrop.SameSprite(s, p))),
            (g, p) => !Game<ShadowMatch>(g).Pieces.Contains(p)),
        ["picture piece"] = new("MiniGame3",
            g => Game<CompletePicture>(g).GridItems[0],
            (g, p) => Flat(SlotOf(p, Game<CompletePicture>(g).Boxes)),
            (g, p) => !Game<CompletePicture>(g).GridItems.Contains(p)),
        ["shape piece"] = new("MiniGame3.1",
            g => Game<ShapeMatch>(g).Shapes[0],
            (g, p) => Flat(SlotOf(p, Game<ShapeMatch>(g).Boxes)),
            (g, p) => !Game<ShapeMatch>(g).Shapes.Contains(p)),
        ["line between eggs"] = new("MiniGame4",
            g => Game<SimilarShape>(g).LeftEgg[0],
            (g, egg) => Flat(Game<SimilarShape>(g).RightEgg[0]),
            (g, egg) => egg.GetComponent<Matches>() is null),
        ["mixing ingredient"] = new("MixingScene",
            g => MixingRecipe.WaitReady(g, "MilkBox"),
            (g, _) => MixingRecipe.IntoBowl,
            (g, milk) => milk.GetComponent<MixingDrag>() is null),
    };

    /// <summary>Every drag, with the finger going onto the target under the ad, and (where an item is not used on the way) resting on it as the ad comes.</summary>
    public static TheoryData<string, bool> Drags()
    {
        var data = new TheoryData<string, bool>();
        foreach (var (name, c) in Cases)
        {
            data.Add(name, false);
            if (c.Scene != "MixingScene") data.Add(name, true);
        }
        return data;
    }

    /// <summary>What follows the finger: the piece or ingredient itself, or the pen tip of a line.</summary>
    private static GameObject Carried(GameObject item) => item.GetComponent<Matches>() is not null ? item.FindPath(Matches.PenTipName)! : item;

    private static GameHost Open(string scene)
    {
        var g = GameHost.Start("FlowA", o => o with { Ads = new AdSettings { Fill = true } });
        g.Engine.AdsRun.MobAds.Value!.InitializeAds();
        Assert.True(g.RunUntil(() => g.Engine.AdsRun.MobAds.Value!.interstitial?.IsLoaded() == true, 3));
        g.Engine.Scenes.LoadScene(scene);
        Assert.True(g.RunUntil(() => g.ActiveScene == scene, 2));
        if (scene.StartsWith("MiniGame", StringComparison.Ordinal))
        {
            Assert.True(g.RunUntil(() => g.Find("HintPopup").ActiveSelf, 5));
            g.TapUi("HintPlay");
            g.Host.Frame();
        }
        return g;
    }

    [Theory]
    [MemberData(nameof(Drags))]
    public void A_full_screen_ad_ends_the_drag_in_progress_as_a_miss_and_the_item_goes_home(string drag, bool onTargetWhenTheAdComes)
    {
        var c = Cases[drag];
        using var g = Open(c.Scene);
        var item = c.Item(g);
        var carried = Carried(item);
        var home = item.WorldPosition;

        // Picked up and carried a little way (or right onto its target) just before the ad.
        var finger = Flat(carried);
        g.Host.Press(finger);
        finger += new Vector2(0.3f, 0.3f);
        g.Host.DragTo(finger, 4);
        var lead = Flat(carried) - finger;
        var target = c.Target(g, item) - lead;
        if (onTargetWhenTheAdComes)
        {
            g.Host.DragTo(target, 6);
            g.Host.MoveScreen(g.Host.ToScreen(target));
            g.Host.Frames(3);
        }
        if (g.Engine.AdsRun.AdCountdown.Value is { } countdown)
        {
            // The puzzle's countdown asks for its interstitial at about 39.5 s; the finger is held still.
            Assert.True(g.RunUntil(() => HouseAdOverlay.FullScreenAdShowing(g.Engine), 45));
            Assert.Equal(40f, countdown.timeRemaining);
        }
        else
        {
            g.Engine.AdsRun.MobAds.Value!.ShowInterstitial();
            Assert.True(g.RunUntil(() => HouseAdOverlay.FullScreenAdShowing(g.Engine), 1));
        }

        // Under the ad the finger goes on to where the item would be used, and lets go there.
        g.Host.DragTo(target + new Vector2(0.2f, 0), 3);
        g.Host.DragTo(target, 3);
        g.Host.MoveScreen(g.Host.ToScreen(target));
        g.Host.Frames(3);
        Assert.True(Vector2.Distance(Flat(carried), target + lead) > 0.5f, "the item followed the finger under the ad");
        g.Host.Release();
        Assert.False(c.Used(g, item));

        Assert.True(g.RunUntil(() => g.Engine.AdsRun.HouseAd.Value!.CanClose, 7));
        g.TapUi("HouseAdClose");
        g.Run(1);

        Assert.False(c.Used(g, item));
        Assert.Equal(home.X, item.WorldPosition.X, 3);
        Assert.Equal(home.Y, item.WorldPosition.Y, 3);
        if (c.Scene != "MixingScene") Assert.Contains("ObjectReleaseSound", g.Audio.OneShots);
    }
}
