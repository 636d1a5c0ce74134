/*
 * Checks the daily play limit: how time is counted, when the sleep screen appears and what ends
 * it. The tests write a day number and the seconds already played into the prefs, then start the
 * game on a fake clock that decides which day it is. The first test shares one data folder and one
 * clock between several launches, so each launch depends on what the one before left behind. The
 * rest cover a time zone ahead of UTC, a grown-up lifting the screen, and a game without a limit.
 */
using Microsoft.Extensions.Time.Testing;
using Sprinkle.Game.Shell.Parents;
using Sprinkle.Game.Shell.Popups;
using Sprinkle.Game.Shell.Run;
using Sprinkle.Game.Shell.Startup;
using Sprinkle.Game.Tests.Shell;
using Sprinkle.Game.Tests.Support;

namespace Sprinkle.Game.Tests.Parents;

public sealed class PlayTimeLimitTests
{
    /// <summary>
    /// The fake clock's local zone is UTC unless set, so this is 4 March locally too, and matches
    /// the stored day 20270304, written as year, month and day.
    /// </summary>
    private static readonly DateTimeOffset Evening = new(2027, 3, 4, 18, 0, 0, TimeSpan.Zero);

    [Fact]
    public void The_days_time_goes_on_across_a_restart_the_screen_comes_at_the_next_scene_change_and_a_new_day_starts_afresh()
    {
        using var dir = new TempDataDir();
        var clock = new FakeTimeProvider(Evening);
        // 15 minutes a day, of which all but 20 s were played earlier today.
        ParentsTestKit.WritePrefs(dir, new Dictionary<string, int>
        {
            [ParentSettings.PlayMinutesKey] = 15, [PlayTime.DayKey] = 20270304, [PlayTime.SecondsKey] = 15 * 60 - 20,
        });

        using (var g = ParentsTestKit.Start("MainMenu", dir, clock))
        {
            // The stored 880 s plus these 10 make 890 of the 900 allowed, so the limit is not yet
            // reached.
            g.Run(10);
            Assert.False(ParentsTestKit.Corner(g).Sleeping);
            // The range leaves up to two seconds for frames that run beyond the ten asked for.
            Assert.InRange(PlayTime.PlayedToday(g.Engine), 15 * 60 - 10, 15 * 60 - 8);
        }

        // A restart goes on from there: the time runs out on the menu, and the child is not cut off mid-step.
        using (var g = ParentsTestKit.Start("MainMenu", dir, clock))
        {
            // The count comes back from the prefs at about 890, neither reset nor taken from the
            // start value of 880.
            Assert.InRange(PlayTime.PlayedToday(g.Engine), 15 * 60 - 10, 15 * 60 - 7);
            // Fifteen more seconds pass 900, so the time is up, yet the sleep screen waits because
            // no scene has changed.
            g.Run(15);
            Assert.True(PlayTime.IsUp(g.Engine));
            Assert.False(ParentsTestKit.Corner(g).Sleeping);
            Assert.Equal("MainMenu", g.ActiveScene);

            g.TapUi("PlayButton");
            // Leaving the menu for the loading scene is the scene change at which the expired
            // limit takes effect.
            g.RunUntil(() => g.ActiveScene == SceneFlow.LoadingSceneName, 3);
            var corner = ParentsTestKit.Corner(g);
            Assert.True(corner.Sleeping);
            Assert.True(g.Find("SleepPanel").ActiveInHierarchy);
            Assert.True(g.Engine.Run.Game.ForUI);
            Assert.Contains("play time: up for today", g.Engine.Log.Lines);
            // It stays: the loading screen does not go on beneath it.
            g.Run(20);
            Assert.Equal(SceneFlow.LoadingSceneName, g.ActiveScene);
            Assert.True(corner.Sleeping);
            // The child's taps on the screen do nothing.
            g.TapUi("SleepMascot");
            Assert.True(corner.Sleeping);
        }

        // Still the same day: a restart brings the screen back at once.
        using (var g = ParentsTestKit.Start("MainMenu", dir, clock))
            Assert.True(ParentsTestKit.Corner(g).Sleeping);

        // Past midnight, local time, the day's time starts from nothing.
        clock.SetUtcNow(Evening.AddHours(6.5));
        // 18:00 plus 6.5 hours is 00:30 on 5 March, so the stored day no longer matches and the
        // used-up time no longer counts.
        using (var g = ParentsTestKit.Start("MainMenu", dir, clock))
        {
            Assert.False(ParentsTestKit.Corner(g).Sleeping);
            Assert.False(g.Engine.Run.Game.ForUI);
            g.Run(5);
            // About five seconds, not 900 and more: counting started again from zero.
            Assert.InRange(PlayTime.PlayedToday(g.Engine), 4, 6);
        }
    }

    [Fact]
    public void The_day_is_the_clocks_local_day_not_the_utc_one()
    {
        using var dir = new TempDataDir();
        // 23:30 UTC is already the next day two hours east.
        var clock = new FakeTimeProvider(new DateTimeOffset(2027, 3, 4, 23, 30, 0, TimeSpan.Zero));
        // In this zone 23:30 UTC is 01:30 on 5 March. The prefs hold a full 15 minutes for 4
        // March, so a game going by the UTC day would start asleep.
        clock.SetLocalTimeZone(TimeZoneInfo.CreateCustomTimeZone("east", TimeSpan.FromHours(2), "east", "east"));
        ParentsTestKit.WritePrefs(dir, new Dictionary<string, int>
        {
            [ParentSettings.PlayMinutesKey] = 15, [PlayTime.DayKey] = 20270304, [PlayTime.SecondsKey] = 15 * 60,
        });
        using var g = ParentsTestKit.Start("MainMenu", dir, clock);
        Assert.Equal(20270305, PlayTime.Today(g.Engine));
        Assert.False(ParentsTestKit.Corner(g).Sleeping);
        g.Run(3);
        Assert.InRange(PlayTime.PlayedToday(g.Engine), 2, 4);
    }

    [Fact]
    public void Only_a_grown_up_past_the_gate_ends_the_screen_and_play_then_goes_on_for_the_rest_of_the_day()
    {
        using var dir = new TempDataDir();
        var clock = new FakeTimeProvider(Evening);
        // All 1800 s are used up for today, so the sleep screen is there from the start without a
        // scene change.
        ParentsTestKit.WritePrefs(dir, new Dictionary<string, int>
        {
            [ParentSettings.PlayMinutesKey] = 30, [PlayTime.DayKey] = 20270304, [PlayTime.SecondsKey] = 30 * 60,
        });
        using var g = ParentsTestKit.Start("MainMenu", dir, clock);
        var corner = ParentsTestKit.Corner(g);
        Assert.True(corner.Sleeping);

        // Closing the gate leaves the screen up.
        g.TapUi("SleepGrownUps");
        Assert.True(ParentalGate.IsOpen(g.Engine));
        g.TapUi("GateClose");
        Assert.True(corner.Sleeping);

        g.TapUi("SleepGrownUps");
        // A right answer lifts the screen and also waives the limit for the day; otherwise the
        // scene change below would bring it back.
        ParentalGateTests.Answer(g);
        Assert.False(corner.Sleeping);
        Assert.False(g.Find("SleepPanel").ActiveInHierarchy);
        Assert.False(g.Engine.Run.Game.ForUI);
        Assert.Equal(1, g.Engine.Time.TimeScale);

        // The next scene change lets the child through.
        g.TapUi("PlayButton");
        Assert.True(g.RunUntil(() => g.ActiveScene == SceneFlow.LoadingSceneName, 3));
        // Time runs on in the loading scene, so a sleep screen that came late would be caught as
        // well.
        g.Run(5);
        Assert.False(corner.Sleeping);
        Assert.Equal(1, g.Engine.Time.TimeScale);
    }

    [Fact]
    public void Without_a_limit_nothing_is_counted_or_written()
    {
        using var dir = new TempDataDir();
        ParentsTestKit.WritePrefs(dir, new Dictionary<string, int>());
        // The base prefs hold no play-minutes key, which means no limit.
        using var g = ParentsTestKit.Start("MainMenu", dir, new FakeTimeProvider(Evening));
        g.Run(30);
        // HasKey tells a missing entry from a stored 0, so this fails even if a zero is written.
        Assert.False(g.Engine.Prefs.HasKey(PlayTime.SecondsKey));
        Assert.False(g.Engine.Prefs.HasKey(PlayTime.DayKey));
    }
}
