using System.Runtime.InteropServices;

namespace Sprinkle.Desktop.Platform;

/// <summary>
/// Keeps the C heap from holding on to memory it no longer uses. Rasterising pictures allocates
/// and frees many large native buffers on several threads; glibc's default is to raise its
/// threshold for handing large blocks straight to the system after the first is freed, and to keep
/// a heap per thread, so the process grows with every scene. Fixing the threshold also fixes the
/// heap's trim threshold at its small default, and then the software renderer's per-frame buffers
/// (each copy to the window) shrink and regrow the heap every frame, paying page faults each time:
/// the heap keeps some free room at its top. Linux with glibc only; elsewhere nothing.
/// </summary>
public static class NativeMemory
{
    private const int MmapThreshold = -3;
    private const int ArenaMax = -8;
    private const int TrimThreshold = -1;

    /// <summary>Few heaps: set before the threads that would each make one start.</summary>
    public static void FewHeaps()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            mallopt(ArenaMax, 4);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
        }
    }

    /// <summary>
    /// Large blocks (128 KiB and up) always come from and go back to the system; each heap keeps up
    /// to 2 MiB free (the few heaps are <see cref="FewHeaps"/>'s). A window sets this after its first frame: handing every large block of the
    /// first pictures' drawing back to the system, on several threads at once, made a cold start's
    /// largest picture measurably slower (each return is paid on every core the process runs on).
    /// </summary>
    public static void KeepSmall()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            mallopt(MmapThreshold, 128 * 1024);
            mallopt(TrimThreshold, 2 * 1024 * 1024);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
        }
    }

    /// <summary>Gives freed heap memory back to the system (after a scene's garbage is gone).</summary>
    public static void Trim()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            malloc_trim(0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
        }
    }

    /// <summary>The C heap's bytes: taken from the system by its heaps, in use there, and in blocks mapped on their own.</summary>
    public static (long Heaps, long InUse, long Mapped) Usage()
    {
        if (!OperatingSystem.IsLinux()) return default;
        try
        {
            var m = mallinfo2();
            return ((long)m.Arena, (long)m.Uordblks, (long)m.Hblkhd);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return default;
        }
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct MallInfo2
    {
        public nuint Arena, Ordblks, Smblks, Hblks, Hblkhd, Usmblks, Fsmblks, Uordblks, Fordblks, Keepcost;
    }

    [DllImport("libc", EntryPoint = "mallinfo2")] private static extern MallInfo2 mallinfo2();
    [DllImport("libc", EntryPoint = "mallopt")] private static extern int mallopt(int param, int value);
    [DllImport("libc", EntryPoint = "malloc_trim")] private static extern int malloc_trim(nuint pad);
}
