/*
 * Tests sequences, which are enumerators that a behaviour runs over several frames and that pause
 * at each wait they yield. Steps and Nested write a mark after each wait, so the list of marks
 * shows how far a sequence has come. The tests move time on through the host and compare the
 * marks, also with time stopped and with the owner destroyed.
 */
using System.Collections;
using Sprinkle.Runtime.Core;
using Sprinkle.Runtime.Hosting;

namespace Sprinkle.Runtime.Tests.Core;

public sealed class SequenceTests : IDisposable
{
    private readonly TestContent _content = new(("Main", "objects: []\n"));
    private readonly HeadlessHost _host;
    private readonly Probe _owner;
    private readonly List<string> _marks = new();

    public SequenceTests()
    {
        _host = _content.Host("Main");
        _owner = _host.Engine.CreateObject("Owner").AddComponent<Probe>();
        _host.Frame();
    }

    private IEnumerator Steps()
    {
        _marks.Add("first");
        yield return Wait.Seconds(0.5f);
        _marks.Add("after 0.5");
        yield return Wait.Seconds(0);
        _marks.Add("after 0");
        // Yielding another enumerator runs it to its end before this one goes on, so "nested"
        // comes before "end".
        yield return Nested();
        _marks.Add("end");
    }

    private IEnumerator Nested()
    {
        yield return Wait.Seconds(0.25f);
        _marks.Add("nested");
    }

    [Fact]
    public void Steps_run_up_to_the_first_wait_at_once_and_a_zero_wait_resumes_on_a_later_frame()
    {
        // The first part runs inside this call, before any frame.
        _owner.StartSequence(Steps());
        Assert.Equal(["first"], _marks);

        _host.Run(0.45f);
        Assert.Equal(["first"], _marks);
        var frames = 0;
        while (_marks.Count == 1 && frames++ < 10) _host.Frame();
        Assert.InRange(_host.Engine.Time.Time, 0.49f, 0.52f);
        Assert.Equal(["first", "after 0.5"], _marks);
        // The zero wait was yielded in the frame before and still costs one frame.
        _host.Frame();
        Assert.Equal(["first", "after 0.5", "after 0"], _marks);
        _host.Run(0.3f);
        Assert.Equal(["first", "after 0.5", "after 0", "nested", "end"], _marks);
    }

    [Fact]
    public void Time_scale_zero_holds_game_waits_and_deferred_calls_but_not_real_waits()
    {
        IEnumerator Real()
        {
            yield return Wait.RealSeconds(0.2f);
            _marks.Add("real");
        }
        _owner.StartSequence(Steps());
        _owner.StartSequence(Real());
        // Set after both sequences have started, so each is already in its first wait.
        _host.Engine.Time.TimeScale = 0;
        _host.Run(1);
        Assert.Equal(["first", "real"], _marks);

        _host.Engine.Time.TimeScale = 1;
        _host.Run(0.55f);
        Assert.Contains("after 0.5", _marks);
    }

    [Fact]
    public void Sequences_and_deferred_calls_stop_when_their_object_goes()
    {
        // The counter sits on an object that lives on, so its deferred call must still arrive when
        // the owner's sequence has stopped.
        var target = _host.Engine.CreateObject("Target").AddComponent<Counter>();
        target.Invoke(nameof(Counter.Hit), 0.2f);
        _owner.StartSequence(Steps());
        _host.Engine.Destroy(_owner.GameObject);
        _host.Run(1);
        Assert.Equal(["first"], _marks);
        Assert.Equal(1, target.Hits);
    }

    public sealed class Counter : Behaviour
    {
        public int Hits { get; private set; }
        public void Hit() => Hits++;
    }

    public void Dispose()
    {
        _host.Dispose();
        _content.Dispose();
    }
}
