/*
 * Starts the scenes of the two picture puzzles, run by CompletePicture and ShapeMatch, and checks
 * how they are laid out and wired rather than how they play. The rectangle helpers turn live
 * sprite bounds into areas measured from an object's own position, and the tests then move those
 * areas onto the candidate positions, so a layout is checked beyond the one draw the host happened
 * to make. The collected rectangles go to AssertInViewAndClearOfTheTopBar, which comes in through
 * the static import of MiniGameLayoutTests. Each test starts and disposes its own host, so no
 * scene state passes between them.
 */
using System.Numerics;
using Sprinkle.Game.MiniGames;
using Sprinkle.Game.Tests.Support;
using Sprinkle.Runtime.Components;
using Sprinkle.Runtime.Core;
using Sprinkle.Runtime.Ui;
using static Sprinkle.Game.Tests.MiniGames.MiniGameLayoutTests;

namespace Sprinkle.Game.Tests.MiniGames;

/// <summary>What the picture and shape scenes must hold for their rules, and layouts a child can reach.</summary>
public sealed class PicturePuzzleLayoutTests
{
    /// <summary>
    /// Steps back half the size from the centre and ignores the X and Y of size: a 2 by 4 size
    /// centred on (5, 3) gives X 4 and Y 1.
    /// </summary>
    private static RectF At(RectF size, Vector3 centre) =>
        new(centre.X - size.Width / 2, centre.Y - size.Height / 2, size.Width, size.Height);

    /// <summary>The area a box covers around its position: the union of its children's sprites.</summary>
    private static RectF Extent(GameObject box)
    {
        // Every child needs a SpriteRenderer, and the box needs at least one child, because Min
        // and Max throw on an empty list.
        var rects = box.Children.Select(c => c.GetComponent<SpriteRenderer>()!.Bounds).ToList();
        // Bounds are world coordinates. Taking off the box's position makes the area relative to
        // the box, so that Shift can put it elsewhere: a left edge at 3 with the box at 5 gives
        // -2.
        var x = rects.Min(r => r.X) - box.WorldPosition.X;
        var y = rects.Min(r => r.Y) - box.WorldPosition.Y;
        // The far edge is made relative too before x is taken off: with a right edge at 8, the box
        // at 5 and x at -2, the width is 3 + 2 = 5.
        return new RectF(x, y, rects.Max(r => r.XMax) - box.WorldPosition.X - x, rects.Max(r => r.YMax) - box.WorldPosition.Y - y);
    }

    private static RectF Shift(RectF r, Vector3 by) => new(r.X + by.X, r.Y + by.Y, r.Width, r.Height);

    /// <summary>A piece's sprite size as a rectangle around the origin.</summary>
    private static RectF SizeOf(GameObject piece)
    {
        var b = piece.GetComponent<SpriteRenderer>()!.Bounds;
        return new RectF(-b.Width / 2, -b.Height / 2, b.Width, b.Height);
    }

    [Fact]
    public void Every_piece_has_exactly_one_faded_gap_and_two_gaps_of_a_picture_lie_too_far_apart_to_be_mistaken()
    {
        using var g = GameHost.Start("MiniGame3");
        var game = g.Controller<CompletePicture>();

        // There are as many positions as pictures, and as many as pieces, so neither draw has one
        // to spare.
        Assert.Equal(game.Boxes.Count, game.boxRandomPositions.Count);
        Assert.Equal(game.GridItems.Count, game.gridRandomPositions.Count);
        Assert.True(game.Boxes.Count >= 3);
        foreach (var piece in game.GridItems)
        {
            Assert.Equal("DragAbleObjects", piece.Tag);
            Assert.NotNull(piece.GetComponent<BoxCollider2D>());
            // Assert.Single returns the match it finds, so this proves that just one child among
            // all boxes shows the piece's sprite and hands that child on as the gap.
            var gap = Assert.Single(game.Boxes.SelectMany(b => b.Children), c => PieceDrop.SameSprite(c, piece));
            // Both limits are exclusive: the gap must stay visible yet differ from the finished
            // parts, which are checked for an alpha of exactly 1 below.
            Assert.True(PicturePuzzle.Alpha(gap) is > 0.2f and < 1f);
            Assert.NotNull(gap.GetComponent<Animator>()!.FindClip(CompletePicture.PieceInClip));
        }
        foreach (var box in game.Boxes)
        {
            // Searches the other way round, from the picture to the pieces. Whatever no piece
            // matches belongs to the finished picture and must be opaque.
            var gaps = box.Children.Where(c => game.GridItems.Any(p => PieceDrop.SameSprite(p, c))).ToList();
            Assert.True(gaps.Count >= 1);
            Assert.All(box.Children.Except(gaps), c => Assert.Equal(1f, PicturePuzzle.Alpha(c)));
            // Compares each pair once by starting j after i: three gaps give 0-1, 0-2 and 1-2. Two
            // gaps closer than HitDistance could both be within reach of one drop.
            for (var i = 0; i < gaps.Count; i++)
                for (var j = i + 1; j < gaps.Count; j++)
                    Assert.True(PieceDrop.FlatDistance(gaps[i], gaps[j]) >= FloatingPieceDrag.HitDistance,
                        $"{gaps[i].Name} and {gaps[j].Name} lie closer than a piece's reach");
        }
    }

    [Fact]
    public void Pictures_and_pieces_fit_the_view_apart_on_every_position_they_can_draw()
    {
        using var g = GameHost.Start("MiniGame3");
        var game = g.Controller<CompletePicture>();
        // The piece positions are relative to the pieces' parent, so its world position is added
        // below. The picture positions are used as they are.
        var parent = game.GridItems[0].Parent!.WorldPosition;
        // The first box's area stands in for every box, which holds only because the check that
        // follows requires equal sizes to within 0.001.
        var boxes = game.boxRandomPositions.Select(p => Shift(Extent(game.Boxes[0]), p)).ToList();
        Assert.All(game.Boxes, b =>
        {
            Assert.Equal(Extent(game.Boxes[0]).Width, Extent(b).Width, 1e-3f);
            Assert.Equal(Extent(game.Boxes[0]).Height, Extent(b).Height, 1e-3f);
        });

        // Every piece fits every grid position without touching a neighbouring one or a picture.
        var widest = game.GridItems.Max(p => SizeOf(p).Width);
        // The greatest width and the greatest height may come from different pieces, so the
        // rectangle tested is at least as large as each of them.
        var tallest = game.GridItems.Max(p => SizeOf(p).Height);
        var spots = game.gridRandomPositions.Select(p => At(new RectF(0, 0, widest, tallest), p + parent)).ToList();
        AssertInViewAndClearOfTheTopBar(g, boxes.Concat(spots).ToList());
    }

    [Fact]
    public void Every_shelf_picture_has_one_box_with_its_outline_its_animation_and_a_cover_at_child_2()
    {
        using var g = PicturePuzzle.Shapes.Start();
        var game = g.Controller<ShapeMatch>();

        Assert.Equal(9, game.Boxes.Count);
        // Spare positions are allowed here; too few would leave a box without one.
        Assert.True(game.BoxesPositions.Count >= game.Boxes.Count);
        Assert.Equal("DragAbleObjects", game.Img!.Tag);
        Assert.False(game.Img.ActiveSelf);
        Assert.Equal(0f, game.mainGrid!.WorldPosition.X);
        Assert.Equal(Vector3.One, game.mainGrid.LossyScale);
        foreach (var picture in game.Shapes)
        {
            var slot = Assert.Single(game.Boxes.SelectMany(b => b.Children), c => PieceDrop.SameSprite(c, picture));
            Assert.True(PicturePuzzle.Alpha(slot) < 1);
            Assert.NotNull(slot.GetComponent<Animator>()!.FindClip(ShapeMatch.SlotClip));
            var box = slot.Parent!;
            var cover = box.FindPath(ShapeMatch.CoverName)!;
            Assert.NotSame(slot, cover);
            Assert.Equal(1f, PicturePuzzle.Alpha(cover));
            // The outline is the picture's own shape, a little larger, and the tile holds both.
            var outline = cover.GetComponent<SpriteRenderer>()!.Bounds;
            var shape = slot.GetComponent<SpriteRenderer>()!.Bounds;
            var tile = box.GetChild(0).GetComponent<SpriteRenderer>()!.Bounds;
            Assert.Equal(shape.CenterX, outline.CenterX, 1e-3f);
            Assert.Equal(shape.CenterY, outline.CenterY, 1e-3f);
            Assert.True(outline.Width > shape.Width && outline.Height > shape.Height);
            // The comparisons are strict on all four sides, so an outline that only touches the
            // edge of its tile, child 0 of the box, fails as well.
            Assert.True(outline.X > tile.X && outline.XMax < tile.XMax && outline.Y > tile.Y && outline.YMax < tile.YMax,
                $"the outline of {picture.GetComponent<SpriteRenderer>()!.Sprite!.Name} sticks out of its tile");
        }
    }

    [Theory]
    [InlineData(1234)]
    [InlineData(7)]
    [InlineData(4242)]
    public void The_boxes_and_the_full_shelf_fit_the_view_apart(int seed)
    {
        using var g = PicturePuzzle.Shapes.Start(seed: seed);
        var game = g.Controller<ShapeMatch>();
        var tile = Extent(game.Boxes[0]);
        Assert.All(game.Boxes, b =>
        {
            Assert.Equal(tile.Width, Extent(b).Width, 1e-3f);
            Assert.Equal(tile.Height, Extent(b).Height, 1e-3f);
        });
        var rects = game.BoxesPositions.Select(p => Shift(tile, p)).ToList();
        // The boxes are tried on all their positions, but the shelf pictures are taken where this
        // start put them, which is why several seeds are run.
        rects.AddRange(game.Shapes.Select(s => s.GetComponent<SpriteRenderer>()!.Bounds));
        AssertInViewAndClearOfTheTopBar(g, rects);
    }

    [Theory]
    [InlineData("MiniGame3", "MiniGame3/Hint", "CompletePicture.HintButton")]
    [InlineData("MiniGame3.1", "MiniGame3.1/Hint", "ShapeMatch.HintButton")]
    public void The_popups_show_the_scene_s_own_hint_and_every_button_does_something(string scene, string hint, string play)
    {
        using var g = PicturePuzzle.For(scene).Start();

        Assert.Equal(hint, g.Find("HintPicture").GetComponent<UiImage>()!.Sprite!.Path);
        Assert.Contains(play, Bindings(g, "HintPlay"));
        // Keeps the part before the dot, so "ShapeMatch.HintButton" gives "ShapeMatch", and the
        // same controller must then handle the other four buttons.
        var controller = play[..play.IndexOf('.')];
        Assert.Contains(controller + ".HomeBtn", Bindings(g, "FinalHome"));
        Assert.Contains(controller + ".ReplayBtn", Bindings(g, "FinalReplay"));
        Assert.Contains(controller + ".NextBtn", Bindings(g, "FinalNext"));
        Assert.Contains(controller + ".NextBtn", Bindings(g, "NextButton"));
    }

    /// <summary>
    /// Names each handler by the runtime type of its target and its method, for example
    /// "CompletePicture.HomeBtn", so a binding to another controller's method of the same name is
    /// told apart.
    /// </summary>
    private static IEnumerable<string> Bindings(GameHost g, string button) =>
        g.Find(button).GetComponent<UiButton>()!.OnClick.Select(b => b.Target.GetType().Name + "." + b.Method.Name);
}
