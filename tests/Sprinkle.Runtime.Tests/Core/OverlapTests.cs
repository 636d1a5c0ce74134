/*
 * Tests how the engine tells handlers about overlapping 2D boxes: enter, stay and exit, paced by
 * the fixed physics step and not by the frame rate. Each test builds boxes with Box, lets game
 * time pass with Run, and then reads the notes that an OverlapRecorder on the box took down. Each
 * note ends in the physics step it was heard in, so order and timing can be checked from the text
 * alone. The last test leaves the engine's own stepping out and drives an OverlapPass directly to
 * measure its allocations.
 */
using System.Numerics;
using Sprinkle.Runtime.Components;
using Sprinkle.Runtime.Core;

namespace Sprinkle.Runtime.Tests.Core;

public sealed class OverlapTests : IDisposable
{
    /// <summary>
    /// The scene is empty, so the boxes a test makes are the ones that take part.
    /// </summary>
    private readonly TestContent _content = new(("Main", "objects: []\n"));
    private readonly Engine _engine;

    public OverlapTests()
    {
        _engine = _content.Engine();
        _engine.Scenes.LoadSceneNow("Main");
    }

    /// <summary>
    /// The engine was made from the content, so it goes first.
    /// </summary>
    public void Dispose()
    {
        _engine.Dispose();
        _content.Dispose();
    }

    /// <summary>A unit box at x; a trigger unless asked otherwise, with a recorder unless asked otherwise.</summary>
    private GameObject Box(string name, float x, bool trigger = true, bool recorder = true, GameObject? parent = null)
    {
        var o = _engine.CreateObject(name, parent);
        o.WorldPosition = new Vector3(x, 0, 0);
        o.AddComponent<BoxCollider2D>().IsTrigger = trigger;
        if (recorder) o.AddComponent<OverlapRecorder>();
        return o;
    }

    /// <summary>
    /// Only for boxes made with a recorder; for others the lookup gives null and the caller fails
    /// on its first use.
    /// </summary>
    private static OverlapRecorder Heard(GameObject o) => o.GetComponent<OverlapRecorder>()!;

    /// <summary>
    /// Plays whole frames of equal length. The frame count is rounded because a float product can
    /// land just under a whole number, and truncating it would lose a frame. The callback runs
    /// before each step, so positions it sets are the ones that step sees.
    /// </summary>
    private void Run(float seconds, float fps, Action? beforeEachFrame = null)
    {
        var frames = (int)MathF.Round(seconds * fps);
        for (var i = 0; i < frames; i++)
        {
            beforeEachFrame?.Invoke();
            _engine.Step(1f / fps);
        }
    }

    [Theory]
    [InlineData(30f)]
    [InlineData(60f)]
    [InlineData(144f)]
    public void Two_triggers_moving_through_each_other_hear_enter_a_stay_every_step_then_exit(float fps)
    {
        var a = Box("A", -3);
        var b = Box("B", 3);
        var t = 0f;
        // Both move at 2 units a second towards each other: they overlap from 1.25 s to 1.75 s.
        Run(3, fps, () =>
        {
            t += 1f / fps;
            a.WorldPosition = new Vector3(-3 + 2 * t, 0, 0);
            b.WorldPosition = new Vector3(3 - 2 * t, 0, 0);
        });

        // Three seconds at 50 steps a second give 150 steps, with 90 frames as well as with 432.
        Assert.Equal(150, _engine.PhysicsSteps);
        // Both sides have a recorder, and each must hear the whole story with the other's name in
        // it.
        foreach (var (own, other) in new[] { (a, "B"), (b, "A") })
        {
            var heard = Heard(own).Heard;
            Assert.StartsWith($"enter {other} @", heard[0]);
            Assert.StartsWith($"stay {other} @", heard[1]);
            // The text after the @ is the step number, so equal tails mean that the first stay
            // comes in the same step as the enter.
            Assert.Equal(heard[0].Split('@')[1], heard[1].Split('@')[1]);
            Assert.StartsWith($"exit {other} @", heard[^1]);
            // Leaves out the enter and the exit; whatever lies between must be stays, so the
            // overlap never broke off and began again.
            Assert.All(heard.Skip(1).SkipLast(1), h => Assert.StartsWith("stay", h));
            // Half a second of overlap at 50 steps a second.
            Assert.InRange(Heard(own).Stays, 24, 26);
        }
    }

    [Theory]
    [InlineData(25f)]
    [InlineData(60f)]
    [InlineData(144f)]
    [InlineData(240f)]
    public void A_lasting_overlap_is_heard_once_per_physics_step_whatever_the_frame_rate(float fps)
    {
        // The boxes are half a unit apart and one unit wide, so they overlap from the first step
        // to the last.
        var a = Box("A", 0);
        Box("B", 0.5f, recorder: false);

        // At 25 frames a second each frame has to cover two steps; at 240 there are 4.8 frames to
        // a step, so many frames have none.
        Run(1, fps);

        Assert.Equal(50, _engine.PhysicsSteps);
        // All 50 steps bring a stay, the first one included, since the enter does not take the
        // place of that step's stay.
        Assert.Equal(50, Heard(a).Stays);
        Assert.Single(Heard(a).Kinds, k => k == "enter");
    }

    [Theory]
    [InlineData("destroy the other", true)]
    [InlineData("disable the other's collider", true)]
    [InlineData("deactivate the other", true)]
    [InlineData("deactivate the other's parent", true)]
    [InlineData("disable the own collider", true)]
    [InlineData("deactivate the own object", true)]
    [InlineData("destroy the own object", false)]
    public void An_overlap_ends_when_a_side_goes_away(string change, bool ownHearsTheExit)
    {
        // B hangs under a parent so that one case can switch it off from above; A has no parent.
        var parent = _engine.CreateObject("Parent");
        var a = Box("A", 0);
        var b = Box("B", 0.5f, recorder: false, parent: parent);
        // Held from before the change, so its notes can still be read after A has been destroyed.
        var recorder = Heard(a);
        Run(0.2f, 60);
        // Distinct keeps the order of first appearance, so this also checks that the enter came
        // before any stay.
        Assert.Equal(["enter", "stay"], recorder.Kinds.Distinct());

        switch (change)
        {
            case "destroy the other": _engine.Destroy(b); break;
            case "disable the other's collider": b.GetComponent<BoxCollider2D>()!.Enabled = false; break;
            case "deactivate the other": b.SetActive(false); break;
            case "deactivate the other's parent": parent.SetActive(false); break;
            case "disable the own collider": a.GetComponent<BoxCollider2D>()!.Enabled = false; break;
            case "deactivate the own object": a.SetActive(false); break;
            case "destroy the own object": _engine.Destroy(a); break;
        }
        // Counted after the change but before the next frame, so the expected exit has to come
        // from the frames that follow and not from the change itself.
        var before = recorder.Heard.Count;
        Run(0.5f, 60);

        var after = recorder.Heard.Skip(before).ToList();
        // Exactly one note in half a second means that the exit is not repeated and that no stay
        // follows it. A destroyed object hears nothing at all, not even the exit.
        if (ownHearsTheExit) Assert.StartsWith("exit B", Assert.Single(after));
        else Assert.Empty(after);
    }

    // A handler that records on stay and forgets on exit ends every step with the record right.
    [Fact]
    public void Within_a_step_the_ends_come_before_the_overlaps_that_go_on()
    {
        // A sits in the middle and overlaps B on its right and C on its left by half a unit each.
        var a = Box("A", 0);
        Box("B", 0.5f, recorder: false);
        var c = Box("C", -0.5f, recorder: false);
        Run(0.1f, 60);
        var before = Heard(a).Heard.Count;

        // C ends five units from A, so that overlap ends while the one with B goes on.
        c.WorldPosition = new Vector3(-5, 0, 0);
        // 0.02 s at 50 frames a second is a single frame, as long as one physics step, so the new
        // notes belong to one step.
        Run(0.02f, 50);

        var step = Heard(a).Heard.Skip(before).ToList();
        Assert.Equal(2, step.Count);
        Assert.StartsWith("exit C", step[0]);
        Assert.StartsWith("stay B", step[1]);
    }

    [Fact]
    public void A_disabled_handler_hears_no_stays_but_still_hears_the_end()
    {
        var a = Box("A", 0);
        var b = Box("B", 0.5f, recorder: false);
        Run(0.1f, 60);
        // Switches off the recorder only; A's collider stays on, so the overlap itself goes on.
        Heard(a).Enabled = false;
        var stays = Heard(a).Stays;

        Run(0.5f, 60);
        Assert.Equal(stays, Heard(a).Stays);

        b.WorldPosition = new Vector3(5, 0, 0);
        Run(0.1f, 60);
        // The exit must reach a disabled handler too, or it would go on believing that B is still
        // there.
        Assert.StartsWith("exit B", Heard(a).Heard[^1]);
    }

    [Fact]
    public void Nothing_is_heard_while_the_game_is_paused_and_the_overlap_goes_on_after()
    {
        var a = Box("A", 0);
        Box("B", 0.5f, recorder: false);
        Run(0.2f, 60);
        var heard = Heard(a).Heard.Count;
        // Steps are counted as well as notes, to show that the silence comes from physics standing
        // still.
        var steps = _engine.PhysicsSteps;

        _engine.Time.TimeScale = 0;
        Run(1, 60);
        Assert.Equal(steps, _engine.PhysicsSteps);
        Assert.Equal(heard, Heard(a).Heard.Count);

        _engine.Time.TimeScale = 1;
        Run(0.2f, 60);
        // No exit and no second enter: the pause does not count as a break in the overlap.
        Assert.All(Heard(a).Heard.Skip(heard), h => Assert.StartsWith("stay B", h));
        // 0.2 s at 50 steps a second is 10 steps with one stay each.
        Assert.Equal(10, Heard(a).Heard.Count - heard);
    }

    /// <summary>
    /// Either side's trigger flag is enough for A to hear B; with two plain boxes nothing is heard,
    /// though they overlap just the same.
    /// </summary>
    [Theory]
    [InlineData(true, false, true)]
    [InlineData(false, true, true)]
    [InlineData(false, false, false)]
    public void A_pair_is_heard_only_when_one_side_is_a_trigger(bool ownTrigger, bool otherTrigger, bool heard)
    {
        var a = Box("A", 0, trigger: ownTrigger);
        Box("B", 0.5f, trigger: otherTrigger, recorder: false);
        // The solid kind takes no part in overlaps, trigger or not.
        var solid = _engine.CreateObject("Solid");
        solid.AddComponent<SolidBoxCollider>().IsTrigger = true;

        Run(0.2f, 60);

        Assert.Equal(heard, Heard(a).Stays > 0);
        Assert.DoesNotContain(Heard(a).Heard, h => h.Contains("Solid"));
    }

    [Fact]
    public void The_physics_step_must_be_a_positive_time()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => _engine.Time.FixedDeltaTime = 0);
        // NaN needs a case of its own, because every ordered comparison with it is false and a
        // plain check for zero or less would let it through.
        Assert.Throws<ArgumentOutOfRangeException>(() => _engine.Time.FixedDeltaTime = float.NaN);
        // Half the usual step length doubles the count: one second in steps of 0.01 s gives 100.
        _engine.Time.FixedDeltaTime = 0.01f;
        Run(1, 60);
        Assert.Equal(100, _engine.PhysicsSteps);
    }

    [Fact]
    public void Steady_overlap_steps_do_not_allocate()
    {
        // Makes a row of neighbours that all touch something: triggers stand 0.7 apart, each with
        // a plain box 0.3 to its right. An inner trigger overlaps the triggers on both sides, its
        // own plain box and the one before it, 0.4 to its left.
        for (var i = 0; i < 30; i++)
        {
            // Without this the recorder would build a string for every stay, and the test would
            // measure that instead of the pass.
            Box("A" + i, i * 0.7f).GetComponent<OverlapRecorder>()!.CountOnly = true;
            Box("Plain" + i, i * 0.7f + 0.3f, trigger: false, recorder: false);
        }
        // A pass of its own, advanced by hand, keeps the rest of the engine's frame out of the
        // measurement.
        var pass = new OverlapPass(_engine);
        // Warms up first, so that the enters and any first-time growth are over before counting
        // starts.
        for (var i = 0; i < 20; i++) pass.Advance(0.02f, true);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 200; i++) pass.Advance(0.02f, true);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Guards against a pass that allocates nothing because it does nothing: A3 must have heard
        // at least one stay for each of the 200 measured steps.
        Assert.True(Heard(_engine.Find("A3")!).Stays >= 200);
    }
}
