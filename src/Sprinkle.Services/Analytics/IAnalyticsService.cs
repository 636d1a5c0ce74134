namespace Sprinkle.Services.Analytics;

/// <summary>The analytics service as the game uses it: a start-up check, then named events.</summary>
public interface IAnalyticsService
{
    /// <summary>Answers asynchronously, possibly on a worker thread.</summary>
    Task<DependencyStatus> CheckAndFixDependenciesAsync();
    AnalyticsApp GetDefaultApp();
    void SetAnalyticsCollectionEnabled(bool enabled);
    void LogEvent(string name);
}
