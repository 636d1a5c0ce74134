/*
 * Builds draw lists from one small scene and checks their order, their keys and the effect of a
 * draw scale. The constructor loads the scene, adds a line from code and runs a frame, so the
 * tests start from the same objects. Draw items carry no names, so the tests get from an item's
 * key to its object's id and from there to the name. The scale test compares the quads from before
 * and after the change through the Quads helper.
 */
using System.Numerics;
using Sprinkle.Runtime.Components;
using Sprinkle.Runtime.Hosting;

namespace Sprinkle.Runtime.Tests.Drawing;

/// <summary>The draw list's order on a small scene that has every case the order rules decide.</summary>
public sealed class RenderListTests : IDisposable
{
    /// <summary>
    /// Several objects share an order so that the next rule has to decide: NearA and FarA differ
    /// only in depth, Twin1 and Twin2 only in creation. Child has a lower order than its parent,
    /// CanvasB is written before CanvasA but sorts after it, and Hidden and Clear (alpha 00) must
    /// not be drawn at all.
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
        var line = _host.Engine.CreateObject("Line").AddComponent<LineRenderer>();
        // The same order as the twins; being created after the scene, the line must come behind
        // both.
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
        // The key holds the object's id above its lowest 16 bits, so the shift gives the id back.
        var drawn = list.Items.Select(i => names[i.Key >> 16]).ToArray();

        Assert.Equal(["Back", "FarA", "NearA", "Child", "Twin1", "Twin2", "Line", "Parent", "Panel", "Label", "Button", "Top"], drawn);
        Assert.Equal(DrawKind.Line, list.Items[6].Kind);
        Assert.Equal(DrawKind.Text, list.Items[9].Kind);
        // Every item has a key of its own, the same from frame to frame.
        Assert.Equal(list.Items.Count, list.Items.Select(i => i.Key).Distinct().Count());
        // A second list built from the unchanged scene must match the first item by item, in keys
        // as well as in content.
        var again = new RenderList();
        again.Build(_host.Engine);
        Assert.Equal(list.Items.Select(i => i.Key), again.Items.Select(i => i.Key));
        Assert.All(list.Items.Zip(again.Items), p => Assert.True(p.First.SameAs(p.Second)));
    }

    [Fact]
    public void A_draw_scale_stretches_what_the_object_and_its_children_draw_and_nothing_else()
    {
        var engine = _host.Engine;
        var parent = engine.Find("Parent")!;
        var child = engine.Find("Child")!;
        // Child needs a distance from its parent, or the check on its stretched offset would
        // compare zero with zero.
        child.LocalPosition = new Vector3(1, 0, 0);
        var collider = parent.AddComponent<BoxCollider2D>();
        collider.FitToSprite();
        _host.Frame();
        var before = Quads(engine);
        // What the draw scale must leave alone: the collider's bounds, the sprite's bounds and the
        // child's place in the world.
        var hit = (collider.WorldBounds, parent.Sprite!.Bounds, child.WorldPosition);

        parent.DrawScale = new Vector2(2, 0.5f);
        var after = Quads(engine);

        Assert.Equal(hit, (collider.WorldBounds, parent.Sprite!.Bounds, child.WorldPosition));
        // Just inside the collider's top edge, the half-high picture no longer covers it; it is still hit.
        Assert.True(collider.ContainsPoint(new Vector2(0, collider.Size.Y / 2 - 0.01f)));
        foreach (var name in new[] { "Parent", "Child" })
        {
            var (b, a) = (before[name], after[name]);
            // C0 to C1 is the edge along x, scaled by 2, and C0 to C3 the edge along y, scaled by
            // 0.5. Child has no scale of its own, so it passes only if it takes over its parent's.
            Assert.Equal(2 * Vector2.Distance(b.C0, b.C1), Vector2.Distance(a.C0, a.C1), 3);
            Assert.Equal(0.5f * Vector2.Distance(b.C0, b.C3), Vector2.Distance(a.C0, a.C3), 3);
        }
        // The child is drawn twice as far from the parent's centre.
        var centre = Centre(before["Parent"]);
        Assert.Equal(2 * (Centre(before["Child"]) - centre).X, (Centre(after["Child"]) - centre).X, 3);
        Assert.Equal(before["NearA"].C2, after["NearA"].C2);
    }

    private static Dictionary<string, DrawItem> Quads(Sprinkle.Runtime.Core.Engine engine)
    {
        var list = new RenderList();
        list.Build(engine);
        var names = engine.AllObjects().ToDictionary(o => o.Id, o => o.Name);
        // Items are grouped by name first, because a name that came up twice would make
        // ToDictionary throw; the first quad stands for the object.
        return list.Items.Where(i => i.Kind == DrawKind.Sprite && names.ContainsKey(i.Key >> 16))
            .GroupBy(i => names[i.Key >> 16]).ToDictionary(g => g.Key, g => g.First());
    }

    /// <summary>
    /// C0 and C2 are opposite corners, so their midpoint is the centre of the quad.
    /// </summary>
    private static Vector2 Centre(DrawItem i) => (i.C0 + i.C2) / 2;

    public void Dispose()
    {
        _host.Dispose();
        _content.Dispose();
    }
}
