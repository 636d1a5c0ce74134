/*
 * Glyph rasterising is split from texture making so that the slow part needs no GPU. The
 * constructor starts a task that builds a packed atlas in native memory, and the first draw that
 * needs the font waits for that task, uploads the atlas and keeps the resulting font for later
 * draws. If no atlas can be had, the built-in font takes its place. Drawing works along the item's
 * own edges, so rotated quads give rotated text. The first draw and the disposal make Raylib GPU
 * calls, so both belong on the window's thread.
 */
using System.Numerics;
using Raylib_cs;
using Sprinkle.Runtime.Hosting;
using Sprinkle.Runtime.Ui;

namespace Sprinkle.Desktop.Rendering;

/// <summary>Draws text items: the game's rounded bold font, wrapped and aligned in the item's quad, with an optional outline.</summary>
public sealed class TextPainter : IDisposable
{
    /// <summary>The game's one typeface, shipped with its content.</summary>
    public const string FontFile = "fonts/Quicksand-Bold.ttf";

    /// <summary>Glyphs are rasterised this tall and scaled (with mipmaps) to each text's size.</summary>
    private const int AtlasSize = 72;

    /// <summary>Space around each glyph in the atlas, as the native loader uses.</summary>
    private const int GlyphPadding = 4;

    /// <summary>
    /// Distance from one line's top to the next, as a multiple of the font size: 23 pixels at size
    /// 20.
    /// </summary>
    private const float LineAdvance = 1.15f;
    /// <summary>
    /// Outline thickness as a fraction of the font size; Draw never goes below one pixel.
    /// </summary>
    private const float OutlineWidth = 0.07f;

    private static readonly Vector2[] Around8 = Directions(8);
    private static readonly Vector2[] Around16 = Directions(16);

    private readonly Sprinkle.Runtime.Core.Log _log;
    private readonly string _fontPath;
    private readonly Task<Atlas?> _atlas;
    private Font _font;
    private bool _loaded;
    /// <summary>
    /// True only when the font was built from the atlas, so Dispose leaves Raylib's built-in font
    /// alone.
    /// </summary>
    private bool _owned;

    /// <summary>Starts rasterising the glyphs on another thread; the texture is made on first use.</summary>
    public TextPainter(Sprinkle.Runtime.Core.Log log, string contentRoot)
    {
        _log = log;
        _fontPath = FontPath(contentRoot);
        _atlas = Task.Factory.StartNew(() => RasteriseGlyphs(_fontPath), TaskCreationOptions.LongRunning);
    }

    public static string FontPath(string contentRoot) => Path.Combine(contentRoot, FontFile);

    private Font Font
    {
        get
        {
            if (!_loaded) Load();
            return _font;
        }
    }

    /// <summary>The glyphs and their packed atlas image: plain memory, no GPU involved.</summary>
    private sealed record Atlas(IntPtr Glyphs, IntPtr Recs, int Count, Image Image);

    /// <summary>
    /// Returns null when the file is missing or cannot be parsed; otherwise the caller takes over
    /// the glyphs, rectangles and image, which the garbage collector does not free.
    /// </summary>
    private static unsafe Atlas? RasteriseGlyphs(string path)
    {
        if (!File.Exists(path)) return null;
        var data = File.ReadAllBytes(path);
        var codepoints = Codepoints();
        GlyphInfo* glyphs;
        fixed (byte* d = data)
        fixed (int* c = codepoints)
            glyphs = Raylib.LoadFontData(d, data.Length, AtlasSize, c, codepoints.Length, FontType.Default);
        if (glyphs == null) return null;
        Rectangle* recs = null;
        var image = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, AtlasSize, GlyphPadding, 0);
        // Mipmaps made here on the CPU; a software GPU takes far longer, on the window's thread.
        Raylib.ImageMipmaps(ref image);
        return new Atlas((IntPtr)glyphs, (IntPtr)recs, codepoints.Length, image);
    }

    private unsafe void Load()
    {
        // Set before the outcome is known, so a missing font is looked for and warned about once,
        // not at every draw.
        _loaded = true;
        Atlas? ready;
        try
        {
            // Blocks until the glyphs are ready. GetResult rethrows the task's own exception, not
            // an AggregateException, so the filter below can match it.
            ready = _atlas.GetAwaiter().GetResult();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            ready = null;
        }
        if (ready is { } atlas)
        {
            var texture = Raylib.LoadTextureFromImage(atlas.Image);
            // The pixels are on the GPU now; the rectangles and glyphs pass to the font, and
            // UnloadFont frees them with it.
            Raylib.UnloadImage(atlas.Image);
            Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
            _font = new Font
            {
                BaseSize = AtlasSize,
                GlyphCount = atlas.Count,
                GlyphPadding = GlyphPadding,
                Texture = texture,
                Recs = (Rectangle*)atlas.Recs,
                Glyphs = (GlyphInfo*)atlas.Glyphs,
            };
            _owned = true;
            return;
        }
        _log.Warning($"text: no font at {_fontPath}; using the built-in font");
        _font = Raylib.GetFontDefault();
    }

    public void Draw(in DrawItem item)
    {
        // Written as a negation so that a NaN size is turned away too.
        if (string.IsNullOrEmpty(item.Text) || !(item.FontSize >= 1)) return;
        var font = Font;
        var size = item.FontSize;
        // C3 is the corner where text starts: C2 lies along the line from it and C0 down the
        // lines.
        var across = item.C2 - item.C3;
        var down = item.C0 - item.C3;
        var width = across.Length();
        var height = down.Length();
        // A collapsed edge has no direction, so a screen axis stands in and nothing is divided by
        // zero.
        var ux = width > 0.001f ? across / width : Vector2.UnitX;
        var uy = height > 0.001f ? down / height : Vector2.UnitY;
        var rotation = MathF.Atan2(ux.Y, ux.X) * 180f / MathF.PI;
        var spacing = 0f;

        var lines = TextLayout.Wrap(item.Text, width > 1 ? width : 0, s => Raylib.MeasureTextEx(font, s, size, spacing).X);
        // Three lines at size 20 take 20 + 2 × 23 = 66 pixels, so in a quad 100 high the first
        // starts 17 down. Taller text gives a negative top and spills equally over both edges.
        var total = size + (lines.Count - 1) * size * LineAdvance;
        var top = (height - total) / 2;
        var fill = Renderer.ToRaylib(item.Color);
        // The outline's alpha is multiplied by the text's, so both fade together.
        var outline = item.Outline is { } o ? Renderer.ToRaylib(o with { A = o.A * item.Color.A }) : (Color?)null;
        var thickness = MathF.Max(1f, size * OutlineWidth);
        // A thick outline needs more copies to look round: size 40 gives 2.8 pixels and 8 copies,
        // size 60 gives 4.2 and 16.
        var around = thickness > 3 ? Around16 : Around8;

        for (var i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            // A blank line draws nothing but keeps its height, since positions come from the
            // index.
            if (line.Length == 0) continue;
            var lineWidth = Raylib.MeasureTextEx(font, line, size, spacing).X;
            var x = item.Align switch
            {
                TextAlign.Left => 0,
                TextAlign.Right => width - lineWidth,
                _ => (width - lineWidth) / 2,
            };
            var pos = item.C3 + ux * x + uy * (top + i * size * LineAdvance);
            // Shifted copies of the line form the outline; they go first so that the fill covers
            // their middle.
            if (outline is { } oc)
                foreach (var d in around)
                    Raylib.DrawTextPro(font, line, pos + d * thickness, Vector2.Zero, rotation, size, spacing, oc);
            Raylib.DrawTextPro(font, line, pos, Vector2.Zero, rotation, size, spacing, fill);
        }
    }

    private static Vector2[] Directions(int n) =>
        Enumerable.Range(0, n).Select(i => new Vector2(MathF.Cos(i * MathF.Tau / n), MathF.Sin(i * MathF.Tau / n))).ToArray();

    /// <summary>Latin-1 and the typographic marks a text may hold; every one is in the shipped font.</summary>
    public static int[] Codepoints()
    {
        var list = new List<int>();
        // Codes 127 to 159 are control characters with nothing to draw, hence two ranges.
        for (var c = 32; c < 127; c++) list.Add(c);
        for (var c = 160; c < 256; c++) list.Add(c);
        list.AddRange("–—‘’“”…•€−".Select(c => (int)c));
        return list.ToArray();
    }

    public void Dispose()
    {
        if (_owned) Raylib.UnloadFont(_font);
        _owned = false;
        // An atlas never turned into a texture still holds native memory.
        if (!_loaded && _atlas.IsCompletedSuccessfully && _atlas.Result is { } unused)
        {
            Raylib.UnloadImage(unused.Image);
            unsafe
            {
                // UnloadFontData frees the glyphs only, so the rectangles need a call of their
                // own.
                Raylib.UnloadFontData((GlyphInfo*)unused.Glyphs, unused.Count);
                Raylib.MemFree((void*)unused.Recs);
            }
        }
    }
}
