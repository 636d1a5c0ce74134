using Sprinkle.Game.Shell;
using Sprinkle.Runtime.Assets;
using Sprinkle.Runtime.Core;
using Sprinkle.Runtime.Scenes;

namespace Sprinkle.Desktop.Hosting;

/// <summary>
/// Finds the content folder and starts synthesising the game's sounds at once, before the command
/// line is even read: it is the longest piece of start-up and needs nothing else.
/// </summary>
public sealed class ContentWarmup
{
    private readonly string? _root;
    private readonly Task _sounds;

    private ContentWarmup(string? root, Task sounds)
    {
        _root = root;
        _sounds = sounds;
    }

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
        var sounds = Task.Factory.StartNew(() => _ = new Resources(root, new Log { Keep = false }).Clips, TaskCreationOptions.LongRunning);
        // Meanwhile the scene reader and the component registry get their first-use costs out of the way.
        var scenes = Task.Factory.StartNew(() =>
        {
            ComponentTypes.Register(typeof(SprinkleGame).Assembly);
            _ = new FileSceneFactory(root);
        }, TaskCreationOptions.LongRunning);
        return new ContentWarmup(root, Task.WhenAll(sounds, scenes));
    }

    /// <summary>The content folder; throws <see cref="DirectoryNotFoundException"/> naming where it looked.</summary>
    public string ContentRoot => _root ?? SprinkleGame.FindContentRoot();

    /// <summary>
    /// Waits for the sounds, so the engine does not synthesise them a second time alongside. A broken
    /// recipe or scene list is left for the engine to meet and report.
    /// </summary>
    public void WaitForSounds()
    {
        try
        {
            _sounds.Wait();
        }
        catch (AggregateException)
        {
            // Reported when the engine loads the same recipes.
        }
    }
}
