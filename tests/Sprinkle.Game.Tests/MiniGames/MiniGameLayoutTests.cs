/*
 * Checks the opening state of the shadow-matching and card-matching scenes: that their pieces pair
 * up as the rules need, and that the layout can be reached. Each test starts its scene in a
 * GameHost, walks the controller's object lists and collects sprite bounds as world rectangles.
 * Those go to AssertInViewAndClearOfTheTopBar, which uses WorldUnder for the bar elements and
 * Overlap for the comparisons. The number puzzle's layout test calls the same helper, so a change
 * to its limits reaches that scene too.
 */
using Sprinkle.Game.MiniGames;
using Sprinkle.Game.Tests.Support;
using Sprinkle.Runtime.Components;
using Sprinkle.Runtime.Core;
using Sprinkle.Runtime.Ui;

namespace Sprinkle.Game.Tests.MiniGames;

/// <summary>What the puzzle scenes must hold for their rules, and a layout a child can reach.</summary>
public sealed class MiniGameLayoutTests
{
    /// <summary>
    /// The comparisons are strict, so boxes that merely share an edge do not overlap: with a.XMax =
    /// 2 and b.X = 2, 2 &lt; 2 is false.
    /// </summary>
    internal static bool Overlap(RectF a, RectF b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;

    /// <summary>The world area under an interface element.</summary>
    internal static RectF WorldUnder(GameHost g, string element)
    {
        var cam = g.Engine.Camera;
        var s = g.Find(element).GetComponent<UiRect>()!.ScreenBounds(cam);
        // Screen y runs down and world y runs up, so the element's lower-left corner is (X, YMax)
        // on screen. Taking YMin here would give the rectangle a negative height.
        var a = cam.ScreenToWorld(new(s.X, s.YMax));
        var b = cam.ScreenToWorld(new(s.XMax, s.Y));
        return new RectF(a.X, a.Y, b.X - a.X, b.Y - a.Y);
    }

    /// <summary>
    /// Needs a scene that holds both named bar elements. Both edges of a box are tested on each
    /// axis, so a box that is partly outside fails.
    /// </summary>
    internal static void AssertInViewAndClearOfTheTopBar(GameHost g, IReadOnlyList<RectF> boxes)
    {
        var halfWidth = g.Engine.Camera.WorldWidth / 2;
        var gear = WorldUnder(g, "SettingOpenButton");
        var adWarning = WorldUnder(g, "AdTimerTextBG");
        foreach (var r in boxes)
        {
            Assert.InRange(r.X, -halfWidth, halfWidth);
            Assert.InRange(r.XMax, -halfWidth, halfWidth);
            Assert.InRange(r.Y, -5f, 5f);
            Assert.InRange(r.YMax, -5f, 5f);
            Assert.False(Overlap(r, gear), $"{r} lies under the settings button");
            Assert.False(Overlap(r, adWarning), $"{r} lies under the ad warning");
        }
        // Starting j at i + 1 compares each pair once and never a box with itself, which would
        // count as an overlap.
        for (var i = 0; i < boxes.Count; i++)
            for (var j = i + 1; j < boxes.Count; j++)
                Assert.False(Overlap(boxes[i], boxes[j]), $"{boxes[i]} overlaps {boxes[j]}");
    }

    [Fact]
    public void Every_picture_has_exactly_one_shadow_and_pictures_and_pads_fit_the_view_apart()
    {
        using var g = GameHost.Start("MiniGame1");
        var game = g.Controller<ShadowMatch>();

        Assert.Equal(game.Pieces.Count, game.ShadowObjects.Count);
        foreach (var piece in game.Pieces)
        {
            Assert.Equal("DragAbleObjects", piece.Tag);
            Assert.NotNull(piece.GetComponent<BoxCollider2D>());
            var shadow = Assert.Single(game.ShadowObjects, s => PieceDrop.SameSprite(s, piece));
            Assert.NotNull(shadow.Parent!.GetComponent<Animator>()!.FindClip(ShadowMatch.ShadowClip));
            // The shadow has to be see-through yet visible; both limits are exclusive.
            Assert.True(shadow.GetComponent<SpriteRenderer>()!.Color.A is > 0.4f and < 0.7f);
        }
        // A shadow is measured by the "Pad" beside it under the same parent, not by its own
        // sprite.
        var boxes = game.Pieces.Select(p => p.GetComponent<SpriteRenderer>()!.Bounds)
            .Concat(game.ShadowObjects.Select(s => s.Parent!.FindPath("Pad")!.GetComponent<SpriteRenderer>()!.Bounds))
            .ToList();
        AssertInViewAndClearOfTheTopBar(g, boxes);
    }

    [Fact]
    public void Fourteen_cards_lie_apart_in_view_each_under_its_own_still_cover()
    {
        using var g = GameHost.Start("MiniGame2");
        var game = g.Controller<CardsMatch>();
        var boxes = new List<RectF>();

        Assert.Equal(CardsMatch.CardCount, game.pressB.Count);
        Assert.True(game.Puzzles.Length >= CardsMatch.CardCount);
        for (var k = 0; k < CardsMatch.CardCount; k++)
        {
            var card = game.pressB[k];
            Assert.Equal(CardsMatch.CardName(k), card.Name);
            Assert.Equal(CardsMatch.CardTag, card.Tag);
            // Cards start without a collider, unlike the pictures of the shadow game.
            Assert.Null(card.GetComponent<BoxCollider2D>());
            var frame = card.FindPath("Frame")!.GetComponent<SpriteRenderer>()!;
            var face = card.GetComponent<SpriteRenderer>()!;
            var cover = g.Find(CardsMatch.CoverPrefix + k);
            var back = cover.GetComponent<SpriteRenderer>()!;
            // A higher order draws on top, so the cover hides the face and the face lies on the
            // frame.
            Assert.True(frame.Order < face.Order && face.Order < back.Order);
            // Because frame and cover have equal bounds, the frame's box collected below speaks
            // for both.
            Assert.Equal(frame.Bounds, back.Bounds);
            var animator = cover.GetComponent<Animator>()!;
            Assert.False(animator.Enabled);
            Assert.NotNull(animator.FindClip(CardsMatch.OpenClip));
            Assert.NotNull(animator.FindClip(CardsMatch.CloseClip));
            boxes.Add(frame.Bounds);
        }
        AssertInViewAndClearOfTheTopBar(g, boxes);
    }
}
