/*
 * Drives a running GameHost with tap-to-place switched on and checks where a carried item ends up.
 * Ready builds on ItemDragTableTests, which also supplies the item tables. A typical test goes
 * from Ready to PickUp, then Hover, then a second tap, a press or an interruption, and afterwards
 * reads Carried, the item's position and whether its drag component is still attached. The
 * TapToPlace service has to be on before the pick-up tap, so the scoop and egg tests, which open
 * their scenes by other routes, switch it on themselves.
 */
using System.Numerics;
using Sprinkle.Game.Cooking;
using Sprinkle.Game.Interaction;
using Sprinkle.Game.MiniGames;
using Sprinkle.Game.Shell.Run;
using Sprinkle.Game.Tests.Cooking;
using Sprinkle.Game.Tests.Support;
using Sprinkle.Runtime.Core;

namespace Sprinkle.Game.Tests.Interaction;

/// <summary>
/// Tap to place over the draggable items of every scene: a tap picks the item up, it follows the
/// pointer with no button held and is used nowhere on the way, a tap in its area uses it there, a
/// tap elsewhere puts it back; the cream scoop rubs by moving alone; an ad, the back key and a new
/// scene let go of it.
/// </summary>
public sealed class TapToPlaceTableTests
{
    public static IEnumerable<object?[]> Items => ItemDragTableTests.Items;
    public static IEnumerable<object?[]> UsedOnEntering => ItemDragTableTests.UsedOnEntering;

    /// <summary>
    /// The returned GameHost belongs to the caller, which must dispose it; the tests do so with a
    /// using on the discard-like name.
    /// </summary>
    private static (GameHost G, GameObject Item, ItemDrag Drag) Ready(string scene, string? name)
    {
        var ready = ItemDragTableTests.Ready(scene, name);
        ready.G.Engine.Services.Get<TapToPlace>().On = true;
        return ready;
    }

    private static Vector2 XY(Vector3 v) => new(v.X, v.Y);

    /// <summary>Moves the pointer with no button held to a world point, one frame a step.</summary>
    private static void Hover(GameHost g, Vector2 to, int frames = 8)
    {
        // The path starts at the pointer's last screen position, so calls chain without a jump.
        // With 8 frames the steps are 1/8, 2/8 up to 8/8, and the last lands exactly on the
        // target; without the float cast the division would give 0 until the final step.
        var from = g.Engine.Input.Position;
        var b = g.Host.ToScreen(to);
        for (var i = 1; i <= frames; i++) g.Host.MoveScreen(Vector2.Lerp(from, b, i / (float)frames));
    }

    private static void PickUp(GameHost g, GameObject item)
    {
        // The tap lands 0.1 off the item's position on both axes, and the pointer is moved there
        // before it presses.
        var at = XY(item.WorldPosition) + new Vector2(0.1f, -0.1f);
        g.Host.MoveScreen(g.Host.ToScreen(at));
        g.Host.Tap(at);
    }

    [Theory]
    [MemberData(nameof(Items))]
    public void A_tap_picks_it_up_it_follows_the_unpressed_pointer_and_a_tap_elsewhere_puts_it_back(string scene, string? name, Vector2 miss)
    {
        var (g, item, drag) = Ready(scene, name);
        using var _ = g;
        // Local position is kept from before the pick-up, because the return home is later
        // measured in the same space.
        var home = item.LocalPosition;
        var ups = 0;
        // Counts drops: the release that ends the pick-up tap must leave it at 0, and the second
        // tap must make it exactly 1.
        drag.ActionUpEvent.Add(() => ups++);

        PickUp(g, item);
        Assert.True(drag.Carried, $"{item.Name} is carried after the tap");
        Assert.False(g.Engine.Input.Held);
        Assert.True(item.Sprite!.Order > drag.sort, $"{item.Name} is drawn above its neighbours while carried");
        Assert.Equal(0, ups);

        Hover(g, miss);
        Assert.Same(drag, item.GetComponent<ItemDrag>());
        // The item keeps its offset from the pointer, so its X is the pointer's X plus that
        // offset, compared to two decimals.
        Assert.Equal(miss.X + drag.offset.X, item.WorldPosition.X, 2);

        g.Host.Tap(miss);
        Assert.False(drag.Carried);
        Assert.Equal(1, ups);
        Assert.True(g.RunUntil(() => Vector3.Distance(item.LocalPosition, home) < 0.001f, 3), $"{item.Name} went back home");
        Assert.Equal(drag.sort, item.Sprite!.Order);

        // Nothing is carried any more: the pointer moves nothing.
        Hover(g, miss + new Vector2(-1f, -1f), 4);
        Assert.True(Vector3.Distance(item.LocalPosition, home) < 0.001f);
    }

    [Theory]
    [MemberData(nameof(UsedOnEntering))]
    public void A_cooking_item_carried_over_its_area_is_used_only_where_the_tap_drops_it(string scene, string name, Vector2 inside)
    {
        var (g, item, drag) = Ready(scene, name);
        using var _ = g;

        PickUp(g, item);
        Hover(g, inside, 12);
        Assert.Same(drag, item.GetComponent<ItemDrag>());
        Assert.True(drag.Carried);

        // Press and release are split to show that the press alone uses the item: its ItemDrag is
        // already gone while the pointer is still down.
        g.Host.Press(inside);
        Assert.Null(item.GetComponent<ItemDrag>());
        g.Host.Release();
    }

    public enum LetGoBy { FullScreenAd, BackKey }

    /// <summary>
    /// A null name leaves the choice of the item to ItemDragTableTests.Ready.
    /// </summary>
    public static TheoryData<string, string?, LetGoBy> LetGoCases => new()
    {
        { "MixingScene", "MilkBox", LetGoBy.FullScreenAd },
        { "MixingScene", "MilkBox", LetGoBy.BackKey },
        { "Decoration2", "Horn1", LetGoBy.BackKey },
        { "MiniGame1", null, LetGoBy.FullScreenAd },
        { "MiniGame5", null, LetGoBy.BackKey },
    };

    [Theory]
    [MemberData(nameof(LetGoCases))]
    public void An_ad_or_the_back_key_lets_go_of_a_carried_item_as_a_miss(string scene, string? name, LetGoBy by)
    {
        var (g, item, drag) = Ready(scene, name);
        using var _ = g;
        var home = item.LocalPosition;
        var ups = 0;
        drag.ActionUpEvent.Add(() => ups++);

        PickUp(g, item);
        Hover(g, XY(item.WorldPosition) + new Vector2(1f, 1f), 4);
        // No ad is shown here; the test calls EndDragInProgress directly, while the back key goes
        // through the host.
        if (by == LetGoBy.FullScreenAd) DragMechanics.EndDragInProgress(g.Engine);
        else g.Host.Back();

        Assert.False(drag.Carried);
        // One up event and a surviving ItemDrag mean the item was dropped as a miss and not used.
        Assert.Equal(1, ups);
        Assert.True(g.RunUntil(() => Vector3.Distance(item.LocalPosition, home) < 0.001f, 3), $"{item.Name} went back home");
        Assert.Same(drag, item.GetComponent<ItemDrag>());
    }

    [Fact]
    public void A_new_scene_leaves_nothing_carried_and_its_first_tap_reaches_its_buttons()
    {
        var (g, item, drag) = Ready("MixingScene", "MilkBox");
        using var _ = g;
        PickUp(g, item);
        Assert.True(drag.Carried);

        // The scene changes while the item is still carried, with no tap in between to drop it.
        g.Engine.Scenes.LoadScene("MainMenu");
        Assert.True(g.RunUntil(() => g.ActiveScene == "MainMenu", 3));
        Assert.Null(g.Engine.TakePointerFromWorld());
    }

    [Fact]
    public void The_scoop_rubs_the_cream_on_while_the_unpressed_pointer_moves_over_the_cake()
    {
        var g = DecorationRecipe.Open();
        using var _ = g;
        DecorationRecipe.PlayUntil(g, DecorationRecipe.Stage.Rub);
        g.Engine.Services.Get<TapToPlace>().On = true;
        var scoop = g.Find(Decoration.ScoopName);
        DecorationRecipe.WaitFor(g, () => DecorationRecipe.HasLiveDrag(scoop), "the scoop draggable");

        PickUp(g, scoop);
        Hover(g, new Vector2(0, -0.4f), 6);
        var step = 0;
        // The bound of 60 rounds of 10 frames turns a rub that never completes into a failed
        // assertion instead of an endless loop. The step is passed by reference so that each round
        // continues the movement of the one before.
        for (var guard = 0; guard < 60 && DecorationRecipe.HasLiveDrag(scoop); guard++)
        {
            Assert.False(g.Engine.Input.Held);
            DecorationRecipe.RubFrames(g, 10, ref step);
        }

        Assert.False(DecorationRecipe.HasLiveDrag(scoop), "the cream is complete without a press");
        DecorationRecipe.WaitShown(g, "PlateBtn");
    }

    public enum LineEnd { OnItsPartner, Elsewhere, BackKey }

    [Theory]
    [InlineData(LineEnd.OnItsPartner)]
    [InlineData(LineEnd.Elsewhere)]
    [InlineData(LineEnd.BackKey)]
    public void A_line_from_an_egg_is_started_by_a_tap_follows_the_unpressed_pointer_and_ends_at_the_next_tap(LineEnd end)
    {
        using var g = GameHost.Start("MiniGame4");
        g.Engine.Services.Get<TapToPlace>().On = true;
        g.WaitForAnalytics();
        Assert.True(g.RunUntil(() => g.Engine.Find("HintPlay") is { ActiveInHierarchy: true }, 10));
        g.TapUi("HintPlay");
        var game = g.Controller<SimilarShape>();
        // Play alone is not enough: the pick-up has to wait until lines are allowed and the first
        // egg can be drawn from.
        Assert.True(g.RunUntil(() => g.Engine.Run.Puzzles.LinesAL && SimilarShapeGuide.CanDraw(game.LeftEgg[0]), 10));
        var egg = game.LeftEgg[0];
        var partner = XY(game.RightEgg[0].WorldPosition);
        var matches = egg.GetComponent<Matches>()!;

        PickUp(g, egg);
        Assert.True(matches.Carried);
        // The back key case hovers at the same empty spot as the miss, so only the way of ending
        // differs.
        var to = end == LineEnd.OnItsPartner ? partner : new Vector2(0, -4f);
        Hover(g, to, 10);
        g.Host.Frames(3);
        Assert.Equal(to.X, egg.FindPath(Matches.PenTipName)!.WorldPosition.X, 1);
        if (end == LineEnd.BackKey) g.Host.Back();
        else g.Host.Tap(to);

        Assert.False(matches.Carried);
        // A correct match removes the Matches component from the egg; a miss or the back key
        // leaves it there. LineStart is read through the reference taken earlier, so it can be
        // checked in either case.
        Assert.Equal(end == LineEnd.OnItsPartner, egg.GetComponent<Matches>() is null);
        Assert.False(matches.LineStart);
    }
}
