/*
 * Checks how SVG files become pixels (size, straight alpha, colour bleed, limits and scale
 * buckets) and how the disk cache spares a second drawing. Tests that draw write their SVG into a
 * temporary folder, call Rasterize and read back pixels or cache counters; those not about the
 * cache pass null for its folder. Rasterize alone stores nothing on disk, so a test that expects a
 * hit must call Persist first.
 */
using Sprinkle.Desktop.Rendering;

namespace Sprinkle.Desktop.Tests.Rendering;

public sealed class SvgRasterizerTests : IDisposable
{
    // Left half opaque red, right half blue at half opacity.
    private const string TwoHalves = """
        <svg xmlns="http://www.w3.org/2000/svg" width="40" height="20">
          <rect x="0" y="0" width="20" height="20" fill="#ff0000"/>
          <rect x="20" y="0" width="20" height="20" fill="#0000ff" fill-opacity="0.5"/>
        </svg>
        """;

    private readonly string _dir = Directory.CreateTempSubdirectory("sprinkle-raster-").FullName;
    /// <summary>
    /// Lies inside the temporary folder, so Dispose removes it too. It may not exist until
    /// something is persisted.
    /// </summary>
    private string CacheDir => Path.Combine(_dir, "cache");

    /// <summary>
    /// A second call with the same name overwrites the file, which lets a test change the text
    /// behind one path.
    /// </summary>
    private string WriteSvg(string text, string name = "sprite.svg")
    {
        var file = Path.Combine(_dir, name);
        File.WriteAllText(file, text);
        return file;
    }

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Theory]
    [InlineData(1f, 40, 20)]
    [InlineData(2f, 80, 40)]
    [InlineData(0.75f, 30, 15)]
    public void RendersAtTheScaleWithStraightAlpha(float scale, int width, int height)
    {
        var image = new SvgRasterizer(null).Rasterize(WriteSvg(TwoHalves), 40, 20, scale);

        Assert.Equal((width, height), (image.Width, image.Height));
        // Samples the middle of each half: at scale 1 these are pixels (10, 10) and (30, 10), well
        // away from the blended edge between them.
        Assert.Equal((255, 0, 0, 255), Rgba(image.PixelAt(width / 4, height / 2)));
        var (r, g, b, a) = Rgba(image.PixelAt(width * 3 / 4, height / 2));
        // Half opacity is 127.5 of 255, so the range leaves room for rounding.
        Assert.InRange(a, 120, 135);
        // Premultiplied pixels would halve the blue as well.
        Assert.Equal((0, 0, 255), (r, g, b));
    }

    [Fact]
    public void TheViewBoxIsFittedToTheDeclaredSize()
    {
        const string svg = """
            <svg xmlns="http://www.w3.org/2000/svg" width="100" height="50" viewBox="0 0 10 5">
              <rect x="5" y="0" width="5" height="5" fill="#00ff00"/>
            </svg>
            """;
        // The 10 by 5 view box fills 50 by 25 pixels, 5 pixels to a unit. The rectangle starts at
        // unit 5, which is pixel 25, so column 10 is empty and column 40 is green.
        var image = new SvgRasterizer(null).Rasterize(WriteSvg(svg), 100, 50, 0.5f);

        Assert.Equal((50, 25), (image.Width, image.Height));
        Assert.Equal(0, image.PixelAt(10, 12).A);
        Assert.Equal((0, 255, 0, 255), Rgba(image.PixelAt(40, 12)));
    }

    [Fact]
    public void TransparentPixelsBesideAShapeTakeItsColour()
    {
        const string svg = """
            <svg xmlns="http://www.w3.org/2000/svg" width="20" height="20">
              <rect x="5" y="5" width="10" height="10" fill="#ffcc00"/>
            </svg>
            """;
        var image = new SvgRasterizer(null).Rasterize(WriteSvg(svg), 20, 20, 1);

        // Black here would show as a dark fringe once the texture is filtered.
        var (r, g, b, a) = Rgba(image.PixelAt(3, 10));
        // The square starts at column 5, so column 3 is fully transparent and two pixels away, yet
        // it must carry the square's colour.
        Assert.Equal(0, a);
        Assert.Equal((255, 204, 0), (r, g, b));
    }

    /// <summary>
    /// Neither height is a multiple of 96: 400 leaves 16 rows over and 700 leaves 28, so the
    /// pattern below ends on a partial band.
    /// </summary>
    [Theory]
    [InlineData(600, 400)]
    [InlineData(97, 700)]
    public void TheColourBleedInBandsMatchesTheBleedInOnePiece(int w, int h)
    {
        // Scattered specks and single rows either side of the band edges, where the bands meet.
        var random = new Random(5);
        var pixels = new byte[w * h * 4];
        for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++)
            {
                // Away from rows 0 and 95 of each 96, about one pixel in 40 goes on to be painted.
                // On those rows all go on, and the next line then drops about a third, leaving
                // gaps for colour to bleed into.
                if (random.Next(40) != 0 && y % 96 is not (0 or 95)) continue;
                if (random.Next(3) == 0) continue;
                var i = (y * w + x) * 4;
                pixels[i] = (byte)random.Next(256);
                pixels[i + 1] = (byte)random.Next(256);
                pixels[i + 2] = (byte)random.Next(256);
                // Alpha starts at 1, so a painted pixel is never a transparent one that the bleed
                // would fill.
                pixels[i + 3] = (byte)random.Next(1, 256);
            }
        // Each image gets its own clone, as the bleed writes into the buffer; the untouched array
        // is kept for the comparison below.
        var whole = new RasterImage(w, h, (byte[])pixels.Clone(), 0, 1, fromCache: false);
        var banded = new RasterImage(w, h, (byte[])pixels.Clone(), 0, 1, fromCache: false);
        // The second pass starts from the first one's output, so colour already bled must also be
        // treated alike both ways.
        for (var pass = 0; pass < 2; pass++)
        {
            SvgRasterizer.BleedIntoTransparent(whole, parallel: false);
            SvgRasterizer.BleedIntoTransparent(banded, parallel: true);
        }
        // Without this, two bleeds that did nothing would also match.
        Assert.NotEqual(pixels, whole.Buffer);
        Assert.Equal(whole.Buffer, banded.Buffer);
    }

    [Fact]
    public void ASecondRasteriserReadsTheDiskCache()
    {
        var file = WriteSvg(TwoHalves);
        var drawer = new SvgRasterizer(CacheDir);
        var first = drawer.Rasterize(file, 40, 20, 1);
        // Kept on disk only once it is shown.
        Assert.False(Directory.Exists(CacheDir) && Directory.GetFiles(CacheDir).Length > 0);
        drawer.Persist(first);
        var again = new SvgRasterizer(CacheDir);
        var second = again.Rasterize(file, 40, 20, 1);

        Assert.False(first.FromCache);
        Assert.True(second.FromCache);
        // The counters belong to each rasteriser, so the first one's miss does not show here.
        Assert.Equal((1, 0), (again.CacheHits, again.CacheMisses));
        Assert.Equal(first.Pixels.ToArray(), second.Pixels.ToArray());
    }

    [Fact]
    public void TheCacheIsTrimmedToItsCapLeastRecentlyUsedFirst()
    {
        var rasterizer = new SvgRasterizer(CacheDir);
        var files = new List<string>();
        for (var i = 0; i < 4; i++)
        {
            // The four SVGs share path, size and scale and differ only in the last digits of the
            // red, from #ff0000 to #ff0003.
            var image = rasterizer.Rasterize(WriteSvg(TwoHalves.Replace("#ff0000", $"#ff00{i:x2}")), 40, 20, 1);
            rasterizer.Persist(image);
            // Finds the one cache file this round added. Single throws if the changed text did not
            // lead to a new file.
            files.Add(Directory.GetFiles(CacheDir).Except(files).Single());
            // Sets the times by hand, from 10 minutes ago for the first file to 7 for the last, as
            // files written in quick succession could share a time.
            File.SetLastWriteTimeUtc(files[^1], DateTime.UtcNow.AddMinutes(i - 10));
        }
        var size = new FileInfo(files[0]).Length;

        // The cap is twice the first file's size, so the expected count relies on the four files
        // being equally long: two must go and the two newest stay.
        Assert.Equal(2, rasterizer.Trim(capBytes: 2 * size));

        Assert.Equal(files[2..].Order(), Directory.GetFiles(CacheDir).Order());
    }

    [Fact]
    public void AChangedSvgOrScaleMissesTheCache()
    {
        var file = WriteSvg(TwoHalves);
        var rasterizer = new SvgRasterizer(CacheDir);
        rasterizer.Rasterize(file, 40, 20, 1);

        File.WriteAllText(file, TwoHalves.Replace("#ff0000", "#00ff00"));
        var changed = rasterizer.Rasterize(file, 40, 20, 1);
        var rescaled = rasterizer.Rasterize(file, 40, 20, 2);

        Assert.False(changed.FromCache);
        Assert.Equal((0, 255, 0, 255), Rgba(changed.PixelAt(5, 10)));
        Assert.False(rescaled.FromCache);
        // The first drawing counts as well: three calls, three misses.
        Assert.Equal((0, 3), (rasterizer.CacheHits, rasterizer.CacheMisses));
    }

    [Fact]
    public void ADamagedCacheFileIsDrawnAfreshAndReplaced()
    {
        var file = WriteSvg(TwoHalves);
        var rasterizer = new SvgRasterizer(CacheDir);
        var original = rasterizer.Rasterize(file, 40, 20, 1);
        rasterizer.Persist(original);
        var cached = Assert.Single(Directory.GetFiles(CacheDir));
        // Cuts the file to its first 100 bytes, leaving it present but incomplete.
        File.WriteAllBytes(cached, File.ReadAllBytes(cached)[..100]);

        var redrawn = rasterizer.Rasterize(file, 40, 20, 1);
        rasterizer.Persist(redrawn);
        // Only a hit here shows that Persist replaced the damaged file with a readable one.
        var reread = rasterizer.Rasterize(file, 40, 20, 1);

        Assert.False(redrawn.FromCache);
        Assert.True(reread.FromCache);
        Assert.Equal(original.Pixels.ToArray(), reread.Pixels.ToArray());
    }

    [Fact]
    public void PicturesOverThePixelBudgetDrawnTogetherAllFinishAndMatchOneDrawnAlone()
    {
        // Each alone is over the budget of pixels drawn at once; with small ones among them, no
        // thread may wait for the others for ever, and waiting must not change a pixel.
        var big = WriteSvg(TwoHalves, "big.svg");
        // The square root gives the scale at which 40 by 20 just fills the budget; 1.1 times that
        // on each side is about 1.21 times the pixels.
        var scale = MathF.Sqrt(SvgRasterizer.PixelBudget / (40f * 20f)) * 1.1f;
        var rasterizer = new SvgRasterizer(null);
        var alone = rasterizer.Rasterize(big, 40, 20, scale);
        Assert.True((long)alone.Width * alone.Height > SvgRasterizer.PixelBudget);

        var results = new RasterImage?[6];
        // Even indexes draw over the budget and odd ones at scale 1. Background threads do not
        // keep the test process alive if one is stuck.
        var threads = Enumerable.Range(0, results.Length).Select(i => new Thread(() =>
            results[i] = rasterizer.Rasterize(big, 40, 20, i % 2 == 0 ? scale : 1)) { IsBackground = true }).ToList();
        threads.ForEach(t => t.Start());
        Assert.All(threads, t => Assert.True(t.Join(TimeSpan.FromMinutes(1)), "a raster waited for ever"));

        for (var i = 0; i < results.Length; i++)
        {
            if (i % 2 == 0) Assert.True(alone.Pixels.SequenceEqual(results[i]!.Pixels));
            else Assert.Equal((40, 20), (results[i]!.Width, results[i]!.Height));
        }
    }

    [Fact]
    public void HugeSvgsAreCappedAtTheLargestSide()
    {
        var file = WriteSvg("""<svg xmlns="http://www.w3.org/2000/svg" width="8000" height="100"><rect width="8000" height="100" fill="#123456"/></svg>""");
        var image = new SvgRasterizer(null).Rasterize(file, 8000, 100, 1);

        // The height comes down with the width, from 100 to 51, so the picture keeps its shape.
        Assert.Equal(SvgRasterizer.MaxSide, image.Width);
        Assert.Equal(51, image.Height);
    }

    /// <summary>
    /// The buckets here are multiples of 0.125: 0.76 is 6.08 steps, so it rounds up to 7, or 0.875.
    /// An exact multiple stays put, and zero and NaN get the smallest bucket.
    /// </summary>
    [Theory]
    [InlineData(0.72f, 0.75f)]
    [InlineData(0.75f, 0.75f)]
    [InlineData(0.76f, 0.875f)]
    [InlineData(1.08f, 1.125f)]
    [InlineData(0.01f, 0.125f)]
    [InlineData(0f, 0.125f)]
    [InlineData(float.NaN, 0.125f)]
    public void ScalesRoundUpToABucket(float need, float bucket) => Assert.Equal(bucket, SvgRasterizer.Bucket(need));

    /// <summary>
    /// Widens the bytes to ints so the tuple compares directly with tuples of int literals.
    /// </summary>
    private static (int, int, int, int) Rgba((byte R, byte G, byte B, byte A) p) => (p.R, p.G, p.B, p.A);
}
