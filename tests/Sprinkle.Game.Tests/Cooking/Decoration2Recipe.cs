using System.Numerics;
using Sprinkle.Game.Cooking;
using Sprinkle.Game.Shell.Run;
using Sprinkle.Game.Shell.Startup;
using Sprinkle.Game.Tests.Support;
using Sprinkle.Runtime.Components;
using Sprinkle.Runtime.Core;
using Sprinkle.Runtime.Ui;

namespace Sprinkle.Game.Tests.Cooking;

/// <summary>Opens the second decoration scene on a finished cake and plays it with the pointer.</summary>
public static class Decoration2Recipe
{
    /// <summary>Over the cake, well inside the toppings' drop area.</summary>
    public static readonly Vector2 OntoCake = new(-0.3f, -0.6f);

    /// <summary>Right of the cake, on the shelf between its plates: outside the drop area.</summary>
    public static readonly Vector2 BesideCake = new(3.8f, 0.4f);

    /// <summary>
    /// Opens the scene as the chain does: a cake chosen on the carousel and the first decoration
    /// scene's colour, cream and plate set before it starts.
    /// </summary>
    public static GameHost Open(int cake = 1, int colour = 3, int cream = 2, int plate = 4, bool closeRating = true,
        Func<GameOptions, GameOptions>? configure = null)
    {
        var g = GameHost.Start("FlowA", configure);
        g.WaitForAnalytics();
        g.Engine.Run.Cake.Selection = cake;
        g.Engine.Run.Cake.FinalCakeNumber = colour;
        g.Engine.Run.Cake.FinalCreamNumber = cream;
        g.Engine.Run.Cake.FinalTrayNumber = plate;
        g.Engine.Scenes.LoadScene("Decoration2");
        if (!g.RunUntil(() => g.ActiveScene == "Decoration2", 2)) throw new InvalidOperationException("the second decoration scene did not open");
        g.Host.Frame();
        if (closeRating) CloseRating(g);
        return g;
    }

    public static void CloseRating(GameHost g)
    {
        g.TapUi("RatingClose");
        g.Host.Frame();
    }

    public static Decoration2nd Scene(GameHost g) => g.Controller<Decoration2nd>();

    public static GameObject Item(GameHost g, Topping kind, int n) => g.Find(kind.ItemName(n));

    public static GameObject Target(GameHost g, Topping kind) => g.Find(kind.Target);

    public static bool Draggable(GameHost g, Topping kind, int n) => Item(g, kind, n).GetComponent<Decoration2ndDrag>() is not null;

    public static Vector2 At(GameObject obj) => new(obj.WorldPosition.X, obj.WorldPosition.Y);

    /// <summary>Opens a kind's panel with its main button and waits a frame for the items to start.</summary>
    public static void OpenPanel(GameHost g, Topping kind)
    {
        g.TapUi(kind.MainButton);
        g.Host.Frame();
    }

    /// <summary>Opens the kind's panel if needed and drags item n onto the cake.</summary>
    public static void Place(GameHost g, Topping kind, int n)
    {
        if (!Item(g, kind, n).ActiveInHierarchy) OpenPanel(g, kind);
        g.Drag(Item(g, kind, n), OntoCake);
    }

    /// <summary>Runs until the kind's items can be picked up again (its pop-in is over).</summary>
    public static void WaitPopIn(GameHost g, Topping kind)
    {
        if (!g.RunUntil(() => Draggable(g, kind, 1), 2)) throw new InvalidOperationException($"the {kind} never popped in");
        g.Host.Frame();
    }

    public static int Signals(GameHost g) => g.Events.Count(e => e == "Decoration_2_Scene_Complete");

    public static bool IsClickable(GameHost g, string button) => g.Find(button).GetComponent<UiButton>()!.Interactable;

    public static float Alpha(GameObject obj) => obj.GetComponent<SpriteRenderer>()!.Color.A;

    public static MaskLayer Layer(GameHost g) => g.Find("CakeStand").GetComponent<MaskLayer>()!;

    /// <summary>The first Next: decorating ends and eating begins.</summary>
    public static void StartEating(GameHost g)
    {
        g.TapUi("NextBtn");
        g.Host.Frame();
    }

    public static void Bite(GameHost g, int times = 1)
    {
        for (var i = 0; i < times; i++) g.TapUi("BiteBtn");
    }

    public static int Shown(GameHost g) => Scene(g).BiteObjects.Count(b => b.ActiveSelf);
}
