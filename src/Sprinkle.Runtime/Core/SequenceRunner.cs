/*
 * Steps iterators on the frame loop: Start runs a routine at once up to its first wait, and Update
 * counts that wait down and resumes it. New sequences gather in _added and join _running at the
 * next Update, so a routine can start others without changing the list being walked. Stopping only
 * sets IsDone; Update drops the entry at the end of its pass.
 */
using System.Collections;

namespace Sprinkle.Runtime.Core;

/// <summary>Runs timed sequences and deferred calls on the frame loop.</summary>
public sealed class SequenceRunner
{
    private readonly Engine _engine;
    private readonly List<Sequence> _running = new();
    private readonly List<Sequence> _added = new();

    internal SequenceRunner(Engine engine) => _engine = engine;

    public int Count => _running.Count + _added.Count;

    public Sequence Start(Behaviour owner, IEnumerator routine)
    {
        var seq = new Sequence(owner, routine);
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
            // Checked before the countdown, so the frame that set a wait does not shorten it: 0.5
            // set in frame 10 with steps of 0.25 resumes in frame 12.
            if (_engine.Time.FrameCount < s.ResumeNotBeforeFrame) continue;
            s.Remaining -= s.RealTime ? unscaledDt : dt;
            if (s.Remaining > 1e-6f) continue;
            Advance(s);
        }
        _running.RemoveAll(s => s.IsDone);
    }

    private static bool OwnerAlive(Behaviour b) => !b.IsRemoved && b.GameObject is { IsAlive: true };

    /// <summary>
    /// Runs until a wait is yielded or the routine ends. A yielded iterator is pushed and entered
    /// at once; when it ends, the one below continues in the same call. Other values, null
    /// included, count as NextFrame.
    /// </summary>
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
            if (current is IEnumerator inner)
            {
                s.Nested.Push(inner);
                continue;
            }
            break;
        }
        var wait = current as Wait ?? Wait.NextFrame;
        // A wait of 0 still resumes on a later frame.
        s.ResumeNotBeforeFrame = _engine.Time.FrameCount + 1;
        s.Remaining = wait.Duration;
        s.RealTime = wait.RealTime;
    }

    internal void Clear()
    {
        _running.Clear();
        _added.Clear();
    }
}
