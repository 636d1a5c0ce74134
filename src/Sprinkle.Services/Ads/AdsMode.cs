namespace Sprinkle.Services.Ads;

/// <summary>How the local ad stand-ins answer: always fill, never fill, or fill and fail at random.</summary>
public enum AdsMode
{
    /// <summary>Every request fills after a short latency, with the game's own house ads.</summary>
    House,

    /// <summary>Nothing ever fills: the fallback and failure paths.</summary>
    None,

    /// <summary>Each load fails or fills at random (from the run's seed).</summary>
    Flaky,
}
