using Sprinkle.Runtime.Core;

namespace Sprinkle.Desktop.Rendering;

/// <summary>
/// A rasterised sprite: straight (not premultiplied) RGBA rows, top row first, starting at
/// <see cref="Offset"/> in <see cref="Buffer"/>.
/// </summary>
public sealed class RasterImage
{
    public RasterImage(int width, int height, byte[] buffer, int offset, float scale, bool fromCache)
    {
        if (buffer.Length < offset + width * height * 4) throw new ArgumentException("the buffer is smaller than the image", nameof(buffer));
        Width = width;
        Height = height;
        Buffer = buffer;
        Offset = offset;
        Scale = scale;
        FromCache = fromCache;
    }

    public int Width { get; }
    public int Height { get; }
    public byte[] Buffer { get; }
    public int Offset { get; }

    /// <summary>Raster pixels per SVG pixel.</summary>
    public float Scale { get; }
    public bool FromCache { get; }

    /// <summary>Where a freshly drawn picture is to be kept on disk once it is shown; null when it is kept or not to be.</summary>
    public string? CacheFile { get; set; }

    public Span<byte> Pixels => Buffer.AsSpan(Offset, Width * Height * 4);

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
        var px = Buffer;
        var at = Offset + 3;
        bool Solid(int x, int y) => px[at + (y * w + x) * 4] == 255;
        bool Row(int y, int a, int b)
        {
            for (var x = a; x <= b; x++) if (!Solid(x, y)) return false;
            return true;
        }
        bool Column(int x, int a, int b)
        {
            for (var y = a; y <= b; y++) if (!Solid(x, y)) return false;
            return true;
        }
        int x0 = w / 2, x1 = w / 2, y0 = h / 2, y1 = h / 2;
        if (w == 0 || h == 0 || !Solid(x0, y0)) return null;
        bool grew;
        do
        {
            grew = false;
            if (x0 > 0 && Column(x0 - 1, y0, y1)) { x0--; grew = true; }
            if (x1 < w - 1 && Column(x1 + 1, y0, y1)) { x1++; grew = true; }
            if (y0 > 0 && Row(y0 - 1, x0, x1)) { y0--; grew = true; }
            if (y1 < h - 1 && Row(y1 + 1, x0, x1)) { y1++; grew = true; }
        }
        while (grew);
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
        var i = Offset + (y * Width + x) * 4;
        return (Buffer[i], Buffer[i + 1], Buffer[i + 2], Buffer[i + 3]);
    }
}
