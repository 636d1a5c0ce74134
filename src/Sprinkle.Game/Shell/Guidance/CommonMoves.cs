using Sprinkle.Game.Shell.Popups;
using Sprinkle.Game.Shell.Run;
using Sprinkle.Runtime.Core;

namespace Sprinkle.Game.Shell.Guidance;

/// <summary>Moves that any scene may need before its own: closing what stands in the way.</summary>
public static class CommonMoves
{
    /// <summary>
    /// The way out of the popup on top, if one is up: the parental gate, the rating popup (a
    /// parent's tap), the grown-ups' corner, the album, the settings panel, then the video popups'
    /// no and OK.
    /// </summary>
    public static Move? ClosePopups(Engine engine)
    {
        if (ParentalGate.IsOpen(engine) && SceneGuides.Tappable(engine, "GateClose") is { } gate) return new TapMove(gate);
        if (RatingPopup.IsShown(engine) && SceneGuides.Tappable(engine, "RatingClose") is { } close) return new TapMove(close);
        // The grown-ups' corner and the album close; the see-you-later screen is left to a grown-up.
        if (Parents.ParentsCorner.Of(engine) is { CornerShown: true } && SceneGuides.Tappable(engine, "CornerClose") is { } corner) return new TapMove(corner);
        if (engine.Services.Get<Parents.ParentsState>().Album.Value is { Shown: true } && SceneGuides.Tappable(engine, "AlbumClose") is { } album) return new TapMove(album);
        if (SettingPopup.IsOpen(engine) && SceneGuides.Tappable(engine, "SettingCloseButton") is { } settings) return new TapMove(settings);
        if (engine.Ads?.VideoPopupUp == true)
            foreach (var name in VideoPopupAnswers)
                if (SceneGuides.Tappable(engine, name) is { } answer) return new TapMove(answer);
        return null;
    }

    /// <summary>The video popups' answers that close them without showing an ad.</summary>
    private static readonly string[] VideoPopupAnswers = ["VideoFailOk", "NoInternetOk", "VideoNo"];
}
