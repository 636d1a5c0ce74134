using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Sprinkle.Runtime.Core;

namespace Sprinkle.Desktop.Platform;

/// <summary>
/// Keeps the native libraries' own chatter off the terminal: the window library's lines go to the
/// game's log (log.txt; the terminal with --verbose), and the sound system's configuration complaints
/// on a machine without a sound card are dropped. The game says once, in its own words, what it
/// could not do (no display, no sound).
/// </summary>
public static class NativeLogs
{
    private static Log? s_log;

    public static unsafe void Attach(Log log)
    {
        s_log = log;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&OnWindowLibraryLine);
        try
        {
            snd_lib_error_set_handler(&OnSoundSystemError);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No ALSA on this machine: nothing of it to keep quiet.
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static unsafe void OnWindowLibraryLine(int level, sbyte* text, sbyte* args)
    {
        try
        {
            var line = Logging.GetLogMessage((IntPtr)text, (IntPtr)args);
            s_log?.Info("raylib: " + line);
        }
        catch (Exception)
        {
            // A line that cannot be formatted is not worth a crash inside native code.
        }
    }

    // The native handler is variadic; the arguments after the format are not read here.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static unsafe void OnSoundSystemError(sbyte* file, int line, sbyte* function, int err, sbyte* format)
    {
    }

    [DllImport("libasound.so.2")]
    private static extern unsafe int snd_lib_error_set_handler(delegate* unmanaged[Cdecl]<sbyte*, int, sbyte*, int, sbyte*, void> handler);
}
