using Sprinkle.Runtime.Core;

namespace Sprinkle.Runtime.Tweening;

/// <summary>
/// A value animated over time on a target. Built by <see cref="Tweens"/> or
/// <see cref="TweenExtensions"/> and configured fluently; it starts on the next manager update.
/// A routine may yield it to wait for its end (<see cref="SequenceRunner"/>).
/// </summary>
public sealed class Tween
{
    private readonly TweenDriver _driver;
    private Action? _onComplete;
    private float _amplitude;
    private float _period;
    private float _waited;
    private bool _started;
    private long _leg;
    private Waiters _waiters;

    internal Tween(object target, float duration, TweenDriver driver)
    {
        ArgumentNullException.ThrowIfNull(target);
        Target = target;
        Duration = duration > 0f ? duration : 0f;
        _driver = driver;
    }

    /// <summary>The manager that runs this tween.</summary>
    internal TweenManager? Owner { get; set; }

    public object Target { get; }

    /// <summary>Seconds per leg.</summary>
    public float Duration { get; }

    /// <summary>Seconds played in the current leg (the delay not included).</summary>
    public float Elapsed { get; private set; }

    /// <summary>True until the tween completes or is killed.</summary>
    public bool IsActive { get; private set; } = true;

    public bool IsComplete { get; private set; }

    public Ease Ease { get; private set; } = Ease.OutQuad;
    public float Delay { get; private set; }

    /// <summary>Number of legs; -1 plays forever.</summary>
    public int Loops { get; private set; } = 1;

    public LoopType LoopType { get; private set; }
    public bool UsesUnscaledTime { get; private set; }

    /// <summary>Sets the ease with its default shape (overshoot 1.70158 for back eases).</summary>
    public Tween SetEase(Ease ease) => SetEase(ease, IsBack(ease) ? EaseFunctions.DefaultOvershoot : 0f, 0f);

    /// <summary>Sets an elastic ease's amplitude and period (seconds; 0 picks the default).</summary>
    public Tween SetEase(Ease ease, float amplitude, float period)
    {
        Ease = ease;
        _amplitude = amplitude;
        _period = period;
        return this;
    }

    /// <summary>Sets a back ease's overshoot.</summary>
    public Tween SetEase(Ease ease, float overshoot) => SetEase(ease, overshoot, 0f);

    /// <summary>Seconds to wait before the first leg; start values are read when it ends.</summary>
    public Tween SetDelay(float seconds)
    {
        Delay = seconds > 0f ? seconds : 0f;
        return this;
    }

    /// <summary>Plays <paramref name="count"/> legs (-1 for endless; 0 and 1 both mean one).</summary>
    public Tween SetLoops(int count, LoopType type = LoopType.Restart)
    {
        Loops = count < 0 ? -1 : Math.Max(count, 1);
        LoopType = type;
        return this;
    }

    /// <summary>
    /// Runs once after the last leg has applied its final value; never on kill. Routines waiting on
    /// the tween go on right after it.
    /// </summary>
    public Tween OnComplete(Action action)
    {
        _onComplete = action;
        return this;
    }

    /// <summary>With true the tween ignores the time scale.</summary>
    public Tween SetUpdate(bool unscaledTime)
    {
        UsesUnscaledTime = unscaledTime;
        return this;
    }

    /// <summary>Stops the tween where it is, without its completion callback; routines waiting on it go on now.</summary>
    public void Kill()
    {
        if (Stop()) ResumeWaiters();
    }

    /// <summary>Kills without resuming the waiters yet; false if the tween was already over.</summary>
    internal bool Stop()
    {
        _onComplete = null;
        if (!IsActive) return false;
        IsActive = false;
        return true;
    }

    internal bool HasWaiters => _waiters.Any;

    internal void AddWaiter(Sequence sequence) => _waiters.Add(sequence);

    internal void ResumeWaiters() => _waiters.ResumeAll(this);

    private bool IsEndless => Loops < 0;
    private bool IsBackwardLeg => LoopType == LoopType.Yoyo && (_leg & 1) == 1;

    private static bool IsBack(Ease ease) => ease is Ease.InBack or Ease.OutBack or Ease.InOutBack;

    internal void Advance(float dt)
    {
        if (!IsActive) return;
        if (!_started)
        {
            _waited += dt;
            if (_waited < Delay) return;
            dt = _waited - Delay;
            _started = true;
            _driver.Begin();
        }

        if (Duration <= 0f)
        {
            if (IsEndless) _driver.Apply(1f);
            else Finish(Loops - 1);
            return;
        }

        Elapsed += dt;
        if (Elapsed >= Duration)
        {
            SkipWholeLegs();
            while (Elapsed >= Duration)
            {
                if (!IsEndless && _leg >= Loops - 1)
                {
                    Finish(_leg);
                    return;
                }
                Elapsed -= Duration;
                _leg++;
            }
        }

        var t = IsBackwardLeg ? Duration - Elapsed : Elapsed;
        _driver.Apply(EaseFunctions.Evaluate(Ease, t, Duration, _amplitude, _period));
    }

    // After a long frame (or with a very short duration) jump over most of the finished legs at once.
    private void SkipWholeLegs()
    {
        var whole = (long)(Elapsed / Duration) - 1;
        if (whole < 2) return;
        if (!IsEndless) whole = Math.Min(whole, Loops - 1 - _leg);
        if (whole <= 0) return;
        _leg += whole;
        Elapsed = MathF.Max(0f, Elapsed - whole * Duration);
    }

    private void Finish(long lastLeg)
    {
        _leg = lastLeg;
        Elapsed = Duration;
        _driver.Apply(IsBackwardLeg ? 0f : 1f);
        IsComplete = true;
        IsActive = false;
        var callback = _onComplete;
        _onComplete = null;
        callback?.Invoke();
        ResumeWaiters();
    }
}
