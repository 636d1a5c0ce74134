/*
 * Plays cooking scenes until their step's sound loop is running, leaves through the settings home,
 * and checks that the loop stops and stays silent; a further test counts how often Next acts when
 * it is tapped twice at once. Each test gets a fresh GameHost from a recipe helper, and the rows
 * of Loops and Nexts choose the scene and what to expect. The loop source is fetched before
 * leaving, so that the same object can still be watched after the scene has changed.
 */
using Sprinkle.Game.Cooking;
using Sprinkle.Game.Shell.Menus;
using Sprinkle.Game.Shell.Run;
using Sprinkle.Game.Shell.Startup;
using Sprinkle.Game.Tests.Support;
using Sprinkle.Runtime.Audio;
using static Sprinkle.Game.Tests.Cooking.CookingRecipe;

namespace Sprinkle.Game.Tests.Cooking;

/// <summary>How a cooking scene is left: its step's sound loop ends with it, and its Next counts once.</summary>
public sealed class LeavingACookingSceneTests
{
    public static TheoryData<string, string> Loops => new()
    {
        { "MoldFillingScene", "VanillaSound" },
        { "BakingScene", "OvenSound" },
        { "Decoration", "SpraySound" },
    };

    /// <summary>Plays the scene until its step's loop sounds.</summary>
    private static GameHost PlayUntilLoop(string scene, string clip)
    {
        var g = scene == "Decoration" ? DecorationRecipe.Open() : Open(scene, 1);
        switch (scene)
        {
            case "MoldFillingScene":
                g.Drag(WaitFor<MoldFillingDrag>(g, "Bowl"), MoldFillingSceneGuide.OverMold);
                break;
            case "BakingScene":
                BakingRecipe.PlayUntil(g, BakingScene.DoorShutOverCake);
                break;
            default:
                DecorationRecipe.Unmold(g);
                DecorationRecipe.BringMachines(g);
                DecorationRecipe.ChooseMachine(g, 1);
                DecorationRecipe.Spray(g, 1);
                break;
        }
        // Steps share one loop source, so the clip name has to match as well as IsPlaying;
        // otherwise the loop of an earlier step could pass for this one.
        var loop = g.Engine.Run.Sound.Value!.loopSource!;
        if (!g.RunUntil(() => loop.Clip?.Name == clip && loop.IsPlaying, 5)) throw new InvalidOperationException($"{clip} never looped");
        return g;
    }

    [Theory]
    [MemberData(nameof(Loops))]
    public void A_step_loop_stops_when_the_scene_is_left_through_the_settings_home(string scene, string clip)
    {
        // The oven loops only while the cake rises: catch it there, before the door is due.
        using var g = scene == "BakingScene" ? OvenRising() : PlayUntilLoop(scene, clip);
        var loop = g.Engine.Run.Sound.Value!.loopSource!;
        Assert.True(loop.IsPlaying);

        g.TapUi("SettingOpenButton");
        g.TapUi("HomeButton");
        Assert.True(g.RunUntil(() => g.ActiveScene == "LoadingScene", 2));

        Assert.False(loop.IsPlaying);
        Assert.Null(loop.Clip);
        // A silent source could also have been cleared without a stop; the recorded Stop event
        // with this clip rules that out.
        Assert.Contains(g.Audio.Events, e => e.Source == "loop" && e.Kind == AudioEventKind.Stop && e.Clip == clip);
        // Nothing brings it back while the loading screen fills its bar.
        g.Run(4.5f);
        Assert.False(loop.IsPlaying);
    }

    private static GameHost OvenRising()
    {
        var g = Open("BakingScene", 1);
        // The knob is the last thing used: it starts the oven, and the short wait for the clip
        // returns while the loop is still running.
        BakingRecipe.PlayUntil(g, BakingScene.KnobName);
        BakingRecipe.Do(g, BakingScene.KnobName);
        var loop = g.Engine.Run.Sound.Value!.loopSource!;
        if (!g.RunUntil(() => loop.Clip?.Name == "OvenSound" && loop.IsPlaying, 3)) throw new InvalidOperationException("the oven never looped");
        return g;
    }

    [Fact]
    public void A_loop_that_the_step_stops_itself_is_not_stopped_a_second_time_on_leaving()
    {
        using var g = Open("MoldFillingScene", 1);
        g.Drag(WaitFor<MoldFillingDrag>(g, "Bowl"), MoldFillingSceneGuide.OverMold);
        // By the time Next shows, the pour is over and the step has stopped its own loop. The
        // audio log is not cleared, so the single Stop below counts for the whole session.
        Assert.True(g.RunUntil(() => g.Find("NextBtn").ActiveInHierarchy, 10));
        g.TapUi("NextBtn");
        g.Host.Frame();

        Assert.Equal("LoadingScene", g.ActiveScene);
        Assert.Single(g.Audio.Events, e => e.Source == "loop" && e.Kind == AudioEventKind.Stop);
    }

    public static TheoryData<string, string, string> Nexts => new()
    {
        { "MixingScene", "Next_Button_3", "MiniGame2" },
        { "MoldFillingScene", "Next_Button_5", "MiniGame3" },
        { "BakingScene", "Next_Button_7", "MiniGame4" },
        { "Decoration", "Next_Button", "MiniGame5" },
        { "Decoration2", "Next_Button_11", "SelectionScene" },
    };

    [Theory]
    [MemberData(nameof(Nexts))]
    public void Two_taps_on_next_within_one_frame_click_log_and_leave_once(string scene, string analyticsEvent, string target)
    {
        using var g = scene == "Decoration2" ? Decoration2Recipe.Open() : Open(scene, 1);
        // The scene's finish shows Next; eating shows it again at the ninth bite.
        if (scene == "Decoration2") Decoration2Recipe.StartEating(g);
        var next = g.Find("NextBtn");
        // Next is switched on by hand, so the step need not be played to its end. Clearing the
        // audio afterwards leaves only the sounds of the taps to count.
        next.SetActive(true);
        g.Host.Frame();
        g.Audio.Clear();

        var at = g.Host.ScreenCenterOf(next);
        // Both taps are sent before a frame runs, so the second one arrives before the scene
        // change can take the button away.
        for (var i = 0; i < 2; i++)
        {
            g.Engine.Input.Press(at);
            g.Engine.Input.Release(at);
        }
        g.Host.Frame();

        Assert.Equal("LoadingScene", g.ActiveScene);
        Assert.Equal((scene, target), (g.Engine.Run.Loading.PreviousScene, g.Engine.Run.Loading.SceneName));
        Assert.Single(g.Events, e => e == analyticsEvent);
        Assert.Equal(["buttonClick"], g.Audio.OneShots);
    }
}
