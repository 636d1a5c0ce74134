using Sprinkle.Services.Ads;
using Sprinkle.Services.Analytics;

namespace Sprinkle.Game.Monetization;

/// <summary>The outside services of this run, set up by the game's boot.</summary>
public static class GameServices
{
    public static IAnalyticsService? Analytics { get; set; }
    public static StandInAdNetwork Ads { get; set; } = new(new AdSettings());
    public static StandInAdNetwork FallbackAds { get; set; } = new(new AdSettings());
}
