using Sprinkle.Game.Shell.Guidance;
using Sprinkle.Game.Shell.Run;
using Sprinkle.Runtime.Core;

namespace Sprinkle.Game.Monetization;

/// <summary>
/// What a child can do while a full-screen house ad is up: close it once its close button is
/// there, but let a rewarded video play to its end first, since closing early forfeits the reward.
/// </summary>
public static class HouseAdGuide
{
    /// <summary>The close move, or null while the ad wants watching (or none is up).</summary>
    public static Move? NextMove(Engine engine)
    {
        if (engine.AdsRun.HouseAd.Value is not { IsPresenting: true } overlay) return null;
        if (!overlay.CanClose || overlay.closeButton is not { ActiveInHierarchy: true } close) return null;
        if (overlay.Showing is { Rewarded: true } && !overlay.VideoDone) return null;
        return new TapMove(close);
    }
}
