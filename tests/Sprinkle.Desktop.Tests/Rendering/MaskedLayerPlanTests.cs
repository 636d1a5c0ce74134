using System.Numerics;
using Sprinkle.Desktop.Rendering;
using Sprinkle.Runtime.Assets;
using Sprinkle.Runtime.Components;
using Sprinkle.Runtime.Core;
using Sprinkle.Runtime.Hosting;

namespace Sprinkle.Desktop.Tests.Rendering;

/// <summary>
/// The frame plan of a masked layer: a cake over a plate, with a bite taken. The layer's steps come
/// in one piece wherever it is repainted, and its pictures hide nothing beneath them, as a bite may
/// show what lies there.
/// </summary>
public sealed class MaskedLayerPlanTests : IDisposable
{
    private const int W = 640, H = 360;
    private static readonly Sprite Plate = new("Test/Plate", 100, 50);
    private static readonly Sprite Cake = new("Test/Cake", 200, 200);

    private readonly Engine _engine = new(new EngineOptions { ContentRoot = Path.GetTempPath(), ScreenWidth = W, ScreenHeight = H });
    private readonly FramePlan _plan = new();
    private readonly Lookup _textures = new();
    private readonly RenderList _list = new();
    private readonly GameObject _bite;

    public MaskedLayerPlanTests()
    {
        var plate = _engine.CreateObject("Plate");
        plate.LocalPosition = new Vector3(0, -0.3f, 0);
        plate.AddComponent<SpriteRenderer>().Sprite = Plate;
        var stand = _engine.CreateObject("CakeStand");
        stand.AddComponent<MaskLayer>().Order = 5;
        var cake = _engine.CreateObject("Cake", stand);
        cake.AddComponent<SpriteRenderer>().Sprite = Cake;
        _bite = _engine.CreateObject("Bite", stand);
        _bite.LocalPosition = new Vector3(0.9f, 0, 0);
        _bite.AddComponent<EraseShape>().Discs = [new Vector3(0, 0, 0.4f)];
        _bite.SetActive(false);
        // The cake is opaque in its middle, over the whole of the plate beneath it.
        _textures.Middles[Cake] = new RectF(0.05f, 0.05f, 0.9f, 0.9f);
    }

    public void Dispose() => _engine.Dispose();

    private List<string> Steps() => _plan.Ops.Select(o => o.Kind switch
    {
        DrawOpKind.Triangles => _list.Items[o.Item].Sprite?.Name ?? "shape",
        var k => k.ToString(),
    }).ToList();

    private void Frame()
    {
        _list.Build(_engine);
        _plan.Build(_list, _textures, W, H);
    }

    [Fact]
    public void A_cut_layer_is_drawn_in_one_piece_over_everything_beneath_it()
    {
        _bite.SetActive(true);
        Frame();

        Assert.True(_plan.FullRedraw);
        Assert.Equal(["Clear", "Plate", "LayerBegin", "Cake", "LayerErase", "LayerEnd"], Steps());
        Assert.Equal(0, _plan.HiddenItems);
    }

    [Fact]
    public void A_new_bite_repaints_its_place_with_the_plate_beneath_and_the_whole_layer_around_it()
    {
        // Whole, the cake is plain pictures: its opaque middle hides the plate.
        Frame();
        Assert.Equal(["Clear", "Cake"], Steps());
        Frame();
        Assert.Empty(_plan.Ops);

        _bite.SetActive(true);
        Frame();

        Assert.False(_plan.FullRedraw);
        Assert.All(_plan.Ops, o => Assert.True(o.Clipped));
        // Each repainted rectangle: cleared, the plate, then the layer opened, drawn, cut where the bite is, and closed.
        var rects = Rects(Steps());
        Assert.NotEmpty(rects);
        foreach (var steps in rects)
        {
            var cut = steps.Contains("LayerErase");
            Assert.Equal(cut ? ["Plate", "LayerBegin", "Cake", "LayerErase", "LayerEnd"] : ["Plate", "LayerBegin", "Cake", "LayerEnd"], steps);
        }
        Assert.Contains(rects, r => r.Contains("LayerErase"));

        // The bite is taken back: its place is repainted once more, without a layer.
        _bite.SetActive(false);
        Frame();
        Assert.DoesNotContain("LayerBegin", Steps());
        Assert.Contains("Cake", Steps());
    }

    /// <summary>The steps of each repainted rectangle, its clear left out.</summary>
    private static List<List<string>> Rects(List<string> steps)
    {
        var rects = new List<List<string>>();
        foreach (var step in steps)
        {
            if (step == "Clear") rects.Add([]);
            else rects[^1].Add(step);
        }
        return rects;
    }

    private sealed class Lookup : ITextureLookup
    {
        public Dictionary<Sprite, RectF> Middles { get; } = new();

        public bool TryGet(Sprite sprite, out TextureRef texture)
        {
            texture = new TextureRef(sprite == Cake ? 2u : 3u, false, Middles.GetValueOrDefault(sprite));
            return true;
        }

        public uint White => 1;
    }
}
