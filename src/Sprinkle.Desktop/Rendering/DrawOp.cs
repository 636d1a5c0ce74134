namespace Sprinkle.Desktop.Rendering;

public enum DrawOpKind : byte
{
    /// <summary>A run of triangles with one texture.</summary>
    Triangles,

    /// <summary>A text item of the render list, drawn by the text painter.</summary>
    Text,

    /// <summary>Clears its rectangle (or everything) to the background colour.</summary>
    Clear,

    /// <summary>A masked layer's steps, each drawn from its render list item (see <see cref="MaskedLayer"/>).</summary>
    LayerBegin,
    LayerPaint,
    LayerErase,
    LayerEnd,

    /// <summary>What follows, up to <see cref="BaseEnd"/>, is drawn into the base picture.</summary>
    BaseBegin,
    BaseEnd,

    /// <summary>Copies the base picture into its rectangle, replacing what is there.</summary>
    CopyBase,
}

/// <summary>One step of drawing a frame, with the scissor rectangle it needs (screen pixels, top-left origin).</summary>
public struct DrawOp
{
    public DrawOpKind Kind;
    public uint Texture;

    /// <summary>Drawn without blending: every pixel it covers is replaced.</summary>
    public bool Opaque;
    public int First;
    public int Count;

    /// <summary>The render list item a text op draws.</summary>
    public int Item;
    public bool Clipped;
    public int ClipX, ClipY, ClipW, ClipH;
}
