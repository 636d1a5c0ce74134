using System.Numerics;
using Sprinkle.Game.Shell.Guidance;
using Sprinkle.Game.Shell.Run;
using Sprinkle.Runtime.Components;
using Sprinkle.Runtime.Core;

namespace Sprinkle.Game.Cooking;

/// <summary>
/// What waits for the child in the first decoration scene: the cake onto the tray, the stage
/// buttons, a machine and its nozzle, a cream onto the cake, the scoop rubbed over the cake, a plate
/// onto the tray, and Next. Where a stage offers a choice, every choice is a move of its own.
/// </summary>
public sealed class DecorationGuide : ISceneGuide
{
    public static readonly string[] StageButtons = ["MachineBtn", "CreamBtn", "PlateBtn"];
    public const string NextName = "NextBtn";

    /// <summary>How far the rubbing strokes reach from the middle of the cake's top.</summary>
    public static readonly Vector2 RubReach = new(1.05f, 0.3f);

    public IReadOnlyList<string> Scenes { get; } = [Decoration.SceneName];

    public Move? NextMove(Engine engine) => Moves(engine).FirstOrDefault();

    /// <summary>Every move the child can make now: one, or the choices of a stage side by side.</summary>
    public IReadOnlyList<Move> Moves(Engine engine)
    {
        if (CommonMoves.ClosePopups(engine) is { } close) return [close];
        if (engine.Run.Game.ForUI) return [];
        // More plates may still be tried, but Next is the way on.
        if (SceneGuides.Tappable(engine, NextName) is { } next) return [new TapMove(next)];
        foreach (var name in StageButtons)
            if (SceneGuides.Tappable(engine, name) is { } button) return [new TapMove(button)];

        var moves = new List<Move>();
        foreach (var drag in engine.FindObjectsOfType<DecorationDrag>())
            if (IsLive(drag) && MoveFor(engine, drag.GameObject) is { } move) moves.Add(move);
        foreach (var tap in engine.FindObjectsOfType<DecorationBtn>())
            if (IsLive(tap)) moves.Add(new TapMove(tap.GameObject));
        return moves;
    }

    private static bool IsLive(Behaviour b) =>
        b.IsActiveAndEnabled && b.GameObject.GetComponent<BoxCollider2D>() is { Enabled: true };

    private static Move? MoveFor(Engine engine, GameObject item)
    {
        if (item.Name == DecorationDrag.CakeName)
            return engine.Find("TrayCake") is { } place ? new DragMove(item, Flat(place)) : null;
        if (item.Tag == DecorationDrag.CreamTag) return new DragMove(item, Middle(DecorationDrag.CakeArea));
        if (item.Name == Decoration.ScoopName)
            return engine.Find(DecorationDrag.CreamLayerName) is { } cream ? new RubMove(item, CakeTop(cream), RubReach) : null;
        if (item.Tag == DecorationDrag.PlateTag && engine.Find(Decoration.TrayName)?.Sprite is { } tray)
            return new DragMove(item, new Vector2(tray.Bounds.CenterX, tray.Bounds.CenterY));
        return null;
    }

    /// <summary>The middle of the cake's top: a cake picture's centre is its front rim, the top lies above it.</summary>
    public static Vector2 CakeTop(GameObject cream) =>
        Flat(cream) + new Vector2(0, 0.85f * cream.LossyScale.Y);

    private static Vector2 Middle(Interaction.DropArea a) => new((a.Left + a.Right) / 2, (a.Bottom + a.Top) / 2);

    private static Vector2 Flat(GameObject o) => new(o.WorldPosition.X, o.WorldPosition.Y);
}
