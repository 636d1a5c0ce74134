using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Sprinkle.Desktop.Hosting;

namespace Sprinkle.Desktop.Platform;

/// <summary>
/// The left button's presses and releases waiting in the window's X event queue, read just before
/// the window library fetches them (it keeps only the latest state, so a press and release fetched
/// together are lost there). Reading leaves the queue as it is: Xlib shows every queued event to a
/// predicate that takes none.
/// </summary>
public sealed class XButtonEvents
{
    private const int ButtonPress = 4;
    private const int ButtonRelease = 5;
    private const uint LeftButton = 1;

    [ThreadStatic] private static List<ButtonEdge>? t_into;

    private readonly IntPtr _display;
    private readonly List<ButtonEdge> _queued = new();

    private XButtonEvents(IntPtr display) => _display = display;

    /// <summary>For the window whose GL context is current on this thread; null when it is not drawn through X.</summary>
    public static XButtonEvents? TryCreate()
    {
        try
        {
            var display = glXGetCurrentDisplay();
            if (display == IntPtr.Zero) return null;
            // Asked once, so a missing libX11 shows here rather than at every poll.
            XEventsQueued(display, QueuedAlready);
            return new XButtonEvents(display);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>The presses and releases now in the queue, oldest first (read again from the start at every call).</summary>
    public unsafe IReadOnlyList<ButtonEdge> Read()
    {
        _queued.Clear();
        t_into = _queued;
        XEvent unused;
        try
        {
            XCheckIfEvent(_display, &unused, &Look, IntPtr.Zero);
        }
        finally
        {
            t_into = null;
        }
        return _queued;
    }

    /// <summary>Xlib's XButtonEvent, as laid out on 64-bit systems, inside the 192-byte XEvent.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 192)]
    private struct XEvent
    {
        [FieldOffset(0)] public int Type;
        [FieldOffset(64)] public int X;
        [FieldOffset(68)] public int Y;
        [FieldOffset(84)] public uint Button;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static unsafe int Look(IntPtr display, XEvent* e, IntPtr arg)
    {
        if (e->Type is ButtonPress or ButtonRelease && e->Button == LeftButton)
            t_into?.Add(new ButtonEdge(e->Type == ButtonPress, new Vector2(e->X, e->Y)));
        // Taken from the queue: none.
        return 0;
    }

    private const int QueuedAlready = 0;

    [DllImport("libGL.so.1")] private static extern IntPtr glXGetCurrentDisplay();
    [DllImport("libX11.so.6")] private static extern int XEventsQueued(IntPtr display, int mode);
    [DllImport("libX11.so.6")]
    private static extern unsafe int XCheckIfEvent(IntPtr display, XEvent* ev, delegate* unmanaged[Cdecl]<IntPtr, XEvent*, IntPtr, int> predicate, IntPtr arg);
}
