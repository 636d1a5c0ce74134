/*
 * Checks that a run's state belongs to one engine and not to the process. The theory takes a
 * setter, a reader and a fresh value from each row of Values and drives three hosts: the one
 * written to, one already open beside it, and one opened after the first is disposed. The two
 * facts look at objects instead: services and the ad object differ between engines, and a holder's
 * Value reads null once its object's scene has been replaced.
 */
using Sprinkle.Game.Monetization;
using Sprinkle.Game.Shell.Menus;
using Sprinkle.Game.Shell.Run;
using Sprinkle.Game.Tests.Support;
using Sprinkle.Runtime.Core;

namespace Sprinkle.Game.Tests.Shell;

/// <summary>The run's state is its engine's: two runs side by side see nothing of each other, and a new run starts fresh.</summary>
public sealed class GameRunTests
{
    /// <summary>What a run leaves from scene to scene: how it is set, how it is read, what a fresh run reads.</summary>
    public static TheoryData<string, Action<Engine>, Func<Engine, object?>, object?> Values => new()
    {
        { "loading target", e => e.Run.Loading.SceneName = "MiniGame4", e => e.Run.Loading.SceneName, "" },
        { "loading source", e => e.Run.Loading.PreviousScene = "MixingScene", e => e.Run.Loading.PreviousScene, "" },
        { "chosen cake", e => e.Run.Cake.Selection = 4, e => e.Run.Cake.Selection, 1 },
        { "egg in use", e => e.Run.Cake.EggCounter = 3, e => e.Run.Cake.EggCounter, 1 },
        { "base colour", e => e.Run.Cake.FinalCakeNumber = 5, e => e.Run.Cake.FinalCakeNumber, 1 },
        { "topping", e => e.Run.Cake.FinalHorn = 2, e => e.Run.Cake.FinalHorn, 0 },
        { "lines drawn", e => e.Run.Puzzles.LinesAL = true, e => e.Run.Puzzles.LinesAL, false },
        { "banner", e => e.AdsRun.BannerCreated = true, e => e.AdsRun.BannerCreated, false },
        { "exit answered", e => e.Run.ExitIsOk = true, e => e.Run.ExitIsOk, false },
        { "popup owns input", e => e.Run.Game.ForUI = true, e => e.Run.Game.ForUI, false },
        { "rating events", e => e.Run.Rating.CustomEvents = 2, e => e.Run.Rating.CustomEvents, 0 },
        { "start target", e => e.Run.Startup.Target = "BakingScene", e => e.Run.Startup.Target, "MixingScene" },
    };

    private static GameHost Open() => GameHost.Start("MixingScene", o => o with { Cake = 1 });

    [Theory]
    [MemberData(nameof(Values))]
    public void A_value_set_in_one_run_is_not_seen_in_another_beside_it_nor_in_a_later_one(string what, Action<Engine> set, Func<Engine, object?> read, object? fresh)
    {
        // Opened before the write, so a value shared between live engines would show here; the
        // later host catches one that outlives its engine.
        using var other = Open();
        var first = Open();
        Assert.Equal(fresh, read(first.Engine));

        set(first.Engine);
        // Proves the row itself works: if the setter had no effect on what the reader sees, the
        // isolation checks below would pass for nothing. For the chosen cake the reading goes from
        // 1 to 4.
        Assert.NotEqual(fresh, read(first.Engine));
        Assert.Equal(fresh, read(other.Engine));
        // Ended by hand, because this run must be over before the later one opens.
        first.Dispose();

        using var later = Open();
        // Equals compares the boxed values by content, and the row's name becomes the failure
        // message.
        Assert.True(Equals(fresh, read(later.Engine)), what);
    }

    [Fact]
    public void Each_run_has_its_own_services_and_lasting_objects()
    {
        using var a = Open();
        using var b = Open();

        Assert.NotSame(a.Engine.Run, b.Engine.Run);
        Assert.NotSame(a.Engine.Run.Services.Ads, b.Engine.Run.Services.Ads);
        Assert.NotSame(a.Engine.Run.Services.Scheduler, b.Engine.Run.Services.Scheduler);
        var ads = a.Engine.AdsRun.MobAds.Value;
        Assert.NotNull(ads);
        Assert.NotSame(ads, b.Engine.AdsRun.MobAds.Value);
        Assert.Same(a.Engine, ads.Engine);
    }

    [Fact]
    public void A_lasting_object_of_a_scene_that_is_gone_counts_as_absent()
    {
        using var g = GameHost.Start("SelectionScene");
        Assert.NotNull(g.Engine.AdsRun.RewardedVideo.Value);

        g.Engine.Scenes.LoadScene("MixingScene");
        g.Host.Frames(2);

        Assert.Null(g.Engine.AdsRun.RewardedVideo.Value);
    }
}
