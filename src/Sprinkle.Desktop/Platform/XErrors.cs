using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Sprinkle.Runtime.Core;

namespace Sprinkle.Desktop.Platform;

/// <summary>
/// An error the X server reports about one request (a copy to the window refused, say) ends the
/// process under libX11's own handler. The game's handler writes one line in the log for each kind
/// of error instead, and the game goes on: the next frame asks again.
/// </summary>
public static class XErrors
{
    private static Log? s_log;
    private static readonly HashSet<(byte Code, byte Major, byte Minor)> s_seen = new();
    private static readonly Lock s_lock = new();

    /// <summary>Puts the handler in place; call once the window is open (its library sets its own meanwhile).</summary>
    public static unsafe void Attach(Log log)
    {
        s_log = log;
        try
        {
            XSetErrorHandler(&OnError);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No libX11: the window is not drawn through X.
        }
    }

    /// <summary>The line for an error, or null when one of its kind was already told.</summary>
    public static string? Describe(byte code, byte major, byte minor, ulong serial)
    {
        lock (s_lock)
            if (!s_seen.Add((code, major, minor))) return null;
        return $"x11: the display refused request {major}.{minor} (error {code}{CodeName(code)}, serial {serial}); carrying on";
    }

    private static string CodeName(byte code) => code switch
    {
        2 => " BadValue",
        3 => " BadWindow",
        8 => " BadMatch",
        9 => " BadDrawable",
        11 => " BadAlloc",
        13 => " BadGC",
        _ => "",
    };

    /// <summary>libX11's XErrorEvent, as laid out on 64-bit systems.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct XErrorEvent
    {
        public int Type;
        public IntPtr Display;
        public IntPtr ResourceId;
        public ulong Serial;
        public byte ErrorCode;
        public byte RequestCode;
        public byte MinorCode;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static unsafe int OnError(IntPtr display, XErrorEvent* e)
    {
        try
        {
            if (Describe(e->ErrorCode, e->RequestCode, e->MinorCode, e->Serial) is { } line) s_log?.Warning(line);
        }
        catch (Exception)
        {
            // Nothing may leave a callback from native code.
        }
        return 0;
    }

    [DllImport("libX11.so.6")]
    private static extern unsafe IntPtr XSetErrorHandler(delegate* unmanaged[Cdecl]<IntPtr, XErrorEvent*, int> handler);
}
