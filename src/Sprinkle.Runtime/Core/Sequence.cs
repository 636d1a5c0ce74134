using System.Collections;

namespace Sprinkle.Runtime.Core;

/// <summary>A running timed sequence (an iterator yielding waits) owned by a behaviour.</summary>
public sealed class Sequence
{
    internal Sequence(Behaviour owner, IEnumerator routine)
    {
        Owner = owner;
        Routine = routine;
    }

    public Behaviour Owner { get; }
    internal IEnumerator Routine { get; }

    /// <summary>Nested routines yielded by the sequence run to their end before it goes on.</summary>
    internal readonly Stack<IEnumerator> Nested = new();
    internal float Remaining;
    internal bool RealTime;
    internal long ResumeNotBeforeFrame;
    public bool IsDone { get; internal set; }

    public void Stop() => IsDone = true;
}
