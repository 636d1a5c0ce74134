/*
 * Plays the colour step of the decoration scene with pointer taps and checks how a colour machine
 * and its nozzle answer. A test opens a game, lets PlayUntil bring it to a stage, taps the world
 * point that At gives for an object, and then reads the Decoration controller, the run's cake
 * state and the audio log. A tapped machine first travels to the stage position, and only there
 * does its nozzle accept the tap that sprays, so the taps and the time run between them must keep
 * that order. Machine numbers count stands from 1 and differ from colour numbers.
 */
using System.Numerics;
using Sprinkle.Game.Cooking;
using Sprinkle.Game.Interaction;
using Sprinkle.Game.Shell.Run;
using Sprinkle.Runtime.Audio;
using Sprinkle.Runtime.Components;
using Sprinkle.Runtime.Core;
using static Sprinkle.Game.Tests.Cooking.DecorationRecipe;

namespace Sprinkle.Game.Tests.Cooking;

/// <summary>The colour machines' tap and their nozzles', played with the pointer.</summary>
public sealed class DecorationBtnTests
{
    /// <summary>
    /// World X at which the machines rest, indexed by machine number minus one: machine 3 is
    /// expected at 0.66.
    /// </summary>
    private static readonly float[] StandX = [-3.17f, -1.28f, 0.66f, 2.64f, 4.53f];

    /// <summary>
    /// Compares by distance, so a position that a movement leaves within 0.0001 of its goal still
    /// passes.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, was {actual}");

    /// <summary>
    /// The body and its first three children, in the sequence that the expected sorting orders are
    /// written in. Children 3 and 4 are checked separately because they change when the nozzle
    /// sprays.
    /// </summary>
    private static IEnumerable<GameObject> PartsOf(GameObject machine) =>
        [machine, machine.GetChild(0), machine.GetChild(1), machine.GetChild(2)];

    // The machines hang left to right pink, yellow, green, blue, purple: the colour is not the place.
    [Theory]
    [InlineData(1, 1)]
    [InlineData(3, 4)]
    [InlineData(4, 3)]
    [InlineData(5, 5)]
    public void A_tapped_machine_sprays_its_own_colour_and_goes_back_to_the_place_of_that_colour(int number, int colour)
    {
        // Cake 2 matches the Shape2 pictures whose paths are expected further down.
        using var g = Open(2);
        PlayUntil(g, Stage.Machine);
        var d = g.Controller<Decoration>();
        var chosen = Machine(g, number);
        var others = d.ColorMachine.Where(m => m != chosen).ToList();

        g.Host.Tap(At(chosen));

        // ColorMachines loses the tapped machine while ColorMachine keeps it, so the loop below
        // proves that the chosen one is locked along with the rest.
        Assert.DoesNotContain(chosen, d.ColorMachines);
        Assert.Equal(4, d.ColorMachines.Count);
        foreach (var machine in d.ColorMachine)
        {
            Assert.False(machine.GetComponent<DecorationBtn>()!.Enabled);
            Assert.False(machine.GetComponent<BoxCollider2D>()!.Enabled);
            Assert.Null(machine.GetComponent<ScaleEffect>());
        }
        foreach (var other in others)
        {
            Assert.Equal(Decoration.MachineRestScale, other.LocalScale);
            Assert.All(PartsOf(other), p => Assert.Equal(0.7f, p.Sprite!.Color.A));
        }
        // The machine has barely begun to grow here; it reaches full scale by the time it arrives
        // on the stage.
        Assert.InRange(chosen.LocalScale.X, 0.9f, 0.95f);
        Assert.Equal([50, 49, 48, 55], PartsOf(chosen).Select(p => p.Sprite!.Order));
        Assert.Null(chosen.GetChild(2).GetComponent<DecorationBtn>());

        // Brackets the arrival: the nozzle has no button 0.9 s after the tap but must get one
        // within the next 0.2 s. A nozzle that woke early could be sprayed while its machine is
        // still moving.
        g.Run(0.9f);
        Assert.Null(chosen.GetChild(2).GetComponent<DecorationBtn>());
        Assert.True(g.RunUntil(() => chosen.GetChild(2).GetComponent<DecorationBtn>() is not null, 0.2f));
        AssertNear(Decoration.MachineStage, chosen.WorldPosition);
        Assert.Equal(Vector3.One, chosen.LocalScale);
        Assert.Same(chosen, g.Engine.Run.Cake.ActiveMachine);
        Assert.All(others, o => Assert.Equal(8.17f, o.WorldPosition.Y, 3));
        var arrow = g.Find("Arrow");
        Assert.Equal(Color.White, arrow.Sprite!.Color);
        Assert.Equal(-0.24f, arrow.LocalPosition.X, 3);
        // A range, because the arrow keeps moving up and down while it is shown.
        Assert.InRange(arrow.LocalPosition.Y, 2.78f, 2.99f);
        Assert.True(chosen.GetChild(2).GetComponent<BoxCollider2D>() is { Enabled: true });

        // Emptied here so that the single HitPS expected at the end is counted from the spray
        // onwards.
        g.Audio.Clear();
        Spray(g, number);
        Assert.Equal(0f, arrow.Sprite.Color.A);
        // Child 3 takes the place of child 2 while spraying, and the two swap back once the
        // machine is home.
        Assert.Equal(1f, chosen.GetChild(3).Sprite!.Color.A);
        Assert.Equal(0f, chosen.GetChild(2).Sprite!.Color.A);
        Assert.True(chosen.GetChild(4).GetComponent<ParticleEmitter>()!.IsEmitting);
        Assert.Equal("SpraySound", g.Engine.Run.Sound.Value!.loopSource!.Clip?.Name);
        Assert.Equal($"PouringScene/ShapCakeBase2/Shape2BackedColor{colour}", d.TrayCakeColor.Sprite!.Sprite!.Path);

        // The resting sorting order serves as the sign that the machine is back; the checks after
        // it would fail during the return.
        Assert.True(g.RunUntil(() => chosen.Sprite!.Order == Decoration.MachineOrder, 3));
        Assert.Equal(colour, g.Engine.Run.Cake.FinalCakeNumber);
        // The home is looked up by colour, yet must be the stand the machine came from. Machine 3
        // sprays colour 4, so entry 3 of the positions has to lie at StandX[2], which is 0.66.
        AssertNear(d.ColorMachinePositions[colour - 1], chosen.WorldPosition);
        AssertNear(new Vector3(StandX[number - 1], 3.8f, 0), chosen.WorldPosition);
        Assert.Equal(Decoration.MachineRestScale, chosen.LocalScale);
        Assert.Equal([20, 19, 18, 25], PartsOf(chosen).Select(p => p.Sprite!.Order));
        Assert.Equal($"PouringScene/ShapCakeBase2/Shape2BackedColor{colour}", d.TrayCake.Sprite!.Sprite!.Path);
        Assert.Equal(0f, d.TrayCakeColor.Sprite.Color.A);
        Assert.Equal((0f, 1f), (chosen.GetChild(3).Sprite!.Color.A, chosen.GetChild(2).Sprite!.Color.A));
        Assert.False(chosen.GetChild(4).GetComponent<ParticleEmitter>()!.IsEmitting);
        Assert.Null(g.Engine.Run.Sound.Value!.loopSource!.Clip);
        Assert.Equal(1, g.Audio.OneShots.Count(c => c == "HitPS"));
    }

    [Fact]
    public void No_machine_takes_a_tap_before_the_stands_have_arrived_and_none_after_the_first()
    {
        using var g = Open();
        PlayUntil(g, Stage.Colour);
        WaitShown(g, "MachineBtn");
        var d = g.Controller<Decoration>();
        g.TapUi("MachineBtn");
        // Stand 1 is down after 0.6 s; the machines wake only when stand 5 is, at 1 s.
        g.Run(0.75f);
        var first = Machine(g, 1);
        // Stand 1 is already at its final height, so the ignored tap shows that a machine waits
        // for the other stands too.
        Assert.Equal(4.99f, g.Find("ToppingMachienStand1").WorldPosition.Y, 3);
        g.Host.Tap(At(first));
        Assert.Equal(5, d.ColorMachines.Count);
        Assert.Null(g.Engine.Run.Cake.ActiveMachine);

        WaitFor(g, () => first.GetComponent<BoxCollider2D>()!.Enabled, "the machines tappable");
        var second = Machine(g, 2);
        var fourth = Machine(g, 4);
        // Both taps come before any time is run on purpose, so the second one arrives while the
        // first choice is still being carried out.
        g.Host.Tap(At(second));
        g.Host.Tap(At(fourth));
        g.Run(1.1f);

        Assert.Same(second, g.Engine.Run.Cake.ActiveMachine);
        Assert.Contains(fourth, d.ColorMachines);
        Assert.Equal(8.17f, fourth.WorldPosition.Y, 3);
        Assert.Null(fourth.GetChild(2).GetComponent<DecorationBtn>());
        // The machine that was passed over must not spray through its nozzle either.
        g.Host.Tap(At(fourth.GetChild(2)));
        Assert.Null(g.Engine.Run.Sound.Value!.loopSource!.Clip);
    }

    [Fact]
    public void The_nozzle_sprays_once_and_a_second_tap_on_it_does_nothing()
    {
        using var g = Open();
        PlayUntil(g, Stage.Nozzle, machine: 2);
        var nozzle = Machine(g, 2).GetChild(2);
        // Counts Play events in the log, evaluated at the moment of the call, so one assertion at
        // the end covers all three taps.
        var sprays = () => g.Audio.Events.Count(e => e.Kind == AudioEventKind.Play && e.Clip == "SpraySound");
        g.Audio.Clear();

        Spray(g, 2);
        Assert.Null(nozzle.GetComponent<DecorationBtn>());
        Assert.Null(nozzle.GetComponent<BoxCollider2D>());
        // The second tap comes 0.3 s after the first and the third once the cream button is shown,
        // which covers the nozzle both shortly after spraying and when the step is over.
        g.Run(0.3f);
        Spray(g, 2);
        WaitShown(g, "CreamBtn");
        Spray(g, 2);
        g.Run(2f);

        Assert.Equal(1, sprays());
        Assert.Equal(2, g.Engine.Run.Cake.FinalCakeNumber);
        Assert.Equal(1, g.Audio.OneShots.Count(c => c == "HitPS"));
    }

    [Fact]
    public void Under_an_open_popup_a_machine_tap_is_ignored()
    {
        using var g = Open();
        PlayUntil(g, Stage.Machine);
        var machine = Machine(g, 3);

        g.Engine.Run.Game.ForUI = true;
        g.Host.Tap(At(machine));
        // Longer than the roughly 1.1 s a machine needs to reach the stage, so a tap that had
        // merely been delayed would show up.
        g.Run(1.2f);
        Assert.Null(g.Engine.Run.Cake.ActiveMachine);
        // The ignored tap must not use the machine up: the same tap has to work after the popup
        // closes.
        Assert.True(machine.GetComponent<DecorationBtn>()!.Enabled);

        g.Engine.Run.Game.ForUI = false;
        g.Host.Tap(At(machine));
        g.Run(1.1f);
        Assert.Same(machine, g.Engine.Run.Cake.ActiveMachine);
    }

    [Theory]
    [InlineData(typeof(DecorationBtn))]
    [InlineData(typeof(DecorationDrag))]
    public void Attached_to_an_object_without_a_collider_either_behaviour_brings_one_sized_to_its_sprite(Type behaviour)
    {
        using var g = Open();
        var plain = g.Engine.CreateObject("Plain");
        // The sprite is in place before the behaviour is added, so there is a size for the new
        // collider to take.
        plain.AddComponent<SpriteRenderer>().Sprite = g.Engine.Resources.LoadSprite("Decoration/Machine/Nozzle1");

        plain.AddComponent(behaviour);

        var collider = plain.GetComponent<BoxCollider2D>();
        Assert.NotNull(collider);
        Assert.Equal(plain.Sprite!.Sprite!.Size, collider.Size);
    }
}
