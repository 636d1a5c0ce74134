namespace Sprinkle.Desktop.Hosting;

/// <summary>
/// When the last scene's garbage is collected after a scene change: in a frame's wait, from the new
/// scene's second frame on, once the time left before the next frame is due is at least what the
/// last collection took (and a little more), and half a second in at the latest. The first frames of
/// a scene draw the whole screen, and a collection after one of them made it a frame of 30–40 ms.
/// </summary>
public static class SceneCollection
{
    /// <summary>Frames into a scene by which the collection is done even without the time for it.</summary>
    public const int ByFrame = 30;

    public static readonly TimeSpan Margin = TimeSpan.FromMilliseconds(2);

    /// <summary>What a collection is taken to cost before the first one is timed.</summary>
    public static readonly TimeSpan FirstGuess = TimeSpan.FromMilliseconds(8);

    /// <summary>Whether to collect now, <paramref name="framesShown"/> frames into the scene (0 for an uncapped loop's period).</summary>
    public static bool Now(int framesShown, TimeSpan left, TimeSpan period, TimeSpan lastTook) =>
        framesShown >= 2 && (period == TimeSpan.Zero || left >= lastTook + Margin || framesShown >= ByFrame);
}
