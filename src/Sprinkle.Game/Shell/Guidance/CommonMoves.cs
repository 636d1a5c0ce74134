using Sprinkle.Game.Shell.Popups;
using Sprinkle.Game.Shell.Run;
using Sprinkle.Runtime.Core;

namespace Sprinkle.Game.Shell.Guidance;

/// <summary>Moves that any scene may need before its own: closing what stands in the way.</summary>
public static class CommonMoves
{
    /// <summary>
    /// The way out of the popup on top, if one is up: the parental gate, the rating popup (a
    /// parent's tap), the settings panel, then the video popups' no and OK.
    /// </summary>
    public static Move? ClosePopups(Engine engine)
    {
        if (ParentalGate.IsOpen(engine) && SceneGuides.Tappable(engine, "GateClose") is { } gate) return new TapMove(gate);
        if (RatingPopup.IsShown(engine) && SceneGuides.Tappable(engine, "RatingClose") is { } close) return new TapMove(close);
        if (SettingPopup.IsOpen(engine) && SceneGuides.Tappable(engine, "SettingCloseButton") is { } settings) return new TapMove(settings);
        if (engine.Ads?.VideoPopupUp == true)
            foreach (var name in VideoPopupAnswers)
                if (SceneGuides.Tappable(engine, name) is { } answer) return new TapMove(answer);
        return null;
    }

    /// <summary>The video popups' answers that close them without showing an ad.</summary>
    private static readonly string[] VideoPopupAnswers = ["VideoFailOk", "NoInternetOk", "VideoNo"];
}
