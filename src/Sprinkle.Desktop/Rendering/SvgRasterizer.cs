using System.Globalization;
using System.IO.Enumeration;
using System.IO.Hashing;
using System.Text;
using SkiaSharp;
using Svg.Skia;

namespace Sprinkle.Desktop.Rendering;

/// <summary>
/// Turns a sprite's SVG into straight-alpha RGBA at a scale, keeping every result on disk under
/// a hash of the SVG bytes, the scale and the file format, so a later start reads it back in one go.
/// Safe to use from several threads at once, and beside another game using the same cache: a file
/// is written under a name of its own and renamed into place, and one that vanishes or is damaged
/// while it is read is a miss (<see cref="SpriteCacheFile"/>).
/// </summary>
public sealed class SvgRasterizer
{
    /// <summary>Bumped whenever the pixels for the same SVG and scale, or the file holding them, would come out differently.</summary>
    public const int FormatVersion = 2;

    /// <summary>The cache files' extension; files of the first format (".rgba", uncompressed) are removed by <see cref="Trim"/>.</summary>
    public const string Extension = ".sprite";
    private const string FirstFormatExtension = ".rgba";

    /// <summary>Largest raster side; bigger needs are drawn from a smaller raster.</summary>
    public const int MaxSide = 4096;

    /// <summary>Scales are rounded up to multiples of this, so small window resizes reuse a raster.</summary>
    public const float BucketStep = 0.125f;

    // Transparent pixels take the colour of their neighbours this many pixels deep, so bilinear
    // filtering and mipmaps do not pull dark fringes into the edges.
    private const int BleedPasses = 2;

    private static int s_warmedUp;
    private int _hits;
    private int _misses;
    private int _writeWarned;

    static SvgRasterizer()
    {
        // Skia's caches of drawn paths and glyphs would otherwise grow large; each picture is drawn once.
        SKGraphics.SetResourceCacheTotalByteLimit(16L * 1024 * 1024);
    }

    public SvgRasterizer(string? cacheDir)
    {
        CacheDir = cacheDir;
    }

    /// <summary>Null keeps nothing on disk.</summary>
    public string? CacheDir { get; }

    public bool CacheIsEmpty
    {
        get
        {
            if (CacheDir is null) return true;
            try
            {
                return !Directory.EnumerateFiles(CacheDir, "*" + Extension).Any();
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                return true;
            }
        }
    }

    public int CacheHits => _hits;
    public int CacheMisses => _misses;

    /// <summary>Told once a run when a cache file cannot be written (the sprite is still drawn).</summary>
    public Action<string>? Warn { get; set; }

    /// <summary>The smallest bucket at or above a needed scale.</summary>
    public static float Bucket(float need)
    {
        if (!(need > BucketStep)) return BucketStep;
        return MathF.Ceiling(need / BucketStep - 1e-3f) * BucketStep;
    }

    /// <summary>The largest scale at which an image of this SVG size stays within <see cref="MaxSide"/>.</summary>
    public static float MaxScale(float widthPx, float heightPx) => MaxSide / MathF.Max(1, MathF.Max(widthPx, heightPx));

    public static (int Width, int Height) PixelSize(float widthPx, float heightPx, float scale) =>
        (Math.Max(1, (int)MathF.Round(widthPx * scale)), Math.Max(1, (int)MathF.Round(heightPx * scale)));

    public RasterImage Rasterize(string svgFile, float widthPx, float heightPx, float scale) =>
        Rasterize(File.ReadAllBytes(svgFile), widthPx, heightPx, scale);

    /// <param name="widthPx">The SVG's own width (its user units are scaled to fit it).</param>
    public RasterImage Rasterize(byte[] svg, float widthPx, float heightPx, float scale)
    {
        if (!(widthPx > 0) || !(heightPx > 0)) throw new ArgumentException($"an SVG size of {widthPx}x{heightPx} cannot be drawn");
        scale = MathF.Min(scale, MaxScale(widthPx, heightPx));
        var (w, h) = PixelSize(widthPx, heightPx, scale);
        var cacheFile = CacheDir is null ? null : Path.Combine(CacheDir, CacheKey(svg, scale) + Extension);
        if (cacheFile is not null && TryRead(cacheFile, w, h, scale) is { } cached)
        {
            Interlocked.Increment(ref _hits);
            Touch(cacheFile);
            return cached;
        }
        Interlocked.Increment(ref _misses);
        var pixels = (long)w * h;
        TakeBudget(pixels);
        RasterImage image;
        try
        {
            image = Render(svg, widthPx, heightPx, w, h, scale);
        }
        finally
        {
            ReturnBudget(pixels);
        }
        // Written to the cache once the picture is shown (see Persist), so only sizes in use are kept.
        image.CacheFile = cacheFile;
        return image;
    }

    /// <summary>
    /// Pixels drawn at once across the threads. Each costs its Skia bitmap, the layers of its group
    /// opacity and its straight-alpha copy while it is drawn: the large pictures of a scene drawn on
    /// every worker together were the peak of a run with an empty cache. A larger picture is drawn alone.
    /// </summary>
    public const long PixelBudget = 3_000_000;

    private readonly object _budgetLock = new();
    private long _pixelsInFlight;

    private void TakeBudget(long pixels)
    {
        lock (_budgetLock)
        {
            while (_pixelsInFlight > 0 && _pixelsInFlight + pixels > PixelBudget) Monitor.Wait(_budgetLock);
            _pixelsInFlight += pixels;
        }
    }

    private void ReturnBudget(long pixels)
    {
        lock (_budgetLock)
        {
            _pixelsInFlight -= pixels;
            Monitor.PulseAll(_budgetLock);
        }
    }

    /// <summary>Keeps a freshly drawn picture in the disk cache (once), then lets its pixels go; safe to call from any thread.</summary>
    public void Persist(RasterImage image)
    {
        if (!image.FromCache && image.CacheFile is { } file)
        {
            image.CacheFile = null;
            Write(file, image);
        }
        // Kept (or not to be): nothing needs the pixels any more.
        image.Release();
    }

    /// <summary>Largest the disk cache may grow; beyond it the least recently used files go first.</summary>
    public const long CacheCapBytes = 256L * 1024 * 1024;

    /// <summary>
    /// Removes the least recently used cache files until the cache fits <paramref name="capBytes"/>,
    /// and every file of the first format. Another game may trim the same folder at the same time:
    /// a file already gone is passed over.
    /// </summary>
    public int Trim(long capBytes = CacheCapBytes)
    {
        if (CacheDir is null) return 0;
        List<(string Path, long Length, DateTime Used, bool Current)> files;
        try
        {
            // Name, size and time are taken as the folder is read. A file removed meanwhile reads as
            // empty and old (FileInfo's Length would throw for it), and is passed over.
            files = new FileSystemEnumerable<(string, long, DateTime, bool)>(CacheDir,
                (ref FileSystemEntry e) => (e.ToFullPath(), e.Length, e.LastWriteTimeUtc.UtcDateTime, e.FileName.EndsWith(Extension, StringComparison.Ordinal)),
                new EnumerationOptions { IgnoreInaccessible = true })
            {
                ShouldIncludePredicate = (ref FileSystemEntry e) =>
                {
                    WhileTrimListing?.Invoke();
                    return !e.IsDirectory
                        && (e.FileName.EndsWith(Extension, StringComparison.Ordinal) || e.FileName.EndsWith(FirstFormatExtension, StringComparison.Ordinal));
                },
            }.ToList();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return 0;
        }
        long total = 0;
        var removed = 0;
        foreach (var f in files.OrderByDescending(f => f.Used))
        {
            if (f.Current)
            {
                total += f.Length;
                if (total <= capBytes) continue;
            }
            TryDelete(f.Path);
            removed++;
        }
        return removed;
    }

    /// <summary>Runs as each file of the folder is listed, before its size is read (tests: another game trims meanwhile).</summary>
    internal Action? WhileTrimListing { get; set; }

    /// <summary>Draws a small shape without the cache, to load and prepare the SVG library.</summary>
    public static void WarmUp()
    {
        if (Interlocked.Exchange(ref s_warmedUp, 1) == 1) return;
        // Every kind of element and paint the game's pictures use, so each is ready before it is met.
        var svg = """
            <svg xmlns="http://www.w3.org/2000/svg" width="16" height="16" viewBox="0 0 16 16">
              <defs>
                <linearGradient id="a" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#fff5e6"/><stop offset="1" stop-color="#ffc2d4"/></linearGradient>
                <radialGradient id="b" cx="0.5" cy="0.5" r="0.5"><stop offset="0" stop-color="#ffe58a"/><stop offset="1" stop-color="#ffb020" stop-opacity="0.5"/></radialGradient>
              </defs>
              <g opacity="0.8" transform="translate(1 1)">
                <rect x="1" y="1" width="6" height="6" rx="2" fill="url(#a)" stroke="#b23a57" stroke-width="1"/>
                <circle cx="10" cy="4" r="3" fill="url(#b)"/>
                <ellipse cx="4" cy="11" rx="3" ry="2" fill="#4a9dff"/>
              </g>
              <path d="M2 14 Q8 8 14 14 Z" fill="#3cc7a6" stroke="#1e7a65" stroke-linejoin="round"/>
              <polygon points="9,9 13,9 11,13" fill="#9b6bff"/>
              <polyline points="1,1 4,3 7,1" fill="none" stroke="#ff6b8b" stroke-linecap="round"/>
              <line x1="0" y1="15" x2="15" y2="15" stroke="#c7834a"/>
            </svg>
            """u8.ToArray();
        Render(svg, 16, 16, 16, 16, 1).Release();
    }

    // A fast 128-bit hash, not a cryptographic one: the system's crypto library would
    // cost every start its loading and a few megabytes of resident pages, for a key no one forges.
    private static string CacheKey(byte[] svg, float scale)
    {
        var hash = new XxHash128();
        hash.Append(svg);
        hash.Append(Encoding.UTF8.GetBytes(string.Create(CultureInfo.InvariantCulture, $"|scale={scale:R}|format={FormatVersion}")));
        return Convert.ToHexStringLower(hash.GetCurrentHash());
    }

    /// <summary>An SVG reader that never looks for fonts: the game's pictures hold no text, and the font search costs a start-up dearly.</summary>
    internal static SKSvg NewReader()
    {
        var svg = new SKSvg();
        svg.Settings.TypefaceProviders?.Clear();
        return svg;
    }

    private static RasterImage Render(byte[] svgBytes, float widthPx, float heightPx, int w, int h, float scale)
    {
        using var svg = NewReader();
        using var stream = new MemoryStream(svgBytes, writable: false);
        var picture = svg.Load(stream) ?? throw new InvalidDataException("the SVG could not be read");
        var image = RasterImage.Native(w, h, scale, fromCache: false);
        try
        {
            // Drawn in one piece: split into clipped bands on several threads, pictures with group
            // opacity come out measurably different (layers take their bounds from the clip).
            using var bitmap = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
            using (var canvas = new SKCanvas(bitmap))
            {
                canvas.Clear(SKColors.Transparent);
                canvas.Scale(w / widthPx, h / heightPx);
                canvas.DrawPicture(picture);
            }
            unsafe
            {
                fixed (byte* p = image.Pixels)
                {
                    var straight = new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Unpremul);
                    using var pixmap = bitmap.PeekPixels();
                    if (!pixmap.ReadPixels(straight, (IntPtr)p, w * 4, 0, 0))
                        throw new InvalidOperationException("Skia could not convert the raster to straight alpha");
                }
            }
        }
        catch
        {
            image.Release();
            throw;
        }
        // The colour bleed is plain arithmetic over rows, split across threads for big pictures.
        for (var i = 0; i < BleedPasses; i++) BleedIntoTransparent(image, w * h >= ParallelBleedFrom);
        return image;
    }

    private const int ParallelBleedFrom = 512 * 512;
    private const int BandRows = 96;

    /// <summary>Gives each fully transparent pixel next to a visible one the average colour of its visible neighbours.</summary>
    internal static void BleedIntoTransparent(RasterImage image, bool parallel)
    {
        var h = image.Height;
        if (!parallel)
        {
            BleedRows(image, 0, h, null, null);
            return;
        }
        // Each band reads its own rows as they were from a three-row window; the rows next to it,
        // which its neighbours change, are kept as they were before any band starts. No copy of the
        // whole picture: on several workers those copies were what a cold start's memory peaked on.
        var bands = (h + BandRows - 1) / BandRows;
        var rowBytes = image.Width * 4;
        var edges = new byte[bands, 2][];
        for (var b = 0; b < bands; b++)
        {
            var y0 = b * BandRows;
            var y1 = Math.Min(h, y0 + BandRows);
            if (y0 > 0) edges[b, 0] = image.Pixels.Slice((y0 - 1) * rowBytes, rowBytes).ToArray();
            if (y1 < h) edges[b, 1] = image.Pixels.Slice(y1 * rowBytes, rowBytes).ToArray();
        }
        Parallel.For(0, bands, b => BleedRows(image, b * BandRows, Math.Min(h, (b + 1) * BandRows), edges[b, 0], edges[b, 1]));
    }

    /// <param name="above">Row <paramref name="y0"/> − 1 as it was (null when there is none or it is unchanged by others).</param>
    /// <param name="below">Row <paramref name="y1"/> as it was.</param>
    private static void BleedRows(RasterImage image, int y0, int y1, byte[]? above, byte[]? below)
    {
        var w = image.Width;
        var h = image.Height;
        var rowBytes = w * 4;
        var px = image.Pixels;
        // Row k of the band is read from own[k % 3]: the rows before and after it sit in the other two.
        byte[][] own = [new byte[rowBytes], new byte[rowBytes], new byte[rowBytes]];
        byte[]? prev = y0 == 0 ? null : above ?? Copy(px, y0 - 1, own[2]);
        var cur = Copy(px, y0, own[0]);
        for (var y = y0; y < y1; y++)
        {
            byte[]? next = null;
            if (y + 1 < y1) next = Copy(px, y + 1, own[(y - y0 + 1) % 3]);
            else if (y + 1 < h) next = below ?? Copy(px, y + 1, new byte[rowBytes]);
            var row = px.Slice(y * rowBytes, rowBytes);
            for (var x = 0; x < w; x++)
            {
                var i = x * 4;
                if (cur[i + 3] != 0) continue;
                int r = 0, g = 0, b = 0, n = 0;
                Add(prev, x - 1); Add(prev, x); Add(prev, x + 1);
                Add(cur, x - 1); Add(cur, x + 1);
                Add(next, x - 1); Add(next, x); Add(next, x + 1);
                if (n == 0) continue;
                row[i] = (byte)(r / n);
                row[i + 1] = (byte)(g / n);
                row[i + 2] = (byte)(b / n);

                void Add(byte[]? src, int xx)
                {
                    if (src is null || xx < 0 || xx >= w) return;
                    var j = xx * 4;
                    // Pixels filled by an earlier pass count too: they carry a colour but no alpha.
                    if (src[j + 3] == 0 && src[j] == 0 && src[j + 1] == 0 && src[j + 2] == 0) return;
                    r += src[j];
                    g += src[j + 1];
                    b += src[j + 2];
                    n++;
                }
            }
            prev = cur;
            cur = next!;
        }
    }

    private static byte[] Copy(Span<byte> pixels, int y, byte[] into)
    {
        pixels.Slice(y * into.Length, into.Length).CopyTo(into);
        return into;
    }

    /// <summary>Marks a cache file as just used, for <see cref="Trim"/>.</summary>
    private static void Touch(string file)
    {
        try
        {
            File.SetLastWriteTimeUtc(file, DateTime.UtcNow);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A read-only cache still serves; it is only trimmed less well.
        }
    }

    private static void TryDelete(string file)
    {
        try
        {
            File.Delete(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A stray temp file is harmless; the next write replaces it.
        }
    }

    private static RasterImage? TryRead(string file, int w, int h, float scale)
    {
        byte[] data;
        try
        {
            data = File.ReadAllBytes(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Not there (yet, or any more: another game may have trimmed it).
            return null;
        }
        // A file of the wrong shape (another version, damaged pixels) is drawn afresh and replaced.
        if (!SpriteCacheFile.Fits(data, FormatVersion, w, h)) return null;
        var image = RasterImage.Native(w, h, scale, fromCache: true);
        if (SpriteCacheFile.TryRead(data, FormatVersion, w, h, image.Pixels)) return image;
        image.Release();
        return null;
    }

    private void Write(string file, RasterImage image)
    {
        // A name of this writer's own, renamed into place whole: a reader never sees half a file.
        var temp = $"{file}.{Environment.ProcessId}.{Environment.CurrentManagedThreadId}.tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0))
                SpriteCacheFile.Write(stream, image, FormatVersion);
            File.Move(temp, file, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(temp);
            // Every picture meets the same folder: once is enough to tell.
            if (Interlocked.Exchange(ref _writeWarned, 1) == 0)
                Warn?.Invoke($"sprites: cannot write the sprite cache in '{CacheDir}' ({e.Message.ReplaceLineEndings(" ").Trim()}); pictures not kept are drawn again next time");
        }
    }
}
