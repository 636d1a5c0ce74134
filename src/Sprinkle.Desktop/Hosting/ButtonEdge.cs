using System.Numerics;

namespace Sprinkle.Desktop.Hosting;

/// <summary>A press (<see cref="Down"/>) or release of the pointer's button as the system delivered it, at a window position.</summary>
public readonly record struct ButtonEdge(bool Down, Vector2 At);
