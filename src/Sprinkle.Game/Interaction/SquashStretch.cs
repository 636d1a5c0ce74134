using System.Numerics;
using Sprinkle.Game.Shell.Screen;
using Sprinkle.Runtime.Core;

namespace Sprinkle.Game.Interaction;

/// <summary>
/// The bounce of an item in the hand: picked up, it pops, stretched up and a little narrower; let
/// go (used or put back), it squashes, flatter and wider; each springs back with a small overshoot.
/// It only draws (<see cref="GameObject.DrawScale"/>): colliders, drop areas and positions never see
/// it. Its time is real time; with reduced motion it bounces less than half as far.
/// </summary>
public sealed class SquashStretch : Behaviour
{
    public const float PopSeconds = 0.22f;
    public const float LandSeconds = 0.28f;

    /// <summary>How much taller the pop makes the item at its height.</summary>
    public const float PopAmount = 0.09f;

    /// <summary>How much flatter the squash makes it.</summary>
    public const float LandAmount = 0.1f;

    public const float ReducedShare = 0.4f;

    /// <summary>How much the width gives for each part the height gains (less than the height, so it still reads as a squash).</summary>
    private const float Give = 0.6f;

    private float _at, _length, _amount;

    public bool Bouncing => _at < _length;

    /// <summary>The item is picked up: the pop.</summary>
    public static void PickedUp(Engine engine, GameObject item) => Begin(engine, item, PopSeconds, PopAmount);

    /// <summary>The item leaves the finger: the squash.</summary>
    public static void Dropped(Engine engine, GameObject item) => Begin(engine, item, LandSeconds, -LandAmount);

    private static void Begin(Engine engine, GameObject item, float seconds, float amount)
    {
        if (!item.IsAlive) return;
        var bounce = item.GetComponent<SquashStretch>() ?? item.AddComponent<SquashStretch>();
        bounce._at = 0;
        bounce._length = seconds;
        bounce._amount = Motion.Reduced(engine) ? amount * ReducedShare : amount;
        bounce.Draw();
    }

    /// <summary>
    /// The bounce's shape over its length (0 to 1): up to 1 quickly, back through a small overshoot
    /// the other way (about a quarter), settled at 0 at the end.
    /// </summary>
    public static float Spring(float u) => u is <= 0 or >= 1 ? 0 : MathF.Exp(-4 * u) * MathF.Sin(3 * MathF.PI * u) / SpringPeak;

    // The highest point of e^(-4u)·sin(3πu), where tan(3πu) = 3π/4.
    private static readonly float SpringPeak = PeakOf();

    private static float PeakOf()
    {
        var u = MathF.Atan(3 * MathF.PI / 4) / (3 * MathF.PI);
        return MathF.Exp(-4 * u) * MathF.Sin(3 * MathF.PI * u);
    }

    /// <summary>The drawn scale for a stretch (a squash where negative): taller and narrower, or flatter and wider.</summary>
    public static Vector2 ScaleFor(float stretch) => new(1 - Give * stretch, 1 + stretch);

    protected override void Update()
    {
        if (!Bouncing) return;
        _at = MathF.Min(_length, _at + Engine.Time.UnscaledDeltaTime);
        Draw();
    }

    private void Draw() =>
        GameObject.DrawScale = Bouncing ? ScaleFor(_amount * Spring(_at / _length)) : Vector2.One;
}
