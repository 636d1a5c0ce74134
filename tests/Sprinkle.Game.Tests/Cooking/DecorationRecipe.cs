using System.Numerics;
using Sprinkle.Game.Cooking;
using Sprinkle.Game.Shell.Run;
using Sprinkle.Game.Shell.Startup;
using Sprinkle.Game.Tests.Support;
using Sprinkle.Runtime.Components;
using Sprinkle.Runtime.Core;

namespace Sprinkle.Game.Tests.Cooking;

/// <summary>Plays the first decoration with the pointer, stage by stage, as a child would.</summary>
public static class DecorationRecipe
{
    /// <summary>The child's moves in order; playing until one plays every move before it.</summary>
    public enum Stage { Unmold, Colour, Machine, Nozzle, Cream, CreamDrop, Rub, Plate, PlateDrop, Done }

    /// <summary>Well inside the cream's drop area, over the cake.</summary>
    public static readonly Vector2 OnCake = new(-0.3f, 0f);

    /// <summary>Where a plate is let go: the middle of the board.</summary>
    public static readonly Vector2 OnTray = new(0, -1.37f);

    /// <summary>
    /// Opens the scene for a cake once analytics is ready. <paramref name="beforeStart"/> sees the
    /// controller after the scene is built and before it starts.
    /// </summary>
    public static GameHost Open(int cake = 1, Action<Decoration>? beforeStart = null, Func<GameOptions, GameOptions>? configure = null)
    {
        var g = GameHost.Start("FlowA", configure);
        g.WaitForAnalytics();
        g.Engine.Run.Cake.Selection = cake;
        g.Engine.Scenes.LoadScene(Decoration.SceneName);
        if (!g.RunUntil(() => g.ActiveScene == Decoration.SceneName, 2)) throw new InvalidOperationException("the decoration did not open");
        beforeStart?.Invoke(g.Controller<Decoration>());
        g.Host.Frame();
        return g;
    }

    public static Vector2 At(GameObject obj) => new(obj.WorldPosition.X, obj.WorldPosition.Y);

    public static GameObject Cake(GameHost g) => g.Controller<Decoration>().BowlCake;

    public static GameObject Machine(GameHost g, int n) => g.Find("ColorMachine" + n);

    public static bool HasLiveDrag(GameObject o) => o.GetComponent<DecorationDrag>() is { } d && d.IsActiveAndEnabled;

    /// <summary>Waits until a behaviour added to the object has started.</summary>
    public static void Settle(GameHost g) => g.Host.Frames(2);

    public static void WaitFor(GameHost g, Func<bool> condition, string what, float seconds = 10)
    {
        if (!g.RunUntil(condition, seconds)) throw new InvalidOperationException($"{what} never happened");
        Settle(g);
    }

    public static void WaitShown(GameHost g, string name) =>
        WaitFor(g, () => g.Engine.Find(name) is { ActiveInHierarchy: true }, $"'{name}' shown");

    public static void Unmold(GameHost g)
    {
        var cake = Cake(g);
        WaitFor(g, () => HasLiveDrag(cake), "the cake draggable");
        g.Drag(cake, new Vector2(-2.4f, -1.2f));
    }

    public static void BringMachines(GameHost g)
    {
        WaitShown(g, "MachineBtn");
        g.TapUi("MachineBtn");
        WaitFor(g, () => Machine(g, 5).GetComponent<BoxCollider2D>() is { Enabled: true }, "the machines tappable");
    }

    public static void ChooseMachine(GameHost g, int n)
    {
        var machine = Machine(g, n);
        g.Host.Tap(At(machine));
        WaitFor(g, () => machine.GetChild(2).GetComponent<DecorationBtn>() is not null, "the nozzle tappable");
    }

    public static void Spray(GameHost g, int machineNumber)
    {
        var machine = Machine(g, machineNumber);
        g.Host.Tap(At(machine.GetChild(2)));
    }

    public static void OpenCreams(GameHost g)
    {
        WaitShown(g, "CreamBtn");
        g.TapUi("CreamBtn");
        WaitFor(g, () => HasLiveDrag(g.Find("Cream5")), "the creams draggable");
    }

    public static void DropCream(GameHost g, int n) => g.Drag(g.Find("Cream" + n), OnCake);

    /// <summary>Presses on the scoop and carries it over the cake; the finger stays down.</summary>
    public static GameObject HoldScoopOverCake(GameHost g)
    {
        var scoop = g.Find(Decoration.ScoopName);
        WaitFor(g, () => HasLiveDrag(scoop), "the scoop draggable");
        g.Host.Press(At(scoop));
        g.Host.DragTo(new Vector2(0, -0.4f), 6);
        return scoop;
    }

    /// <summary>Moves the held finger on every frame, to and fro over the cake.</summary>
    public static void RubFrames(GameHost g, int frames, ref int step)
    {
        for (var i = 0; i < frames; i++, step++)
        {
            var x = 0.9f * MathF.Sin(step * 0.15f);
            g.Host.MoveScreen(g.Host.ToScreen(new Vector2(x, -0.4f + 0.1f * MathF.Cos(step * 0.4f))));
        }
    }

    public static void RubUntilComplete(GameHost g)
    {
        var scoop = HoldScoopOverCake(g);
        var step = 0;
        for (var guard = 0; guard < 60 && HasLiveDrag(scoop); guard++) RubFrames(g, 10, ref step);
        g.Host.Release();
        if (HasLiveDrag(scoop)) throw new InvalidOperationException("the cream never completed");
    }

    public static void OpenPlates(GameHost g)
    {
        WaitShown(g, "PlateBtn");
        g.TapUi("PlateBtn");
        WaitFor(g, () => HasLiveDrag(g.Find("Plate5")), "the plates draggable");
    }

    public static void DropPlate(GameHost g, int n)
    {
        var plate = g.Find("Plate" + n);
        WaitFor(g, () => HasLiveDrag(plate), $"plate {n} draggable");
        g.Drag(plate, OnTray);
    }

    /// <summary>Plays the stages before the given one with the machine, cream and plate chosen, then waits for it.</summary>
    public static void PlayUntil(GameHost g, Stage stage, int machine = 3, int cream = 2, int plate = 4)
    {
        var steps = new (Stage Stage, Action Do)[]
        {
            (Stage.Unmold, () => Unmold(g)),
            (Stage.Colour, () => BringMachines(g)),
            (Stage.Machine, () => ChooseMachine(g, machine)),
            (Stage.Nozzle, () => Spray(g, machine)),
            (Stage.Cream, () => OpenCreams(g)),
            (Stage.CreamDrop, () => DropCream(g, cream)),
            (Stage.Rub, () => RubUntilComplete(g)),
            (Stage.Plate, () => OpenPlates(g)),
            (Stage.PlateDrop, () =>
            {
                DropPlate(g, plate);
                WaitShown(g, "NextBtn");
            }),
        };
        foreach (var (s, act) in steps)
        {
            if (s == stage) return;
            act();
        }
        if (stage != Stage.Done) throw new ArgumentException($"no stage {stage}");
    }
}
