using System.Numerics;
using Sprinkle.Runtime.Core;

namespace Sprinkle.Runtime.Assets;

/// <summary>A vector sprite from content/sprites: its resource path and its size from the SVG.</summary>
public sealed class Sprite
{
    public const float PixelsPerUnit = 100f;

    public Sprite(string path, float widthPx, float heightPx, string? filePath = null, RectF? drawnPx = null)
    {
        DrawnPx = drawnPx;
        Path = path;
        Name = path[(path.LastIndexOf('/') + 1)..];
        WidthPx = widthPx;
        HeightPx = heightPx;
        FilePath = filePath;
    }

    /// <summary>Resource path without extension, e.g. "MixingScene/Bowl".</summary>
    public string Path { get; }

    /// <summary>The last segment of the path; pieces and targets are paired by it.</summary>
    public string Name { get; }
    public float WidthPx { get; }
    public float HeightPx { get; }

    /// <summary>The SVG file, or null for sprites made in code.</summary>
    public string? FilePath { get; }

    /// <summary>
    /// The part of the canvas the drawing fills, in its pixels from the top left, where the picture
    /// names it; null when the drawing is taken to fill the canvas.
    /// </summary>
    public RectF? DrawnPx { get; }

    /// <summary>Size in world units (100 px per unit).</summary>
    public Vector2 Size => new(WidthPx / PixelsPerUnit, HeightPx / PixelsPerUnit);

    public override string ToString() => Path;
}
