using Sprinkle.Desktop.Rendering;
using Sprinkle.Runtime.Core;

namespace Sprinkle.Desktop.Tests.Rendering;

/// <summary>A raster knows the rectangle outside which it is wholly clear, with a margin for filtering.</summary>
public sealed class RasterImageTests
{
    /// <summary>A picture's size, the pixels painted in it (x, y, w, h; several), the bytes before it in its buffer, and its content rectangle in pixels (none: nothing to cut away).</summary>
    public static TheoryData<string, int, int, (int X, int Y, int W, int H)[], int, (int X, int Y, int W, int H)?> Pictures => new()
    {
        // The margin is 4 pixels and a hundredth of the longer side: 8 here.
        { "a small mark in the middle", 400, 200, [(100, 50, 50, 10)], 0, (92, 42, 66, 26) },
        { "two marks apart", 400, 200, [(100, 50, 10, 10), (300, 150, 20, 20)], 0, (92, 42, 236, 136) },
        { "a mark at an edge", 400, 200, [(0, 190, 30, 10)], 0, (0, 182, 38, 18) },
        { "in a buffer after other bytes", 400, 200, [(100, 50, 50, 10)], 64, (92, 42, 66, 26) },
        { "painted out to the corners", 100, 100, [(0, 0, 1, 1), (99, 99, 1, 1)], 0, null },
        { "wholly clear", 100, 100, [], 0, null },
    };

    [Theory]
    [MemberData(nameof(Pictures))]
    public void The_content_rectangle_holds_every_pixel_not_wholly_clear_and_a_margin(string name, int w, int h,
        (int X, int Y, int W, int H)[] painted, int offset, (int X, int Y, int W, int H)? content)
    {
        var buffer = new byte[offset + w * h * 4];
        // Colour without alpha counts as clear: a bleed into clear pixels is never seen.
        for (var i = offset; i < buffer.Length; i += 4) buffer[i] = 200;
        foreach (var (x0, y0, pw, ph) in painted)
            for (var y = y0; y < y0 + ph; y++)
                for (var x = x0; x < x0 + pw; x++) buffer[offset + (y * w + x) * 4 + 3] = 1;
        var rect = new RasterImage(w, h, buffer, offset, 1, fromCache: false).ContentRect;
        var want = content is { } c ? new RectF(c.X / (float)w, c.Y / (float)h, c.W / (float)w, c.H / (float)h) : default;
        Assert.True(MathF.Abs(rect.X - want.X) < 1e-5f && MathF.Abs(rect.Y - want.Y) < 1e-5f && MathF.Abs(rect.Width - want.Width) < 1e-5f
            && MathF.Abs(rect.Height - want.Height) < 1e-5f, $"{name}: {rect}, not {want}");
    }
}
