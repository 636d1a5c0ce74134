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
    public static LocalMobileAds Ads { get; set; } = new(new AdSettings(), Scheduler);
    public static LocalFallbackAds FallbackAds { get; set; } = new(new AdSettings(), Scheduler);

    /// <summary>Wall-clock dates (how old an app-open ad is); tests set their own.</summary>
    public static TimeProvider Clock { get; set; } = TimeProvider.System;
}
