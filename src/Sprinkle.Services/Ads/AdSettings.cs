namespace Sprinkle.Services.Ads;

/// <summary>Settings of the local ad stand-ins: fill, latency and how rewarded videos end.</summary>
public sealed class AdSettings
{
    /// <summary>Whether the networks ever have an ad to give.</summary>
    public bool Fill { get; set; }

    /// <summary>Seconds the SDK takes to start and an ad takes to load.</summary>
    public float LatencySeconds { get; set; } = 0.5f;

    /// <summary>Seconds a rewarded video plays before it reports its outcome.</summary>
    public float RewardedSeconds { get; set; } = 1f;

    public RewardedOutcome Rewarded { get; set; } = RewardedOutcome.Earned;
}
