namespace Sprinkle.Runtime.Core;

/// <summary>
/// A one-shot event a routine can wait on (a popup closed, an answer came): a routine that yields
/// it goes on inside <see cref="Fire"/>, on that frame and at that point, in the order the routines
/// began to wait; yielded once fired, the routine goes on at once. It fires once and stays fired.
/// A routine whose owner is gone by then is not resumed. Fire it on the main thread, as every
/// change to the scene.
/// </summary>
public sealed class Signal
{
    private Waiters _waiters;

    public bool IsFired { get; private set; }

    /// <summary>Fires the signal; later calls do nothing.</summary>
    public void Fire()
    {
        if (IsFired) return;
        IsFired = true;
        _waiters.ResumeAll(this);
    }

    internal void AddWaiter(Sequence sequence) => _waiters.Add(sequence);
}
