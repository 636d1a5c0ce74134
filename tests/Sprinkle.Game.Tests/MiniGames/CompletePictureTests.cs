/*
 * Plays the picture puzzle MiniGame3 in a GameHost, from the hint popup through placing the eight
 * pieces to the final popup and its buttons. The statically imported PicturePuzzle helpers press
 * play, carry pieces to their gaps and read a gap's alpha. Pieces get their FloatingPieceDrag only
 * when play is pressed, so tests that place pieces begin with StartAndPlay. A placed piece leaves
 * GridItems, and emptying that list ends the game; the popup follows one second later.
 */
using System.Numerics;
using Sprinkle.Game.MiniGames;
using Sprinkle.Game.Monetization;
using Sprinkle.Game.Shell.Menus;
using Sprinkle.Game.Shell.Popups;
using Sprinkle.Game.Shell.Run;
using Sprinkle.Game.Shell.Startup;
using Sprinkle.Game.Tests.Support;
using Sprinkle.Runtime.Audio;
using Sprinkle.Runtime.Components;
using Sprinkle.Runtime.Core;
using static Sprinkle.Game.Tests.MiniGames.PicturePuzzle;

namespace Sprinkle.Game.Tests.MiniGames;

public sealed class CompletePictureTests
{
    private static CompletePicture Game(GameHost g) => g.Controller<CompletePicture>();

    [Fact]
    public void The_scene_starts_armed_with_the_banner_and_shows_the_hint_on_a_later_frame_and_play_makes_the_pieces_draggable()
    {
        using var g = GameHost.Start("MiniGame3");
        var game = Game(g);

        Assert.True(game.Playing);
        Assert.Equal(BannerStatus.Show, g.Engine.AdsRun.MobAds.Value!.statusOfBanner);
        Assert.False(game.FinalPopup!.ActiveSelf);
        Assert.False(game.nextButton!.ActiveSelf);
        Assert.Contains("MiniGame3_(Complete_Picture)_Start", g.Events);
        Assert.Contains("MiniGame3StartSound", g.Audio.OneShots);
        Assert.True(game.HintPopup!.ActiveSelf);
        // Before play the pieces have no drag component at all, so they cannot be moved behind the
        // popup.
        Assert.All(game.GridItems, p => Assert.Null(p.GetComponent<FloatingPieceDrag>()));

        g.Audio.Clear();
        PressPlay(g);
        Assert.False(game.HintPopup.ActiveSelf);
        Assert.Equal(["NormalBtnSound"], g.Audio.OneShots);
        Assert.True(g.Engine.AdsRun.AdCountdown.Value!.timerIsRunning);
        Assert.All(game.GridItems, p => Assert.NotNull(p.GetComponent<FloatingPieceDrag>()));
        Assert.Equal(8, game.GridItems.Count);
    }

    [Fact]
    public void The_hint_popup_shows_on_the_frame_after_the_scene_start_not_within_it()
    {
        using var g = GameHost.Start("MiniGame3");
        // The popup is already up when GameHost.Start returns, so the scene is loaded again to
        // watch its first frames one at a time.
        g.Engine.Scenes.LoadScene("MiniGame3");
        g.Host.Frame();
        // Counted after the frame that handles the load, so the next frame must add exactly one
        // start event. The popup is still hidden in that frame and shows in the one after.
        var starts = g.Events.Count(e => e == "MiniGame3_(Complete_Picture)_Start");

        g.Host.Frame();
        Assert.Equal(starts + 1, g.Events.Count(e => e == "MiniGame3_(Complete_Picture)_Start"));
        Assert.False(g.Find("HintPopup").ActiveSelf);
        g.Host.Frame();
        Assert.True(g.Find("HintPopup").ActiveSelf);
    }

    [Fact]
    public void A_filled_gap_stays_filled_while_the_others_keep_breathing()
    {
        using var g = PicturePuzzle.Pictures.StartAndPlay();
        var game = Game(g);
        var piece = game.GridItems.First(p => p.Name == "Pot");
        var gap = g.Find("PotGap");
        var other = g.Find("OvenWindowGap");

        PieceTo(g, piece, Flat(gap));
        Assert.Equal(Color.White, gap.GetComponent<SpriteRenderer>()!.Color);
        Assert.Equal(CompletePicture.PieceInClip, gap.GetComponent<Animator>()!.Current!.Name);

        // Alpha is rounded to two decimals so that tiny differences do not count as breathing.
        // Over three seconds the waiting gap must take more than five distinct values, all below
        // 1, while the filled one stays at exactly 1.
        var seen = new HashSet<float>();
        for (var t = 0f; t < 3; t += g.Host.StepSeconds)
        {
            g.Host.Frame();
            Assert.Equal(1f, Alpha(gap));
            seen.Add(MathF.Round(Alpha(other), 2));
        }
        Assert.All(seen, a => Assert.True(a < 1));
        Assert.True(seen.Count > 5, "a waiting gap breathes");
        Assert.Equal(7, game.GridItems.Count);
    }

    [Fact]
    public void Two_visits_lay_boxes_and_pieces_out_differently_each_on_its_own_position()
    {
        // Builds the scene from one seed and returns the box positions followed by the piece
        // positions. Sorting both sides before comparing proves that each listed position is used
        // exactly once, whatever the order. Boxes are compared in world space and pieces in local
        // space.
        List<Vector3> Layout(int seed)
        {
            using var g = GameHost.Start("MiniGame3", seed: seed);
            var game = Game(g);
            Assert.Equal(game.boxRandomPositions.Order(ByXy), game.Boxes.Select(b => b.WorldPosition).Order(ByXy));
            Assert.Equal(game.gridRandomPositions.Order(ByXy), game.GridItems.Select(p => p.LocalPosition).Order(ByXy));
            Assert.Equal(Enumerable.Range(0, 4), game.nonRepeatableNumber.Order());
            Assert.Equal(Enumerable.Range(0, 8), game.gridNonRepeatableNumber.Order());
            return game.Boxes.Select(b => b.WorldPosition).Concat(game.GridItems.Select(p => p.LocalPosition)).ToList();
        }

        // The lists are compared element by element, so the same positions handed out in another
        // order count as different.
        Assert.NotEqual(Layout(1), Layout(2));
    }

    /// <summary>
    /// Vector3 has no order of its own, so sorting needs this one: by X, then by Y, with Z ignored.
    /// For example (1, 5), (1, 2), (0, 9) sorts to (0, 9), (1, 2), (1, 5).
    /// </summary>
    private static readonly Comparer<Vector3> ByXy = Comparer<Vector3>.Create((a, b) => a.X != b.X ? a.X.CompareTo(b.X) : a.Y.CompareTo(b.Y));

    [Fact]
    public void The_end_cue_sounds_in_the_frame_of_the_last_piece_and_the_celebration_one_second_later()
    {
        using var g = PicturePuzzle.Pictures.StartAndPlay();
        var game = Game(g);
        var vibrations = g.Device.VibrationCount;
        // Taken before any placing, since the list shrinks with each piece.
        var last = game.GridItems[^1];
        // ToList makes a copy to loop over; placing a piece removes it from GridItems, which would
        // break a loop running over the list itself.
        foreach (var piece in game.GridItems.Take(7).ToList()) PieceTo(g, piece, Flat(PicturePuzzle.Pictures.SlotOf(g, piece)));
        Assert.DoesNotContain("MiniGame3EndSound", g.Audio.OneShots);
        Assert.True(game.Playing);

        PieceTo(g, last, Flat(PicturePuzzle.Pictures.SlotOf(g, last)));

        var placed = g.Audio.Events.Last(e => e.Clip == "ObjectPlacingSound");
        var end = Assert.Single(g.Audio.Events, e => e.Clip == "MiniGame3EndSound");
        // Equal times mean the end cue plays in the same frame as the placing sound, with no delay
        // between them.
        Assert.Equal(placed.Time, end.Time);
        Assert.Empty(game.GridItems);
        Assert.False(game.Playing);
        // The banner is hidden by hand here, so finding it shown later proves that the finale
        // brought it back.
        g.Engine.AdsRun.MobAds.Value!.HideBanner();

        // The popup is checked at about 0.95 and 1.05 seconds after the last piece, on either side
        // of the one-second delay.
        g.Run(0.95f);
        Assert.False(game.FinalPopup!.ActiveSelf);
        Assert.DoesNotContain(g.Audio.Events, e => e.Clip == "FinalTaskSound");
        g.Run(0.1f);
        Assert.True(game.FinalPopup.ActiveSelf);
        var celebration = g.Audio.Events.Single(e => e.Clip == "FinalTaskSound");
        Assert.Equal("effect1", celebration.Source);
        Assert.Equal(1f, celebration.Time - end.Time, 0.02f);
        Assert.Contains(g.Audio.Events, e => e is { Source: "effect2", Clip: "FinalClappingSound" });
        Assert.Equal(1, g.Find("FinalParticles").GetComponent<ParticleEmitter>()!.PlayCount);
        Assert.Equal(BannerStatus.Show, g.Engine.AdsRun.MobAds.Value!.statusOfBanner);
        Assert.Equal(vibrations + 1, g.Device.VibrationCount);
        Assert.False(game.nextButton!.ActiveSelf);
        Assert.False(RatingPopup.IsShown(g.Engine));

        // The extra three seconds would reveal a completion event or end cue that fires a second
        // time.
        g.Run(3);
        Assert.Single(g.Events, e => e == "MiniGame3_(Complete_Picture)_Complete");
        Assert.Single(g.Audio.Events, e => e.Clip == "MiniGame3EndSound");
    }

    [Theory]
    [InlineData("FinalHome", "Home_Button_6", "MainMenu")]
    [InlineData("FinalReplay", "Replay_Button_6", "MiniGame3")]
    [InlineData("FinalNext", "Next_Button_6", "MiniGame3.1")]
    public void The_final_popup_buttons_leave_through_the_loading_screen(string button, string eventName, string target)
    {
        using var g = PicturePuzzle.Pictures.StartAndPlay();
        PicturePuzzle.Pictures.PlaceAll(g);
        // The final popup opens a second after the last piece, so its buttons can be tapped only
        // after this wait. The sounds are then cleared so that the click comes first.
        g.Run(1.2f);
        g.Audio.Clear();

        g.TapUi(button);
        g.Host.Frame();

        Assert.Equal("buttonClick", g.Audio.OneShots.First());
        Assert.Equal(eventName, g.Events.Last());
        Assert.Equal("LoadingScene", g.ActiveScene);
        Assert.Equal(target, g.Engine.Run.Loading.SceneName);
        // The loading screen must also remember the scene it was entered from, whichever button
        // was used.
        Assert.Equal("MiniGame3", g.Engine.Run.Loading.PreviousScene);
    }
}
