namespace Sprinkle.Desktop.Rendering;

/// <summary>A sprite's texture as the frame plan needs it: the GPU name and whether every pixel is opaque.</summary>
public readonly record struct TextureRef(uint Id, bool Opaque);
