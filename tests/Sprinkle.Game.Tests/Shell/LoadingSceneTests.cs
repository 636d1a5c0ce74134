/*
 * Opens the loading screen in several ways and checks its bar, its two variants, its ad request
 * and how it hands over to the next scene. SceneFlow or the OpenLoadingFrom helper stores the
 * previous and the wanted scene in Run.Loading, then the loading scene reads them to choose a
 * variant and a destination. The bar takes four seconds of game time and asks for an ad at its
 * half. Offline the target then opens by itself, while online the NextBtn has to be pressed.
 */
using Sprinkle.Game.Shell.Menus;
using Sprinkle.Game.Shell.Run;
using Sprinkle.Game.Shell.Startup;
using Sprinkle.Game.Tests.Support;
using Sprinkle.Runtime.Services;
using Sprinkle.Runtime.Ui;

namespace Sprinkle.Game.Tests.Shell;

public sealed class LoadingSceneTests
{
    private static float Fill(GameHost g) => g.Find("Fill").GetComponent<UiImage>()!.FillAmount;

    /// <summary>
    /// Writes both names by hand so that a test can pretend to come from any scene. They must be
    /// set before LoadScene, since the loading screen works from them. The two frames let the new
    /// scene open and start.
    /// </summary>
    private static void OpenLoadingFrom(GameHost g, string previous, string target)
    {
        g.Engine.Run.Loading.PreviousScene = previous;
        g.Engine.Run.Loading.SceneName = target;
        g.Engine.Scenes.LoadScene(SceneFlow.LoadingSceneName);
        g.Host.Frames(2);
    }

    [Fact]
    public void From_the_menu_the_plain_variant_shows_and_no_full_screen_ad_is_asked_even_online()
    {
        using var g = GameHost.Start("FlowA");
        OpenLoadingFrom(g, "MainMenu", "FlowB");

        Assert.True(g.Find("Plain").ActiveSelf);
        Assert.False(g.Find("AdVariant").ActiveSelf);
        // 4.2 s is past the end of the bar, so both the moment for an ad and the arrival of the
        // Next button lie behind.
        g.Run(4.2f);
        Assert.DoesNotContain("Ads Show", g.Engine.Log.Lines);
        Assert.True(g.Find("NextBtn").ActiveInHierarchy);
    }

    [Fact]
    public void A_replay_stores_equal_names_shows_the_ad_variant_and_asks_for_an_ad_between_the_halves()
    {
        using var g = GameHost.Start("FlowA");
        SceneFlow.Replay(g.Engine);
        g.Host.Frames(2);

        Assert.Equal("LoadingScene", g.ActiveScene);
        Assert.Equal("FlowA", g.Engine.Run.Loading.PreviousScene);
        Assert.Equal("FlowA", g.Engine.Run.Loading.SceneName);
        Assert.True(g.Find("AdVariant").ActiveSelf);
        Assert.False(g.Find("Plain").ActiveSelf);

        // With the two frames above, about 1.93 s have passed, and 1.93 / 4 is roughly 0.48. The
        // next 0.2 s carry the bar over its half at 2 s, where exactly one ad is asked for.
        g.Run(1.9f);
        Assert.DoesNotContain("Ads Show", g.Engine.Log.Lines);
        Assert.InRange(Fill(g), 0.45f, 0.5f);
        g.Run(0.2f);
        Assert.Single(g.Engine.Log.Lines, l => l == "Ads Show");
    }

    [Fact]
    public void Offline_there_is_no_next_and_the_target_opens_after_four_seconds_of_game_time()
    {
        using var g = GameHost.Start("FlowA", network: NetworkReachability.NotReachable);
        SceneFlow.LoadThroughLoadingScene(g.Engine, "FlowB");
        g.Host.Frame();
        g.Host.Frame();
        // One step is taken off because the clock has already moved on by the frame just run.
        var started = g.Engine.Time.Time - g.Host.StepSeconds;

        Assert.True(g.Find("Plain").ActiveSelf);
        var nextShown = false;
        Assert.True(g.RunUntil(() =>
        {
            // The flag gathers over every frame polled, so a button that showed only briefly would
            // be caught as well.
            nextShown |= g.ActiveScene == SceneFlow.LoadingSceneName && g.Engine.Find("NextBtn") is { ActiveSelf: true };
            return g.ActiveScene == "FlowB";
        }, 6));
        Assert.InRange(g.Engine.Time.Time - started, 3.95f, 4.1f);
        Assert.Contains("Ads Show", g.Engine.Log.Lines);
        Assert.False(nextShown, "offline, the Next button is never shown");
    }

    [Fact]
    public void Opened_with_no_scene_asked_for_it_leads_to_the_main_menu_instead_of_waiting_for_ever()
    {
        // Nothing has filled in Run.Loading here, so the screen has to fall back on the main menu
        // and say so in the log.
        using var g = GameHost.Start(SceneFlow.LoadingSceneName, network: NetworkReachability.NotReachable);

        Assert.True(g.RunUntil(() => g.ActiveScene == "MainMenu", 6));
        Assert.Contains(g.Engine.Log.Lines, l => l.Contains("no scene was asked for"));
    }

    [Fact]
    public void Online_the_full_bar_waits_for_next_as_long_as_it_takes()
    {
        using var g = GameHost.Start("FlowA");
        SceneFlow.LoadThroughLoadingScene(g.Engine, "FlowB");
        // Thirty seconds is far beyond the four the bar needs, so only the missing press can be
        // holding the scene back.
        g.Run(30);

        Assert.Equal("LoadingScene", g.ActiveScene);
        Assert.Equal(1f, Fill(g));
        g.TapUi("NextBtn");
        g.Host.Frame();
        Assert.Equal("FlowB", g.ActiveScene);
    }

    [Fact]
    public void The_bar_pauses_while_the_time_scale_is_zero()
    {
        using var g = GameHost.Start("FlowA");
        SceneFlow.LoadThroughLoadingScene(g.Engine, "FlowB");
        g.Run(1);
        // Three seconds of frames at time scale 0 must add nothing at all, hence the exact
        // comparison. Afterwards the bar goes on from the same fill.
        var fill = Fill(g);
        g.Engine.Time.TimeScale = 0;
        g.Run(3);
        Assert.Equal(fill, Fill(g));
        g.Engine.Time.TimeScale = 1;
        g.Run(1);
        Assert.True(Fill(g) > fill);
    }

    [Fact]
    public void The_native_ad_canvas_is_enabled_on_the_loading_screen_and_switched_off_by_next()
    {
        using var g = GameHost.Start("FlowA");
        SceneFlow.LoadThroughLoadingScene(g.Engine, "FlowB");
        g.Host.Frames(2);
        // The object is kept in a variable because it is examined again after Next has opened
        // another scene.
        var native = g.Find("CanvasNative");
        Assert.True(native.GetComponent<Canvas>()!.Enabled);
        Assert.All(native.GetChild(0).Children, c => Assert.True(c.GetComponent<Runtime.Components.Collider>()!.Enabled));

        g.Run(4.2f);
        g.TapUi("NextBtn");
        g.Host.Frame();
        Assert.False(native.GetComponent<Canvas>()!.Enabled);
        Assert.All(native.GetChild(0).Children, c => Assert.False(c.GetComponent<Runtime.Components.Collider>()!.Enabled));
        // The canvas is switched off, not destroyed: it outlives the loading scene, so its Enabled
        // flag and its colliders are what take it out of play.
        Assert.True(native.IsAlive);
    }
}
