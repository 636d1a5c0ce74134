using System.Numerics;
using Sprinkle.Game.Shell;
using Sprinkle.Game.Shell.Guidance;
using Sprinkle.Runtime.Core;

namespace Sprinkle.Game.MiniGames;

/// <summary>
/// The shape match's next move: the play button once the shelf is full, then each picture onto
/// its own outline, then Next. Nothing while a popup (settings, rating) owns the screen.
/// </summary>
public sealed class MiniGame3ShapeMatchGuide : ISceneGuide
{
    public IReadOnlyList<string> Scenes { get; } = ["MiniGame3.1"];

    public Move? NextMove(Engine engine)
    {
        if (GameManager.Instance.ForUI) return null;
        if (SceneGuides.Tappable(engine, "HintPlay") is { } play) return new TapMove(play);
        if (SceneGuides.Tappable(engine, "FinalNext") is { } next) return new TapMove(next);
        if (engine.FindObjectOfType<MiniGame3ShapeMatch>() is not { } game) return null;
        foreach (var item in game.Shapes)
        {
            if (item.GetComponent<MiniGame3ShapeMatchDrag>() is not { IsActiveAndEnabled: true }) continue;
            if (MiniGame3Guide.OwnSlot(game.Boxes, item) is { } slot)
                return MiniGame3Guide.Carry(item, MiniGame3Guide.Flat(slot), MiniGame3ShapeMatchDrag.Raise);
        }
        return null;
    }

    public IReadOnlyList<Vector2> DropTargets(Engine engine, GameObject item) =>
        engine.FindObjectOfType<MiniGame3ShapeMatch>() is { } game
            ? MiniGame3Guide.SlotsFor(game.Boxes, game.Shapes).Select(MiniGame3Guide.Flat).ToList()
            : [];
}
