using Sprinkle.Game.Shell;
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

    private ContentWarmup(string? root, Task reading)
    {
        _root = root;
        _reading = reading;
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
        var recipes = Task.Factory.StartNew(() => _ = new Resources(root, new Log { Keep = false }).Clips, TaskCreationOptions.LongRunning);
        var scenes = Task.Factory.StartNew(() =>
        {
            ComponentTypes.Register(typeof(SprinkleGame).Assembly);
            _ = new FileSceneFactory(root);
        }, TaskCreationOptions.LongRunning);
        return new ContentWarmup(root, Task.WhenAll(recipes, scenes));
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

    /// <summary>
    /// Synthesises the clips not yet made, one at a time on a low-priority thread, so a sound played
    /// later starts without delay; what the game played already is skipped.
    /// </summary>
    public static void SynthesizeInBackground(Resources resources)
    {
        var thread = new Thread(() =>
        {
            try
            {
                foreach (var clip in resources.Clips.Values.OrderByDescending(c => c.SampleCount))
                    _ = clip.Samples;
            }
            catch (Exception)
            {
                // A clip that cannot be made is reported when it is played.
            }
        })
        { IsBackground = true, Priority = ThreadPriority.BelowNormal, Name = "sound synthesis" };
        thread.Start();
    }
}
