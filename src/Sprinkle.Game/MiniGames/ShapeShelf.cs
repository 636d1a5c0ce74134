using System.Numerics;

namespace Sprinkle.Game.MiniGames;

/// <summary>
/// Where the shape match's pictures wait: the first ones stand side by side on the shelf's board,
/// spread evenly from one end to the other, and each of the last ones stands on a wall ledge of
/// its own. Places are centres in the shelf's frame, whose line y = 0 is the board's top; every
/// picture stands with its bottom on its board or ledge.
/// </summary>
public static class ShapeShelf
{
    /// <summary>
    /// The centre of each picture, in order, from its size as drawn: pictures 1 to n − ledges go on
    /// the board between <paramref name="left"/> and <paramref name="right"/>, the rest onto the
    /// ledges (the middle of each ledge's top), one each.
    /// </summary>
    public static IReadOnlyList<Vector2> Places(IReadOnlyList<Vector2> sizes, float left, float right, IReadOnlyList<Vector2> ledges)
    {
        var onBoard = Math.Max(0, sizes.Count - ledges.Count);
        var places = new List<Vector2>(sizes.Count);
        var widths = 0f;
        for (var k = 0; k < onBoard; k++) widths += sizes[k].X;
        var gap = onBoard > 1 ? (right - left - widths) / (onBoard - 1) : 0f;
        var x = onBoard > 1 ? left : (left + right - widths) / 2;
        for (var k = 0; k < onBoard; k++)
        {
            places.Add(new Vector2(x + sizes[k].X / 2, sizes[k].Y / 2));
            x += sizes[k].X + gap;
        }
        for (var k = onBoard; k < sizes.Count; k++)
        {
            var ledge = ledges[k - onBoard];
            places.Add(new Vector2(ledge.X, ledge.Y + sizes[k].Y / 2));
        }
        return places;
    }

    /// <summary>The scale that draws a picture with its smaller side <paramref name="side"/> long (never below 1).</summary>
    public static float ScaleFor(Vector2 size, float side) => MathF.Max(1f, side / MathF.Min(size.X, size.Y));
}
