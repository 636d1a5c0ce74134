using System.Runtime.InteropServices;
using Raylib_cs;

namespace Sprinkle.Desktop.Platform;

/// <summary>
/// Starts the window library (GLFW, inside libraylib) before the window opens, with a few tries.
/// GLFW connects to the X server once, as it starts; an X server busy with other clients
/// connecting and leaving refuses a connection now and then (<see cref="ConnectRetry"/>), and raylib's
/// InitWindow carries on after GLFW failed to start: its GL set-up then calls through null
/// pointers (a crash inside InitWindow). Started here, GLFW is found started by InitWindow.
/// libraylib does not export GLFW's functions; its symbol table (it is not stripped) says where
/// glfwInit is, checked against InitWindow's exported address.
/// </summary>
public static class WindowLibraryStart
{
    /// <summary>
    /// Starts GLFW. Null when it started, or when it cannot be started here (then InitWindow does it
    /// as before); otherwise the one-line reason it did not start.
    /// </summary>
    public static unsafe string? Start(Action<string> note)
    {
        if (!OperatingSystem.IsLinux()) return null;
        var init = FindGlfwInit(note);
        if (init == null) return null;
        var tries = ConnectRetry.Run(() => init() != 0);
        if (tries > 1) note($"window: the display refused the window library {tries - 1} time(s) before it connected");
        if (tries > 0) return null;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        return $"cannot open the window: the window library could not connect to the display '{display}' ({ConnectRetry.Tries} tries)";
    }

    private static unsafe delegate* unmanaged<int> FindGlfwInit(Action<string> note)
    {
        try
        {
            var library = NativeLibrary.Load("raylib", typeof(Raylib).Assembly, null);
            var initWindow = NativeLibrary.GetExport(library, "InitWindow");
            DlInfo info;
            if (dladdr(initWindow, &info) == 0 || info.FileName == IntPtr.Zero) return null;
            var file = Marshal.PtrToStringUTF8(info.FileName);
            if (file is null || !File.Exists(file)) return null;
            var offsets = ElfSymbols.FunctionOffsets(File.ReadAllBytes(file), "glfwInit", "InitWindow");
            // The file read must be the one loaded: its InitWindow lies where the loader put it.
            if (offsets[0] == 0 || (nint)(info.Base + (nint)offsets[1]) != initWindow)
            {
                note("window: glfwInit not found in the window library; it starts with the window");
                return null;
            }
            return (delegate* unmanaged<int>)(info.Base + (nint)offsets[0]);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct DlInfo
    {
        public IntPtr FileName;
        public IntPtr Base;
        public IntPtr SymbolName;
        public IntPtr SymbolAddress;
    }

    [DllImport("libc", EntryPoint = "dladdr")] private static extern unsafe int dladdr(IntPtr address, DlInfo* info);
}
