using Sprinkle.Desktop.Cli;
using Sprinkle.Desktop.Platform;
using Sprinkle.Desktop.Rendering;
using Sprinkle.Game.Shell.Menus;
using Sprinkle.Game.Shell.Startup;
using Sprinkle.Runtime.Assets;
using Sprinkle.Runtime.Core;
using Sprinkle.Runtime.Scenes;

namespace Sprinkle.Desktop.Hosting;

/// <summary>
/// Finds the content folder and gets the first-use costs of reading it out of the way on other
/// threads: the sound recipes (read, not synthesised: a clip is made when it is first played), the
/// scene reader and the component registry.
/// </summary>
public sealed class ContentWarmup
{
    private readonly string? _root;
    private readonly Task _reading;
    private Task<EarlySprites?> _early = Task.FromResult<EarlySprites?>(null);

    private ContentWarmup(string? root, Task reading)
    {
        _root = root;
        _reading = reading;
    }

    /// <summary>The first scene's pictures, asked for before the command line was even read.</summary>
    public sealed record EarlySprites(RasterWorkers Workers, SvgRasterizer Rasterizer, IReadOnlyList<Sprite> Sprites, float Scale);

    public static ContentWarmup Start()
    {
        string root;
        try
        {
            root = SprinkleGame.FindContentRoot();
        }
        catch (DirectoryNotFoundException)
        {
            return new ContentWarmup(null, Task.CompletedTask);
        }
        // Clips are kept per process and folder, so the engine picks these up when it asks.
        var recipes = Task.Factory.StartNew(() => _ = new Resources(root, new Log { Keep = false }).Clips, TaskCreationOptions.LongRunning);
        var scenes = Task.Factory.StartNew(() =>
        {
            ComponentTypes.Register(typeof(SprinkleGame).Assembly);
            _ = new FileSceneFactory(root);
        }, TaskCreationOptions.LongRunning);
        return new ContentWarmup(root, Task.WhenAll(recipes, scenes));
    }

    /// <summary>
    /// For a window run: the first scene's pictures start rasterising at once, largest first,
    /// while the game is built and the window opens. On a cold start they are what the first
    /// frame waits for longest. Only the first scene's own: the start-up scene's (ads, the loading
    /// screen) are not shown in the first frame and would only slow the drawing of the ones that are;
    /// they come after the first frame, with the pre-warming.
    /// </summary>
    public void StartFirstScenePictures(DesktopOptions options)
    {
        if (_root is not { } root) return;
        _early = Task.Factory.StartNew(() => StartEarlySprites(root, options.Scene ?? "MainMenu", options.Width, options.Height), TaskCreationOptions.LongRunning);
    }

    private static EarlySprites? StartEarlySprites(string root, string scene, int width, int height)
    {
        try
        {
            StartupTrace.Mark("early sprites: start");
            var rasterizer = new SvgRasterizer(DataFolders.SpriteCacheDir());
            var workers = new RasterWorkers(rasterizer, RasterWorkers.DefaultThreads);
            var scanner = new SceneSpriteScanner(root);
            var resources = new Resources(root, new Log { Keep = false });
            var sprites = scanner.SpritePaths(scene)
                .Where(resources.SpriteExists).Select(resources.LoadSprite).OfType<Sprite>().Distinct()
                .OrderByDescending(s => s.WidthPx * s.HeightPx).ToList();
            StartupTrace.Mark($"early sprites: {sprites.Count} found");
            var scale = TextureStore.ScaleForScreen(width, height);
            foreach (var sprite in sprites) workers.Enqueue(new RasterJob(sprite, TextureStore.TargetFor(sprite, scale)), urgent: true);
            return new EarlySprites(workers, rasterizer, sprites, scale);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException or ArgumentException)
        {
            // Whatever stops the early start is met again, and reported, where the window needs it.
            return null;
        }
    }

    /// <summary>The early pictures and the workers drawing them; null for a run that did not start them.</summary>
    public EarlySprites? TakeEarlySprites()
    {
        try
        {
            return _early.GetAwaiter().GetResult();
        }
        catch (Exception)
        {
            return null;
        }
    }

    /// <summary>The content folder; throws <see cref="DirectoryNotFoundException"/> naming where it looked.</summary>
    public string ContentRoot => _root ?? SprinkleGame.FindContentRoot();

    /// <summary>
    /// Waits until the recipes are read. A broken recipe or scene list is left for the engine to
    /// meet and report.
    /// </summary>
    public void WaitForSounds()
    {
        try
        {
            _reading.Wait();
        }
        catch (AggregateException)
        {
            // Reported when the engine loads the same recipes.
        }
    }

}
