using System.Collections;

namespace Sprinkle.Runtime.Core;

/// <summary>
/// A running timed sequence owned by a behaviour: an iterator yielding waits (<see cref="Wait"/>),
/// nested routines (run to their end first), tweens and signals (<see cref="SequenceRunner"/>).
/// </summary>
public sealed class Sequence
{
    internal Sequence(SequenceRunner runner, Behaviour owner, IEnumerator routine)
    {
        Runner = runner;
        Owner = owner;
        Routine = routine;
    }

    public Behaviour Owner { get; }
    internal SequenceRunner Runner { get; }
    internal IEnumerator Routine { get; }

    /// <summary>Nested routines yielded by the sequence run to their end before it goes on.</summary>
    internal readonly Stack<IEnumerator> Nested = new();
    internal float Remaining;
    internal bool RealTime;
    internal long ResumeNotBeforeFrame;
    internal Func<bool>? Until;

    /// <summary>The tween or signal that resumes the sequence; the sequence update passes it by meanwhile.</summary>
    internal object? WaitingOn;

    public bool IsDone { get; internal set; }

    public void Stop() => IsDone = true;
}
