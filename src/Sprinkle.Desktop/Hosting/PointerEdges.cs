using System.Numerics;

namespace Sprinkle.Desktop.Hosting;

/// <summary>
/// Turns one poll of the window into the pointer's presses and releases. The window library keeps
/// only the button's latest state, so a press and release fetched together (a touchpad's tap, a
/// quick click) leave it as it was; the presses and releases the system delivered in that poll are
/// read beside it, and each reaches the game in order. A release with no press before it becomes
/// a press and a release on that spot.
/// </summary>
public static class PointerEdges
{
    /// <summary>
    /// Puts into <paramref name="into"/> the presses and releases to hand on, in order, for a poll
    /// that saw <paramref name="seen"/> with the button <paramref name="wasDown"/> before it and the
    /// library saying <paramref name="downNow"/> at <paramref name="at"/> after it. Returns whether
    /// the button is held afterwards.
    /// </summary>
    public static bool Translate(bool wasDown, IReadOnlyList<ButtonEdge> seen, bool downNow, Vector2 at, List<ButtonEdge> into)
    {
        into.Clear();
        var down = wasDown;
        foreach (var edge in seen)
        {
            // A second press with no release between them: the first still holds.
            if (edge.Down && down) continue;
            if (!edge.Down && !down) into.Add(edge with { Down = true });
            into.Add(edge);
            down = edge.Down;
        }
        // The library's state after the fetch wins: a change that came in after the queue was read.
        if (downNow != down) into.Add(new ButtonEdge(downNow, at));
        return downNow;
    }
}
