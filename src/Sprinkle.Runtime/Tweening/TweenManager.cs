using Sprinkle.Runtime.Core;

namespace Sprinkle.Runtime.Tweening;

/// <summary>Runs tweens once per frame and drops those that finished or whose target is gone.</summary>
public sealed class TweenManager
{
    private readonly List<Tween> _tweens = new();
    private readonly List<Tween> _added = new();
    private bool _updating;

    /// <summary>Tweens still playing (or waiting for their delay).</summary>
    public int Count
    {
        get
        {
            var n = 0;
            foreach (var t in _tweens) if (IsMine(t)) n++;
            foreach (var t in _added) if (IsMine(t)) n++;
            return n;
        }
    }

    public IEnumerable<Tween> ActiveTweens
    {
        get
        {
            for (var i = 0; i < _tweens.Count; i++)
                if (IsMine(_tweens[i])) yield return _tweens[i];
            for (var i = 0; i < _added.Count; i++)
                if (IsMine(_added[i])) yield return _added[i];
        }
    }

    /// <summary>Takes the tween over (from another manager too); added during an update it starts on the next one.</summary>
    public void Add(Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        if (tween.Owner == this || !tween.IsActive) return;
        tween.Owner?.Release(tween);
        tween.Owner = this;
        // A tween released earlier in this update is still listed; it just becomes ours again.
        if (_updating && _tweens.Contains(tween)) return;
        (_updating ? _added : _tweens).Add(tween);
    }

    public IEnumerable<Tween> TweensOf(object target)
    {
        for (var i = 0; i < _tweens.Count; i++)
            if (IsMine(_tweens[i]) && ReferenceEquals(_tweens[i].Target, target)) yield return _tweens[i];
        for (var i = 0; i < _added.Count; i++)
            if (IsMine(_added[i]) && ReferenceEquals(_added[i].Target, target)) yield return _added[i];
    }

    /// <summary>
    /// Kills every tween of the target without completing it; returns how many. Routines waiting
    /// on them go on once all are stopped, so a tween such a routine starts is not killed here.
    /// </summary>
    public int Kill(object target)
    {
        List<Tween>? stopped = null;
        var n = 0;
        foreach (var t in _tweens) n += StopIfOf(t, target, ref stopped);
        foreach (var t in _added) n += StopIfOf(t, target, ref stopped);
        ResumeWaiters(stopped);
        return n;
    }

    /// <summary>Kills every tween; routines waiting on them go on once all are stopped.</summary>
    public void Clear()
    {
        List<Tween>? stopped = null;
        foreach (var t in _tweens) if (IsMine(t)) Stop(t, ref stopped);
        foreach (var t in _added) if (IsMine(t)) Stop(t, ref stopped);
        _added.Clear();
        if (!_updating) _tweens.Clear();
        ResumeWaiters(stopped);
    }

    public void Update(float scaledDt, float unscaledDt)
    {
        _updating = true;
        try
        {
            for (var i = 0; i < _tweens.Count; i++)
            {
                var t = _tweens[i];
                if (!IsMine(t)) continue;
                if (IsGone(t.Target))
                {
                    t.Kill();
                    continue;
                }
                t.Advance(t.UsesUnscaledTime ? unscaledDt : scaledDt);
            }
        }
        finally
        {
            _updating = false;
            Compact();
        }
    }

    private bool IsMine(Tween t) => t.IsActive && t.Owner == this;

    private int StopIfOf(Tween t, object target, ref List<Tween>? stopped)
    {
        if (!IsMine(t) || !ReferenceEquals(t.Target, target)) return 0;
        Stop(t, ref stopped);
        return 1;
    }

    private static void Stop(Tween t, ref List<Tween>? stopped)
    {
        if (t.Stop() && t.HasWaiters) (stopped ??= new List<Tween>()).Add(t);
    }

    private static void ResumeWaiters(List<Tween>? stopped)
    {
        if (stopped is null) return;
        foreach (var t in stopped) t.ResumeWaiters();
    }

    private static bool IsGone(object target) => target switch
    {
        GameObject go => !go.IsAlive,
        Component c => c.IsRemoved || c.GameObject is { IsAlive: false },
        _ => false,
    };

    private void Release(Tween tween)
    {
        if (_added.Remove(tween)) return;
        // While updating the loop skips tweens owned elsewhere and the compaction drops them.
        if (!_updating) _tweens.Remove(tween);
    }

    private void Compact()
    {
        var kept = 0;
        for (var i = 0; i < _tweens.Count; i++)
            if (IsMine(_tweens[i])) _tweens[kept++] = _tweens[i];
        _tweens.RemoveRange(kept, _tweens.Count - kept);
        foreach (var t in _added) if (IsMine(t)) _tweens.Add(t);
        _added.Clear();
    }
}
