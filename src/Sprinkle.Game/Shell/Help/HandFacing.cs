using System.Numerics;
using Sprinkle.Runtime.Core;

namespace Sprinkle.Game.Shell.Help;

/// <summary>
/// Which way the helping hand's picture lies from its fingertip: <see cref="Mirror"/> flips the
/// picture as drawn (−1 in x: a left hand, −1 in y: pointing down from above), then it is turned
/// by <see cref="Turn"/> degrees (0, or 90 to point in from a side).
/// </summary>
public readonly record struct HandFacing(Vector2 Mirror, float Turn)
{
    /// <summary>As drawn: pointing up, the hand below and to the right of the fingertip.</summary>
    public static readonly HandFacing AsDrawn = new(Vector2.One, 0);

    /// <summary>Every way the hand may lie, the usual ones first: upright, mirrored, pointing down, then from a side.</summary>
    public static readonly HandFacing[] All =
    [
        AsDrawn, new(new Vector2(-1, 1), 0), new(new Vector2(1, -1), 0), new(new Vector2(-1, -1), 0),
        new(Vector2.One, 90), new(new Vector2(-1, 1), 90), new(new Vector2(1, -1), 90), new(new Vector2(-1, -1), 90),
    ];

    /// <summary>
    /// The box a picture takes around the fingertip when it lies this way, given its box as drawn
    /// (screen pixels, y down, relative to the fingertip).
    /// </summary>
    public RectF Place(RectF drawn)
    {
        var x0 = Mirror.X > 0 ? drawn.X : -drawn.XMax;
        var y0 = Mirror.Y > 0 ? drawn.Y : -drawn.YMax;
        var box = new RectF(x0, y0, drawn.Width, drawn.Height);
        if (Turn == 0) return box;
        // A quarter turn the interface's way (anticlockwise on screen) takes (x, y) to (y, −x), y down.
        return new RectF(box.Y, -box.XMax, box.Height, box.Width);
    }
}
