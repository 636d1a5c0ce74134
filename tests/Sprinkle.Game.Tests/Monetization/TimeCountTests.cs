/*
 * Exercises the countdown that leads to an interstitial in play: it starts at 40, shows a warning
 * near the end, asks for one ad at 00 and begins again. Tests switch the timer on through a
 * helper, advance the game by frames or seconds, and compare the remaining time, the shown text,
 * the warning and the number of ad requests. Being offline, finishing a level and opening the
 * settings each change how the count moves.
 */
using Sprinkle.Game.Monetization;
using Sprinkle.Game.Shell.Run;
using Sprinkle.Game.Tests.Support;
using Sprinkle.Runtime.Services;
using Sprinkle.Runtime.Ui;

namespace Sprinkle.Game.Tests.Monetization;

public sealed class TimeCountTests
{
    // With nothing loaded, every full-screen request ends up asking the second network.

    private static GameHost Countdown(NetworkReachability network = NetworkReachability.ReachableViaLocalAreaNetwork)
    {
        var g = GameHost.Start("CountdownTest", network: network);
        g.Engine.AdsRun.AdCountdown.Value!.timerIsRunning = true;
        return g;
    }

    /// <summary>
    /// Counts requests at the fallback network only, which is enough because nothing is loaded on
    /// the first one.
    /// </summary>
    private static int Requests(GameHost g) => g.Engine.Run.Services.FallbackAds.ShowRequests.Count(u => u == "Interstitial_Android");

    private static string Shown(GameHost g) => g.Find("AdTimerText").GetComponent<UiText>()!.Text;

    private static bool Warning(GameHost g) => g.Find("AdTimerTextBG").ActiveInHierarchy;

    /// <summary>
    /// Long frames can jump over the end of the count. Taking 3 seconds off at a time, 40 comes
    /// down to 4, then 1, then -2, so a check for exactly zero would never be met.
    /// </summary>
    [Theory]
    [InlineData(1.0f)]
    [InlineData(1.5f)]
    [InlineData(3f)]
    public void Frames_of_a_second_or_more_still_ask_for_the_ad_and_restart_the_count(float step)
    {
        using var g = Countdown();
        g.Host.StepSeconds = step;

        Assert.True(g.RunUntil(() => Requests(g) == 1, 60));
        Assert.Equal(40f, g.Engine.AdsRun.AdCountdown.Value!.timeRemaining);
        Assert.False(Warning(g));
        Assert.Equal("00", Shown(g));
    }

    [Fact]
    public void Nothing_counts_until_the_puzzle_starts_the_countdown()
    {
        using var g = GameHost.Start("CountdownTest");
        g.Run(45);

        Assert.Equal(40f, g.Engine.AdsRun.AdCountdown.Value!.timeRemaining);
        Assert.Equal(0, Requests(g));
    }

    [Fact]
    public void Online_the_warning_shows_from_05_and_one_ad_is_asked_at_00_before_the_count_restarts_at_40()
    {
        using var g = Countdown();
        var count = g.Engine.AdsRun.AdCountdown.Value!;
        var started = g.Engine.Time.Time;

        Assert.True(g.RunUntil(() => Shown(g) == "05", 40));
        Assert.True(Warning(g));
        // The text shows the nearest whole second, so 05 appears once the rest drops below 5.5,
        // about 34.5 seconds in. In the same way 00 appears about 39.5 seconds in, when the ad is
        // asked for.
        Assert.InRange(g.Engine.Time.Time - started, 34.4f, 34.6f);
        g.Run(2);
        Assert.True(Warning(g));
        Assert.Equal(0, Requests(g));

        Assert.True(g.RunUntil(() => Requests(g) == 1, 5));
        Assert.Equal("00", Shown(g));
        Assert.InRange(g.Engine.Time.Time - started, 39.45f, 39.55f);
        Assert.False(Warning(g));
        Assert.Equal(40f, count.timeRemaining);
        Assert.False(count.isadshowing);

        // In the frame of the request the count is already back at 40 while the text still reads
        // 00; the text catches up one frame later.
        g.Host.Frame();
        Assert.Equal("40", Shown(g));
        g.Run(30);
        Assert.Equal(1, Requests(g));
        g.Run(10);
        Assert.Equal(2, Requests(g));
    }

    [Fact]
    public void Offline_the_count_restarts_at_05_and_never_asks_for_an_ad()
    {
        using var g = Countdown(NetworkReachability.NotReachable);
        var count = g.Engine.AdsRun.AdCountdown.Value!;
        var started = g.Engine.Time.Time;
        g.Host.Frame();

        Assert.True(g.RunUntil(() => count.timeRemaining == 40f, 40));
        Assert.InRange(g.Engine.Time.Time - started, 34.4f, 34.6f);
        Assert.False(Warning(g));
        // At 60 frames a second this is 80 seconds, enough for two further rounds of about 34.5,
        // so the warning is also watched across later restarts.
        for (var i = 0; i < 80 * 60; i++)
        {
            g.Host.Frame();
            Assert.False(Warning(g));
        }
        Assert.Equal(0, Requests(g));
        Assert.True(count.timeRemaining > 5.4f);
    }

    [Fact]
    public void A_completed_level_skips_one_frame_of_counting()
    {
        using var g = Countdown();
        var count = g.Engine.AdsRun.AdCountdown.Value!;
        g.Run(1);
        var left = count.timeRemaining;
        // The flag works once: the next frame clears it instead of counting, and the frame after
        // that counts again.
        count.LevelCompleteBool = true;
        g.Host.Frame();

        Assert.Equal(left, count.timeRemaining);
        Assert.False(count.LevelCompleteBool);
        g.Host.Frame();
        Assert.True(count.timeRemaining < left);
    }

    [Fact]
    public void The_open_settings_panel_freezes_the_countdown()
    {
        using var g = Countdown();
        var count = g.Engine.AdsRun.AdCountdown.Value!;
        g.Run(10);
        g.TapUi("SettingOpenButton");
        var left = count.timeRemaining;
        // Longer than a full count of 40, so a timer still running behind the panel would have
        // asked for an ad.
        g.Run(60);

        Assert.Equal(left, count.timeRemaining);
        Assert.Equal(0, Requests(g));
        g.TapUi("SettingCloseButton");
        g.Run(1);
        Assert.True(count.timeRemaining < left);
    }
}
