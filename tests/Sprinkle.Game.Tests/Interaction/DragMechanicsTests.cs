/*
 * Presses, drags and releases the mixing scene's milk box and checks its place, scale, draw order,
 * components and events after each step. Tests that play the scene start with MilkReady and
 * dispose the GameHost it returns. Setting ForUI on the run's Game plays the part of an open
 * popup, and it can change in the middle of a drag. Two components tell the box's state: a missing
 * MixingDrag means it was used, and a ScaleEffect means it is pulsing while it waits.
 */
using System.Numerics;
using Sprinkle.Game.Cooking;
using Sprinkle.Game.Interaction;
using Sprinkle.Game.Shell.Run;
using Sprinkle.Game.Tests.Cooking;
using Sprinkle.Game.Tests.Support;
using Sprinkle.Runtime.Components;
using Sprinkle.Runtime.Core;

namespace Sprinkle.Game.Tests.Interaction;

/// <summary>The shared drag mechanics, played on the mixing scene's milk box with the pointer.</summary>
public sealed class DragMechanicsTests
{
    /// <summary>
    /// Beyond the bowl's right edge (x 1.57) and below its bottom edge (y -2.03), so an item
    /// brought here is a miss.
    /// </summary>
    private static readonly Vector2 OutsideTheBowl = new(6f, -3.5f);

    private sealed class Notifications
    {
        public int Downs, Moves, Ups;

        /// <summary>
        /// Counting starts at construction, so a test creates this before its first press or the
        /// down event is lost.
        /// </summary>
        public Notifications(MixingDrag drag)
        {
            drag.ActionDownEvent.Add(() => Downs++);
            drag.ActionMoveEvent.Add(() => Moves++);
            drag.ActionUpEvent.Add(() => Ups++);
        }
    }

    /// <summary>
    /// The caller disposes G. Drag is fetched while the box still waits: once the box is used,
    /// GetComponent returns null, but this reference can still be asked for IsRemoved.
    /// </summary>
    private static (GameHost G, GameObject Milk, MixingDrag Drag) MilkReady()
    {
        var g = MixingRecipe.Open();
        var milk = MixingRecipe.WaitReady(g, "MilkBox");
        return (g, milk, milk.GetComponent<MixingDrag>()!);
    }

    private static Vector2 XY(Vector3 v) => new(v.X, v.Y);

    [Fact]
    public void A_grabbed_item_keeps_the_point_where_it_was_touched_and_follows_at_depth_zero()
    {
        var (g, milk, drag) = MilkReady();
        using var _ = g;
        // Moved off depth zero first, so that the last check shows the drag itself brings the
        // depth to 0.
        milk.WorldPosition = milk.WorldPosition with { Z = 2.5f };
        var start = milk.WorldPosition;
        // Touched 0.4 right of and 0.7 below the centre, so the offset must be (-0.4, 0.7). With a
        // touch on the centre, a jump to the finger would go unseen.
        var touch = new Vector2(start.X + 0.4f, start.Y - 0.7f);

        g.Host.Press(touch);
        Assert.Equal(start.X - touch.X, drag.offset.X, 3);
        Assert.Equal(start.Y - touch.Y, drag.offset.Y, 3);
        Assert.Equal(start.X, milk.WorldPosition.X, 3);

        g.Host.DragTo(touch + new Vector2(0.9f, 1.2f), 6);
        Assert.Equal(start.X + 0.9f, milk.WorldPosition.X, 3);
        Assert.Equal(start.Y + 1.2f, milk.WorldPosition.Y, 3);
        Assert.Equal(0f, milk.WorldPosition.Z);
    }

    [Fact]
    public void A_press_under_a_popup_closed_while_the_finger_is_held_puts_back_with_one_pulse_only()
    {
        var (g, milk, _) = MilkReady();
        using var __ = g;
        var scl = milk.GetComponent<MixingDrag>()!.scl;

        // The press comes while the popup is open, so it does not lift the box and the pulse keeps
        // running. The popup then closes under the held finger, and the release must not add a
        // second pulse to the first.
        g.Engine.Run.Game.ForUI = true;
        g.Host.Press(XY(milk.WorldPosition));
        g.Engine.Run.Game.ForUI = false;
        g.Host.DragTo(OutsideTheBowl, 4);
        g.Host.Release();
        g.Run(2);

        Assert.Single(milk.GetComponents<ScaleEffect>());
        // One pulse stays between the resting scale and 0.05 above it, here 0.9 to 0.95, with
        // 0.001 of slack.
        Assert.InRange(milk.LocalScale.X, scl.X - 1e-3f, scl.X + 0.05f + 1e-3f);
    }

    [Fact]
    public void Under_an_open_popup_a_press_neither_lifts_nor_moves_the_arrow_nor_notifies_and_drags_leave_the_item()
    {
        var (g, milk, drag) = MilkReady();
        using var _ = g;
        var heard = new Notifications(drag);
        var arrow = g.Find("Arrow");
        // Place and colour are kept together, so one comparison later shows that the arrow neither
        // moved nor appeared.
        var arrowBefore = (arrow.LocalPosition, arrow.Sprite!.Color);
        var home = milk.WorldPosition;

        g.Engine.Run.Game.ForUI = true;
        g.Host.Press(XY(home));
        // The drag goes into the bowl, where the box would be used if the popup did not block it.
        g.Host.DragTo(MixingRecipe.IntoBowl);

        Assert.Equal(home, milk.WorldPosition);
        Assert.Equal(drag.sort, milk.Sprite!.Order);
        Assert.NotNull(milk.GetComponent<ScaleEffect>());
        Assert.Same(drag, milk.GetComponent<MixingDrag>());
        Assert.Equal(arrowBefore, (arrow.LocalPosition, arrow.Sprite.Color));
        Assert.Null(arrow.GetComponent<DownArrowEffect>());
        g.Host.Release();
        Assert.Equal((0, 0, 0), (heard.Downs, heard.Moves, heard.Ups));

        // The same drag with the popup closed uses the box, which shows that only the flag held it
        // back.
        g.Engine.Run.Game.ForUI = false;
        g.Drag(milk, MixingRecipe.IntoBowl);
        Assert.Null(milk.GetComponent<MixingDrag>());
    }

    [Fact]
    public void When_a_popup_opens_while_an_item_is_held_it_stops_following_and_the_release_leaves_it_there()
    {
        var (g, milk, drag) = MilkReady();
        using var _ = g;
        var heard = new Notifications(drag);
        g.Host.Press(XY(milk.WorldPosition));
        // At x 5 the box is well right of the bowl, so it is still held, not used, when the popup
        // opens.
        g.Host.DragTo(new Vector2(5f, 1f), 4);
        var held = milk.WorldPosition;

        g.Engine.Run.Game.ForUI = true;
        g.Host.DragTo(new Vector2(6f, -2f), 4);
        Assert.Equal(held, milk.WorldPosition);
        // The release is blocked as well: the box is not put back, keeps its lifted draw order,
        // gets no new pulse and raises no up event.
        g.Host.Release();

        Assert.Equal(held, milk.WorldPosition);
        Assert.Equal(DragMechanics.LiftedOrder, milk.Sprite!.Order);
        Assert.Null(milk.GetComponent<ScaleEffect>());
        Assert.Equal(0, heard.Ups);
    }

    [Fact]
    public void Pressing_a_pulsing_item_stops_the_pulse_restores_its_scale_and_lifts_it_under_the_arrow()
    {
        var (g, milk, drag) = MilkReady();
        using var _ = g;
        // Gives the pulse time to grow the box visibly; otherwise the check that the press
        // restores its scale would prove nothing.
        g.Run(0.3f);
        Assert.True(milk.LocalScale.X > drag.scl.X + 0.01f, "the item pulses while it waits");
        Assert.Equal(new Vector3(0.9f, 0.9f, 1f), drag.scl);

        g.Host.Press(XY(milk.WorldPosition));
        Assert.Equal(drag.scl, milk.LocalScale);
        Assert.Null(milk.GetComponent<ScaleEffect>());
        // The tween has to go along with the component, or it would go on scaling the box in the
        // hand.
        Assert.Empty(g.Engine.Tweens.TweensOf(milk));
        Assert.Equal(DragMechanics.LiftedOrder, milk.Sprite!.Order);
        var arrow = g.Find("Arrow");
        // This point lies inside BowlArea, so the arrow shows where to take the box.
        Assert.Equal(new Vector3(-0.87f, 1.63f, 0), arrow.LocalPosition);
        Assert.Equal(Color.White, arrow.Sprite!.Color);

        // A slow drag of 60 steps leaves time for a leftover pulse to show in the scale.
        g.Host.DragTo(XY(milk.WorldPosition) + new Vector2(0.3f, 0.3f), 60);
        Assert.Equal(drag.scl, milk.LocalScale);
    }

    /// <summary>
    /// The area runs from -3.25 to 1.57 in x and from -2.03 to 2.48 in y, compared strictly: x 1.57
    /// is out and 1.5699 is in. The other coordinate is 0, far from its edges, so each row tests
    /// one edge.
    /// </summary>
    [Theory]
    [InlineData(1.57f, 0f, false)]
    [InlineData(1.5699f, 0f, true)]
    [InlineData(-3.25f, 0f, false)]
    [InlineData(-3.2499f, 0f, true)]
    [InlineData(0f, 2.48f, false)]
    [InlineData(0f, 2.4799f, true)]
    [InlineData(0f, -2.03f, false)]
    [InlineData(0f, -2.0299f, true)]
    public void The_bowl_area_leaves_out_its_own_edges(float x, float y, bool inside) =>
        Assert.Equal(inside, MixingDrag.BowlArea.Contains(new Vector3(x, y, 0)));

    // Each path reaches the last point from outside the bowl, crossing the edge under test last.
    [Theory]
    [InlineData("right", 1.58f, 0.5f, false)]
    [InlineData("right", 1.56f, 0.5f, true)]
    [InlineData("top", -0.8f, 2.49f, false)]
    [InlineData("top", -0.8f, 2.47f, true)]
    [InlineData("bottom", -0.8f, -2.04f, false)]
    [InlineData("bottom", -0.8f, -2.02f, true)]
    [InlineData("left", -3.26f, 0.5f, false)]
    [InlineData("left", -3.24f, 0.5f, true)]
    public void The_milk_box_is_used_the_moment_it_crosses_into_the_bowl_and_not_on_its_edge(string side, float x, float y, bool used)
    {
        var (g, milk, drag) = MilkReady();
        using var _ = g;
        var start = XY(milk.WorldPosition);
        // The detours keep the box outside until its last leg. For "left" it rises to y 2.7, above
        // the top edge at 2.48, crosses to x -3.4, past the left edge at -3.25, comes down to y
        // and only then moves right to x.
        Vector2[] path = side switch
        {
            "right" => [new(x, y)],
            "top" => [new(start.X, 2.7f), new(x, 2.7f), new(x, y)],
            "bottom" => [new(start.X, -2.2f), new(x, -2.2f), new(x, y)],
            _ => [new(start.X, 2.7f), new(-3.4f, 2.7f), new(-3.4f, y), new(x, y)],
        };
        g.Host.Press(start);
        var offset = new Vector2(drag.offset.X, drag.offset.Y);
        // The path is meant for the box, which stands at finger plus offset, so the offset is
        // taken off to get the finger's point.
        foreach (var p in path) g.Host.DragTo(p - offset, 10);

        Assert.Equal(used, milk.GetComponent<MixingDrag>() is null);
        // A used box jumps to its fixed place over the bowl, while an unused one stays where the
        // finger brought it.
        if (used) Assert.Equal(new Vector3(1.31f, 1.46f, 0), milk.LocalPosition);
        else Assert.Equal(x, milk.WorldPosition.X, 3);
    }

    [Fact]
    public void Entering_the_bowl_uses_the_item_at_once_and_the_later_release_changes_nothing()
    {
        var (g, milk, drag) = MilkReady();
        using var _ = g;
        var heard = new Notifications(drag);
        var lastMoveAfterUse = false;
        // Overwritten on each move, so it ends with the state at the last one. It is true only if
        // a move was still raised after the box had been marked as removed.
        drag.ActionMoveEvent.Add(() => lastMoveAfterUse = drag.IsRemoved);
        Assert.NotNull(milk.GetComponent<SolidBoxCollider>());

        g.Host.Press(XY(milk.WorldPosition));
        g.Host.DragTo(MixingRecipe.IntoBowl);

        Assert.Null(milk.GetComponent<MixingDrag>());
        Assert.Null(milk.GetComponent<SolidBoxCollider>());
        Assert.NotNull(milk.GetComponent<BoxCollider2D>());
        Assert.True(lastMoveAfterUse, "the frame that used the item still raised its move notification");
        Assert.Equal(0f, g.Find("Arrow").Sprite!.Color.A);
        Assert.Equal(new Vector3(1.31f, 1.46f, 0), milk.LocalPosition);
        Assert.Equal(5, milk.Sprite!.Order);

        // Counted after the use, so the later comparison shows that moving the finger on raises no
        // further moves.
        var moves = heard.Moves;
        g.Host.DragTo(OutsideTheBowl, 5);
        g.Host.Release();
        Assert.Equal(new Vector3(1.31f, 1.46f, 0), milk.LocalPosition);
        Assert.Equal(5, milk.Sprite.Order);
        Assert.Null(milk.GetComponent<ScaleEffect>());
        // The down event came once and the up event not at all, because the use had already ended
        // the drag.
        Assert.Equal((1, moves, 0), (heard.Downs, heard.Moves, heard.Ups));

        // The pour runs on without the finger: the box tilts to 80 degrees and its first child
        // emits particles.
        g.Run(0.6f);
        Assert.Equal(80f, milk.LocalRotation, 2);
        Assert.True(milk.GetChild(0).GetComponent<ParticleEmitter>()!.IsEmitting);
    }
}
