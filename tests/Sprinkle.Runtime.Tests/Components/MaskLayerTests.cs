using System.Numerics;
using Sprinkle.Runtime.Components;
using Sprinkle.Runtime.Core;
using Sprinkle.Runtime.Hosting;

namespace Sprinkle.Runtime.Tests.Components;

/// <summary>
/// A masked layer: a cake of two sprites with a bite shape inside, between a plate below and a
/// candle above it in the world's draw order.
/// </summary>
public sealed class MaskLayerTests : IDisposable
{
    private const string Scene = """
        objects:
          - { name: Plate, sprite: Test/Wide, order: 5 }
          - name: Cake
            pos: [1, 0]
            components: [ { MaskLayer: { order: 10 } } ]
            children:
              - { name: Sponge, sprite: Test/Box100, order: 100 }
              - { name: Cream, sprite: Test/Wide, order: -5 }
              - name: Bites
                pos: [0.5, 0]
                scale: 2
                children:
                  - name: Bite
                    active: false
                    components: [ { EraseShape: { discs: [[0, 0, 0.25], [0, 0.3, 0.1]], rim: 0.05, rimColor: "#F5C77E", edge: 0.02, edgeColor: "#93774C" } } ]
          - { name: Candle, sprite: Test/Box100, order: 20 }
          - name: Elsewhere
            pos: [1.5, 0]
            components: [ { EraseShape: { discs: [[0, 0, 1]] } } ]
        """;

    private readonly TestContent _content = new(("Main", Scene));

    public void Dispose() => _content.Dispose();

    private static MaskLayer Layer(HeadlessHost host) => host.Engine.Find("Cake")!.GetComponent<MaskLayer>()!;

    private static List<string> Drawn(HeadlessHost host)
    {
        var list = new RenderList();
        list.Build(host.Engine);
        return list.Items.Select(i => i.Kind switch
        {
            DrawKind.Sprite => i.Sprite!.Name + "@" + i.C0.X,
            DrawKind.LayerPaint => "Paint" + (i.Color.R > 0.9f ? "Rim" : "Edge"),
            var k => k.ToString(),
        }).ToList();
    }

    [Fact]
    public void A_shape_cuts_only_its_own_layer_and_only_while_its_object_is_shown()
    {
        using var host = _content.Host("Main");
        host.Frame();
        var layer = Layer(host);
        var bite = host.Engine.Find("Bite")!;
        // The bite sits at world (1.5, 0) with radius 0.5, and a tooth at (1.5, 0.6) with radius 0.2.
        Assert.False(layer.IsErasedAt(new Vector2(1.5f, 0)));

        bite.SetActive(true);
        Assert.True(layer.IsErasedAt(new Vector2(1.5f, 0)));
        Assert.True(layer.IsErasedAt(new Vector2(1.95f, 0)));
        Assert.False(layer.IsErasedAt(new Vector2(2.05f, 0)));
        Assert.True(layer.IsErasedAt(new Vector2(1.5f, 0.75f)));
        Assert.False(layer.IsErasedAt(new Vector2(1.85f, 0.75f)));
        // "Elsewhere" covers (2.05, 0) but is in no layer.
        Assert.False(layer.IsErasedAt(new Vector2(2.3f, 0)));

        // The shape follows its object: turned a quarter, the tooth points left.
        bite.LocalRotation = 90;
        Assert.True(layer.IsErasedAt(new Vector2(0.9f, 0)));
        Assert.False(layer.IsErasedAt(new Vector2(1.5f, 0.75f)));

        bite.LocalScale = Vector3.Zero;
        Assert.False(layer.IsErasedAt(new Vector2(1.5f, 0)));
        Assert.Empty(layer.CuttingShapes());
    }

    [Fact]
    public void The_layer_takes_one_place_in_the_world_order_with_its_own_items_sorted_inside_then_its_edges_and_cuts()
    {
        using var host = _content.Host("Main");
        host.Frame();
        var cut = 960 + 1.5f * 108 - 0.25f * 2 * 108;

        // Nothing cut: the layer's items stand in its place, in their own order, and no layer is drawn.
        Assert.Equal(["Wide@852", "Wide@960", "Box100@1014", "Box100@906"], Drawn(host));

        host.Engine.Find("Bite")!.SetActive(true);
        var drawn = Drawn(host);
        Assert.Equal(["Wide@852", "LayerBegin", "Wide@960", "Box100@1014", "PaintRim", "PaintRim", "PaintEdge", "PaintEdge",
            "Erase", "Erase", "LayerEnd", "Box100@906"], drawn);

        var list = new RenderList();
        list.Build(host.Engine);
        var begin = list.Items[1];
        var rim = list.Items[4];
        var edge = list.Items[6];
        var erase = list.Items[8];
        Assert.Equal(cut, erase.C0.X, 2);
        Assert.Equal(540 + 0.5f * 108, erase.C0.Y, 2);
        Assert.Equal(108, erase.C1.X - erase.C0.X, 2);
        // The edge's band and line are the same disc grown by their widths (twice, as the bites are scaled 2).
        Assert.Equal(108 + 4 * 0.05f * 108, rim.C1.X - rim.C0.X, 2);
        Assert.Equal(108 + 4 * 0.02f * 108, edge.C1.X - edge.C0.X, 2);
        // The begin item spans the layer's pictures on screen: the cream's 2 x 0.5 and the sponge's 1 x 1.
        Assert.Equal((960f, 1176f), (begin.C0.X, begin.C1.X));
        Assert.Equal((594f, 486f), (begin.C0.Y, begin.C3.Y));
    }

    [Fact]
    public void A_layer_inside_another_belongs_to_the_outer_one_and_a_disabled_layer_is_no_layer()
    {
        using var host = _content.Host("Main");
        host.Frame();
        var outer = Layer(host);
        var inner = host.Engine.Find("Bites")!.AddComponent<MaskLayer>();
        host.Engine.Find("Bite")!.SetActive(true);

        Assert.Same(outer, MaskLayer.Of(host.Engine.Find("Bite")!));
        Assert.True(outer.IsErasedAt(new Vector2(1.5f, 0)));
        Assert.False(inner.IsErasedAt(new Vector2(1.5f, 0)));

        outer.Enabled = false;
        inner.Enabled = false;
        Assert.Null(MaskLayer.Of(host.Engine.Find("Sponge")!));
        Assert.Equal(["Wide@960", "Wide@852", "Box100@906", "Box100@1014"], Drawn(host));
    }
}
