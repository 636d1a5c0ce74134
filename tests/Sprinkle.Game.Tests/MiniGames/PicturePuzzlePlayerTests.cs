/*
 * Checks the built-in player and the scene guide in both picture puzzles. One test lets Autoplay
 * finish a whole scene and judges it afterwards by the sounds, the pieces left and the scene to be
 * loaded. The other asks the guide for its next move under the hint popup, during play and under
 * the rating popup.
 */
using Sprinkle.Game.MiniGames;
using Sprinkle.Game.Shell.Guidance;
using Sprinkle.Game.Shell.Popups;
using Sprinkle.Game.Shell.Run;
using Sprinkle.Game.Shell.Startup;
using Sprinkle.Game.Tests.Support;

namespace Sprinkle.Game.Tests.MiniGames;

public sealed class PicturePuzzlePlayerTests
{
    /// <summary>Runs frames without the host's pointer: the built-in player owns it.</summary>
    private static bool RunUntil(GameHost g, Func<bool> condition, float seconds)
    {
        // Counts simulated seconds, one step per pass, so the limit does not depend on the
        // machine's speed. The condition is first tested after a step.
        for (var t = 0f; t < seconds; t += g.Host.StepSeconds)
        {
            g.Engine.Step(g.Host.StepSeconds);
            if (condition()) return true;
        }
        return false;
    }

    [Theory]
    [InlineData("MiniGame3", 8, "MiniGame3.1", 1234)]
    [InlineData("MiniGame3", 8, "MiniGame3.1", 77)]
    [InlineData("MiniGame3.1", 9, "BakingScene", 1234)]
    [InlineData("MiniGame3.1", 9, "BakingScene", 77)]
    public void The_player_misses_once_then_puts_every_piece_in_its_own_slot_and_goes_next(string scene, int pieces, string next, int seed)
    {
        using var g = GameHost.Start(scene, o => o with { Autoplay = true }, seed: seed);
        var puzzle = PicturePuzzle.For(scene);
        // Taken before play and expected to be empty after it, so this has to be the game's live
        // list and not a copy.
        var placed = puzzle.Pieces(g);

        Assert.True(RunUntil(g, () => g.ActiveScene == "LoadingScene", 90), $"still in {g.ActiveScene}");

        Assert.Equal(next, g.Engine.Run.Loading.SceneName);
        Assert.Empty(placed);
        // A miss plays the release sound and a hit the placing sound, so these counts show one
        // miss and one hit per piece.
        Assert.Equal(1, g.Audio.OneShots.Count(c => c == "ObjectReleaseSound"));
        Assert.Equal(pieces, g.Audio.OneShots.Count(c => c == "ObjectPlacingSound"));
        Assert.False(RatingPopup.IsShown(g.Engine));
        Assert.False(g.Engine.Run.Game.ForUI);
    }

    [Theory]
    [InlineData("MiniGame3")]
    [InlineData("MiniGame3.1")]
    public void The_guide_offers_nothing_while_a_popup_owns_the_screen_and_carries_pieces_so_they_land_on_their_slots(string scene)
    {
        var puzzle = PicturePuzzle.For(scene);
        using var g = puzzle.Start();
        var guide = SceneGuides.For(scene)!;
        Assert.Equal("HintPlay", Assert.IsType<TapMove>(guide.NextMove(g.Engine)).Button.Name);
        PicturePuzzle.PressPlay(g);

        var move = Assert.IsType<DragMove>(guide.NextMove(g.Engine));
        var slot = puzzle.SlotOf(g, move.Item);
        Assert.Equal(PicturePuzzle.Flat(slot), move.To);
        // The piece is carried at an offset from the finger, so the finger must stop short of the
        // slot by exactly Lift.
        Assert.Equal(move.To, move.FingerTo + move.Lift);
        Assert.Equal(System.Numerics.Vector2.Zero, move.PressAt);
        Assert.Contains(move.To, guide.DropTargets(g.Engine, move.Item));

        RatingPopup.ForceShow(g.Engine);
        Assert.Null(guide.NextMove(g.Engine));
    }
}
