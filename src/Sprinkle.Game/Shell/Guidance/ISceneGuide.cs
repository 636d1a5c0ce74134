using System.Numerics;
using Sprinkle.Runtime.Core;

namespace Sprinkle.Game.Shell.Guidance;

/// <summary>
/// A scene's knowledge of what a child can do next. It reads the scene as it stands (which item
/// carries a drag behaviour, which button is shown) and never changes it.
/// </summary>
public interface ISceneGuide
{
    /// <summary>The scene names this guide knows.</summary>
    IReadOnlyList<string> Scenes { get; }

    /// <summary>
    /// The move that takes the scene on now, or null while nothing waits for the child (a chain of
    /// tweens runs, a popup is up, the scene is about to change).
    /// </summary>
    Move? NextMove(Engine engine);

    /// <summary>
    /// Every move that would take the scene on now, the next move first: where a puzzle offers
    /// several pieces, keyboard play lets the child choose among them. By default the next move alone.
    /// </summary>
    IReadOnlyList<Move> Moves(Engine engine) => NextMove(engine) is { } move ? [move] : [];

    /// <summary>
    /// Where a held item may be put down, best first, for keyboard play; by default only where the
    /// next move takes it.
    /// </summary>
    IReadOnlyList<Vector2> DropTargets(Engine engine, GameObject item) =>
        NextMove(engine) is DragMove d && d.Item == item ? [d.To] : [];
}
