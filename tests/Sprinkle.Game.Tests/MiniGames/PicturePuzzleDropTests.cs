/*
 * Puts the two floating-piece puzzles through the same drop tests, each run once per scene name.
 * PicturePuzzle.For turns the name into accessors for that scene's pieces, boxes and measured
 * distance, and its static helpers do the pressing and dragging. PieceTo aims the piece, so the
 * finger goes a unit lower, while FingerTo aims the finger itself. A slot must be looked up while
 * it is still open, so tests fetch it before the drop and judge the result by its alpha, the
 * piece's life and the last sound.
 */
using System.Numerics;
using Sprinkle.Game.MiniGames;
using Sprinkle.Game.Shell.Popups;
using Sprinkle.Game.Shell.Run;
using Sprinkle.Game.Tests.Support;
using Sprinkle.Runtime.Components;
using Sprinkle.Runtime.Core;
using static Sprinkle.Game.Tests.MiniGames.PicturePuzzle;

namespace Sprinkle.Game.Tests.MiniGames;

/// <summary>
/// The drop rule of complete-the-picture and the shape match, asked of both: the piece floats a
/// unit above the finger and goes in when the piece itself is let go near its own slot.
/// </summary>
public sealed class PicturePuzzleDropTests
{
    /// <summary>
    /// Feeds the scene names to the tests that need no further data; a name other than "MiniGame3"
    /// is resolved by For to the shape match.
    /// </summary>
    public static TheoryData<string> Scenes => new() { "MiniGame3", "MiniGame3.1" };

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Pieces_do_not_react_before_the_play_button(string scene)
    {
        var puzzle = For(scene);
        using var g = puzzle.Start();
        var piece = puzzle.Pieces(g)[0];
        var home = piece.WorldPosition;
        var slot = puzzle.SlotOf(g, piece);

        PieceTo(g, piece, Flat(slot));

        Assert.Equal(home, piece.WorldPosition);
        Assert.True(piece.IsAlive);
        Assert.True(Alpha(slot) < 1);
        // The distance is null because the piece has no drag component before play, not because
        // nothing was measured.
        Assert.Null(puzzle.Distance(piece));
        Assert.DoesNotContain("ObjectPlacingSound", g.Audio.OneShots);
    }

    // The finger stops at (5, 2), so the piece stands at (5, 3); the slot is put `slotAboveFinger`
    // above the finger. Only the piece's distance decides: a slot right by the finger is still a miss.
    [Theory]
    [InlineData("MiniGame3", 2.49f, 1.49f, true)]
    [InlineData("MiniGame3", 2.5f, 1.5f, false)]
    [InlineData("MiniGame3", -0.6f, 1.6f, false)]
    [InlineData("MiniGame3.1", 2.49f, 1.49f, true)]
    [InlineData("MiniGame3.1", 2.5f, 1.5f, false)]
    [InlineData("MiniGame3.1", -0.6f, 1.6f, false)]
    public void It_is_the_piece_a_unit_above_the_finger_that_must_come_within_1_5_of_its_slot(
        string scene, float slotAboveFinger, float pieceDistance, bool hit)
    {
        var puzzle = For(scene);
        using var g = puzzle.Start(ExactPixels);
        var piece = puzzle.Pieces(g)[0];
        var slot = puzzle.SlotOf(g, piece);
        piece.WorldPosition = new Vector3(-6, -2, 0);
        // The box is moved before its slot, since moving a parent afterwards would carry the slot
        // along. It ends about 3 units from the drop, so a hit cannot come from the box's own
        // position.
        slot.Parent!.WorldPosition = new Vector3(2.5f, 1.25f, 0);
        var finger = new Vector2(5, 2);
        // With 2.49 the slot is at y = 4.49 and the piece at y = 3 is 1.49 away, a hit; with 2.5
        // it is 1.5 away, a miss. With -0.6 the slot is at 1.4, just 0.6 from the finger but 1.6
        // from the piece, and misses.
        slot.WorldPosition = new Vector3(finger.X, finger.Y + slotAboveFinger, 0);
        PressPlay(g);
        var others = puzzle.Pieces(g).Count - 1;

        g.Host.Press(Flat(piece));
        // Size and draw order change on the press, before any movement.
        Assert.Equal(0.9f, piece.LocalScale.X);
        Assert.Equal(50, piece.GetComponent<SpriteRenderer>()!.Order);
        g.Host.DragTo(finger);
        g.Host.MoveScreen(g.Host.ToScreen(finger));
        Assert.Equal(new Vector3(5, 3, 0), piece.WorldPosition);
        Assert.Equal(pieceDistance, puzzle.Distance(piece)!.Value, 1e-4f);
        g.Host.Release();

        Assert.Equal(hit, !piece.IsAlive);
        Assert.Equal(hit, !puzzle.Pieces(g).Contains(piece));
        // A hit removes exactly one piece from the list; a miss leaves the count as it was.
        Assert.Equal(others + (hit ? 0 : 1), puzzle.Pieces(g).Count);
        Assert.Equal(hit, Alpha(slot) == 1f);
        Assert.Equal(hit ? "ObjectPlacingSound" : "ObjectReleaseSound", g.Audio.OneShots.Last());
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void A_piece_let_go_near_its_own_slot_goes_in_even_over_another_box(string scene)
    {
        var puzzle = For(scene);
        using var g = puzzle.StartAndPlay();
        var piece = puzzle.Pieces(g)[0];
        var slot = puzzle.SlotOf(g, piece);
        var other = puzzle.Boxes(g).First(b => b != slot.Parent);
        // 1.2 to the side is inside the 1.5 limit, while the other box is put 0.4 from the drop
        // point, nearer than the right slot.
        var drop = Flat(slot) + new Vector2(1.2f, 0);
        other.WorldPosition = new Vector3(drop.X + 0.4f, drop.Y, 0);
        Assert.True(BoundsOf(other).Contains(drop.X, drop.Y), "the drop point should lie over the other box");

        PieceTo(g, piece, drop);

        Assert.False(piece.IsAlive);
        Assert.Equal(1f, Alpha(slot));
        // Children that match no remaining piece are skipped, since a box may hold pictures that
        // are not slots and need not be faded.
        Assert.All(other.Children.Where(c => IsSlotOfAPiece(g, puzzle, c)), c => Assert.True(Alpha(c) < 1));
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void A_miss_springs_back_home_with_an_overshoot_and_keeps_order_50_until_it_lands(string scene)
    {
        var puzzle = For(scene);
        using var g = puzzle.StartAndPlay();
        var piece = puzzle.Pieces(g)[^1];
        var slot = puzzle.SlotOf(g, piece);
        var home = piece.LocalPosition;
        var scale = piece.LocalScale;
        var sort = piece.GetComponent<SpriteRenderer>()!.Order;
        Vector2[] spots = [new(0, 3.3f), new(-7, 3.3f), new(7, -4.2f), new(-7.5f, -4.2f), new(0, -4.5f)];
        // Picks the spot farthest from the slot, so that the drop is a miss wherever the scene has
        // put that slot.
        var away = spots.OrderByDescending(p => Vector2.Distance(p, Flat(slot))).First();

        PieceTo(g, piece, away);
        Assert.Equal("ObjectReleaseSound", g.Audio.OneShots.Last());
        var released = piece.LocalPosition;
        // A unit vector from home to the release point. The dot product below is positive on the
        // release side and negative once the piece has swung past home: 0.05 beyond gives -0.05,
        // under the -0.01 asked for.
        var towardsRelease = Vector3.Normalize(released - home);
        var past = 0f;
        // Watches the first 0.2 s frame by frame, as the overshoot would be gone if looked for
        // only at the end. The 0.1 s after the loop lets the piece settle.
        for (var t = 0f; t < 0.2f; t += g.Host.StepSeconds)
        {
            g.Host.Frame();
            past = MathF.Min(past, Vector3.Dot(piece.LocalPosition - home, towardsRelease));
            Assert.Equal(50, piece.GetComponent<SpriteRenderer>()!.Order);
        }
        g.Run(0.1f);

        Assert.True(past < -0.01f, "an elastic return overshoots its home");
        Assert.Equal(home, piece.LocalPosition);
        Assert.Equal(scale, piece.LocalScale);
        Assert.Equal(sort, piece.GetComponent<SpriteRenderer>()!.Order);
        Assert.True(Alpha(slot) < 1);
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void A_tap_on_a_piece_lying_by_its_slot_does_not_put_it_in(string scene)
    {
        var puzzle = For(scene);
        using var g = puzzle.Start();
        var piece = puzzle.Pieces(g)[0];
        var slot = puzzle.SlotOf(g, piece);
        // Half a unit below the slot is within 1.5, and raised by a unit the piece would be half a
        // unit above it, still within. Distance alone therefore cannot explain the refusal.
        piece.WorldPosition = slot.WorldPosition + new Vector3(0, -0.5f, 0);
        PressPlay(g);

        g.Host.Tap(Flat(piece));

        Assert.True(piece.IsAlive);
        Assert.True(Alpha(slot) < 1);
        Assert.Equal("ObjectReleaseSound", g.Audio.OneShots.Last());
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void While_the_rating_popup_shows_a_piece_can_be_neither_lifted_nor_carried(string scene)
    {
        var puzzle = For(scene);
        using var g = puzzle.StartAndPlay();
        var pieces = puzzle.Pieces(g);
        var held = pieces[0];
        var other = pieces[1];

        // Held when the popup opens: it stops following, and a release under the popup leaves it there.
        g.Host.Press(Flat(held));
        g.Host.DragTo(Flat(held) + new Vector2(0.5f, 0.5f), 2);
        RatingPopup.ForceShow(g.Engine);
        Assert.True(g.Engine.Run.Game.ForUI);
        // Noted after the popup opens, so it is the place where the piece was when carrying
        // stopped.
        var stopped = held.WorldPosition;
        g.Host.DragTo(Flat(held) + new Vector2(2, 1));
        Assert.Equal(stopped, held.WorldPosition);
        g.Audio.Clear();
        g.Host.Release();
        // A missed piece is home within 0.3 s of its release, so 0.4 s would show any spring back.
        g.Run(0.4f);
        Assert.Equal(stopped, held.WorldPosition);
        Assert.Empty(g.Audio.OneShots);

        // Not lifted while it shows.
        var home = other.WorldPosition;
        var sort = other.GetComponent<SpriteRenderer>()!.Order;
        g.Host.Press(Flat(other));
        g.Host.DragTo(Flat(other) + new Vector2(1, 1));
        Assert.Equal(home, other.WorldPosition);
        Assert.Equal(sort, other.GetComponent<SpriteRenderer>()!.Order);
        // The finger is lifted before the close button is tapped, so that the tap is a press of
        // its own.
        g.Host.Release();

        g.TapUi("RatingClose");
        g.Host.Frame();
        Assert.False(g.Engine.Run.Game.ForUI);
        // A normal drop afterwards proves that closing the popup gives the pieces back to the
        // finger.
        PieceTo(g, other, Flat(puzzle.SlotOf(g, other)));
        Assert.False(other.IsAlive);
    }

    private static RectF BoundsOf(GameObject box)
    {
        // Builds the smallest rectangle around the children's sprites, as a box's extent is that
        // of its parts. Each child needs a SpriteRenderer, and a box without children would make
        // Min throw.
        var rects = box.Children.Select(c => c.GetComponent<SpriteRenderer>()!.Bounds).ToList();
        var x = rects.Min(r => r.X);
        var y = rects.Min(r => r.Y);
        return new RectF(x, y, rects.Max(r => r.XMax) - x, rects.Max(r => r.YMax) - y);
    }

    /// <summary>
    /// Matches by sprite against the pieces still in play, so a slot whose piece has been placed no
    /// longer counts.
    /// </summary>
    private static bool IsSlotOfAPiece(GameHost g, PicturePuzzle puzzle, GameObject child) =>
        puzzle.Pieces(g).Any(p => PieceDrop.SameSprite(p, child));
}
