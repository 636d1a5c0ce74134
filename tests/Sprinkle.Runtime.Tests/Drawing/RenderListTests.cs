/*
 * Checks the order in which RenderList puts things to be drawn. The constructor loads a scene in
 * which each ordering rule has to decide at least one pair, adds a line from code and runs a
 * frame. The test then builds the list, turns the item keys back into object names and compares
 * them with the full expected order.
 */
using System.Numerics;
using Sprinkle.Runtime.Components;
using Sprinkle.Runtime.Hosting;

namespace Sprinkle.Runtime.Tests.Drawing;

/// <summary>The draw list's order on a small scene that has every case the order rules decide.</summary>
public sealed class RenderListTests : IDisposable
{
    /// <summary>
    /// The file order differs from the draw order on purpose: NearA stands before FarA, Back comes
    /// late, and CanvasB stands before CanvasA. Hidden is inactive and Clear is fully transparent,
    /// so neither may appear in the list.
    /// </summary>
    private const string Scene = """
        objects:
          - { name: NearA, sprite: Test/Box100, order: 0, pos: [0, 0, 0] }
          - { name: FarA, sprite: Test/Box100, order: 0, pos: [0, 0, 5] }
          - { name: Twin1, sprite: Test/Box100, order: 2 }
          - { name: Twin2, sprite: Test/Box100, order: 2 }
          - name: Parent
            sprite: Test/Box100
            order: 3
            children:
              - { name: Child, sprite: Test/Box100, order: 1 }
          - { name: Back, sprite: Test/Wide, order: -10 }
          - { name: Hidden, sprite: Test/Box100, order: 1, active: false }
          - { name: Clear, sprite: Test/Box100, order: 1, color: "#FFFFFF00" }
          - name: CanvasB
            canvas: { sortOrder: 1 }
            children:
              - { name: Top, rect: { pos: [0, 0] }, image: { sprite: Test/Box100 } }
          - name: CanvasA
            canvas: { sortOrder: 0 }
            children:
              - name: Panel
                rect: { pos: [0, 0] }
                image: { sprite: Test/Wide }
                children:
                  - { name: Label, rect: { pos: [0, 0] }, text: { text: "Hi", fontSize: 40 } }
              - { name: Button, rect: { pos: [100, 0] }, image: { sprite: Test/Box100 } }
        """;

    private readonly TestContent _content = new(("Main", Scene));
    private readonly HeadlessHost _host;

    public RenderListTests()
    {
        _host = _content.Host("Main");
        // Made after the scene's objects and given the same order as the twins, so it must be
        // drawn after them.
        var line = _host.Engine.CreateObject("Line").AddComponent<LineRenderer>();
        line.Order = 2;
        line.SetPosition(0, Vector3.Zero);
        line.SetPosition(1, new Vector3(1, 1, 0));
        _host.Frame();
    }

    [Fact]
    public void World_items_go_by_order_then_depth_far_first_then_creation_and_canvases_by_sort_order_parents_first()
    {
        var list = new RenderList();
        list.Build(_host.Engine);

        var names = _host.Engine.AllObjects().ToDictionary(o => o.Id, o => o.Name);
        // The bits of a key above the lowest 16 hold the object's id.
        var drawn = list.Items.Select(i => names[i.Key >> 16]).ToArray();

        // Child, with order 1, comes before its parent with order 3, so world sprites go by their
        // own order and not by the hierarchy. In a canvas the hierarchy decides: Panel, then its
        // Label, then Button.
        Assert.Equal(["Back", "FarA", "NearA", "Child", "Twin1", "Twin2", "Line", "Parent", "Panel", "Label", "Button", "Top"], drawn);
        Assert.Equal(DrawKind.Line, list.Items[6].Kind);
        Assert.Equal(DrawKind.Text, list.Items[9].Kind);
        // Every item has a key of its own, the same from frame to frame.
        Assert.Equal(list.Items.Count, list.Items.Select(i => i.Key).Distinct().Count());
        // Built anew from the unchanged scene, so keys and contents must match item by item.
        var again = new RenderList();
        again.Build(_host.Engine);
        Assert.Equal(list.Items.Select(i => i.Key), again.Items.Select(i => i.Key));
        Assert.All(list.Items.Zip(again.Items), p => Assert.True(p.First.SameAs(p.Second)));
    }

    public void Dispose()
    {
        _host.Dispose();
        _content.Dispose();
    }
}
