using Sprinkle.Services.Ads;
using Sprinkle.Services.Analytics;
using Sprinkle.Services.Common;

namespace Sprinkle.Game.Monetization;

/// <summary>The outside services of this run, set up by the game's boot.</summary>
public static class GameServices
{
    /// <summary>Delivers every stand-in's answers through the frame loop.</summary>
    public static ServiceScheduler Scheduler { get; set; } = new();
    public static IAnalyticsService? Analytics { get; set; }
    public static StandInAdNetwork Ads { get; set; } = new(new AdSettings(), Scheduler);
    public static StandInAdNetwork FallbackAds { get; set; } = new(new AdSettings(), Scheduler);
}
