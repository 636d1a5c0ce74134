/*
 * Holds the draggable items of nine scenes to the same rules, with one table row per scene. Ready
 * brings a scene to the point where its item can be dragged and returns the host, the item and its
 * drag, and each theory then plays the pointer on them. A drag ends in one of three ways here: a
 * release away from the target, EndDragInProgress while the finger is down, or a use on entering
 * the area. The first two must leave the item at home with its ItemDrag, the last removes that
 * component.
 */
using System.Numerics;
using Sprinkle.Game.Cooking;
using Sprinkle.Game.Interaction;
using Sprinkle.Game.Tests.Cooking;
using Sprinkle.Game.Tests.Support;
using Sprinkle.Runtime.Core;

namespace Sprinkle.Game.Tests.Interaction;

/// <summary>
/// The one drag behaviour over the draggable items of every scene: a press grabs without a jump and
/// lifts the item above its neighbours, it follows the finger, a miss puts it back at its own order,
/// a cooking item is used the moment it enters its area, and a full-screen ad coming up mid-drag
/// ends the drag as a miss.
/// </summary>
public sealed class ItemDragTableTests
{
    /// <summary>Scene, item (null: the first waiting puzzle piece), a point where a drop is a miss.</summary>
    public static IEnumerable<object?[]> Items =>
    [
        ["MixingScene", "MilkBox", new Vector2(5.5f, -3.2f)],
        ["MoldFillingScene", "Bowl", new Vector2(-5.5f, 3f)],
        ["BakingScene", BakingScene.RawMold, new Vector2(6f, 3.2f)],
        ["Decoration", DecorationDrag.CakeName, new Vector2(5.5f, 3f)],
        ["Decoration2", "Horn1", new Vector2(5.5f, 3.5f)],
        ["MiniGame1", null, new Vector2(0f, 4.2f)],
        ["MiniGame3", null, new Vector2(0f, 4.2f)],
        ["MiniGame3.1", null, new Vector2(0f, 4.2f)],
        ["MiniGame5", null, new Vector2(0f, 4.2f)],
    ];

    /// <summary>
    /// Opens the scene with the helper it needs, plays up to the item's turn and waits until it can
    /// be dragged. The caller must dispose G. SquashStretchTests starts from here too, so a change
    /// affects both sets of tests.
    /// </summary>
    internal static (GameHost G, GameObject Item, ItemDrag Drag) Ready(string scene, string? name)
    {
        // The shape match fills its shelf before its hint comes.
        var g = scene switch
        {
            "MiniGame3" or "MiniGame3.1" => Sprinkle.Game.Tests.MiniGames.PicturePuzzle.For(scene).Start(),
            _ when scene.StartsWith("MiniGame") => GameHost.Start(scene),
            "Decoration2" => Decoration2Recipe.Open(),
            _ => CookingRecipe.Open(scene, 1),
        };
        // Horn1 belongs to the horn topping, so its panel is opened before the item is looked for.
        if (scene == "Decoration2") Decoration2Recipe.OpenPanel(g, Topping.Horn);
        if (scene.StartsWith("MiniGame"))
        {
            // The puzzles open with a hint, which is played away here before a piece is looked
            // for.
            g.WaitForAnalytics();
            g.TapUi("HintPlay");
            g.Host.Frame();
        }
        // The raw mold comes later in the baking scene, so the steps before it are played first.
        if (scene == "BakingScene") BakingRecipe.PlayUntil(g, BakingScene.RawMold);
        GameObject? item = null;
        // Looks again on each try, because the item may appear or become enabled late. A named
        // item needs an enabled ItemDrag; with a null name the first enabled PieceDrag is taken.
        // Either way dragging must not be blocked, or the first press would do nothing.
        var found = g.RunUntil(() =>
        {
            item = name is not null
                ? g.Engine.Find(name) is { } o && o.GetComponent<ItemDrag>() is { IsActiveAndEnabled: true } ? o : null
                : g.Engine.FindObjectsOfType<ItemDrag>().FirstOrDefault(d => d.IsActiveAndEnabled && d is Sprinkle.Game.MiniGames.PieceDrag)?.GameObject;
            return item is not null && !DragMechanics.Blocked(g.Engine);
        }, 15);
        Assert.True(found, $"no draggable item ready in {scene}");
        // Let the item finish arriving.
        g.Host.Frames(90);
        return (g, item!, item!.GetComponent<ItemDrag>()!);
    }

    private static Vector2 XY(Vector3 v) => new(v.X, v.Y);

    [Theory]
    [MemberData(nameof(Items))]
    public void Press_follow_and_a_miss_put_the_item_back_at_its_own_order(string scene, string? name, Vector2 miss)
    {
        var (g, item, drag) = Ready(scene, name);
        using var _ = g;
        var home = item.LocalPosition;
        // Slightly off the centre, so the offset is not zero and a jump to the finger would show.
        var touch = XY(item.WorldPosition) + new Vector2(0.1f, -0.1f);

        g.Host.Press(touch);
        Assert.Equal(item.WorldPosition.X - touch.X, drag.offset.X, 3);
        // Compared only with the item's own resting order, so a scene may choose how high it lifts
        // its items.
        Assert.True(item.Sprite!.Order > drag.sort, $"{item.Name} is drawn above its neighbours while held");

        g.Host.DragTo(miss, 8);
        Assert.NotNull(item.GetComponent<ItemDrag>());
        // Only x is compared, since a floating puzzle piece rises above the finger while held.
        Assert.Equal(miss.X + drag.offset.X, item.WorldPosition.X, 2);

        g.Host.Release();
        // The way home may take time, so up to 3 seconds are allowed before the place is checked.
        Assert.True(g.RunUntil(() => Vector3.Distance(item.LocalPosition, home) < 0.001f, 3), $"{item.Name} went back home");
        Assert.Equal(drag.sort, item.Sprite!.Order);
    }

    [Theory]
    [MemberData(nameof(Items))]
    public void A_full_screen_ad_ends_the_drag_as_a_miss_and_the_finger_moves_nothing_after(string scene, string? name, Vector2 miss)
    {
        var (g, item, drag) = Ready(scene, name);
        using var _ = g;
        var home = item.LocalPosition;
        var ups = 0;
        drag.ActionUpEvent.Add(() => ups++);

        g.Host.Press(XY(item.WorldPosition));
        g.Host.DragTo(miss, 6);
        // Called while the finger is still down, as when an ad comes up. It must raise the up
        // event itself, once, without waiting for the release.
        DragMechanics.EndDragInProgress(g.Engine);
        Assert.Equal(1, ups);
        // The finger moves on and lifts after the drag has ended; neither may move the item or
        // raise a second up event.
        g.Host.DragTo(miss + new Vector2(-1f, -1f), 4);
        g.Host.Release();

        Assert.Equal(1, ups);
        // The same drag component is still there, so the item was not used and can be picked up
        // again.
        Assert.Same(drag, item.GetComponent<ItemDrag>());
        Assert.True(g.RunUntil(() => Vector3.Distance(item.LocalPosition, home) < 0.001f, 3), $"{item.Name} went back home");
        Assert.Equal(drag.sort, item.Sprite!.Order);
    }

    /// <summary>Scene, item, a point inside its area.</summary>
    public static IEnumerable<object?[]> UsedOnEntering =>
    [
        ["MixingScene", "MilkBox", MixingRecipe.IntoBowl],
        ["MoldFillingScene", "Bowl", new Vector2(2.69f, 0f)],
        ["BakingScene", BakingScene.RawMold, BakingRecipe.IntoOven],
        ["Decoration", DecorationDrag.CakeName, DecorationRecipe.OnTray],
        ["Decoration2", "Horn1", Decoration2Recipe.OntoCake],
    ];

    [Theory]
    [MemberData(nameof(UsedOnEntering))]
    public void A_cooking_item_is_used_the_moment_it_enters_its_area_before_the_finger_lets_go(string scene, string name, Vector2 inside)
    {
        var (g, item, drag) = Ready(scene, name);
        using var _ = g;
        bool? usedWhileHeld = null;
        // Stays null until a move event finds the drag removed, then keeps true. It is checked
        // before Release, so true means the item was used with the finger still down; null fails
        // the check.
        drag.ActionMoveEvent.Add(() => usedWhileHeld ??= drag.IsRemoved ? true : null);

        g.Host.Press(XY(item.WorldPosition));
        g.Host.DragTo(inside, 12);
        Assert.True(usedWhileHeld, $"{item.Name} is used while the finger still holds it");
        Assert.Null(item.GetComponent<ItemDrag>());
        g.Host.Release();
    }
}
