using Sprinkle.Game.Shell;
using Sprinkle.Runtime.Core;
using Sprinkle.Services.Ads;

namespace Sprinkle.Game.Monetization;

/// <summary>
/// The second ad network, asked when the main one has nothing ready. It pauses the game while
/// its ad is on screen and reports rewarded outcomes to the scene's unlock controller.
/// </summary>
public sealed class FallbackAdsManager : Behaviour
{
    private static FallbackAdsManager? s_instance;

    static FallbackAdsManager() => RunState.Register(() => s_instance = null);

    public static FallbackAdsManager? instance => Live.OrNull(s_instance);

    private static StandInAdNetwork Network => GameServices.FallbackAds;

    protected override void Awake() => PersistentSingleton.Claim(this, ref s_instance);

    protected override void Start()
    {
        if (s_instance == this && !Network.Initialized && Network.InitializeCalls == 0)
            Network.Initialize(() => Engine.Log.Info("Fallback ads initialization complete."));
    }

    public void ShowInterstitial()
    {
        if (!Network.Settings.Fill)
        {
            Engine.Log.Info("Error showing Ad Unit Interstitial_Android: NOT_READY - no ad is loaded");
            RewardedVideoScript.instance?.RewardFailed();
            return;
        }
        Engine.Time.TimeScale = 0;
        Network.ShowRewarded(() => { }, _ => { }, () => Engine.Time.TimeScale = 1);
    }

    public void ShowRewardedAd()
    {
        if (!Network.Settings.Fill)
        {
            Engine.Log.Info("Error showing Ad Unit Rewarded_Android: NOT_READY - no ad is loaded");
            RewardedVideoScript.instance?.RewardFailed();
            return;
        }
        Engine.Time.TimeScale = 0;
        var earned = false;
        Network.ShowRewarded(
            () => earned = true,
            message =>
            {
                Engine.Log.Info("Error showing Ad Unit Rewarded_Android: " + message);
                RewardedVideoScript.instance?.RewardFailed();
            },
            () =>
            {
                Engine.Time.TimeScale = 1;
                if (!earned) return;
                Engine.Log.Info("Fallback rewarded ad completed");
                RewardedVideoScript.instance?.RewardSuccessfull();
            });
    }
}
