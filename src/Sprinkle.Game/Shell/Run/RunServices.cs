using Sprinkle.Services.Ads;
using Sprinkle.Services.Analytics;
using Sprinkle.Services.Common;

namespace Sprinkle.Game.Shell.Run;

/// <summary>The outside services of a run, set up by the game's boot.</summary>
public sealed class RunServices
{
    public RunServices()
    {
        Ads = new LocalMobileAds(new AdSettings(), Scheduler);
        FallbackAds = new LocalFallbackAds(new AdSettings(), Scheduler);
    }

    /// <summary>Delivers every stand-in's answers through the frame loop.</summary>
    public ServiceScheduler Scheduler { get; set; } = new();
    public IAnalyticsService? Analytics { get; set; }
    public LocalMobileAds Ads { get; set; }
    public LocalFallbackAds FallbackAds { get; set; }

    /// <summary>Wall-clock dates (how old an app-open ad is); tests set their own.</summary>
    public TimeProvider Clock { get; set; } = TimeProvider.System;
}
