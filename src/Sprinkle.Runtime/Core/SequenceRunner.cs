using System.Collections;
using Sprinkle.Runtime.Tweening;

namespace Sprinkle.Runtime.Core;

/// <summary>
/// Runs timed sequences and deferred calls on the frame loop. A routine may yield:
/// <list type="bullet">
/// <item>a <see cref="Wait"/> (or null): it goes on in a later frame's sequence update;</item>
/// <item>a nested <see cref="IEnumerator"/>: that runs to its end first;</item>
/// <item>a <see cref="Tween"/>: it goes on exactly where the tween's completion callback runs (in the
/// tween update, right after that callback), so <c>t.OnComplete(Next)</c> and
/// <c>yield return t; Next();</c> run Next on the same frame and in the same order. A tween killed,
/// or dropped because its target is gone, ends the wait too: the routine goes on at the kill
/// (after all the tweens of that kill call are stopped) with <see cref="Tween.IsComplete"/> false,
/// so a step that must not go on after a kill says <c>if (!t.IsComplete) yield break;</c>. A tween
/// already over goes on at once; one that loops forever is refused with an
/// <see cref="ArgumentException"/> at the yield, since it would never end;</item>
/// <item>a <see cref="Signal"/>: it goes on inside <see cref="Signal.Fire"/>, or at once if fired.</item>
/// </list>
/// A routine whose owner is destroyed (or removed) never goes on again, whatever it waits on, even
/// where the tween completes on that same frame: scene code never runs on a dead controller.
/// </summary>
public sealed class SequenceRunner
{
    private readonly Engine _engine;
    private readonly List<Sequence> _running = new();
    private readonly List<Sequence> _added = new();

    internal SequenceRunner(Engine engine) => _engine = engine;

    public int Count => _running.Count + _added.Count;

    public Sequence Start(Behaviour owner, IEnumerator routine)
    {
        var seq = new Sequence(this, owner, routine);
        Advance(seq);
        if (!seq.IsDone) _added.Add(seq);
        return seq;
    }

    public void StopAll(Behaviour owner)
    {
        foreach (var s in _running) if (s.Owner == owner) s.IsDone = true;
        foreach (var s in _added) if (s.Owner == owner) s.IsDone = true;
    }

    internal void Update(float dt, float unscaledDt)
    {
        _running.AddRange(_added);
        _added.Clear();
        for (var i = 0; i < _running.Count; i++)
        {
            var s = _running[i];
            if (s.IsDone || !OwnerAlive(s.Owner)) { s.IsDone = true; continue; }
            if (s.WaitingOn is not null) continue;
            if (_engine.Time.FrameCount < s.ResumeNotBeforeFrame) continue;
            if (s.Until is not { } until || !until())
            {
                s.Remaining -= s.RealTime ? unscaledDt : dt;
                if (s.Remaining > 1e-6f) continue;
            }
            Advance(s);
        }
        _running.RemoveAll(s => s.IsDone);
    }

    /// <summary>The tween or signal the sequence waits on is over: it goes on now, if its owner lives.</summary>
    internal void Resume(Sequence s, object source)
    {
        if (!ReferenceEquals(s.WaitingOn, source)) return;
        s.WaitingOn = null;
        if (s.IsDone) return;
        if (!OwnerAlive(s.Owner))
        {
            s.IsDone = true;
            return;
        }
        Advance(s);
    }

    private static bool OwnerAlive(Behaviour b) => !b.IsRemoved && b.GameObject is { IsAlive: true };

    private void Advance(Sequence s)
    {
        object? current;
        while (true)
        {
            var top = s.Nested.Count > 0 ? s.Nested.Peek() : s.Routine;
            if (!top.MoveNext())
            {
                if (s.Nested.Count == 0)
                {
                    s.IsDone = true;
                    return;
                }
                s.Nested.Pop();
                continue;
            }
            current = top.Current;
            switch (current)
            {
                case IEnumerator inner:
                    s.Nested.Push(inner);
                    continue;
                case Tween tween:
                    if (tween.Loops < 0)
                    {
                        s.IsDone = true;
                        throw new ArgumentException(
                            $"A routine of {s.Owner.GetType().Name} on \"{s.Owner.GameObject?.Name}\" waits on a tween that loops forever, so it would never go on; give the tween a loop count or do not wait on it.");
                    }
                    if (!tween.IsActive) continue;
                    s.WaitingOn = tween;
                    tween.AddWaiter(s);
                    return;
                case Signal signal:
                    if (signal.IsFired) continue;
                    s.WaitingOn = signal;
                    signal.AddWaiter(s);
                    return;
            }
            break;
        }
        var wait = current as Wait ?? Wait.NextFrame;
        // A wait of 0 still resumes on a later frame.
        s.ResumeNotBeforeFrame = _engine.Time.FrameCount + 1;
        s.Remaining = wait.Duration;
        s.RealTime = wait.RealTime;
        s.Until = wait.Condition;
    }

    internal void Clear()
    {
        foreach (var s in _running) s.IsDone = true;
        foreach (var s in _added) s.IsDone = true;
        _running.Clear();
        _added.Clear();
    }
}
