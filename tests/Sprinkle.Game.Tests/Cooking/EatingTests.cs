/*
 * Checks the eating part of the second decoration scene: where the bite masks lie, what they cut
 * out of the cake, and how the counter drives the buttons, sounds and refill. Tests open the scene
 * with the helpers of Decoration2Recipe, place toppings where needed, and call StartEating before
 * taking bites. The bites follow one of eight plans held in the cake's BiteSpots; one test
 * examines the plans as data, and another checks that the toppings pick the right one. The
 * remaining tests follow the counter through refills, the last mask and both ways out.
 */
using System.Numerics;
using Sprinkle.Game.Cooking;
using Sprinkle.Game.Shell.Menus;
using Sprinkle.Game.Shell.Run;
using Sprinkle.Game.Shell.Startup;
using Sprinkle.Runtime.Audio;
using Sprinkle.Runtime.Components;
using static Sprinkle.Game.Tests.Cooking.Decoration2Recipe;

namespace Sprinkle.Game.Tests.Cooking;

/// <summary>Eating the decorated cake bite by bite, refilling it, and leaving the scene.</summary>
public sealed class EatingTests
{
    private static Animator Animator(Sprinkle.Runtime.Core.GameObject obj) => obj.GetComponent<Animator>()!;

    /// <summary>
    /// Drops Z, because erasure and bite spots are checked in the plane.
    /// </summary>
    private static Vector2 CentreOf(Sprinkle.Runtime.Core.GameObject bite) => new(bite.WorldPosition.X, bite.WorldPosition.Y);

    /// <summary>
    /// Pairs each cake number with plans 0 to 7, giving eight cases per cake.
    /// </summary>
    public static IEnumerable<object[]> EveryPlanOfEveryCake =>
        from cake in Cakes.Numbers from plan in Enumerable.Range(0, 8) select new object[] { cake, plan };

    [Theory]
    [MemberData(nameof(EveryPlanOfEveryCake))]
    public void Every_one_of_the_39_bites_of_a_plan_takes_a_mouthful_no_earlier_bite_took(int cake, int planNumber)
    {
        using var g = Open(cake);
        var (size, spots) = g.Find("Cake" + cake).GetComponent<BiteSpots>()!.Plan(planNumber);
        Assert.Equal(39, spots.Length);

        // Sample each bite's disc (radius: the bite size, in the cake's frame) on a fine grid.
        const int n = 24;
        for (var i = 0; i < spots.Length; i++)
        {
            var inside = 0;
            var fresh = 0;
            // Walks a square of 49 by 49 points around the spot, in steps of size / 24, reaching
            // one radius out on each side.
            for (var a = -n; a <= n; a++)
                for (var b = -n; b <= n; b++)
                {
                    var p = new Vector2(spots[i].X, spots[i].Y) + new Vector2(a, b) * (size / n);
                    // Leaves out the square's corners: a = b = 24 lies about 1.41 radii from the
                    // centre and is skipped.
                    if (Vector2.DistanceSquared(p, new Vector2(spots[i].X, spots[i].Y)) > size * size) continue;
                    inside++;
                    var taken = false;
                    // Compares only with earlier bites, as the order of the spots is the order of
                    // eating, and stops at the first that covers the point. The first bite has
                    // none before it, so all its points are fresh.
                    for (var j = 0; j < i && !taken; j++) taken = Vector2.DistanceSquared(p, new Vector2(spots[j].X, spots[j].Y)) <= size * size;
                    if (!taken) fresh++;
                }
            // About 1,800 grid points fall inside a disc, so a bite needs roughly 54 that no
            // earlier bite covered.
            Assert.True(fresh >= 0.03f * inside, $"bite {i + 1} of cake {cake}, plan {planNumber} takes {fresh} of {inside}: what earlier bites took");
        }
    }

    /// <summary>
    /// The last value is the expected plan, a sum over the toppings: Horn adds 1, Ear 2 and
    /// IceCream 4, while Sheet and Sprinkles add nothing. Horn, Ear, IceCream and Sprinkles
    /// together give 1 + 2 + 4 = 7.
    /// </summary>
    public static TheoryData<int, Topping[], int> StandingToppings => new()
    {
        { 1, [], 0 },
        { 4, [], 0 },
        { 1, [Topping.Horn], 1 },
        { 4, [Topping.Ear, Topping.Sheet], 2 },
        { 1, [Topping.Horn, Topping.Ear, Topping.IceCream, Topping.Sprinkles], 7 },
        { 3, [Topping.IceCream], 4 },
    };

    [Theory]
    [MemberData(nameof(StandingToppings))]
    public void Eating_lays_the_bites_on_the_plan_for_the_toppings_standing_on_the_cake(int cake, Topping[] placed, int planNumber)
    {
        using var g = Open(cake);
        foreach (var kind in placed)
        {
            Place(g, kind, 1);
            // Lets each topping finish arriving before the next is placed and before eating
            // starts, when the plan is chosen.
            WaitPopIn(g, kind);
        }
        StartEating(g);

        var shown = g.Find("Cake" + cake);
        var (size, spots) = shown.GetComponent<BiteSpots>()!.Plan(planNumber);
        var bites = Scene(g).BiteObjects;
        // The bite size sits on the scale of the masks' shared parent, not on the single masks.
        Assert.Equal(size, bites[0].Parent!.LocalScale.X);
        for (var i = 0; i < bites.Length; i++)
        {
            // Spots are stored in the cake's own frame, so they pass through its world matrix
            // before being compared with the masks' world positions.
            var spot = Vector2.Transform(new Vector2(spots[i].X, spots[i].Y), shown.WorldMatrix);
            Assert.Equal(spot.X, bites[i].WorldPosition.X, 3);
            Assert.Equal(spot.Y, bites[i].WorldPosition.Y, 3);
        }
        Bite(g, 39);
        Assert.Equal(39, Shown(g));
    }

    [Fact]
    public void The_first_next_even_on_an_undecorated_cake_starts_eating_in_the_same_scene()
    {
        using var g = Open();
        Scene(g).DecorationBtn(2);
        // Half speed is set on purpose, so the check for 1 below can pass only if the scale is put
        // back while eating starts.
        g.Engine.Time.TimeScale = 0.5f;
        g.Audio.Clear();

        StartEating(g);

        Assert.Equal("Decoration2", g.ActiveScene);
        Assert.Equal(["buttonClick", "Decoration2EndSound"], g.Audio.OneShots);
        Assert.Equal(1f, g.Engine.Time.TimeScale);
        Assert.False(g.Find("MainSelection").ActiveInHierarchy);
        Assert.False(g.Find("NextBtn").ActiveInHierarchy);
        Assert.True(g.Find("BiteBtn").ActiveInHierarchy);
        Assert.All(Scene(g).MainDecorationsObj, p => Assert.False(p.ActiveSelf));
        Assert.Equal(0f, Alpha(g.Find("MainBar")));
        Assert.Equal("TaptoEatAnim", Animator(g.Find("TapToEat")).History[^1]);
        // The first Next only switches to eating; its event is logged by the second Next, which
        // leaves the scene.
        Assert.DoesNotContain("Next_Button_11", g.Events);
        g.Run(0.5f);
        Assert.Equal(1f, g.Find("TapToEat").LocalScale.X, 3);
    }

    [Fact]
    public void Each_bite_cuts_the_next_mask_out_of_the_cake_the_third_shows_refill_and_the_ninth_next()
    {
        using var g = Open();
        Place(g, Topping.Horn, 1);
        g.Run(0.6f);
        StartEating(g);
        var bites = Scene(g).BiteObjects;
        var layer = Layer(g);
        var first = CentreOf(bites[0]);
        // A spot towards the cake's left edge that the first nine bites must leave whole, showing
        // that the masks cut only where they lie.
        var farLeft = Vector2.Transform(new Vector2(-1.2f, 0.3f), Scene(g).MainCake[0].WorldMatrix);
        Assert.False(layer.IsErasedAt(first));

        for (var n = 1; n <= 9; n++)
        {
            g.Audio.Clear();
            Bite(g);
            Assert.Equal(n, Scene(g).BiteCounter);
            Assert.Equal(n, Shown(g));
            Assert.Equal("BiteAnimation", Animator(bites[n - 1]).History[^1]);
            // Sounds are cleared before each bite, so this counts one bite's crunches: two for the
            // third, one for the others.
            Assert.Equal(n == 3 ? 2 : 1, g.Audio.Events.Count(e => e is { Kind: AudioEventKind.OneShot, Clip: "EatingSound" }));
            Assert.Equal(n >= 3, g.Find("RefillBtn").ActiveInHierarchy);
            Assert.Equal(n >= 9, g.Find("NextBtn").ActiveInHierarchy);
            if (n == 3)
            {
                // The two crunches of the third bite sound together.
                var crunches = g.Audio.Events.Where(e => e.Clip == "EatingSound").Select(e => e.Time).ToList();
                Assert.Equal(crunches[0], crunches[1]);
                Assert.Equal("TaptoEatBackAnim", Animator(g.Find("TapToEat")).History[^1]);
            }
        }
        Assert.Single(g.Engine.Log.Lines, l => l == "Next Button");
        Assert.True(layer.IsErasedAt(first));
        Assert.False(layer.IsErasedAt(farLeft));
        g.Run(0.3f);
        Assert.Equal(1f, bites[8].LocalScale.X, 3);
    }

    [Fact]
    public void A_refill_after_five_bites_takes_masks_five_to_zero_back_a_twelfth_of_a_second_apart()
    {
        using var g = Open();
        StartEating(g);
        Bite(g, 5);
        var bites = Scene(g).BiteObjects;
        var first = CentreOf(bites[0]);
        g.Audio.Clear();

        // Five bites showed masks 0 to 4 and left the counter at 5, and the refill starts from
        // that index.
        g.TapUi("RefillBtn");
        var pressed = g.Engine.Time.Time;
        Assert.Contains("Refill_Button_11", g.Events);
        Assert.False(g.Find("BiteBtn").ActiveInHierarchy);
        Assert.False(g.Find("RefillBtn").ActiveInHierarchy);

        var idle = new List<int>();
        var hidden = new Dictionary<int, float>();
        while (!g.Find("BiteBtn").ActiveInHierarchy && g.Engine.Time.Time - pressed < 2)
        {
            g.Host.Frame();
            for (var i = 0; i <= 5; i++)
            {
                // Adds each mask only when first seen idle, so the list records the order in which
                // the masks were reached.
                if (!idle.Contains(i) && Animator(bites[i]).History.LastOrDefault() == "BiteIdelAnimation") idle.Add(i);
                // Mask 5 is left out because it was inactive from the start and would be recorded
                // as hidden in the first frame.
                if (i < 5 && !bites[i].ActiveSelf && !hidden.ContainsKey(i)) hidden[i] = g.Engine.Time.Time - pressed;
            }
        }

        Assert.Equal([5, 4, 3, 2, 1, 0], idle);
        Assert.Contains("5", g.Engine.Log.Lines);
        // Mask 5 was never shown, so the first 0.08 s pass before mask 4 goes.
        for (var i = 4; i >= 0; i--) Assert.InRange(hidden[i], 0.08f * (6 - i) - 0.02f, 0.08f * (6 - i) + 0.04f);
        // Six masks at 0.08 s each take 0.48 s, and the bite button returns with the last of them.
        Assert.InRange(g.Engine.Time.Time - pressed, 0.48f, 0.54f);
        Assert.Equal(0, Scene(g).BiteCounter);
        Assert.Equal(0, Shown(g));
        Assert.False(Layer(g).IsErasedAt(first));
        Assert.Equal("TaptoEatAnim", Animator(g.Find("TapToEat")).History[^1]);

        // Bites after a refill begin again at mask 0, and the refill button again needs three of
        // them.
        Bite(g, 3);
        Assert.True(bites[0].ActiveSelf);
        Assert.True(g.Find("RefillBtn").ActiveInHierarchy);
    }

    [Fact]
    public void With_every_mask_shown_more_bites_change_nothing_and_a_refill_starts_at_the_last_mask()
    {
        using var g = Open();
        StartEating(g);
        var bites = Scene(g).BiteObjects;
        Assert.Equal(39, bites.Length);
        Bite(g, 39);
        g.Audio.Clear();

        // The 40th press finds no mask left, so the counter stays at 39 and no crunch sounds.
        Bite(g);
        Assert.Equal(39, Scene(g).BiteCounter);
        Assert.DoesNotContain("EatingSound", g.Audio.OneShots);

        g.TapUi("RefillBtn");
        Assert.True(g.RunUntil(() => g.Find("BiteBtn").ActiveInHierarchy, 5));
        // With the counter at 39 the refill starts at 38, the last valid index, rather than at the
        // counter itself as it does after five bites.
        Assert.Contains("38", g.Engine.Log.Lines);
        Assert.Equal("BiteIdelAnimation", Animator(bites[38]).History[^1]);
        Assert.Equal(0, Shown(g));
        Assert.Equal(0, Scene(g).BiteCounter);
        Assert.True(g.Find("NextBtn").ActiveInHierarchy, "Next, once back, stays through a refill");
    }

    [Fact]
    public void The_second_next_leads_back_to_the_cake_selection_through_the_loading_screen()
    {
        using var g = Open();
        StartEating(g);
        // Nine bites are needed to bring Next back after the first press hid it.
        Bite(g, 9);
        g.Audio.Clear();

        g.TapUi("NextBtn");
        g.Host.Frame();

        Assert.Equal("LoadingScene", g.ActiveScene);
        Assert.Equal(("Decoration2", "SelectionScene"), (g.Engine.Run.Loading.PreviousScene, g.Engine.Run.Loading.SceneName));
        Assert.Equal("Next_Button_11", g.Events.Last());
        Assert.Equal("buttonClick", g.Audio.OneShots.First());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Home_leads_to_the_main_menu_and_logs_nothing(bool eating)
    {
        using var g = Open();
        if (eating)
        {
            StartEating(g);
            Bite(g, 2);
        }
        // Comparing the number of events before and after catches an event of any name.
        var events = g.Events.Count();
        g.Audio.Clear();

        g.TapUi("HomeBtn");
        g.Host.Frame();

        Assert.Equal("LoadingScene", g.ActiveScene);
        Assert.Equal(("Decoration2", "MainMenu"), (g.Engine.Run.Loading.PreviousScene, g.Engine.Run.Loading.SceneName));
        Assert.Equal(events, g.Events.Count());
        Assert.Equal(["buttonClick"], g.Audio.OneShots);
    }
}
