using Sprinkle.Desktop.Rendering;

namespace Sprinkle.Desktop.Tests.Rendering;

public sealed class PartialPresenterTests
{
    public static TheoryData<(int X, int Y, int W, int H)[], (int X, int Y, int W, int H)[]> Joins => new()
    {
        // Far apart: two copies are cheaper than the screen between them.
        { [(0, 0, 64, 64), (1200, 650, 64, 64)], [(0, 0, 64, 64), (1200, 650, 64, 64)] },
        // The four sides of a ring round a thing: one copy of the whole ring.
        { [(100, 100, 200, 32), (100, 268, 200, 32), (100, 132, 32, 136), (268, 132, 32, 136)], [(100, 100, 200, 200)] },
        // Overlapping and touching rectangles.
        { [(0, 0, 96, 64), (64, 32, 96, 64), (160, 32, 32, 32)], [(0, 0, 192, 96)] },
        { [], [] },
    };

    [Theory]
    [MemberData(nameof(Joins))]
    public void Rectangles_are_joined_where_one_copy_costs_less_than_two(
        (int X, int Y, int W, int H)[] rects, (int X, int Y, int W, int H)[] expected)
    {
        var merged = new List<(int X, int Y, int W, int H)>();
        PartialPresenter.Merge(rects, merged, PartialPresenter.TripPixels);
        Assert.Equal(expected.OrderBy(r => r), merged.OrderBy(r => r));
        // Every changed pixel is still copied.
        foreach (var r in rects)
            Assert.Contains(merged, m => m.X <= r.X && m.Y <= r.Y && m.X + m.W >= r.X + r.W && m.Y + m.H >= r.Y + r.H);
    }
}
