using System.Text.Json;

namespace Sprinkle.Services.Analytics;

/// <summary>
/// The desktop's analytics service: events go to a local JSON-lines file, nothing leaves the
/// machine. The start-up check answers after a delay on a worker thread, or with a failure when
/// told to; a test may hold the answer with a gate and release it when it likes.
/// </summary>
public sealed class LocalAnalyticsService : IAnalyticsService
{
    private readonly string? _path;
    private readonly Func<(string Scene, double Time)> _context;
    private readonly List<AnalyticsEvent> _events = new();
    private readonly object _gate = new();

    public LocalAnalyticsService(string? path, Func<(string Scene, double Time)> context)
    {
        _path = path;
        _context = context;
    }

    public TimeSpan CheckDelay { get; init; } = TimeSpan.FromMilliseconds(250);
    public DependencyStatus CheckResult { get; init; } = DependencyStatus.Available;

    /// <summary>When set, the check answers only once this task completes.</summary>
    public Task? Gate { get; init; }

    public bool CollectionEnabled { get; private set; }

    public IReadOnlyList<AnalyticsEvent> Events
    {
        get { lock (_gate) return _events.ToArray(); }
    }

    public async Task<DependencyStatus> CheckAndFixDependenciesAsync()
    {
        if (Gate is not null) await Gate.ConfigureAwait(false);
        else if (CheckDelay > TimeSpan.Zero) await Task.Delay(CheckDelay).ConfigureAwait(false);
        else await Task.Yield();
        return CheckResult;
    }

    public AnalyticsApp GetDefaultApp() => new("Sprinkle");

    public void SetAnalyticsCollectionEnabled(bool enabled) => CollectionEnabled = enabled;

    public void LogEvent(string name)
    {
        if (!CollectionEnabled) return;
        var (scene, time) = _context();
        var e = new AnalyticsEvent(name, scene, Math.Round(time, 3), DateTime.UtcNow);
        lock (_gate)
        {
            _events.Add(e);
            if (_path is null) return;
            var line = JsonSerializer.Serialize(new { @event = e.Name, scene = e.Scene, time = e.GameTime, utc = e.Utc.ToString("O") });
            File.AppendAllText(_path, line + "\n");
        }
    }
}
