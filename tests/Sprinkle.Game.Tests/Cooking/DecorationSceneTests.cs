/*
 * Plays the decoration scene in a hosted game with simulated pointer input and checks what the
 * stages leave behind: sprite paths, positions, sounds, events, banner state and the run's cake
 * choices. Tests that need the scene open their own host with Open, reach a stage with PlayUntil
 * or the single-stage helpers, then act and assert. The stages build on each other, because a
 * helper waits for something the move before it brings into view, so they must be played in order.
 * The last test skips the pointer and builds engines directly, to compare the choices that two
 * runs start with.
 */
using System.Numerics;
using Sprinkle.Game.Cooking;
using Sprinkle.Game.Monetization;
using Sprinkle.Game.Shell.Menus;
using Sprinkle.Game.Shell.Run;
using Sprinkle.Game.Shell.Screen;
using Sprinkle.Game.Shell.Sound;
using Sprinkle.Game.Shell.Startup;
using Sprinkle.Game.Tests.Support;
using Sprinkle.Runtime.Components;
using Sprinkle.Runtime.Core;
using Sprinkle.Runtime.Ui;
using Sprinkle.Services.Ads;
using static Sprinkle.Game.Tests.Cooking.DecorationRecipe;

namespace Sprinkle.Game.Tests.Cooking;

/// <summary>The first decoration's stages, from the mold's arrival to Next, played with the pointer.</summary>
public sealed class DecorationSceneTests
{
    /// <summary>
    /// Matches the clip name exactly, over the one-shots recorded since the last g.Audio.Clear(),
    /// or since the host started if the test has not cleared them.
    /// </summary>
    private static int Count(GameHost g, string clip) => g.Audio.OneShots.Count(c => c == clip);

    /// <summary>
    /// Gives null when the object has no sprite component or the component has no picture, so a
    /// missing picture shows up as a failed comparison with the expected path.
    /// </summary>
    private static string? PathOf(GameObject o) => o.Sprite?.Sprite?.Path;

    /// <summary>The per-cake array filled with entries that differ from one cake to the next.</summary>
    private static void DistinctEntries(Decoration d)
    {
        // Index k runs from 0 to 4 and no two entries are equal, so reading the wrong one is
        // noticed: k = 2 gives (3.2, 0.4, 0).
        Vector3[] Five(Func<int, Vector3> f) => Enumerable.Range(0, 5).Select(f).ToArray();
        d.scoopPositions = Five(k => new Vector3(3 + 0.1f * k, 0.2f * k, 0));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void Each_cake_takes_its_own_entry_of_the_per_cake_arrays_and_pictures_named_by_its_number(int cake)
    {
        // The entries must be in place before the controller starts, so they go in through Open's
        // callback; setting them after Open returns would be too late to place the scoop.
        using var g = Open(cake, DistinctEntries);
        var d = g.Controller<Decoration>();
        // Cake numbers start at 1 and array indexes at 0, so cake 3 is expected to take entry 2.
        var i = cake - 1;

        Assert.Equal(cake, d.BowlNumber);
        Assert.Equal(d.scoopPositions[i], g.Find("CreamScoop").LocalPosition);

        var b = cake.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal($"PouringScene/ShapMixture{b}/Shape{b}", PathOf(d.mold));
        Assert.Equal($"PouringScene/ShapMixture{b}/ShapFront{b}", PathOf(d.mold.GetChild(0)));
        Assert.Equal($"PouringScene/ShapMixture{b}/ShapCooked{b}", PathOf(d.mold.GetChild(1)));
        Assert.Equal($"PouringScene/ShapMixture{b}/ShapCooked{b}", PathOf(d.TrayCake));
        // The 1 at the end of this path and the next is the colour and cream a run starts with,
        // not the cake's number.
        Assert.Equal($"PouringScene/ShapCakeBase{b}/Shape{b}BackedColor1", PathOf(d.TrayCakeColor));
        Assert.Equal($"PouringScene/ShapCreamColor{b}/Shap{b}CreamColor1", PathOf(d.CakeCream));
        // Catches pictures reported as missing in the log, including ones whose paths are not
        // compared above.
        Assert.DoesNotContain(g.Engine.Log.Lines, l => l.Contains("no sprite"));
    }

    [Fact]
    public void A_cake_with_no_entry_in_the_arrays_keeps_the_scene_layout_but_still_its_own_pictures()
    {
        Vector3 front = default, scoop = default;
        using var g = Open(4, d =>
        {
            // Cake 4 looks for index 3, which is just past the end of these three entries.
            d.scoopPositions = [new(1, 1, 0), new(2, 2, 0), new(3, 3, 0)];
            // Read before the scene starts, so both positions are the layout's own. The scoop is
            // reached through the cream's parent because g is not assigned until Open returns.
            front = d.mold.GetChild(0).LocalPosition;
            scoop = d.CakeCream.Parent!.FindInChildren("CreamScoop")!.LocalPosition;
        });
        var d = g.Controller<Decoration>();

        Assert.Equal(front, d.mold.GetChild(0).LocalPosition);
        Assert.Equal(scoop, g.Find("CreamScoop").LocalPosition);
        Assert.Equal("PouringScene/ShapMixture4/ShapFront4", PathOf(d.mold.GetChild(0)));
    }

    [Fact]
    public void On_arrival_the_mold_jumps_onto_the_table_and_only_then_the_cake_in_it_can_be_lifted()
    {
        using var g = Open(2);
        var d = g.Controller<Decoration>();
        var cake = Cake(g);

        Assert.False(d.NextButton.ActiveSelf);
        foreach (var button in new[] { d.MachineBtn, d.CreamBtn, d.PlateBtn }) Assert.False(button.ActiveSelf);
        Assert.Equal(BannerStatus.Show, g.Engine.AdsRun.MobAds.Value!.statusOfBanner);
        Assert.Equal(["Decoration_1_Scene_Start"], g.Events);
        Assert.Equal(1, Count(g, "DecorationStartScene"));
        foreach (var machine in d.machines)
        {
            // Both the behaviour and the collider are off until the stands have come down; the
            // machine button's test checks that both are switched on.
            Assert.False(machine.GetComponent<DecorationBtn>()!.Enabled);
            Assert.False(machine.GetComponent<BoxCollider2D>()!.Enabled);
            // The centre must be higher than 6.85, so that 1.85 below it is still above 5.
            Assert.True(machine.WorldPosition.Y - 1.85f > 5f, $"{machine.Name} waits above the screen");
        }
        Assert.Same(d.mold, cake.Parent);
        // The drag component is absent at this point, not merely disabled, so its later arrival
        // marks the moment the cake can be lifted.
        Assert.Null(cake.GetComponent<DecorationDrag>());

        // Guards against the cake being released early: 0.9 s in, it must still belong to the
        // mold.
        g.Run(0.9f);
        Assert.Same(d.mold, cake.Parent);
        WaitFor(g, () => HasLiveDrag(cake), "the cake draggable");

        Assert.Equal(new Vector3(4.02f, -1.64f, 0), d.mold.WorldPosition);
        // The cake has left the mold's hierarchy but not its place, so it can be dragged while the
        // mold stays where it is.
        Assert.Null(cake.Parent);
        Assert.Equal(d.mold.WorldPosition, cake.WorldPosition);
        var arrow = g.Find("Arrow");
        Assert.Equal(Color.White, arrow.Sprite!.Color);
        Assert.Equal(4.13f, arrow.LocalPosition.X, 3);
        Assert.InRange(arrow.LocalPosition.Y, -0.2f, 0f);
    }

    [Fact]
    public void The_cake_lifted_onto_the_board_takes_its_size_and_place_then_the_mold_leaves_and_the_board_slides_to_the_middle()
    {
        using var g = Open(3);
        var d = g.Controller<Decoration>();
        var cake = Cake(g);
        var tray = g.Find("Tray");
        WaitFor(g, () => HasLiveDrag(cake), "the cake draggable");
        // Taken before the drag because the board slides later and the cake on it ends at the
        // board's new position, which would make a later reading useless for this comparison.
        var onBoard = d.TrayCake.WorldPosition;

        g.Drag(cake, new Vector2(-2f, -1f));
        Assert.Null(cake.GetComponent<DecorationDrag>());
        // The dragged cake and the board's cake trade places by alpha: one becomes fully opaque
        // while the other, already matching it in size and position, turns transparent.
        Assert.True(g.RunUntil(() => d.TrayCake.Sprite!.Color.A == 1f, 1));
        Assert.Equal(0f, cake.Sprite!.Color.A);
        Assert.Equal(d.TrayCake.LocalScale, cake.LocalScale);
        Assert.True(Vector3.Distance(onBoard, cake.WorldPosition) < 1e-4f);
        Assert.Equal(1, Count(g, "HitPS"));
        Assert.False(d.MachineBtn.ActiveSelf);

        // The button appears only once the mold has gone and the board has arrived, so waiting for
        // it lets the end positions be compared exactly.
        WaitShown(g, "MachineBtn");
        Assert.Equal(new Vector3(7.02f, -8.72f, 0), d.mold.WorldPosition);
        Assert.Equal(new Vector3(0, -1.37f, 0), tray.WorldPosition);
        // Without a parent the layers keep their own scale, so the plate can later shrink to zero
        // and pop in without taking the cake with it.
        foreach (var layer in new[] { d.TrayCake, d.TrayCakeColor, d.CakeCream, g.Find("CreamScoop") }) Assert.Null(layer.Parent);
        Assert.Equal(tray.WorldPosition, d.TrayCake.WorldPosition);
        Assert.False(d.CreamBtn.ActiveSelf);
    }

    [Fact]
    public void The_banner_is_hidden_from_the_machine_button_until_the_stands_have_gone_up_again()
    {
        using var g = Open();
        var ads = g.Engine.AdsRun.MobAds.Value!;
        // Stops before the Colour move, so only the cake has been lifted and the machine button is
        // still untouched.
        PlayUntil(g, Stage.Colour);
        WaitShown(g, "MachineBtn");
        Assert.Equal(BannerStatus.Show, ads.statusOfBanner);
        var d = g.Controller<Decoration>();

        var shownDuringColour = 0;
        g.TapUi("MachineBtn");
        Assert.Equal(BannerStatus.Hide, ads.statusOfBanner);
        WaitFor(g, () => Machine(g, 5).GetComponent<BoxCollider2D>()!.Enabled, "the machines tappable");
        ChooseMachine(g, 2);
        Spray(g, 2);
        // Stepping frame by frame catches a banner that flickers on briefly, which a single check
        // at the end would miss. The limit of 60 s on the game clock stops the loop if the button
        // never comes.
        while (!d.CreamBtn.ActiveSelf && g.Engine.Time.Time < 60)
        {
            g.Host.Frame();
            // The frame in which the cream button appears is left out, since the banner may
            // rightly return in that same frame.
            if (ads.statusOfBanner == BannerStatus.Show && !d.CreamBtn.ActiveSelf) shownDuringColour++;
        }

        Assert.Equal(0, shownDuringColour);
        Assert.Equal(BannerStatus.Show, ads.statusOfBanner);
        for (var k = 1; k <= 5; k++) Assert.Equal(Decoration.StandUpY, g.Find("ToppingMachienStand" + k).WorldPosition.Y, 3);
    }

    [Fact]
    public void The_machine_button_brings_the_stands_down_one_after_the_other_and_stays_in_view_with_its_tick()
    {
        using var g = Open();
        PlayUntil(g, Stage.Colour);
        WaitShown(g, "MachineBtn");
        var d = g.Controller<Decoration>();
        var button = d.MachineBtn;
        g.Audio.Clear();

        g.TapUi("MachineBtn");
        Assert.Equal(["SelectClick"], g.Audio.OneShots);
        // With its click and effect components gone the button cannot be tapped a second time, yet
        // it stays visible to carry the tick.
        Assert.Null(button.GetComponent<UiButton>());
        Assert.Null(button.GetComponent<ButtonEffect>());
        Assert.Equal(0f, button.LocalRotation);
        Assert.True(button.ActiveInHierarchy);
        Assert.Equal(Color.White, button.GetChild(0).GetComponent<UiImage>()!.Color);

        // Stand k sets off 0.1 k s after the tap and takes 0.5 s.
        float[] xs = [-3.17f, -1.28f, 0.66f, 2.64f, 4.53f];
        // At 0.42 s stand 5, due to leave at 0.5 s, must still be at its upper position, and
        // machine 1 cannot be tapped while its stand is moving.
        g.Run(0.42f);
        Assert.Equal(new Vector3(xs[4], Decoration.StandUpY, 0), g.Find("ToppingMachienStand5").WorldPosition);
        Assert.False(d.machines[0].GetComponent<BoxCollider2D>()!.Enabled);
        // Now 0.64 s after the tap: stand 1 moved from 0.1 s to 0.6 s and must have landed.
        g.Run(0.22f);
        Assert.Equal(new Vector3(xs[0], 4.99f, 0), g.Find("ToppingMachienStand1").WorldPosition);
        // Now 1.04 s after the tap, just past the end of stand 5's move at 0.5 + 0.5 = 1.0 s.
        g.Run(0.4f);
        for (var k = 0; k < 5; k++) Assert.Equal(new Vector3(xs[k], 4.99f, 0), g.Find("ToppingMachienStand" + (k + 1)).WorldPosition);
        Settle(g);
        foreach (var machine in d.machines)
        {
            Assert.True(machine.GetComponent<DecorationBtn>()!.Enabled);
            Assert.True(machine.GetComponent<BoxCollider2D>()!.Enabled);
            Assert.NotNull(machine.GetComponent<Sprinkle.Game.Interaction.ScaleEffect>());
        }
    }

    [Fact]
    public void After_a_cream_is_dropped_no_cream_can_be_taken_again_and_the_five_buttons_stay_dimmed()
    {
        using var g = Open(5);
        PlayUntil(g, Stage.CreamDrop);
        var d = g.Controller<Decoration>();
        Assert.Equal(1f, d.MainBar.Sprite!.Color.A);

        DropCream(g, 3);

        Assert.Equal(3, g.Engine.Run.Cake.FinalCreamNumber);
        Assert.False(d.creamPanel.ActiveSelf);
        Assert.Equal(0f, d.MainBar.Sprite.Color.A);
        Assert.Equal("PouringScene/ShapCreamColor5/Shap5CreamColor3", PathOf(d.CakeCream));
        // The chosen cream's picture is already set but invisible; rubbing with the scoop is what
        // brings it up to full alpha.
        Assert.Equal(0f, d.CakeCream.Sprite!.Color.A);
        var scoop = g.Find("CreamScoop");
        Assert.Equal(1f, scoop.Sprite!.Color.A);
        Assert.Equal("Decoration/CreamScoop3", PathOf(scoop));
        Settle(g);
        Assert.True(HasLiveDrag(scoop));
        Assert.NotNull(scoop.GetComponent<Sprinkle.Game.Interaction.ScaleEffect>());

        // The drop closed the panel, so it is opened by hand to try the creams again. A drag that
        // still took hold would move an item from its home or change the chosen number from 3.
        d.creamPanel.SetActive(true);
        for (var n = 1; n <= 5; n++)
        {
            var item = g.Find("Cream" + n);
            var home = item.WorldPosition;
            g.Drag(item, OnCake);
            Assert.Equal(home, item.WorldPosition);
        }
        Assert.Equal(3, g.Engine.Run.Cake.FinalCreamNumber);
        d.creamPanel.SetActive(false);

        // The remaining stages are played first, so the checks below show that the creams stay
        // locked and dimmed up to the end of the scene.
        RubUntilComplete(g);
        OpenPlates(g);
        DropPlate(g, 1);
        WaitShown(g, "NextBtn");
        for (var n = 1; n <= 5; n++)
        {
            var button = g.Find("CreamButton" + n);
            Assert.Equal(0.5f, button.Sprite!.Color.A);
            Assert.Null(button.GetComponent<ButtonEffect>());
            Assert.Null(g.Find("Cream" + n).GetComponent<DecorationDrag>());
            Assert.Null(g.Find("Cream" + n).GetComponent<BoxCollider2D>());
        }
    }

    /// <summary>The board's scale, and the game time, in the drag frame in which plate n is dropped.</summary>
    private static Func<(Vector3 Scale, float Time)?> AtDrop(GameHost g, int n)
    {
        var plate = g.Find("Plate" + n);
        // The drag component has to be live before it can be fetched and subscribed to.
        WaitFor(g, () => HasLiveDrag(plate), $"plate {n} draggable");
        var drag = plate.GetComponent<DecorationDrag>()!;
        (Vector3, float)? seen = null;
        // Samples inside the drag's own callback, because DropPlate returns only after the drop
        // frame, when the pop-in may have moved on. The ??= keeps the first sample if the callback
        // runs again after the drop.
        drag.ActionMoveEvent.Add(() => { if (drag.IsRemoved) seen ??= (g.Find("Tray").LocalScale, g.Engine.Time.Time); });
        // Returns a reader rather than a value, since nothing is recorded yet. Call it after the
        // drop; before that, or if no drop happened, it gives null.
        return () => seen;
    }

    /// <summary>
    /// One vibration is expected per dropped plate with the preference at 1, making two, and none
    /// at 0.
    /// </summary>
    [Theory]
    [InlineData(1, 2)]
    [InlineData(0, 0)]
    public void Every_plate_dropped_replaces_the_plate_pops_it_in_and_finishes_the_scene_again(int vibration, int vibrations)
    {
        using var g = Open(2);
        g.Engine.Prefs.SetInt("Vibration", vibration);
        PlayUntil(g, Stage.PlateDrop);
        var tray = g.Find("Tray");
        var d = g.Controller<Decoration>();
        // Counts afresh on each call, so the same delegate serves after the first and the second
        // drop.
        var complete = () => g.Events.Count(e => e == "Decoration_1_Scene_Complete");
        g.Audio.Clear();

        var drop = AtDrop(g, 4);
        DropPlate(g, 4);
        Assert.Equal(4, g.Engine.Run.Cake.FinalTrayNumber);
        Assert.Equal("Decoration/Plate in Front/Plate4", PathOf(tray));
        Assert.Equal(Vector3.Zero, drop()!.Value.Scale);
        Assert.False(d.NextButton.ActiveSelf);
        for (var n = 1; n <= 5; n++) Assert.Equal(0.5f, g.Find("PlateButton" + n).Sprite!.Color.A);
        // Next is due 0.5 s after the drop. In frames of 1/60 s the range below runs from 0.475 s
        // to about 0.508 s.
        Assert.True(g.RunUntil(() => d.NextButton.ActiveSelf, 1));
        // A tween takes its first step in the frame that starts it.
        Assert.InRange(g.Engine.Time.Time - drop()!.Value.Time, 0.5f - 1.5f / 60, 0.5f + 0.5f / 60);
        Assert.Equal(Vector3.One, tray.LocalScale);
        Assert.Equal(1, complete());
        Assert.Equal(1, g.Engine.Log.Lines.Count(l => l == "NextBtn"));

        drop = AtDrop(g, 2);
        DropPlate(g, 2);
        Assert.Equal(2, g.Engine.Run.Cake.FinalTrayNumber);
        Assert.Equal("Decoration/Plate in Front/Plate2", PathOf(tray));
        Assert.Equal(Vector3.Zero, drop()!.Value.Scale);
        // Next was already shown by the first drop, so the second finish is recognised by the
        // event count instead.
        Assert.True(g.RunUntil(() => complete() == 2, 1));
        Assert.Equal(Vector3.One, tray.LocalScale);
        Assert.Equal(vibrations, g.Device.VibrationCount);
        Assert.Equal(2, Count(g, "HitPS"));
        Assert.Equal(2, g.Engine.Log.Lines.Count(l => l == "NextBtn"));
        Settle(g);
        for (var n = 1; n <= 5; n++)
        {
            var plate = g.Find("Plate" + n);
            Assert.True(HasLiveDrag(plate), $"plate {n} can be taken again");
            // The plates themselves are invisible but can be dragged; what the player sees is the
            // parent button, back at full alpha.
            Assert.Equal(0f, plate.Sprite!.Color.A);
            Assert.Equal(1f, plate.Parent!.Sprite!.Color.A);
            Assert.NotNull(plate.Parent.GetComponent<ButtonEffect>());
        }
    }

    /// <summary>Looks at the scene once every frame.</summary>
    private sealed class EveryFrame(Action look) : IFramePump
    {
        /// <summary>
        /// Ignores the elapsed time and only looks at the state as it stands at this point of the
        /// frame.
        /// </summary>
        public void Pump(float unscaledDeltaTime) => look();
    }

    [Fact]
    public void The_whole_scene_played_with_the_pointer_shows_next_only_at_the_end_and_next_opens_the_number_puzzle()
    {
        using var g = Open(2);
        var d = g.Controller<Decoration>();
        var next = d.NextButton;
        var tray = g.Find("Tray");
        bool? poppedInWhenNextShowed = null;
        g.Engine.AddPump(new EveryFrame(() =>
        {
            // The null check keeps the verdict from the first frame in which Next is active; later
            // frames cannot turn a too early appearance into a pass.
            if (next.ActiveSelf && poppedInWhenNextShowed is null)
                poppedInWhenNextShowed = PathOf(tray) == "Decoration/Plate in Front/Plate5" && tray.LocalScale == Vector3.One;
        }));

        Unmold(g);
        BringMachines(g);
        ChooseMachine(g, 4);
        Spray(g, 4);
        OpenCreams(g);
        DropCream(g, 1);
        RubUntilComplete(g);
        OpenPlates(g);
        DropPlate(g, 5);
        WaitShown(g, "NextBtn");
        // Null fails here too, so the test also notices if the pump never saw Next.
        Assert.True(poppedInWhenNextShowed);

        // The colour number is not the machine's number: machine 4 leaves colour 3, which the
        // cake's picture below confirms.
        Assert.Equal((3, 1, 5), (g.Engine.Run.Cake.FinalCakeNumber, g.Engine.Run.Cake.FinalCreamNumber, g.Engine.Run.Cake.FinalTrayNumber));
        Assert.Equal("PouringScene/ShapCakeBase2/Shape2BackedColor3", PathOf(d.TrayCake));
        Assert.True(d.CakeCream.Sprite!.Color.A >= 1f);
        Assert.Equal(["Decoration_1_Scene_Start", "Decoration_1_Scene_Complete"], g.Events);
        Assert.NotNull(g.Engine.Run.Cake.ActiveMachine);

        g.Audio.Clear();
        g.TapUi("NextBtn");
        g.Host.Frame();
        Assert.Equal("LoadingScene", g.ActiveScene);
        Assert.Equal(("Decoration", "MiniGame5"), (g.Engine.Run.Loading.PreviousScene, g.Engine.Run.Loading.SceneName));
        Assert.Equal("Next_Button", g.Events.Last());
        Assert.Equal("buttonClick", g.Audio.OneShots.First());
        Assert.Equal((3, 1, 5), (g.Engine.Run.Cake.FinalCakeNumber, g.Engine.Run.Cake.FinalCreamNumber, g.Engine.Run.Cake.FinalTrayNumber));
        // Leaving through Next clears the active machine but keeps the three choices.
        Assert.Null(g.Engine.Run.Cake.ActiveMachine);
    }

    [Theory]
    [InlineData("MiniGame5")]
    [InlineData("Decoration")]
    [InlineData("MainMenu")]
    public void Every_run_starts_with_colour_cream_and_plate_one_whatever_an_earlier_run_chose(string scene)
    {
        // Builds new options on each call, so the two engines do not share an audio backend.
        GameOptions Options() => new()
        {
            StartScene = scene,
            Audio = new Sprinkle.Runtime.Audio.RecordingAudioBackend(),
            AnalyticsDelay = TimeSpan.Zero,
        };
        // The earlier engine is disposed before the next is created, so a choice could reach the
        // second run only through state that outlives an engine.
        using (var earlier = SprinkleGame.CreateEngine(Options()))
        {
            earlier.Run.Cake.FinalCakeNumber = 4;
            earlier.Run.Cake.FinalCreamNumber = 2;
            earlier.Run.Cake.FinalTrayNumber = 3;
        }

        using var engine = SprinkleGame.CreateEngine(Options());

        Assert.Equal((1, 1, 1), (engine.Run.Cake.FinalCakeNumber, engine.Run.Cake.FinalCreamNumber, engine.Run.Cake.FinalTrayNumber));
        Assert.Null(engine.Run.Cake.ActiveMachine);
    }
}
