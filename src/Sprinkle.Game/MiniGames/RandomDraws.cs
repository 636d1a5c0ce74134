using System.Numerics;
using Sprinkle.Runtime.Core;

namespace Sprinkle.Game.MiniGames;

/// <summary>The two draws the puzzles shuffle their content with.</summary>
public static class RandomDraws
{
    /// <summary>
    /// Appends <paramref name="count"/> values drawn uniformly from [min, max), each one not yet in
    /// the list. Throws instead of looping for ever when the range has too few values left.
    /// </summary>
    public static void DrawNonRepeatable(Engine engine, List<int> list, int count, int min, int max)
    {
        ArgumentNullException.ThrowIfNull(list);
        if (count < 0) throw new ArgumentOutOfRangeException(nameof(count), count, "cannot draw a negative number of values");
        var free = 0;
        for (var v = min; v < max; v++)
            if (!list.Contains(v)) free++;
        if (free < count)
            throw new InvalidOperationException(
                $"cannot draw {count} new values from [{min}, {max}): only {free} are not in the list yet ({list.Count} entries)");
        var random = engine.Random;
        for (var i = 0; i < count; i++)
        {
            var r = random.Range(min, max);
            while (list.Contains(r)) r = random.Range(min, max);
            list.Add(r);
        }
    }

    /// <summary>
    /// Puts item i on position used[i], drawing one fresh index per position, so every item lands on a
    /// different position in random order. <paramref name="used"/> must start empty and there must be
    /// at least as many items as positions.
    /// </summary>
    public static void ScatterToPositions(Engine engine, IReadOnlyList<GameObject> items, IReadOnlyList<Vector3> positions, List<int> used, ScatterSpace space)
    {
        ArgumentNullException.ThrowIfNull(items);
        ArgumentNullException.ThrowIfNull(positions);
        ArgumentNullException.ThrowIfNull(used);
        if (used.Count > 0)
            throw new ArgumentException($"the list of used positions must start empty; it holds {used.Count} entries", nameof(used));
        if (items.Count < positions.Count)
            throw new ArgumentException($"{positions.Count} positions need at least as many items; there are {items.Count}", nameof(items));
        for (var i = 0; i < positions.Count; i++)
        {
            DrawNonRepeatable(engine, used, 1, 0, positions.Count);
            var p = positions[used[i]];
            if (space == ScatterSpace.World) items[i].WorldPosition = p;
            else items[i].LocalPosition = p;
        }
    }

    /// <summary>
    /// The other way round: every item k gets position used[k], drawn from the first as many
    /// positions as there are items, so each item sits on a different one in random order.
    /// <paramref name="used"/> must start empty and there must be at least as many positions as items.
    /// </summary>
    public static void ScatterEach(Engine engine, IReadOnlyList<GameObject> items, IReadOnlyList<Vector3> positions, List<int> used, ScatterSpace space)
    {
        ArgumentNullException.ThrowIfNull(items);
        ArgumentNullException.ThrowIfNull(positions);
        ArgumentNullException.ThrowIfNull(used);
        if (used.Count > 0)
            throw new ArgumentException($"the list of used positions must start empty; it holds {used.Count} entries", nameof(used));
        if (positions.Count < items.Count)
            throw new ArgumentException($"{items.Count} items need at least as many positions; there are {positions.Count}", nameof(positions));
        for (var k = 0; k < items.Count; k++)
        {
            DrawNonRepeatable(engine, used, 1, 0, items.Count);
            var p = positions[used[k]];
            if (space == ScatterSpace.World) items[k].WorldPosition = p;
            else items[k].LocalPosition = p;
        }
    }
}
