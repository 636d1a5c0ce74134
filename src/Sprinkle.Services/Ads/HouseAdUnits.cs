namespace Sprinkle.Services.Ads;

/// <summary>The local main network's test units, the built-in defaults of the ad manager.</summary>
public static class HouseAdUnits
{
    public const string Banner = "house-test/banner";
    public const string Interstitial = "house-test/interstitial";
    public const string Rewarded = "house-test/rewarded";
    public const string RewardedInterstitial = "house-test/rewarded-interstitial";
    public const string Native = "house-test/native";
    public const string AppOpen = "house-test/app-open";
}
