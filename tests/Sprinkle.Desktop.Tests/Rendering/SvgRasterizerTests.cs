/*
 * Checks how SvgRasterizer turns SVG text into pixels and how those pixels are kept on disk. xUnit
 * builds a new instance for each test case, so a case starts with its own temporary folder, which
 * Dispose removes. A test writes an SVG with WriteSvg and passes its size and a scale to
 * Rasterize; tests of drawing alone give null as the cache folder. The cache tests depend on the
 * order Rasterize, Persist, Rasterize, and tell a drawn picture from a stored one by FromCache and
 * the hit and miss counters.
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
    /// The tests leave creating this folder to the rasteriser, and one puts a plain file at this
    /// path to make writing fail.
    /// </summary>
    private string CacheDir => Path.Combine(_dir, "cache");

    /// <summary>
    /// Calls that keep the default name overwrite the same file, so tests that need several SVGs
    /// side by side pass a name.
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
        // The samples sit at a quarter and three quarters of the width, well inside each half, so
        // smoothing at the shared edge cannot touch them.
        Assert.Equal((255, 0, 0, 255), Rgba(image.PixelAt(width / 4, height / 2)));
        var (r, g, b, a) = Rgba(image.PixelAt(width * 3 / 4, height / 2));
        // Half opacity is 127.5 of 255; the range leaves room for rounding and blending.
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
        var image = new SvgRasterizer(null).Rasterize(WriteSvg(svg), 100, 50, 0.5f);

        // One viewBox unit is 10 declared pixels and, at scale 0.5, 5 image pixels. The rectangle
        // therefore starts at x = 25, which leaves pixel 10 empty and pixel 40 green.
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
        // Pixel 3 lies two pixels left of the rectangle's edge at 5. It must stay fully
        // transparent and still carry the fill's colour, #ffcc00 or (255, 204, 0).
        Assert.Equal(0, a);
        Assert.Equal((255, 204, 0), (r, g, b));
    }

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
                // Rows 0 and 95 of every 96 are candidates in full, other rows at about one pixel
                // in forty; a third of the candidates are then dropped to leave gaps.
                if (random.Next(40) != 0 && y % 96 is not (0 or 95)) continue;
                if (random.Next(3) == 0) continue;
                var i = (y * w + x) * 4;
                pixels[i] = (byte)random.Next(256);
                pixels[i + 1] = (byte)random.Next(256);
                pixels[i + 2] = (byte)random.Next(256);
                // At least 1, so a pixel written here is never fully transparent and counts as a
                // source of colour.
                pixels[i + 3] = (byte)random.Next(1, 256);
            }
        // Both images get their own clone, because the bleed writes in place and the untouched
        // array is needed for comparison below.
        var whole = new RasterImage(w, h, (byte[])pixels.Clone(), 0, 1, fromCache: false);
        var banded = new RasterImage(w, h, (byte[])pixels.Clone(), 0, 1, fromCache: false);
        // The second pass starts from pixels the first has already coloured, so the two ways must
        // also agree on that input.
        for (var pass = 0; pass < 2; pass++)
        {
            SvgRasterizer.BleedIntoTransparent(whole, parallel: false);
            SvgRasterizer.BleedIntoTransparent(banded, parallel: true);
        }
        // Without this, a bleed that did nothing would pass the equality check.
        Assert.NotEqual(pixels, whole.Pixels.ToArray());
        Assert.Equal(whole.Pixels.ToArray(), banded.Pixels.ToArray());
    }

    [Fact]
    public void ASecondRasteriserReadsTheDiskCache()
    {
        var file = WriteSvg(TwoHalves);
        var drawer = new SvgRasterizer(CacheDir);
        var first = drawer.Rasterize(file, 40, 20, 1);
        // Kept on disk only once it is shown.
        Assert.False(Directory.Exists(CacheDir) && Directory.GetFiles(CacheDir).Length > 0);
        // Copied before Persist, so the comparison does not depend on what becomes of the first
        // image afterwards.
        var drawn = first.Pixels.ToArray();
        drawer.Persist(first);
        // A new instance has counters at zero and shares nothing with the first but the folder, so
        // a hit must come from disk.
        var again = new SvgRasterizer(CacheDir);
        var second = again.Rasterize(file, 40, 20, 1);

        Assert.False(first.FromCache);
        Assert.True(second.FromCache);
        Assert.Equal((1, 0), (again.CacheHits, again.CacheMisses));
        Assert.Equal(drawn, second.Pixels.ToArray());
    }

    [Fact]
    public void TheCacheIsTrimmedToItsCapLeastRecentlyUsedFirst()
    {
        var rasterizer = new SvgRasterizer(CacheDir);
        var files = new List<string>();
        for (var i = 0; i < 4; i++)
        {
            // The colour runs from #ff0000 to #ff0003, so the same file path yields four different
            // cache entries.
            var image = rasterizer.Rasterize(WriteSvg(TwoHalves.Replace("#ff0000", $"#ff00{i:x2}")), 40, 20, 1);
            rasterizer.Persist(image);
            // Single throws unless Persist added exactly one file, and the list ends up in order
            // of age.
            files.Add(Directory.GetFiles(CacheDir).Except(files).Single());
            // The times are set by hand, 10 to 7 minutes ago, because files written this quickly
            // could not be told apart reliably by age.
            File.SetLastWriteTimeUtc(files[^1], DateTime.UtcNow.AddMinutes(i - 10));
        }
        var size = new FileInfo(files[0]).Length;

        // Room for two entries of this size means the two oldest of the four go, and Trim returns
        // how many it removed.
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
        // The three draws differ from one another in text or in scale, so they count as three
        // misses.
        Assert.Equal((0, 3), (rasterizer.CacheHits, rasterizer.CacheMisses));
    }

    /// <summary>Ways a cache file can be damaged, each applied to the file's bytes.</summary>
    public static TheoryData<string> Damages => new(Damage.Keys);

    /// <summary>
    /// Offsets follow the file layout: magic at 0, then little-endian integers for version at 4,
    /// width at 8 and block size at 16, with the checksum at 20. The first block's length takes the
    /// four bytes after the header, which is why "pixels flipped" skips them before aiming at the
    /// middle of the data. The width 41 is one off the 40 that is drawn. A new kind of damage added
    /// here becomes a test case through Damages.
    /// </summary>
    private static readonly Dictionary<string, Func<byte[], byte[]>> Damage = new()
    {
        ["pixels flipped"] = b => Flip(b, SpriteCacheFile.HeaderSize + 4 + (b.Length - SpriteCacheFile.HeaderSize - 4) / 2, 6),
        ["bad checksum"] = b => Flip(b, 20, 1),
        ["cut short"] = b => b[..(b.Length - 3)],
        ["header only"] = b => b[..SpriteCacheFile.HeaderSize],
        ["empty"] = _ => [],
        ["bytes after the end"] = b => [.. b, 0, 0, 0, 0],
        ["wrong magic"] = b => Flip(b, 0, 1),
        ["earlier format"] = b => Set(b, 4, SvgRasterizer.FormatVersion - 1),
        ["another width"] = b => Set(b, 8, 41),
        ["another block size"] = b => Set(b, 16, SpriteCacheFile.BlockBytes / 2),
        ["block longer than the file"] = b => Set(b, SpriteCacheFile.HeaderSize, b.Length),
    };

    private static byte[] Flip(byte[] bytes, int at, int count)
    {
        var copy = (byte[])bytes.Clone();
        // XOR with a non-zero value changes every byte it meets, so the damage can't leave the
        // file as it was.
        for (var i = at; i < at + count; i++) copy[i] ^= 0x5a;
        return copy;
    }

    /// <summary>
    /// Overwrites four bytes of a copy, so the offset must leave at least four bytes before the
    /// end.
    /// </summary>
    private static byte[] Set(byte[] bytes, int at, int value)
    {
        var copy = (byte[])bytes.Clone();
        System.Buffers.Binary.BinaryPrimitives.WriteInt32LittleEndian(copy.AsSpan(at), value);
        return copy;
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public void ADamagedCacheFileIsAMissDrawnAfreshAndReplaced(string damage)
    {
        // Noise, so the pixels are stored as literals and a flipped byte changes a pixel.
        var file = WriteSvg(NoisySvg());
        var rasterizer = new SvgRasterizer(CacheDir);
        var original = rasterizer.Rasterize(file, 40, 20, 1);
        var drawn = original.Pixels.ToArray();
        rasterizer.Persist(original);
        var cached = Assert.Single(Directory.GetFiles(CacheDir));
        File.WriteAllBytes(cached, Damage[damage](File.ReadAllBytes(cached)));

        // The damage must lead to a fresh drawing, not to an exception or wrong pixels.
        var redrawn = rasterizer.Rasterize(file, 40, 20, 1);
        rasterizer.Persist(redrawn);
        // A hit here proves that the second Persist replaced the damaged file, since that file
        // alone was a miss.
        var reread = rasterizer.Rasterize(file, 40, 20, 1);

        Assert.False(redrawn.FromCache);
        Assert.True(reread.FromCache);
        Assert.Equal(drawn, reread.Pixels.ToArray());
    }

    private static string NoisySvg()
    {
        // The fixed seed gives the same SVG on every run.
        var random = new Random(3);
        // 800 squares cover the 40 x 20 picture one pixel each: i % 40 is the column and i / 40
        // the row, so i = 85 lands at (5, 2).
        var rects = string.Concat(Enumerable.Range(0, 800).Select(i =>
            $"""<rect x="{i % 40}" y="{i / 40}" width="1" height="1" fill="#{random.Next(0x1000000):x6}" fill-opacity="{random.Next(1, 10) / 10.0:0.0}"/>"""));
        return $"""<svg xmlns="http://www.w3.org/2000/svg" width="40" height="20">{rects}</svg>""";
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(512, 512)]
    [InlineData(512, 513)]
    [InlineData(1000, 700)]
    public void ACompressedEntryReadsBackTheSamePixels(int w, int h)
    {
        // Noise and flat runs, on either side of a block boundary (512 x 512 pixels is one block exactly).
        var random = new Random(w * h);
        var pixels = new byte[w * h * 4];
        // In each run of 97 pixels the first 40 are noise and the other 57 hold a byte that
        // changes every 4096 bytes, wrapping past 255.
        for (var i = 0; i < pixels.Length; i++) pixels[i] = i / 4 % 97 < 40 ? (byte)random.Next(256) : (byte)(i / 4096);
        var stream = new MemoryStream();
        SpriteCacheFile.Write(stream, new RasterImage(w, h, pixels, 0, 1, fromCache: false), SvgRasterizer.FormatVersion);

        var read = SpriteCacheFile.TryRead(stream.ToArray(), SvgRasterizer.FormatVersion, w, h);

        Assert.NotNull(read);
        Assert.True(pixels.AsSpan().SequenceEqual(read));
        // About 41% of the pixels are noise, so three quarters is a loose bound. The 1 x 1 case is
        // left out because the header outweighs its 4 bytes.
        if (w * h > 1000) Assert.True(stream.Length < pixels.Length * 3 / 4, $"{stream.Length} bytes for {pixels.Length} bytes of pixels");
    }

    [Fact]
    public void AnUnwritableCacheIsOneWarningForTheRun()
    {
        // A file where the cache folder should be: nothing can be written in it.
        File.WriteAllText(CacheDir, "");
        var warnings = new List<string>();
        var rasterizer = new SvgRasterizer(CacheDir) { Warn = warnings.Add };

        // Five different pictures mean five failed writes, yet drawing goes on and a single
        // warning is expected.
        for (var i = 0; i < 5; i++)
        {
            var image = rasterizer.Rasterize(WriteSvg(TwoHalves.Replace("#ff0000", $"#ff00{i:x2}"), $"s{i}.svg"), 40, 20, 1);
            rasterizer.Persist(image);
            Assert.False(image.FromCache);
        }

        var warning = Assert.Single(warnings);
        Assert.Contains(CacheDir, warning);
        Assert.DoesNotContain('\n', warning);
    }

    [Fact]
    public void FilesAnotherGameRemovesWhileTheCacheIsTrimmedOrReadAreMisses()
    {
        var file = WriteSvg(TwoHalves);
        var rasterizer = new SvgRasterizer(CacheDir);
        for (var i = 0; i < 4; i++)
            rasterizer.Persist(rasterizer.Rasterize(WriteSvg(TwoHalves.Replace("#ff0000", $"#ff00{i:x2}"), $"s{i}.svg"), 40, 20, 1));
        rasterizer.Persist(rasterizer.Rasterize(file, 40, 20, 1));
        // The other game removes the files while this one lists them, before it reads their sizes.
        rasterizer.WhileTrimListing = () =>
        {
            foreach (var f in Directory.GetFiles(CacheDir)) File.Delete(f);
        };

        // A cap of one byte asks for every listed file to go, and by then they are gone already;
        // Trim has to carry on without throwing.
        rasterizer.Trim(capBytes: 1);
        var again = rasterizer.Rasterize(file, 40, 20, 1);
        // This delete is not recursive, so it throws if any file is left in the folder.
        Directory.Delete(CacheDir);

        Assert.False(again.FromCache);
        // With the folder itself missing, trimming removes nothing, the cache counts as empty and
        // drawing still works.
        Assert.Equal(0, rasterizer.Trim(capBytes: 1));
        Assert.True(rasterizer.CacheIsEmpty);
        Assert.False(rasterizer.Rasterize(file, 40, 20, 1).FromCache);
    }

    [Fact]
    public void FilesOfTheFirstFormatAreRemovedByTheTrim()
    {
        var rasterizer = new SvgRasterizer(CacheDir);
        rasterizer.Persist(rasterizer.Rasterize(WriteSvg(TwoHalves), 40, 20, 1));
        var kept = Assert.Single(Directory.GetFiles(CacheDir));
        File.WriteAllBytes(Path.Combine(CacheDir, "0123abcd.rgba"), new byte[16 + 40 * 20 * 4]);

        // The one removal is the .rgba file; the entry persisted above stays.
        Assert.Equal(1, rasterizer.Trim());

        Assert.Equal([kept], Directory.GetFiles(CacheDir));
    }

    [Fact]
    public void PicturesOverThePixelBudgetDrawnTogetherAllFinishAndMatchOneDrawnAlone()
    {
        // Each alone is over the budget of pixels drawn at once; with small ones among them, no
        // thread may wait for the others for ever, and waiting must not change a pixel.
        var big = WriteSvg(TwoHalves, "big.svg");
        // Area grows with the square of the scale, so the factor 1.1 asks for about 1.21 times the
        // budget.
        var scale = MathF.Sqrt(SvgRasterizer.PixelBudget / (40f * 20f)) * 1.1f;
        var rasterizer = new SvgRasterizer(null);
        var alone = rasterizer.Rasterize(big, 40, 20, scale);
        // Confirms that rounding or the cap on the sides has not brought the picture back under
        // the budget.
        Assert.True((long)alone.Width * alone.Height > SvgRasterizer.PixelBudget);

        var results = new RasterImage?[6];
        // Even slots draw the big picture and odd ones the small, and each thread writes just its
        // own slot, so no lock is needed. Background threads cannot keep the test process alive if
        // one hangs.
        var threads = Enumerable.Range(0, results.Length).Select(i => new Thread(() =>
            results[i] = rasterizer.Rasterize(big, 40, 20, i % 2 == 0 ? scale : 1)) { IsBackground = true }).ToList();
        threads.ForEach(t => t.Start());
        // The time limit turns a deadlock into a failed test.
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

        Assert.Equal(SvgRasterizer.MaxSide, image.Width);
        // The height shrinks along with the width, so the picture keeps its proportions to within
        // a pixel.
        Assert.Equal(51, image.Height);
    }

    /// <summary>
    /// Buckets here are multiples of 0.125: 0.72 is 5.76 steps and rounds up to 6, or 0.75, while
    /// an exact 0.75 stays. Zero and NaN fall to the smallest bucket, 0.125.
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
    /// Widens the bytes to int so that they compare with tuples of plain integer literals.
    /// </summary>
    private static (int, int, int, int) Rgba((byte R, byte G, byte B, byte A) p) => (p.R, p.G, p.B, p.A);
}
