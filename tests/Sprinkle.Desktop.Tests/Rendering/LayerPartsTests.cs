using Sprinkle.Desktop.Rendering;

namespace Sprinkle.Desktop.Tests.Rendering;

/// <summary>
/// A masked layer's parts in several repainted rectangles are drawn into its picture together only
/// while they all go to one target and belong to one layer: drawn together across the base picture's
/// begin or end, a part would be laid over the wrong picture; with two layers, one would overwrite
/// the other's picture before it is laid over the screen.
/// </summary>
public sealed class LayerPartsTests
{
    // B/E: layer 7's begin and end, b/e: layer 9's, t: triangles, p: a paint, x: an erase, [ ]: the base picture's begin and end.
    public static TheoryData<string, bool> Cases => new()
    {
        { "BtxE", false },
        { "BtxEtBtpxE", true },
        { "BtxEtBtxEtBxE", true },
        { "BtxE]BtxE", false },
        { "BtxE[BtxE", false },
        { "BtxEbtxe", false },
        { "BtxEBtxEbte", false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void PartsGoTogetherOnlyForOneLayerAndOneTarget(string steps, bool together)
    {
        var ops = steps.Select(c => c switch
        {
            'B' => new DrawOp { Kind = DrawOpKind.LayerBegin, Item = 7 },
            'E' => new DrawOp { Kind = DrawOpKind.LayerEnd, Item = 8 },
            'b' => new DrawOp { Kind = DrawOpKind.LayerBegin, Item = 9 },
            'e' => new DrawOp { Kind = DrawOpKind.LayerEnd, Item = 10 },
            'p' => new DrawOp { Kind = DrawOpKind.LayerPaint },
            'x' => new DrawOp { Kind = DrawOpKind.LayerErase },
            '[' => new DrawOp { Kind = DrawOpKind.BaseBegin },
            ']' => new DrawOp { Kind = DrawOpKind.BaseEnd },
            _ => new DrawOp { Kind = DrawOpKind.Triangles },
        }).ToList();

        Assert.Equal(together, Renderer.LayerPartsTogether(ops, 0));
    }

    [Fact]
    public void TheSecondPassOfATargetIsLookedAtOnItsOwn()
    {
        // Into the base picture one part, on screen two: only the screen's go together.
        var ops = new List<DrawOp>
        {
            new() { Kind = DrawOpKind.BaseBegin },
            new() { Kind = DrawOpKind.LayerBegin, Item = 7 }, new() { Kind = DrawOpKind.LayerEnd, Item = 8 },
            new() { Kind = DrawOpKind.BaseEnd },
            new() { Kind = DrawOpKind.CopyBase },
            new() { Kind = DrawOpKind.LayerBegin, Item = 7 }, new() { Kind = DrawOpKind.LayerEnd, Item = 8 },
            new() { Kind = DrawOpKind.LayerBegin, Item = 7 }, new() { Kind = DrawOpKind.LayerEnd, Item = 8 },
        };
        Assert.False(Renderer.LayerPartsTogether(ops, 1));
        Assert.True(Renderer.LayerPartsTogether(ops, 5));
    }
}
