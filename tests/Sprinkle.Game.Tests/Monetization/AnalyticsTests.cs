/*
 * Checks the start-up check of analytics by driving a GameHost and looking at which logged events
 * come through. Each test starts a host with its own delay, gate or result for the check, logs
 * through AnalyticsInit.Log and reads g.Events, the engine log or the written file. An event
 * counts only once the check has answered well, so the tests advance the host before they log what
 * they expect to keep.
 */
using System.Text.Json;
using Sprinkle.Game.Monetization;
using Sprinkle.Game.Shell.Run;
using Sprinkle.Game.Tests.Support;
using Sprinkle.Services.Analytics;

namespace Sprinkle.Game.Tests.Monetization;

public sealed class AnalyticsTests : IDisposable
{
    /// <summary>
    /// A fresh GUID for each test instance, so the exact line count read back from the file can't
    /// include events of another run.
    /// </summary>
    private readonly string _data = Path.Combine(Path.GetTempPath(), "sprinkle-an-" + Guid.NewGuid().ToString("N"));

    [Fact]
    public void Events_before_the_check_answers_are_dropped_and_later_ones_reach_the_file()
    {
        // Holds the check unanswered until SetResult, which puts the first Log call before the
        // answer however fast the host runs.
        var gate = new TaskCompletionSource();
        using var g = GameHost.Start("FlowA", o => o with
        {
            AnalyticsGate = gate.Task,
        }, dataDir: _data);

        AnalyticsInit.Log(g.Engine, "MainMenu_Start");
        gate.SetResult();
        g.WaitForAnalytics();
        AnalyticsInit.Log(g.Engine, "MainMenu_Start");
        AnalyticsInit.Log(g.Engine, "Cake_Button_" + 3);

        Assert.Equal(["MainMenu_Start", "Cake_Button_3"], g.Events);
        var lines = File.ReadAllLines(Path.Combine(_data, "analytics.jsonl"));
        Assert.Equal(2, lines.Length);
        using var doc = JsonDocument.Parse(lines[1]);
        Assert.Equal("Cake_Button_3", doc.RootElement.GetProperty("event").GetString());
        Assert.Equal("FlowA", doc.RootElement.GetProperty("scene").GetString());
        Assert.True(doc.RootElement.GetProperty("time").GetDouble() > 0);
        Assert.Contains("Analytics initialized successfully", g.Engine.Log.Lines);
    }

    [Fact]
    public void The_check_takes_its_latency_in_game_time_however_fast_the_frames_run()
    {
        using var g = GameHost.Start("FlowA", o => o with { AnalyticsDelay = TimeSpan.FromSeconds(2) });
        var askedAt = g.Engine.Time.UnscaledTime;
        Assert.False(g.Engine.AdsRun.AnalyticsInit.Value!.IsInitialized);

        Assert.True(g.RunUntil(() => g.Engine.AdsRun.AnalyticsInit.Value!.IsInitialized, 5));
        // The answer is due at 2 s of unscaled time: a millisecond is allowed below for float
        // rounding and two host steps above, since a result is seen only on a frame.
        Assert.InRange(g.Engine.Time.UnscaledTime, 2f - 1e-3f, 2f + 2 * g.Host.StepSeconds);
        Assert.True(askedAt < 2f);
    }

    [Fact]
    public void A_failed_check_drops_every_event_of_the_run_and_says_why()
    {
        using var g = GameHost.Start("FlowA", o => o with
        {
            AnalyticsResult = DependencyStatus.UnavailableMissing,
        });
        // Gives the check time to answer, so the event is dropped for the failed result and not
        // for coming too early.
        g.Run(1);
        AnalyticsInit.Log(g.Engine, "Selection_Start");

        Assert.Empty(g.Events);
        Assert.Contains(g.Engine.Log.Lines, l => l.Contains("UnavailableMissing"));
    }

    [Fact]
    public void A_second_initialiser_removes_itself_and_events_keep_flowing_through_the_first()
    {
        using var g = GameHost.Start("FlowA");
        g.WaitForAnalytics();
        var first = g.Engine.AdsRun.AnalyticsInit.Value!;
        g.Engine.Scenes.LoadScene("FlowB");
        g.Host.Frames(3);

        Assert.Same(first, g.Engine.AdsRun.AnalyticsInit.Value);
        Assert.Single(g.Engine.AllObjects(), o => o.Name == "AnalyticsInit");
        AnalyticsInit.Log(g.Engine, "Next_Button_2");
        Assert.Equal(["Next_Button_2"], g.Events);
    }

    public void Dispose()
    {
        // A test that never wrote here has no directory, and the DirectoryNotFoundException that
        // follows is an IOException, so it is swallowed too.
        try { Directory.Delete(_data, true); } catch (IOException) { }
    }
}
