using Sprinkle.Game.Monetization;
using Sprinkle.Runtime.Core;

namespace Sprinkle.Game.Shell.Help;

/// <summary>What owns the screen instead of the scene: a popup, the settings panel, an ad, the rating popup, the parental gate.</summary>
public static class HelpBlockers
{
    public static bool PopupUp =>
        GameManager.Instance.ForUI
        || SettingPopup.IsOpen
        || HouseAdOverlay.FullScreenAdShowing
        || RatingPopup.IsShown
        || ParentalGate.IsOpen;
}
