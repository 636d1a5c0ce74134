using Sprinkle.Runtime.Audio;
using Sprinkle.Runtime.Core;
using Sprinkle.Runtime.Services;
using Sprinkle.Services.Ads;
using Sprinkle.Services.Analytics;

namespace Sprinkle.Game.Shell.Startup;

/// <summary>Everything a run of the game is built from; the desktop fills it from the command line.</summary>
public sealed record GameOptions
{
    public string? ContentRoot { get; init; }

    /// <summary>Where prefs, log.txt and analytics.jsonl go; null keeps everything in memory.</summary>
    public string? DataDir { get; init; }
    public int? Seed { get; init; }
    public NetworkReachability Network { get; init; } = NetworkReachability.ReachableViaLocalAreaNetwork;

    /// <summary>The scene opened after the start-up scene has created the survivors.</summary>
    public string? StartScene { get; init; }
    public int ScreenWidth { get; init; } = 1920;
    public int ScreenHeight { get; init; } = 1080;
    public Device? Device { get; init; }
    public IAudioBackend? Audio { get; init; }
    public Log? Log { get; init; }
    /// <summary>The main ad network's stand-in; by default it never fills (the desktop defaults to house ads).</summary>
    public AdSettings Ads { get; init; } = new();

    /// <summary>
    /// The chosen cake (--cake): for a run that starts past the cake selection, and the cake the
    /// built-in player picks on the carousel; null keeps the game's default.
    /// </summary>
    public int? Cake { get; init; }
    public AdSettings FallbackAds { get; init; } = new();

    /// <summary>Wall-clock dates for the ads; null is the system clock.</summary>
    public TimeProvider? Clock { get; init; }
    /// <summary>
    /// How long the analytics check takes to answer, counted by the services' clock (game time in a
    /// headless run). Zero answers at the end of the frame that asked, before the first scene starts.
    /// </summary>
    public TimeSpan AnalyticsDelay { get; init; } = TimeSpan.Zero;
    public DependencyStatus AnalyticsResult { get; init; } = DependencyStatus.Available;
    /// <summary>Holds the analytics answer until the task completes (tests).</summary>
    public Task? AnalyticsGate { get; init; }
    public bool Autoplay { get; init; }

    /// <summary>The built-in player plays with Space alone, through keyboard play (a single switch).</summary>
    public bool AutoplayThroughKeys { get; init; }

    /// <summary>Calmer, slower endless motion and no screen shake (also the prefs key "ReducedMotion").</summary>
    public bool ReducedMotion { get; init; }

    /// <summary>A kiosk: leaving the game asks the parental gate.</summary>
    public bool Kiosk { get; init; }

    /// <summary>Items are picked up by a tap and dropped by the next (also the prefs key "TapToPlace").</summary>
    public bool TapToPlace { get; init; }

    /// <summary>Folders searched for scene files after content/scenes.</summary>
    public string[] ExtraSceneDirs { get; init; } = [];
}
