using System.Text;

namespace Sprinkle.Runtime.Core;

/// <summary>
/// A text file in the data folder that every run adds its lines to (log.txt, analytics.jsonl).
/// It never costs the game its run: the first line that cannot be written (a full disk, a folder
/// that went away) is one warning, and nothing more is written for the rest of the run. A failed
/// line is taken back, so the file holds whole lines only. Its size is bounded at the start of a run:
/// a file over <see cref="CapBytes"/> is set aside as <see cref="OldPath"/> (replacing the one
/// before), so the two together hold the last runs' lines, whole runs only.
/// </summary>
public sealed class RunFile
{
    /// <summary>How large the file may have grown before a run sets it aside and starts a new one.</summary>
    public const long DefaultCapBytes = 256 * 1024;

    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    private readonly Func<string, Stream> _open;
    private readonly Func<Exception, string> _warning;
    private readonly Action<string>? _warn;

    /// <param name="warning">The one warning of the run, from the first failure.</param>
    /// <param name="open">Opens the file for appending (tests give a failing one).</param>
    public RunFile(string path, Func<Exception, string> warning, Action<string>? warn, long capBytes = DefaultCapBytes, Func<string, Stream>? open = null)
    {
        Path = path;
        CapBytes = capBytes;
        _warning = warning;
        _warn = warn;
        _open = open ?? OpenForAppend;
        SetAsideIfFull();
    }

    public string Path { get; }
    public long CapBytes { get; }

    /// <summary>True once a line could not be written; the rest of the run writes nothing.</summary>
    public bool Failed { get; private set; }

    /// <summary>Where the lines of earlier runs go once the file is over its cap: "log.txt" is set aside as "log.old.txt".</summary>
    public static string OldPath(string path) =>
        System.IO.Path.Combine(System.IO.Path.GetDirectoryName(path) ?? "",
            System.IO.Path.GetFileNameWithoutExtension(path) + ".old" + System.IO.Path.GetExtension(path));

    /// <summary>Adds one line (a newline is added); false when it was not written.</summary>
    public bool AppendLine(string line)
    {
        if (Failed) return false;
        var bytes = Utf8.GetBytes(line + "\n");
        Stream? stream = null;
        long before = -1;
        try
        {
            stream = _open(Path);
            before = stream.CanSeek ? stream.Length : -1;
            stream.Write(bytes);
            stream.Flush();
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Failed = true;
            if (stream is not null && before >= 0) TakeBack(stream, before);
            _warn?.Invoke(_warning(e));
            return false;
        }
        finally
        {
            try
            {
                stream?.Dispose();
            }
            catch (IOException)
            {
                // The buffered rest could not be flushed either; it was reported above.
            }
        }
    }

    private static Stream OpenForAppend(string path) =>
        new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete, bufferSize: 1);

    /// <summary>Cuts a line that was only partly written, so the next run does not add to half a line.</summary>
    private static void TakeBack(Stream stream, long length)
    {
        try
        {
            stream.SetLength(length);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            // Left as it is; the file is only read by people.
        }
    }

    private void SetAsideIfFull()
    {
        try
        {
            var file = new FileInfo(Path);
            if (!file.Exists || file.Length <= CapBytes) return;
            File.Move(Path, OldPath(Path), overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Still appended to; a folder that cannot be written is reported by the first line.
        }
    }

    /// <summary>The first line of an exception's message, for a one-line warning.</summary>
    public static string Reason(Exception e) => e.Message.Split('\n')[0].Trim();
}
