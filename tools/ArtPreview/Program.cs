/*
 * Renders SVG files to a PNG, either one icon fitted into a transparent square or a labelled sheet
 * of many pictures. Arguments are read first, and the icon branch returns before any sheet work.
 * The sheet is made in three passes: load all pictures, size columns and rows from them, then
 * draw. A file that fails to load becomes a cell with its error. The exit code is 0 on success, 1
 * when an SVG failed to load and 2 for missing arguments.
 */
using SkiaSharp;
using Svg.Skia;

// Usage: ArtPreview OUT.png [--scale S] [--bg #RRGGBB] [--cols N] FILE.svg|DIR ...
//        ArtPreview OUT.png --size PX FILE.svg
// Draws every SVG (folders: every SVG inside, sorted) on a sheet with its name under it; with
// --size, one SVG alone on a transparent square of that many pixels (icons).
var files = new List<string>();
// Null selects the sheet; a value selects the single icon, which uses just the first file.
int? iconSize = null;
string? output = null;
var scale = 0.5f;
var cols = 6;
var background = new SKColor(0xFF, 0xF8, 0xE7);
for (var i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        // ++i steps over the option's value so the loop does not take it for a file. The invariant
        // culture keeps 0.5 readable where the decimal sign is a comma.
        case "--scale": scale = float.Parse(args[++i], System.Globalization.CultureInfo.InvariantCulture); break;
        case "--cols": cols = int.Parse(args[++i]); break;
        case "--bg": background = SKColor.Parse(args[++i]); break;
        case "--size": iconSize = int.Parse(args[++i]); break;
        default:
            // The first bare argument is the output, so it must come before the inputs. Ordinal
            // sorting gives a folder the same order on any machine's locale.
            if (output is null) output = args[i];
            else if (Directory.Exists(args[i])) files.AddRange(Directory.GetFiles(args[i], "*.svg", SearchOption.AllDirectories).Order(StringComparer.Ordinal));
            else files.Add(args[i]);
            break;
    }
}
if (output is null || files.Count == 0)
{
    Console.Error.WriteLine("usage: ArtPreview OUT.png [--scale S] [--bg #RRGGBB] [--cols N] FILE.svg|DIR ...");
    return 2;
}

if (iconSize is { } px)
{
    var single = new SKSvg();
    using var pic = single.Load(files[0]);
    if (pic is null)
    {
        Console.Error.WriteLine($"{files[0]}: did not parse");
        return 1;
    }
    var r = pic.CullRect;
    using var icon = SKSurface.Create(new SKImageInfo(px, px, SKColorType.Rgba8888, SKAlphaType.Premul));
    icon.Canvas.Clear(SKColors.Transparent);
    // Fits the longer side: a 200x100 picture at 64 px gets 0.32 and is drawn 64x32, moved down 16
    // to centre it.
    var fit = px / Math.Max(r.Width, r.Height);
    // Comes before Scale so that the offsets count in output pixels.
    icon.Canvas.Translate((px - r.Width * fit) / 2, (px - r.Height * fit) / 2);
    icon.Canvas.Scale(fit);
    icon.Canvas.DrawPicture(pic);
    using var iconImage = icon.Snapshot();
    using var iconData = iconImage.Encode(SKEncodedImageFormat.Png, 100);
    File.WriteAllBytes(output, iconData.ToArray());
    return 0;
}

// Picture is null exactly when Error is set; such entries carry a 200x40 size so that they still
// get a cell.
var pictures = new List<(string Name, SKPicture? Picture, float W, float H, string? Error)>();
foreach (var f in files)
{
    try
    {
        var svg = new SKSvg();
        var pic = svg.Load(f);
        if (pic is null) { pictures.Add((f, null, 200, 40, "did not parse")); continue; }
        var r = pic.CullRect;
        pictures.Add((f, pic, r.Width, r.Height, null));
    }
    catch (Exception e)
    {
        pictures.Add((f, null, 200, 40, e.GetType().Name + ": " + e.Message));
    }
}

const int Label = 22;
const int Pad = 12;
// No more columns than pictures, and at least one, which keeps the division below valid.
cols = Math.Max(1, Math.Min(cols, pictures.Count));
// Rounds up: 7 pictures in 3 columns give (7 + 2) / 3 = 3 rows.
var rows = (pictures.Count + cols - 1) / cols;
var cellW = new float[cols];
var cellH = new float[rows];
for (var k = 0; k < pictures.Count; k++)
{
    var (c, r) = (k % cols, k / cols);
    // The widest picture sets the column, with 120 as the least room for a name: a picture 100
    // wide at scale 0.5 needs 120 + 24 = 144.
    cellW[c] = Math.Max(cellW[c], Math.Max(pictures[k].W * scale, 120) + Pad * 2);
    cellH[r] = Math.Max(cellH[r], pictures[k].H * scale + Label + Pad * 2);
}
var width = (int)Math.Ceiling(cellW.Sum());
var height = (int)Math.Ceiling(cellH.Sum());
using var surface = SKSurface.Create(new SKImageInfo(width, height));
var canvas = surface.Canvas;
canvas.Clear(background);
using var font = new SKFont(SKTypeface.Default, 14);
using var ink = new SKPaint { Color = new SKColor(0x6B, 0x3A, 0x1E), IsAntialias = true };
using var frame = new SKPaint { Color = new SKColor(0, 0, 0, 40), Style = SKPaintStyle.Stroke, StrokeWidth = 1 };
float y = 0;
for (var r = 0; r < rows; r++)
{
    float x = 0;
    for (var c = 0; c < cols; c++)
    {
        var k = r * cols + c;
        // The last row may be only partly filled.
        if (k >= pictures.Count) break;
        var p = pictures[k];
        // Drawn one pixel outside the picture, and for failed files too, where it stays empty.
        canvas.DrawRect(x + Pad - 1, y + Pad - 1, p.W * scale + 2, p.H * scale + 2, frame);
        if (p.Picture is not null)
        {
            // Save and Restore confine the move and scale to this picture; otherwise the label and
            // later cells would shift and shrink.
            canvas.Save();
            canvas.Translate(x + Pad, y + Pad);
            canvas.Scale(scale);
            canvas.DrawPicture(p.Picture);
            canvas.Restore();
        }
        var name = Path.GetFileNameWithoutExtension(p.Name) + (p.Error is null ? $" {p.W:0}x{p.H:0}" : " ERROR " + p.Error);
        // The baseline sits 16 below the picture, inside the 22 reserved by Label.
        canvas.DrawText(name, x + Pad, y + Pad + p.H * scale + 16, SKTextAlign.Left, font, ink);
        x += cellW[c];
    }
    y += cellH[r];
}
using var image = surface.Snapshot();
using var data = image.Encode(SKEncodedImageFormat.Png, 90);
File.WriteAllBytes(output, data.ToArray());
Console.WriteLine($"{output}: {pictures.Count} pictures, {width}x{height}");
// The sheet is already written at this point, so a result of 1 still leaves a PNG showing which
// files failed.
return pictures.Any(p => p.Error is not null) ? 1 : 0;
