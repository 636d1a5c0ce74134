/*
 * Plays the shadow puzzle of MiniGame1 with simulated presses, drags and taps, and checks the
 * pieces, sounds, events, popups and scene changes that follow. Play has to be pressed first,
 * because the pieces get their MiniGame1Drag component only then. A drop near enough to the
 * piece's own shadow destroys the piece and takes both off the controller's lists; any other drop
 * sends the piece home. Once the last piece is placed the final popup follows about a second
 * later, and its buttons leave through LoadingScene.
 */
using System.Numerics;
using Sprinkle.Game.MiniGames;
using Sprinkle.Game.Monetization;
using Sprinkle.Game.Shell.Menus;
using Sprinkle.Game.Shell.Run;
using Sprinkle.Game.Shell.Startup;
using Sprinkle.Game.Tests.Support;
using Sprinkle.Runtime.Audio;
using Sprinkle.Runtime.Components;
using Sprinkle.Runtime.Core;

namespace Sprinkle.Game.Tests.MiniGames;

public sealed class ShadowMatchTests
{
    private static GameHost Start(Func<GameOptions, GameOptions>? configure = null) => GameHost.Start("MiniGame1", configure);

    private static ShadowMatch Game(GameHost g) => g.Controller<ShadowMatch>();

    /// <summary>
    /// Piece and shadow are paired by name alone: "Duck" belongs to the child "Shadow" of
    /// "DuckSpot". Renaming either object in the scene breaks the tests here.
    /// </summary>
    private static GameObject ShadowOf(GameHost g, string piece) => g.Find(piece + "Spot").FindPath("Shadow")!;

    private static Vector2 Flat(GameObject o) => new(o.WorldPosition.X, o.WorldPosition.Y);

    private static void PressPlay(GameHost g)
    {
        g.TapUi("HintPlay");
        g.Host.Frame();
    }

    /// <summary>Presses the piece at its centre, drags it to a world point (ending exactly there) and lets go.</summary>
    private static void DropAt(GameHost g, GameObject piece, Vector2 to)
    {
        g.Host.Press(Flat(piece));
        g.Host.DragTo(to);
        // Moves to the exact screen point of the target before letting go, since a release is
        // judged by the last distance measured during the drag.
        g.Host.MoveScreen(g.Host.ToScreen(to));
        g.Host.Release();
    }

    private static void PlaceAll(GameHost g)
    {
        // Works on a copy, because each placed piece is removed from Pieces and changing a list
        // while it is enumerated throws.
        foreach (var piece in Game(g).Pieces.ToList()) DropAt(g, piece, Flat(ShadowOf(g, piece.Name)));
    }

    [Fact]
    public void The_scene_starts_with_the_hint_popup_over_inert_pieces_and_play_makes_them_draggable()
    {
        using var g = Start();
        g.WaitForAnalytics();
        var game = Game(g);

        Assert.True(game.HintPopup!.ActiveSelf);
        Assert.False(game.FinalPopup!.ActiveSelf);
        Assert.False(game.nextButton!.ActiveSelf);
        Assert.False(game.Playing);
        Assert.Equal(BannerStatus.Hide, g.Engine.AdsRun.MobAds.Value!.statusOfBanner);
        Assert.Contains("MiniGameShadowStartSound", g.Audio.OneShots);

        var strawberry = g.Find("Strawberry");
        var home = strawberry.WorldPosition;
        // Dropping on the own shadow would be a sure hit during play, so a piece that has not
        // moved shows that dragging is off under the popup.
        DropAt(g, strawberry, Flat(ShadowOf(g, "Strawberry")));
        Assert.Equal(home, strawberry.WorldPosition);
        Assert.Null(strawberry.GetComponent<MiniGame1Drag>());
        Assert.Equal(6, game.Pieces.Count);

        // Removes the sounds of the start, so that the exact comparison below sees only what the
        // play button caused.
        g.Audio.Clear();
        PressPlay(g);
        Assert.False(game.HintPopup.ActiveSelf);
        Assert.True(game.Playing);
        Assert.True(g.Engine.AdsRun.AdCountdown.Value!.timerIsRunning);
        Assert.Equal(["NormalBtnSound"], g.Audio.OneShots);
        Assert.All(game.Pieces, p => Assert.NotNull(p.GetComponent<MiniGame1Drag>()));
        Assert.Contains("MiniGame1_(Shadow Match)_Start", g.Events);
    }

    // At 128 pixels per unit these points convert between screen and world exactly, so the measured
    // distance is exactly the one asked for.
    [Theory]
    [InlineData(1.39f, true)]
    [InlineData(1.4f, false)]
    public void A_piece_is_placed_only_when_its_last_distance_to_its_shadow_is_below_1_4(float distance, bool placed)
    {
        using var g = Start(o => o with { ScreenWidth = 2304, ScreenHeight = 1280 });
        var piece = g.Find("Teapot");
        piece.WorldPosition = new Vector3(-7, -1, 0);
        // Puts the shadow straight below the drop point (5, 3), so the distance is the difference
        // in Y alone: for 1.39 the spot lies at Y 1.61.
        g.Find("TeapotSpot").WorldPosition = new Vector3(5, 3 - distance, 0);
        PressPlay(g);
        // Fetched before the drop, because after a hit the piece is gone and its last distance
        // still has to be read.
        var drag = piece.GetComponent<MiniGame1Drag>()!;

        DropAt(g, piece, new Vector2(5, 3));

        // Compared without a tolerance, since the rows lie on either side of the limit: 1.39 is a
        // hit and 1.4 itself is already a miss.
        Assert.Equal(distance, drag.distance);

        Assert.Equal(placed, !piece.IsAlive);
        Assert.Equal(placed, !Game(g).Pieces.Contains(piece));
        Assert.Equal(placed ? 5 : 6, Game(g).ShadowObjects.Count);
        Assert.Equal(placed ? "ObjectPlacingSound" : "ObjectReleaseSound", g.Audio.OneShots.Last());
    }

    [Fact]
    public void Only_the_own_shadow_counts_even_when_another_lies_nearer()
    {
        using var g = Start();
        PressPlay(g);
        var strawberry = g.Find("Strawberry");
        var duckShadow = Flat(ShadowOf(g, "Duck"));
        var own = Flat(ShadowOf(g, "Strawberry"));

        // Right on the wrong shadow the distance to that one is nearly zero, yet the piece must
        // survive and stay in the list.
        DropAt(g, strawberry, duckShadow);
        // Waits longer than the quarter-second return, so that the next drag starts from a piece
        // at rest.
        g.Run(0.4f);
        Assert.True(strawberry.IsAlive);
        Assert.Contains(strawberry, Game(g).Pieces);

        // A point 1.3 from the own shadow in the direction of the duck's. It is within the limit
        // of 1.4, and the next line makes sure the duck's shadow is nearer still, so a rule based
        // on the nearest shadow would fail here.
        var between = own + Vector2.Normalize(duckShadow - own) * 1.3f;
        Assert.True(Vector2.Distance(between, duckShadow) < 1.3f);
        DropAt(g, strawberry, between);
        Assert.False(strawberry.IsAlive);
        Assert.Contains(ShadowOf(g, "Duck"), Game(g).ShadowObjects);
        Assert.DoesNotContain(ShadowOf(g, "Strawberry"), Game(g).ShadowObjects);
    }

    [Fact]
    public void Depth_never_counts_in_the_distance()
    {
        using var g = Start();
        PressPlay(g);
        var spot = g.Find("WhiskSpot");
        // At a depth of 40 the shadow would be far out of reach if Z counted. The drag ends one
        // unit above it in the plane, so the measured distance must be about 1.
        spot.LocalPosition = spot.LocalPosition with { Z = 40 };
        var whisk = g.Find("Whisk");
        var drag = whisk.GetComponent<MiniGame1Drag>()!;

        g.Host.Press(Flat(whisk));
        g.Host.DragTo(Flat(ShadowOf(g, "Whisk")) + new Vector2(0, 1));
        Assert.InRange(drag.distance, 0.99f, 1.01f);
        Assert.Equal(0, whisk.WorldPosition.Z);
        g.Host.Release();
        Assert.False(whisk.IsAlive);
    }

    [Fact]
    public void Placing_a_piece_brings_its_shadow_to_life_and_leaves_the_others_waiting()
    {
        using var g = Start();
        PressPlay(g);
        DropAt(g, g.Find("Bunny"), Flat(ShadowOf(g, "Bunny")));

        Assert.Equal("ShadowsScale", g.Find("BunnySpot").GetComponent<Animator>()!.Current!.Name);
        Assert.NotEqual("ShadowsScale", g.Find("DuckSpot").GetComponent<Animator>()!.Current?.Name);
        // Gives the spot's animation time to finish. By then the picture is opaque, the shadow
        // fully transparent and the sparkles are switched off again.
        g.Run(1.1f);
        Assert.Equal(1f, g.Find("BunnySpot").FindPath("Picture")!.GetComponent<SpriteRenderer>()!.Color.A);
        Assert.Equal(0f, ShadowOf(g, "Bunny").GetComponent<SpriteRenderer>()!.Color.A);
        Assert.False(g.Find("BunnySpot").FindPath("Sparkles")!.ActiveSelf);
        Assert.Equal(5, Game(g).Pieces.Count);
        Assert.True(Game(g).Playing);
    }

    [Fact]
    public void A_miss_springs_back_in_a_quarter_second_and_keeps_order_50_until_it_lands()
    {
        using var g = Start();
        PressPlay(g);
        var duck = g.Find("Duck");
        var home = duck.LocalPosition;
        // The order, position and scale are noted before the drag, since the piece must get all
        // three back when it lands.
        var sort = duck.GetComponent<SpriteRenderer>()!.Order;
        var scale = duck.LocalScale;

        DropAt(g, duck, new Vector2(0, 3.5f));
        Assert.Equal("ObjectReleaseSound", g.Audio.OneShots.Last());
        // At 0.15 seconds the return is still under way; the further 0.12 below make 0.27, just
        // past the quarter second.
        g.Run(0.15f);
        Assert.Equal(50, duck.GetComponent<SpriteRenderer>()!.Order);
        Assert.NotEqual(home, duck.LocalPosition);
        g.Run(0.12f);
        Assert.Equal(home, duck.LocalPosition);
        Assert.Equal(sort, duck.GetComponent<SpriteRenderer>()!.Order);
        Assert.Equal(scale, duck.LocalScale);
    }

    [Fact]
    public void Pressing_a_returning_piece_stops_the_return_and_its_release_starts_a_fresh_one()
    {
        using var g = Start();
        PressPlay(g);
        var cupcake = g.Find("Cupcake");
        var home = cupcake.LocalPosition;

        DropAt(g, cupcake, new Vector2(0, 3.5f));
        g.Run(0.05f);
        // Noted in the middle of the return, so the press hits the piece where it is now and not
        // at its home.
        var caught = Flat(cupcake);
        g.Host.Press(caught);
        // Longer than the whole return would take, so a piece still in the same place proves that
        // the press stopped it and did not merely slow it down.
        g.Run(0.4f);
        Assert.Equal(caught, Flat(cupcake));
        Assert.Equal(50, cupcake.GetComponent<SpriteRenderer>()!.Order);

        g.Host.Release();
        // The new return takes its own quarter second: the piece is not yet home after 0.15
        // seconds and is home after 0.27.
        g.Run(0.15f);
        Assert.NotEqual(home, cupcake.LocalPosition);
        g.Run(0.12f);
        Assert.Equal(home, cupcake.LocalPosition);
    }

    // A release is judged only by what its own press measured: a tap measures nothing.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_tap_without_a_drag_is_a_miss(bool measuredCloseInAnEarlierPress)
    {
        using var g = Start();
        PressPlay(g);
        var teapot = g.Find("Teapot");
        if (measuredCloseInAnEarlierPress)
        {
            g.Host.Press(Flat(teapot));
            g.Host.DragTo(Flat(ShadowOf(g, "Teapot")) + new Vector2(0, 0.5f));
            // Set only around the release, so that the piece is not placed although it is 0.5 from
            // its shadow. This leaves a close distance behind in the drag component, which the tap
            // that follows must not be judged by.
            g.Engine.Run.Game.ForUI = true;
            g.Host.Release();
            g.Engine.Run.Game.ForUI = false;
            Assert.Equal(0.5f, teapot.GetComponent<MiniGame1Drag>()!.distance, 0.01f);
        }

        g.Host.Tap(Flat(teapot));

        Assert.True(teapot.IsAlive);
        Assert.Contains(teapot, Game(g).Pieces);
        Assert.Equal("ObjectReleaseSound", g.Audio.OneShots.Last());
    }

    [Fact]
    public void After_the_last_piece_the_banner_returns_and_the_finale_follows_one_second_later()
    {
        using var g = Start();
        g.WaitForAnalytics();
        PressPlay(g);
        var game = Game(g);
        // Counted before the pieces are placed, because only the increase by one is checked at the
        // end.
        var vibrations = g.Device.VibrationCount;

        PlaceAll(g);
        Assert.Empty(game.Pieces);
        Assert.Empty(game.ShadowObjects);
        Assert.Equal(BannerStatus.Show, g.Engine.AdsRun.MobAds.Value!.statusOfBanner);
        Assert.Single(g.Engine.Log.Lines, l => l == "Task Complete");
        Assert.False(game.Playing);
        // Drops the placing sounds, so that the sounds found later belong to the finale.
        g.Audio.Clear();

        // The popup must still be hidden after 0.9 seconds and up after 1.05, which pins the wait
        // to about one second.
        g.Run(0.9f);
        Assert.False(game.FinalPopup!.ActiveSelf);
        Assert.DoesNotContain("FinalTaskSound", g.Audio.OneShots);
        g.Run(0.15f);
        Assert.True(game.FinalPopup.ActiveSelf);
        Assert.False(game.nextButton!.ActiveSelf);
        Assert.Contains(g.Audio.Events, e => e is { Source: "effect1", Clip: "FinalTaskSound" });
        Assert.Contains(g.Audio.Events, e => e is { Source: "effect2", Clip: "FinalClappingSound" });
        Assert.Contains("MiniGameShadowEndSound", g.Audio.OneShots);
        Assert.Equal(1, g.Find("FinalParticles").GetComponent<ParticleEmitter>()!.PlayCount);
        Assert.Equal(vibrations + 1, g.Device.VibrationCount);

        // Runs on well past the finale to show that its event and the log line come once and that
        // the next button stays hidden.
        g.Run(3);
        Assert.Single(g.Events, e => e == "MiniGame1_(Shadow Match)_Complete_2");
        Assert.Single(g.Engine.Log.Lines, l => l == "Task Complete");
        Assert.False(game.nextButton.ActiveSelf);
    }

    /// <summary>
    /// Each row names a button, the event it logs and the scene the loading screen goes to. Replay
    /// leads back to MiniGame1, yet it passes through the loading screen like the others.
    /// </summary>
    [Theory]
    [InlineData("FinalHome", "Home_Button_2", "MainMenu")]
    [InlineData("FinalReplay", "Replay_Button_2", "MiniGame1")]
    [InlineData("FinalNext", "Next_Button_2", "MixingScene")]
    public void The_final_popup_buttons_leave_through_the_loading_screen(string button, string eventName, string target)
    {
        using var g = Start();
        g.WaitForAnalytics();
        PressPlay(g);
        PlaceAll(g);
        // Passes the one-second wait, so that the popup and its buttons are up before one of them
        // is tapped.
        g.Run(1.2f);
        g.Audio.Clear();

        g.TapUi(button);
        g.Host.Frame();

        Assert.Equal("buttonClick", g.Audio.OneShots.First());
        Assert.Equal(eventName, g.Events.Last());
        Assert.Equal("LoadingScene", g.ActiveScene);
        Assert.Equal(target, g.Engine.Run.Loading.SceneName);
        Assert.Equal("MiniGame1", g.Engine.Run.Loading.PreviousScene);
    }

    [Theory]
    [InlineData("FinalHome", "Home_Button_2")]
    [InlineData("FinalReplay", "Replay_Button_2")]
    [InlineData("FinalNext", "Next_Button_2")]
    public void Two_taps_on_a_final_popup_button_within_one_frame_click_log_and_leave_once(string button, string eventName)
    {
        using var g = Start();
        g.WaitForAnalytics();
        PressPlay(g);
        PlaceAll(g);
        g.Run(1.2f);
        g.Audio.Clear();

        // Read once, before any input, so both taps land on the same point even if the first one
        // changes the screen.
        var at = g.Host.ScreenCenterOf(g.Find(button));
        for (var i = 0; i < 2; i++)
        {
            // Feeds the input directly and runs no frame in between, so both taps are waiting when
            // the single frame below handles them. The second must not click, log or leave again.
            g.Engine.Input.Press(at);
            g.Engine.Input.Release(at);
        }
        g.Host.Frame();

        Assert.Equal("LoadingScene", g.ActiveScene);
        Assert.Single(g.Events, e => e == eventName);
        Assert.Single(g.Audio.OneShots, c => c == "buttonClick");
    }
}
