using Sprinkle.Game.Shell.Popups;
using Sprinkle.Game.Shell.Run;
using Sprinkle.Runtime.Core;

namespace Sprinkle.Game.Shell.Help;

/// <summary>What owns the screen instead of the scene: a popup, the settings panel, an ad, the rating popup, the parental gate.</summary>
public static class HelpBlockers
{
    public static bool PopupUp(Engine engine) =>
        engine.Run.Game.ForUI
        || SettingPopup.IsOpen(engine)
        || engine.Ads?.FullScreenAdShowing == true
        || RatingPopup.IsShown(engine)
        || ParentalGate.IsOpen(engine);
}
