using System.Numerics;
using Sprinkle.Game.Shell.Guidance;
using Sprinkle.Runtime.Core;
using Sprinkle.Runtime.Ui;

namespace Sprinkle.Game.Cooking;

/// <summary>
/// What waits for the child in the second decoration scene. Decorating: a topping of the open panel
/// whose kind is not on the cake yet goes onto the cake, else the next main button that still takes
/// taps, else Next. Eating: the bite button, and Next once it is back.
/// </summary>
public sealed class Decoration2ndGuide : ISceneGuide
{
    /// <summary>Over the middle of the cake, well inside the drop area of the toppings.</summary>
    public static readonly Vector2 OntoCake = new(-0.3f, -0.6f);

    public IReadOnlyList<string> Scenes { get; } = ["Decoration2"];

    public Move? NextMove(Engine engine)
    {
        if (CommonMoves.ClosePopups(engine) is { } close) return close;
        if (engine.FindObjectOfType<Decoration2nd>() is not { } scene) return null;
        if (scene.Eating) return EatingMove(engine, scene);
        foreach (var kind in Topping.All)
            if (!IsPlaced(scene, kind) && Place(engine, kind) is { } drag) return drag;
        for (var n = 1; n <= 7; n++)
            if (MainButton(engine, n) is { } tap) return tap;
        return Next(engine);
    }

    /// <summary>Taps the bite button while it shows; Next once the child has eaten enough.</summary>
    private static Move? EatingMove(Engine engine, Decoration2nd scene)
    {
        if (scene.Refilling) return null;
        return Next(engine) ?? Bite(engine);
    }

    public static TapMove? Next(Engine engine) => Tap(engine, "NextBtn");

    public static TapMove? Bite(Engine engine) => Tap(engine, "BiteBtn");

    public static TapMove? Refill(Engine engine) => Tap(engine, "RefillBtn");

    /// <summary>Main button n (1 and 2 the tray decorations, 3 to 7 the topping panels) while it takes taps.</summary>
    public static TapMove? MainButton(Engine engine, int n) => Tap(engine, "DecoBtn" + n);

    /// <summary>The main button that opens a kind's panel, while it takes taps.</summary>
    public static TapMove? OpenPanel(Engine engine, Topping kind) => MainButton(engine, kind.ButtonNumber);

    /// <summary>Carrying a kind's item onto the cake: the first that can be picked up, or item n.</summary>
    public static DragMove? Place(Engine engine, Topping kind, int? n = null)
    {
        for (var i = 1; i <= kind.Count; i++)
        {
            if (n is { } only && i != only) continue;
            if (engine.Find(kind.ItemName(i)) is { ActiveInHierarchy: true } item
                && item.GetComponent<Decoration2ndDrag>() is { IsActiveAndEnabled: true })
                return new DragMove(item, OntoCake);
        }
        return null;
    }

    private static bool IsPlaced(Decoration2nd scene, Topping kind) => scene.Has(kind);

    private static TapMove? Tap(Engine engine, string name) =>
        SceneGuides.Tappable(engine, name) is { } button && !Covered(engine, button) ? new TapMove(button) : null;

    /// <summary>True while something on top would take the tap (the hint's pictures let taps through).</summary>
    private static bool Covered(Engine engine, GameObject button) =>
        button.GetComponent<UiRect>() is { } rect
        && UiSystem.HitTest(engine, rect.ScreenCenter(engine.Camera)) is { } top
        && top.GetComponentInParent<UiButton>()?.GameObject != button;
}
