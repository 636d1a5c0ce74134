/*
 * Plays the second decoration scene and checks the cake it takes over, its toppings and tray
 * decorations, the signals they send and the rating popup. Decoration2Recipe's Open puts the
 * earlier choices into the run state before loading the scene and closes the rating popup unless
 * told otherwise. A topping goes through OpenPanel, then a drag onto the cake, after which its
 * target pops in and the item can be picked up again. Signals counts the completion events sent so
 * far, so the tests follow it as a running total.
 */
using System.Numerics;
using Sprinkle.Game.Cooking;
using Sprinkle.Game.Shell.Popups;
using Sprinkle.Game.Shell.Run;
using Sprinkle.Game.Shell.Screen;
using Sprinkle.Game.Shell.Sound;
using Sprinkle.Game.Shell.Startup;
using Sprinkle.Game.Tests.Support;
using Sprinkle.Runtime.Components;
using Sprinkle.Runtime.Core;
using Sprinkle.Runtime.Tweening;
using static Sprinkle.Game.Tests.Cooking.Decoration2Recipe;

namespace Sprinkle.Game.Tests.Cooking;

/// <summary>Decorating the finished cake: tray decorations and toppings, played with the pointer.</summary>
public sealed class Decoration2ndTests
{
    /// <summary>
    /// The two rows use different values for every choice, so a picture tied to a fixed number
    /// would fail in one of them.
    /// </summary>
    [Theory]
    [InlineData(1, 3, 2, 4)]
    [InlineData(4, 5, 1, 2)]
    public void The_scene_shows_the_cake_as_the_first_decoration_scene_finished_it(int cake, int colour, int cream, int plate)
    {
        // The popup is left open because its presence on arrival is one of the things checked.
        using var g = Open(cake, colour, cream, plate, closeRating: false);
        var scene = Scene(g);

        // The cakes are an array from 0 and the choice counts from 1, so cake 4 must light up
        // entry 3 and leave the others off.
        for (var i = 0; i < scene.MainCake.Length; i++) Assert.Equal(i == cake - 1, scene.MainCake[i].ActiveSelf);
        var shown = scene.MainCake[cake - 1];
        Assert.Equal($"PouringScene/ShapCakeBase{cake}/Shape{cake}BackedColor{colour}", shown.Sprite!.Sprite!.Path);
        Assert.Equal($"PouringScene/ShapCreamColor{cake}/Shap{cake}CreamColor{cream}", shown.GetChild(0).Sprite!.Sprite!.Path);
        Assert.Equal($"Decoration/Plate in Front/Plate{plate}", g.Find("Tray").Sprite!.Sprite!.Path);
        Assert.Equal(cake, scene.BowlNumber);

        Assert.Equal(["Decoration_2_Scene_Start"], g.Events);
        Assert.Contains("Decoration2StartSound", g.Audio.OneShots);
        Assert.True(RatingPopup.IsShown(g.Engine));
        Assert.True(g.Engine.Run.Game.ForUI);
        Assert.True(g.Find("NextBtn").ActiveInHierarchy);
        Assert.False(g.Find("BiteBtn").ActiveInHierarchy);
        Assert.False(g.Find("RefillBtn").ActiveInHierarchy);
        Assert.Equal(0, Shown(g));

        // The bites wait on this cake's own spots.
        var plan = shown.GetComponent<BiteSpots>()!;
        // A spot is stored relative to its cake. Passing it through the cake's world matrix gives
        // the place on screen where the first bite object should wait.
        var first = plan.Plan(0).Spots[0];
        var spot = Vector2.Transform(new Vector2(first.X, first.Y), shown.WorldMatrix);
        Assert.Equal(spot.X, scene.BiteObjects[0].WorldPosition.X, 3);
        Assert.Equal(spot.Y, scene.BiteObjects[0].WorldPosition.Y, 3);
    }

    [Fact]
    public void After_a_real_pass_through_the_first_decoration_scene_the_cake_is_the_one_decorated_there()
    {
        // Autoplay makes the choices here, and the fixed seed is there to make them repeatable.
        using var g = GameHost.Start("FlowA", o => o with { Autoplay = true, Seed = 77 });
        g.WaitForAnalytics();
        g.Engine.Run.Cake.Selection = 3;
        g.Engine.Scenes.LoadScene("Decoration");

        Assert.True(g.RunUntil(() => g.ActiveScene == "Decoration2", 240), $"stopped in '{g.ActiveScene}'");
        g.Host.Frame();

        // The first two history entries come before the Decoration scene and are skipped. What
        // remains is the full route, including both loading screens.
        Assert.Equal(["Decoration", "LoadingScene", "MiniGame5", "LoadingScene", "Decoration2"], g.Engine.Scenes.History.Skip(2));
        // The expected pictures are built from the choices found in the run state, so the test
        // holds whatever autoplay picked.
        var (colour, cream, plate) = (g.Engine.Run.Cake.FinalCakeNumber, g.Engine.Run.Cake.FinalCreamNumber, g.Engine.Run.Cake.FinalTrayNumber);
        var shown = Scene(g).MainCake[2];
        Assert.True(shown.ActiveSelf);
        Assert.Equal(DecorationContent.ColouredBase(3, colour), shown.Sprite!.Sprite!.Path);
        Assert.Equal(DecorationContent.Cream(3, cream), shown.GetChild(0).Sprite!.Sprite!.Path);
        Assert.Equal(DecorationContent.Plate(plate), g.Find("Tray").Sprite!.Sprite!.Path);
        Assert.Equal(1f, Alpha(shown.GetChild(0)));
    }

    /// <summary>
    /// Zero stands for a choice not made, and the last row has numbers out of range. In the first
    /// row cake 0 falls back to cake 1 but keeps colour 3 and cream 2; in the second, cake 2
    /// without a colour shows its plain baked picture. The fallback for one choice does not disturb
    /// the valid ones.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 2, 0, 1, "PouringScene/ShapCakeBase1/Shape1BackedColor3", true, false)]
    [InlineData(2, 0, 0, 0, 2, "PouringScene/ShapMixture2/ShapCooked2", false, false)]
    [InlineData(6, 9, 7, 8, 1, "PouringScene/ShapMixture1/ShapCooked1", false, false)]
    public void Choices_the_chain_did_not_make_show_the_first_cake_the_plain_sponge_and_no_cream_or_plate(
        int cake, int colour, int cream, int plate, int shownCake, string picture, bool creamShows, bool plateShows)
    {
        using var g = Open(cake, colour, cream, plate, closeRating: false);
        var shown = Scene(g).MainCake[shownCake - 1];

        Assert.True(shown.ActiveSelf);
        Assert.Equal(picture, shown.Sprite!.Sprite!.Path);
        Assert.Equal(creamShows, Alpha(shown.GetChild(0)) > 0);
        Assert.Equal(plateShows, Alpha(g.Find("Tray")) > 0);
        // A number out of range says so in the log; a step that was skipped (0) is quiet.
        Assert.Equal(cake is < 1 or > 5, g.Engine.Log.Lines.Any(l => l.Contains($"the chosen cake is {cake}")));
        // Colour 9 leaves a line naming BackedColor9, while colour 0 leaves none.
        Assert.Equal(colour > 5, g.Engine.Log.Lines.Any(l => l.Contains("BackedColor" + colour)));
    }

    public static TheoryData<string, int> Kinds => new()
    {
        { "Ear", 2 }, { "Horn", 5 }, { "IceCream", 3 }, { "Sheet", 1 }, { "Sprinkles", 4 },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_dropped_topping_pops_into_its_target_in_half_a_second_and_signals_at_the_next_check(string prefix, int n)
    {
        using var g = Open();
        // Vibration is switched on in the preferences so that the single buzz for a placement can
        // be counted.
        g.Engine.Prefs.SetInt("Vibration", 1);
        var kind = Topping.All.Single(k => k.Prefix == prefix);
        var target = Target(g, kind);
        OpenPanel(g, kind);
        var item = Item(g, kind, n);
        // Clears the sounds made by opening the scene and the panel, so the hit sound found later
        // belongs to this drop.
        g.Audio.Clear();

        g.Host.Press(At(item));
        Assert.Equal(1f, Alpha(item));
        // The pointer is still down here. The placement checked below happens as the item reaches
        // the cake, before the release further on.
        g.Host.DragTo(OntoCake, 1);

        Assert.Equal(kind.Picture(n), target.Sprite!.Sprite!.Path);
        Assert.Equal(1f, Alpha(target));
        // Scaled up from zero, one frame into its half second.
        Assert.Equal(EaseFunctions.Evaluate(Ease.OutElastic, g.Host.StepSeconds, 0.5f, 0.25f, 0.25f), target.LocalScale.X, 4);
        // The dragged item hides at once, because the target on the cake now shows the topping.
        Assert.Equal(0f, Alpha(item));
        Assert.Equal(1, Signals(g));
        Assert.Equal(1, g.Device.VibrationCount);
        Assert.Contains("NextyBtn", g.Engine.Log.Lines);
        Assert.Contains("HitPS", g.Audio.OneShots);
        // The main button is switched off and stands straight, so its wobble has ended too.
        Assert.False(IsClickable(g, kind.MainButton));
        Assert.Equal(0f, g.Find(kind.MainButton).LocalRotation);
        // While it pops in, no item of its kind can be picked up and their buttons look disabled.
        for (var i = 1; i <= kind.Count; i++)
        {
            // Taking away the drag component is what blocks a pick-up. This holds for the whole
            // kind, not just for the item that was dropped.
            Assert.False(Draggable(g, kind, i));
            Assert.Equal(0.5f, Alpha(Item(g, kind, i).Parent!));
        }

        g.Host.Release();
        // After about a quarter of a second the elastic growth is still under way. The second
        // quarter must bring the scale to exactly 1.
        g.Run(0.25f);
        Assert.NotEqual(1f, target.LocalScale.X);
        g.Run(0.25f);
        Assert.Equal(Vector3.One, target.LocalScale);
        // Releasing the pointer and finishing the pop-in must not send a second signal.
        Assert.Equal(1, Signals(g));
        // The number of the placed item is also stored in the run state, in a field per kind.
        // Sprinkles are the remaining case.
        Assert.Equal(n, prefix switch
        {
            "Horn" => g.Engine.Run.Cake.FinalHorn,
            "Ear" => g.Engine.Run.Cake.FinalEar,
            "IceCream" => g.Engine.Run.Cake.FinalIceCream,
            "Sheet" => g.Engine.Run.Cake.FinalSheet,
            _ => g.Engine.Run.Cake.FinalSprinkles,
        });
    }

    [Fact]
    public void A_second_horn_cannot_be_dropped_while_the_first_pops_in_but_replaces_it_afterwards()
    {
        using var g = Open();
        var horn = Target(g, Topping.Horn);
        Place(g, Topping.Horn, 1);

        // This drag comes during the pop-in, so it must change neither the picture, nor the stored
        // number, nor the hidden item.
        g.Drag(Item(g, Topping.Horn, 3), OntoCake);
        Assert.Equal("Decoration/Horn in Front/Horn1", horn.Sprite!.Sprite!.Path);
        Assert.Equal(0f, Alpha(Item(g, Topping.Horn, 3)));
        Assert.Equal(1, g.Engine.Run.Cake.FinalHorn);

        WaitPopIn(g, Topping.Horn);
        for (var i = 1; i <= Topping.Horn.Count; i++)
        {
            Assert.True(Draggable(g, Topping.Horn, i));
            // The end of the pop-in undoes all of the blocking: the drag returns, the button is
            // opaque again and it wobbles once more.
            Assert.Equal(1f, Alpha(Item(g, Topping.Horn, i).Parent!));
            Assert.NotNull(Item(g, Topping.Horn, i).Parent!.GetComponent<ButtonEffect>());
        }
        g.Drag(Item(g, Topping.Horn, 3), OntoCake);

        Assert.Equal("Decoration/Horn in Front/Horn3", horn.Sprite!.Sprite!.Path);
        Assert.Equal(3, g.Engine.Run.Cake.FinalHorn);
        // Replacing a topping counts as a placement of its own, so the total goes from 1 to 2.
        Assert.Equal(2, Signals(g));
        Assert.False(IsClickable(g, "DecoBtn3"));
    }

    public static TheoryData<string> Panels() => new(Topping.All.Select(k => k.Prefix));

    [Theory]
    [MemberData(nameof(Panels))]
    public void Every_panel_shows_its_items_big_enough_to_hold_apart_on_plates_their_own_size_beside_the_cake(string prefix)
    {
        var kind = Topping.All.Single(k => k.Prefix == prefix);
        // The size limit below is in pixels, so the window size is fixed to give the same result
        // on every run.
        using var g = Open(configure: o => o with { ScreenWidth = 1280, ScreenHeight = 720 });
        OpenPanel(g, kind);
        g.Run(0.1f);
        // Turns world units into pixels. At 60 pixels per unit, for example, an item would have to
        // be 1.5 units across to reach the limit of 90.
        var ppu = g.Engine.Camera.PixelsPerUnit;
        var shelf = g.Find("MainBar").Sprite!.Bounds;
        var items = kind.Items(g.Engine).ToList();
        Assert.Equal(kind.Count, items.Count);

        // Holds the areas of the items already checked, so that each new one is compared with
        // those before it.
        var rests = new List<RectF>();
        foreach (var item in items)
        {
            // Measured unturned: the plates wobble.
            item.Parent!.LocalRotation = 0;
            var drawn = item.Sprite!.Bounds;
            Assert.True(MathF.Min(drawn.Width, drawn.Height) * ppu >= 90, $"{item.Name} is {MathF.Min(drawn.Width, drawn.Height) * ppu:0} px across");
            // The whole plate picks the item up, and nothing beyond it.
            var plate = item.Parent!.Sprite!.Bounds;
            // The item's drawn area must match its plate in size and centre, with a little more
            // leeway for size than for centre.
            Assert.Equal(plate.Width, drawn.Width, 0.02f);
            Assert.Equal(plate.Height, drawn.Height, 0.02f);
            Assert.Equal(plate.CenterX, drawn.CenterX, 1e-3f);
            Assert.Equal(plate.CenterY, drawn.CenterY, 1e-3f);
            // An item resting inside the drop area would count as being on the cake before it had
            // been moved.
            Assert.False(Decoration2ndDrag.CakeArea.Contains(item.WorldPosition), $"{item.Name} waits over the cake");
            Assert.True(drawn.X >= shelf.X && drawn.XMax <= shelf.XMax && drawn.Y >= shelf.Y && drawn.YMax <= shelf.YMax, $"{item.Name} at {drawn} is off the shelf {shelf}");
            // An overlap needs both width and height above zero, so plates that merely touch at an
            // edge are accepted.
            Assert.DoesNotContain(rests, r => r.Intersect(drawn) is { Width: > 0, Height: > 0 });
            rests.Add(drawn);
        }
    }

    [Fact]
    public void Three_toppings_signal_three_times_and_each_main_button_stays_off_after_its_placement()
    {
        using var g = Open();
        g.Engine.Prefs.SetInt("Vibration", 1);

        // Three different kinds are placed, each from its own panel, because a kind's main button
        // is off after its first placement.
        Place(g, Topping.Horn, 2);
        Place(g, Topping.Ear, 1);
        Place(g, Topping.Sprinkles, 5);
        g.Run(1);

        Assert.Equal(3, Signals(g));
        Assert.Equal(3, g.Device.VibrationCount);
        foreach (var button in new[] { "DecoBtn3", "DecoBtn4", "DecoBtn7" }) Assert.False(IsClickable(g, button));
        // The buttons of kinds not yet used must keep working, so a placement switches off its own
        // button and no other.
        foreach (var button in new[] { "DecoBtn1", "DecoBtn2", "DecoBtn5", "DecoBtn6" }) Assert.True(IsClickable(g, button));
        // Only the last panel opened is shown.
        Assert.Equal([false, false, false, false, true], Scene(g).MainDecorationsObj.Select(p => p.ActiveSelf));
        Assert.Equal(1f, Alpha(g.Find("MainBar")));
    }

    [Fact]
    public void Tray_decoration_one_alone_signals_once_and_then_only_with_another_kind()
    {
        using var g = Open();
        var fruit = g.Find("TrayDeco1");
        // Taken before the tap, to prove further down that the fruit really grew to full size and
        // was not there already.
        var startScale = fruit.LocalScale;

        g.TapUi("DecoBtn1");
        g.Run(0.5f);
        Assert.Equal(1, Signals(g));
        Assert.Equal(Vector3.One, fruit.LocalScale);
        Assert.NotEqual(Vector3.One, startScale);
        Assert.False(IsClickable(g, "DecoBtn1"));
        // A button that has done its work also loses its wobble.
        Assert.Null(g.Find("DecoBtn1").GetComponent<ButtonEffect>());
        Assert.True(Scene(g).SignalledOnce);

        // Tray decoration 1 once more (its button takes no taps, so straight to the step): no signal of its own.
        Scene(g).TrayDeco1Set();
        g.Run(0.5f);
        Assert.Equal(1, Signals(g));

        // A topping of another kind brings the next signal, which shows that the earlier silence
        // did not shut signalling off for good.
        Place(g, Topping.Horn, 4);
        g.Run(0.5f);
        Assert.Equal(2, Signals(g));
    }

    [Fact]
    public void A_topping_let_go_beside_the_cake_goes_back_hidden_the_arrow_parks_off_screen_and_its_button_wobbles()
    {
        using var g = Open();
        OpenPanel(g, Topping.IceCream);
        var item = Item(g, Topping.IceCream, 2);
        var button = item.Parent!;
        var drag = item.GetComponent<Decoration2ndDrag>()!;
        var arrow = g.Find("Arrow");

        g.Host.Press(At(item));
        // Pressing the item stops the wobble of the button under it and sets the button straight.
        Assert.Null(button.GetComponent<ButtonEffect>());
        Assert.Equal(0f, button.LocalRotation);
        Assert.Equal(new Vector2(0, 1.53f), new Vector2(arrow.LocalPosition.X, arrow.LocalPosition.Y));
        Assert.Equal(1f, Alpha(arrow));
        // Raised to 50 while held, so that it is drawn above things with a lower order. The
        // release below must bring the old order back.
        Assert.Equal(50, item.Sprite!.Order);

        g.Host.DragTo(BesideCake);
        Assert.Equal(BesideCake.X, item.WorldPosition.X, 0.05f);
        g.Host.Release();

        Assert.Equal(0f, Alpha(item));
        // The position is compared in the button's own space, where the item's home was recorded.
        Assert.Equal(drag.pos, item.LocalPosition);
        Assert.Equal(drag.sort, item.Sprite!.Order);
        Assert.Equal(new Vector3(100, 100, 0), arrow.LocalPosition);
        // The wobble is added again after the miss, and exactly once. A second copy would have two
        // effects turning the same button.
        Assert.Single(button.GetComponents<ButtonEffect>());
        g.Run(0.3f);
        Assert.NotEqual(0f, button.LocalRotation);
        // A miss leaves no trace on the cake: no signal, and the target is still at scale zero.
        Assert.Equal(0, Signals(g));
        Assert.Equal(0f, Target(g, Topping.IceCream).LocalScale.X);
    }

    [Fact]
    public void While_the_rating_popup_is_up_topping_presses_are_ignored()
    {
        using var g = Open(closeRating: false);
        // The panel is opened by calling the scene directly, because the popup covers the button.
        // Index 0 is the horn panel.
        Scene(g).DecorationBtn(0);
        g.Host.Frame();
        var item = Item(g, Topping.Horn, 1);
        var drag = item.GetComponent<Decoration2ndDrag>()!;
        var arrow = g.Find("Arrow").LocalPosition;

        // The popup covers the screen; even a press that reaches the item does nothing.
        g.Drag(item, OntoCake);
        // The handlers are called directly to get past the popup's cover. They must ignore the
        // press on their own account while the popup is up.
        drag.OnPress();
        drag.OnDrag();
        Assert.Equal(0f, Alpha(item));
        Assert.True(drag.stop);
        Assert.Equal(drag.pos, item.LocalPosition);
        // The wobble is still running, so the press did not even begin a pick-up.
        Assert.NotNull(item.Parent!.GetComponent<ButtonEffect>());
        Assert.Equal(arrow, g.Find("Arrow").LocalPosition);
        Assert.False(Scene(g).Has(Topping.Horn));

        // The same drag works once the popup is closed, which shows that the popup was what held
        // it back.
        CloseRating(g);
        g.Drag(item, OntoCake);
        Assert.True(Scene(g).Has(Topping.Horn));
    }
}
