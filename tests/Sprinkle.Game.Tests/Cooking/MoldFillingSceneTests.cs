/*
 * Plays the mold filling scene with the pointer: the bowl arrives, is dragged over the mold, tips,
 * pours, turns upright and leaves; the mold then slides to the middle and Next appears. Open
 * starts the scene for a cake number, and Bowl waits until the bowl carries its MoldFillingDrag,
 * so it has to be called before the bowl is pressed. That component goes as soon as the bowl is
 * used, which the tests take as the sign that the drop was accepted. Durations are read from the
 * engine clock while frames are run.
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

/// <summary>The mold filling scene played with the pointer: the bowl, the pour, the banner, the finish.</summary>
public sealed class MoldFillingSceneTests
{
    private static readonly Vector2 OverMold = MoldFillingSceneGuide.OverMold;
    private static readonly Vector2 BesideTheBowl = new(-3.5f, -3.6f);

    /// <summary>
    /// Fixes the scene name. It hides the imported method of the same name, so a call that needs
    /// options has to name CookingRecipe.
    /// </summary>
    private static GameHost Open(int cake = 1) => CookingRecipe.Open("MoldFillingScene", cake);

    private static GameObject Bowl(GameHost g) => WaitFor<MoldFillingDrag>(g, "Bowl");

    [Theory]
    [MemberData(nameof(EveryCake), MemberType = typeof(CookingRecipe))]
    public void The_bowl_and_the_chosen_cakes_mold_arrive_and_only_the_bowl_can_be_used(int cake)
    {
        using var g = Open(cake);
        var scene = g.Controller<MoldFillingScene>();
        var mold = g.Find("ShapBowl");
        Assert.False(g.Find("NextBtn").ActiveInHierarchy);
        Assert.Equal(BannerStatus.Hide, g.Engine.AdsRun.MobAds.Value!.statusOfBanner);
        Assert.Contains("MoldFilling_Scene_Start", g.Events);

        var bowl = Bowl(g);

        Assert.Equal(cake, scene.BowlNumber);
        // The cake number appears twice in each path: cake 3 gives
        // PouringScene/ShapMixture3/Shape3, and the two children take their sprites from the same
        // folder.
        Assert.Equal($"PouringScene/ShapMixture{cake}/Shape{cake}", mold.Sprite!.Sprite!.Path);
        Assert.Equal($"PouringScene/ShapMixture{cake}/ShapMixture{cake}", mold.GetChild(0).Sprite!.Sprite!.Path);
        Assert.Equal($"PouringScene/ShapMixture{cake}/ShapFront{cake}", mold.GetChild(1).Sprite!.Sprite!.Path);
        Assert.Equal(Vector3.Zero, mold.GetChild(0).LocalPosition);
        Assert.Equal(Vector3.Zero, mold.GetChild(1).LocalPosition);
        Assert.Equal(new Vector3(-2.88f, -0.33f, 0), bowl.WorldPosition);
        Assert.Equal(new Vector3(2.69f, -0.85f, 0), mold.WorldPosition);
        Assert.Single(g.Engine.FindObjectsOfType<MoldFillingDrag>());
        Assert.NotNull(bowl.GetComponent<ScaleEffect>());
        // The batter in the mold rises by its vertical scale, so 0 means an empty mold.
        Assert.Equal(0f, mold.GetChild(0).LocalScale.Y);
    }

    [Fact]
    public void A_scene_opened_without_a_chosen_cake_uses_cake_one_and_says_so()
    {
        // Here 0 stands for no cake chosen: the scene must still open, fall back to 1 and note the
        // fact in the log.
        using var g = Open(0);
        Assert.Equal(1, g.Controller<MoldFillingScene>().BowlNumber);
        Assert.Equal("PouringScene/ShapMixture1/Shape1", g.Find("ShapBowl").Sprite!.Sprite!.Path);
        Assert.Contains(g.Engine.Log.Lines, l => l.StartsWith("MoldFillingScene: the chosen cake is 0", StringComparison.Ordinal));
    }

    [Fact]
    public void Lifted_the_bowl_turns_its_front_and_pours_the_moment_it_is_over_the_mold_without_a_release()
    {
        using var g = Open(2);
        var bowl = Bowl(g);
        var arrow = g.Find("Arrow");

        g.Host.Press(At(bowl));
        Assert.Equal(MoldFillingScene.HeldBowlSprite, bowl.Sprite!.Sprite!.Path);
        // While held, the bowl, its batter and its second child are drawn at 50, 51 and 52, so
        // they keep their order among themselves.
        Assert.Equal((50, 51, 52), (bowl.Sprite.Order, bowl.GetChild(0).Sprite!.Order, bowl.GetChild(1).Sprite!.Order));
        ArrowAt(g, 2.69f, 0.71f);
        Assert.Null(bowl.GetComponent<ScaleEffect>());

        // Step by step towards the mold: the first frame inside the area uses the bowl.
        var start = At(bowl);
        var frames = 0;
        while (bowl.GetComponent<MoldFillingDrag>() is not null && frames < 60)
        {
            // Frame n takes the pointer n/60 of the way. The increment comes first, so frame 1
            // already moves and frame 60 would land on OverMold.
            g.Host.DragTo(Vector2.Lerp(start, OverMold, ++frames / 60f), 1);
            // Once used, the bowl has jumped to its pouring place, so its position no longer says
            // where it was held.
            if (bowl.GetComponent<MoldFillingDrag>() is null) break;
            Assert.False(MoldFillingDrag.MoldArea.Contains(bowl.WorldPosition), "still held inside the area");
        }
        Assert.Null(bowl.GetComponent<MoldFillingDrag>());
        Assert.Null(bowl.GetComponent<SolidBoxCollider>());
        Assert.Equal(new Vector3(0.54f, 2f, 0), bowl.LocalPosition);
        Assert.Equal(new Vector3(0.8f, 0.8f, 0.8f), bowl.LocalScale);
        Assert.Equal(0f, arrow.Sprite!.Color.A);

        // The pointer is still down here; dragging away and letting go must neither move the bowl
        // nor turn its sprite back.
        g.Host.DragTo(BesideTheBowl);
        g.Host.Release();
        Assert.Equal(new Vector3(0.54f, 2f, 0), bowl.LocalPosition);
        Assert.Equal(MoldFillingScene.HeldBowlSprite, bowl.Sprite.Sprite!.Path);
        // The tip to -80 takes 0.5 s, so 0.55 s leaves a small margin.
        g.Run(0.55f);
        Assert.Equal(-80f, bowl.LocalRotation, 2);
    }

    [Fact]
    public void Let_go_beside_the_mold_the_bowl_is_home_at_once_seen_from_the_back_pulsing_with_the_arrow_off_screen()
    {
        using var g = Open(4);
        var bowl = Bowl(g);
        var drag = bowl.GetComponent<MoldFillingDrag>()!;
        var arrow = g.Find("Arrow");

        g.Host.Press(At(bowl));
        g.Host.DragTo(BesideTheBowl);
        g.Host.Release();

        Assert.Equal(drag.pos, bowl.WorldPosition);
        Assert.Equal(drag.scl, bowl.LocalScale);
        // At home the two children again lie one and two above the bowl, the same spacing as while
        // it is lifted.
        Assert.Equal((drag.sort, drag.sort + 1, drag.sort + 2), (bowl.Sprite!.Order, bowl.GetChild(0).Sprite!.Order, bowl.GetChild(1).Sprite!.Order));
        Assert.Equal(MoldFillingScene.RestingBowlSprite, bowl.Sprite.Sprite!.Path);
        Assert.Single(bowl.GetComponents<ScaleEffect>());
        Assert.Same(drag, bowl.GetComponent<MoldFillingDrag>());
        // Only x differs from the arrow's place while the bowl is lifted: it goes from 2.69 to
        // -50, and the height stays 0.71.
        ArrowAt(g, -50f, 0.71f);

        g.Drag(bowl, OverMold);
        Assert.Null(bowl.GetComponent<MoldFillingDrag>());
    }

    [Fact]
    public void Under_an_open_popup_the_bowl_is_neither_lifted_nor_moved_nor_put_back()
    {
        using var g = Open();
        var bowl = Bowl(g);
        var home = bowl.WorldPosition;

        // The flag is set directly in place of opening a popup. It stays set through the release,
        // so putting the bowl back is blocked along with lifting it.
        g.Engine.Run.Game.ForUI = true;
        g.Host.Press(At(bowl));
        g.Host.DragTo(OverMold);
        Assert.Equal(home, bowl.WorldPosition);
        Assert.Equal(MoldFillingScene.RestingBowlSprite, bowl.Sprite!.Sprite!.Path);
        Assert.NotNull(bowl.GetComponent<MoldFillingDrag>());
        g.Host.Release();
        Assert.Equal(home, bowl.WorldPosition);

        g.Engine.Run.Game.ForUI = false;
        g.Drag(bowl, OverMold);
        Assert.Null(bowl.GetComponent<MoldFillingDrag>());
    }

    [Fact]
    public void The_banner_stays_hidden_for_the_whole_pour_and_shows_once_the_empty_bowl_has_left()
    {
        using var g = Open(3);
        var bowl = Bowl(g);
        var ads = g.Engine.AdsRun.MobAds.Value!;
        var gone = new Vector3(-6.97f, -8.04f, 0);
        g.Drag(bowl, OverMold);

        // A value of -1 marks a moment not yet seen; each time is stamped at the first frame in
        // which its state is found.
        var shownAt = -1f;
        var leftAt = -1f;
        var dropped = g.Engine.Time.Time;
        while (g.Engine.Time.Time - dropped < 9 && shownAt < 0)
        {
            g.Host.Frame();
            if (leftAt < 0 && bowl.WorldPosition == gone) leftAt = g.Engine.Time.Time;
            if (ads.statusOfBanner == BannerStatus.Show) shownAt = g.Engine.Time.Time;
        }

        Assert.True(leftAt > 0, "the bowl left");
        // The equality is exact on purpose: both stamps read the same clock, so they match only if
        // the banner shows in the very frame in which the bowl reaches its last place. The four
        // parts noted below add up to 5.1 s, inside the checked window.
        Assert.Equal(leftAt, shownAt);
        // 0.5 s tip, 3.1 s of pouring, 1 s back upright, 0.5 s away.
        Assert.InRange(shownAt - dropped, 5.05f, 5.2f);
    }

    [Fact]
    public void The_mold_fills_in_two_stages_and_the_bowl_still_drains_while_it_turns_back_upright()
    {
        using var g = Open(5);
        var bowl = Bowl(g);
        var batterInBowl = bowl.GetChild(0);
        var batterInMold = g.Find("ShapBowl").GetChild(0);
        var pour = bowl.GetChild(2).GetComponent<ParticleEmitter>()!;
        var loop = g.Engine.Run.Sound.Value!.loopSource!;
        g.Drag(bowl, OverMold);
        Assert.True(g.RunUntil(() => pour.IsEmitting, 1));
        var poured = g.Engine.Time.Time;
        Assert.Equal(-80f, bowl.LocalRotation, 2);
        Assert.Equal("VanillaSound", loop.Clip!.Name);
        // For the pour the held orders 50 to 52 give way to 12, 13 and 15; the batter stays
        // between the bowl and its second child.
        Assert.Equal((12, 13, 15), (bowl.Sprite!.Order, batterInBowl.Sprite!.Order, bowl.GetChild(1).Sprite!.Order));

        // The first stage brings the batter to 0.82 of its height about 2.1 s after the pour
        // begins, and the rest takes about 1 s more. The 1e-4 absorbs rounding.
        Assert.True(g.RunUntil(() => batterInMold.LocalScale.Y >= 0.82f - 1e-4f, 3));
        Assert.InRange(g.Engine.Time.Time - poured, 2.08f, 2.14f);
        Assert.True(g.RunUntil(() => !pour.IsEmitting, 2));
        Assert.InRange(g.Engine.Time.Time - poured, 3.08f, 3.15f);
        Assert.Equal(1f, batterInMold.LocalScale.Y);
        Assert.Null(loop.Clip);

        // Back upright from 0.5 s after the mold is full; the bowl's batter runs out 0.4 s into that.
        var drainedWhileTurning = false;
        var previous = batterInBowl.LocalScale.X;
        // Seventy frames have to cover both the wait and the turn; the final rotation of 0
        // confirms that they did.
        for (var i = 0; i < 70; i++)
        {
            g.Host.Frame();
            // Both ends are cut off, so neither the bowl resting at -80 nor the one back at 0
            // counts as turning.
            var turning = bowl.LocalRotation is > -79.9f and < -0.1f;
            if (turning && batterInBowl.LocalScale.X < previous) drainedWhileTurning = true;
            previous = batterInBowl.LocalScale.X;
        }
        Assert.True(drainedWhileTurning);
        Assert.Equal(0f, batterInBowl.LocalScale.X, 4);
        Assert.Equal(new Vector3(1.54f, -0.93f, 0), batterInBowl.LocalPosition);
        Assert.Equal(0f, bowl.LocalRotation, 2);
    }

    [Fact]
    public void The_full_mold_slides_to_the_middle_then_the_scene_is_complete_and_next_leads_to_the_picture_puzzle()
    {
        using var g = Open(1);
        g.Engine.Prefs.SetInt("Vibration", 1);
        var bowl = Bowl(g);
        var mold = g.Find("ShapBowl");
        var next = g.Find("NextBtn");
        g.Drag(bowl, OverMold);

        Assert.True(g.RunUntil(() => next.ActiveInHierarchy, 10));
        // Only x has changed since the mold arrived at 2.69; its height is still -0.85.
        Assert.Equal(new Vector3(0, -0.85f, 0), mold.LocalPosition);
        Assert.Equal(new Vector3(-6.97f, -8.04f, 0), bowl.WorldPosition);
        Assert.Contains("Next", g.Engine.Log.Lines);
        Assert.Equal(1, g.Device.VibrationCount);
        Assert.Equal(2, g.Audio.OneShots.Count(c => c == "HitPS"));
        Assert.Equal(["VanillaSound"], g.Audio.Events.Where(e => e.Source == "loop" && e.Kind == AudioEventKind.Play).Select(e => e.Clip));

        g.Audio.Clear();
        g.TapUi("NextBtn");
        g.Host.Frame();
        Assert.Equal("LoadingScene", g.ActiveScene);
        Assert.Equal(("MoldFillingScene", "MiniGame3"), (g.Engine.Run.Loading.PreviousScene, g.Engine.Run.Loading.SceneName));
        Assert.Equal("buttonClick", g.Audio.OneShots.First());
        // The filter keeps this scene's events and those of Next buttons from the whole session,
        // so the comparison fixes both their order and their number.
        Assert.Equal(["MoldFilling_Scene_Start", "MoldFilling_Scene_Complete", "Next_Button_5"],
            g.Events.Where(e => e.StartsWith("MoldFilling", StringComparison.Ordinal) || e.StartsWith("Next_", StringComparison.Ordinal)));
    }

    [Theory]
    [MemberData(nameof(EveryCake), MemberType = typeof(CookingRecipe))]
    public void The_built_in_player_fills_the_mold_of_every_cake(int cake)
    {
        using var g = CookingRecipe.Open("MoldFillingScene", cake, o => o with { Autoplay = true });

        // The wait ends as soon as the target is set, while the loading screen is still the active
        // scene.
        Assert.True(g.RunUntil(() => g.Engine.Run.Loading.SceneName == "MiniGame3", 30));
        Assert.Equal("LoadingScene", g.ActiveScene);
        Assert.Contains("MoldFilling_Scene_Complete", g.Events);
    }
}
