using System.Numerics;
using Sprinkle.Game.Shell.Delight;
using Sprinkle.Game.Shell.Run;
using Sprinkle.Game.Tests.Cooking;
using Sprinkle.Game.Tests.Support;
using Sprinkle.Runtime.Components;
using Sprinkle.Runtime.Core;
using Sprinkle.Runtime.Ui;

namespace Sprinkle.Game.Tests.Delight;

/// <summary>
/// The reactions, the scene wipe and the cake celebration only draw: a press, a tap and Next reach
/// what they are meant for while any of them plays, and reduced motion calms each one.
/// </summary>
public sealed class DelightTests
{
    private static FaceReaction BowlFace(GameHost g) => g.Find("BowlFront").GetComponent<FaceReaction>()!;

    private static SceneWipe Wipe(GameHost g) => g.Engine.FindObjectOfType<SceneWipe>()!;

    private static CakeCelebration Party(GameHost g) => g.Engine.FindObjectOfType<CakeCelebration>()!;

    [Fact]
    public void A_press_on_an_item_reaches_it_while_the_bowl_hops_and_the_bowl_watches_it_and_gulps_it()
    {
        using var g = MixingRecipe.Open();
        var milk = MixingRecipe.WaitReady(g, "MilkBox");
        var face = BowlFace(g);
        Delights.RaiseStepDone(g.Engine);
        g.Host.Frame();
        Assert.True(face.Hop > 0, "the bowl hops");

        g.Host.Press(MixingRecipe.At(milk));
        Assert.Same(milk, g.Engine.HeldObject);
        g.Host.DragTo(MixingRecipe.At(milk) + new Vector2(0, 1.5f), 6);
        Assert.Same(milk, g.Engine.HeldObject);
        // The milk is up and to the right of the bowl: so are the eyes.
        Assert.True(face.Look.X > 0 && face.Look.Y > 0, $"the eyes look at {face.Look}");
        Assert.False(face.Gulping);

        g.Host.DragTo(MixingRecipe.IntoBowl, 8);
        g.Host.Release();
        g.Host.Frame();
        Assert.True(face.Gulping, "the bowl gulps what drops in");
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_face_watches_and_gulps_what_is_held_over_it_but_not_a_part_of_itself(bool partOfTheFace, bool watchedAndGulped)
    {
        using var g = MixingRecipe.Open();
        var face = BowlFace(g);
        var thing = g.Engine.CreateObject("Knob", partOfTheFace ? face.GameObject : null);
        thing.WorldPosition = new Vector3(face.GameObject.WorldPosition.X + 1.5f, face.GameObject.WorldPosition.Y + 1.2f, 0);
        thing.AddComponent<BoxCollider2D>().Size = new Vector2(0.6f, 0.6f);
        thing.AddComponent<SpriteRenderer>().Order = 500;
        g.Host.Frame();

        g.Host.Press(new Vector2(thing.WorldPosition.X, thing.WorldPosition.Y));
        Assert.Same(thing, g.Engine.HeldObject);
        g.Host.Frames(20);
        Assert.Equal(watchedAndGulped, face.Look.LengthSquared() > 1e-6f);
        g.Host.Release();
        g.Host.Frame();
        Assert.Equal(watchedAndGulped, face.Gulping);
    }

    [Fact]
    public void The_menu_mascot_looks_towards_a_held_finger()
    {
        using var g = GameHost.Start("MainMenu");
        var face = g.Find("Mascot").GetComponent<FaceReaction>()!;
        var screen = new Vector2(g.Engine.Camera.ScreenWidth - 10, g.Engine.Camera.ScreenHeight / 2f);
        g.Host.PressScreen(screen);
        g.Host.Frames(20);
        Assert.True(face.Look.X > 0, $"the mascot looks at {face.Look}");
        Assert.True(g.Find("MascotEyes").ActiveSelf);
    }

    public static TheoryData<string, string> Faces => new()
    {
        { "MixingScene/BowlFront", "MixingScene/Bowl" },
        { "MainMenu/MascotBody", "MainMenu/Mascot" },
        { "BakingScene/Oven", "BakingScene/Oven" },
        { "Decoration/Machine/Body1", "Decoration/Machine/Face" },
        { "Decoration/Machine/Body5", "Decoration/Machine/Face" },
    };

    [Theory]
    [MemberData(nameof(Faces))]
    public void Every_layer_of_a_face_is_drawn_on_its_pictures_canvas(string picture, string layers)
    {
        var resources = new Sprinkle.Runtime.Assets.Resources(Sprinkle.Game.Shell.Startup.SprinkleGame.FindContentRoot(), new Log());
        var face = resources.LoadSprite(picture)!;
        foreach (var part in new[] { "Eyes", "EyesShut", "Mouth", "MouthOpen" })
        {
            var layer = resources.LoadSprite(layers + part);
            Assert.NotNull(layer);
            Assert.Equal((face.WidthPx, face.HeightPx), (layer!.WidthPx, layer.HeightPx));
        }
    }

    [Fact]
    public void The_bowl_dozes_after_the_helping_hands_stillness_and_wakes_at_a_touch()
    {
        using var g = MixingRecipe.Open();
        var face = BowlFace(g);
        g.Run(Sprinkle.Game.Shell.Help.HelpingHand.StillSeconds + 0.5f);
        Assert.True(face.Dozing);
        Assert.True(g.Find("BowlFrontEyesShut").ActiveSelf);
        Assert.False(g.Find("BowlFrontEyes").ActiveSelf);
        Assert.True(g.Find("BowlFrontDoze").ActiveSelf);

        g.Host.Tap(new Vector2(6f, -3.5f));
        g.Host.Frame();
        Assert.False(face.Dozing);
        Assert.True(g.Find("BowlFrontEyes").ActiveSelf);
        Assert.False(g.Find("BowlFrontDoze").ActiveSelf);
    }

    [Fact]
    public void A_tap_on_the_new_scenes_button_during_the_wipe_reaches_it()
    {
        using var g = GameHost.Start("SelectionScene");
        var wipe = Wipe(g);
        Assert.True(wipe.Left > 0, "the wipe is still on screen");
        Assert.True(wipe.icing!.ActiveInHierarchy);

        g.TapUi("CakeButton1");

        Assert.Equal(1, g.Engine.Run.Cake.Selection);
        Assert.Equal("SelectClick", g.Audio.OneShots.Last());
        Assert.Equal("LoadingScene", g.ActiveScene);
    }

    [Fact]
    public void The_wipe_is_over_within_the_loading_screens_time_and_leaves_nothing_on_screen()
    {
        using var g = GameHost.Start("SelectionScene");
        var wipe = Wipe(g);
        Assert.InRange(wipe.Length, 0.1f, 0.5f);
        g.Run(wipe.Length + 0.05f);
        Assert.Equal(0, wipe.Left);
        Assert.False(wipe.icing!.ActiveSelf);
        Assert.All(wipe.GameObject.Children, c => Assert.False(c.ActiveSelf));
        Assert.All(wipe.GameObject.SelfAndDescendants(), o => Assert.False(UiSystem.TakesPointer(o)));
    }

    [Fact]
    public void The_last_bite_brings_a_sticker_of_the_cake_and_a_dancer_and_next_leaves_at_once()
    {
        using var g = Decoration2Recipe.Open();
        Decoration2Recipe.StartEating(g);
        Decoration2Recipe.Bite(g, 8);
        Assert.Null(Party(g).Sticker);
        Decoration2Recipe.Bite(g);

        var sticker = Party(g).Sticker;
        Assert.NotNull(sticker);
        Assert.NotNull(Party(g).Dancer);
        var cakeLayers = Decoration2Recipe.Scene(g).MainCake[0].SelfAndDescendants()
            .Count(o => o.GetComponent<SpriteRenderer>() is { IsVisible: true } && o.ActiveInHierarchy
                && o.GetComponent<EraseShape>() is null && o.GetComponent<MaskLayer>() is null);
        // The white round, then every layer of the cake.
        Assert.Equal(cakeLayers + 1, sticker!.Children.Count);
        Assert.All(sticker.SelfAndDescendants(), o => Assert.Empty(o.GetComponents<Collider>()));

        g.TapUi("NextBtn");
        g.Host.Frame();
        Assert.Equal("LoadingScene", g.ActiveScene);
        Assert.Equal("Next_Button_11", g.Events.Last());
    }

    /// <summary>One new motion measured as it plays: its largest size or length.</summary>
    public static TheoryData<string> Motions => new() { "wipe length", "wipe sprinkles", "face hop", "face look", "sticker overshoot", "dancer tilt" };

    private static float Measure(string motion, bool reduced)
    {
        Func<Sprinkle.Game.Shell.Startup.GameOptions, Sprinkle.Game.Shell.Startup.GameOptions> options = o => o with { ReducedMotion = reduced };
        switch (motion)
        {
            case "wipe length":
            {
                using var g = GameHost.Start("SelectionScene", options);
                return Wipe(g).Length;
            }
            case "wipe sprinkles":
            {
                using var g = GameHost.Start("SelectionScene", options);
                return Wipe(g).GameObject.Children.Count(c => c.Name.StartsWith("WipeSprinkle") && c.ActiveSelf);
            }
            case "face hop" or "face look":
            {
                using var g = MixingRecipe.Open();
                g.Engine.Device.ReducedMotion = reduced;
                var face = BowlFace(g);
                var milk = MixingRecipe.WaitReady(g, "MilkBox");
                var most = 0f;
                if (motion == "face hop")
                {
                    Delights.RaiseStepDone(g.Engine);
                    for (var i = 0; i < 40; i++, g.Host.Frame()) most = MathF.Max(most, face.Hop);
                    return most;
                }
                g.Host.Press(MixingRecipe.At(milk));
                g.Host.DragTo(MixingRecipe.At(milk) + new Vector2(0, 1.5f), 30);
                return face.Look.Length();
            }
            default:
            {
                using var g = Decoration2Recipe.Open(configure: options);
                Decoration2Recipe.StartEating(g);
                Decoration2Recipe.Bite(g, 9);
                var most = 0f;
                for (var i = 0; i < 120; i++, g.Host.Frame())
                    most = MathF.Max(most, motion == "dancer tilt" ? MathF.Abs(Party(g).DancerTilt) : Party(g).StickerScale - 1);
                return most;
            }
        }
    }

    [Theory]
    [MemberData(nameof(Motions))]
    public void Reduced_motion_calms_every_new_motion(string motion)
    {
        var full = Measure(motion, reduced: false);
        var calm = Measure(motion, reduced: true);
        Assert.True(full > 0, $"{motion} moves at all ({full})");
        Assert.True(calm < full, $"{motion}: {calm} with reduced motion, {full} without");
    }
}
