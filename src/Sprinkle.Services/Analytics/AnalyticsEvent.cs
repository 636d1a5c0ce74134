namespace Sprinkle.Services.Analytics;

/// <summary>One delivered event: its name, the scene that was active and the game time.</summary>
public sealed record AnalyticsEvent(string Name, string Scene, double GameTime, DateTime Utc);
