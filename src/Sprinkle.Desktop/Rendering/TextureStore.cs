using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Sprinkle.Runtime.Assets;
using Sprinkle.Runtime.Core;
using Sprinkle.Runtime.Hosting;

namespace Sprinkle.Desktop.Rendering;

/// <summary>
/// The sprites' textures on the GPU. A sprite is rasterised the first time a frame needs it, or
/// earlier when a scene being opened is pre-warmed; the raster work runs on <see cref="RasterWorkers"/>
/// and only the upload happens here, on the window's thread. Used by one thread at a time.
/// </summary>
public sealed class TextureStore : ITextureLookup, IDisposable
{
    /// <summary>Drawn this much larger than its raster, a sprite is rasterised again, sharper.</summary>
    private const float UpgradeAt = 1.15f;

    /// <summary>Drawn at less than this fraction of its raster, a sprite gets mipmaps.</summary>
    private const float MipmapBelow = 0.5f;

    /// <summary>How long a frame may spend uploading finished rasters it does not need yet.</summary>
    internal TimeSpan UploadBudget { get; init; } = TimeSpan.FromMilliseconds(6);

    private readonly IRasterQueue _workers;
    private readonly ITextureDevice _device;
    private readonly Log _log;
    private readonly Dictionary<string, Entry> _entries = new(StringComparer.Ordinal);
    private readonly List<Entry> _missing = new();
    private readonly List<Sprite> _heldPrewarm = new();
    private readonly List<string> _evict = new();
    private bool _prewarmOpen;
    private int _generation;

    public TextureStore(IRasterQueue workers, ITextureDevice device, Log log)
    {
        _workers = workers;
        _device = device;
        _log = log;
    }

    /// <summary>Called with each freshly drawn raster once it is shown, to keep it on disk; it lets the raster's pixels go after.</summary>
    public Action<RasterImage>? Persist { get; init; }

    /// <summary>Textures on the GPU now.</summary>
    public int TextureCount => _entries.Values.Count(e => e.HasTexture);

    /// <summary>The pixels of the textures on the GPU now, mipmaps included.</summary>
    public long TextureBytes => _entries.Values.Where(e => e.HasTexture).Sum(e => e.Bytes);

    /// <summary>Raster pixels per SVG pixel that world sprites need at the current window size.</summary>
    public float ScreenScale { get; private set; } = 0.72f;

    public void SetScreenSize(int width, int height) => ScreenScale = ScaleForScreen(width, height);

    /// <summary>
    /// The camera fits the design rectangle inside the screen, so a screen narrower than 16:9 draws
    /// the world smaller than its height alone would say: sprites are sized by the camera's own scale.
    /// </summary>
    public static float ScaleForScreen(int width, int height) =>
        new Camera { ScreenWidth = width, ScreenHeight = height }.PixelsPerUnit / Sprite.PixelsPerUnit;

    /// <summary>The raster scale a sprite of the world gets at a screen scale.</summary>
    public static float TargetFor(Sprite sprite, float screenScale) => Target(sprite, screenScale);

    /// <summary>Takes on sprites already sent to the workers (at start-up), so they are not asked for twice.</summary>
    public void Adopt(IEnumerable<Sprite> sprites, float screenScale)
    {
        foreach (var sprite in sprites)
        {
            var e = EntryFor(sprite);
            e.Requested = MathF.Max(e.Requested, Target(sprite, screenScale));
            e.Urgent = true;
        }
        _adopted = true;
    }

    private bool _adopted;

    /// <summary>Rasterises sprites ahead of need, after anything a frame is waiting for.</summary>
    public void Prewarm(IEnumerable<Sprite> sprites)
    {
        foreach (var sprite in sprites)
        {
            if (sprite.FilePath is null) continue;
            if (!_prewarmOpen)
            {
                _heldPrewarm.Add(sprite);
                continue;
            }
            var e = EntryFor(sprite);
            e.LastUsed = _generation;
            if (e.HasTexture || e.Failed || e.Requested > 0) continue;
            Request(e, Target(sprite, ScreenScale), urgent: false);
        }
    }

    /// <summary>
    /// Pre-warming waits until the first frame is on screen, so start-up rasterises only what it shows.
    /// </summary>
    public void OpenPrewarm()
    {
        if (_prewarmOpen) return;
        _prewarmOpen = true;
        _workers.FirstInLine = null;
        Prewarm(_heldPrewarm);
        _heldPrewarm.Clear();
    }

    /// <summary>
    /// A scene was opened: textures no loaded scene uses (nor the scene being readied next) are let
    /// go at the next <see cref="Prepare"/>; their rasters stay in the disk cache for when they are
    /// needed again.
    /// </summary>
    public void SceneChanged(IEnumerable<Sprite> inUse)
    {
        _generation++;
        var keep = new HashSet<string>(StringComparer.Ordinal);
        foreach (var sprite in inUse)
            if (sprite.FilePath is { } f) keep.Add(f);
        foreach (var (key, e) in _entries)
        {
            if (keep.Contains(key)) e.LastUsed = _generation;
            else _evict.Add(key);
        }
    }

    /// <summary>
    /// Asks for the frame's missing sprites, first in line. Touches no GPU state, so the first frame
    /// can ask while the window is still opening.
    /// </summary>
    public void Request(RenderList list)
    {
        _missing.Clear();
        var first = _adopted;
        _adopted = false;
        foreach (var item in list.Items)
        {
            if (item.Kind is not (DrawKind.Sprite or DrawKind.Particle) || item.Sprite is not { FilePath: not null } sprite) continue;
            var e = EntryFor(sprite);
            e.LastUsed = _generation;
            if (e.Failed) continue;
            var drawn = DrawnScale(item, sprite);
            var target = Target(sprite, MathF.Max(ScreenScale, drawn));
            if (!e.HasTexture)
            {
                if (Hosting.StartupTrace.On && e.Urgent && e.Requested < target) Hosting.StartupTrace.Mark($"{sprite.Path} asked again at {target} (first asked at {e.Requested})");
                if (!e.Urgent || e.Requested < target) Request(e, target, urgent: true);
                _missing.Add(e);
                continue;
            }
            if (drawn > e.Scale * UpgradeAt && target > e.Requested) Request(e, target, urgent: false);
            if (!e.Mipmapped && !e.MipmapsRequested && drawn < e.Scale * MipmapBelow)
            {
                e.MipmapsRequested = true;
                _workers.Enqueue(new RasterJob(e.Sprite, e.Scale, Mipmaps: true), urgent: false);
            }
        }
        // The first frame is known now: of the pictures asked for at start, the ones it shows go first.
        if (first) _workers.FirstInLine = _missing.Select(e => e.Sprite).ToHashSet();
    }

    /// <summary>
    /// Makes sure the frame's sprites have textures: asks for the missing ones, waits up to
    /// <paramref name="waitForMissing"/> for them, then uploads other finished rasters within a small budget.
    /// </summary>
    public void Prepare(RenderList list, TimeSpan waitForMissing)
    {
        Evict();
        Request(list);

        var clock = Stopwatch.StartNew();
        while (AnyMissing() && clock.Elapsed < waitForMissing)
        {
            if (_workers.TryTake(out var result, waitForMissing - clock.Elapsed)) Apply(result);
        }
        clock.Restart();
        while (clock.Elapsed < UploadBudget && _workers.TryTake(out var done, TimeSpan.Zero)) Apply(done);
    }

    private void Evict()
    {
        foreach (var key in _evict)
        {
            // Drawn again since it was marked: keep it.
            if (!_entries.TryGetValue(key, out var e) || e.LastUsed >= _generation) continue;
            if (e.HasTexture) _device.Unload(e.Texture);
            _entries.Remove(key);
        }
        _evict.Clear();
    }

    public bool TryGet(Sprite sprite, out TextureRef texture)
    {
        if (sprite.FilePath is { } f && _entries.TryGetValue(f, out var e) && e.HasTexture)
        {
            texture = new TextureRef(e.Texture, e.Opaque, e.OpaqueRect, e.Content);
            return true;
        }
        texture = default;
        return false;
    }

    public uint White => Rlgl.GetTextureIdDefault();

    /// <summary>Raster pixels per SVG pixel the item is drawn at.</summary>
    public static float DrawnScale(in DrawItem item, Sprite sprite)
    {
        var w = Vector2.Distance(item.C0, item.C1) / MathF.Max(1, sprite.WidthPx);
        var h = Vector2.Distance(item.C0, item.C3) / MathF.Max(1, sprite.HeightPx);
        return MathF.Max(w, h);
    }

    private static float Target(Sprite sprite, float need) =>
        MathF.Min(SvgRasterizer.Bucket(need), SvgRasterizer.MaxScale(sprite.WidthPx, sprite.HeightPx));

    private bool AnyMissing()
    {
        foreach (var e in _missing)
            if (!e.HasTexture && !e.Failed) return true;
        return false;
    }

    private Entry EntryFor(Sprite sprite)
    {
        var key = sprite.FilePath!;
        if (!_entries.TryGetValue(key, out var e)) _entries[key] = e = new Entry(sprite) { LastUsed = _generation };
        return e;
    }

    private void Request(Entry e, float scale, bool urgent)
    {
        e.Requested = MathF.Max(e.Requested, scale);
        e.Urgent |= urgent;
        _workers.Enqueue(new RasterJob(e.Sprite, scale), urgent);
    }

    private void Apply(RasterResult result)
    {
        // A raster that comes for a sprite let go meanwhile is taken all the same: the start-up
        // scene lets go the first scene's pictures asked for early, and the first frames need them.
        var e = EntryFor(result.Job.Sprite);
        if (result.Image is not { } image)
        {
            if (e.HasTexture) return;
            if (!e.Failed) _log.Error($"sprites: cannot draw '{e.Sprite.Path}': {result.Error}");
            e.Failed = true;
            return;
        }
        if (result.Mipmapped is not null)
        {
            // Mipmaps for the raster on screen; a sharper one that came meanwhile wins.
            if (e.HasTexture && image.Scale < e.Scale)
            {
                Discard(result);
                return;
            }
            Replace(e, _device.UploadMipmapped(result), image.Scale, mipmapped: true);
            e.Bytes = image.Width * (long)image.Height * 16 / 3;
            e.Opaque = image.IsOpaque;
            e.OpaqueRect = image.OpaqueRect;
            e.Content = image.ContentRect;
            image.Release();
            return;
        }
        if (e.HasTexture && image.Scale <= e.Scale)
        {
            image.Release();
            return;
        }
        Replace(e, _device.Upload(image), image.Scale, mipmapped: false);
        e.Bytes = image.Width * (long)image.Height * 4;
        e.Opaque = image.IsOpaque;
        e.OpaqueRect = image.OpaqueRect;
        e.Content = image.ContentRect;
        // The texture holds the picture now: its pixels go once it is kept on disk, or at once.
        if (!image.FromCache && Persist is { } persist) persist(image);
        else image.Release();
    }

    private void Discard(RasterResult result)
    {
        _device.Discard(result);
        result.Image?.Release();
    }

    private void Replace(Entry e, uint texture, float scale, bool mipmapped)
    {
        if (e.HasTexture) _device.Unload(e.Texture);
        e.Texture = texture;
        e.HasTexture = true;
        e.Scale = scale;
        e.Mipmapped = mipmapped;
        e.MipmapsRequested = mipmapped;
    }

    public void Dispose()
    {
        foreach (var e in _entries.Values)
            if (e.HasTexture) _device.Unload(e.Texture);
        _entries.Clear();
    }

    private sealed class Entry(Sprite sprite)
    {
        public Sprite Sprite { get; } = sprite;
        public uint Texture;
        public bool HasTexture;
        public float Scale;
        public float Requested;
        public bool Urgent;
        public bool Failed;
        public bool Mipmapped;
        public bool MipmapsRequested;
        public bool Opaque;
        public RectF OpaqueRect;
        public RectF Content;
        public int LastUsed;
        public long Bytes;
    }
}
