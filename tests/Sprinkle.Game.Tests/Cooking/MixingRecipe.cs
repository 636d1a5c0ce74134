using System.Numerics;
using Sprinkle.Game.Cooking;
using Sprinkle.Game.Tests.Support;
using Sprinkle.Runtime.Core;

namespace Sprinkle.Game.Tests.Cooking;

/// <summary>Plays the mixing scene with the pointer, one step after the other, as a child would.</summary>
public static class MixingRecipe
{
    /// <summary>A point well inside the bowl's drop area.</summary>
    public static readonly Vector2 IntoBowl = new(-0.9f, 0.4f);

    /// <summary>Every step in order: the items to drag and the buttons to tap.</summary>
    public static readonly string[] Steps =
    [
        "MilkBox", "BakingPowderPack", "Egg1", "Egg2", "Egg3", "SugarBowl", "PButter1", "PButter2", "PButter3",
        "SaltBottle", "VanillaBottleCap", "VanillaBottle", "Blender", "BlenderSet", "BlenderOff",
    ];

    public static bool IsTap(string step) => step is "VanillaBottleCap" or "BlenderSet" or "BlenderOff";

    /// <summary>Opens the scene once analytics is ready, so the scene's own events are all delivered.</summary>
    public static GameHost Open()
    {
        var g = GameHost.Start("FlowA");
        g.WaitForAnalytics();
        g.Engine.Scenes.LoadScene("MixingScene");
        if (!g.RunUntil(() => g.ActiveScene == "MixingScene", 2)) throw new InvalidOperationException("the mixing scene did not open");
        g.Host.Frame();
        return g;
    }

    public static bool IsReady(GameHost g, string step) =>
        g.Engine.Find(step) is { ActiveInHierarchy: true } o
        && (IsTap(step) ? o.GetComponent<MixerBtn>() is not null : o.GetComponent<MixingDrag>() is not null);

    /// <summary>Waits until the step's item can be used (its behaviour has started) and returns it.</summary>
    public static GameObject WaitReady(GameHost g, string step)
    {
        if (!g.RunUntil(() => IsReady(g, step), 30)) throw new InvalidOperationException($"'{step}' never became usable");
        g.Host.Frame();
        return g.Find(step);
    }

    /// <summary>Plays every step before the given one, then waits until that one is usable.</summary>
    public static GameObject PlayUntil(GameHost g, string step)
    {
        foreach (var s in Steps)
        {
            if (s == step) return WaitReady(g, s);
            Do(g, s);
        }
        throw new ArgumentException($"'{step}' is not a step of the recipe");
    }

    public static void Do(GameHost g, string step)
    {
        var item = WaitReady(g, step);
        if (IsTap(step)) g.Host.Tap(At(item));
        else g.Host.Drag(item, IntoBowl);
    }

    public static void PlayAll(GameHost g)
    {
        foreach (var s in Steps) Do(g, s);
    }

    public static Vector2 At(GameObject obj) => new(obj.WorldPosition.X, obj.WorldPosition.Y);
}
