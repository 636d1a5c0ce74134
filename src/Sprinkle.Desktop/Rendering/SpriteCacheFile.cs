using System.Buffers.Binary;
using System.IO.Hashing;
using K4os.Compression.LZ4;

namespace Sprinkle.Desktop.Rendering;

/// <summary>
/// One picture of the sprite cache on disk: a header (magic, format, size, block size, a checksum of
/// the pixels) and the straight-alpha RGBA pixels in LZ4 blocks, each after its compressed length.
/// A file that is cut short, of another format or size, or whose pixels do not match the checksum,
/// reads as nothing, never as an exception.
/// </summary>
internal static class SpriteCacheFile
{
    public const int HeaderSize = 28;

    /// <summary>Uncompressed bytes per block: the writer needs one block's buffer, not a whole picture's.</summary>
    public const int BlockBytes = 1 << 20;

    private static readonly byte[] Magic = "SPRK"u8.ToArray();

    [ThreadStatic] private static byte[]? t_block;

    public static void Write(Stream stream, RasterImage image, int formatVersion)
    {
        var pixels = image.Pixels;
        Span<byte> header = stackalloc byte[HeaderSize];
        Magic.CopyTo(header);
        BinaryPrimitives.WriteInt32LittleEndian(header[4..], formatVersion);
        BinaryPrimitives.WriteInt32LittleEndian(header[8..], image.Width);
        BinaryPrimitives.WriteInt32LittleEndian(header[12..], image.Height);
        BinaryPrimitives.WriteInt32LittleEndian(header[16..], BlockBytes);
        BinaryPrimitives.WriteUInt64LittleEndian(header[20..], XxHash3.HashToUInt64(pixels));
        stream.Write(header);
        var block = t_block ??= new byte[4 + LZ4Codec.MaximumOutputSize(BlockBytes)];
        for (var at = 0; at < pixels.Length; at += BlockBytes)
        {
            var raw = pixels.Slice(at, Math.Min(BlockBytes, pixels.Length - at));
            // The fastest level: pictures are written on the side while the game runs. The HC
            // levels made the cache 15-25 % smaller for 5 to 20 times the time, and read no faster.
            var length = LZ4Codec.Encode(raw, block.AsSpan(4), LZ4Level.L00_FAST);
            if (length <= 0) throw new InvalidOperationException("the picture could not be compressed");
            BinaryPrimitives.WriteInt32LittleEndian(block, length);
            stream.Write(block, 0, 4 + length);
        }
    }

    /// <summary>The file's header says a picture of this format and size (its pixels not yet checked).</summary>
    public static bool Fits(ReadOnlySpan<byte> data, int formatVersion, int width, int height)
    {
        if (data.Length < HeaderSize || !data[..4].SequenceEqual(Magic)) return false;
        var size = (long)width * height * 4;
        return BinaryPrimitives.ReadInt32LittleEndian(data[4..]) == formatVersion
            && BinaryPrimitives.ReadInt32LittleEndian(data[8..]) == width
            && BinaryPrimitives.ReadInt32LittleEndian(data[12..]) == height
            && BinaryPrimitives.ReadInt32LittleEndian(data[16..]) == BlockBytes
            && size > 0 && size <= Array.MaxLength;
    }

    /// <summary>The pixels of a file's bytes when it holds a whole, undamaged picture of this format and size; else null.</summary>
    public static byte[]? TryRead(ReadOnlySpan<byte> data, int formatVersion, int width, int height)
    {
        if (!Fits(data, formatVersion, width, height)) return null;
        var pixels = GC.AllocateUninitializedArray<byte>(width * height * 4);
        return TryRead(data, formatVersion, width, height, pixels) ? pixels : null;
    }

    /// <summary>Reads a file's pixels into <paramref name="pixels"/> (width × height × 4 bytes); false, and the pixels not to be used, unless the file holds a whole, undamaged picture of this format and size.</summary>
    public static bool TryRead(ReadOnlySpan<byte> data, int formatVersion, int width, int height, Span<byte> pixels)
    {
        if (!Fits(data, formatVersion, width, height) || pixels.Length != width * height * 4) return false;
        var checksum = BinaryPrimitives.ReadUInt64LittleEndian(data[20..]);
        var at = HeaderSize;
        for (var done = 0; done < pixels.Length; done += BlockBytes)
        {
            if (data.Length - at < 4) return false;
            var length = BinaryPrimitives.ReadInt32LittleEndian(data[at..]);
            at += 4;
            if (length <= 0 || length > data.Length - at) return false;
            var raw = pixels.Slice(done, Math.Min(BlockBytes, pixels.Length - done));
            if (LZ4Codec.Decode(data.Slice(at, length), raw) != raw.Length) return false;
            at += length;
        }
        return at == data.Length && XxHash3.HashToUInt64(pixels) == checksum;
    }
}
