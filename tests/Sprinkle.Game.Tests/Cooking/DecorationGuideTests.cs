/*
 * Checks the moves that DecorationGuide proposes against the scene itself, from unmolding the cake
 * to the finished decoration. PlayUntil brings a game to a stage, MovesWhenReady waits until the
 * guide has something to offer, and the test compares the kind, number and destinations of the
 * moves with the areas the scene accepts. The guide must also fall silent while a step plays out
 * or a popup is open.
 */
using System.Numerics;
using Sprinkle.Game.Cooking;
using Sprinkle.Game.Shell.Guidance;
using Sprinkle.Game.Shell.Run;
using Sprinkle.Game.Tests.Support;
using Sprinkle.Runtime.Core;
using static Sprinkle.Game.Tests.Cooking.DecorationRecipe;

namespace Sprinkle.Game.Tests.Cooking;

/// <summary>What the decoration's guide offers at each stage: one move, or every choice of the stage.</summary>
public sealed class DecorationGuideTests
{
    /// <summary>
    /// Shared by the tests, which is possible because the game to look at is passed in with each
    /// call.
    /// </summary>
    private static readonly DecorationGuide Guide = new();

    /// <summary>
    /// Waits up to 10 s of game time, since a stage that has just begun may still be bringing its
    /// objects in.
    /// </summary>
    private static IReadOnlyList<Move> MovesWhenReady(GameHost g)
    {
        Assert.True(g.RunUntil(() => Guide.Moves(g.Engine).Count > 0, 10), "the guide never offered a move");
        return Guide.Moves(g.Engine);
    }

    /// <summary>
    /// The count is five where the player has a free choice and one where a single action leads on.
    /// </summary>
    [Theory]
    [InlineData(Stage.Unmold, "DragMove", 1)]
    [InlineData(Stage.Colour, "TapMove", 1)]
    [InlineData(Stage.Machine, "TapMove", 5)]
    [InlineData(Stage.Nozzle, "TapMove", 1)]
    [InlineData(Stage.Cream, "TapMove", 1)]
    [InlineData(Stage.CreamDrop, "DragMove", 5)]
    [InlineData(Stage.Rub, "RubMove", 1)]
    [InlineData(Stage.Plate, "TapMove", 1)]
    [InlineData(Stage.PlateDrop, "DragMove", 5)]
    [InlineData(Stage.Done, "TapMove", 1)]
    public void Each_stage_offers_its_own_moves_and_each_leads_where_the_scene_takes_it(Stage stage, string kind, int count)
    {
        using var g = Open();
        PlayUntil(g, stage);

        var moves = MovesWhenReady(g);

        Assert.Equal(count, moves.Count);
        Assert.All(moves, m => Assert.Equal(kind, m.GetType().Name));
        // Guards against one target being offered several times to make up the count.
        Assert.Equal(count, moves.Select(m => m.Target).Distinct().Count());
        // The single suggestion must agree with the head of the list.
        Assert.Same(moves[0].Target, Guide.NextMove(g.Engine)!.Target);
        foreach (var move in moves)
        {
            // The order matters: the cake is known by name and cream by tag, so any drag left over
            // is a plate. Tap moves match no case, having no destination to check.
            switch (move)
            {
                case DragMove { Item.Name: DecorationDrag.CakeName } cake:
                    Assert.True(DecorationDrag.TrayArea.Contains(new Vector3(cake.To, 0)));
                    break;
                case DragMove { Item.Tag: DecorationDrag.CreamTag } cream:
                    Assert.True(DecorationDrag.CakeArea.Contains(new Vector3(cream.To, 0)));
                    break;
                case DragMove plate:
                    Assert.True(g.Find("Tray").Sprite!.Bounds.Contains(plate.To.X, plate.To.Y));
                    break;
                case RubMove rub:
                    var layer = g.Find("CakeCream").Sprite!.Bounds;
                    // Two opposite corners are enough, because a rectangle whose corners lie
                    // within the layer's bounds lies within them entirely.
                    foreach (var corner in new[] { rub.Centre - rub.HalfExtent, rub.Centre + rub.HalfExtent })
                        Assert.True(layer.Contains(corner.X, corner.Y), "every stroke stays over the cream");
                    break;
            }
        }
    }

    [Fact]
    public void While_a_stage_plays_out_and_under_a_popup_there_is_nothing_to_do()
    {
        using var g = Open();
        PlayUntil(g, Stage.Machine);
        g.Host.Tap(At(Machine(g, 1)));
        // Checked frame by frame, so even a brief offer while the tapped machine is travelling
        // would fail.
        for (var i = 0; i < 50; i++)
        {
            g.Host.Frame();
            Assert.Empty(Guide.Moves(g.Engine));
        }
        // Moves must be available again first; otherwise the empty list below could not be put
        // down to the popup.
        MovesWhenReady(g);

        g.Engine.Run.Game.ForUI = true;
        Assert.Empty(Guide.Moves(g.Engine));
        Assert.Null(Guide.NextMove(g.Engine));
    }
}
