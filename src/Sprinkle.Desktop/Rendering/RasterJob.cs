using Sprinkle.Runtime.Assets;

namespace Sprinkle.Desktop.Rendering;

/// <summary>A sprite to rasterise at a scale, with a full mipmap chain when it is drawn much smaller.</summary>
public sealed record RasterJob(Sprite Sprite, float Scale, bool Mipmaps = false);
