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

    /// <summary>Kills every tween of the target without completing it; returns how many.</summary>
    public int Kill(object target)
    {
        var n = 0;
        foreach (var t in _tweens) n += KillIfOf(t, target);
        foreach (var t in _added) n += KillIfOf(t, target);
        return n;
    }

    /// <summary>Kills every tween.</summary>
    public void Clear()
    {
        foreach (var t in _tweens) if (IsMine(t)) t.Kill();
        foreach (var t in _added) if (IsMine(t)) t.Kill();
        _added.Clear();
        if (!_updating) _tweens.Clear();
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

    private int KillIfOf(Tween t, object target)
    {
        if (!IsMine(t) || !ReferenceEquals(t.Target, target)) return 0;
        t.Kill();
        return 1;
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
