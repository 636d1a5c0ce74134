using System.Numerics;
using Sprinkle.Game.Shell.Guidance;
using Sprinkle.Runtime.Core;

namespace Sprinkle.Game.Cooking;

/// <summary>What waits for the child in the mold filling scene: the bowl goes over the mold, then Next.</summary>
public sealed class MoldFillingSceneGuide : ISceneGuide
{
    /// <summary>Over the middle of the mold, well inside the bowl's drop area.</summary>
    public static readonly Vector2 OverMold = new(2.7f, 0.2f);

    public IReadOnlyList<string> Scenes { get; } = ["MoldFillingScene"];

    public Move? NextMove(Engine engine)
    {
        if (SceneGuides.Tappable(engine, "NextBtn") is { } next) return new TapMove(next);
        foreach (var drag in engine.FindObjectsOfType<MoldFillingDrag>())
            if (drag.IsActiveAndEnabled) return new DragMove(drag.GameObject, OverMold);
        return null;
    }
}
