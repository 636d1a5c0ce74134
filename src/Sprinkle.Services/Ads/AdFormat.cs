/*
 * Tells the ad network which kind of ad a load or show concerns.
 */
namespace Sprinkle.Services.Ads;

public enum AdFormat { Banner, Interstitial, Rewarded, RewardedInterstitial, Native, AppOpen }
