using System.Numerics;

namespace Sprinkle.Game.Shell.Help;

/// <summary>
/// The helping hand at one moment of its gesture: where its fingertip is (screen pixels), how
/// visible it is, whether it presses, whether it is taking an item along (a faint picture of the
/// item goes with it), and how far the ring under the fingertip has spread (0..1, or below 0 when
/// there is none).
/// </summary>
public readonly record struct HandPose(Vector2 Fingertip, float Alpha, bool Pressing, bool Carrying, float Ripple);
