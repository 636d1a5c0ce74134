/*
 * Renders an album entry off screen onto a square card and stores it as a PNG. SavePng leaves out
 * layers whose sprite is missing, fits the rest to the card with one common scale, and has Draw
 * paint them in list order, so later layers cover earlier ones. The finished image reaches its
 * final name through a temporary file.
 */
using SkiaSharp;
using Sprinkle.Game.Shell.Parents;
using Sprinkle.Runtime.Assets;

namespace Sprinkle.Desktop.Rendering;

/// <summary>
/// Draws an album entry to a PNG with the game's own pictures: each layer's SVG placed, sized and
/// turned as it stood on the cake, on a cream card. Needs no window.
/// </summary>
public sealed class AlbumPicturePainter : IAlbumPainter
{
    public const int Side = 1024;
    private static readonly SKColor Card = new(0xFF, 0xF5, 0xE6);

    private readonly Resources _resources;

    public AlbumPicturePainter(Resources resources) => _resources = resources;

    public void SavePng(AlbumEntry entry, string file)
    {
        var layers = entry.Layers.Where(l => _resources.SpriteExists(l.Sprite)).ToList();
        using var surface = SKSurface.Create(new SKImageInfo(Side, Side, SKColorType.Rgba8888, SKAlphaType.Premul))
            ?? throw new IOException("no surface to draw the picture on");
        var canvas = surface.Canvas;
        canvas.Clear(Card);
        if (layers.Count > 0)
        {
            var minX = layers.Min(l => l.X - l.Width / 2);
            var maxX = layers.Max(l => l.X + l.Width / 2);
            var minY = layers.Min(l => l.Y - l.Height / 2);
            var maxY = layers.Max(l => l.Y + l.Height / 2);
            // The longer side of the layers' box fills 88% of the card, about 901 pixels: a spread
            // of 4 units gives a scale of about 225. The 0.01 floor avoids dividing by zero.
            var scale = 0.88f * Side / MathF.Max(0.01f, MathF.Max(maxX - minX, maxY - minY));
            var cx = (minX + maxX) / 2;
            var cy = (minY + maxY) / 2;
            // Layer Y grows upwards and canvas Y downwards, hence the minus.
            foreach (var layer in layers) Draw(canvas, layer, Side / 2f + (layer.X - cx) * scale, Side / 2f - (layer.Y - cy) * scale, scale);
        }
        using var image = surface.Snapshot();
        using var png = image.Encode(SKEncodedImageFormat.Png, 100) ?? throw new IOException("the picture could not be encoded");
        var tmp = file + ".tmp";
        try
        {
            // The stream is closed before the move, since Windows refuses to rename a file held
            // open this way.
            using (var stream = File.Create(tmp)) png.SaveTo(stream);
            // An existing file is kept: the move then throws IOException and the finally block
            // removes the temporary file.
            File.Move(tmp, file, overwrite: false);
        }
        finally
        {
            if (File.Exists(tmp)) File.Delete(tmp);
        }
    }

    private void Draw(SKCanvas canvas, AlbumLayer layer, float x, float y, float scale)
    {
        using var svg = SvgRasterizer.NewReader();
        using var stream = File.OpenRead(_resources.SpriteFile(layer.Sprite));
        // A picture that does not load is skipped and the other layers are still drawn.
        if (svg.Load(stream) is not { } picture) return;
        var bounds = picture.CullRect;
        if (bounds.Width <= 0 || bounds.Height <= 0) return;
        Runtime.Core.Color.TryParse(layer.Color, out var tint);
        canvas.Save();
        // Canvas transforms act on the picture in reverse order of these calls: shift by half its
        // size, scale, turn, then place. Turning before the scaling call keeps an unevenly scaled
        // picture from being skewed.
        canvas.Translate(x, y);
        canvas.RotateDegrees(-layer.Rotation);
        canvas.Scale(layer.Width * scale / bounds.Width, layer.Height * scale / bounds.Height);
        canvas.Translate(-bounds.Width / 2, -bounds.Height / 2);
        using var paint = new SKPaint();
        var colour = new SKColor((byte)(tint.R * 255), (byte)(tint.G * 255), (byte)(tint.B * 255), (byte)(tint.A * 255));
        // Modulate multiplies channel by channel, so opaque white would change nothing and needs
        // no filter.
        if (colour != SKColors.White) paint.ColorFilter = SKColorFilter.CreateBlendMode(colour, SKBlendMode.Modulate);
        canvas.DrawPicture(picture, paint);
        canvas.Restore();
    }
}
