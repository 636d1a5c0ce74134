using System.Numerics;

namespace Sprinkle.Game.Shell.Help;

/// <summary>How the focus moves among things on screen: in turn (Tab), or to the nearest one in a direction (arrows).</summary>
public static class FocusNavigator
{
    /// <summary>The index <paramref name="step"/> places on from <paramref name="current"/>, going round; the first for no current.</summary>
    public static int Cycle(int count, int current, int step)
    {
        if (count <= 0) return -1;
        if (current < 0 || current >= count) return step >= 0 ? 0 : count - 1;
        return ((current + step) % count + count) % count;
    }

    /// <summary>
    /// The nearest point in a direction (screen pixels, y down) from <paramref name="from"/>: among
    /// points that lie more that way than sideways, the one closest when sideways distance counts
    /// double. −1 when there is none.
    /// </summary>
    public static int Toward(Vector2 from, IReadOnlyList<Vector2> points, Vector2 direction, int skip = -1)
    {
        var best = -1;
        var bestScore = float.MaxValue;
        var dir = Vector2.Normalize(direction);
        var side = new Vector2(-dir.Y, dir.X);
        for (var i = 0; i < points.Count; i++)
        {
            if (i == skip) continue;
            var d = points[i] - from;
            var along = Vector2.Dot(d, dir);
            var across = MathF.Abs(Vector2.Dot(d, side));
            if (along < 1f || across > along * 2) continue;
            var score = along + 2 * across;
            if (score < bestScore)
            {
                bestScore = score;
                best = i;
            }
        }
        return best;
    }

    /// <summary>
    /// Indices of screen points in reading order: rows from the top (points less than
    /// <paramref name="rowHeight"/> apart in height share a row), each row from the left.
    /// </summary>
    public static List<int> ReadingOrder(IReadOnlyList<Vector2> points, float rowHeight)
    {
        var byHeight = Enumerable.Range(0, points.Count).OrderBy(i => points[i].Y).ThenBy(i => points[i].X).ToList();
        var row = new int[points.Count];
        var r = 0;
        for (var k = 1; k < byHeight.Count; k++)
        {
            if (points[byHeight[k]].Y - points[byHeight[k - 1]].Y >= rowHeight) r++;
            row[byHeight[k]] = r;
        }
        return byHeight.OrderBy(i => row[i]).ThenBy(i => points[i].X).ToList();
    }
}
