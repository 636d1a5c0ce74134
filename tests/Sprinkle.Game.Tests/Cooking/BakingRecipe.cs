using System.Numerics;
using Sprinkle.Game.Cooking;
using Sprinkle.Game.Tests.Support;
using Sprinkle.Runtime.Core;

namespace Sprinkle.Game.Tests.Cooking;

/// <summary>Plays the baking scene with the pointer, one move after the other, as a child would.</summary>
public static class BakingRecipe
{
    public static readonly Vector2 IntoOven = BakingSceneGuide.IntoOven;
    public static readonly Vector2 OntoTable = BakingSceneGuide.OntoTable;

    /// <summary>Every move in order, by the name its object has when the move is due.</summary>
    public static readonly string[] Steps =
        [BakingScene.DoorShut, BakingScene.RawMold, BakingScene.DoorOpenWithMold, BakingScene.KnobName, BakingScene.DoorShutOverCake, BakingScene.BakedMold];

    public static bool IsDrag(string step) => step is BakingScene.RawMold or BakingScene.BakedMold;

    public static GameHost Open(int cake = 1, Func<Sprinkle.Game.Shell.Startup.GameOptions, Sprinkle.Game.Shell.Startup.GameOptions>? configure = null, string scene = "BakingScene") =>
        CookingRecipe.Open(scene, cake, configure);

    /// <summary>Waits until the step's object takes its move and returns it.</summary>
    public static GameObject WaitReady(GameHost g, string step) =>
        IsDrag(step) ? CookingRecipe.WaitFor<BakingDrag>(g, step) : CookingRecipe.WaitFor<OverBtn>(g, step);

    public static GameObject Do(GameHost g, string step)
    {
        var item = WaitReady(g, step);
        if (IsDrag(step)) g.Drag(item, step == BakingScene.RawMold ? IntoOven : OntoTable);
        else g.Host.Tap(CookingRecipe.At(item));
        return item;
    }

    /// <summary>Plays every move before the given one, then waits until that one is due.</summary>
    public static GameObject PlayUntil(GameHost g, string step)
    {
        foreach (var s in Steps)
        {
            if (s == step) return WaitReady(g, s);
            Do(g, s);
        }
        throw new ArgumentException($"'{step}' is not a move of the baking scene");
    }
}
