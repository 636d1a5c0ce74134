using System.Numerics;
using Sprinkle.Runtime.Core;
using Sprinkle.Runtime.Hosting;

namespace Sprinkle.Desktop.Rendering.Planning;

/// <summary>What one key drew last frame, and where.</summary>
internal sealed class KeyTrack
{
    public int Frame = int.MinValue;
    public DrawItem Item;
    public TextureRef Texture;
    public RectF Bounds;
    public RectF PrevBounds;

    /// <summary>Its item index in the list of the frame it was last drawn in.</summary>
    public int Index;

    /// <summary>The frame it last changed in, and the frame it first came in.</summary>
    public int Changed;
    public int Since;

    /// <summary>The frame it last lay over an item left out of the base picture below it.</summary>
    public int Crossed = int.MinValue;

    /// <summary>It is drawn in the base picture.</summary>
    public bool InBase;

    /// <summary>Its corners and colour as the list last had them, before being put back as it was drawn.</summary>
    public Vector2 Seen0, Seen1, Seen2, Seen3;
    public Color SeenColor;

    /// <summary>A line's points as last drawn.</summary>
    public Vector2[] Points = [];
    public bool Gone;
}
