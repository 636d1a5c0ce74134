namespace Sprinkle.Runtime.Core;

/// <summary>The sequences waiting on one tween or signal, resumed in the order they began to wait.</summary>
internal struct Waiters
{
    private List<Sequence>? _list;

    public readonly bool Any => _list is { Count: > 0 };

    public void Add(Sequence sequence) => (_list ??= new List<Sequence>()).Add(sequence);

    /// <summary>Resumes every waiter now; the list is let go first, as a resumed routine may wait again.</summary>
    public void ResumeAll(object source)
    {
        var list = _list;
        _list = null;
        if (list is null) return;
        foreach (var s in list) s.Runner.Resume(s, source);
    }
}
