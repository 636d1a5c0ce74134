using System.Numerics;
using Sprinkle.Game.Shell.Run;
using Sprinkle.Runtime.Core;

namespace Sprinkle.Game.Shell.Guidance;

/// <summary>Finds the guide of a scene among the game's <see cref="ISceneGuide"/> classes.</summary>
public static class SceneGuides
{
    private static readonly Lazy<ISceneGuide[]> s_guides = new(Generated.Implementations.Of<ISceneGuide>);

    public static IReadOnlyList<ISceneGuide> All => s_guides.Value;

    public static ISceneGuide? For(string scene) => s_guides.Value.FirstOrDefault(g => g.Scenes.Contains(scene));

    /// <summary>
    /// The next move in the active scene, or null when the scene has no guide or nothing waits.
    /// What stands on top comes first: a full-screen ad (nothing in the scene can be reached under
    /// it), then a popup's way out.
    /// </summary>
    public static Move? NextMove(Engine engine)
    {
        if (engine.Ads?.FullScreenAdShowing == true) return engine.Ads?.FullScreenAdMove();
        if (CommonMoves.ClosePopups(engine) is { } close) return close;
        return For(engine.Scenes.ActiveScene.Name)?.NextMove(engine);
    }

    /// <summary>Every move that takes the active scene on now, the next move first (see <see cref="ISceneGuide.Moves"/>).</summary>
    public static IReadOnlyList<Move> Moves(Engine engine)
    {
        if (engine.Ads?.FullScreenAdShowing == true)
            return engine.Ads?.FullScreenAdMove() is { } ad ? [ad] : [];
        if (CommonMoves.ClosePopups(engine) is { } close) return [close];
        return For(engine.Scenes.ActiveScene.Name)?.Moves(engine) ?? [];
    }

    /// <summary>Where the active scene's guide lets a held item be put down, best first.</summary>
    public static IReadOnlyList<Vector2> DropTargets(Engine engine, GameObject item) =>
        For(engine.Scenes.ActiveScene.Name)?.DropTargets(engine, item) ?? [];

    /// <summary>True when an interface element is shown and its button takes taps.</summary>
    public static bool IsTappable(GameObject? element) =>
        element is { ActiveInHierarchy: true } && element.GetComponent<Runtime.Ui.UiButton>() is { Interactable: true, Enabled: true };

    /// <summary>The named element when it is shown and takes taps.</summary>
    public static GameObject? Tappable(Engine engine, string name) =>
        engine.Find(name) is { } e && IsTappable(e) ? e : null;
}
