using System.Runtime.InteropServices;

namespace Sprinkle.Desktop.Platform;

/// <summary>
/// On two cores or fewer, a start with a filled sprite cache waits for the window's thread (opening
/// the window, uploading, drawing), and the raster workers reading the cache beside it took the
/// processor from it. Such threads call this as they start and run at a lower priority (a higher
/// nice value), taking what the window's thread leaves; with more cores nothing changes. A thread
/// inherits its creator's nice value (a pool thread a lowered worker's drawing starts included), and
/// a raised one cannot be lowered again without privileges: threads that start the game's own
/// threads do not call it. Linux only.
/// </summary>
public static class SideThreadPriority
{
    private const int PrioProcess = 0;

    /// <summary>The nice value a side thread runs at on a machine with few cores.</summary>
    public static int Nice => NiceFor(Environment.ProcessorCount);

    public static int NiceFor(int cores) => cores <= 2 ? 10 : 0;

    /// <summary>Lowers the calling thread's priority where <see cref="Nice"/> says so.</summary>
    public static void Lower() => Lower(Nice);

    internal static void Lower(int nice)
    {
        if (!OperatingSystem.IsLinux() || nice == 0) return;
        try
        {
            // On Linux the nice value is the thread's own: "0" is the calling thread.
            _ = setpriority(PrioProcess, 0, Math.Max(nice, Current()));
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
        }
    }

    /// <summary>The calling thread's nice value (0 where it cannot be read).</summary>
    internal static int Current()
    {
        if (!OperatingSystem.IsLinux()) return 0;
        try
        {
            return getpriority(PrioProcess, 0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return 0;
        }
    }

    [DllImport("libc")]
    private static extern int getpriority(int which, uint who);

    [DllImport("libc", SetLastError = true)]
    private static extern int setpriority(int which, uint who, int prio);
}
