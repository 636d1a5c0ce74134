/*
 * Saves album entries as PNG files, using the game's real content, and checks both the pixels and
 * what is left on disk. Each test works in its own temporary folder, made in the constructor and
 * deleted by Dispose. One test decodes the saved picture and samples two points; the other puts a
 * file in the way and expects SavePng to throw.
 */
using SkiaSharp;
using Sprinkle.Desktop.Rendering;
using Sprinkle.Game.Shell.Parents;
using Sprinkle.Game.Shell.Startup;
using Sprinkle.Runtime.Assets;
using Sprinkle.Runtime.Core;

namespace Sprinkle.Desktop.Tests.Rendering;

public sealed class AlbumPicturePainterTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "sprinkle-album-" + Guid.NewGuid().ToString("N"));

    public AlbumPicturePainterTests() => Directory.CreateDirectory(_dir);

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void The_cake_is_drawn_from_its_layers_onto_a_square_card_with_a_tint_kept()
    {
        var painter = new AlbumPicturePainter(new Resources(SprinkleGame.FindContentRoot(), new Log()));
        var entry = new AlbumEntry(DateTimeOffset.UnixEpoch, 1,
        [
            new AlbumLayer("Decoration/Plate in Front/Plate1", 0, -2, 6, 3.8f, 0, 2, "#FFFFFFFF"),
            new AlbumLayer("PouringScene/ShapCakeBase1/Shape1BackedColor1", 0, 0, 3.3f, 4.3f, 0, 10, "#FFFFFFFF"),
            // A picture that is not there is left out; the rest is still drawn.
            new AlbumLayer("Nowhere/Missing", 9, 9, 1, 1, 0, 20, "#FFFFFFFF"),
        ]);
        var file = Path.Combine(_dir, "cake.png");
        painter.SavePng(entry, file);

        using var bitmap = SKBitmap.Decode(file);
        Assert.Equal((AlbumPicturePainter.Side, AlbumPicturePainter.Side), (bitmap.Width, bitmap.Height));
        // The corner is the card; the middle is cake.
        Assert.Equal(new SKColor(0xFF, 0xF5, 0xE6), bitmap.GetPixel(4, 4));
        // Compared with the card's colour and not with a fixed one, so this shows that something
        // was painted in the middle, whatever its exact shade.
        Assert.NotEqual(bitmap.GetPixel(4, 4), bitmap.GetPixel(AlbumPicturePainter.Side / 2, AlbumPicturePainter.Side / 2));
        Assert.False(File.Exists(file + ".tmp"));
    }

    [Fact]
    public void A_picture_already_there_is_not_written_over_and_nothing_is_left_behind()
    {
        var file = Path.Combine(_dir, "taken.png");
        File.WriteAllText(file, "mine");
        var painter = new AlbumPicturePainter(new Resources(SprinkleGame.FindContentRoot(), new Log()));
        // The entry has no layers, so no missing picture can play a part in the exception.
        Assert.Throws<IOException>(() => painter.SavePng(new AlbumEntry(DateTimeOffset.UnixEpoch, 1, []), file));
        Assert.Equal("mine", File.ReadAllText(file));
        // Listing the whole folder catches a leftover under any name, not just the ".tmp" one.
        Assert.Equal(["taken.png"], Directory.GetFiles(_dir).Select(Path.GetFileName));
    }
}
