using System.Collections;
using System.Numerics;
using Sprinkle.Game.Shell.Autoplay;
using Sprinkle.Runtime.Core;

namespace Sprinkle.Game.Cooking;

/// <summary>
/// Plays the mixing scene as a child would: waits for each ingredient to pulse, drags it into the
/// bowl, taps the vanilla cap and the blender twice, then Next.
/// </summary>
public sealed class MixingScenePlayer : IScenePlayer
{
    private static readonly Vector2 IntoBowl = new(-0.9f, 0.4f);

    private static readonly string[] BeforeVanilla =
        ["MilkBox", "BakingPowderPack", "Egg1", "Egg2", "Egg3", "SugarBowl", "PButter1", "PButter2", "PButter3", "SaltBottle"];

    public IReadOnlyList<string> Scenes { get; } = ["MixingScene"];

    public IEnumerator Play(AutoplayDriver driver)
    {
        foreach (var item in BeforeVanilla) yield return DragIntoBowl(driver, item);
        yield return TapWhenReady(driver, "VanillaBottleCap");
        yield return DragIntoBowl(driver, "VanillaBottle");
        yield return DragIntoBowl(driver, "Blender");
        yield return TapWhenReady(driver, "BlenderSet");
        yield return TapWhenReady(driver, "BlenderOff");
        yield return driver.TapUi("NextBtn");
    }

    private static bool Has<T>(AutoplayDriver driver, string name) where T : class =>
        driver.Find(name) is { ActiveInHierarchy: true } item && item.GetComponent<T>() is not null;

    private static IEnumerator DragIntoBowl(AutoplayDriver driver, string name)
    {
        yield return driver.WaitUntil(() => Has<MixingDrag>(driver, name));
        if (driver.Find(name) is { } item) yield return driver.Drag(item, IntoBowl);
    }

    private static IEnumerator TapWhenReady(AutoplayDriver driver, string name)
    {
        yield return driver.WaitUntil(() => Has<MixerBtn>(driver, name));
        if (driver.Find(name) is not { } button) yield break;
        var p = button.WorldPosition;
        yield return driver.TapWorld(new Vector2(p.X, p.Y));
    }
}
