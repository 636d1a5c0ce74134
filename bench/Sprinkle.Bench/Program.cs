/*
 * Picks a measurement from the first argument: the headless chain, the sprite cache, the
 * rasterising of one scene's pictures, or a quick timing of whole frames. Each of these branches
 * returns when done, so control reaches BenchmarkDotNet only when none matched, and it then gets
 * the arguments unchanged. The flag must come first, with its optional values following by
 * position.
 */
using System.Diagnostics;
using System.Globalization;
using BenchmarkDotNet.Running;
using Sprinkle.Bench;

if (args.Length > 0 && args[0] == "--chain")
{
    ChainRun.Run(args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 3);
    return;
}

if (args.Length > 0 && args[0] == "--cache")
{
    // The sprite cache at a window height (default 720): its size on disk and how fast it reads back.
    CacheBench.Run(args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 720, args.Length > 2 ? args[2] : null);
    return;
}

if (args.Length > 0 && args[0] == "--raster")
{
    // How long each picture of a scene takes to rasterise from scratch at the 720-pixel window's size.
    var root = Sprinkle.Game.Shell.Startup.SprinkleGame.FindContentRoot();
    var scanner = new Sprinkle.Desktop.Rendering.SceneSpriteScanner(root);
    var resources = new Sprinkle.Runtime.Assets.Resources(root, new Sprinkle.Runtime.Core.Log { Keep = false });
    var raster = new Sprinkle.Desktop.Rendering.SvgRasterizer(null);
    // The library's first use is timed apart, so that its one-time cost does not land on the first
    // picture in the table.
    var warm = Stopwatch.StartNew();
    Sprinkle.Desktop.Rendering.SvgRasterizer.WarmUp();
    Console.WriteLine($"first use of the SVG library: {warm.Elapsed.TotalMilliseconds:0} ms");
    var scene = args.Length > 1 ? args[1] : "MainMenu";
    var times = new List<(string, double, int)>();
    // The pictures of Startup are added to those of the chosen scene, and a path found in both is
    // timed once.
    foreach (var path in scanner.SpritePaths("Startup").Concat(scanner.SpritePaths(scene)).Distinct())
    {
        // A path that gives no sprite is left out of the count and the totals.
        if (resources.LoadSprite(path) is not { } sprite) continue;
        var sw = Stopwatch.StartNew();
        var image = raster.Rasterize(sprite.FilePath!, sprite.WidthPx, sprite.HeightPx, 0.75f);
        // The elapsed time is read before the image is released, so releasing is not part of it.
        times.Add((path, sw.Elapsed.TotalMilliseconds, image.Width * image.Height));
        image.Release();
    }
    Console.WriteLine($"{times.Count} pictures, {times.Sum(t => t.Item2):0} ms in all, {times.Sum(t => t.Item3) / 1e6:0.0} Mpx");
    foreach (var (p, ms, px) in times.OrderByDescending(t => t.Item2).Take(8)) Console.WriteLine($"  {p,-40} {ms,7:0.0} ms {px / 1e6,6:0.00} Mpx");
    return;
}

if (args.Length > 0 && args[0] == "--quick")
{
    // A fast read of the same frame for local checks; the BenchmarkDotNet run is the reference.
    using var frame = new WholeFrame();
    // These frames run unmeasured, so that start-up work is over before counting. WholeFrame
    // repeats its pointer gesture every 30 frames: 3000 is 100 whole gestures and the measured
    // 6000 is 200, so the average covers complete ones.
    for (var i = 0; i < 3000; i++) frame.Frame();
    const int frames = 6000;
    // The counter covers this thread alone; allocations on other threads would not show.
    var before = GC.GetAllocatedBytesForCurrentThread();
    var sw = Stopwatch.StartNew();
    for (var i = 0; i < frames; i++) frame.Frame();
    sw.Stop();
    var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
    var engine = frame.Engine;
    Console.WriteLine($"running tweens: {engine.Tweens.Count}, sequences: {engine.Sequences.Count}, draw items: {frame.List.Items.Count}, "
                      + $"repainted: {frame.Plan.RepaintedShare:P0} in {frame.Plan.RepaintedRects} rectangles, vertices: {frame.Plan.Vertices.Length}");
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
        $"whole frame (update, draw list, plan): {sw.Elapsed.TotalMilliseconds / frames:0.000} ms, allocated per frame: {bytes / (double)frames:0} bytes ({bytes} bytes in {frames} frames)"));
    if (args.Length > 1 && args[1] == "--parts")
    {
        var step = new Stopwatch();
        var build = new Stopwatch();
        var plan = new Stopwatch();
        var textures = new NoTextures();
        long aStep = 0, aBuild = 0, aPlan = 0;
        // Frame already builds a draw list and a plan, so the first stopwatch covers the whole
        // frame. Both are then built again on the same engine state to time each alone. The
        // repeated plan follows one of the same picture, so its cost need not equal its share
        // inside the frame.
        for (var i = 0; i < frames; i++)
        {
            var a0 = GC.GetAllocatedBytesForCurrentThread();
            step.Start();
            frame.Frame();
            step.Stop();
            // Each reading closes one part and opens the next: a1 ends the frame and starts the
            // draw list, a2 ends the list and starts the plan.
            var a1 = GC.GetAllocatedBytesForCurrentThread();
            aStep += a1 - a0;
            build.Start();
            frame.List.Build(engine);
            build.Stop();
            var a2 = GC.GetAllocatedBytesForCurrentThread();
            aBuild += a2 - a1;
            plan.Start();
            frame.Plan.Build(frame.List, textures, WholeFrame.Width, WholeFrame.Height);
            plan.Stop();
            aPlan += GC.GetAllocatedBytesForCurrentThread() - a2;
        }
        Console.WriteLine($"whole frame {step.Elapsed.TotalMilliseconds / frames:0.000} ms ({aStep} bytes), draw list again {build.Elapsed.TotalMilliseconds / frames:0.000} ms ({aBuild} bytes), plan again {plan.Elapsed.TotalMilliseconds / frames:0.000} ms ({aPlan} bytes)");
    }
    return;
}

// FrameBenchmark serves here only to name the assembly that is searched for benchmarks.
BenchmarkSwitcher.FromAssembly(typeof(FrameBenchmark).Assembly).Run(args);

/// <summary>
/// Despite its name, it reports a texture for every sprite, with the same values as WholeFrame's
/// private lookup, so the repeated plan sees the same textures as the one inside the frame.
/// </summary>
sealed class NoTextures : Sprinkle.Desktop.Rendering.ITextureLookup
{
    public bool TryGet(Sprinkle.Runtime.Assets.Sprite sprite, out Sprinkle.Desktop.Rendering.TextureRef texture)
    {
        texture = new Sprinkle.Desktop.Rendering.TextureRef(2, false);
        return true;
    }

    /// <summary>
    /// Must match the value WholeFrame passed to UseWhite; it differs from the 2 given to sprites.
    /// </summary>
    public uint White => 1;
}
