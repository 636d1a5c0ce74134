using System.Globalization;
using System.Text.RegularExpressions;
using Sprinkle.Desktop.Rendering;
using Sprinkle.Game.Shell.Startup;

namespace Sprinkle.Desktop.Tests.Rendering;

/// <summary>
/// The scene pictures widened by tools/art/roomy.py, drawn as the game draws them, where their
/// margins meet the picture: at 2560x1080 and 1024x768 that line falls inside a pixel, which
/// showed as a pale line down the counters.
/// </summary>
public sealed class RoomSeamTests
{
    // The scale buckets of 1024x768 and 2560x1080.
    private static readonly float[] Scales = [0.625f, 1.125f];

    private static readonly Regex Size = new("""<svg\b[^>]*\bwidth="([0-9.]+)"[^>]*\bheight="([0-9.]+)""", RegexOptions.Compiled);
    private static readonly Regex Offset = new("""id="roomPicture" transform="translate\(([0-9.]+) ([0-9.]+)\)""", RegexOptions.Compiled);

    public static TheoryData<string, float> Rooms()
    {
        var sprites = Path.Combine(SprinkleGame.FindContentRoot(), "sprites");
        var data = new TheoryData<string, float>();
        foreach (var file in Directory.EnumerateFiles(sprites, "*.svg", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            if (!File.ReadAllText(file).Contains("id=\"roomPicture\"", StringComparison.Ordinal)) continue;
            var name = Path.GetRelativePath(sprites, file).Replace('\\', '/');
            foreach (var scale in Scales) data.Add(name, scale);
        }
        return data;
    }

    [Fact]
    public void TheWidenedPicturesAreFound() => Assert.Contains(Rooms(), row => (string)row[0] == "MixingScene/Table.svg");

    [Theory]
    [MemberData(nameof(Rooms))]
    public void ThePictureRunsOnIntoItsMarginsWithoutALine(string sprite, float scale)
    {
        var file = Path.Combine(SprinkleGame.FindContentRoot(), "sprites", sprite);
        var text = File.ReadAllText(file);
        var size = Size.Match(text);
        var at = Offset.Match(text);
        float Num(Match m, int g) => float.Parse(m.Groups[g].Value, CultureInfo.InvariantCulture);
        var (w, h, dx, dy) = (Num(size, 1), Num(size, 2), Num(at, 1), Num(at, 2));
        var image = new SvgRasterizer(null).Rasterize(file, w, h, scale);
        var (sx, sy) = (image.Width / w, image.Height / h);

        var faults = new List<string>();
        if (dx > 0)
        {
            // Down the lines at either side, over the picture's height (the corners never show on screen).
            foreach (var edge in new[] { dx, w - dx })
                Check(faults, "x", edge * sx, (int)((dy + 8) * sy), (int)((h - dy - 8) * sy), (across, along) => image.PixelAt(across, along));
        }
        if (dy > 0)
        {
            foreach (var edge in new[] { dy, h - dy })
                Check(faults, "y", edge * sy, (int)((dx + 8) * sx), (int)((w - dx - 8) * sx), (across, along) => image.PixelAt(along, across));
        }
        Assert.True(faults.Count == 0, $"{sprite} at {scale}: {string.Join("; ", faults.Take(4))}");
    }

    /// <summary>
    /// A line of pixels near the seam is a fault where any of its pixels is see-through between
    /// opaque neighbours, or where more than one in a hundred differ from both neighbours while
    /// those agree: a shape of the picture crossing the line stands out at a few pixels only.
    /// </summary>
    private static void Check(List<string> faults, string axis, float line, int from, int to,
        Func<int, int, (byte R, byte G, byte B, byte A)> pixel)
    {
        const int Step = 12;
        for (var across = (int)line - 3; across <= (int)line + 3; across++)
        {
            var (seeThrough, standOut, first) = (0, 0, "");
            for (var along = from; along < to; along++)
            {
                var (before, p, after) = (pixel(across - 1, along), pixel(across, along), pixel(across + 1, along));
                if (before.A < 255 || after.A < 255) continue;
                var fault = p.A < 250;
                if (fault) seeThrough++;
                else if (Apart(before, after) <= Step / 2 && Apart(p, before) > Step && Apart(p, after) > Step) { standOut++; fault = true; }
                if (fault && first.Length == 0) first = $"{p} between {before} and {after} at {along}";
            }
            if (seeThrough > 0 || standOut * 100 > to - from)
                faults.Add($"{axis}={across}: {seeThrough} see-through, {standOut} standing out, first {first}");
        }
    }

    private static int Apart((byte R, byte G, byte B, byte A) a, (byte R, byte G, byte B, byte A) b) =>
        Math.Max(Math.Abs(a.R - b.R), Math.Max(Math.Abs(a.G - b.G), Math.Abs(a.B - b.B)));
}
