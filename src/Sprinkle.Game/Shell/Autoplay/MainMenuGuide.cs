using Sprinkle.Game.Shell.Guidance;
using Sprinkle.Game.Shell.Menus;
using Sprinkle.Runtime.Core;

namespace Sprinkle.Game.Shell.Autoplay;

/// <summary>The main menu's next move: out of the exit popup, the privacy notice's OK, an age and its OK, then Play.</summary>
public sealed class MainMenuGuide : ISceneGuide
{
    public IReadOnlyList<string> Scenes { get; } = ["MainMenu"];

    public Move? NextMove(Engine engine)
    {
        if (CommonMoves.ClosePopups(engine) is { } close) return close;
        foreach (var name in new[] { "ExitNo", "PrivacyOk" })
            if (SceneGuides.Tappable(engine, name) is { } button) return new TapMove(button);
        if (engine.Find("AgePanel") is { ActiveInHierarchy: true })
        {
            if (SceneGuides.Tappable(engine, "AgeOk") is { } ok) return new TapMove(ok);
            return SceneGuides.Tappable(engine, "BtnRight") is { } right ? new TapMove(right) : null;
        }
        return SceneGuides.Tappable(engine, "PlayButton") is { } play ? new TapMove(play) : null;
    }
}
