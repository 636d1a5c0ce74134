using System.Numerics;
using Sprinkle.Desktop.Rendering;
using Sprinkle.Desktop.Rendering.Planning;
using Sprinkle.Runtime.Hosting;
using static Sprinkle.Desktop.Tests.Rendering.Planning.PlanItems;

namespace Sprinkle.Desktop.Tests.Rendering.Planning;

/// <summary>Change tracking marks where what moved, changed, came, went or changed places is, and where it was; nothing else.</summary>
public sealed class ChangeTrackerTests
{
    private static readonly DrawItem A = Sprite(1, 10, 10, 50, 50);
    private static readonly DrawItem B = Sprite(2, 200, 100, 50, 50);

    /// <summary>Builds a frame's list; a line's points go into the list, so lines are made by the frame.</summary>
    private static RenderList List(Func<RenderList, DrawItem[]> items)
    {
        var list = new RenderList();
        list.Items.AddRange(items(list));
        return list;
    }

    private static RenderList Of(params DrawItem[] items) => List(_ => items);

    private static RenderList Bent(float y) => List(l => [Line(l, 5, 4, new Vector2(100, 100), new Vector2(150, y))]);

    /// <summary>Frames in turn, and the places the last of them marks: each the place of the one item of a list, where something is now or (prev) where it was.</summary>
    public static TheoryData<string, RenderList[], (RenderList Drawn, bool Prev)[]> Cases => new()
    {
        { "still", [Of(A, B), Of(A, B)], [] },
        { "moved", [Of(A), Of(Sprite(1, 80, 10, 50, 50))], [(Of(Sprite(1, 80, 10, 50, 50)), false), (Of(A), true)] },
        { "faded", [Of(A), Of(A with { Color = A.Color with { A = 0.5f } })], [(Of(A), false), (Of(A), true)] },
        { "came", [Of(A), Of(A, B)], [(Of(B), false)] },
        { "went", [Of(A, B), Of(A)], [(Of(B), true)] },
        { "went, a frame later", [Of(A, B), Of(A), Of(A)], [] },
        { "came back", [Of(A, B), Of(A), Of(A, B)], [(Of(B), false)] },
        { "changed places", [Of(A, B), Of(B, A)], [(Of(A), false), (Of(A), true)] },
        { "the same key twice", [Of(A), Of(A, B with { Key = 1 })], [(Of(B), false)] },
        { "a line bent", [Bent(120), Bent(140)], [(Bent(140), false), (Bent(120), true)] },
        { "a line as it was", [Bent(120), Bent(120)], [] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Marks_exactly_what_differs_from_the_last_frame(string name, RenderList[] frames, (RenderList Drawn, bool Prev)[] expected)
    {
        var tracker = new ChangeTracker();
        var entries = new List<PlanEntry>();
        RenderList list = frames[0];
        foreach (var frame in frames)
        {
            list = frame;
            tracker.BeginFrame();
            entries.Clear();
            for (var i = 0; i < list.Items.Count; i++) entries.Add(new PlanEntry(i, ItemGeometry.Bounds(list.Items[i], list), new TextureRef(2, false)));
            var order = int.MinValue;
            for (var n = 0; n < entries.Count; n++) tracker.Compare(entries, n, list.Items.ToArray(), ref order, list);
            tracker.Sweep();
        }
        var marked = tracker.Dirty.Select(d => (d.Bounds, d.Prev)).OrderBy(d => d.ToString()).ToList();
        var want = expected.Select(e => (ItemGeometry.Bounds(e.Drawn.Items[0], e.Drawn), e.Prev)).OrderBy(d => d.ToString()).ToList();
        Assert.True(want.SequenceEqual(marked), $"{name}: marked {string.Join(", ", marked)}");
    }

    [Fact]
    public void A_place_is_marked_with_the_index_a_cover_must_lie_above()
    {
        // B moves from the top of the list to the bottom: where it is now counts from its new index, where it was from its old.
        var tracker = new ChangeTracker();
        foreach (var items in new[] { new[] { A, B }, [B with { Key = 2, C0 = B.C0 + Vector2.One }, A] })
        {
            var list = Of(items);
            tracker.BeginFrame();
            var entries = items.Select((it, i) => new PlanEntry(i, ItemGeometry.Bounds(it, list), default)).ToList();
            var order = int.MinValue;
            for (var n = 0; n < entries.Count; n++) tracker.Compare(entries, n, items, ref order, list);
            tracker.Sweep();
        }
        Assert.Contains(tracker.Dirty, d => !d.Prev && d.Below == 0 && d.Bounds.X > 150);
        Assert.Contains(tracker.Dirty, d => d.Prev && d.Below == 1 && d.Bounds.X > 150);
    }
}
