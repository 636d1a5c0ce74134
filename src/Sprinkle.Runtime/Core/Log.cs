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

    public void AddSink(Action<LogLevel, string> sink) => _sinks.Add(sink);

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
