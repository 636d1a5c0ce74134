using System.Runtime.InteropServices;
using System.Runtime.Versioning;

namespace Sprinkle.Desktop.Platform;

/// <summary>
/// Windows: the game is a windowed program with no console, so an error that stops it before its
/// window opens would go unseen when it is started from Explorer. It is shown in a message box too.
/// </summary>
public static partial class FatalErrorBox
{
    private const uint MbOk = 0x0;
    private const uint MbIconError = 0x10;
    private const uint MbSetForeground = 0x10000;

    [SupportedOSPlatform("windows")]
    public static void Show(string text) => MessageBoxW(IntPtr.Zero, text, "Sprinkle", MbOk | MbIconError | MbSetForeground);

    [LibraryImport("user32.dll", StringMarshalling = StringMarshalling.Utf16)]
    [SupportedOSPlatform("windows")]
    private static partial int MessageBoxW(IntPtr owner, string text, string caption, uint type);
}
