/*
 * Checks how a drawn box travels from an SVG's data-drawn attribute to a renderer's world
 * rectangle. The first tests write small SVG files into a temporary folder made per test instance
 * and read them back through SvgSize. The later ones skip the file, hand a Sprite its pixel box
 * directly and compare SpriteRenderer.DrawnBounds with hand-worked world numbers; there the folder
 * only serves as the engine's content root.
 */
using System.Numerics;
using Sprinkle.Runtime.Assets;
using Sprinkle.Runtime.Components;
using Sprinkle.Runtime.Core;

namespace Sprinkle.Runtime.Tests.Assets;

/// <summary>A picture that fills only part of its canvas names the part; its renderer's drawn bounds follow it.</summary>
public sealed class DrawnBoundsTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "sprinkle-drawn-" + Guid.NewGuid().ToString("N"));

    public DrawnBoundsTests() => Directory.CreateDirectory(_dir);

    public void Dispose()
    {
        // A file still held open leaves the folder behind instead of failing a test that has
        // already passed.
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }

    private string Svg(string rootAttributes)
    {
        var file = Path.Combine(_dir, Guid.NewGuid().ToString("N") + ".svg");
        File.WriteAllText(file, $"<svg xmlns=\"http://www.w3.org/2000/svg\" {rootAttributes}><rect width=\"10\" height=\"10\"/></svg>");
        return file;
    }

    [Fact]
    public void The_drawn_box_is_read_beside_the_size_and_a_picture_without_one_has_none()
    {
        Assert.Equal((330f, 430f, new RectF(19, 29, 292, 202)),
            SvgSize.ReadPicture(Svg("width=\"330\" height=\"430\" data-drawn=\"19 29 292 202\"")));
        // With no width and height the size comes from the viewBox's last two numbers. The cast
        // gives the tuple the nullable type that the comparison needs.
        Assert.Equal((200f, 100f, (RectF?)null), SvgSize.ReadPicture(Svg("viewBox=\"0 0 200 100\"")));
    }

    [Theory]
    [InlineData("19 29 292")]
    [InlineData("19 29 0 202")]
    [InlineData("a b c d")]
    [InlineData("19 29 NaN 202")]
    public void A_drawn_box_that_is_not_four_numbers_is_an_error_naming_the_file(string box)
    {
        var file = Svg($"width=\"330\" height=\"430\" data-drawn=\"{box}\"");
        // Read is called here, not ReadPicture, so a bad box is an error even for a caller that
        // asks only for the size. A zero width and NaN both parse as numbers and are refused as
        // well.
        var e = Assert.Throws<FormatException>(() => SvgSize.Read(file));
        Assert.StartsWith(file + ": data-drawn=", e.Message);
    }

    /// <summary>
    /// World y points up and pixel y down, so RectF.Y is the bottom edge. Pixels 0..50 from the top
    /// (y = 1) give y 0.5..1, and pixels 100..300 give x -1..1. In the second row scale 2 and
    /// position (3, -1) turn -1 into 3 - 2 = 1 and 0.5 into -1 + 1 = 0.
    /// </summary>
    public static TheoryData<bool, Vector3, Vector3, RectF> Placements => new()
    {
        // The canvas is 400 x 200 px (4 x 2 units); its drawing fills px 100..300 across and 0..50 down.
        { false, Vector3.Zero, Vector3.One, new RectF(-1, 0.5f, 2, 0.5f) },
        { false, new Vector3(3, -1, 0), new Vector3(2, 2, 1), new RectF(1, 0, 4, 1) },
        { true, Vector3.Zero, Vector3.One, new RectF(-1, 0.5f, 2, 0.5f) },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void Drawn_bounds_are_the_drawn_box_placed_in_the_world(bool flip, Vector3 position, Vector3 scale, RectF expected)
    {
        using var engine = new Engine(new EngineOptions { ContentRoot = _dir, Seed = 1 });
        var obj = engine.CreateObject("Cream");
        obj.WorldPosition = position;
        obj.LocalScale = scale;
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Sprite = new Sprite("Test/Cream", 400, 200, drawnPx: new RectF(100, 0, 200, 50));
        renderer.FlipX = flip;

        var b = renderer.DrawnBounds;
        Assert.Equal(expected.X, b.X, 4);
        Assert.Equal(expected.Y, b.Y, 4);
        Assert.Equal(expected.Width, b.Width, 4);
        Assert.Equal(expected.Height, b.Height, 4);
    }

    [Fact]
    public void A_picture_without_a_drawn_box_is_drawn_all_over()
    {
        using var engine = new Engine(new EngineOptions { ContentRoot = _dir, Seed = 1 });
        var renderer = engine.CreateObject("Box").AddComponent<SpriteRenderer>();
        renderer.Sprite = new Sprite("Test/Box", 400, 200);
        Assert.Equal(renderer.Bounds, renderer.DrawnBounds);
    }
}
