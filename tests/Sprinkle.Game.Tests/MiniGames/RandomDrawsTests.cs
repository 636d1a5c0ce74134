/*
 * Checks how RandomDraws picks distinct numbers from a range and uses them to spread objects over
 * positions. The numbers go into a list the caller passes in; after scattering, its entry i is the
 * index of the position item i received, and the tests trace the items through it. Input that
 * cannot be satisfied has to throw.
 */
using System.Numerics;
using Sprinkle.Game.MiniGames;
using Sprinkle.Game.Shell.Startup;
using Sprinkle.Runtime.Core;

namespace Sprinkle.Game.Tests.MiniGames;

public sealed class RandomDrawsTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test and disposes it afterwards, so each test draws
    /// from a fresh engine with the same seed.
    /// </summary>
    private readonly Engine _engine = new(new EngineOptions { ContentRoot = SprinkleGame.FindContentRoot(), Seed = 99 });

    public void Dispose() => _engine.Dispose();

    [Theory]
    [InlineData(9, 1, 10)]
    [InlineData(6, 1, 10)]
    [InlineData(16, 0, 16)]
    public void Each_draw_is_a_new_value_of_the_range(int count, int min, int max)
    {
        var list = new List<int>();
        RandomDraws.DrawNonRepeatable(_engine, list, count, min, max);

        Assert.Equal(count, list.Count);
        Assert.Equal(count, list.Distinct().Count());
        // The draw excludes max while InRange includes its upper limit, hence max - 1. Nine draws
        // from 1 to 10 therefore use up every value from 1 to 9.
        Assert.All(list, v => Assert.InRange(v, min, max - 1));
    }

    [Fact]
    public void A_draw_appends_after_the_entries_already_there_and_avoids_them()
    {
        var list = new List<int> { 4, 7 };
        // With 4 and 7 taken, the range 0 to 9 has just eight values left, so these eight draws
        // must complete it and any repeat would show in the sorted list.
        RandomDraws.DrawNonRepeatable(_engine, list, 8, 0, 10);

        Assert.Equal([4, 7], list.Take(2));
        Assert.Equal(Enumerable.Range(0, 10), list.Order());
    }

    [Fact]
    public void The_draws_are_shuffled_not_in_order()
    {
        var list = new List<int>();
        RandomDraws.DrawNonRepeatable(_engine, list, 16, 0, 16);
        // A shuffle may by chance come out in order; the fixed seed makes the result the same on
        // each run.
        Assert.NotEqual(Enumerable.Range(0, 16), list);
    }

    /// <summary>
    /// The rows fail in different ways: 0 to 2 are already used up, four values are asked of a
    /// range of three, and nine are asked of 1 to 9 while 5 is taken.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 1, 2 }, 1, 0, 3)]
    [InlineData(new int[0], 4, 0, 3)]
    [InlineData(new[] { 5 }, 9, 1, 10)]
    public void A_list_that_cannot_be_filled_is_an_error_not_an_endless_loop(int[] start, int count, int min, int max)
    {
        var list = start.ToList();
        var e = Assert.Throws<InvalidOperationException>(() => RandomDraws.DrawNonRepeatable(_engine, list, count, min, max));
        Assert.Contains($"[{min}, {max})", e.Message);
        // The list must come back unchanged, so a failed draw may not leave some of its values
        // behind.
        Assert.Equal(start, list);
    }

    private static List<GameObject> Items(int n, GameObject? parent = null) =>
        Enumerable.Range(0, n).Select(i =>
        {
            var o = new GameObject("Item" + i);
            if (parent is not null) o.SetParent(parent, false);
            return o;
        }).ToList();

    /// <summary>
    /// The six positions all differ, so an item's position tells which index it was given.
    /// </summary>
    private static readonly Vector3[] Spots = [new(-3, 1, 0), new(0, 1, 0), new(3, 1, 0), new(-3, -2, 0), new(0, -2, 0), new(3, -2, 0)];

    [Theory]
    [InlineData(ScatterSpace.World)]
    [InlineData(ScatterSpace.Local)]
    public void Scattering_puts_every_item_on_a_different_position_in_the_space_asked_for(ScatterSpace space)
    {
        // The parent is moved and scaled so that the two spaces cannot be confused: the local
        // position (3, 1) lies at (16, 22) in the world.
        var parent = new GameObject("Box") { LocalPosition = new Vector3(10, 20, 0), LocalScale = new Vector3(2, 2, 1) };
        var items = Items(6, parent);
        var used = new List<int>();

        RandomDraws.ScatterToPositions(_engine, items, Spots, used, space);

        Assert.Equal(Enumerable.Range(0, 6), used.Order());
        for (var i = 0; i < items.Count; i++)
        {
            var p = space == ScatterSpace.World ? items[i].WorldPosition : items[i].LocalPosition;
            Assert.Equal(Spots[used[i]], p);
        }
    }

    [Fact]
    public void Extra_items_stay_where_they_are()
    {
        var items = Items(8);
        // Six positions serve items 0 to 5. The last item gets a place of its own, so that being
        // moved would show.
        items[7].LocalPosition = new Vector3(9, 9, 0);
        RandomDraws.ScatterToPositions(_engine, items, Spots, new List<int>(), ScatterSpace.World);
        Assert.Equal(new Vector3(9, 9, 0), items[7].WorldPosition);
    }

    [Fact]
    public void Too_few_items_or_a_used_list_that_is_not_empty_is_a_clear_error()
    {
        // ScatterToPositions gives out every position, so five items for six positions is an
        // error, whereas ScatterEach below accepts fewer items than positions.
        Assert.Throws<ArgumentException>(() => RandomDraws.ScatterToPositions(_engine, Items(5), Spots, new List<int>(), ScatterSpace.World));
        var e = Assert.Throws<ArgumentException>(() => RandomDraws.ScatterToPositions(_engine, Items(6), Spots, new List<int> { 2 }, ScatterSpace.World));
        Assert.Contains("start empty", e.Message);
    }

    [Fact]
    public void Scattering_each_item_uses_one_of_the_first_positions_per_item_and_leaves_spare_positions_free()
    {
        var items = Items(4);
        var used = new List<int>();

        RandomDraws.ScatterEach(_engine, items, Spots, used, ScatterSpace.World);

        // The indices are 0 to 3 and not any four of the six: the draw covers only as many
        // positions as there are items, counted from the start.
        Assert.Equal(Enumerable.Range(0, 4), used.Order());
        for (var k = 0; k < items.Count; k++) Assert.Equal(Spots[used[k]], items[k].WorldPosition);
    }

    [Fact]
    public void Scattering_each_item_needs_a_position_for_every_item_and_an_empty_used_list()
    {
        var e = Assert.Throws<ArgumentException>(() => RandomDraws.ScatterEach(_engine, Items(7), Spots, new List<int>(), ScatterSpace.World));
        Assert.Contains("7 items", e.Message);
        Assert.Throws<ArgumentException>(() => RandomDraws.ScatterEach(_engine, Items(3), Spots, new List<int> { 0 }, ScatterSpace.Local));
    }
}
