/*
 * Plays the MiniGame4 scene, where a line drawn from an egg on one side must reach the egg with
 * the same picture on the other. Two lists, LeftEgg and RightEgg, are matched by index, and the
 * egg's Matches component draws the line and carries the pen tip. The tips' detectors record what
 * they touch in the shared Puzzles state, and a release either fixes the line and retires both
 * eggs or takes the line back. Drawing needs the play button first and stops while ForUI is set.
 * The tests follow this path from the deal to the finale, the exits and a run that plays itself.
 */
using System.Numerics;
using Sprinkle.Game.MiniGames;
using Sprinkle.Game.Monetization;
using Sprinkle.Game.Shell.Menus;
using Sprinkle.Game.Shell.Run;
using Sprinkle.Game.Shell.Startup;
using Sprinkle.Game.Tests.Support;
using Sprinkle.Runtime.Components;
using Sprinkle.Runtime.Core;

namespace Sprinkle.Game.Tests.MiniGames;

public sealed class SimilarShapeTests
{
    private static GameHost Start() => GameHost.Start("MiniGame4");

    private static SimilarShape Game(GameHost g) => g.Controller<SimilarShape>();

    /// <summary>
    /// Drops Z, because the pointer works in two dimensions.
    /// </summary>
    private static Vector2 Flat(GameObject o) => new(o.WorldPosition.X, o.WorldPosition.Y);

    private static GameObject Tip(GameObject egg) => egg.FindPath(Matches.PenTipName)!;

    /// <summary>
    /// Keeps Z, so that it can be compared exactly with the end points of a line.
    /// </summary>
    private static Vector3 Anchor(GameObject egg) => egg.FindPath(Matches.AnchorName)!.WorldPosition;

    /// <summary>
    /// Destroyed lines are filtered out, and the result is a snapshot: call it again after a
    /// release to see the new state.
    /// </summary>
    private static List<GameObject> LinesDrawn(GameHost g) => g.Find("Lines").Children.Where(l => l.IsAlive).ToList();

    /// <summary>
    /// Has to run before a test draws anything, since the egg colliders are disabled until play
    /// begins. The extra frame lets the tap take effect.
    /// </summary>
    private static void PressPlay(GameHost g)
    {
        g.TapUi("HintPlay");
        g.Host.Frame();
    }

    /// <summary>Presses the egg, carries the pen tip to a world point, rests there a few frames and lets go.</summary>
    private static void DrawTo(GameHost g, GameObject egg, Vector2 to)
    {
        g.Host.Press(Flat(egg));
        g.Host.DragTo(to);
        g.Host.MoveScreen(g.Host.ToScreen(to));
        g.Host.Frames(3);
        g.Host.Release();
    }

    /// <summary>
    /// Draws a whole line between the two eggs that share an index, hence a picture. The fromLeft
    /// flag only chooses which of them is pressed.
    /// </summary>
    private static void Join(GameHost g, int pair, bool fromLeft = true)
    {
        var game = Game(g);
        var (from, to) = fromLeft ? (game.LeftEgg[pair], game.RightEgg[pair]) : (game.RightEgg[pair], game.LeftEgg[pair]);
        DrawTo(g, from, Flat(to));
    }

    /// <summary>
    /// Enters the scene from MiniGame1 instead of starting in it, so that the test can step frame
    /// by frame and catch the moment between the deal and the hint.
    /// </summary>
    [Fact]
    public void The_scene_deals_six_pictures_onto_both_groups_and_shows_the_hint_a_frame_after_it_starts()
    {
        using var g = GameHost.Start("MiniGame1");
        g.WaitForAnalytics();
        g.Engine.Scenes.LoadScene("MiniGame4");
        g.Audio.Clear();
        // Frames are stepped until the controller exists and has dealt its numbers. The property
        // pattern also rejects null, so both waits fit in one condition, and the hint must still
        // be hidden when it ends.
        SimilarShape? game = null;
        while ((game = g.Engine.FindObjectOfType<SimilarShape>()) is not { nonRepeatableRandom.Count: > 0 }) g.Host.Frame();

        Assert.False(game.HintPopup!.ActiveSelf);
        g.Host.Frame();
        Assert.True(game.HintPopup.ActiveSelf);

        Assert.False(game.FinalPopup!.ActiveSelf);
        Assert.False(game.nextButton!.ActiveSelf);
        Assert.False(g.Engine.Run.Puzzles.LinesAL);
        Assert.Equal(BannerStatus.Hide, g.Engine.AdsRun.MobAds.Value!.statusOfBanner);
        Assert.Contains("MiniGame4StartSound", g.Audio.OneShots);
        Assert.Contains("MiniGame4_(Similar_Shape)_Start", g.Events);

        // Six different numbers are drawn from 1 to 9, so three pictures stay out of each game.
        Assert.Equal(6, game.nonRepeatableRandom.Distinct().Count());
        Assert.All(game.nonRepeatableRandom, n => Assert.InRange(n, 1, 9));
        // Index k must give the same picture on the left egg, the right egg and both pen tips. The
        // other tests rely on this when they treat equal indexes as a pair.
        for (var k = 0; k < 6; k++)
        {
            var path = SimilarShape.PicturePath(game.nonRepeatableRandom[k]);
            foreach (var egg in new[] { game.LeftEgg[k], game.RightEgg[k] })
            {
                Assert.Equal(path, egg.FindPath(Matches.PictureName)!.Sprite!.Sprite!.Path);
                Assert.Equal(path, Tip(egg).Sprite!.Sprite!.Path);
                Assert.False(egg.GetComponent<BoxCollider2D>()!.Enabled);
            }
        }
        // Each group is shuffled over its own places.
        Assert.Equal(game.LeftBoxesPosition.ToHashSet(), game.LeftEgg.Select(e => e.WorldPosition).ToHashSet());
        // Sets ignore order, so this checks that the eggs occupy exactly the group's places,
        // whichever egg stands where.
        Assert.Equal(game.RightBoxesPosition.ToHashSet(), game.RightEgg.Select(e => e.WorldPosition).ToHashSet());
        Assert.Equal([0, 1, 2, 3, 4, 5], game.LeftNonRepeatable.Order());
        Assert.Equal([0, 1, 2, 3, 4, 5], game.RightNonRepeatable.Order());
    }

    [Fact]
    public void Before_the_play_button_a_press_on_an_egg_starts_no_line()
    {
        using var g = Start();
        var game = Game(g);
        var egg = game.LeftEgg[0];
        // Remembered so that the drag below can be shown to leave the tip where it was.
        var tip = Tip(egg).WorldPosition;

        g.Host.Press(Flat(egg));
        g.Host.DragTo(Flat(game.RightEgg[0]));
        Assert.Empty(LinesDrawn(g));
        Assert.Equal(tip, Tip(egg).WorldPosition);
        g.Host.Release();
        Assert.DoesNotContain("ObjectReleaseSound", g.Audio.OneShots);

        // Cleared so that the play button's sound must be the only one recorded.
        g.Audio.Clear();
        PressPlay(g);
        Assert.Equal(["NormalBtnSound"], g.Audio.OneShots);
        Assert.True(g.Engine.Run.Puzzles.LinesAL);
        Assert.True(game.Playing);
        Assert.True(g.Engine.AdsRun.AdCountdown.Value!.timerIsRunning);
        Assert.All(game.LeftEgg.Concat(game.RightEgg), e => Assert.True(e.GetComponent<BoxCollider2D>()!.Enabled));
    }

    /// <summary>
    /// Checks the line while the finger is still down. Point 0 must equal the anchor exactly, while
    /// point 1 and the tip have passed through screen coordinates and are compared with a small
    /// tolerance.
    /// </summary>
    [Fact]
    public void A_line_starts_at_the_eggs_anchor_and_its_end_and_the_pen_tip_follow_the_finger()
    {
        using var g = Start();
        PressPlay(g);
        var game = Game(g);
        var egg = game.RightEgg[2];
        var to = new Vector2(0.5f, -1.25f);

        g.Host.Press(Flat(egg));
        g.Host.DragTo(to);

        var line = Assert.Single(LinesDrawn(g));
        var renderer = line.GetComponent<LineRenderer>()!;
        Assert.Equal(2, renderer.PositionCount);
        Assert.True(renderer.UseWorldSpace);
        Assert.Equal(0.1f, renderer.Width);
        Assert.Equal(5, renderer.Order);
        Assert.Equal(egg.GetComponent<Matches>()!.Mat, renderer.Color);
        Assert.Equal(Anchor(egg), renderer.GetPosition(0));
        Assert.Equal(to.X, renderer.GetPosition(1).X, 3);
        Assert.Equal(to.Y, renderer.GetPosition(1).Y, 3);
        Assert.Equal(to, Flat(Tip(egg)), new Vector2Comparer(1e-3f));
        Assert.True(Tip(egg).Sprite!.Order > egg.Sprite!.Order, "the carried tip is drawn above the eggs");
        g.Host.Release();
    }

    /// <summary>
    /// Covers a popup at each stage: a press under it starts nothing, a drag under it leaves the
    /// line and tip frozen, and a release under it is not acted on, so the line stays alive with
    /// LineStart still true.
    /// </summary>
    [Fact]
    public void While_a_popup_owns_the_screen_lines_neither_start_follow_nor_end()
    {
        using var g = Start();
        PressPlay(g);
        var game = Game(g);
        var egg = game.LeftEgg[1];

        g.Engine.Run.Game.ForUI = true;
        g.Host.Press(Flat(egg));
        g.Host.DragTo(new Vector2(0, 0));
        g.Host.Release();
        Assert.Empty(LinesDrawn(g));

        // The flag is lowered before a new press, which gives a line that is really under way when
        // the popup returns.
        g.Engine.Run.Game.ForUI = false;
        g.Host.Press(Flat(egg));
        g.Host.DragTo(new Vector2(0, 1));
        var line = Assert.Single(LinesDrawn(g)).GetComponent<LineRenderer>()!;
        var end = line.GetPosition(1);
        var tip = Tip(egg).WorldPosition;

        g.Engine.Run.Game.ForUI = true;
        g.Host.DragTo(new Vector2(2, -2));
        Assert.Equal(end, line.GetPosition(1));
        Assert.Equal(tip, Tip(egg).WorldPosition);
        g.Host.Release();
        g.Host.Frames(3);
        Assert.True(line.GameObject.IsAlive);
        Assert.True(egg.GetComponent<Matches>()!.LineStart);
    }

    // The popup swallowed the release; once it closes the line must not hang on to the finger.
    [Fact]
    public void A_line_whose_release_came_while_a_popup_was_up_goes_back_when_the_popup_closes()
    {
        using var g = Start();
        PressPlay(g);
        var egg = Game(g).LeftEgg[1];
        g.Host.Press(Flat(egg));
        g.Host.DragTo(new Vector2(0, 1));
        g.Engine.Run.Game.ForUI = true;
        g.Host.Release();
        // Sounds are cleared after the swallowed release, so the one expected below must come from
        // the line going back once the popup is gone.
        g.Audio.Clear();

        g.Engine.Run.Game.ForUI = false;
        // One frame after the popup closes is enough for the line to be taken back without any new
        // input.
        g.Host.Frame();

        Assert.Empty(LinesDrawn(g));
        Assert.False(egg.GetComponent<Matches>()!.LineStart);
        Assert.Equal(Matches.TipHomeAfterMiss, Tip(egg).LocalPosition);
        Assert.Equal(["ObjectReleaseSound"], g.Audio.OneShots);
    }

    /// <summary>
    /// The press falls under the popup but the drag and release come after it closed. Since no line
    /// was started, the release must not run the miss handling, which would play a sound and log
    /// the tip.
    /// </summary>
    [Fact]
    public void A_release_after_a_press_that_came_under_a_popup_ends_nothing()
    {
        using var g = Start();
        PressPlay(g);
        var egg = Game(g).RightEgg[4];
        g.Engine.Run.Game.ForUI = true;
        g.Host.Press(Flat(egg));
        g.Engine.Run.Game.ForUI = false;
        g.Audio.Clear();

        g.Host.DragTo(new Vector2(0, 0));
        g.Host.Release();

        Assert.Empty(LinesDrawn(g));
        Assert.Empty(g.Audio.OneShots);
        Assert.DoesNotContain("noep PenTip", g.Engine.Log.Lines);
        Assert.Equal(new Vector3(0, 0, 0.1f), Tip(egg).LocalPosition);
    }

    [Fact]
    public void A_release_away_from_the_partner_takes_the_line_back_and_the_egg_can_draw_again_at_once()
    {
        using var g = Start();
        PressPlay(g);
        var game = Game(g);
        var egg = game.LeftEgg[0];
        // Carrying raises the tip's drawing order, so the value at rest is kept to prove that a
        // miss restores it.
        var tipOrder = Tip(egg).Sprite!.Order;

        DrawTo(g, egg, new Vector2(0, 2));

        Assert.Empty(LinesDrawn(g));
        Assert.Equal(Matches.TipHomeAfterMiss, Tip(egg).LocalPosition);
        Assert.Equal(tipOrder, Tip(egg).Sprite!.Order);
        Assert.Equal("ObjectReleaseSound", g.Audio.OneShots.Last());
        Assert.Contains("noep PenTip", g.Engine.Log.Lines);
        var matches = egg.GetComponent<Matches>()!;
        Assert.False(matches.LineStart);
        Assert.Null(matches.startingPointPart1);

        // Pressed with no frame in between, which shows that the miss has fully reset the egg by
        // the time the release returns.
        g.Host.Press(Flat(egg));
        Assert.Single(LinesDrawn(g));
        Assert.True(matches.LineStart);
        g.Host.Release();
    }

    /// <summary>
    /// Detaching the picture and attaching it again changes its place among the egg's children. A
    /// lookup by child index would then tint or join the wrong part.
    /// </summary>
    [Fact]
    public void An_egg_s_parts_are_found_by_name_whatever_their_order()
    {
        using var g = Start();
        PressPlay(g);
        var game = Game(g);
        var (started, partner) = (game.LeftEgg[2], game.RightEgg[2]);
        foreach (var egg in new[] { started, partner })
        {
            var picture = egg.FindPath(Matches.PictureName)!;
            picture.SetParent(null, keepWorld: false);
            picture.SetParent(egg, keepWorld: false);
        }

        DrawTo(g, started, Flat(partner));

        var renderer = Assert.Single(LinesDrawn(g)).GetComponent<LineRenderer>()!;
        // Compared as sets, because which end of the fixed line is point 0 does not matter.
        Assert.Equal(new HashSet<Vector3> { Anchor(started), Anchor(partner) }, new HashSet<Vector3> { renderer.GetPosition(0), renderer.GetPosition(1) });
        Assert.All([started, partner], egg => Assert.Equal(SimilarShape.RetiredTint, egg.FindPath(Matches.PictureName)!.Sprite!.Color));
    }

    /// <summary>
    /// Runs the same join from the left and from the right. The started egg leaves the group while
    /// its partner stays in it, so the two sides are not treated alike and both directions need
    /// checking.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_line_from_either_side_is_fixed_anchor_to_anchor_and_retires_both_eggs(bool fromLeft)
    {
        using var g = Start();
        PressPlay(g);
        var game = Game(g);
        var (started, partner) = fromLeft ? (game.LeftEgg[3], game.RightEgg[3]) : (game.RightEgg[3], game.LeftEgg[3]);
        var startedAt = started.WorldPosition;
        g.Audio.Clear();

        // Let go off the partner's centre: the line still ends on its anchor.
        DrawTo(g, started, Flat(partner) + new Vector2(0.3f, -0.25f));

        var line = Assert.Single(LinesDrawn(g));
        Assert.Equal("L0", line.Name);
        var renderer = line.GetComponent<LineRenderer>()!;
        Assert.Equal(new HashSet<Vector3> { Anchor(started), Anchor(partner) }, new HashSet<Vector3> { renderer.GetPosition(0), renderer.GetPosition(1) });
        foreach (var egg in new[] { started, partner })
        {
            Assert.Equal(SimilarShape.RetiredTint, egg.Sprite!.Color);
            Assert.Equal(SimilarShape.RetiredTint, egg.FindPath(Matches.PictureName)!.Sprite!.Color);
            // Losing the Matches component is what marks an egg as used up; the press at the end
            // confirms that it adds no second line.
            Assert.Null(egg.GetComponent<Matches>());
            Assert.Equal(Matches.TipHomeAfterJoin, Tip(egg).LocalPosition);
        }
        Assert.Contains("CardCorrectMatchSound", g.Audio.OneShots);
        Assert.Null(started.Parent);
        Assert.Equal(startedAt, started.WorldPosition);
        Assert.Equal(game.MainEggBox, partner.Parent);
        // Of twelve eggs only the started one is detached, leaving 11. Each join therefore lowers
        // the count by one, not two.
        Assert.Equal(11, game.MainEggBox!.ChildCount);
        Assert.Null(g.Engine.Run.Puzzles.FinalObject);

        // A retired egg draws no more lines.
        g.Host.Press(Flat(started));
        Assert.Single(LinesDrawn(g));
        g.Host.Release();
    }

    /// <summary>
    /// Index 0 is the partner, so Skip(1) visits only wrong pictures. The record must stay empty
    /// over them, fill over the partner, and no longer lead to a join once the tip has moved on to
    /// another egg.
    /// </summary>
    [Fact]
    public void Passing_over_other_pictures_records_nothing_and_a_release_there_fails()
    {
        using var g = Start();
        PressPlay(g);
        var game = Game(g);
        var egg = game.LeftEgg[0];

        g.Host.Press(Flat(egg));
        foreach (var other in game.RightEgg.Skip(1))
        {
            g.Host.DragTo(Flat(other), 4);
            g.Host.Frames(3);
            Assert.Null(g.Engine.Run.Puzzles.FinalObject);
        }
        g.Host.DragTo(Flat(game.RightEgg[0]), 4);
        g.Host.Frames(3);
        // Both detectors of the pair report; either one may be the last.
        Assert.Equal(new HashSet<GameObject?> { Tip(egg), Tip(game.RightEgg[0]) }, new HashSet<GameObject?> { g.Engine.Run.Puzzles.FinalObject, g.Engine.Run.Puzzles.FinalObjectSecond });

        // Leaves the partner before letting go, so a contact made earlier in the drag must not
        // count.
        g.Host.DragTo(Flat(game.RightEgg[5]), 4);
        g.Host.Frames(3);
        g.Host.Release();

        Assert.Empty(LinesDrawn(g));
        // The component is still there, so the egg was not retired and can try again.
        Assert.NotNull(egg.GetComponent<Matches>());
    }

    /// <summary>
    /// Writes a matching pair into the shared state by hand and then destroys one of its tips. The
    /// references are still set at release time, so the code has to test whether the object lives
    /// and not only whether the field is filled.
    /// </summary>
    [Fact]
    public void A_recorded_pen_tip_that_no_longer_exists_counts_as_none()
    {
        using var g = Start();
        PressPlay(g);
        var game = Game(g);
        var egg = game.LeftEgg[2];
        var gone = game.RightEgg[2];
        g.Host.Press(Flat(egg));
        // Dragged to open space, so that a join could come only from the record set by hand.
        g.Host.DragTo(new Vector2(0, 3));
        g.Engine.Run.Puzzles.FinalObject = Tip(gone);
        g.Engine.Run.Puzzles.FinalObjectSecond = Tip(egg);

        g.Engine.Destroy(Tip(gone));
        g.Host.Frame();
        g.Host.Release();

        Assert.Empty(LinesDrawn(g));
        Assert.NotNull(egg.GetComponent<Matches>());
        Assert.NotNull(gone.GetComponent<Matches>());
        // All twelve eggs remain in the group, which shows that no join took place.
        Assert.Equal(12, game.MainEggBox!.ChildCount);
    }

    [Fact]
    public void Six_pairs_and_only_six_end_the_game_and_the_finale_follows_a_second_later()
    {
        using var g = Start();
        g.WaitForAnalytics();
        PressPlay(g);
        var game = Game(g);
        var vibrations = g.Device.VibrationCount;

        // Even pairs are drawn from the left and odd ones from the right, so the count of joins is
        // shown not to depend on the side.
        for (var k = 0; k < 5; k++) Join(g, k, fromLeft: k % 2 == 0);
        // Two seconds is longer than the finale delay, so five pairs are shown not to end the
        // game. The group then holds 12 - 5 = 7 eggs.
        g.Run(2);
        Assert.Equal(7, game.MainEggBox!.ChildCount);
        Assert.True(game.Playing);
        Assert.False(game.FinalPopup!.ActiveSelf);
        Assert.Equal(BannerStatus.Hide, g.Engine.AdsRun.MobAds.Value!.statusOfBanner);
        Assert.DoesNotContain("MiniGame4EndSound", g.Audio.OneShots);

        Join(g, 5);
        // The sixth join ends play and shows the banner at once; only the popup and its effects
        // wait.
        Assert.Equal(6, game.MainEggBox.ChildCount);
        Assert.False(game.Playing);
        Assert.Equal(BannerStatus.Show, g.Engine.AdsRun.MobAds.Value!.statusOfBanner);
        Assert.Contains("MiniGame4EndSound", g.Audio.OneShots);
        Assert.Equal(6, LinesDrawn(g).Count);
        Assert.All(LinesDrawn(g), l => Assert.Equal("L0", l.Name));

        // Brackets the one-second delay: no popup after 0.9 s, popup up after 1.05 s.
        g.Run(0.9f);
        Assert.False(game.FinalPopup.ActiveSelf);
        Assert.DoesNotContain("MiniGame4_(Similar_Shape)_Complete", g.Events);
        g.Run(0.15f);
        Assert.True(game.FinalPopup.ActiveSelf);
        Assert.False(game.nextButton!.ActiveSelf);
        Assert.Contains(g.Audio.Events, e => e is { Source: "effect1", Clip: "FinalTaskSound" });
        Assert.Contains(g.Audio.Events, e => e is { Source: "effect2", Clip: "FinalClappingSound" });
        Assert.Equal(1, g.Find("FinalParticles").GetComponent<ParticleEmitter>()!.PlayCount);
        Assert.Equal(vibrations + 1, g.Device.VibrationCount);

        // Leaves time for a repeated completion event, which Single would catch.
        g.Run(2);
        Assert.Single(g.Events, e => e == "MiniGame4_(Similar_Shape)_Complete");
    }

    /// <summary>
    /// Each row names a button, its analytics event and the scene it leads to. The popup is reached
    /// by real play, all six pairs and then 1.2 s, which is past the finale delay.
    /// </summary>
    [Theory]
    [InlineData("FinalHome", "Home_Button_8", "MainMenu")]
    [InlineData("FinalReplay", "Replay_Button_8", "MiniGame4")]
    [InlineData("FinalNext", "Next_Button_8", "Decoration")]
    public void The_final_popup_buttons_leave_through_the_loading_screen(string button, string eventName, string target)
    {
        using var g = Start();
        g.WaitForAnalytics();
        PressPlay(g);
        for (var k = 0; k < 6; k++) Join(g, k);
        g.Run(1.2f);
        g.Audio.Clear();

        g.TapUi(button);
        g.Host.Frame();

        Assert.Equal("buttonClick", g.Audio.OneShots.First());
        Assert.Equal(eventName, g.Events.Last());
        Assert.Equal("LoadingScene", g.ActiveScene);
        Assert.Equal(target, g.Engine.Run.Loading.SceneName);
        Assert.Equal("MiniGame4", g.Engine.Run.Loading.PreviousScene);
    }

    /// <summary>
    /// Checks the starting layout and the parts each egg needs for drawing: its Matches component,
    /// and a pen tip with a trigger collider and a collision detector.
    /// </summary>
    [Fact]
    public void Twelve_eggs_in_view_apart_from_each_other_and_clear_of_the_top_bar()
    {
        using var g = Start();
        var game = Game(g);

        Assert.Equal(12, game.MainEggBox!.ChildCount);
        Assert.Equal(game.LeftEgg.Concat(game.RightEgg).ToHashSet(), game.MainEggBox.Children.ToHashSet());
        Assert.NotNull(g.Engine.Find("Lines"));
        foreach (var egg in game.MainEggBox.Children)
        {
            Assert.NotNull(egg.GetComponent<Matches>());
            Assert.True(Tip(egg).GetComponent<BoxCollider2D>()!.IsTrigger);
            Assert.NotNull(Tip(egg).GetComponent<CardsCollision>());
            // At rest the tip lies below its egg; it rises above the eggs only while it is
            // carried.
            Assert.True(Tip(egg).Sprite!.Order < egg.Sprite!.Order, "a press on the egg must reach the egg, not its pen tip");
        }
        MiniGameLayoutTests.AssertInViewAndClearOfTheTopBar(g, game.MainEggBox.Children.Select(e => e.Sprite!.Bounds).ToList());
    }

    /// <summary>
    /// Lets the autoplay option play the whole scene. It must miss at least once, seen in the
    /// release sound and the log, then join six pairs and move on.
    /// </summary>
    [Theory]
    [InlineData(1234)]
    [InlineData(99)]
    public void The_player_fails_a_line_then_joins_every_pair_and_goes_next(int seed)
    {
        using var g = GameHost.Start("MiniGame4", o => o with { Autoplay = true }, seed: seed);
        var game = g.Controller<SimilarShape>();

        // Steps at most 90 simulated seconds. If the player gets stuck, the loop still ends and
        // the check of the next scene fails.
        for (var t = 0f; t < 90 && g.ActiveScene != "LoadingScene"; t += g.Host.StepSeconds) g.Engine.Step(g.Host.StepSeconds);

        Assert.Equal("Decoration", g.Engine.Run.Loading.SceneName);
        Assert.True(g.Audio.OneShots.Count(c => c == "ObjectReleaseSound") >= 1);
        Assert.Equal(6, g.Audio.OneShots.Count(c => c == "CardCorrectMatchSound"));
        Assert.Contains(g.Engine.Log.Lines, l => l.StartsWith("noep", StringComparison.Ordinal));
        Assert.Equal(6, game.MainEggBox!.ChildCount);
    }

    /// <summary>
    /// Treats two points as equal when they lie within the tolerance, which absorbs the rounding of
    /// the trip through screen coordinates.
    /// </summary>
    private sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;

        /// <summary>
        /// Points that count as equal must share a hash code, and nearby points would hash
        /// differently, so one constant serves for all.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
