/*
 * Plays the baking scene through a simulated pointer and checks what the player would see, hear
 * and be able to touch after each move. BakingRecipe supplies the order: PlayUntil takes the moves
 * before a given one and then waits, while Do waits for a move and takes it. A move counts as due
 * once its object carries an OverBtn (tap) or a BakingDrag (drag), so the tests use those
 * components to tell whose turn it is. Every test opens its own host and disposes it at the end.
 * Timings are read from the engine's clock, not from the wall clock.
 */
using System.Numerics;
using Sprinkle.Game.Cooking;
using Sprinkle.Game.Interaction;
using Sprinkle.Game.Monetization;
using Sprinkle.Game.Shell.Run;
using Sprinkle.Game.Shell.Sound;
using Sprinkle.Game.Shell.Startup;
using Sprinkle.Game.Tests.Support;
using Sprinkle.Runtime.Audio;
using Sprinkle.Runtime.Components;
using Sprinkle.Runtime.Core;
using static Sprinkle.Game.Tests.Cooking.CookingRecipe;

namespace Sprinkle.Game.Tests.Cooking;

/// <summary>The baking scene played with the pointer: door, mold, knob and the cake out, strictly in turn.</summary>
public sealed class BakingSceneTests
{
    /// <summary>
    /// The resting places are compared exactly, without a tolerance, so the scene has to finish its
    /// moves on these very values and not merely near them.
    /// </summary>
    private static readonly Vector3 OnTheTable = new(4.02f, -1.64f, 0);
    private static readonly Vector3 InTheOven = new(-2.328f, -0.839f, 0);
    private const float InOvenScale = 0.6346018f;

    /// <summary>
    /// Counts one-shot sounds by clip name. The oven's running sound is a clip on the loop source,
    /// so it has to be checked there.
    /// </summary>
    private static int Count(GameHost g, string clip) => g.Audio.OneShots.Count(c => c == clip);

    /// <summary>
    /// Runs once for each cake number, because pictures and baked-layer scale are picked by cake.
    /// </summary>
    [Theory]
    [MemberData(nameof(EveryCake), MemberType = typeof(CookingRecipe))]
    public void The_chosen_cakes_mold_jumps_onto_the_table_and_the_door_is_the_first_thing_to_tap(int cake)
    {
        using var g = BakingRecipe.Open(cake);
        var scene = g.Controller<BakingScene>();
        var mold = g.Find(BakingScene.RawMold);
        // These first checks run before any waiting, so they describe the scene as it stands on
        // opening. Everything after WaitReady describes it once the mold has landed and the door
        // can be tapped.
        Assert.False(g.Find("NextBtn").ActiveInHierarchy);
        Assert.Equal(BannerStatus.Show, g.Engine.AdsRun.MobAds.Value!.statusOfBanner);
        Assert.Contains("Baking_Scene_Start_7", g.Events);
        Assert.Equal(1, Count(g, "bakingSceneSound"));

        var door = BakingRecipe.WaitReady(g, BakingScene.DoorShut);

        // Only this cake's own folder is cut from the paths. For cake 3,
        // "PouringScene/ShapMixture3/ShapFront3" becomes "ShapFront3", while a picture from
        // another cake's folder would keep its prefix and fail the comparison.
        Assert.Equal(
            [$"Shape{cake}", $"ShapMixture{cake}", $"ShapFront{cake}", $"ShapCooked{cake}"],
            new[] { mold, mold.GetChild(0), mold.GetChild(1), mold.GetChild(2) }.Select(o => o.Sprite!.Sprite!.Path.Replace($"PouringScene/ShapMixture{cake}/", "")));
        Assert.Equal(Vector3.Zero, mold.GetChild(0).LocalPosition);
        Assert.Equal(Vector3.Zero, mold.GetChild(1).LocalPosition);
        Assert.Equal(Vector3.Zero, mold.GetChild(2).LocalPosition);
        // Cakes are numbered from 1 and the scale array from 0, so cake 1 reads entry 0. The baked
        // layer is already in place at this point but fully transparent until the knob is turned.
        Assert.Equal(scene.bakedLayerScales[cake - 1], mold.GetChild(2).LocalScale);
        Assert.Equal(0f, mold.GetChild(2).Sprite!.Color.A);
        Assert.Equal(OnTheTable, mold.WorldPosition);
        ArrowAt(g, -2.32f, 0.78f);
        // One OverBtn and no BakingDrag in the whole scene means that the door is the single thing
        // that answers the pointer.
        Assert.Single(g.Engine.FindObjectsOfType<OverBtn>());
        Assert.Empty(g.Engine.FindObjectsOfType<BakingDrag>());
        Assert.Same(door, g.Find("Oven").GetChild(0));
    }

    [Fact]
    public void The_mold_cannot_go_in_before_the_door_is_open_nor_the_knob_turn_before_the_door_is_shut_over_it()
    {
        using var g = BakingRecipe.Open(3);
        var mold = g.Find(BakingScene.RawMold);
        var knob = g.Find(BakingScene.KnobName);
        BakingRecipe.WaitReady(g, BakingScene.DoorShut);

        // Both moves are tried out of turn. The second of running time gives a wrongly accepted
        // move time to show itself in position, rotation or sound.
        g.Drag(mold, BakingRecipe.IntoOven);
        g.Host.Tap(At(knob));
        g.Run(1f);
        Assert.Equal(OnTheTable, mold.WorldPosition);
        Assert.Equal(0f, knob.LocalRotation);
        Assert.Equal(0, Count(g, "OvenBtnSound"));

        BakingRecipe.Do(g, BakingScene.DoorShut);
        BakingRecipe.Do(g, BakingScene.RawMold);
        BakingRecipe.WaitReady(g, BakingScene.DoorOpenWithMold);
        Assert.Equal(InTheOven, mold.WorldPosition);
        Assert.Equal(new Vector3(InOvenScale, InOvenScale, InOvenScale), mold.LocalScale);
        // Inside the oven the mold and its first two layers take these sorting orders, which
        // differ from the 50, 51 and 52 they have while being dragged.
        Assert.Equal((10, 11, 14), (mold.Sprite!.Order, mold.GetChild(0).Sprite!.Order, mold.GetChild(1).Sprite!.Order));
        ArrowAt(g, -2.32f, -2.02f);
        // The mold is in but the door is still open, so the knob must stay dead. It gets its
        // OverBtn after the door has been shut.
        g.Host.Tap(At(knob));
        g.Run(1f);
        Assert.Equal(0f, knob.LocalRotation);
        Assert.Null(knob.GetComponent<OverBtn>());

        BakingRecipe.Do(g, BakingScene.DoorOpenWithMold);
        BakingRecipe.WaitReady(g, BakingScene.KnobName);
        Assert.Equal(new Vector3(1, 1, 0), g.Find(BakingScene.DoorOpenWithMold).LocalScale);
        ArrowAt(g, 0.59f, 0.08f);
    }

    /// <summary>
    /// The number is the door's vertical scale once its swing is over: -0.4585401 after opening, 1
    /// after shutting. The three rows cover the door's three turns in the sequence.
    /// </summary>
    [Theory]
    [InlineData(BakingScene.DoorShut, -0.4585401f)]
    [InlineData(BakingScene.DoorOpenWithMold, 1f)]
    [InlineData(BakingScene.DoorShutOverCake, -0.4585401f)]
    public void A_second_tap_while_the_door_swings_does_nothing(string state, float swungTo)
    {
        using var g = BakingRecipe.Open(2);
        var door = BakingRecipe.PlayUntil(g, state);
        // The point is taken before the first tap, so that both taps hit the same spot even though
        // the door moves in between.
        var at = At(door);

        g.Host.Tap(at);
        Assert.Equal(0f, g.Find("Arrow").Sprite!.Color.A);
        // The collider goes with the first tap, which is why a second one finds nothing to hit.
        Assert.Null(door.GetComponent<BoxCollider2D>());
        g.Run(0.2f);
        g.Host.Tap(at);
        // The name tells which state the door is in. After 0.2 seconds it is unchanged, so the
        // second tap fell within the swing; the next 0.4 seconds let the swing finish.
        Assert.Equal(state, door.Name);
        g.Run(0.4f);

        Assert.Equal(swungTo, door.LocalScale.Y, 5);
        Assert.Null(door.GetComponent<OverBtn>());
        // Adding 1 stays in range because none of the three door states is the last step. DoorShut
        // is entry 0, for example, so RawMold at entry 1 is due next.
        var next = BakingRecipe.Steps[Array.IndexOf(BakingRecipe.Steps, state) + 1];
        var item = BakingRecipe.WaitReady(g, next);
        // Taps and drags are different components, so both lists are joined before counting:
        // exactly one move of either sort may be on offer.
        Assert.Single(g.Engine.FindObjectsOfType<OverBtn>().Concat<Behaviour>(g.Engine.FindObjectsOfType<BakingDrag>()));
        Assert.Same(item, g.Find(next));
        if (state == BakingScene.DoorShut) Assert.Equal(1, g.Engine.Log.Lines.Count(l => l == "One Time"));
    }

    /// <summary>
    /// The last number is the child that shows the cake's current filling: 0 for the raw layer, 2
    /// for the baked one. Child 1, the front, is drawn above it in both cases.
    /// </summary>
    [Theory]
    [InlineData(BakingScene.RawMold, 6f, 3.5f, 0)]
    [InlineData(BakingScene.BakedMold, -6f, 3f, 2)]
    public void Let_go_outside_its_place_the_mold_is_back_where_it_was_at_once_pulsing(string state, float awayX, float awayY, int layer)
    {
        using var g = BakingRecipe.Open(5);
        var mold = BakingRecipe.PlayUntil(g, state);
        var drag = mold.GetComponent<BakingDrag>()!;
        var home = mold.WorldPosition;
        var arrow = g.Find("Arrow");
        Assert.Equal(state == BakingScene.RawMold ? OnTheTable : InTheOven, home);

        g.Host.Press(At(mold));
        // Pressing lifts the whole stack to 50, 51 and 52 in one go, keeping the filling between
        // the mold and its front.
        Assert.Equal((50, 51, 52), (mold.Sprite!.Order, mold.GetChild(layer).Sprite!.Order, mold.GetChild(1).Sprite!.Order));
        // During the drag the arrow points at the goal: the oven for the raw mold, the table for
        // the baked one.
        Assert.Equal(state == BakingScene.RawMold ? new Vector3(-2.31f, 0.4f, 0) : new Vector3(3.75f, -0.31f, 0), arrow.LocalPosition);
        g.Host.DragTo(new Vector2(awayX, awayY));
        g.Host.Release();

        Assert.Equal(home, mold.WorldPosition);
        Assert.Equal(drag.scl, mold.LocalScale);
        Assert.Equal((drag.sort, drag.sort + 1, drag.sort + 2), (mold.Sprite.Order, mold.GetChild(layer).Sprite!.Order, mold.GetChild(1).Sprite!.Order));
        // A missed drop starts the pulsing again, and it must not leave two ScaleEffects on the
        // same object.
        Assert.Single(mold.GetComponents<ScaleEffect>());
        Assert.Same(drag, mold.GetComponent<BakingDrag>());
        ArrowAt(g, -50f, -0.31f);

        // A miss does not use up the move. The same drag component still accepts a proper drop,
        // and is removed after it.
        BakingRecipe.Do(g, state);
        Assert.Null(mold.GetComponent<BakingDrag>());
    }

    [Fact]
    public void The_knob_bakes_the_cake_it_fades_in_for_two_seconds_then_rises_for_one_keeping_its_width()
    {
        using var g = BakingRecipe.Open(4);
        var knob = BakingRecipe.PlayUntil(g, BakingScene.KnobName);
        var mold = g.Find(BakingScene.RawMold);
        var layer = mold.GetChild(2);
        var start = layer.LocalScale;
        var loop = g.Engine.Run.Sound.Value!.loopSource!;

        g.Host.Tap(At(knob));
        Assert.Equal(1, Count(g, "OvenBtnSound"));
        Assert.Null(loop.Clip);
        Assert.True(g.RunUntil(() => loop.Clip is not null, 1));
        // The loop starting marks the end of the knob's turn. All the baking times below are
        // measured from here, not from the tap.
        var turned = g.Engine.Time.Time;
        Assert.Equal(-77.83f, knob.LocalRotation, 2);
        Assert.Equal("OvenSound", loop.Clip!.Name);
        g.Run(1f);
        // Halfway through a two-second fade the opacity should be about 0.5, and the height must
        // not have changed yet.
        Assert.InRange(layer.Sprite!.Color.A, 0.45f, 0.55f);
        Assert.Equal(start, layer.LocalScale);

        // The first growth in height marks the end of the fade, so it should come about 2 seconds
        // after the turn with the layer fully opaque.
        Assert.True(g.RunUntil(() => layer.LocalScale.Y > start.Y, 2));
        Assert.InRange(g.Engine.Time.Time - turned, 1.98f, 2.06f);
        Assert.Equal(1f, layer.Sprite.Color.A);
        // The limit of 4 seconds ends the loop even if the layer never reaches full height; the
        // range check after it then reports the failure.
        while (layer.LocalScale.Y < 1f && g.Engine.Time.Time - turned < 4)
        {
            Assert.Equal(start.X, layer.LocalScale.X);
            Assert.Equal("OvenSound", loop.Clip!.Name);
            g.Host.Frame();
        }
        Assert.InRange(g.Engine.Time.Time - turned, 2.98f, 3.08f);
        Assert.Equal(new Vector3(start.X, 1, 1), layer.LocalScale);

        var door = BakingRecipe.WaitReady(g, BakingScene.DoorShutOverCake);
        Assert.Null(loop.Clip);
        Assert.Equal(0f, knob.LocalRotation, 3);
        ArrowAt(g, -2.32f, 0.78f);
        Assert.Same(door, g.Find("Oven").GetChild(0));
        // The raw filling is still drawn under the baked layer when baking ends. It disappears
        // after the door is opened over the cake.
        Assert.Equal(1f, mold.GetChild(0).Sprite!.Color.A);

        BakingRecipe.Do(g, BakingScene.DoorShutOverCake);
        BakingRecipe.WaitReady(g, BakingScene.BakedMold);
        Assert.Equal(0f, mold.GetChild(0).Sprite!.Color.A);
    }

    [Fact]
    public void The_oven_slides_away_only_once_the_cake_has_landed_then_the_cake_settles_and_next_leads_on()
    {
        using var g = BakingRecipe.Open(1);
        g.Engine.Prefs.SetInt("Vibration", 1);
        var cake = BakingRecipe.PlayUntil(g, BakingScene.BakedMold);
        var oven = g.Find("Oven");
        var ovenHome = oven.WorldPosition;
        var next = g.Find("NextBtn");
        g.Drag(cake, BakingRecipe.OntoTable);

        // Minus 1 means not seen yet. The loop stores the first moment of each event, so that
        // their order can be compared afterwards.
        var landedAt = -1f;
        var ovenMovedAt = -1f;
        while (!next.ActiveInHierarchy && g.Engine.Time.Time < 60)
        {
            g.Host.Frame();
            // Landing needs both the exact place and full scale. The check runs on every frame
            // because the cake later moves on from the table spot to its final place.
            if (landedAt < 0 && cake.WorldPosition == OnTheTable && cake.LocalScale == Vector3.One) landedAt = g.Engine.Time.Time;
            if (ovenMovedAt < 0 && oven.WorldPosition != ovenHome) ovenMovedAt = g.Engine.Time.Time;
        }

        Assert.True(landedAt > 0, "the cake landed on the table");
        Assert.True(ovenMovedAt > landedAt, "the oven moved after the cake landed");
        Assert.Equal(new Vector3(-16.01f, -0.19f, 0), oven.WorldPosition);
        Assert.Equal(new Vector3(-0.45f, -1.15f, 0), cake.WorldPosition);
        Assert.Contains("next Scene", g.Engine.Log.Lines);
        Assert.Equal(1, g.Device.VibrationCount);

        // The sound list is emptied so that the first entry left is the one made by tapping Next.
        g.Audio.Clear();
        g.TapUi("NextBtn");
        g.Host.Frame();
        Assert.Equal("LoadingScene", g.ActiveScene);
        Assert.Equal(("BakingScene", "MiniGame4"), (g.Engine.Run.Loading.PreviousScene, g.Engine.Run.Loading.SceneName));
        Assert.Equal("buttonClick", g.Audio.OneShots.First());
        Assert.Equal(["Baking_Scene_Start_7", "Baking_Scene_Complete", "Next_Button_7"],
            g.Events.Where(e => e.StartsWith("Baking", StringComparison.Ordinal) || e.StartsWith("Next_", StringComparison.Ordinal)));
        Assert.Equal(["One Time", "next Scene"], g.Engine.Log.Lines.Where(l => l is "One Time" or "next Scene"));
    }

    [Fact]
    public void An_open_popup_does_not_stop_the_oven_door_the_knob_or_the_mold()
    {
        using var g = BakingRecipe.Open(2);
        BakingRecipe.WaitReady(g, BakingScene.DoorShut);
        // The flag is raised after the door is ready, and the full sequence must still play
        // through to Next.
        g.Engine.Run.Game.ForUI = true;

        foreach (var step in BakingRecipe.Steps) BakingRecipe.Do(g, step);

        Assert.True(g.RunUntil(() => g.Find("NextBtn").ActiveInHierarchy, 10));
        Assert.Contains("Baking_Scene_Complete", g.Events);
    }
}
