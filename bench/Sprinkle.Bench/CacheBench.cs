/*
 * Collects the distinct sprites of the scenes in the build list, draws each one into a cache
 * directory on four threads, then times reading them all back, first on one thread and then on
 * four. Writing and reading go through the same job list, so path, size and scale match between
 * them. The pixel total summed while drawing feeds the later ratio and throughput figures, so the
 * drawing must come first.
 */
using System.Diagnostics;
using System.Globalization;
using Sprinkle.Desktop.Rendering;
using Sprinkle.Runtime.Assets;
using Sprinkle.Runtime.Core;

namespace Sprinkle.Bench;

/// <summary>
/// The sprite cache at a window height: every picture of every scene the game opens, rasterised at
/// the size that window shows it and kept, then the size of the cache on disk and how long the
/// pictures take to read back (from the page cache; each picture read as the game reads it).
/// </summary>
public static class CacheBench
{
    /// <summary>
    /// A null keepIn means a temporary directory that is deleted at the end, even after an
    /// exception; a given one is left in place with its files.
    /// </summary>
    public static void Run(int height, string? keepIn)
    {
        var root = Sprinkle.Game.Shell.Startup.SprinkleGame.FindContentRoot();
        var scanner = new SceneSpriteScanner(root);
        var resources = new Resources(root, new Log { Keep = false });
        var scenes = new Sprinkle.Runtime.Scenes.FileSceneFactory(root).BuildList;
        // Paths are made distinct before loading and sprites again afterwards, so that a picture
        // shared by several scenes is one job. OfType drops the sprites that came back null.
        var sprites = scenes.SelectMany(scanner.SpritePaths).Distinct()
            .Where(resources.SpriteExists).Select(resources.LoadSprite).OfType<Sprite>().Distinct().ToList();
        // Integer arithmetic gives the width of a 16:9 window: 720 * 16 / 9 = 1280.
        var scale = TextureStore.ScaleForScreen(height * 16 / 9, height);
        var jobs = sprites.Select(s => (Sprite: s, Scale: TextureStore.TargetFor(s, scale))).ToList();
        var dir = keepIn ?? Directory.CreateTempSubdirectory("sprinkle-cache-bench-").FullName;
        try
        {
            var fill = new SvgRasterizer(dir);
            var drawn = Stopwatch.StartNew();
            long pixels = 0;
            Parallel.ForEach(jobs, new ParallelOptions { MaxDegreeOfParallelism = 4 }, j =>
            {
                var image = fill.Rasterize(j.Sprite.FilePath!, j.Sprite.WidthPx, j.Sprite.HeightPx, j.Scale);
                // Several threads add to one total, hence the interlocked add; the cast comes
                // before the multiplication, so the product is computed in 64 bits.
                Interlocked.Add(ref pixels, (long)image.Width * image.Height);
                fill.Persist(image);
            });
            var files = new DirectoryInfo(dir).GetFiles();
            var bytes = files.Sum(f => f.Length);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{height}p: {jobs.Count} pictures of {scenes.Count} scenes, {pixels * 4 / 1048576.0:0.0} MiB of pixels, drawn in {drawn.Elapsed.TotalSeconds:0.0} s"));
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"  cache on disk: {bytes / 1048576.0:0.0} MiB in {files.Length} files (cap {SvgRasterizer.CacheCapBytes / 1048576:0} MiB), {pixels * 4.0 / bytes:0.0}x smaller than the pixels"));
            var times = new List<double>();
            for (var pass = 0; pass < 5; pass++)
            {
                // A new rasterizer for each pass has its own miss count and is not the instance
                // that drew the pictures.
                var reader = new SvgRasterizer(dir);
                var sw = Stopwatch.StartNew();
                foreach (var j in jobs) reader.Rasterize(j.Sprite.FilePath!, j.Sprite.WidthPx, j.Sprite.HeightPx, j.Scale).Release();
                times.Add(sw.Elapsed.TotalMilliseconds);
                // A miss would put drawing time into a reading figure, so the run stops instead of
                // reporting it.
                if (reader.CacheMisses > 0) throw new InvalidOperationException($"{reader.CacheMisses} pictures missed the cache");
            }
            // Once sorted, five passes have the best time at index 0 and the median at index 2.
            // Throughput is four bytes a pixel over the median: 100 MiB in 500 ms prints 200.
            times.Sort();
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"  read back, one thread, 5 passes: median {times[2]:0} ms, best {times[0]:0} ms ({pixels * 4 / 1048576.0 / (times[2] / 1000):0} MiB of pixels a second)"));
            var parallel = new List<double>();
            for (var pass = 0; pass < 5; pass++)
            {
                var reader = new SvgRasterizer(dir);
                var sw = Stopwatch.StartNew();
                Parallel.ForEach(jobs, new ParallelOptions { MaxDegreeOfParallelism = 4 }, j =>
                    reader.Rasterize(j.Sprite.FilePath!, j.Sprite.WidthPx, j.Sprite.HeightPx, j.Scale).Release());
                parallel.Add(sw.Elapsed.TotalMilliseconds);
            }
            parallel.Sort();
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"  read back, four threads (as the game's workers), 5 passes: median {parallel[2]:0} ms, best {parallel[0]:0} ms"));
        }
        finally
        {
            if (keepIn is null) Directory.Delete(dir, recursive: true);
        }
    }
}
