namespace Sprinkle.Desktop.Cli;

/// <summary>
/// Checks the folders and files a run will write, before anything starts, so a wrong path is one
/// clear line naming the option rather than a failure halfway through (or a folder made somewhere
/// nobody asked for).
/// </summary>
public static class PathChecks
{
    /// <summary>
    /// Null when the data folder can be used (creating it if only it is missing); otherwise why not.
    /// A folder given with --data-dir is made only when its parent exists; the default one is made with
    /// its parents, as the XDG layout expects.
    /// </summary>
    public static string? DataDir(string dir, bool given)
    {
        var name = given ? "--data-dir" : "the data folder";
        string full;
        try
        {
            full = Path.GetFullPath(dir);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return $"{name}: '{dir}' is not a usable folder name";
        }
        if (File.Exists(full)) return $"{name}: '{dir}' is a file, not a folder";
        if (!Directory.Exists(full))
        {
            var parent = Path.GetDirectoryName(full);
            if (given && parent is not null && !Directory.Exists(parent))
                return $"{name}: '{dir}' does not exist, and neither does the folder it would go in ('{parent}')";
            try
            {
                Directory.CreateDirectory(full);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                return $"{name}: cannot create the folder '{dir}' ({Reason(e)})";
            }
        }
        return Writable(full) is { } why ? $"{name}: cannot write in '{dir}' ({why})" : null;
    }

    /// <summary>Null when the screenshot can be written there; otherwise why not. Never creates folders.</summary>
    public static string? Screenshot(string file)
    {
        string full;
        try
        {
            full = Path.GetFullPath(file);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return $"--screenshot: '{file}' is not a usable file name";
        }
        if (Directory.Exists(full)) return $"--screenshot: '{file}' is a folder";
        var folder = Path.GetDirectoryName(full)!;
        if (!Directory.Exists(folder)) return $"--screenshot: the folder '{folder}' does not exist";
        return Writable(folder) is { } why ? $"--screenshot: cannot write in the folder '{folder}' ({why})" : null;
    }

    /// <summary>Null when a file can be made in the folder; otherwise the reason.</summary>
    private static string? Writable(string folder)
    {
        var probe = Path.Combine(folder, $".sprinkle-write-check-{Environment.ProcessId}");
        try
        {
            using (File.Create(probe, 1, FileOptions.DeleteOnClose))
            {
            }
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Reason(e);
        }
    }

    private static string Reason(Exception e) => e switch
    {
        UnauthorizedAccessException => "permission denied",
        IOException io when io.Message.Contains("read-only", StringComparison.OrdinalIgnoreCase) => "the file system is read-only",
        _ => e.Message.ReplaceLineEndings(" ").Trim(),
    };
}
