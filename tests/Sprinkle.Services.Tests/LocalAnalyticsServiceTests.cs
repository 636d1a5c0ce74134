/*
 * Checks the local analytics service in two areas: the dependency check, whose task completes
 * through a hand-pumped ServiceScheduler, and event logging, which keeps events in memory and
 * appends JSON lines to a file. The logging tests switch collection on first, then log and read
 * back the file, the Events list or the warnings. Files live in a temporary folder that is made
 * before and deleted after each test case.
 */
using Sprinkle.Services.Analytics;
using Sprinkle.Services.Common;

namespace Sprinkle.Services.Tests;

public sealed class LocalAnalyticsServiceTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance per test case, so the fresh Guid keeps cases from seeing each
    /// other's files.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "sprinkle-svc-" + Guid.NewGuid().ToString("N"));

    public LocalAnalyticsServiceTests() => Directory.CreateDirectory(_dir);

    public void Dispose() => Directory.Delete(_dir, true);

    [Fact]
    public async Task The_check_answers_only_through_the_scheduler_after_its_latency()
    {
        var s = new ServiceScheduler();
        var service = new LocalAnalyticsService(null, () => ("Menu", 0), s) { CheckLatency = 0.1f };
        var check = service.CheckAndFixDependenciesAsync();

        s.Pump(0.05f);
        Assert.False(check.IsCompleted);
        // Two steps of 0.05 add up to exactly the 0.1 latency, so the check must complete on
        // reaching it, not just after passing it.
        s.Pump(0.05f);
        Assert.True(check.IsCompletedSuccessfully);
        Assert.Equal(DependencyStatus.Available, await check);
    }

    [Fact]
    public void A_gate_holds_the_answer_until_a_turn_after_it_opens()
    {
        var s = new ServiceScheduler();
        var gate = new TaskCompletionSource();
        var service = new LocalAnalyticsService(null, () => ("Menu", 0), s) { Gate = gate.Task };
        var check = service.CheckAndFixDependenciesAsync();
        s.Pump(1f);
        s.Pump(1f);
        Assert.False(check.IsCompleted);

        gate.SetResult();
        // A pump of zero seconds gives the scheduler a turn without moving time, so an opened gate
        // adds no further wait.
        s.Pump(0);
        Assert.True(check.IsCompletedSuccessfully);
    }

    /// <summary>
    /// Three ways to fail: a directory sits at the file's path, the parent folder does not exist,
    /// or opening throws. Two events are logged but one warning is expected, on a single line and
    /// naming the path.
    /// </summary>
    [Theory]
    [InlineData("folder")]
    [InlineData("missing-parent")]
    [InlineData("full-disk")]
    public void An_events_file_that_cannot_be_written_is_reported_once_and_the_events_are_kept(string kind)
    {
        var path = Path.Combine(_dir, "analytics.jsonl");
        if (kind == "folder") Directory.CreateDirectory(path);
        else if (kind == "missing-parent") path = Path.Combine(_dir, "gone", "analytics.jsonl");
        Func<string, Stream>? open = kind == "full-disk" ? p => throw new IOException($"No space left on device : '{p}'") : null;
        var warnings = new List<string>();
        var service = new LocalAnalyticsService(path, () => ("Menu", 1.5), new ServiceScheduler()) { Warn = warnings.Add, OpenFile = open };
        service.SetAnalyticsCollectionEnabled(true);

        service.LogEvent("MainMenu_Start");
        service.LogEvent("Selection_Start");

        Assert.Equal(["MainMenu_Start", "Selection_Start"], service.Events.Select(e => e.Name));
        var warning = Assert.Single(warnings);
        Assert.Contains(path, warning);
        Assert.DoesNotContain('\n', warning);
    }

    /// <summary>
    /// Each old line is 43 characters plus a newline, so 8000 of them make 352,000 bytes, which
    /// must exceed the cap. The old text moves unchanged to analytics.old.jsonl and the new file
    /// starts with this run's event.
    /// </summary>
    [Fact]
    public void The_events_of_earlier_runs_over_the_cap_are_set_aside_at_the_first_event_of_a_run()
    {
        var path = Path.Combine(_dir, "analytics.jsonl");
        var earlier = string.Concat(Enumerable.Repeat("""{"event":"Old","scene":"MainMenu","time":1}""" + "\n", 8000));
        File.WriteAllText(path, earlier);
        var service = new LocalAnalyticsService(path, () => ("Menu", 2), new ServiceScheduler());
        service.SetAnalyticsCollectionEnabled(true);

        service.LogEvent("MainMenu_Start");

        Assert.StartsWith("""{"event":"MainMenu_Start",""", Assert.Single(File.ReadAllLines(path)));
        Assert.Equal(earlier, File.ReadAllText(Path.Combine(_dir, "analytics.old.jsonl")));
    }

    [Theory]
    [InlineData("MainMenu_Start", "MainMenu", 0.0, """{"event":"MainMenu_Start","scene":"MainMenu","time":0,""")]
    [InlineData("Cake_Button_3", "SelectionScene", 12.3456, """{"event":"Cake_Button_3","scene":"SelectionScene","time":12.346,""")]
    [InlineData("say \"hi\"", "Mixing<1>", 1.5, """{"event":"say \u0022hi\u0022","scene":"Mixing\u003C1\u003E","time":1.5,""")]
    public void Each_event_is_one_json_line_with_its_name_scene_time_and_clock(string name, string scene, double time, string start)
    {
        var path = Path.Combine(_dir, "analytics.jsonl");
        var service = new LocalAnalyticsService(path, () => (scene, time), new ServiceScheduler());
        service.SetAnalyticsCollectionEnabled(true);

        service.LogEvent(name);

        var line = Assert.Single(File.ReadAllLines(path));
        Assert.StartsWith(start, line);
        // The clock value changes from run to run, so its shape is matched instead: seven
        // fractional digits, a closing Z, and utc as the last field.
        Assert.Matches("""^.*,"utc":"\d{4}-\d\d-\d\dT\d\d:\d\d:\d\d\.\d{7}Z"}$""", line);
    }
}
