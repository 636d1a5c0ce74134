using System.Numerics;

namespace Sprinkle.Runtime.Input;

/// <summary>A press or release of the pointer where it happened, in screen pixels (origin top-left).</summary>
public readonly record struct PointerEvent(Vector2 Position, bool Down);
