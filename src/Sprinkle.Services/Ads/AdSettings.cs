namespace Sprinkle.Services.Ads;

/// <summary>How one local ad network answers: fill, latency, luck. Tests may script fill per unit.</summary>
public sealed class AdSettings
{
    public AdsMode Mode { get; set; } = AdsMode.None;

    /// <summary>Shorthand for the house (true) and none (false) modes.</summary>
    public bool Fill
    {
        get => Mode != AdsMode.None;
        init => Mode = value ? AdsMode.House : AdsMode.None;
    }

    /// <summary>Seconds the network takes to start.</summary>
    public float StartSeconds { get; set; } = 0.5f;

    /// <summary>Seconds an ad takes to load.</summary>
    public float LatencySeconds { get; set; } = 0.5f;

    /// <summary>Chance that a load fills in the flaky mode.</summary>
    public double FlakyFillChance { get; set; } = 0.5;

    /// <summary>Seeds the flaky mode's own generator; null takes the run's seed.</summary>
    public int? Seed { get; set; }

    /// <summary>When set, decides for each load of a unit whether it fills, whatever the mode.</summary>
    public Func<string, bool>? Fills { get; set; }

    /// <summary>Whether the device can reach the network; without it no load ever fills.</summary>
    public Func<bool> Reachable { get; set; } = () => true;
}
