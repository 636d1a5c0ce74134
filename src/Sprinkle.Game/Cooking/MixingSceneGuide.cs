using System.Numerics;
using Sprinkle.Game.Shell.Guidance;
using Sprinkle.Runtime.Core;

namespace Sprinkle.Game.Cooking;

/// <summary>
/// What waits for the child in the mixing scene: the one ingredient that carries a drag behaviour
/// goes into the bowl, the one button (cap, blender) is tapped, and at the end Next.
/// </summary>
public sealed class MixingSceneGuide : ISceneGuide
{
    /// <summary>Over the middle of the bowl, well inside its drop area.</summary>
    public static readonly Vector2 IntoBowl = new(-0.9f, 0.4f);

    public IReadOnlyList<string> Scenes { get; } = ["MixingScene"];

    public Move? NextMove(Engine engine)
    {
        if (SceneGuides.Tappable(engine, "NextBtn") is { } next) return new TapMove(next);
        foreach (var drag in engine.FindObjectsOfType<MixingDrag>())
            if (drag.IsActiveAndEnabled) return new DragMove(drag.GameObject, IntoBowl);
        foreach (var button in engine.FindObjectsOfType<MixerBtn>())
            if (button.IsActiveAndEnabled) return new TapMove(button.GameObject);
        return null;
    }
}
