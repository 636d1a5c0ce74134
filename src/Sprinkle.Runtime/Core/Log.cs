namespace Sprinkle.Runtime.Core;

public enum LogLevel { Info, Warning, Error }

/// <summary>Levelled log lines; game-defined diagnostic texts are written as they stand.</summary>
public sealed class Log
{
    private readonly List<Action<LogLevel, string>> _sinks = new();
    private readonly List<string> _lines = new();
    private readonly object _gate = new();

    public bool Keep { get; set; } = true;

    /// <summary>Every message logged so far (text only), for tests and diagnostics.</summary>
    public IReadOnlyList<string> Lines
    {
        get { lock (_gate) return _lines.ToArray(); }
    }

    /// <summary>Adds a sink; safe while another thread writes (the window's thread logs during boot).</summary>
    public void AddSink(Action<LogLevel, string> sink)
    {
        lock (_gate) _sinks.Add(sink);
    }

    /// <summary>
    /// Keeps every line in a file too, as "HH:mm:ss.fff Level   message". A file that cannot be
    /// written (a full disk) is one warning for the run; the lines still reach the other sinks.
    /// </summary>
    public RunFile AddFile(string path, long capBytes = RunFile.DefaultCapBytes, Func<string, Stream>? open = null)
    {
        var file = new RunFile(path, e => $"log: cannot write '{path}' ({RunFile.Reason(e)}); the rest of this run's lines are not kept there", Warning, capBytes, open);
        AddSink((level, message) => file.AppendLine($"{DateTime.Now:HH:mm:ss.fff} {level,-7} {message}"));
        return file;
    }

    public void Info(string message) => Write(LogLevel.Info, message);
    public void Warning(string message) => Write(LogLevel.Warning, message);
    public void Error(string message) => Write(LogLevel.Error, message);

    public void Write(LogLevel level, string message)
    {
        // The analytics check may complete on a worker thread.
        lock (_gate)
        {
            if (Keep) _lines.Add(message);
            foreach (var s in _sinks) s(level, message);
        }
    }

    public bool Contains(string message)
    {
        lock (_gate) return _lines.Contains(message);
    }
}
