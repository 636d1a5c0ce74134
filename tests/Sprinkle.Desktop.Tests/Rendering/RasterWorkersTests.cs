/*
 * Runs real raster threads on small files written to a temporary folder and checks what comes
 * back, and checks how many threads a number of cores gives. Each test has its own folder, since
 * xUnit makes a new instance for each test and disposes it afterwards.
 */
using Sprinkle.Desktop.Rendering;
using Sprinkle.Runtime.Assets;

namespace Sprinkle.Desktop.Tests.Rendering;

public sealed class RasterWorkersTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("sprinkle-workers-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private Sprite SpriteFile(string name, string text)
    {
        var file = Path.Combine(_dir, name + ".svg");
        File.WriteAllText(file, text);
        return new Sprite("Test/" + name, 10, 10, file);
    }

    /// <summary>Cores the process may use (a process pinned to two sees two) to raster threads: one is left to the game, two at least.</summary>
    [Theory]
    [InlineData(1, 2)]
    [InlineData(2, 2)]
    [InlineData(3, 2)]
    [InlineData(4, 3)]
    [InlineData(5, 4)]
    [InlineData(16, 4)]
    public void RasterThreadsFollowTheCoresTheProcessMayUse(int cores, int threads) =>
        Assert.Equal(threads, RasterWorkers.ThreadsFor(cores));

    [Fact]
    public void EveryJobComesBackAndABrokenFileSaysWhy()
    {
        var good = SpriteFile("Good", """<svg xmlns="http://www.w3.org/2000/svg" width="10" height="10"><circle cx="5" cy="5" r="4" fill="#f0a"/></svg>""");
        var broken = SpriteFile("Broken", "this is not an svg");
        // Disposed when the test method ends, which comes before Dispose deletes the folder the
        // jobs read from.
        using var workers = new RasterWorkers(new SvgRasterizer(null), threads: 2);

        workers.Enqueue(new RasterJob(broken, 1), urgent: false);
        workers.Enqueue(new RasterJob(good, 2, Mipmaps: false), urgent: true);

        // Two threads may finish in either order, so results are gathered first and then found by
        // their sprite; the time limit on each take keeps a lost job from hanging the test.
        var results = new List<RasterResult>();
        while (results.Count < 2 && workers.TryTake(out var r, TimeSpan.FromSeconds(20))) results.Add(r);

        var fine = Assert.Single(results, r => r.Job.Sprite == good);
        Assert.Null(fine.Error);
        // The sprite is 10 × 10 and the job's scale is 2.
        Assert.Equal((20, 20), (fine.Image!.Width, fine.Image.Height));
        var failed = Assert.Single(results, r => r.Job.Sprite == broken);
        Assert.Null(failed.Image);
        Assert.False(string.IsNullOrWhiteSpace(failed.Error));
    }
}
