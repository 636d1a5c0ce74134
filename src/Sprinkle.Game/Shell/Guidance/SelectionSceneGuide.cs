using Sprinkle.Game.Shell.Menus;
using Sprinkle.Runtime.Core;
using Sprinkle.Runtime.Ui;

namespace Sprinkle.Game.Shell.Guidance;

/// <summary>
/// The cake selection's next move: the cake in the middle of the carousel; a locked one through
/// its video button, as its pulsing video sign invites. Out of a video popup first.
/// </summary>
public sealed class SelectionSceneGuide : ISceneGuide
{
    public IReadOnlyList<string> Scenes { get; } = ["SelectionScene"];

    public Move? NextMove(Engine engine)
    {
        if (CommonMoves.ClosePopups(engine) is { } close) return close;
        if (engine.Find("CakeContent") is not { } content) return null;
        // Only the centred card's buttons take taps (the carousel sees to it).
        foreach (var card in content.Children)
        {
            if (!card.ActiveInHierarchy || CakeCard.Button(card) is not { } button) continue;
            if (VideoButtonOf(card) is { } video)
            {
                if (SceneGuides.IsTappable(video)) return new TapMove(video);
            }
            else if (SceneGuides.IsTappable(button)) return new TapMove(button);
        }
        return null;
    }

    /// <summary>A locked card's video button, shown over the card until the cake is unlocked.</summary>
    public static GameObject? VideoButtonOf(GameObject card) =>
        CakeCard.Video(card) is { ActiveInHierarchy: true } video && video.GetComponent<UiButton>() is not null ? video : null;
}
