/*
 * Drags mixing ingredients with the pointer and checks where they, their draw order and the hint
 * arrow end up. MixingRecipe.PlayUntil first brings the wanted item into play, so a late row
 * replays all the steps before it. An item carries a MixingDrag while it can be used and loses it
 * once the bowl accepts it; the tests read that component's pos, scl and sort as the home to
 * return to. Butter has its own test because it jumps to its place instead of snapping.
 */
using System.Numerics;
using Sprinkle.Game.Cooking;
using Sprinkle.Game.Interaction;
using Sprinkle.Game.Shell.Run;
using Sprinkle.Runtime.Core;

namespace Sprinkle.Game.Tests.Cooking;

/// <summary>The item rules of the mixing ingredients: lift, drop, snap and put back, row by row.</summary>
public sealed class MixingDragTests
{
    private static readonly Vector2 OutsideTheBowl = new(6f, -3.5f);

    /// <summary>
    /// An arrow x of 50 puts the arrow far off-screen at the height it had while the item was
    /// lifted; eggs and butter pieces bring it back to a visible spot of their own. The last two
    /// values are for items with a drawn child: SugarBowl's child is at 51 when lifted and one
    /// above its parent at home, Blender's at 49 and one below. Null skips the check.
    /// </summary>
    [Theory]
    [InlineData("MilkBox", 50f, 1.63f, null, null)]
    [InlineData("BakingPowderPack", 50f, 1.63f, null, null)]
    [InlineData("Egg1", 3.73f, 1.48f, null, null)]
    [InlineData("Egg2", 4.23f, 1.49f, null, null)]
    [InlineData("Egg3", 3.3f, 1.49f, null, null)]
    [InlineData("SugarBowl", 50f, 1.63f, 51, 1)]
    [InlineData("PButter1", 3.8f, -0.18f, null, null)]
    [InlineData("PButter2", 4.05f, -0.63f, null, null)]
    [InlineData("PButter3", 3.33f, -0.53f, null, null)]
    [InlineData("SaltBottle", 50f, 1.63f, null, null)]
    [InlineData("VanillaBottle", 50f, 1.63f, null, null)]
    [InlineData("Blender", 50f, 1.63f, 49, -1)]
    public void Released_outside_the_bowl_an_item_is_home_at_once_pulsing_with_the_arrow_its_row_gives(
        string name, float arrowX, float arrowY, int? liftedChildOrder, int? childOffset)
    {
        using var g = MixingRecipe.Open();
        var item = MixingRecipe.PlayUntil(g, name);
        var drag = item.GetComponent<MixingDrag>()!;
        var arrow = g.Find("Arrow");
        Assert.Equal(1f, drag.scl.Z);

        g.Host.Press(MixingRecipe.At(item));
        Assert.Equal(new Vector3(-0.87f, 1.63f, 0), arrow.LocalPosition);
        Assert.Equal(DragMechanics.LiftedOrder, item.Sprite!.Order);
        if (liftedChildOrder is { } lifted) Assert.Equal(lifted, item.GetChild(0).Sprite!.Order);
        g.Host.DragTo(OutsideTheBowl);
        g.Host.Release();

        Assert.Equal(drag.pos, item.WorldPosition);
        Assert.Equal(drag.scl, item.LocalScale);
        Assert.Equal(drag.sort, item.Sprite.Order);
        if (childOffset is { } offset) Assert.Equal(drag.sort + offset, item.GetChild(0).Sprite!.Order);
        Assert.Single(item.GetComponents<ScaleEffect>());
        Assert.Same(drag, item.GetComponent<MixingDrag>());
        Assert.Equal(new Vector3(arrowX, arrowY, 0), arrow.LocalPosition);
        Assert.Equal(Color.White, arrow.Sprite!.Color);

        // A second drag proves that being put back has left the item usable.
        g.Drag(item, MixingRecipe.IntoBowl);
        Assert.Null(item.GetComponent<MixingDrag>());
    }

    [Theory]
    [InlineData("MilkBox", 1.31f, 1.46f, 5, null)]
    [InlineData("BakingPowderPack", 0.95f, 1.5f, 5, null)]
    [InlineData("Egg1", 0.95f, 1.5f, 50, null)]
    [InlineData("SugarBowl", -0.13f, 1.7f, 10, 11)]
    [InlineData("SaltBottle", -0.87f, 1.89f, 50, null)]
    [InlineData("VanillaBottle", 0.55f, 1.83f, 50, null)]
    [InlineData("Blender", -0.31f, 1.97f, 50, null)]
    public void Dropped_into_the_bowl_an_item_snaps_to_its_working_place_and_order(string name, float x, float y, int order, int? childOrder)
    {
        using var g = MixingRecipe.Open();
        var item = MixingRecipe.PlayUntil(g, name);

        g.Host.Press(MixingRecipe.At(item));
        // There is no release yet: the bowl accepts the item while the pointer is still down, and
        // the release that follows must not move it.
        g.Host.DragTo(MixingRecipe.IntoBowl);

        Assert.Equal(new Vector3(x, y, 0), item.LocalPosition);
        Assert.Equal(order, item.Sprite!.Order);
        if (childOrder is { } c) Assert.Equal(c, item.GetChild(0).Sprite!.Order);
        Assert.Null(item.GetComponent<MixingDrag>());
        g.Host.Release();
        Assert.Equal(new Vector3(x, y, 0), item.LocalPosition);
    }

    [Fact]
    public void A_butter_piece_is_not_snapped_it_jumps_from_where_it_entered_to_its_place_in_the_bowl()
    {
        using var g = MixingRecipe.Open();
        var piece = MixingRecipe.PlayUntil(g, "PButter1");
        var drag = piece.GetComponent<MixingDrag>()!;
        var entered = Vector3.Zero;
        // Records where the piece is at the move that gets it accepted, before its jump carries it
        // on.
        drag.ActionMoveEvent.Add(() => { if (drag.IsRemoved) entered = piece.WorldPosition; });
        var inside = new Vector2(0.8f, -1.2f);

        g.Host.Press(MixingRecipe.At(piece));
        // The piece is held at drag.offset from the pointer, so subtracting the offset puts the
        // piece itself on (0.8, -1.2). A single step keeps it from entering the bowl earlier on
        // the way.
        g.Host.DragTo(inside - new Vector2(drag.offset.X, drag.offset.Y), 1);
        Assert.Equal(inside.X, entered.X, 3);
        Assert.Equal(inside.Y, entered.Y, 3);
        Assert.Equal(DragMechanics.LiftedOrder, piece.Sprite!.Order);
        g.Host.Release();

        var butter1 = g.Find("Butter1");
        // The piece keeps its lifted order for the first part of the jump and takes Butter1's
        // order between 0.2 and 0.3 s after the release.
        g.Run(0.2f);
        Assert.Equal(DragMechanics.LiftedOrder, piece.Sprite.Order);
        g.Run(0.1f);
        Assert.Equal(butter1.Sprite!.Order, piece.Sprite.Order);

        Assert.True(g.RunUntil(() => g.Engine.Run.Cake.ButterCounter == 2, 1));
        Assert.True(Vector3.Distance(butter1.WorldPosition, piece.WorldPosition) < 1e-4f, "the piece lies on its place in the bowl");
        // The dragged piece ends up transparent, and Butter1, lying at the same spot, is shown in
        // its place.
        Assert.Equal(0f, piece.Sprite.Color.A);
        Assert.Equal(Color.White, butter1.Sprite.Color);
        Assert.Equal(new Vector3(4.05f, -0.63f, 0), g.Find("Arrow").LocalPosition);
        MixingRecipe.WaitReady(g, "PButter2");
        Assert.Null(g.Find("PButter3").GetComponent<MixingDrag>());
    }

    [Fact]
    public void Only_the_current_egg_can_be_moved()
    {
        using var g = MixingRecipe.Open();
        MixingRecipe.PlayUntil(g, "Egg1");
        var egg2 = g.Find("Egg2");
        var home = egg2.WorldPosition;

        g.Drag(egg2, MixingRecipe.IntoBowl);

        Assert.Equal(home, egg2.WorldPosition);
        // The counter still at 1 and the MixingDrag still on Egg1 show that the attempt did not
        // advance the recipe.
        Assert.Equal(1, g.Engine.Run.Cake.EggCounter);
        Assert.NotNull(g.Find("Egg1").GetComponent<MixingDrag>());
    }
}
