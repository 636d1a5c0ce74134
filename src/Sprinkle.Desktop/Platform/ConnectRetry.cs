namespace Sprinkle.Desktop.Platform;

/// <summary>
/// Connecting to the X server is tried more than once: a server busy with other clients
/// connecting and leaving refuses a connection now and then (EAGAIN, ECONNRESET), and answers the
/// next try.
/// </summary>
public static class ConnectRetry
{
    public const int Tries = 7;
    public static readonly TimeSpan FirstPause = TimeSpan.FromMilliseconds(5);

    /// <summary>
    /// Runs <paramref name="connect"/> until it succeeds, at most <paramref name="tries"/> times,
    /// pausing (doubling from <paramref name="firstPause"/>) between tries. Returns the tries it
    /// took, 0 when none succeeded.
    /// </summary>
    public static int Run(Func<bool> connect, int tries, TimeSpan firstPause, Action<TimeSpan> pause)
    {
        var wait = firstPause;
        for (var i = 1; i <= tries; i++)
        {
            if (connect()) return i;
            if (i == tries) break;
            pause(wait);
            wait *= 2;
        }
        return 0;
    }

    /// <summary>The same with the usual tries and pauses, sleeping this thread.</summary>
    public static int Run(Func<bool> connect) => Run(connect, Tries, FirstPause, Thread.Sleep);
}
