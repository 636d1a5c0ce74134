using Sprinkle.Runtime.Core;

namespace Sprinkle.Game.Shell.Guidance;

/// <summary>Moves that any scene may need before its own: closing what stands in the way.</summary>
public static class CommonMoves
{
    /// <summary>The rating popup's close button while the popup is up (a parent's tap).</summary>
    public static Move? ClosePopups(Engine engine)
    {
        if (RatingPopup.IsShown && SceneGuides.Tappable(engine, "RatingClose") is { } close) return new TapMove(close);
        return null;
    }
}
