/*
 * Plays scenes headlessly through the test host and checks the live faces, the wipe between scenes
 * and the celebration after the last bite. Most interaction tests open a game with a recipe
 * helper, send a press, drag or tap, advance frames, and then read the state of the reaction
 * component or of its layer objects. Another group works on the content itself: it compares the
 * SVG pictures with the Faces table and builds the scenes of the build list to see that pictures
 * needing a live face have one. The last test measures motions with and without reduced motion.
 */
using System.Numerics;
using System.Xml;
using Sprinkle.Game.Cooking;
using Sprinkle.Game.Interaction;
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
        // The hop shows in face.Hop only once a frame has run after the step is raised, and the
        // press below has to land while it is still playing.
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

        // Until here the milk was held beside the bowl, where it must not be gulped. The gulp
        // comes from letting go over the bowl, and one frame is run so that the face can notice
        // the release.
        g.Host.DragTo(MixingRecipe.IntoBowl, 8);
        g.Host.Release();
        g.Host.Frame();
        Assert.True(face.Gulping, "the bowl gulps what drops in");
    }

    /// <summary>
    /// Both rows put the same knob at the same offset from the face and differ only in its parent.
    /// With no parent it is a foreign thing to be watched and gulped; as a child of the face it
    /// must cause neither.
    /// </summary>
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
        // Proves that the knob was really picked up. Without it the row expecting no reaction
        // would also pass if the press had missed.
        Assert.Same(thing, g.Engine.HeldObject);
        g.Host.Frames(20);
        // The squared length is compared, so 1e-6 means a look longer than 0.001; anything shorter
        // counts as not looking.
        Assert.Equal(watchedAndGulped, face.Look.LengthSquared() > 1e-6f);
        g.Host.Release();
        g.Host.Frame();
        Assert.Equal(watchedAndGulped, face.Gulping);
    }

    /// <summary>The faces that watch the milk held up and to the right of the bowl: which way they look (signs of x and y).</summary>
    [Theory]
    [InlineData("BowlFront", 1, 1)]
    [InlineData("Sun", 1, -1)]
    public void The_kitchens_faces_watch_the_held_milk_and_hop_on_a_step_done(string name, int x, int y)
    {
        using var g = MixingRecipe.Open();
        var milk = MixingRecipe.WaitReady(g, "MilkBox");
        var face = g.Find(name).GetComponent<FaceReaction>()!;
        // The eyes start centred, so the direction found later can only come from the held milk.
        Assert.Equal(Vector2.Zero, face.Look);
        g.Host.Press(MixingRecipe.At(milk));
        g.Host.DragTo(MixingRecipe.At(milk) + new Vector2(0, 1.5f), 6);
        g.Host.Frames(20);
        // Only the signs are compared. The Sun row expects (1, -1), to the right and down, where
        // the bowl looks to the right and up at the same milk.
        Assert.True(MathF.Sign(face.Look.X) == x && MathF.Sign(face.Look.Y) == y, $"{name} looks at {face.Look}");
        Delights.RaiseStepDone(g.Engine);
        g.Host.Frames(5);
        Assert.True(face.Hop > 0, $"{name} hops");
    }

    [Fact]
    public void The_sun_is_only_drawn_it_takes_no_pointer()
    {
        using var g = MixingRecipe.Open();
        var sun = g.Find("Sun");
        // Both routes a pointer could take are ruled out, physics colliders and the UI, for the
        // sun and its descendants.
        Assert.All(sun.SelfAndDescendants(), o => Assert.Empty(o.GetComponents<Collider>()));
        Assert.All(sun.SelfAndDescendants(), o => Assert.False(UiSystem.TakesPointer(o)));
    }

    [Fact]
    public void The_held_milk_looks_where_it_is_carried_then_at_the_bowl_smiling_wide_and_never_watches_or_gulps_itself()
    {
        using var g = MixingRecipe.Open();
        var milk = MixingRecipe.WaitReady(g, "MilkBox");
        var face = milk.GetComponent<FaceReaction>()!;
        Assert.True(g.Find("MilkBoxMouth").ActiveSelf);
        Assert.False(g.Find("MilkBoxMouthHappy").ActiveSelf);

        // Carried away from the bowl, to the right: the eyes go that way.
        g.Host.Press(MixingRecipe.At(milk));
        // The drag is spread over 20 frames so that the milk is still moving when the look is
        // read; the look follows the movement only while there is some.
        g.Host.DragTo(MixingRecipe.At(milk) + new Vector2(2f, 0), 20);
        Assert.True(face.Carried);
        Assert.True(face.Look.X > 0, $"the milk looks where it goes: {face.Look}");
        Assert.True(g.Find("MilkBoxMouthHappy").ActiveSelf);
        Assert.False(g.Find("MilkBoxMouth").ActiveSelf);

        // Held still: at the bowl, on its left.
        g.Host.Frames(40);
        // The sign of X has turned round without any new input: 40 frames of stillness are enough
        // for the look to leave the direction of travel and settle on the bowl.
        Assert.True(face.Look.X < 0, $"the milk looks at the bowl: {face.Look}");

        g.Host.Release();
        g.Host.Frame();
        Assert.False(face.Carried);
        // The milk is let go away from the bowl, and its own face must not take that release for
        // something dropped into it.
        Assert.False(face.Gulping);
        Assert.True(g.Find("MilkBoxMouth").ActiveSelf);
        Assert.False(g.Find("MilkBoxMouthHappy").ActiveSelf);
    }

    /// <summary>A face's layers as they are drawn now are at its order (the "z" one more) and tinted as it is.</summary>
    private static void AssertLayersFollow(GameObject face, string when)
    {
        var own = face.GetComponent<SpriteRenderer>()!;
        // Layers are recognised by name: a child counts when its name begins with the face's own
        // and it has a sprite renderer. Other children may have any order or colour.
        foreach (var layer in face.Children.Where(c => c.Name.StartsWith(face.Name) && c.GetComponent<SpriteRenderer>() is not null))
        {
            var r = layer.GetComponent<SpriteRenderer>()!;
            // With the face at order 5, its eyes and mouth must be at 6 and its "Doze" layer at 7.
            var above = layer.Name.EndsWith("Doze") ? 2 : 1;
            Assert.True(r.Order == own.Order + above && r.Color == own.Color,
                $"{when}: {layer.Name} at {r.Order} {r.Color}, its face at {own.Order} {own.Color}");
        }
    }

    /// <summary>An ingredient held, then dropped into the bowl or let go beside it; the face layers' order when it is at rest again.</summary>
    public static TheoryData<string, bool, int> HeldFaces => new()
    {
        { "MilkBox", true, 5 + 1 },
        { "MilkBox", false, 20 + 1 },
        { "Egg1", true, DragMechanics.LiftedOrder + 1 },
        { "PButter1", true, -24 + 1 },
        { "PButter2", false, 16 + 1 },
    };

    [Theory]
    [MemberData(nameof(HeldFaces))]
    public void A_held_items_face_is_drawn_at_its_lifted_order_above_the_others_and_back_at_rest_every_frame(string item, bool intoBowl, int restOrder)
    {
        using var g = MixingRecipe.Open();
        // Plays the recipe on to the point where this item is the one to use, as the later
        // ingredients cannot be taken at the start.
        var held = MixingRecipe.PlayUntil(g, item);
        var eyes = g.Find(item + "Eyes").GetComponent<SpriteRenderer>()!;
        AssertLayersFollow(held, "at rest");

        g.Host.Press(MixingRecipe.At(held));
        var lifted = MixingRecipe.At(held) + new Vector2(0, 1f);
        for (var i = 1; i <= 6; i++)
        {
            // The start point is read anew on each pass, so the steps are not even: the fraction
            // applies to the distance still left. On the last pass i / 6 is 1, which puts the
            // pointer exactly on lifted. Moving one frame at a time lets the layers be checked
            // after each.
            g.Host.DragTo(Vector2.Lerp(MixingRecipe.At(held), lifted, i / 6f), 1);
            AssertLayersFollow(held, $"held, frame {i}");
        }
        Assert.Equal(DragMechanics.LiftedOrder + 1, eyes.Order);
        // Above everything else but the guide arrow.
        var others = g.Engine.FindObjectsOfType<SpriteRenderer>()
            .Where(r => r.IsVisible && r.GameObject.ActiveInHierarchy && r.GameObject.Name != "Arrow"
                && !held.SelfAndDescendants().Contains(r.GameObject));
        // The comparison is strict, as two sprites with equal order would leave open which one is
        // drawn on top. The item's own descendants were left out above because they share its
        // lifted range.
        Assert.All(others, r => Assert.True(r.Order < eyes.Order, $"{r.GameObject.Name} at {r.Order} over the held face at {eyes.Order}"));

        // Letting go beside the bowl means only 0.3 further to the right of the lifted point, so
        // the item is released without reaching the bowl.
        var to = intoBowl ? MixingRecipe.IntoBowl : lifted + new Vector2(0.3f, 0);
        for (var i = 1; i <= 8; i++)
        {
            g.Host.DragTo(Vector2.Lerp(lifted, to, i / 8f), 1);
            AssertLayersFollow(held, $"carried, frame {i}");
        }
        g.Host.Release();
        // Through the step's tweens and timed changes (the butter takes its place in the bowl a
        // moment after the drop; the egg fades as it cracks).
        for (var i = 0; i < 120; i++, g.Host.Frame()) AssertLayersFollow(held, $"frame {i} after the release");
        // The expected number is the item's resting order plus one for the eyes. The milk ends at
        // 6 when dropped in and at 21 when let go beside the bowl, while the egg keeps its lifted
        // order.
        Assert.Equal(restOrder, eyes.Order);
    }

    [Fact]
    public void The_menu_mascot_looks_towards_a_held_finger()
    {
        using var g = GameHost.Start("MainMenu");
        var face = g.Find("Mascot").GetComponent<FaceReaction>()!;
        // A point in screen pixels, 10 from the right edge at half height, so it lies to the right
        // of the mascot whatever the screen size. It goes to PressScreen, not to Press, which
        // takes world positions.
        var screen = new Vector2(g.Engine.Camera.ScreenWidth - 10, g.Engine.Camera.ScreenHeight / 2f);
        g.Host.PressScreen(screen);
        g.Host.Frames(20);
        Assert.True(face.Look.X > 0, $"the mascot looks at {face.Look}");
        Assert.True(g.Find("MascotEyes").ActiveSelf);
    }

    /// <summary>Each picture that keeps only its cheeks, its layers, and whether it is carried (so has the happy mouth too).</summary>
    public static TheoryData<string, string, bool> Faces => new()
    {
        { "MixingScene/BowlFront", "MixingScene/Bowl", true },
        { "MixingScene/Sun", "MixingScene/Sun", false },
        { "MixingScene/MilkBox", "MixingScene/MilkBox", true },
        { "MixingScene/BakingPowderPack", "MixingScene/BakingPowderPack", true },
        { "MixingScene/Egg", "MixingScene/Egg", true },
        { "MixingScene/SugarBowl", "MixingScene/SugarBowl", true },
        { "MixingScene/Butter", "MixingScene/Butter", true },
        { "MixingScene/SaltBottle", "MixingScene/SaltBottle", true },
        { "MixingScene/VanillaBottle", "MixingScene/VanillaBottle", true },
        { "MixingScene/Blender", "MixingScene/Blender", true },
        { "MixingScene/BlenderSet", "MixingScene/Blender", true },
        { "MixingScene/BlenderSetRun", "MixingScene/Blender", true },
        { "MainMenu/MascotBody", "MainMenu/Mascot", false },
        { "BakingScene/Oven", "BakingScene/Oven", false },
        { "Decoration/Machine/Body1", "Decoration/Machine/Face", false },
        { "Decoration/Machine/Body2", "Decoration/Machine/Face", false },
        { "Decoration/Machine/Body3", "Decoration/Machine/Face", false },
        { "Decoration/Machine/Body4", "Decoration/Machine/Face", false },
        { "Decoration/Machine/Body5", "Decoration/Machine/Face", false },
    };

    [Theory]
    [MemberData(nameof(Faces))]
    public void Every_layer_of_a_face_is_drawn_on_its_pictures_canvas(string picture, string layers, bool carried)
    {
        var resources = new Sprinkle.Runtime.Assets.Resources(Sprinkle.Game.Shell.Startup.SprinkleGame.FindContentRoot(), new Log());
        var face = resources.LoadSprite(picture)!;
        // A carried face needs five layers, as it smiles while held; the others need four, and
        // asking them for a happy mouth would fail on a picture they never use.
        var parts = carried ? new[] { "Eyes", "EyesShut", "Mouth", "MouthOpen", "MouthHappy" } : ["Eyes", "EyesShut", "Mouth", "MouthOpen"];
        foreach (var part in parts)
        {
            var layer = resources.LoadSprite(layers + part);
            Assert.NotNull(layer);
            // Layers are laid over the picture without offsets of their own, so a canvas of
            // another size would shift or scale the eyes and mouth against the face.
            Assert.Equal((face.WidthPx, face.HeightPx), (layer!.WidthPx, layer.HeightPx));
        }
    }

    /// <summary>The bowl's layer of that part, in the mold filling scene.</summary>
    private static GameObject BowlLayer(GameHost g, string part) => g.Find(MoldFillingDrag.FrontLayer + part);

    /// <summary>The eyes are turned with the face and moved, in its own frame, towards the mold.</summary>
    private static void AssertLooksAtTheMold(GameHost g, FaceReaction face, string when)
    {
        var front = face.GameObject;
        var eyes = BowlLayer(g, "Eyes");
        Assert.Equal(front.WorldRotation, eyes.WorldRotation, 3);
        // The look is drawn along the face's own axes: turned as the bowl is turned.
        var drawn = CookingRecipe.XY(eyes.WorldPosition - front.WorldPosition);
        // TransformNormal applies the turn of the bowl but not its position, as a look is a
        // direction. With the bowl tipped by -80 degrees, a look of (0, 1) in its own frame
        // becomes about (0.98, 0.17) in the world.
        var turned = Vector2.TransformNormal(face.Look, front.WorldMatrix);
        Assert.True(Vector2.Distance(drawn, turned) < 1e-4f, $"{when}: the eyes are drawn at {drawn}, looking {turned}");
        var toMold = CookingRecipe.At(g.Find("ShapBowl")) - CookingRecipe.At(front);
        // A zero look has no direction and cannot be normalised, so its length is tested first. A
        // dot product above 0.8 allows the eyes to be up to about 37 degrees off the line to the
        // mold.
        Assert.True(turned.Length() > 0 && Vector2.Dot(Vector2.Normalize(turned), Vector2.Normalize(toMold)) > 0.8f,
            $"{when}: the bowl looks {turned}, the mold is {toMold} away");
    }

    [Fact]
    public void The_mold_filling_bowl_laughs_at_the_mold_while_held_and_pouring_its_face_turning_with_it_and_hops_when_done()
    {
        using var g = OpenReady("MoldFillingScene");
        var bowl = g.Find(MoldFillingDrag.BowlName);
        var face = g.Find(MoldFillingDrag.FrontLayer).GetComponent<FaceReaction>()!;
        // The layers carry another name than the picture: the front is drawn from BowlFront, but
        // its eyes and mouths come from the Bowl prefix, as in the Faces table.
        Assert.Equal("MixingScene/Bowl", face.layers);
        Assert.True(BowlLayer(g, "Eyes").ActiveSelf && BowlLayer(g, "Mouth").ActiveSelf, "the bowl has eyes and a mouth");
        Assert.False(face.Carried);
        AssertLayersFollow(face.GameObject, "at rest");

        // Held still just above its place: a laugh, and the eyes on the mold.
        var home = CookingRecipe.At(bowl);
        g.Host.Press(home);
        g.Host.DragTo(home + new Vector2(0, 0.6f), 6);
        g.Host.Frames(40);
        Assert.True(face.Carried);
        Assert.True(BowlLayer(g, "MouthHappy").ActiveSelf);
        Assert.False(BowlLayer(g, "Mouth").ActiveSelf);
        AssertLayersFollow(face.GameObject, "held");
        AssertLooksAtTheMold(g, face, "held");

        // Over the mold it leaves the finger, tips and pours: the same, the face turned with the bowl.
        g.Host.DragTo(MoldFillingSceneGuide.OverMold, 8);
        g.Host.Release();
        var pour = bowl.FindPath("BatterPour")!.GetComponent<ParticleEmitter>()!;
        Assert.True(g.RunUntil(() => pour.IsEmitting, 1));
        g.Host.Frames(30);
        // Nothing is held any more, yet Carried must stay true below: for this bowl the laugh
        // lasts through the pour and does not end with the finger's release.
        Assert.Null(g.Engine.HeldObject);
        Assert.Equal(-80f, bowl.LocalRotation, 2);
        Assert.True(face.Carried);
        Assert.True(BowlLayer(g, "MouthHappy").ActiveSelf);
        Assert.True(BowlLayer(g, "Eyes").ActiveSelf);
        AssertLayersFollow(face.GameObject, "pouring");
        AssertLooksAtTheMold(g, face, "pouring");

        // Upright again, the step is done: a hop with the mouth open, and the laugh is over.
        Assert.True(g.RunUntil(() => face.Hop > 0, 6), "the bowl hops");
        // The hop must wait until the bowl is back from -80 to 0 degrees; a hop seen earlier would
        // fail here.
        Assert.Equal(0f, bowl.LocalRotation, 2);
        Assert.False(face.Carried);
        Assert.True(BowlLayer(g, "MouthOpen").ActiveSelf);
        Assert.False(BowlLayer(g, "MouthHappy").ActiveSelf);
        Assert.False(face.Gulping);
    }

    // ---- every face picture shown with its face ----

    /// <summary>
    /// Pictures that have face layers (a "…Eyes" beside them) but are drawn with their whole face:
    /// the mixing bowl's back (under its front, and in the house video) and the mascot (the app
    /// icon, the house ads, the party's dancer).
    /// </summary>
    public static readonly string[] WholeFaces = ["MixingScene/Bowl", "MainMenu/Mascot"];

    private static readonly string Sprites = Path.Combine(Sprinkle.Game.Shell.Startup.SprinkleGame.FindContentRoot(), "sprites");

    /// <summary>The face layers a picture that keeps only its cheeks names (its data-face), else null.</summary>
    private static string? CheeksOnlyFor(string picture)
    {
        var file = Path.Combine(Sprites, picture + ".svg");
        // Sprite paths taken from scenes may have no SVG of that name; such a picture has no mark
        // and is treated like one without the attribute.
        if (!File.Exists(file)) return null;
        // The reader's default setting throws on a document type declaration, which SVG files
        // often carry; Ignore lets it pass over one.
        using var reader = XmlReader.Create(file, new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore });
        // Moves past the XML declaration, comments and document type to the root element.
        // GetAttribute reads from the current node, so without this step it would find nothing.
        reader.MoveToContent();
        return reader.GetAttribute("data-face");
    }

    /// <summary>
    /// The eyes stand for the whole set of layers: one "Eyes" file beside a picture is enough to
    /// count it as having a face.
    /// </summary>
    private static bool HasFaceLayers(string picture) => File.Exists(Path.Combine(Sprites, picture + "Eyes.svg"));

    /// <summary>
    /// Gives names in the form scenes and the table use: the path below the sprites folder, without
    /// the four characters of ".svg" and with forward slashes on any system, as in
    /// MainMenu/MascotBody.
    /// </summary>
    private static IEnumerable<string> AllPictures() =>
        Directory.EnumerateFiles(Sprites, "*.svg", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(Sprites, f)[..^4].Replace('\\', '/'));

    [Fact]
    public void The_face_table_holds_every_picture_that_keeps_only_its_cheeks_and_each_face_is_split_or_whole()
    {
        var all = AllPictures().ToList();
        var cheeksOnly = all.Where(p => CheeksOnlyFor(p) is not null).Order().ToList();
        // Both sides are sorted and compared as whole lists, so a marked picture without a row
        // fails, and so does a row without a marked picture or a row given twice.
        Assert.Equal(Faces.Select(f => (string)f[0]).Order(), cheeksOnly);
        // The second column must equal the data-face value, so the canvas test loads the same
        // layers that the picture names.
        foreach (var row in Faces) Assert.Equal((string)row[1], CheeksOnlyFor((string)row[0]));
        // A picture with layers beside it keeps only its cheeks or is on the list of whole faces.
        var unmarked = all.Where(p => HasFaceLayers(p) && CheeksOnlyFor(p) is null).Order();
        Assert.Equal(WholeFaces.Order(), unmarked);
    }

    public static TheoryData<string> EveryScene =>
        new(new Sprinkle.Runtime.Scenes.FileSceneFactory(Sprinkle.Game.Shell.Startup.SprinkleGame.FindContentRoot()).BuildList);

    /// <summary>Each scene of the build list, built from its file (templates too) and not woken: what is shown faceless in it.</summary>
    private static readonly Lazy<Dictionary<string, List<string>>> Faceless = new(() =>
    {
        var root = Sprinkle.Game.Shell.Startup.SprinkleGame.FindContentRoot();
        // The game's component types are registered before the factory builds anything, because
        // the scene files name them and FacelessIn looks for FaceReaction on the built objects.
        Sprinkle.Runtime.Scenes.ComponentTypes.Register(typeof(FaceReaction).Assembly);
        var found = new Dictionary<string, List<string>>();
        var factory = new Sprinkle.Runtime.Scenes.FileSceneFactory(root);
        var problems = factory.CheckAll(() => new Engine(new EngineOptions { ContentRoot = root, Log = new Log { Keep = false } }),
            (scene, _) => found[scene.Name] = FacelessIn(scene));
        // This runs inside the Lazy, which keeps an exception thrown by its factory. One scene
        // that cannot be built therefore fails the test for every scene, not only its own row.
        Assert.Empty(problems);
        return found;
    });

    /// <summary>
    /// Returns one message for each object that breaks the rule. A marked picture needs a
    /// FaceReaction on the same object with exactly the named layers; an unmarked picture that has
    /// layers must be in WholeFaces. Objects without a picture are passed over.
    /// </summary>
    private static List<string> FacelessIn(Scene scene)
    {
        var faceless = new List<string>();
        foreach (var o in scene.AllObjects())
        {
            // A world sprite is looked for first and a UI image only if there is none, so an
            // object counts with one picture.
            var picture = o.GetComponent<SpriteRenderer>()?.Sprite?.Path ?? o.GetComponent<UiImage>()?.Sprite?.Path;
            if (picture is null) continue;
            if (CheeksOnlyFor(picture) is { } layers)
            {
                // A missing FaceReaction gives null here, which also differs from layers, so an
                // absent face and a wrong one are reported alike.
                if (o.GetComponent<FaceReaction>()?.layers != layers) faceless.Add($"{o.Name} ({picture}) needs FaceReaction {{ layers: {layers} }}");
            }
            else if (HasFaceLayers(picture) && !WholeFaces.Contains(picture))
                faceless.Add($"{o.Name} ({picture}) has face layers but keeps neither its cheeks only nor its whole face");
        }
        return faceless;
    }

    [Theory]
    [MemberData(nameof(EveryScene))]
    public void Every_picture_that_keeps_only_its_cheeks_is_shown_with_its_live_face(string scene)
    {
        // Keeps a scene that never reached the callback from passing as one with nothing to
        // report.
        Assert.True(Faceless.Value.TryGetValue(scene, out var faceless), $"{scene} was not built");
        Assert.Empty(faceless);
    }

    /// <summary>A kitchen scene opened and played until its first thing can be used.</summary>
    private static GameHost OpenReady(string scene)
    {
        // Any name but MixingScene is opened for cake 1 and then waits for a MoldFillingDrag on
        // the bowl, so a scene without that component needs a branch of its own.
        if (scene == "MixingScene")
        {
            var mixing = MixingRecipe.Open();
            MixingRecipe.WaitReady(mixing, "MilkBox");
            return mixing;
        }
        var g = CookingRecipe.Open(scene, 1);
        CookingRecipe.WaitFor<MoldFillingDrag>(g, MoldFillingDrag.BowlName);
        return g;
    }

    [Theory]
    [InlineData("MixingScene", "BowlFront")]
    [InlineData("MixingScene", "Sun")]
    [InlineData("MixingScene", "MilkBox")]
    [InlineData("MoldFillingScene", "BowlFront")]
    public void A_face_dozes_after_the_helping_hands_stillness_and_wakes_at_a_touch(string scene, string name)
    {
        using var g = OpenReady(scene);
        var face = g.Find(name).GetComponent<FaceReaction>()!;
        // Half a second past the limit, with no input since the scene became ready, as any touch
        // would start the stillness again.
        g.Run(Sprinkle.Game.Shell.Help.HelpingHand.StillSeconds + 0.5f);
        Assert.True(face.Dozing);
        Assert.True(g.Find(name + "EyesShut").ActiveSelf);
        Assert.False(g.Find(name + "Eyes").ActiveSelf);
        Assert.True(g.Find(name + "Doze").ActiveSelf);

        // The point is fixed and not taken from the face's position: a touch on the scene is
        // enough to wake it.
        g.Host.Tap(new Vector2(6f, -3.5f));
        g.Host.Frame();
        Assert.False(face.Dozing);
        Assert.True(g.Find(name + "Eyes").ActiveSelf);
        Assert.False(g.Find(name + "Doze").ActiveSelf);
    }

    [Fact]
    public void A_tap_on_the_new_scenes_button_during_the_wipe_reaches_it()
    {
        using var g = GameHost.Start("SelectionScene");
        var wipe = Wipe(g);
        // Checked before the tap, since the test would prove nothing if the wipe had already
        // finished by the time the button is pressed.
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
        // Runs just past the wipe's own length, so the checks below follow that length if it is
        // changed within the allowed range.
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
        // Eight bites must not bring the sticker; the single bite after them is the ninth and
        // last, the same total that Measure uses.
        Decoration2Recipe.Bite(g, 8);
        Assert.Null(Party(g).Sticker);
        Decoration2Recipe.Bite(g);

        var sticker = Party(g).Sticker;
        Assert.NotNull(sticker);
        Assert.NotNull(Party(g).Dancer);
        // Counts what can be seen of the cake: active objects with a visible sprite, leaving out
        // erase shapes and mask layers, which shape the picture without being layers of it. A cake
        // with 12 such layers needs a sticker with 13 children.
        var cakeLayers = Decoration2Recipe.Scene(g).MainCake[0].SelfAndDescendants()
            .Count(o => o.GetComponent<SpriteRenderer>() is { IsVisible: true } && o.ActiveInHierarchy
                && o.GetComponent<EraseShape>() is null && o.GetComponent<MaskLayer>() is null);
        // The white round, then every layer of the cake.
        Assert.Equal(cakeLayers + 1, sticker!.Children.Count);
        Assert.All(sticker.SelfAndDescendants(), o => Assert.Empty(o.GetComponents<Collider>()));

        // Next is pressed with no frames run after the last bite, while the celebration has only
        // begun, and a single frame later the scene must have changed.
        g.TapUi("NextBtn");
        g.Host.Frame();
        Assert.Equal("LoadingScene", g.ActiveScene);
        Assert.Equal("Next_Button_11", g.Events.Last());
    }

    /// <summary>One new motion measured as it plays: its largest size or length.</summary>
    public static TheoryData<string> Motions => new() { "wipe length", "wipe sprinkles", "face hop", "face look", "sticker overshoot", "dancer tilt" };

    /// <summary>
    /// Opens a fresh game for the named motion and returns one number, larger for more motion. The
    /// units differ (a time, a count, a distance, a scale), so results can be compared only within
    /// the same motion.
    /// </summary>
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
                // Here the setting goes straight to the device after opening, as this recipe is
                // opened without options. It must come before the step is raised or the milk
                // pressed, so that the motion starts under it.
                g.Engine.Device.ReducedMotion = reduced;
                var face = BowlFace(g);
                var milk = MixingRecipe.WaitReady(g, "MilkBox");
                var most = 0f;
                if (motion == "face hop")
                {
                    Delights.RaiseStepDone(g.Engine);
                    // A hop rises and falls again, so its largest value over 40 frames is kept; a
                    // single reading could catch it near zero.
                    for (var i = 0; i < 40; i++, g.Host.Frame()) most = MathF.Max(most, face.Hop);
                    return most;
                }
                g.Host.Press(MixingRecipe.At(milk));
                g.Host.DragTo(MixingRecipe.At(milk) + new Vector2(0, 1.5f), 30);
                return face.Look.Length();
            }
            // Takes both celebration motions, and also any name not handled above, which would be
            // measured as the sticker's overshoot.
            default:
            {
                using var g = Decoration2Recipe.Open(configure: options);
                Decoration2Recipe.StartEating(g);
                Decoration2Recipe.Bite(g, 9);
                var most = 0f;
                // The overshoot is the part of the scale above 1: a peak of 1.2 gives 0.2. While
                // the sticker is still smaller than full size the value is negative, and the
                // starting 0 is kept. The tilt goes both ways, so its absolute value is used.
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
        // The full motion is checked first so that one which never plays is reported as such. The
        // calm value may be zero, but an equal one fails, as the setting would then have had no
        // effect.
        Assert.True(full > 0, $"{motion} moves at all ({full})");
        Assert.True(calm < full, $"{motion}: {calm} with reduced motion, {full} without");
    }
}
