namespace Sprinkle.Services.Ads;

/// <summary>How a shown rewarded video ends.</summary>
public enum RewardedOutcome { Earned, FailedToShow, ClosedEarly }
