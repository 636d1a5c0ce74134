using Sprinkle.Runtime.Core;

namespace Sprinkle.Services.Common;

/// <summary>
/// The clock of the stand-in services: every answer (a check, an ad loaded or closed, a reward) is
/// scheduled here after its latency and delivered by the frame loop on the main thread. The clock
/// counts the frames' unscaled steps, so in a headless run latencies are game time and a run with
/// the same seed gives the same answers in the same frames on any machine.
/// </summary>
public sealed class ServiceScheduler : IFramePump
{
    private readonly List<(double Due, long Order, Action Action)> _queue = new();
    private readonly List<Action> _due = new();
    private long _order;

    /// <summary>Seconds counted since the scheduler was made.</summary>
    public double Now { get; private set; }

    public int Pending => _queue.Count;

    /// <summary>Runs the action at the first turn at least <paramref name="delaySeconds"/> from now (0: the next turn).</summary>
    public void Schedule(float delaySeconds, Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        var due = Now + Math.Max(0, delaySeconds);
        _queue.Add((due, _order++, action));
    }

    public void Pump(float unscaledDt)
    {
        Now += Math.Max(0, unscaledDt);
        // Answers scheduled by an answer wait for the next turn, so one turn always ends.
        _due.Clear();
        _queue.Sort(static (a, b) => a.Due != b.Due ? a.Due.CompareTo(b.Due) : a.Order.CompareTo(b.Order));
        var n = 0;
        while (n < _queue.Count && _queue[n].Due <= Now + 1e-9) _due.Add(_queue[n++].Action);
        if (n == 0) return;
        _queue.RemoveRange(0, n);
        foreach (var action in _due) action();
    }
}
