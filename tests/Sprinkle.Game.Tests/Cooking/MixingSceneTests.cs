/*
 * Plays the mixing scene through MixingRecipe and checks it from the bowl's arrival to the move to
 * the next scene. Some tests stop at one step and measure its sounds, timing and counters; others
 * run the whole recipe by pointer or with autoplay. EggCounter and ButterCounter sit on the run's
 * Cake and hold the number of the piece whose turn it is, so they end at 4 after three pieces.
 * Sounds accumulate over the session, so a test that counts them for one step clears the audio
 * first.
 */
using System.Numerics;
using Sprinkle.Game.Cooking;
using Sprinkle.Game.Shell.Run;
using Sprinkle.Game.Shell.Sound;
using Sprinkle.Game.Shell.Startup;
using Sprinkle.Game.Tests.Support;
using Sprinkle.Runtime.Audio;
using Sprinkle.Runtime.Components;
using Sprinkle.Runtime.Core;

namespace Sprinkle.Game.Tests.Cooking;

/// <summary>The mixing recipe from the bowl's arrival to Next, played with the pointer.</summary>
public sealed class MixingSceneTests
{
    private static int Count(GameHost g, string clip) => g.Audio.OneShots.Count(c => c == clip);

    [Fact]
    public void The_bowl_drops_in_then_the_milk_jumps_onto_the_table_and_is_the_only_thing_to_use()
    {
        using var g = MixingRecipe.Open();
        var bowl = g.Find("Bowl");
        Assert.False(g.Find("NextBtn").ActiveInHierarchy);
        Assert.Contains("MixingScene_Start", g.Events);
        Assert.Equal(1, Count(g, "MixingSceneStartSound"));
        Assert.True(bowl.WorldPosition.Y > 5f, "the bowl waits above the screen");

        // WaitReady returns once the milk has its MixingDrag, so the positions below are those
        // after both arrivals.
        var milk = MixingRecipe.WaitReady(g, "MilkBox");

        Assert.Equal(new Vector3(-0.86f, -0.45f, 0), bowl.LocalPosition);
        Assert.Equal(new Vector3(3.74f, -0.79f, 0), milk.WorldPosition);
        // The search covers the whole scene: at this point one item can be dragged and nothing can
        // be tapped.
        Assert.Single(g.Engine.FindObjectsOfType<MixingDrag>());
        Assert.Empty(g.Engine.FindObjectsOfType<MixerBtn>());
        Assert.NotNull(milk.GetComponent<Sprinkle.Game.Interaction.ScaleEffect>());
        foreach (var waiting in new[] { "BakingPowderPack", "EggStand", "SugarBowl", "ButterPlate", "SaltBottle", "VanillaBottle", "Blender" })
            Assert.True(g.Find(waiting).WorldPosition.X > 9f, $"{waiting} waits off-screen");
    }

    [Fact]
    public void Each_egg_is_knocked_twice_then_cracks_and_the_stand_leaves_only_after_the_third()
    {
        using var g = MixingRecipe.Open();
        var stand = g.Find("EggStand");
        var egg1 = MixingRecipe.PlayUntil(g, "Egg1");
        var anim = g.Find("EggAnim1");
        var animator = anim.GetComponent<Animator>()!;
        Assert.False(animator.Enabled);
        g.Audio.Clear();

        g.Drag(egg1, MixingRecipe.IntoBowl);
        Assert.True(g.RunUntil(() => animator.Enabled, 3));
        Assert.Equal(2, Count(g, "EggStrickSOund"));
        Assert.Equal(1, Count(g, "EggSound"));
        Assert.Equal(0f, egg1.Sprite!.Color.A);
        Assert.Equal(new Vector3(-1.05f, 1.2f, 0), egg1.WorldPosition);
        Assert.Equal(0.7f, animator.Speed);
        Assert.Equal(0, Count(g, "HitPS"));

        // Within 0.52 s of the crack, part of the animated egg turns transparent, EggShellMain1
        // shows, and the HitPS sound plays that was still missing when the animation started.
        g.Run(0.52f);
        Assert.Equal(0f, anim.GetChild(4).Sprite!.Color.A);
        Assert.Equal(Color.White, g.Find("EggShellMain1").Sprite!.Color);
        Assert.Equal(1, Count(g, "HitPS"));

        MixingRecipe.WaitReady(g, "Egg2");
        Assert.Equal(2, g.Engine.Run.Cake.EggCounter);
        Assert.Equal(new Vector3(15.66f, 0, 0), anim.WorldPosition);
        var arrow = g.Find("Arrow").LocalPosition;
        Assert.Equal(4.23f, arrow.X, 3);
        // The arrow may already have moved when Egg2 becomes usable, so its height may lie up to
        // 0.2 below the 1.49 of Egg2's arrow position.
        Assert.InRange(arrow.Y, 1.29f, 1.49f);

        MixingRecipe.Do(g, "Egg2");
        MixingRecipe.WaitReady(g, "Egg3");
        Assert.Equal(new Vector3(3.74f, -0.79f, 0), stand.WorldPosition);
        MixingRecipe.Do(g, "Egg3");
        MixingRecipe.WaitReady(g, "SugarBowl");

        Assert.Equal(new Vector3(6.39f, -8.29f, 0), stand.WorldPosition);
        // Counted since the clear before the first egg: 3 eggs at 2 knocks each make 6, with one
        // EggSound and one HitPS per egg.
        Assert.Equal(6, Count(g, "EggStrickSOund"));
        Assert.Equal(3, Count(g, "EggSound"));
        Assert.Equal(3, Count(g, "HitPS"));
        Assert.Equal(4, g.Engine.Run.Cake.EggCounter);
    }

    [Fact]
    public void The_salt_shakes_three_times_with_a_burst_and_a_sound_a_tenth_of_a_second_into_each_shake()
    {
        using var g = MixingRecipe.Open();
        var salt = MixingRecipe.PlayUntil(g, "SaltBottle");
        var emitter = salt.GetChild(0).GetComponent<ParticleEmitter>()!;
        g.Audio.Clear();

        g.Host.Press(MixingRecipe.At(salt));
        // The bowl takes the shaker during this single step, not at the release, so the time read
        // straight after it is the zero point for the shakes.
        g.Host.DragTo(MixingRecipe.IntoBowl, 1);
        var dropped = g.Engine.Time.Time;
        var bursts = new List<float>();
        var plays = emitter.PlayCount;
        g.Host.Release();
        // A rise in PlayCount from one frame to the next marks a burst. Four seconds cover the 0.5
        // s turn, three shakes of 1 s each and enough of the departure for the last check.
        while (g.Engine.Time.Time - dropped < 4f)
        {
            g.Host.Frame();
            if (emitter.PlayCount == plays) continue;
            plays = emitter.PlayCount;
            bursts.Add(g.Engine.Time.Time - dropped);
        }

        // The turn takes 0.5 s; each shake is 0.5 s down and 0.5 s back up.
        Assert.Equal(3, bursts.Count);
        // Shake k starts at 0.5 + k seconds and its burst follows 0.1 s later, which gives 0.6,
        // 1.6 and 2.6 s, with 0.04 s of slack for frame steps.
        for (var k = 0; k < 3; k++) Assert.InRange(bursts[k], 0.6f + k - 0.04f, 0.6f + k + 0.04f);
        var sounds = g.Audio.Events.Where(e => e.Kind == AudioEventKind.OneShot && e.Clip == "SaltSound").Select(e => e.Time - dropped).ToList();
        Assert.Equal(3, sounds.Count);
        // The tight margin only absorbs rounding: each sound has to come together with its burst.
        for (var k = 0; k < 3; k++) Assert.InRange(sounds[k], bursts[k] - 0.001f, bursts[k] + 0.001f);
        Assert.Equal(0f, salt.LocalRotation, 3);
        Assert.True(salt.WorldPosition.Y < -2f, "the shaker has left the table");
    }

    [Fact]
    public void Opening_the_scene_again_starts_the_eggs_and_the_butter_from_one()
    {
        using var g = MixingRecipe.Open();
        MixingRecipe.PlayUntil(g, "Egg2");
        Assert.Equal(2, g.Engine.Run.Cake.EggCounter);
        // Set by hand instead of playing on to the butter; any value other than 1 shows whether
        // the reload resets it.
        g.Engine.Run.Cake.ButterCounter = 3;

        g.Engine.Scenes.LoadScene("MixingScene");
        g.Host.Frames(3);

        Assert.Equal(1, g.Engine.Run.Cake.EggCounter);
        Assert.Equal(1, g.Engine.Run.Cake.ButterCounter);
        MixingRecipe.PlayUntil(g, "Egg1");
        Assert.Null(g.Find("Egg2").GetComponent<MixingDrag>());
    }

    [Fact]
    public void The_whole_recipe_played_with_the_pointer_completes_the_scene_and_only_then_shows_next()
    {
        using var g = MixingRecipe.Open();
        g.Engine.Prefs.SetInt("Vibration", 1);
        var next = g.Find("NextBtn");

        // The loop is written out instead of calling PlayAll so that Next can be checked after
        // each step. Even right after the last tap it must still be hidden.
        foreach (var step in MixingRecipe.Steps)
        {
            MixingRecipe.Do(g, step);
            Assert.False(next.ActiveInHierarchy, $"Next showed after {step}");
        }
        Assert.True(g.RunUntil(() => next.ActiveInHierarchy, 3));

        Assert.Equal(new Vector3(7.17f, -7.36f, 0), g.Find("Blender").WorldPosition);
        Assert.Contains("MixingScene_Complete", g.Events);
        Assert.Contains("NextScene", g.Engine.Log.Lines);
        Assert.Equal(1, g.Device.VibrationCount);
        Assert.Equal(11, Count(g, "HitPS"));
        Assert.Equal(3, Count(g, "SaltSound"));
        // The whole sequence is compared, so an extra, missing or reordered loop fails; FlourSound
        // is expected twice in a row.
        Assert.Equal(
            ["MilkSound", "FlourSound", "FlourSound", "VanillaSound", "MixerSound"],
            g.Audio.Events.Where(e => e.Source == "loop" && e.Kind == AudioEventKind.Play).Select(e => e.Clip));
        Assert.Null(g.Engine.Run.Sound.Value!.loopSource!.Clip);
        foreach (var layer in new[] { "MilkLayer", "PowderLayer", "SugarLayer", "VanillaLayer" })
            Assert.Equal(Vector3.One, g.Find(layer).LocalScale);
        Assert.Equal(new Vector3(0, -0.18f, 0), g.Find("MilkLayer").LocalPosition);
        foreach (var shown in new[] { "Butter1", "Butter2", "Butter3", "EggShellMain1", "EggShellMain2", "EggShellMain3", "Mixture" })
            Assert.Equal(1f, g.Find(shown).Sprite!.Color.A);
        Assert.Equal(4, g.Engine.Run.Cake.ButterCounter);

        g.Audio.Clear();
        g.TapUi("NextBtn");
        g.Host.Frame();
        Assert.Equal("LoadingScene", g.ActiveScene);
        Assert.Equal(("MixingScene", "MiniGame2"), (g.Engine.Run.Loading.PreviousScene, g.Engine.Run.Loading.SceneName));
        Assert.Contains("Next_Button_3", g.Events);
        Assert.Equal("buttonClick", g.Audio.OneShots.First());
    }

    [Fact]
    public void The_built_in_player_makes_the_batter_and_moves_on_with_next()
    {
        // The host is started directly because MixingRecipe.Open takes no options and Autoplay is
        // passed at the start.
        using var g = GameHost.Start("FlowA", o => o with { Autoplay = true });
        g.WaitForAnalytics();
        g.Engine.Scenes.LoadScene("MixingScene");

        // The target's name is set when loading begins, so the wait ends with LoadingScene active
        // and not yet MiniGame2.
        Assert.True(g.RunUntil(() => g.Engine.Run.Loading.SceneName == "MiniGame2", 120));
        Assert.Equal("LoadingScene", g.ActiveScene);
        Assert.Contains("MixingScene_Complete", g.Events);
        Assert.Contains("Next_Button_3", g.Events);
    }
}
