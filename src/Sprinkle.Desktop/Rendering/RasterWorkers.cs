using System.Collections.Concurrent;

namespace Sprinkle.Desktop.Rendering;

/// <summary>
/// Worker threads that rasterise sprites (or read them from the disk cache) off the main thread.
/// Urgent jobs (sprites the next frame needs) go before pre-warming.
/// </summary>
public sealed class RasterWorkers : IRasterQueue, IDisposable
{
    private readonly SvgRasterizer _rasterizer;
    private readonly ConcurrentQueue<RasterJob> _urgent = new();
    private readonly ConcurrentQueue<RasterJob> _later = new();
    private readonly SemaphoreSlim _jobs = new(0);
    private readonly BlockingCollection<RasterResult> _done = new();
    private readonly CancellationTokenSource _stop = new();
    private readonly Thread[] _threads;

    private readonly BlockingCollection<RasterImage> _toKeep = new();
    private readonly Thread _keeper;
    private readonly bool _readsCache;

    public RasterWorkers(SvgRasterizer rasterizer, int threads)
    {
        _rasterizer = rasterizer;
        // With nothing in the cache the first frame waits for these threads' drawing more than for
        // anything else, and they keep their priority; reading a filled one, they give way to the window.
        _readsCache = !rasterizer.CacheIsEmpty;
        // Cache files are written by one thread of their own, after the pictures are on screen.
        // At normal priority: a starved writer would hold every picture it has not written in memory.
        _keeper = new Thread(Keep) { IsBackground = true, Name = "sprite cache writer" };
        _keeper.Start();
        _threads = new Thread[Math.Max(1, threads)];
        for (var i = 0; i < _threads.Length; i++)
        {
            _threads[i] = new Thread(Work) { IsBackground = true, Name = $"sprite raster {i + 1}" };
            _threads[i].Start();
        }
    }

    /// <summary>
    /// One thread per core the process may run on (its affinity counts), leaving one for the game,
    /// from two up to four. More made a cold start slower, not faster: every thread drawing at once
    /// slows the others (fresh memory for each picture's layers is paid across all the cores the
    /// process runs on), and the first frame waits for the largest picture, not for the sum. Fewer
    /// pictures in flight also keep the peak down. On two cores one thread was slower to the first
    /// cold frame than two (0.41 s against 0.37), for less processor time.
    /// </summary>
    public static int DefaultThreads => ThreadsFor(Environment.ProcessorCount);

    public static int ThreadsFor(int cores) => Math.Clamp(cores - 1, 2, 4);

    /// <summary>
    /// With nothing in the disk cache yet, draws a tiny SVG on the side, so the SVG library's
    /// first-use cost is paid before a sprite needs it. A filled cache rarely needs the library at all.
    /// </summary>
    public void WarmUp()
    {
        if (!_rasterizer.CacheIsEmpty) return;
        new Thread(SvgRasterizer.WarmUp) { IsBackground = true, Name = "sprite raster warm-up" }.Start();
    }

    /// <summary>Keeps a shown raster in the disk cache, on the writer thread.</summary>
    public void Persist(RasterImage image)
    {
        try
        {
            _toKeep.Add(image);
        }
        catch (InvalidOperationException)
        {
            // Closing down: the picture is drawn again next time.
            image.Release();
        }
    }

    /// <summary>Trims the disk cache to its cap on the writer thread, before anything is written.</summary>
    public void TrimCache() => Persist(TrimMarker);

    private static readonly RasterImage TrimMarker = new(1, 1, new byte[4], 0, 1, fromCache: true);

    private void Keep()
    {
        try
        {
            foreach (var image in _toKeep.GetConsumingEnumerable(_stop.Token))
            {
                if (ReferenceEquals(image, TrimMarker)) _rasterizer.Trim();
                else _rasterizer.Persist(image);
            }
        }
        catch (OperationCanceledException)
        {
        }
    }

    private volatile IReadOnlySet<Sprinkle.Runtime.Assets.Sprite>? _firstInLine;

    public IReadOnlySet<Sprinkle.Runtime.Assets.Sprite>? FirstInLine
    {
        get => _firstInLine;
        set => _firstInLine = value;
    }

    public void Enqueue(RasterJob job, bool urgent)
    {
        (urgent ? _urgent : _later).Enqueue(job);
        _jobs.Release();
    }

    /// <summary>A finished job, waiting up to the timeout for one.</summary>
    public bool TryTake(out RasterResult result, TimeSpan timeout)
    {
        try
        {
            return _done.TryTake(out result!, timeout);
        }
        catch (ObjectDisposedException)
        {
            result = null!;
            return false;
        }
    }

    private void Work()
    {
        if (_readsCache) Platform.SideThreadPriority.Lower();
        var token = _stop.Token;
        while (!token.IsCancellationRequested)
        {
            try
            {
                _jobs.Wait(token);
            }
            catch (OperationCanceledException)
            {
                return;
            }
            if (!_urgent.TryDequeue(out var job) && !_later.TryDequeue(out job)) continue;
            if (FirstInLine is { } first && !first.Contains(job.Sprite) && !_urgent.IsEmpty)
            {
                // Not what the frame waits for: after what it does, with the pre-warming.
                _later.Enqueue(job);
                _jobs.Release();
                continue;
            }
            var started = System.Diagnostics.Stopwatch.GetTimestamp();
            var result = Run(job);
            if (Hosting.StartupTrace.On) Hosting.StartupTrace.Mark($"rasterised {job.Sprite.Path} in {System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalMilliseconds:0} ms{(result.Image?.FromCache == true ? " (cache)" : "")}");
            if (token.IsCancellationRequested) return;
            _done.Add(result, CancellationToken.None);
        }
    }

    private RasterResult Run(RasterJob job) => Execute(_rasterizer, job);

    /// <summary>Does one job where it is called: a raster (or the reason it failed), with mipmaps when asked.</summary>
    public static RasterResult Execute(SvgRasterizer rasterizer, RasterJob job)
    {
        var _rasterizer = rasterizer;
        var sprite = job.Sprite;
        try
        {
            var image = _rasterizer.Rasterize(sprite.FilePath!, sprite.WidthPx, sprite.HeightPx, job.Scale);
            // Worked out here, off the window's thread.
            _ = image.IsOpaque;
            _ = image.OpaqueRect;
            _ = image.ContentRect;
            if (!job.Mipmaps) return new RasterResult(job, image, null, null);
            // The chain holds its own copy of the pixels: the raster's go now, not after the upload.
            var chain = MipmapChain(image);
            image.Release();
            return new RasterResult(job, image, chain, null);
        }
        catch (Exception e)
        {
            // Whatever a broken file makes the SVG library throw, it costs that sprite, not the game.
            return new RasterResult(job, null, null, e.Message);
        }
    }

    /// <summary>The image with every smaller level, each from the one above (straight alpha is weighted by coverage).</summary>
    internal static unsafe Raylib_cs.Image MipmapChain(RasterImage image)
    {
        var native = Raylib_cs.Raylib.GenImageColor(image.Width, image.Height, Raylib_cs.Color.Blank);
        image.Pixels.CopyTo(new Span<byte>(native.Data, image.Width * image.Height * 4));
        Raylib_cs.Raylib.ImageMipmaps(ref native);
        return native;
    }

    public void Dispose()
    {
        // What is waiting to be kept is written first: the next start reads it.
        _toKeep.CompleteAdding();
        _keeper.Join(TimeSpan.FromSeconds(2));
        _stop.Cancel();
        var joined = true;
        foreach (var t in _threads) joined &= t.Join(TimeSpan.FromSeconds(2));
        // A worker still inside a large SVG keeps its handles; the process is ending anyway.
        if (!joined) return;
        _stop.Dispose();
        _jobs.Dispose();
        _done.Dispose();
    }
}
