using Sprinkle.Game.Shell.Delight;
using Sprinkle.Runtime.Components;
using Sprinkle.Runtime.Core;

namespace Sprinkle.Game.Shell.Menus;

/// <summary>
/// The menu grows calm when nobody touches it: while the mascot dozes, its sway and the title's and
/// the cake's bobs slow down and stop where they are (its snores still rise, the Play button still
/// beckons); a touch wakes the mascot, and they all pick up again.
/// </summary>
public sealed class MenuCalm : Behaviour
{
    /// <summary>Seconds the bobs take to slow to a stop, and to pick up again.</summary>
    public const float SettleSeconds = 2f;
    public const float WakeSeconds = 0.4f;

    public GameObject? Face;
    public GameObject? Title;
    public GameObject? Cake;

    private readonly List<(Animator Animator, float Speed)> _bobs = new();
    private float _awake = 1;

    /// <summary>How far awake the bobs are: 1 at full speed, 0 stopped.</summary>
    public float Wakefulness => _awake;

    protected override void Start()
    {
        foreach (var o in new[] { Face, Title, Cake })
            if (o?.GetComponent<Animator>() is { } a) _bobs.Add((a, a.Speed));
    }

    protected override void Update()
    {
        var dozing = Face?.GetComponent<FaceReaction>()?.Dozing == true;
        var dt = Engine.Time.UnscaledDeltaTime;
        _awake = dozing ? MathF.Max(0, _awake - dt / SettleSeconds) : MathF.Min(1, _awake + dt / WakeSeconds);
        // Eased, so a bob slows gently into its stop and starts gently.
        var speed = _awake * _awake * (3 - 2 * _awake);
        foreach (var (animator, full) in _bobs) animator.Speed = full * speed;
    }
}
