/*
 * Checks that particle and swirl effects run during the step they belong to and have stopped by
 * the time the next step is due. The Steps table drives the main test: PlayUpTo plays the scene
 * and takes the step, RunningNow lists the effects at work, and NextIsDue tells when the step is
 * over. Other tests open the same scene with and without reduced motion and compare the two.
 * RippleOf does this for the rings under the pours, measuring them frame by frame while the splash
 * runs.
 */
using Sprinkle.Game.Cooking;
using Sprinkle.Game.Tests.Support;
using Sprinkle.Runtime.Components;
using Sprinkle.Runtime.Core;

namespace Sprinkle.Game.Tests.Cooking;

/// <summary>
/// The pours' streams and splashes, the blender's swirl and the oven's steam run exactly while their
/// step does, take no pointer, and reduced motion calms them.
/// </summary>
public sealed class CookingEffectsTests
{
    /// <summary>
    /// Scene, the step that starts the effects, the effects it runs, the tap that ends them (none: the
    /// step itself), the step due once it is over.
    /// </summary>
    public static TheoryData<string, string, string[], string?, string> Steps => new()
    {
        { "MixingScene", "MilkBox", ["MilkPour", "PourSplash"], null, "BakingPowderPack" },
        { "MixingScene", "BakingPowderPack", ["PowderPour", "PourSplash"], null, "Egg1" },
        { "MixingScene", "SugarBowl", ["SugarPour", "PourSplash"], null, "PButter1" },
        { "MixingScene", "SaltBottle", ["PourSplash"], null, "VanillaBottleCap" },
        { "MixingScene", "VanillaBottle", ["VanillaPour", "PourSplash"], null, "Blender" },
        { "MixingScene", "BlenderSet", ["BatterSwirl"], "BlenderOff", "NextBtn" },
        { "MoldFillingScene", "Bowl", ["BatterPour", "BatterSplash"], null, "NextBtn" },
        { "BakingScene", BakingScene.KnobName, ["OvenSteam"], null, BakingScene.DoorShutOverCake },
    };

    /// <summary>
    /// RunningNow looks for these names and no others, so an effect has to be listed here before
    /// the tests can notice it running at the wrong time.
    /// </summary>
    private static readonly string[] Effects = ["MilkPour", "PowderPour", "SugarPour", "VanillaPour", "PourSplash", "BatterSwirl", "BatterPour", "BatterSplash", "OvenSteam"];

    private static GameHost Open(string scene, bool reduced = false) =>
        CookingRecipe.Open(scene, 2, o => o with { ReducedMotion = reduced });

    /// <summary>
    /// An effect with a ParticleEmitter runs while it is active and emitting. One without an
    /// emitter, such as a turning sprite, counts as running whenever it is active. A missing object
    /// counts as not running.
    /// </summary>
    private static bool Running(GameHost g, string effect)
    {
        var o = g.Engine.Find(effect);
        if (o is null || !o.ActiveInHierarchy) return false;
        return o.GetComponent<ParticleEmitter>() is not { } e || e.IsEmitting;
    }

    private static IEnumerable<string> RunningNow(GameHost g) =>
        Effects.Where(e => g.Engine.Find(e) is not null && Running(g, e));

    /// <summary>Plays the scene up to the step and takes it.</summary>
    private static void PlayUpTo(GameHost g, string scene, string step)
    {
        // Each scene is played by its own recipe. Mold filling is opened by a single drag of the
        // bowl, so its branch does not look at the step name.
        switch (scene)
        {
            case "MixingScene":
                MixingRecipe.PlayUntil(g, step);
                MixingRecipe.Do(g, step);
                break;
            case "MoldFillingScene":
                g.Drag(CookingRecipe.WaitFor<MoldFillingDrag>(g, "Bowl"), MoldFillingSceneGuide.OverMold);
                break;
            default:
                BakingRecipe.PlayUntil(g, step);
                BakingRecipe.Do(g, step);
                break;
        }
    }

    /// <summary>
    /// The arm for NextBtn has to come first because the button ends steps in more than one scene
    /// and is judged by being visible. The last arm looks for an OverBtn, which marks a tap as due.
    /// </summary>
    private static bool NextIsDue(GameHost g, string scene, string next) => scene switch
    {
        _ when next == "NextBtn" => g.Engine.Find(next) is { ActiveInHierarchy: true },
        "MixingScene" => MixingRecipe.IsReady(g, next),
        _ => g.Engine.Find(next)?.GetComponent<OverBtn>() is not null,
    };

    [Theory]
    [MemberData(nameof(Steps))]
    public void An_effect_runs_while_its_step_does_and_is_stopped_when_the_next_step_is_due(string scene, string step, string[] effects, string? end, string next)
    {
        using var g = Open(scene);
        Assert.Empty(RunningNow(g));
        PlayUpTo(g, scene, step);
        // The step may need some time before its effects begin, so the test waits until all of
        // them run at the same moment.
        Assert.True(g.RunUntil(() => effects.All(e => Running(g, e)), 10), $"{string.Join(", ", effects)} never all ran during {step}");
        // Both lists are sorted, so the comparison ignores order but fails on an extra effect as
        // well as on a missing one.
        Assert.Equal(effects.Order(), RunningNow(g).Order());
        // Without a collider on the effect or its children, it cannot catch a press meant for the
        // object beneath it.
        foreach (var e in effects) Assert.Null(g.Find(e).GetComponentInChildren<Collider>());
        // The blender runs until it is switched off. Its swirl must still be there 30 frames
        // later, and then the ending tap is made.
        if (end is not null)
        {
            g.Host.Frames(30);
            Assert.Equal(effects.Order(), RunningNow(g).Order());
            MixingRecipe.Do(g, end);
        }
        // The check for silence comes at the first moment the next step is due, so an effect that
        // lingers into that step fails here.
        Assert.True(g.RunUntil(() => NextIsDue(g, scene, next), 20), $"{next} never became due after {step}");
        Assert.Empty(RunningNow(g));
    }

    [Fact]
    public void The_swirl_turns_while_the_blender_runs_and_stands_still_with_reduced_motion()
    {
        // One loop covers both settings with a fresh host each time.
        foreach (var reduced in new[] { false, true })
        {
            using var g = Open("MixingScene", reduced);
            MixingRecipe.PlayUntil(g, "BlenderSet");
            MixingRecipe.Do(g, "BlenderSet");
            Assert.True(g.RunUntil(() => Running(g, "BatterSwirl"), 5));
            var spin = g.Find("BatterSwirlSpin");
            var before = spin.LocalRotation;
            g.Host.Frames(20);
            // The comparison is true when the angle has hardly changed over 20 frames. That must
            // match the setting: still with reduced motion, turned without it.
            Assert.Equal(reduced, MathF.Abs(spin.LocalRotation - before) < 1e-3f);
            Assert.True(spin.Sprite!.Color.A > 0, "the swirl shows");
        }
    }

    [Theory]
    [InlineData("MixingScene", "MilkPour")]
    [InlineData("MixingScene", "PourSplash")]
    [InlineData("MoldFillingScene", "BatterPour")]
    [InlineData("MoldFillingScene", "BatterSplash")]
    [InlineData("BakingScene", "OvenSteam")]
    public void Reduced_motion_makes_an_effect_fewer_slower_and_unspun(string scene, string effect)
    {
        // The host is disposed on return, and the emitter is kept just for reading its settings.
        // Rate, speed and spin are compared without running a pour.
        ParticleEmitter Emitter(bool reduced)
        {
            using var g = Open(scene, reduced);
            return g.Find(effect).GetComponent<ParticleEmitter>()!;
        }
        var calm = Emitter(true);
        var full = Emitter(false);
        Assert.True(calm.Rate < full.Rate, $"rate {calm.Rate} against {full.Rate}");
        Assert.True(calm.SpeedMax < full.SpeedMax, $"speed {calm.SpeedMax} against {full.SpeedMax}");
        Assert.Equal(0, calm.SpinMax);
    }

    /// <summary>Each pour into the bowl and the stream it comes from.</summary>
    public static TheoryData<string, string> Pours => new()
    {
        { "MilkBox", "MilkPour" },
        { "BakingPowderPack", "PowderPour" },
        { "SugarBowl", "SugarPour" },
        { "SaltBottle", "SaltPour" },
        { "VanillaBottle", "VanillaPour" },
    };

    /// <summary>Plays the mixing scene up to the pour and measures its ripple while the splash runs: the most rings at once.</summary>
    private static (int Rings, PourRipple Ripple) RippleOf(string step, string pour, bool reduced)
    {
        using var g = Open("MixingScene", reduced);
        // The ripple sits on the shared splash object, which is why one lookup serves all five
        // pours.
        var ripple = g.Find("PourSplash").GetComponent<PourRipple>()!;
        Assert.Equal(0, ripple.Showing);
        PlayUpTo(g, "MixingScene", step);
        Assert.True(g.RunUntil(() => Running(g, "PourSplash"), 10), $"the splash never ran during {step}");
        var most = 0;
        // Steps a single frame at a time, so the highest number of rings cannot be missed between
        // samples.
        while (Running(g, "PourSplash"))
        {
            most = Math.Max(most, ripple.Showing);
            // The rings spread where the stream lands.
            Assert.Equal(g.Find(pour).WorldPosition.X, ripple.GameObject.WorldPosition.X, 3);
            g.Host.Frame();
        }
        // A ring born just before the splash stops still lives for one ripple length. The extra
        // 0.05 seconds lets it end before the count must be zero.
        g.Run(ripple.Length + 0.05f);
        Assert.Equal(0, ripple.Showing);
        return (most, ripple);
    }

    [Theory]
    [MemberData(nameof(Pours))]
    public void Rings_spread_where_every_pour_lands_while_its_splash_runs_and_reduced_motion_shows_one_slowly(string step, string pour)
    {
        // The same pour is measured twice. Normally at least two rings overlap; with reduced
        // motion the most at once is exactly one, and each lasts longer.
        var (rings, full) = RippleOf(step, pour, reduced: false);
        var (calmRings, calm) = RippleOf(step, pour, reduced: true);
        Assert.True(rings >= 2, $"{rings} rings at once under the {pour}");
        Assert.Equal(1, calmRings);
        Assert.True(calm.Length > full.Length);
    }

    [Fact]
    public void The_ding_is_heard_only_and_never_joins_the_recorded_cues()
    {
        using var g = Open("BakingScene");
        PlayUpTo(g, "BakingScene", BakingScene.KnobName);
        Assert.True(g.RunUntil(() => NextIsDue(g, "BakingScene", BakingScene.DoorShutOverCake), 20));
        // Proves that the clip name is real. Otherwise the next check would also pass for a
        // misspelt name.
        Assert.True(g.Engine.Resources.ClipExists(BakingScene.DingClip));
        Assert.DoesNotContain(BakingScene.DingClip, g.Audio.OneShots);
    }
}
