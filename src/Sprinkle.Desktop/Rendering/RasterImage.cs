namespace Sprinkle.Desktop.Rendering;

/// <summary>
/// A rasterised sprite: straight (not premultiplied) RGBA rows, top row first. The pixels start at
/// <see cref="Offset"/> in <see cref="Buffer"/>, so a cache file is used as read, without a copy.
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
