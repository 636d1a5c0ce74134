namespace Sprinkle.Services.Analytics;

/// <summary>The analytics service's default application handle.</summary>
public sealed record AnalyticsApp(string Name);
