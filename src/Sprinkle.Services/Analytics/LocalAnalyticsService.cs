using System.Text.Json;
using Sprinkle.Runtime.Core;
using Sprinkle.Services.Common;

namespace Sprinkle.Services.Analytics;

/// <summary>
/// The desktop's analytics service: events go to a local JSON-lines file, nothing leaves the
/// machine. The start-up check answers through the run's scheduler after its latency (on the
/// main thread), or with a failure when told to; a test may hold the answer with a gate.
/// A file that cannot be written is reported once; the events are still kept in memory. The file
/// is set aside at the start of a run once it is over its cap (see <see cref="RunFile"/>).
/// </summary>
public sealed class LocalAnalyticsService : IAnalyticsService
{
    private readonly string? _path;
    private RunFile? _file;
    private readonly Func<(string Scene, double Time)> _context;
    private readonly ServiceScheduler _scheduler;
    private readonly List<AnalyticsEvent> _events = new();

    public LocalAnalyticsService(string? path, Func<(string Scene, double Time)> context, ServiceScheduler scheduler)
    {
        _path = path;
        _context = context;
        _scheduler = scheduler;
    }

    /// <summary>Seconds (of the scheduler's clock) the check takes to answer; 0 answers at the next turn.</summary>
    public float CheckLatency { get; init; }

    public DependencyStatus CheckResult { get; init; } = DependencyStatus.Available;

    /// <summary>When set, the check answers only at a turn after this task has completed.</summary>
    public Task? Gate { get; init; }

    /// <summary>Told once when the events file cannot be written.</summary>
    public Action<string>? Warn { get; init; }

    /// <summary>Opens the events file for appending; tests give one that fails.</summary>
    public Func<string, Stream>? OpenFile { get; init; }

    public bool CollectionEnabled { get; private set; }

    public IReadOnlyList<AnalyticsEvent> Events => _events;

    public Task<DependencyStatus> CheckAndFixDependenciesAsync()
    {
        // Continuations that ask to run synchronously run in the scheduler's turn, on the main thread.
        var answer = new TaskCompletionSource<DependencyStatus>();
        _scheduler.Schedule(CheckLatency, () => Answer(answer));
        return answer.Task;
    }

    private void Answer(TaskCompletionSource<DependencyStatus> answer)
    {
        if (Gate is { IsCompleted: false })
        {
            _scheduler.Schedule(0, () => Answer(answer));
            return;
        }
        answer.SetResult(CheckResult);
    }

    /// <summary>One line of the file: {"event":…,"scene":…,"time":…,"utc":…}.</summary>
    internal static string Line(AnalyticsEvent e)
    {
        var buffer = new System.Buffers.ArrayBufferWriter<byte>(128);
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("event", e.Name);
            json.WriteString("scene", e.Scene);
            json.WriteNumber("time", e.GameTime);
            json.WriteString("utc", e.Utc.ToString("O"));
            json.WriteEndObject();
        }
        return System.Text.Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    public AnalyticsApp GetDefaultApp() => new("Sprinkle");

    public void SetAnalyticsCollectionEnabled(bool enabled) => CollectionEnabled = enabled;

    public void LogEvent(string name)
    {
        if (!CollectionEnabled) return;
        var (scene, time) = _context();
        var e = new AnalyticsEvent(name, scene, Math.Round(time, 3), DateTime.UtcNow);
        _events.Add(e);
        if (_path is null) return;
        // Made at the first event, once the init-only settings are in.
        _file ??= new RunFile(_path, ex => $"analytics: cannot write '{_path}' ({RunFile.Reason(ex)}); events are kept in memory for this run", Warn, open: OpenFile);
        _file.AppendLine(Line(e));
    }
}
