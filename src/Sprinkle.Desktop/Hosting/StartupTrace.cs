using System.Diagnostics;

namespace Sprinkle.Desktop.Hosting;

/// <summary>
/// With SPRINKLE_TRACE_STARTUP=1, prints when each stage of start-up is reached, in milliseconds
/// since the process started, to stderr: for finding where the first frame's time goes.
/// </summary>
public static class StartupTrace
{
    private static readonly bool s_on = Environment.GetEnvironmentVariable("SPRINKLE_TRACE_STARTUP") == "1";
    private static readonly DateTime s_start = s_on ? Process.GetCurrentProcess().StartTime.ToUniversalTime() : default;

    public static bool On => s_on;

    private static double ResidentMiB()
    {
        try
        {
            var pages = long.Parse(File.ReadAllText("/proc/self/statm").Split(' ')[1], System.Globalization.CultureInfo.InvariantCulture);
            return pages * Environment.SystemPageSize / 1048576.0;
        }
        catch (Exception e) when (e is IOException or FormatException or UnauthorizedAccessException)
        {
            return 0;
        }
    }

    public static void Mark(string stage)
    {
        if (!s_on) return;
        Console.Error.WriteLine($"startup: {(DateTime.UtcNow - s_start).TotalMilliseconds,7:0.0} ms  {stage} (thread {Environment.CurrentManagedThreadId}, {ResidentMiB():0} MiB, managed {GC.GetTotalMemory(false) / 1048576.0:0} MiB, collections {GC.CollectionCount(0)}/{GC.CollectionCount(1)}/{GC.CollectionCount(2)})");
    }
}
