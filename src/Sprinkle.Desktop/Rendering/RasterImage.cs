using Sprinkle.Runtime.Core;
using NativeMemory = System.Runtime.InteropServices.NativeMemory;

namespace Sprinkle.Desktop.Rendering;

/// <summary>
/// A rasterised sprite: straight (not premultiplied) RGBA rows, top row first. The game's rasters
/// live in native memory that <see cref="Release"/> gives back as soon as the texture is made (and
/// the picture kept on disk): as garbage on the managed heap they piled up between collections,
/// tens of megabytes while a scene's pictures were drawn. One never released is freed when collected.
/// </summary>
public sealed unsafe class RasterImage
{
    private readonly byte[]? _buffer;
    private readonly int _offset;
    private nint _native;

    public RasterImage(int width, int height, byte[] buffer, int offset, float scale, bool fromCache)
    {
        if (buffer.Length < offset + width * height * 4) throw new ArgumentException("the buffer is smaller than the image", nameof(buffer));
        Width = width;
        Height = height;
        _buffer = buffer;
        _offset = offset;
        Scale = scale;
        FromCache = fromCache;
        GC.SuppressFinalize(this);
    }

    private RasterImage(int width, int height, float scale, bool fromCache)
    {
        Width = width;
        Height = height;
        Scale = scale;
        FromCache = fromCache;
        _native = (nint)NativeMemory.Alloc((nuint)((long)width * height * 4));
    }

    /// <summary>An image whose pixels (not yet set) are in native memory, for <see cref="Release"/> to give back.</summary>
    public static RasterImage Native(int width, int height, float scale, bool fromCache) => new(width, height, scale, fromCache);

    ~RasterImage() => Free();

    public int Width { get; }
    public int Height { get; }

    /// <summary>Raster pixels per SVG pixel.</summary>
    public float Scale { get; }
    public bool FromCache { get; }

    /// <summary>Where a freshly drawn picture is to be kept on disk once it is shown; null when it is kept or not to be.</summary>
    public string? CacheFile { get; set; }

    public Span<byte> Pixels
    {
        get
        {
            if (_buffer is not null) return _buffer.AsSpan(_offset, Width * Height * 4);
            var p = _native;
            return p != 0 ? new Span<byte>((void*)p, Width * Height * 4) : throw new ObjectDisposedException(nameof(RasterImage), "the raster's pixels were let go");
        }
    }

    /// <summary>The pixels are gone (given back by <see cref="Release"/>).</summary>
    public bool Released => _buffer is null && _native == 0;

    /// <summary>
    /// Gives the pixels back; what the image has worked out (<see cref="IsOpaque"/>, <see cref="OpaqueRect"/>)
    /// stays. Once only, by whoever has the image last; an image over a managed array keeps it.
    /// </summary>
    public void Release()
    {
        Free();
        GC.SuppressFinalize(this);
    }

    private void Free()
    {
        var p = Interlocked.Exchange(ref _native, 0);
        if (p != 0) NativeMemory.Free((void*)p);
    }

    private RectF? _opaqueRect;
    private bool _opaqueRectKnown;

    /// <summary>
    /// A rectangle around the middle where every pixel is opaque (as fractions of the picture, top
    /// row first), grown from the centre; empty for a picture whose middle shows through. Whatever
    /// is drawn before this picture and lies wholly under that rectangle cannot be seen.
    /// </summary>
    public RectF OpaqueRect
    {
        get
        {
            if (!_opaqueRectKnown)
            {
                _opaqueRect = FindOpaqueRect();
                _opaqueRectKnown = true;
            }
            return _opaqueRect ?? default;
        }
    }

    private RectF? FindOpaqueRect()
    {
        var w = Width;
        var h = Height;
        var px = Pixels;
        const int at = 3;
        static bool Solid(Span<byte> px, int w, int x, int y) => px[at + (y * w + x) * 4] == 255;
        static bool Row(Span<byte> px, int w, int y, int a, int b)
        {
            for (var x = a; x <= b; x++) if (!Solid(px, w, x, y)) return false;
            return true;
        }
        static bool Column(Span<byte> px, int w, int x, int a, int b)
        {
            for (var y = a; y <= b; y++) if (!Solid(px, w, x, y)) return false;
            return true;
        }
        int x0 = w / 2, x1 = w / 2, y0 = h / 2, y1 = h / 2;
        if (w == 0 || h == 0 || !Solid(px, w, x0, y0)) return null;
        bool grew;
        do
        {
            grew = false;
            if (x0 > 0 && Column(px, w, x0 - 1, y0, y1)) { x0--; grew = true; }
            if (x1 < w - 1 && Column(px, w, x1 + 1, y0, y1)) { x1++; grew = true; }
            if (y0 > 0 && Row(px, w, y0 - 1, x0, x1)) { y0--; grew = true; }
            if (y1 < h - 1 && Row(px, w, y1 + 1, x0, x1)) { y1++; grew = true; }
        }
        while (grew);
        return new RectF(x0 / (float)w, y0 / (float)h, (x1 + 1 - x0) / (float)w, (y1 + 1 - y0) / (float)h);
    }

    private RectF? _contentRect;

    /// <summary>
    /// The rectangle outside which every pixel is wholly clear (fractions of the picture, top row
    /// first), with a margin for the texture's filtering and mipmaps: what is drawn of the picture
    /// outside it changes no pixel. Empty for a picture with nothing to cut away.
    /// </summary>
    public RectF ContentRect => _contentRect ??= FindContentRect();

    private RectF FindContentRect()
    {
        int w = Width, h = Height;
        var px = Pixels;
        int x0 = w, x1 = -1, y0 = h, y1 = -1;
        for (var y = 0; y < h; y++)
        {
            var row = y * w * 4 + 3;
            var first = -1;
            for (var x = 0; x < w; x++)
                if (px[row + x * 4] != 0) { first = x; break; }
            if (first < 0) continue;
            var last = first;
            for (var x = w - 1; x > first; x--)
                if (px[row + x * 4] != 0) { last = x; break; }
            x0 = Math.Min(x0, first);
            x1 = Math.Max(x1, last);
            if (y0 == h) y0 = y;
            y1 = y;
        }
        // Wholly clear: keep it whole, nothing gained.
        if (x1 < 0) return default;
        var margin = 4 + Math.Max(w, h) / 100;
        x0 = Math.Max(0, x0 - margin);
        y0 = Math.Max(0, y0 - margin);
        x1 = Math.Min(w - 1, x1 + margin);
        y1 = Math.Min(h - 1, y1 + margin);
        if (x0 == 0 && y0 == 0 && x1 == w - 1 && y1 == h - 1) return default;
        return new RectF(x0 / (float)w, y0 / (float)h, (x1 + 1 - x0) / (float)w, (y1 + 1 - y0) / (float)h);
    }

    private int _opaque = -1;

    /// <summary>Every pixel fully opaque, so it can be drawn without blending.</summary>
    public bool IsOpaque
    {
        get
        {
            if (_opaque < 0)
            {
                var px = Pixels;
                var opaque = 1;
                for (var i = 3; i < px.Length; i += 4)
                {
                    if (px[i] == 255) continue;
                    opaque = 0;
                    break;
                }
                _opaque = opaque;
            }
            return _opaque == 1;
        }
    }

    public (byte R, byte G, byte B, byte A) PixelAt(int x, int y)
    {
        var px = Pixels;
        var i = (y * Width + x) * 4;
        return (px[i], px[i + 1], px[i + 2], px[i + 3]);
    }
}
