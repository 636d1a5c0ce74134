/*
 * Tests the number puzzle from its hint popup through dragging sixteen numbers into boxes to the
 * finale and the way out. Most tests start the scene, call PressPlay, since the numbers get their
 * drag behaviour only then, and move pieces with DropVia or Place. Results are read from the
 * controller's lists, the sprites' colours and draw orders, the animators' clip histories and the
 * host's recorded sounds, events and log. Timing is checked by running frames by hand. The last
 * test leaves the dragging to the built-in player instead.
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

public sealed class NumberPuzzleTests
{
    private static GameHost Start(Func<GameOptions, GameOptions>? configure = null) => GameHost.Start("MiniGame5", configure);

    private static NumberPuzzle Game(GameHost g) => g.Controller<NumberPuzzle>();

    private static Vector2 Flat(GameObject o) => new(o.WorldPosition.X, o.WorldPosition.Y);

    /// <summary>
    /// Takes the first child, which holds for the boxes as the scene builds them; the game's own
    /// SlotOf goes by name.
    /// </summary>
    private static GameObject Slot(GameObject box) => box.GetChild(0);

    /// <summary>
    /// The number is read from the sprite's name, so a number sprite whose name is not a plain
    /// integer makes this throw.
    /// </summary>
    private static int NumberOf(GameObject piece) => int.Parse(piece.Sprite!.Sprite!.Name);

    /// <summary>
    /// Throws once the number has been placed, because a hit takes the piece out of Numbers.
    /// </summary>
    private static GameObject Piece(GameHost g, int n) => Game(g).Numbers.Single(p => NumberOf(p) == n);

    /// <summary>
    /// Boxes stand in number order from 1, so number 9 belongs to Boxes[8].
    /// </summary>
    private static GameObject BoxFor(GameHost g, int n) => Game(g).Boxes[n - 1];

    private static List<string> Played(GameObject o) => o.GetComponent<Animator>()!.History;

    private static void PressPlay(GameHost g)
    {
        g.TapUi("HintPlay");
        g.Host.Frame();
    }

    /// <summary>Presses the piece at its centre, drags it through the points (ending exactly on the last) and lets go.</summary>
    private static void DropVia(GameHost g, GameObject piece, params Vector2[] points)
    {
        // Pressing at the centre leaves no offset between finger and piece, so the piece's centre
        // ends on the last point.
        g.Host.Press(Flat(piece));
        foreach (var p in points)
        {
            g.Host.DragTo(p, 4);
            g.Host.MoveScreen(g.Host.ToScreen(p));
        }
        g.Host.Release();
    }

    /// <summary>
    /// Needs play to have begun and the number to be still unplaced.
    /// </summary>
    private static void Place(GameHost g, int n) => DropVia(g, Piece(g, n), Flat(BoxFor(g, n)));

    [Fact]
    public void The_scene_starts_with_the_hint_over_still_numbers_dealt_once_each()
    {
        using var g = Start();
        g.WaitForAnalytics();
        var game = Game(g);

        Assert.True(game.HintPopup!.ActiveSelf);
        Assert.False(game.FinalPopup!.ActiveSelf);
        Assert.False(game.nextButton!.ActiveSelf);
        Assert.False(game.Playing);
        Assert.Equal(BannerStatus.Show, g.Engine.AdsRun.MobAds.Value!.statusOfBanner);
        Assert.Contains("MiniGame5StartSound", g.Audio.OneShots);
        Assert.Contains("MiniGame5_(NumberPuzzle_Game)_Start", g.Events);
        // Sorting the dealt list and comparing it with 1 to 16 rules out both gaps and repeats.
        Assert.Equal(Enumerable.Range(1, 16), game.RandomNumbersForCards.Order());
        // Card j shows the j-th dealt number; its picture sits on the card's first child, not on
        // the card.
        for (var j = 0; j < 16; j++)
            Assert.Equal(NumberPuzzle.NumberPath(game.RandomNumbersForCards[j]), game.NumberCards[j].GetChild(0).Sprite!.Sprite!.Path);

        // Before play the numbers have no drag behaviour and hold still.
        var piece = Piece(g, 7);
        var home = piece.WorldPosition;
        DropVia(g, piece, Flat(BoxFor(g, 7)));
        Assert.Equal(home, piece.WorldPosition);
        Assert.True(piece.IsAlive);
        Assert.Empty(Played(piece));

        // Emptying the record first lets the exact sound list below describe the play press alone.
        g.Audio.Clear();
        PressPlay(g);
        Assert.False(game.HintPopup.ActiveSelf);
        Assert.True(game.Playing);
        Assert.True(g.Engine.AdsRun.AdCountdown.Value!.timerIsRunning);
        Assert.Equal(["NormalBtnSound"], g.Audio.OneShots);
        Assert.All(game.Numbers, n =>
        {
            Assert.NotNull(n.GetComponent<MiniGame5NumberMatchDrag>());
            Assert.Equal([NumberPuzzle.IdleClip], Played(n));
        });
    }

    [Fact]
    public void Every_visit_deals_the_numbers_one_to_sixteen_in_a_new_order()
    {
        using var g = Start();
        // ToList takes a snapshot, so the first deal stays comparable after the scene has been
        // loaded again.
        var first = Game(g).RandomNumbersForCards.ToList();

        g.Engine.Scenes.LoadScene("MiniGame5");
        g.Run(0.1f);
        // The controller is looked up afresh, since the reload starts a new visit.
        var second = Game(g).RandomNumbersForCards.ToList();

        Assert.Equal(Enumerable.Range(1, 16), first.Order());
        Assert.Equal(Enumerable.Range(1, 16), second.Order());
        // The comparison is by position, so the same sixteen numbers in another order count as
        // different.
        Assert.NotEqual(first, second);
    }

    // At 128 pixels per unit these points convert between screen and world exactly. The slot is
    // moved onto the drop point: only the distance to the box itself counts.
    [Theory]
    [InlineData(1.34f, true)]
    [InlineData(1.35f, false)]
    public void A_number_fills_its_box_only_when_released_within_1_35_of_the_box_itself(float distance, bool placed)
    {
        // 2304 by 1280 pixels at 128 per unit gives a view 18 units wide and 10 high.
        using var g = Start(o => o with { ScreenWidth = 2304, ScreenHeight = 1280 });
        var piece = Piece(g, 9);
        var box = BoxFor(g, 9);
        // Piece and box are detached so that they can be put at plain world positions, away from
        // their rows.
        piece.SetParent(null);
        piece.WorldPosition = new Vector3(-7, -1, 0);
        box.SetParent(null);
        // For 1.34 the box stands at y = 1.66 and the drop is at y = 3, which is a hit. For 1.35
        // it stands at 1.65 and the drop misses, although the slot lies exactly under the piece:
        // the limit itself is outside.
        box.WorldPosition = new Vector3(5, 3 - distance, 0);
        Slot(box).WorldPosition = new Vector3(5, 3, 0);
        PressPlay(g);
        // Fetched after the play press, which adds the behaviour, and before the drop, which
        // destroys the piece on a hit.
        var drag = piece.GetComponent<MiniGame5NumberMatchDrag>()!;

        DropVia(g, piece, new Vector2(5, 3));

        Assert.Equal(distance, drag.distance);
        Assert.Equal(placed, !piece.IsAlive);
        Assert.Equal(placed ? 15 : 16, Game(g).Numbers.Count);
        // A filled slot is opaque; an open one stays at 0.3, compared to two decimals.
        Assert.Equal(placed ? 1f : 0.3f, Slot(box).Sprite!.Color.A, 2);
        Assert.Equal(placed ? "ObjectPlacingSound" : "ObjectReleaseSound", g.Audio.OneShots.Last());
    }

    [Fact]
    public void A_hit_makes_the_number_on_the_box_solid_and_it_jumps_for_joy()
    {
        using var g = Start();
        PressPlay(g);
        var box = BoxFor(g, 4);

        Place(g, 4);

        Assert.Equal(Color.White, Slot(box).Sprite!.Color);
        Assert.Equal([NumberPuzzle.CorrectClip], Played(Slot(box)));
        Assert.DoesNotContain(Game(g).Numbers, n => NumberOf(n) == 4);
        Assert.Equal(15, Game(g).Numbers.Count);
        Assert.Equal("ObjectPlacingSound", g.Audio.OneShots.Last());
        // The jump belongs to the slot's animator. The box's own animator stays unused until the
        // final reveal.
        Assert.Empty(Played(box));
    }

    /// <summary>
    /// Each row is a route and whether box 1 should shake. Passing over a box makes it the
    /// remembered one, and the gap between boxes leaves that memory alone. Leaving the board clears
    /// it, so in the last row the later stop in the gap finds nothing to shake.
    /// </summary>
    public static TheoryData<string[], bool> Routes => new()
    {
        { ["wrong box"], true },
        { ["off the board"], false },
        { ["wrong box", "between boxes"], true },
        { ["wrong box", "off the board", "between boxes"], false },
    };

    // The number 16 travels; its own box lies in the far corner of the board. The wrong box is the
    // first one; "between boxes" is the gap under it, "off the board" left of the board at that height.
    [Theory]
    [MemberData(nameof(Routes))]
    public void A_miss_makes_the_last_box_passed_over_shake_its_head_unless_the_number_left_the_board(string[] route, bool wrongBoxShakes)
    {
        using var g = Start();
        PressPlay(g);
        var wrong = BoxFor(g, 1);
        // Box 5 lies under box 1, so the midpoint of the two is on the board but in neither box.
        var gap = (Flat(wrong) + Flat(BoxFor(g, 5))) / 2;
        var places = new Dictionary<string, Vector2>
        {
            ["wrong box"] = Flat(wrong),
            ["off the board"] = new(Game(g).whiteBoard!.Sprite!.Bounds.X - 0.4f, gap.Y),
            ["between boxes"] = gap,
        };
        var piece = Piece(g, 16);
        var home = piece.LocalPosition;
        var scale = piece.LocalScale;

        DropVia(g, piece, route.Select(r => places[r]).ToArray());

        Assert.True(piece.IsAlive);
        Assert.Equal("ObjectReleaseSound", g.Audio.OneShots.Last());
        Assert.Equal(wrongBoxShakes ? [NumberPuzzle.WrongClip] : [], Played(Slot(wrong)));
        // Number 16's own box is among these, so a miss must not hint at the right place.
        Assert.All(Game(g).Boxes.Where(b => b != wrong), b => Assert.Empty(Played(Slot(b))));
        Assert.Null(piece.GetComponent<MiniGame5NumberMatchDrag>()!.detectedObj);
        Assert.Equal([NumberPuzzle.IdleClip, NumberPuzzle.HeldClip, NumberPuzzle.IdleClip], Played(piece));

        // Two checks bracket the return: after 0.15 s the piece is still drawn at the held order
        // 50, and by 0.27 s it is home, at full size and back at order 20.
        g.Run(0.15f);
        Assert.Equal(50, piece.Sprite!.Order);
        g.Run(0.12f);
        Assert.Equal(home, piece.LocalPosition);
        Assert.Equal(scale, piece.LocalScale);
        Assert.Equal(20, piece.Sprite!.Order);
    }

    [Fact]
    public void A_box_s_slot_is_its_child_named_Slot_wherever_it_lies_among_the_box_s_children()
    {
        using var g = Start();
        var box = g.Controller<NumberPuzzle>().Boxes[0];
        var slot = box.FindPath(NumberPuzzle.SlotName)!;
        // Taking the slot out, adding "Shine" and putting the slot back makes it the second child.
        // A lookup by index would now return "Shine".
        slot.SetParent(null, keepWorld: false);
        g.Engine.CreateObject("Shine", box);
        slot.SetParent(box, keepWorld: false);

        Assert.Same(slot, MiniGame5NumberMatchDrag.SlotOf(box));
    }

    [Fact]
    public void A_held_number_is_lifted_and_shrinks_to_nine_tenths()
    {
        using var g = Start();
        PressPlay(g);
        var piece = Piece(g, 11);

        // The finger does not move, so the lift, the smaller size and the held clip come from the
        // press alone.
        g.Host.Press(Flat(piece));

        Assert.Equal(new Vector3(0.9f, 0.9f, 0.9f), piece.LocalScale);
        Assert.Equal(50, piece.Sprite!.Order);
        Assert.Equal(NumberPuzzle.HeldClip, piece.GetComponent<Animator>()!.Current!.Name);
        g.Host.Release();
    }

    [Fact]
    public void The_last_number_completes_the_game_at_once_and_the_picture_and_finale_follow_in_their_time()
    {
        using var g = Start();
        g.WaitForAnalytics();
        PressPlay(g);
        var game = Game(g);
        var vibrations = g.Device.VibrationCount;
        var last = game.RandomNumbersForCards[^1];
        // The last dealt number is kept back so that the log can be checked just before and just
        // after the drop that completes the game.
        foreach (var n in game.RandomNumbersForCards.Where(n => n != last)) Place(g, n);
        Assert.DoesNotContain("Game Complete", g.Engine.Log.Lines);

        Place(g, last);
        Assert.Single(g.Engine.Log.Lines, l => l == "Game Complete");
        Assert.False(game.Playing);
        Assert.False(game.bottomNumberArea!.ActiveSelf);

        // Frame by frame: when each box turns, and when the finale comes.
        var turned = new Dictionary<GameObject, int>();
        // Minus one means that the finale has not come. The loop stops at the finale or after 120
        // frames, which leaves room beyond the expected 106.
        var finale = -1;
        for (var frame = 1; frame <= 120 && finale < 0; frame++)
        {
            g.Host.Frame();
            // Records the first frame in which a box has played anything; later frames do not
            // overwrite it.
            foreach (var box in game.Boxes)
                if (!turned.ContainsKey(box) && Played(box).Count > 0) turned[box] = frame;
            if (g.Events.Contains("MiniGame5_(NumberPuzzle_Game)_Complete")) finale = frame;
        }

        // 0.5 s (30 frames), then one box a frame in the dealt order (a wait of 0.01 s lasts a frame).
        for (var i = 0; i < 16; i++)
        {
            // Turning follows the dealt order, not the board order: if the third dealt number (i =
            // 2) is 9, Boxes[8] turns on frame 32.
            var box = game.Boxes[game.RandomNumbersForCards[i] - 1];
            Assert.Equal(30 + i, turned[box]);
            Assert.Equal([NumberPuzzle.RevealClip], Played(box));
            Assert.Equal([NumberPuzzle.CorrectClip, NumberPuzzle.NumberOutClip], Played(Slot(box)));
        }
        // The last box's wait, then 1 s.
        Assert.Equal(30 + 15 + 1 + 60, finale);
        // The capital O makes this a different line from the "Game Complete" logged at the drop;
        // the comparison is case-sensitive.
        Assert.Contains("Game COmplete", g.Engine.Log.Lines);
        Assert.True(game.FinalPopup!.ActiveSelf);
        Assert.False(game.nextButton!.ActiveSelf);
        Assert.Contains("MiniGame5EndSound", g.Audio.OneShots);
        Assert.Contains(g.Audio.Events, e => e is { Source: "effect1", Clip: "FinalTaskSound" });
        Assert.Contains(g.Audio.Events, e => e is { Source: "effect2", Clip: "FinalClappingSound" });
        Assert.Equal(1, g.Find("FinalParticles").GetComponent<ParticleEmitter>()!.PlayCount);
        Assert.Equal(vibrations + 1, g.Device.VibrationCount);

        // Two more seconds would bring out a second completion event or log line.
        g.Run(2);
        Assert.Single(g.Events, e => e == "MiniGame5_(NumberPuzzle_Game)_Complete");
        Assert.Single(g.Engine.Log.Lines, l => l == "Game Complete");
    }

    [Theory]
    [InlineData("FinalHome", "Home_Button", "MainMenu")]
    [InlineData("FinalReplay", "Replay_Button", "MiniGame5")]
    [InlineData("FinalNext", "Next_Button", "Decoration2")]
    public void The_final_popup_buttons_leave_through_the_loading_screen(string button, string eventName, string target)
    {
        using var g = Start();
        g.WaitForAnalytics();
        PressPlay(g);
        for (var n = 1; n <= 16; n++) Place(g, n);
        // The finale comes 106 frames, about 1.8 s, after the last drop, so 2.1 s is enough for
        // the popup and its buttons to be there.
        g.Run(2.1f);
        // Drops the sounds of play and finale, so that the first one recorded is the button's
        // click.
        g.Audio.Clear();

        g.TapUi(button);
        g.Host.Frame();

        Assert.Equal("buttonClick", g.Audio.OneShots.First());
        Assert.Equal(eventName, g.Events.Last());
        Assert.Equal("LoadingScene", g.ActiveScene);
        Assert.Equal(target, g.Engine.Run.Loading.SceneName);
        Assert.Equal("MiniGame5", g.Engine.Run.Loading.PreviousScene);
    }

    [Fact]
    public void Sixteen_faded_boxes_each_waiting_for_exactly_one_number_and_all_in_view()
    {
        using var g = Start();
        var game = Game(g);

        Assert.Equal(0, game.whiteBoard!.WorldPosition.Z);
        for (var n = 1; n <= 16; n++)
        {
            var box = BoxFor(g, n);
            Assert.Equal(0, box.WorldPosition.Z);
            Assert.NotNull(box.GetComponent<Animator>()!.FindClip(NumberPuzzle.RevealClip));
            var slot = Slot(box);
            Assert.Equal(NumberPuzzle.NumberPath(n), slot.Sprite!.Sprite!.Path);
            // An open slot is one still waiting for its number; the check covers each box before
            // anything is placed.
            Assert.True(MiniGame5NumberMatchDrag.IsOpen(slot));
            foreach (var clip in new[] { NumberPuzzle.CorrectClip, NumberPuzzle.WrongClip, NumberPuzzle.NumberOutClip })
                Assert.NotNull(slot.GetComponent<Animator>()!.FindClip(clip));
            var piece = Assert.Single(game.Numbers, p => PieceDrop.SameSprite(p, slot));
            Assert.Equal("DragAbleObjects", piece.Tag);
            Assert.NotNull(piece.GetComponent<BoxCollider2D>());
            Assert.True(game.whiteBoard.Sprite!.Bounds.Contains(box.WorldPosition.X, box.WorldPosition.Y));
        }
        // Board and tray are left out of this list because the boxes and cards lie on them and
        // would count as overlapping.
        var boxes = game.Boxes.Select(b => b.Sprite!.Bounds).Concat(game.NumberCards.Select(c => c.Sprite!.Bounds)).ToList();
        MiniGameLayoutTests.AssertInViewAndClearOfTheTopBar(g, boxes);
        var view = new RectF(-g.Engine.Camera.WorldWidth / 2, -5, g.Engine.Camera.WorldWidth, 10);
        // A rectangle equals its intersection with the view only if it lies wholly inside, so this
        // proves that neither backdrop is cut off.
        Assert.All(new[] { game.whiteBoard, game.bottomNumberArea! }, o => Assert.Equal(o.Sprite!.Bounds, o.Sprite.Bounds.Intersect(view)));
    }

    [Theory]
    [InlineData(1234)]
    [InlineData(5)]
    public void The_player_drops_one_number_on_a_wrong_box_then_fills_every_box_and_goes_next(int seed)
    {
        using var g = GameHost.Start("MiniGame5", o => o with { Autoplay = true }, seed: seed);
        var game = g.Controller<NumberPuzzle>();
        // The slot animators are collected up front, because their histories are read after the
        // game has moved on to the loading screen.
        var slots = game.Boxes.Select(b => Slot(b).GetComponent<Animator>()!).ToList();

        // Steps the engine directly, without the host's pointer, and gives up after 120 s of game
        // time.
        for (var t = 0f; t < 120 && g.ActiveScene != "LoadingScene"; t += g.Host.StepSeconds) g.Engine.Step(g.Host.StepSeconds);

        Assert.Equal("Decoration2", g.Engine.Run.Loading.SceneName);
        Assert.Empty(game.Numbers);
        Assert.Contains(slots, s => s.History.Contains(NumberPuzzle.WrongClip));
        Assert.Equal(16, g.Audio.OneShots.Count(c => c == "ObjectPlacingSound"));
    }
}
