/*
 * Plays small timed scenarios in a fresh headless engine and compares logs of what happened on
 * which frame. A Rig holds the engine, the objects to move and a script that its Director runs in
 * Update. The table of cases is played twice, once as nested completion callbacks and once as a
 * sequence started on Owner, with the same events around both. The tests after the table cover
 * refusals, kills, signals, conditions and sounds on their own. Within a frame the order is
 * updates, then sequences, then tweens, and the expected frame numbers rest on it.
 */
using System.Collections;
using System.Numerics;
using Sprinkle.Runtime.Audio;
using Sprinkle.Runtime.Components;
using Sprinkle.Runtime.Core;
using Sprinkle.Runtime.Hosting;
using Sprinkle.Runtime.Tweening;

namespace Sprinkle.Runtime.Tests.Core;

/// <summary>
/// A step written as one routine (yield the tween, the sound, the signal) runs on the frames and in
/// the order of the same step written as a chain of callbacks. Each case plays both forms in a
/// fresh engine and logs "frame what".
/// </summary>
public sealed class RoutineWaitTests
{
    // An eighth of a second a frame: every length below falls on whole frames, without rounding.
    private const float FrameSeconds = 0.125f;

    /// <summary>
    /// One run's world and its log. A Rig is used for a single play, since the log, the script and
    /// the fired signal are not reset.
    /// </summary>
    public sealed class Rig : IDisposable
    {
        private readonly TestContent _content;
        private readonly List<(long Frame, Action Act)> _script = new();
        private readonly List<Action> _polls = new();
        private Action? _closedHandlers;

        public Rig(string? soundRecipe = null)
        {
            _content = new TestContent(("Main", "objects: []\n"));
            // The recipe is written before the host is built over the content folder, so the clip
            // is there when the engine looks it up.
            if (soundRecipe is not null) File.WriteAllText(Path.Combine(_content.Root, "audio", "Ding.yaml"), soundRecipe);
            // Engine reads through Host, so Host has to be assigned before the objects below are
            // created.
            Host = _content.Host("Main");
            Host.StepSeconds = FrameSeconds;
            Director = Engine.CreateObject("Director").AddComponent<Director>();
            // Update uses the rig without a null check, so it must be set before the first frame
            // runs.
            Director.Rig = this;
            Owner = Engine.CreateObject("Owner").AddComponent<Controller>();
            Box = Engine.CreateObject("Box");
            Ball = Engine.CreateObject("Ball");
            Other = Engine.CreateObject("Other");
        }

        public HeadlessHost Host { get; }
        public Engine Engine => Host.Engine;
        public Director Director { get; }

        /// <summary>The scene controller: the routines run as its sequences.</summary>
        public Controller Owner { get; }

        public GameObject Box { get; }
        public GameObject Ball { get; }

        /// <summary>Moved by the tweens that are not part of the step.</summary>
        public GameObject Other { get; }

        public List<string> Log { get; } = new();
        public bool Flag { get; set; }

        /// <summary>The popup's close, as a signal and as the callbacks a popup calls today.</summary>
        public Signal Closed { get; } = new();

        public bool IsClosed => Closed.IsFired;
        public void OnClosed(Action handler) => _closedHandlers += handler;

        /// <summary>
        /// The signal fires first, so waiting routines go on before the handlers run, and a handler
        /// already sees IsClosed as true.
        /// </summary>
        public void Close()
        {
            Closed.Fire();
            _closedHandlers?.Invoke();
        }

        public void Mark(string what) => Log.Add($"{Engine.Time.FrameCount} {what}");

        /// <summary>Runs the action in the director's update of that frame: before the sequences and the tweens.</summary>
        public void At(long frame, Action act) => _script.Add((frame, act));

        /// <summary>Checks something in the director's update of every frame, after the script.</summary>
        public void EveryFrame(Action poll) => _polls.Add(poll);

        /// <summary>
        /// The target is the same for every move, so a second move of one object covers no distance
        /// but still takes its full time. Only the timing matters to the log.
        /// </summary>
        public Tween Move(GameObject obj, float seconds) => obj.TweenMove(new Vector3(1, 2, 0), seconds).SetEase(Ease.Linear);

        internal void Tick()
        {
            var now = Engine.Time.FrameCount;
            // The loops run over copies because an action may add to these lists. The polls are
            // copied after the script has run, so a poll registered by a script action is already
            // checked on that same frame.
            foreach (var (frame, act) in _script.ToArray()) if (frame == now) act();
            foreach (var poll in _polls.ToArray()) poll();
        }

        public void Dispose()
        {
            // The host goes first, while the content it was built on still exists.
            Host.Dispose();
            _content.Dispose();
        }
    }

    public sealed class Director : Behaviour
    {
        internal Rig Rig = null!;
        protected internal override void Update() => Rig.Tick();
    }

    /// <summary>
    /// Adds no behaviour; it exists to own sequences, and its type name appears in the message of a
    /// refused yield.
    /// </summary>
    public sealed class Controller : Behaviour;

    /// <summary>
    /// One case: the events around the step (<paramref name="Script"/> calls start where the step
    /// begins), the step as callbacks and as routines, the log of the callbacks, and the routines'
    /// log where it differs by design.
    /// </summary>
    public sealed record Case(
        string Name,
        Action<Rig, Action> Script,
        Action<Rig> Callbacks,
        Action<Rig> Routines,
        string[] Expected,
        string[]? RoutineExpected = null)
    {
        public override string ToString() => Name;
    }

    /// <summary>
    /// Holds a factory, not a tween, because each play needs new tweens in its own rig, made only
    /// when the previous step is over.
    /// </summary>
    private sealed record Step(string Label, Func<Rig, Tween> Make);

    private static void AsCallbacks(Rig r, Step[] steps, int from = 0)
    {
        if (from == steps.Length) return;
        var step = steps[from];
        // The next step is made inside this completion, during the tween pass, so its tween first
        // advances on the following frame. A 0.5 s step started in the update of frame 1 ends on
        // frame 4, and a 0.25 s step made there ends on frame 6. A kill does not call OnComplete,
        // so the chain then stops silently.
        step.Make(r).OnComplete(() =>
        {
            r.Mark(step.Label);
            AsCallbacks(r, steps, from + 1);
        });
    }

    // The same step as a routine; one that must not go on after a kill says so.
    private static IEnumerator AsRoutine(Rig r, Step[] steps)
    {
        foreach (var step in steps)
        {
            var tween = step.Make(r);
            yield return tween;
            // A kill resumes the routine just as completion does, so IsComplete is what tells the
            // two apart.
            if (!tween.IsComplete)
            {
                r.Mark(step.Label + " killed");
                yield break;
            }
            r.Mark(step.Label);
        }
    }

    /// <summary>
    /// Builds both forms from the same steps, so they can differ only in how they wait. Leaving out
    /// routineExpected means the routine must give the callbacks' log exactly.
    /// </summary>
    private static Case Chain(string name, Action<Rig, Action> script, Step[] steps, string[] expected, string[]? routineExpected = null) =>
        new(name, script, r => AsCallbacks(r, steps), r => r.Owner.StartSequence(AsRoutine(r, steps)), expected, routineExpected);

    private static void StartAtFirstFrame(Rig r, Action start) => r.At(1, start);

    // Other things ending on the frame the step's first tween ends: a sequence (the sequences run
    // before the tweens), a tween made before the step's and one made after it.
    private static void AmongOthers(Rig r, Action start) => r.At(1, () =>
    {
        // Counting starts on the frame after the sequence does, so 0.375 s covers frames 2, 3 and
        // 4. The tweens made in the same update already advance on frame 1, so 0.5 s also ends on
        // frame 4.
        r.Director.StartSequence(MarkAfter(r, 0.375f, "sequence"));
        r.Move(r.Other, 0.5f).OnComplete(() => r.Mark("tween made before"));
        start();
        r.Move(r.Other, 0.5f).OnComplete(() => r.Mark("tween made after"));
    });

    private static IEnumerator MarkAfter(Rig r, float seconds, string what)
    {
        yield return Wait.Seconds(seconds);
        r.Mark(what);
    }

    /// <summary>
    /// Must stay above the table: static fields are initialised in the order they are written, and
    /// the table passes this array by value, so below it the cases would receive null.
    /// </summary>
    private static readonly Step[] BoxThenBox = [new("a", r => r.Move(r.Box, 0.5f)), new("b", r => r.Move(r.Box, 0.25f))];

    private static readonly Case[] All =
    [
        Chain("a tween among others ending on its frame", AmongOthers, BoxThenBox,
            ["4 sequence", "4 tween made before", "4 a", "4 tween made after", "6 b"]),

        new("two tweens ending on the same frame",
            StartAtFirstFrame,
            r =>
            {
                AsCallbacks(r, TwoChains.X);
                AsCallbacks(r, TwoChains.Y);
            },
            r =>
            {
                r.Owner.StartSequence(AsRoutine(r, TwoChains.X));
                r.Owner.StartSequence(AsRoutine(r, TwoChains.Y));
            },
            ["4 x1", "4 y1", "5 y2", "6 x2"]),

        Chain("a tween with a delay and loops", StartAtFirstFrame,
            [
                new("yoyo", r => r.Move(r.Box, 0.25f).SetDelay(0.25f).SetLoops(3, LoopType.Yoyo)),
                new("restart", r => r.Move(r.Box, 0.125f).SetLoops(2)),
            ],
            ["8 yoyo", "10 restart"]),

        Chain("zero-duration tweens", AmongOthers,
            [new("a", r => r.Move(r.Box, 0)), new("b", r => r.Move(r.Box, 0)), new("c", r => r.Move(r.Box, 0.25f))],
            ["1 a", "2 b", "4 sequence", "4 tween made before", "4 tween made after", "4 c"]),

        Chain("a tween killed in an update",
            (r, start) =>
            {
                r.At(1, start);
                r.At(2, () =>
                {
                    r.Mark("kill");
                    // The waiting routine resumes inside this call, which is why its line lands
                    // between the two marks.
                    r.Box.KillTweens();
                    r.Mark("after the kill");
                });
            },
            BoxThenBox,
            ["2 kill", "2 after the kill"],
            ["2 kill", "2 a killed", "2 after the kill"]),

        Chain("a tween killed from another tween's completion",
            (r, start) => r.At(1, () =>
            {
                start();
                r.Move(r.Other, 0.25f).OnComplete(() =>
                {
                    r.Mark("kill");
                    r.Box.KillTweens();
                });
            }),
            BoxThenBox,
            ["2 kill"],
            ["2 kill", "2 a killed"]),

        Chain("the tween's target destroyed",
            (r, start) =>
            {
                r.At(1, start);
                r.At(2, () =>
                {
                    r.Mark("destroy");
                    r.Engine.Destroy(r.Box);
                });
            },
            BoxThenBox,
            ["2 destroy"],
            ["2 destroy", "2 a killed"]),

        Chain("the owner destroyed while waiting",
            (r, start) =>
            {
                r.At(1, start);
                // The tweens belong to Box and outlive the owner, so the callbacks carry on; the
                // sequence ends with its owner and logs nothing.
                r.At(2, () => r.Engine.Destroy(r.Owner.GameObject));
            },
            BoxThenBox,
            ["4 a", "6 b"],
            []),

        Chain("the owner destroyed earlier on the tween's frame",
            (r, start) => r.At(1, () =>
            {
                // Made before the step starts, so on frame 4 it completes first and the owner is
                // gone by the time the step's tween ends.
                r.Move(r.Other, 0.5f).OnComplete(() =>
                {
                    r.Mark("owner goes");
                    r.Engine.Destroy(r.Owner.GameObject);
                });
                start();
            }),
            BoxThenBox,
            ["4 owner goes", "4 a", "6 b"],
            ["4 owner goes"]),

        new("Wait.Until, the condition set in an update",
            (r, start) =>
            {
                r.At(1, start);
                // Set in an update, the flag is seen on the same frame by both forms: the polls
                // run after the script, and the sequences after the updates.
                r.At(3, () =>
                {
                    r.Mark("set");
                    r.Flag = true;
                });
            },
            r => PollOnce(r, () => r.Flag, () => r.Mark("go")),
            r => r.Owner.StartSequence(UntilFlag(r)),
            ["3 set", "3 go"]),

        new("Wait.Until, the condition set by a tween's completion",
            (r, start) => r.At(1, () =>
            {
                start();
                // Completions come after that frame's polls and sequences, so a flag set on frame
                // 4 is first noticed on frame 5.
                r.Move(r.Other, 0.5f).OnComplete(() =>
                {
                    r.Mark("set");
                    r.Flag = true;
                });
            }),
            r => PollOnce(r, () => r.Flag, () => r.Mark("go")),
            r => r.Owner.StartSequence(UntilFlag(r)),
            ["4 set", "5 go"]),

        new("a signal fired after the yield",
            (r, start) =>
            {
                r.At(1, start);
                r.At(3, () =>
                {
                    r.Mark("close");
                    // Firing resumes the routine before Close returns, so its line stands between
                    // the marks. The move it makes is still in the update of frame 3 and advances
                    // there, ending on frame 4.
                    r.Close();
                    r.Mark("after the close");
                });
            },
            r => r.OnClosed(() => AfterClose(r)),
            r => r.Owner.StartSequence(WaitForClose(r)),
            ["3 close", "3 go", "3 after the close", "4 moved"]),

        new("a signal fired before the yield",
            (r, start) =>
            {
                r.At(1, () =>
                {
                    r.Mark("close");
                    r.Close();
                });
                // The signal has been fired for two frames by now, so the yield goes straight on.
                // The callback form has to ask IsClosed first, because a handler added after the
                // close would not be called.
                r.At(3, start);
            },
            r =>
            {
                if (r.IsClosed) AfterClose(r);
                else r.OnClosed(() => AfterClose(r));
            },
            r => r.Owner.StartSequence(WaitForClose(r)),
            ["1 close", "3 go", "4 moved"]),
    ];

    private static class TwoChains
    {
        /// <summary>
        /// The first steps both end on frame 4 in the order they were made. The second steps then
        /// take two frames for x2 and one for y2, so the chains finish in the opposite order, on
        /// frames 6 and 5.
        /// </summary>
        public static readonly Step[] X = [new("x1", r => r.Move(r.Box, 0.5f)), new("x2", r => r.Move(r.Box, 0.25f))];
        public static readonly Step[] Y = [new("y1", r => r.Move(r.Ball, 0.5f)), new("y2", r => r.Move(r.Ball, 0.125f))];
    }

    // Today's way to wait for a condition: look at it in an update, once.
    private static void PollOnce(Rig r, Func<bool> condition, Action then)
    {
        var done = false;
        r.EveryFrame(() =>
        {
            if (done || !condition()) return;
            // The poll stays registered for the rest of the run, so this flag is what keeps the
            // action to one call. It is set before the action so that it holds whatever the action
            // does.
            done = true;
            then();
        });
    }

    private static IEnumerator UntilFlag(Rig r)
    {
        yield return Wait.Until(() => r.Flag);
        r.Mark("go");
    }

    private static void AfterClose(Rig r)
    {
        r.Mark("go");
        r.Move(r.Box, 0.25f).OnComplete(() => r.Mark("moved"));
    }

    private static IEnumerator WaitForClose(Rig r)
    {
        yield return r.Closed;
        r.Mark("go");
        yield return r.Move(r.Box, 0.25f);
        r.Mark("moved");
    }

    /// <summary>
    /// Passes names instead of cases, so the test data is plain strings; the theory looks the case
    /// up again.
    /// </summary>
    public static IEnumerable<object[]> CaseNames => All.Select(c => new object[] { c.Name });

    private static string[] Play(Case c, bool routines)
    {
        using var rig = new Rig();
        // The script decides when the step starts, and the chosen form runs only inside that start
        // action, so the surrounding events are identical for both.
        c.Script(rig, () => (routines ? c.Routines : c.Callbacks)(rig));
        // The latest expected entry is on frame 10, so 16 frames also catch anything that runs on
        // too long.
        rig.Host.Frames(16);
        return rig.Log.ToArray();
    }

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void A_routine_runs_on_the_frames_and_in_the_order_of_the_callback_chain(string name)
    {
        // Single throws when two cases share a name, so names in the table must be unique.
        var c = All.Single(x => x.Name == name);
        Assert.Equal(c.Expected, Play(c, routines: false));
        Assert.Equal(c.RoutineExpected ?? c.Expected, Play(c, routines: true));
    }

    // ---- beyond the table ----

    [Fact]
    public void A_tween_that_loops_forever_is_refused_at_the_yield_and_its_routine_ends()
    {
        using var r = new Rig();
        IEnumerator Forever()
        {
            yield return r.Move(r.Box, 0.25f).SetLoops(-1);
            r.Mark("never");
        }
        IEnumerator LaterForever()
        {
            yield return r.Move(r.Ball, 0.25f);
            yield return Forever();
        }

        // StartSequence runs the routine up to its first yield, so the refusal reaches the caller
        // directly.
        var atStart = Assert.Throws<ArgumentException>(() => r.Owner.StartSequence(Forever()));
        Assert.Contains("loops forever", atStart.Message);
        Assert.Contains("Controller on \"Owner\"", atStart.Message);

        r.Owner.StartSequence(LaterForever());
        r.Host.Frame();
        // The 0.25 s move ends on the second frame; the routine then enters the nested one, and
        // the refusal comes out of that frame. The frames after it run normally, with no sequence
        // left behind.
        Assert.Throws<ArgumentException>(() => r.Host.Frame());
        r.Host.Frames(4);
        Assert.Empty(r.Log);
        Assert.Equal(0, r.Engine.Sequences.Count);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_kill_of_several_tweens_stops_them_all_before_their_routines_go_on(bool clearAll)
    {
        using var r = new Rig();
        var a = r.Move(r.Box, 1f);
        var b = r.Move(r.Box, 1f);
        IEnumerator WaitOn(Tween mine, Tween other, string name)
        {
            yield return mine;
            // The first routine resumed must already find the other tween inactive, so the kill
            // has to stop the whole set before it resumes any waiter.
            r.Mark($"{name} resumed, other active: {other.IsActive}");
            // Moves the object whose tweens are being killed. The new tween must survive the kill
            // in progress, which the marks on frame 3 show.
            yield return r.Move(r.Box, 0.25f);
            r.Mark($"{name} moved again");
        }
        r.Owner.StartSequence(WaitOn(a, b, "a"));
        r.Owner.StartSequence(WaitOn(b, a, "b"));
        r.Host.Frame();

        if (clearAll) r.Engine.Tweens.Clear();
        else Assert.Equal(2, r.Box.KillTweens());
        r.Host.Frames(2);

        Assert.Equal(["1 a resumed, other active: False", "1 b resumed, other active: False", "3 a moved again", "3 b moved again"], r.Log);
    }

    [Fact]
    public void The_completion_callback_runs_first_then_the_routines_in_the_order_they_began_to_wait()
    {
        using var r = new Rig();
        var tween = r.Move(r.Box, 0.25f).OnComplete(() => r.Mark("callback"));
        IEnumerator WaitOn(string name)
        {
            yield return tween;
            r.Mark(name);
        }
        r.Owner.StartSequence(WaitOn("first"));
        // The second waiter has a different owner, so the order shown is that of the waiting, not
        // of one owner's sequences.
        r.Director.StartSequence(WaitOn("second"));
        r.Host.Frames(2);

        Assert.Equal(["2 callback", "2 first", "2 second"], r.Log);
    }

    [Fact]
    public void Yielding_a_tween_already_over_goes_on_at_once()
    {
        using var r = new Rig();
        var done = r.Move(r.Box, 0.125f);
        var killed = r.Move(r.Ball, 1f);
        r.Host.Frame();
        killed.Kill();
        IEnumerator Both()
        {
            yield return done;
            r.Mark("past the complete one");
            yield return killed;
            r.Mark("past the killed one");
        }

        // Neither yield suspends, so both marks are logged before this call returns, with no frame
        // in between.
        r.Owner.StartSequence(Both());

        Assert.Equal(["1 past the complete one", "1 past the killed one"], r.Log);
    }

    [Fact]
    public void A_signal_fires_once_and_resumes_only_routines_still_running_with_their_owner()
    {
        using var r = new Rig();
        var signal = new Signal();
        IEnumerator Nested()
        {
            yield return signal;
            r.Mark("nested");
        }
        IEnumerator Outer()
        {
            yield return Nested();
            r.Mark("outer");
        }
        IEnumerator Plain(string name)
        {
            yield return signal;
            r.Mark(name);
        }
        var goner = r.Engine.CreateObject("Goner").AddComponent<Controller>();
        r.Owner.StartSequence(Outer());
        // The routine has already reached its yield when it is stopped, so it is a waiter that the
        // later fire must pass over.
        r.Owner.StartSequence(Plain("stopped")).Stop();
        goner.StartSequence(Plain("owner gone"));
        r.Host.Frame();
        r.Engine.Destroy(goner.GameObject);

        signal.Fire();
        // The second fire has no effect. The first one resumed the nested routine and, once that
        // ended, the outer one, both still at frame count 1.
        signal.Fire();
        r.Host.Frames(2);

        Assert.True(signal.IsFired);
        Assert.Equal(["1 nested", "1 outer"], r.Log);
    }

    [Fact]
    public void Wait_until_is_checked_from_the_next_frame_on_also_while_time_stands_still()
    {
        using var r = new Rig();
        r.Flag = true;
        // A wait counted in game time would not end at this scale; the condition is checked per
        // frame regardless of it.
        r.Engine.Time.TimeScale = 0;
        IEnumerator Go()
        {
            r.Mark("yield");
            yield return Wait.Until(() => r.Flag);
            r.Mark("go");
        }
        r.Host.Frame();

        // The condition is already true at the yield, yet the routine logs "go" only on frame 2,
        // unlike a fired signal or a finished tween, which does not wait.
        r.Owner.StartSequence(Go());
        r.Host.Frame();

        Assert.Equal(["1 yield", "2 go"], r.Log);
    }

    private const string HalfSecondRecipe = "duration: 0.5\nvoices:\n  - wave: sine\n    freq: 440\n    env: { attack: 0.01, decay: 0.4 }\n";

    [Fact]
    public void A_sound_is_waited_for_its_length_in_game_time_and_is_never_synthesised_headless()
    {
        using var r = new Rig(HalfSecondRecipe);
        var source = r.Owner.GameObject.AddComponent<AudioSource>();
        var clip = r.Engine.Resources.GetClip("Ding")!;
        Assert.Equal(0.5f, clip.Length);
        IEnumerator Cue()
        {
            // Half a second started on frame 1 would end on frame 5; the two paused frames move
            // the end to frame 7.
            yield return source.PlayAndWait(clip);
            r.Mark("sound over");
        }
        r.At(1, () => r.Owner.StartSequence(Cue()));
        // Paused for two frames: the wait holds, as tweens do.
        r.At(2, () => r.Engine.Time.TimeScale = 0);
        r.At(4, () => r.Engine.Time.TimeScale = 1);
        r.Host.Frames(8);

        Assert.Equal(["7 sound over"], r.Log);
        var played = Assert.Single(((RecordingAudioBackend)r.Engine.Audio).Events);
        Assert.Equal((AudioEventKind.OneShot, "Ding"), (played.Kind, played.Clip));
        // The wait needs only the clip's length, which is known without producing any samples.
        Assert.False(clip.IsSynthesized);
    }

    [Fact]
    public void A_held_clip_is_waited_until_its_end_or_its_stop_and_a_loop_is_refused()
    {
        using var r = new Rig(HalfSecondRecipe);
        var source = r.Owner.GameObject.AddComponent<AudioSource>();
        source.Clip = r.Engine.Resources.GetClip("Ding");
        IEnumerator Twice()
        {
            yield return source.PlayAndWait();
            r.Mark("played out");
            yield return source.PlayAndWait();
            r.Mark("stopped");
        }
        r.At(1, () => r.Owner.StartSequence(Twice()));
        // The second play starts on frame 5 and would last until frame 9; the stop ends the wait
        // on frame 7, in that same update.
        r.At(7, source.Stop);
        r.Host.Frames(8);

        Assert.Equal(["5 played out", "7 stopped"], r.Log);

        source.Loop = true;
        // The refusal comes from the call itself, before anything is yielded, and its message
        // names both the object and the clip.
        var e = Assert.Throws<ArgumentException>(() => source.PlayAndWait());
        Assert.Contains("\"Owner\" loops \"Ding\"", e.Message);
    }
}
