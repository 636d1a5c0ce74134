/*
 * Awake claims the run's AnalyticsInit slot, and Start lets only the slot's holder ask the service
 * to check its dependencies. When that check succeeds, its continuation turns collection on and
 * opens LogEvent. Scenes call the static Log, which does nothing while the slot is empty.
 */
using Sprinkle.Game.Shell.Run;
using Sprinkle.Runtime.Core;
using Sprinkle.Services.Analytics;

namespace Sprinkle.Game.Monetization;

/// <summary>
/// Starts the analytics service when the program starts and forwards every event once it is
/// ready; events logged before then are dropped.
/// </summary>
public sealed class AnalyticsInit : Behaviour
{
    public AnalyticsApp? app;

    private bool _initialized;

    public bool IsInitialized => _initialized;

    protected override void Awake() => PersistentSingleton.Claim(this, Engine.AdsRun.AnalyticsInit);

    protected override void Start()
    {
        if (!Engine.AdsRun.AnalyticsInit.Holds(this)) return;
        var service = Engine.Run.Services.Analytics;
        if (service is null)
        {
            Engine.Log.Error("Could not resolve all analytics dependencies: no analytics service");
            return;
        }
        var log = Engine.Log;
        service.CheckAndFixDependenciesAsync().ContinueWith(task =>
        {
            // Reading Result of a failed or cancelled task would throw inside the continuation, so
            // both cases count as UnavailableOther and end in the error branch.
            var status = task.IsCompletedSuccessfully ? task.Result : DependencyStatus.UnavailableOther;
            if (status == DependencyStatus.Available)
            {
                app = service.GetDefaultApp();
                service.SetAnalyticsCollectionEnabled(true);
                log.Info("Analytics initialized successfully");
                // Set last, so events stay dropped until collection is on, and remain dropped if
                // either call above throws.
                _initialized = true;
            }
            else
            {
                log.Error("Could not resolve all analytics dependencies: " + status);
            }
        }, TaskContinuationOptions.ExecuteSynchronously);
    }

    public void LogEvent(string eventString)
    {
        if (!_initialized) return;
        Engine.Run.Services.Analytics?.LogEvent(eventString);
    }

    /// <summary>Shorthand for scenes: log through the registered initialiser, if any.</summary>
    public static void Log(Engine engine, string eventString) => engine.AdsRun.AnalyticsInit.Value?.LogEvent(eventString);
}
