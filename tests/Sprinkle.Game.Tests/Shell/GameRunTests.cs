using Sprinkle.Game.Monetization;
using Sprinkle.Game.Shell.Menus;
using Sprinkle.Game.Shell.Run;
using Sprinkle.Game.Tests.Support;

namespace Sprinkle.Game.Tests.Shell;

/// <summary>The run's state is its engine's: two runs side by side see nothing of each other, and a new run starts fresh.</summary>
public sealed class GameRunTests
{
    /// <summary>What a run leaves from scene to scene: how it is set, how it is read, what a fresh run reads.</summary>
    public static TheoryData<string, Action<GameRun>, Func<GameRun, object?>, object?> Values => new()
    {
        { "loading target", r => r.Loading.SceneName = "MiniGame4", r => r.Loading.SceneName, "" },
        { "loading source", r => r.Loading.PreviousScene = "MixingScene", r => r.Loading.PreviousScene, "" },
        { "chosen cake", r => r.Cake.Selection = 4, r => r.Cake.Selection, 1 },
        { "egg in use", r => r.Cake.EggCounter = 3, r => r.Cake.EggCounter, 1 },
        { "base colour", r => r.Cake.FinalCakeNumber = 5, r => r.Cake.FinalCakeNumber, 1 },
        { "topping", r => r.Cake.FinalHorn = 2, r => r.Cake.FinalHorn, 0 },
        { "lines drawn", r => r.Puzzles.LinesAL = true, r => r.Puzzles.LinesAL, false },
        { "banner", r => r.BannerCreated = true, r => r.BannerCreated, false },
        { "exit answered", r => r.ExitIsOk = true, r => r.ExitIsOk, false },
        { "popup owns input", r => r.Game.ForUI = true, r => r.Game.ForUI, false },
        { "rating events", r => r.Rating.CustomEvents = 2, r => r.Rating.CustomEvents, 0 },
        { "start target", r => r.Startup.Target = "BakingScene", r => r.Startup.Target, "MixingScene" },
    };

    private static GameHost Open() => GameHost.Start("MixingScene", o => o with { Cake = 1 });

    [Theory]
    [MemberData(nameof(Values))]
    public void A_value_set_in_one_run_is_not_seen_in_another_beside_it_nor_in_a_later_one(string what, Action<GameRun> set, Func<GameRun, object?> read, object? fresh)
    {
        using var other = Open();
        var first = Open();
        Assert.Equal(fresh, read(first.Engine.Run));

        set(first.Engine.Run);
        Assert.NotEqual(fresh, read(first.Engine.Run));
        Assert.Equal(fresh, read(other.Engine.Run));
        first.Dispose();

        using var later = Open();
        Assert.True(Equals(fresh, read(later.Engine.Run)), what);
    }

    [Fact]
    public void Each_run_has_its_own_services_and_lasting_objects()
    {
        using var a = Open();
        using var b = Open();

        Assert.NotSame(a.Engine.Run, b.Engine.Run);
        Assert.NotSame(a.Engine.Run.Services.Ads, b.Engine.Run.Services.Ads);
        Assert.NotSame(a.Engine.Run.Services.Scheduler, b.Engine.Run.Services.Scheduler);
        var ads = a.Engine.Run.MobAds.Value;
        Assert.NotNull(ads);
        Assert.NotSame(ads, b.Engine.Run.MobAds.Value);
        Assert.Same(a.Engine, ads.Engine);
    }

    [Fact]
    public void A_lasting_object_of_a_scene_that_is_gone_counts_as_absent()
    {
        using var g = GameHost.Start("SelectionScene");
        Assert.NotNull(g.Engine.Run.RewardedVideo.Value);

        g.Engine.Scenes.LoadScene("MixingScene");
        g.Host.Frames(2);

        Assert.Null(g.Engine.Run.RewardedVideo.Value);
    }
}
