/*
 * Drags the decoration tools with a simulated finger: the cake onto the board, the cream and plate
 * choices out of their slots, and the scoop to and fro over the cake. Tests bring the scene to a
 * stage, wait where needed until the tool has a live drag, then press, move and release through
 * the host. Rubbing progress is read from the opacity of the CakeCream layer, which rises by
 * DecorationDrag.CreamStep per counted movement. Because movements are counted on game time, the
 * number of frames and the step length matter to the expected values.
 */
using System.Numerics;
using Sprinkle.Game.Cooking;
using Sprinkle.Game.Interaction;
using Sprinkle.Game.Shell.Run;
using Sprinkle.Game.Shell.Screen;
using Sprinkle.Game.Tests.Support;
using Sprinkle.Runtime.Components;
using Sprinkle.Runtime.Core;
using static Sprinkle.Game.Tests.Cooking.DecorationRecipe;

namespace Sprinkle.Game.Tests.Cooking;

/// <summary>The decoration tools in the hand: the cake, the cream and plate items, and the scoop's rubbing.</summary>
public sealed class DecorationDragTests
{
    /// <summary>
    /// A point clear of the cake, used to show that movement alone does not make cream.
    /// </summary>
    private static readonly Vector2 Nowhere = new(6.5f, 2.5f);

    /// <summary>Along the shelf to its left end: a way that crosses neither the cake nor the board.</summary>
    private static readonly Vector2 ShelfEnd = new(-6.5f, -3.3f);

    /// <summary>
    /// Opacity doubles as the progress of the rubbing: dividing a difference by CreamStep gives the
    /// number of counted movements.
    /// </summary>
    private static float Cream(GameHost g) => g.Find("CakeCream").Sprite!.Color.A;

    /// <summary>
    /// Expects the arrow visible at x, and at most 0.2 below y because it bobs: for y = 0.69
    /// anything from 0.49 to 0.69 passes.
    /// </summary>
    private static void AssertArrowAt(GameHost g, float x, float y)
    {
        var arrow = g.Find("Arrow");
        Assert.Equal(Color.White, arrow.Sprite!.Color);
        Assert.Equal(x, arrow.LocalPosition.X, 3);
        Assert.InRange(arrow.LocalPosition.Y, y - 0.2f, y);
    }

    [Fact]
    public void The_cake_let_go_away_from_the_board_goes_home_and_used_on_entering_the_board_it_needs_no_release()
    {
        using var g = Open();
        var cake = Cake(g);
        // The cake cannot be picked up as soon as the scene opens, and a press made too early
        // would lift nothing.
        WaitFor(g, () => HasLiveDrag(cake), "the cake draggable");
        var drag = cake.GetComponent<DecorationDrag>()!;
        var home = cake.WorldPosition;

        // Grabs the cake off centre by (0.3, 0.2). With the finger at (2.5, 2.2) the cake must
        // then be at (2.2, 2.0); a cake that snapped its centre to the finger would fail.
        g.Host.Press(At(cake) + new Vector2(0.3f, 0.2f));
        Assert.Equal(DragMechanics.LiftedOrder, cake.Sprite!.Order);
        AssertArrowAt(g, -2.34f, 0.69f);
        g.Host.DragTo(new Vector2(2.5f, 2.2f));
        Assert.True(Vector3.Distance(new Vector3(2.2f, 2f, 0), cake.WorldPosition) < 1e-3f, "the cake keeps where it was touched");
        g.Host.Release();

        Assert.Equal(home, cake.WorldPosition);
        Assert.Equal(drag.sort, cake.Sprite.Order);
        AssertArrowAt(g, 4.13f, 0f);
        // A missed drop keeps the same drag component, so the cake can be tried again.
        Assert.Same(drag, cake.GetComponent<DecorationDrag>());

        g.Host.Press(At(cake));
        // The finger is still down when the components are checked, which proves that entering the
        // board is enough to use the cake.
        g.Host.DragTo(new Vector2(0.1f, -1f), 12);
        Assert.Null(cake.GetComponent<DecorationDrag>());
        Assert.Null(cake.GetComponent<BoxCollider2D>());
        Assert.Equal(0f, g.Find("Arrow").Sprite!.Color.A);
        // Moving on and letting go after the drop must not disturb the cake, whose tray picture
        // still has to appear.
        g.Host.DragTo(new Vector2(5f, -1f), 4);
        g.Host.Release();
        Assert.True(g.RunUntil(() => g.Controller<Decoration>().TrayCake.Sprite!.Color.A == 1f, 1));
    }

    [Theory]
    [InlineData(Stage.CreamDrop, "Cream2")]
    [InlineData(Stage.PlateDrop, "Plate3")]
    public void A_choice_shows_itself_while_held_and_hides_in_its_slot_again_with_its_button_wobbling_when_let_go(Stage stage, string name)
    {
        using var g = Open();
        PlayUntil(g, stage);
        var item = g.Find(name);
        var button = item.Parent!;
        var drag = item.GetComponent<DecorationDrag>()!;
        var home = item.LocalPosition;
        // Invisible at rest, since the button that is its parent stands for it in the slot.
        Assert.Equal(0f, item.Sprite!.Color.A);
        Assert.NotNull(button.GetComponent<ButtonEffect>());

        g.Host.Press(At(item));
        Assert.Equal(1f, item.Sprite.Color.A);
        Assert.Equal(DragMechanics.LiftedOrder, item.Sprite.Order);
        Assert.Null(button.GetComponent<ButtonEffect>());
        // Taking the wobble away must also straighten the button, or it would stay tilted at
        // whatever angle it had reached.
        Assert.Equal(0f, button.LocalRotation);
        AssertArrowAt(g, -0.13f, 1.17f);
        g.Host.DragTo(ShelfEnd);
        Assert.Equal(0f, button.LocalRotation);
        g.Host.Release();

        Assert.Equal(0f, item.Sprite.Color.A);
        Assert.Equal(home, item.LocalPosition);
        Assert.Equal(drag.sort, item.Sprite.Order);
        // Exactly one, so repeated attempts do not pile up wobbles on the button.
        Assert.Single(button.GetComponents<ButtonEffect>());
        // The arrow is hidden by moving it far to the left, not by fading it out.
        Assert.Equal(-50f, g.Find("Arrow").LocalPosition.X);
        // Gives the restored wobble time to turn the button away from zero, proving that it runs
        // and is not merely attached.
        g.Run(0.2f);
        Assert.NotEqual(0f, button.LocalRotation);
        Assert.Same(drag, item.GetComponent<DecorationDrag>());
    }

    [Fact]
    public void A_scoop_held_still_over_the_cake_adds_no_cream_and_a_moving_one_adds_a_step_every_second_frame()
    {
        using var g = Open();
        PlayUntil(g, Stage.Rub);
        HoldScoopOverCake(g);
        // Handed to RubFrames by reference, so a later call carries on the stroke from where the
        // earlier one stopped.
        var step = 0;
        RubFrames(g, 4, ref step);
        var still = Cream(g);

        // The scoop stays pressed over the cake for 60 frames; time spent there must add nothing
        // without movement.
        g.Host.Frames(60);
        Assert.Equal(still, Cream(g));

        RubFrames(g, 40, ref step);
        // Forty moving frames count as twenty steps, one for every second frame.
        Assert.Equal(still + 20 * DecorationDrag.CreamStep, Cream(g), 4);
        g.Host.Frames(30);
        Assert.Equal(still + 20 * DecorationDrag.CreamStep, Cream(g), 4);
    }

    /// <summary>
    /// Opacity is full after 201 steps, but completion is noticed on the next counted movement,
    /// hence 202.
    /// </summary>
    [Fact]
    public void The_cream_is_complete_on_the_first_counted_movement_after_it_is_opaque_the_202nd_from_nothing()
    {
        using var g = Open();
        PlayUntil(g, Stage.Rub);
        var scoop = g.Find(Decoration.ScoopName);
        var d = g.Controller<Decoration>();
        Assert.Equal(0f, Cream(g));

        g.Host.Press(At(scoop));
        var steps = 0;
        var counted = 0;
        var last = Cream(g);
        // The bound only stops a rubbing that never completes: 202 movements at one per two frames
        // take about 404 frames.
        for (var frame = 0; frame < 1000 && HasLiveDrag(scoop); frame++)
        {
            RubFrames(g, 1, ref steps);
            // A counted movement shows as a rise in opacity. The last one may end the drag without
            // raising it, so the vanished drag is counted as well.
            if (Cream(g) > last) counted++;
            else if (!HasLiveDrag(scoop)) counted++;
            else Assert.False(counted == 201 && Cream(g) < 1f, "201 steps make the cream opaque");
            last = Cream(g);
        }

        Assert.Equal(202, counted);
        Assert.InRange(Cream(g), 1f, 1.01f);
        Assert.Equal(0f, scoop.Sprite!.Color.A);
        Assert.Equal(0f, g.Find("ArrowCream").Sprite!.Color.A);
        Assert.Null(scoop.GetComponent<BoxCollider2D>());
        Assert.True(d.PlateBtn.ActiveSelf);
        Assert.Equal(0f, d.MainBar.Sprite!.Color.A);
        // Releasing after completion must not run the usual put-back, which would make the scoop
        // visible again.
        g.Host.Release();
        Assert.Equal(0f, scoop.Sprite.Color.A);
    }

    [Theory]
    [MemberData(nameof(CookingRecipe.EveryCake), MemberType = typeof(CookingRecipe))]
    public void Rubbing_counts_over_the_cake_and_not_on_the_tray_below_it(int cake)
    {
        using var g = Open(cake);
        PlayUntil(g, Stage.Rub);
        var scoop = g.Find(Decoration.ScoopName);
        WaitFor(g, () => HasLiveDrag(scoop), "the scoop draggable");
        // 1.5 below the cake's front, still inside the canvas its pictures share.
        var onTheTray = new Vector2(0, -3.1f);
        g.Host.Press(At(scoop));
        g.Host.DragTo(onTheTray, 6);
        var before = Cream(g);

        // Swings up to 0.9 to either side and moves on each frame, so these movements would count
        // if the place did.
        for (var i = 0; i < 60; i++) g.Host.MoveScreen(g.Host.ToScreen(onTheTray + new Vector2(0.9f * MathF.Sin(i * 0.15f), 0)));
        Assert.Equal(before, Cream(g));

        g.Host.DragTo(new Vector2(0, -0.4f), 6);
        var step = 0;
        RubFrames(g, 40, ref step);
        // A lower bound, because the way from the tray up to the cake can add steps of its own;
        // the small allowance absorbs rounding.
        Assert.True(Cream(g) >= before + 20 * DecorationDrag.CreamStep - 1e-4f);
    }

    /// <summary>
    /// Below, at and above 60 frames a second. At 30 each frame can count, while at 240 only one in
    /// eight may.
    /// </summary>
    public static TheoryData<int> FrameRates => new() { 30, 60, 144, 240 };

    [Theory]
    [MemberData(nameof(FrameRates))]
    public void Rubbing_builds_the_cream_on_game_time_the_same_at_every_frame_rate(int framesPerSecond)
    {
        using var g = Open();
        PlayUntil(g, Stage.Rub);
        var scoop = HoldScoopOverCake(g);
        // Changed before the start time and opacity are read, so the measured stretch runs wholly
        // at the tested rate.
        g.Host.StepSeconds = 1f / framesPerSecond;
        var step = 0;

        // The finger moves on every frame, whatever the rate: 30 counted movements a game second.
        var start = g.Engine.Time.Time;
        var before = Cream(g);
        RubFrames(g, 2 * framesPerSecond, ref step);
        // Two seconds at 30 movements a second give 60. One either way is allowed, since the
        // stretch can begin or end between two counts.
        Assert.Equal(60, (Cream(g) - before) / DecorationDrag.CreamStep, 1.01f);

        while (HasLiveDrag(scoop) && g.Engine.Time.Time - start < 20) RubFrames(g, 1, ref step);
        Assert.False(HasLiveDrag(scoop));
        // 202 counted movements from nothing (about 6.7 s), less those made on the way over the cake.
        var seconds = (202 - before / DecorationDrag.CreamStep) / 30;
        // The tolerance is about two counting intervals, 2/30 s being 0.067 s.
        Assert.Equal(seconds, g.Engine.Time.Time - start, 0.07f);
    }

    [Fact]
    public void Rubbing_away_from_the_cake_adds_nothing_and_the_cream_made_so_far_stays_when_the_scoop_is_put_down()
    {
        using var g = Open();
        PlayUntil(g, Stage.Rub);
        var scoop = HoldScoopOverCake(g);
        var drag = scoop.GetComponent<DecorationDrag>()!;
        var step = 0;
        RubFrames(g, 40, ref step);
        var made = Cream(g);
        Assert.True(made > 0.05f);

        // Slides 0.05 further right on each move, so the finger is truly moving and only the place
        // keeps it from counting.
        for (var i = 0; i < 30; i++) g.Host.MoveScreen(g.Host.ToScreen(Nowhere + new Vector2(0.05f * i, 0)));
        Assert.Equal(made, Cream(g));
        g.Host.Release();
        Assert.Equal(made, Cream(g));
        Assert.Equal(drag.pos, scoop.LocalPosition);
        Assert.Equal(drag.sort, scoop.Sprite!.Order);
        // The pulse that was removed on lifting is back once, not stacked.
        Assert.Single(scoop.GetComponents<ScaleEffect>());

        HoldScoopOverCake(g);
        RubFrames(g, 20, ref step);
        // Twenty frames are worth ten steps; asking for more than eight leaves room for where the
        // count happens to start.
        Assert.True(Cream(g) > made + 8 * DecorationDrag.CreamStep);
    }

    [Fact]
    public void The_rubbing_arrow_moves_while_the_scoop_is_held_and_parks_off_screen_when_it_is_let_go()
    {
        using var g = Open();
        PlayUntil(g, Stage.Rub);
        var scoop = g.Find(Decoration.ScoopName);
        var arrow = g.Find("ArrowCream");
        WaitFor(g, () => HasLiveDrag(scoop), "the scoop draggable");
        Assert.Equal(-50f, arrow.LocalPosition.X);

        // The second round proves that a new press starts the motion afresh and does not resume it
        // where the release cut it off.
        for (var round = 0; round < 2; round++)
        {
            g.Host.Press(At(scoop));
            Assert.True(Vector3.Distance(DecorationDrag.RubArrowStart, arrow.LocalPosition) < 0.05f, "the motion starts over");
            // Already slightly left of the start, which shows that the motion is under way and
            // which side it takes first.
            Assert.True(arrow.LocalPosition.X < DecorationDrag.RubArrowStart.X);
            Assert.Null(scoop.GetComponent<ScaleEffect>());
            Assert.Equal(DragMechanics.LiftedOrder, scoop.Sprite!.Order);
            g.Run(1f);
            Assert.True(Vector3.Distance(DecorationDrag.RubArrowLeft, arrow.LocalPosition) < 0.05f, "first to the left");
            g.Run(1f);
            Assert.True(Vector3.Distance(DecorationDrag.RubArrowRight, arrow.LocalPosition) < 0.05f, "then to the right");
            g.Run(1f);
            Assert.True(Vector3.Distance(DecorationDrag.RubArrowLeft, arrow.LocalPosition) < 0.05f, "and to and fro");

            g.Host.Release();
            Assert.Equal(DecorationDrag.RubArrowParked, arrow.LocalPosition);
            // A motion that survived the release would have pulled the arrow from its parking
            // place within this second.
            g.Run(1f);
            Assert.Equal(DecorationDrag.RubArrowParked, arrow.LocalPosition);
        }
    }

    [Theory]
    [InlineData(Stage.Unmold, "ShapCooked")]
    [InlineData(Stage.CreamDrop, "Cream4")]
    [InlineData(Stage.Rub, "CreamScoop")]
    public void Under_an_open_popup_a_tool_is_not_lifted_and_does_not_follow_the_finger(Stage stage, string name)
    {
        using var g = Open();
        PlayUntil(g, stage);
        var item = g.Find(name);
        WaitFor(g, () => HasLiveDrag(item), $"'{name}' draggable");
        var drag = item.GetComponent<DecorationDrag>()!;
        var downs = 0;
        // Counts lifts directly, so a tool picked up and put straight back would still be noticed.
        drag.ActionDownEvent.Add(() => downs++);
        var home = item.WorldPosition;
        var order = item.Sprite!.Order;
        // Only X is compared afterwards, as the arrow's height changes by itself while it bobs.
        var arrow = g.Find("Arrow").LocalPosition;

        g.Engine.Run.Game.ForUI = true;
        g.Host.Press(At(item));
        // The path leads over the cake, where a lifted cream would drop and a lifted scoop would
        // rub.
        g.Host.DragTo(new Vector2(0, -0.4f), 20);
        g.Host.Release();

        Assert.Equal(0, downs);
        Assert.Equal(home, item.WorldPosition);
        Assert.Equal(order, item.Sprite.Order);
        Assert.Equal(arrow.X, g.Find("Arrow").LocalPosition.X);
        Assert.Equal(0f, Cream(g));
        Assert.True(drag.stop);
        Assert.Same(drag, item.GetComponent<DecorationDrag>());
    }
}
