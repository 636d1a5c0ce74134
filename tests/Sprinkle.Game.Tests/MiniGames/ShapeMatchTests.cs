/*
 * Plays the MiniGame3.1 scene in a test host, from the filling of the shelf to the exit through
 * the loading screen. Tests that drag pictures begin with StartAndPlay; the others look at the
 * deal and the layout straight after a start. Results are read from the ShapeMatch controller, the
 * scene objects, the recorded sounds, the analytics events and the shared run state, where ForUI
 * tells whether a popup owns the screen. Timing is checked by stepping frames or running a set
 * number of seconds, so the order of steps inside a test matters.
 */
using System.Numerics;
using Sprinkle.Game.MiniGames;
using Sprinkle.Game.Monetization;
using Sprinkle.Game.Shell.Menus;
using Sprinkle.Game.Shell.Popups;
using Sprinkle.Game.Shell.Run;
using Sprinkle.Game.Shell.Startup;
using Sprinkle.Game.Tests.Support;
using Sprinkle.Runtime.Components;
using Sprinkle.Runtime.Core;
using static Sprinkle.Game.Tests.MiniGames.PicturePuzzle;

namespace Sprinkle.Game.Tests.MiniGames;

public sealed class ShapeMatchTests
{
    private static ShapeMatch Game(GameHost g) => g.Controller<ShapeMatch>();

    /// <summary>
    /// Gives the game time at which the start event was logged, the zero point for the shelf
    /// timings. Single throws when the event is absent or logged twice, so a caller also proves
    /// that the scene reported its start once.
    /// </summary>
    private static double StartTime(GameHost g) =>
        ((Sprinkle.Services.Analytics.LocalAnalyticsService)g.Engine.Run.Services.Analytics!).Events
        .Single(e => e.Name == "MiniGame3.1_(Match_Shape)_Start").GameTime;

    [Fact]
    public void The_shelf_fills_with_all_nine_pictures_one_at_a_time_and_only_then_the_start_cue_and_the_hint_come()
    {
        using var g = GameHost.Start("MiniGame3.1");
        var game = Game(g);
        Assert.Equal(BannerStatus.Hide, g.Engine.AdsRun.MobAds.Value!.statusOfBanner);
        Assert.False(game.Playing);
        Assert.False(game.nextButton!.ActiveSelf);
        Assert.False(game.FinalPopup!.ActiveSelf);
        var t0 = StartTime(g);

        // Each arrival is stamped with the time of the frame in which the list grew. If two
        // pictures came in one frame they would get equal stamps, and the 0.05 spacing check would
        // fail.
        var arrivals = new List<double>();
        var hintAt = -1.0;
        // The loop ends at the hint or after 120 frames. Should the hint not come, hintAt stays at
        // -1 and the last time comparison fails instead of the test hanging.
        for (var frame = 0; frame < 120 && hintAt < 0; frame++)
        {
            var before = game.Shapes.Count;
            g.Host.Frame();
            for (var k = before; k < game.Shapes.Count; k++) arrivals.Add(g.Engine.Time.Time);
            if (game.HintPopup!.ActiveSelf) hintAt = g.Engine.Time.Time;
            if (game.Shapes.Count < 9) Assert.DoesNotContain("MiniGameShadowStartSound", g.Audio.OneShots);
            if (game.Shapes.Count < 9) Assert.False(game.HintPopup.ActiveSelf);
        }

        Assert.Equal(9, arrivals.Count);
        // The first picture comes 0.5 s after the start event and the rest at steps of 0.05 s, so
        // the ninth lands at about t0 + 0.5 + 8 × 0.05 = t0 + 0.9.
        Assert.Equal(t0 + 0.5, arrivals[0], 1e-3);
        for (var k = 1; k < 9; k++) Assert.Equal(0.05, arrivals[k] - arrivals[k - 1], 1e-3);
        var cue = Assert.Single(g.Audio.Events, e => e.Clip == "MiniGameShadowStartSound");
        Assert.True(cue.Time > arrivals[8]);
        Assert.True(hintAt > cue.Time);

        // Every picture once, in the drawn order, named along the shelf.
        Assert.Equal(Enumerable.Range(1, 9), game.nonRepeatableNumber.Order());
        // The loop index is zero-based while RowName counts from 1: index 0 must carry RowName(1).
        // The drawn number, not the index, picks the sprite, so a 7 in first position means sprite
        // Item7 there.
        for (var k = 0; k < 9; k++)
        {
            Assert.Equal(ShapeMatch.RowName(k + 1), game.Shapes[k].Name);
            Assert.Equal("Item" + game.nonRepeatableNumber[k], game.Shapes[k].GetComponent<SpriteRenderer>()!.Sprite!.Name);
            Assert.Equal(20, game.Shapes[k].GetComponent<SpriteRenderer>()!.Order);
            Assert.Equal(game.mainGrid, game.Shapes[k].Parent);
        }
    }

    /// <summary>
    /// The layout depends on which pictures are drawn and in what order, since their outlines
    /// differ in width. Several seeds check that the spacing rule holds for different deals.
    /// </summary>
    [Theory]
    [InlineData(1234)]
    [InlineData(7)]
    [InlineData(4242)]
    public void Seven_pictures_stand_spread_along_the_board_and_two_on_the_ledges_each_drawn_big_enough_to_hold(int seed)
    {
        using var g = PicturePuzzle.Shapes.Start(seed: seed);
        var game = Game(g);
        var start = g.Find("Obj0").LocalPosition.X;
        // The shelf list holds the board pictures first and the ledge pictures last. With nine
        // pictures and two ledges, indexes 0 to 6 stand on the board and 7 and 8 on the ledges.
        var board = game.Shapes.Take(ShapeMatch.ItemCount - game.Ledges.Count).ToList();
        var gaps = new List<float>();

        for (var k = 0; k < game.Shapes.Count; k++)
        {
            var picture = game.Shapes[k];
            var drawn = picture.GetComponent<SpriteRenderer>()!.Bounds;
            // Its smaller side as long as the scene asks, its outline's shape kept; held, it shrinks back towards the outline's size.
            Assert.Equal(game.PictureSide, MathF.Min(drawn.Width, drawn.Height), 1e-3f);
            Assert.Equal(picture.LocalScale.X, picture.LocalScale.Y);
            Assert.Equal(picture.GetComponent<SpriteRenderer>()!.Sprite!.Size, picture.GetComponent<BoxCollider2D>()!.Size);
            // Heights are measured from the grid's own world height, so a board picture rests at 0
            // and a ledge picture at its ledge's Y.
            var bottom = drawn.Y - game.mainGrid!.WorldPosition.Y;
            if (k < board.Count)
            {
                Assert.Equal(0f, bottom, 1e-3f);
                // A gap runs from the right edge of the previous picture to the left edge of this
                // one. Pictures of unequal width therefore still have to show equal gaps, although
                // their centres are unevenly spaced.
                if (k > 0) gaps.Add(drawn.X - board[k - 1].GetComponent<SpriteRenderer>()!.Bounds.XMax);
            }
            else
            {
                var ledge = game.Ledges[k - board.Count];
                Assert.Equal(ledge.Y, bottom, 1e-3f);
                Assert.Equal(ledge.X, drawn.CenterX, 1e-3f);
            }
        }
        // The row begins at the X of Obj0 and must end at the mirrored value, which centres it on
        // x = 0. A start of -5, for instance, requires the last right edge at 5.
        Assert.Equal(start, board[0].GetComponent<SpriteRenderer>()!.Bounds.X, 1e-3f);
        Assert.Equal(-start, board[^1].GetComponent<SpriteRenderer>()!.Bounds.XMax, 1e-3f);
        Assert.All(gaps, gap => Assert.Equal(gaps[0], gap, 1e-3f));
        Assert.True(gaps[0] > 0.3f, $"the pictures stand only {gaps[0]} apart");
    }

    /// <summary>
    /// Each seed gets its own host, which is disposed when Layout returns. The positions and
    /// numbers are copied into lists before that, because a lazy query would read the scene after
    /// its disposal.
    /// </summary>
    [Fact]
    public void Two_visits_put_the_boxes_and_the_shelf_in_different_orders_each_box_on_its_own_position()
    {
        (List<Vector3> Boxes, List<int> Shelf) Layout(int seed)
        {
            using var g = GameHost.Start("MiniGame3.1", seed: seed);
            var game = Game(g);
            // Both sides are sorted before comparing, so the check ignores which box got which
            // position but still fails if a position is used twice or left empty.
            Assert.Equal(game.BoxesPositions.Order(ByXy), game.Boxes.Select(b => b.WorldPosition).Order(ByXy));
            // The box draw runs from 0 to 8, while the shelf draw runs from 1 to 9.
            Assert.Equal(Enumerable.Range(0, 9), game.nonRepeatableNumberForBoxes.Order());
            return (game.Boxes.Select(b => b.WorldPosition).ToList(), game.nonRepeatableNumber.ToList());
        }

        var a = Layout(1);
        var b = Layout(2);
        Assert.NotEqual(a.Boxes, b.Boxes);
        Assert.NotEqual(a.Shelf, b.Shelf);
    }

    /// <summary>
    /// Orders positions by X, then by Y. Vector3 has no natural order, so sorting without a
    /// comparer would throw. Z is ignored.
    /// </summary>
    private static readonly Comparer<Vector3> ByXy = Comparer<Vector3>.Create((a, b) => a.X != b.X ? a.X.CompareTo(b.X) : a.Y.CompareTo(b.Y));

    [Fact]
    public void A_missed_picture_springs_back_to_its_own_place_on_the_shelf()
    {
        using var g = PicturePuzzle.Shapes.StartAndPlay();
        var game = Game(g);
        var picture = game.Shapes[4];
        var place = picture.LocalPosition;
        // Taken before any drag, so the second drop aims at the place next door as the deal left
        // it.
        var neighbour = game.Shapes[5].LocalPosition;

        PieceTo(g, picture, new Vector2(0, 3.4f));
        g.Run(0.3f);
        Assert.Equal(place, picture.LocalPosition);

        // Carried next to another shelf place and let go there, it still goes back to its own.
        PieceTo(g, picture, new Vector2(neighbour.X, game.mainGrid!.WorldPosition.Y + 1.2f));
        g.Run(0.3f);
        Assert.Equal(place, picture.LocalPosition);
        Assert.Equal(9, game.Shapes.Count);
    }

    [Fact]
    public void A_hit_hides_child_2_and_brings_the_outline_to_life_in_the_frame_the_picture_goes()
    {
        using var g = PicturePuzzle.Shapes.StartAndPlay();
        var game = Game(g);
        var picture = game.Shapes[0];
        // The slot is looked up while the picture is still alive, because the hit destroys the
        // picture.
        var slot = PicturePuzzle.Shapes.SlotOf(g, picture);
        var box = slot.Parent!;
        var cover = box.FindPath(ShapeMatch.CoverName)!;
        // Proves that the cover is visible beforehand; otherwise finding it clear after the hit
        // would show nothing.
        Assert.True(Alpha(cover) > 0);

        // The picture is let go one unit below the slot's centre, which must still count as a hit.
        // No time is run between the release and the checks, so the changes have to be immediate.
        g.Host.Press(Flat(picture));
        g.Host.DragTo(Flat(slot) - Vector2.UnitY);
        g.Host.MoveScreen(g.Host.ToScreen(Flat(slot) - Vector2.UnitY));
        g.Host.Release();

        Assert.False(picture.IsAlive);
        Assert.DoesNotContain(picture, game.Shapes);
        Assert.Equal(Color.Clear, cover.GetComponent<SpriteRenderer>()!.Color);
        Assert.Equal(Color.White, slot.GetComponent<SpriteRenderer>()!.Color);
        var animator = slot.GetComponent<Animator>()!;
        Assert.Equal(ShapeMatch.SlotClip, animator.Current!.Name);
        Assert.True(animator.IsPlaying);
        Assert.Contains(cover.Name, g.Engine.Log.Lines);
        Assert.Equal("ObjectPlacingSound", g.Audio.OneShots.Last());

        g.Run(2);
        Assert.Equal(1f, Alpha(slot));
        Assert.Equal(0f, Alpha(cover));
        Assert.Equal(8, game.Shapes.Count);
    }

    [Fact]
    public void The_finale_comes_a_second_after_the_last_picture_with_the_rating_popup_over_the_final_popup()
    {
        using var g = PicturePuzzle.Shapes.StartAndPlay();
        var game = Game(g);
        // Kept as a baseline, because the finale is checked for exactly one more vibration.
        var vibrations = g.Device.VibrationCount;

        PicturePuzzle.Shapes.PlaceAll(g);
        Assert.Empty(game.Shapes);
        Assert.False(game.Playing);
        var last = g.Audio.Events.Last(e => e.Clip == "ObjectPlacingSound");

        // The two runs bracket the one-second delay: nothing may show at 0.95 s, and both popups
        // must be up at 1.05 s.
        g.Run(0.95f);
        Assert.False(game.FinalPopup!.ActiveSelf);
        Assert.False(RatingPopup.IsShown(g.Engine));
        g.Run(0.1f);
        Assert.True(game.FinalPopup.ActiveSelf);
        Assert.True(RatingPopup.IsShown(g.Engine));
        Assert.True(g.Engine.Run.Game.ForUI);
        Assert.Equal(1f, g.Audio.Events.Single(e => e.Clip == "FinalTaskSound").Time - last.Time, 0.02f);
        Assert.Contains("MiniGameShadowEndSound", g.Audio.OneShots);
        Assert.Equal(vibrations + 1, g.Device.VibrationCount);
        Assert.Equal(BannerStatus.Hide, g.Engine.AdsRun.MobAds.Value!.statusOfBanner);
        Assert.False(game.nextButton!.ActiveSelf);

        // The final popup waits under the rating popup until a parent closes it.
        g.TapUi("FinalNext");
        g.Host.Frame();
        Assert.Equal("MiniGame3.1", g.ActiveScene);
        g.TapUi("RatingClose");
        g.Host.Frame();
        Assert.False(g.Engine.Run.Game.ForUI);
        // Waits well past the closing of the popup, so a second completion event would have time
        // to appear and break Single.
        g.Run(3);
        Assert.Single(g.Events, e => e == "MiniGame3.1_(Match_Shape)_Complete");
    }

    /// <summary>
    /// Each row pairs a button with its analytics event and the scene it must load. The rating
    /// popup has to be closed first, since a tap on the final popup does nothing while it is up.
    /// </summary>
    [Theory]
    [InlineData("FinalHome", "Home_Button_6", "MainMenu")]
    [InlineData("FinalReplay", "Replay_Button_6", "MiniGame3.1")]
    [InlineData("FinalNext", "Next_Button_6", "BakingScene")]
    public void The_final_popup_buttons_leave_through_the_loading_screen(string button, string eventName, string target)
    {
        using var g = PicturePuzzle.Shapes.StartAndPlay();
        PicturePuzzle.Shapes.PlaceAll(g);
        g.Run(1.2f);
        g.TapUi("RatingClose");
        g.Host.Frame();
        // Cleared so that the first recorded sound belongs to the button tap and not to the
        // finale.
        g.Audio.Clear();

        g.TapUi(button);
        g.Host.Frame();

        Assert.Equal("buttonClick", g.Audio.OneShots.First());
        Assert.Equal(eventName, g.Events.Last());
        Assert.Equal("LoadingScene", g.ActiveScene);
        Assert.Equal(target, g.Engine.Run.Loading.SceneName);
        Assert.Equal("MiniGame3.1", g.Engine.Run.Loading.PreviousScene);
    }
}
