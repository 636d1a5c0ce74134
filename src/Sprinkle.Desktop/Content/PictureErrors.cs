using Sprinkle.Runtime.Core;

namespace Sprinkle.Desktop.Content;

/// <summary>
/// Counts the pictures a run could not draw, from the error lines the log carries for them (the
/// window's texture store and the headless picture check write the same line), so the run can end
/// with a failing exit code.
/// </summary>
public sealed class PictureErrors
{
    /// <summary>How every such line starts.</summary>
    public const string LinePrefix = "sprites: cannot draw ";

    private int _count;

    public PictureErrors(Log log) =>
        log.AddSink((level, message) =>
        {
            if (level == LogLevel.Error && message.StartsWith(LinePrefix, StringComparison.Ordinal)) Interlocked.Increment(ref _count);
        });

    public int Count => Volatile.Read(ref _count);
}
