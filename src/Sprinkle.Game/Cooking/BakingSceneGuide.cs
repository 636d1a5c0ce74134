using System.Numerics;
using Sprinkle.Game.Shell.Guidance;
using Sprinkle.Runtime.Core;

namespace Sprinkle.Game.Cooking;

/// <summary>
/// What waits for the child in the baking scene: the one oven part that takes a tap (door or
/// knob), or the mold, which goes into the oven raw and onto the table baked; at the end Next.
/// </summary>
public sealed class BakingSceneGuide : ISceneGuide
{
    /// <summary>Into the oven, well inside the raw mold's drop area.</summary>
    public static readonly Vector2 IntoOven = new(-2.3f, -0.6f);

    /// <summary>Onto the table, well inside the baked mold's drop area.</summary>
    public static readonly Vector2 OntoTable = new(3.8f, -1.3f);

    public IReadOnlyList<string> Scenes { get; } = ["BakingScene"];

    public Move? NextMove(Engine engine)
    {
        if (SceneGuides.Tappable(engine, "NextBtn") is { } next) return new TapMove(next);
        foreach (var drag in engine.FindObjectsOfType<BakingDrag>())
            if (drag.IsActiveAndEnabled)
                return new DragMove(drag.GameObject, drag.GameObject.Name == BakingScene.BakedMold ? OntoTable : IntoOven);
        foreach (var button in engine.FindObjectsOfType<OverBtn>())
            if (button.IsActiveAndEnabled) return new TapMove(button.GameObject);
        return null;
    }
}
