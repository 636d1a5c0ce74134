namespace Sprinkle.Desktop.Rendering;

/// <summary>
/// A sprite's texture as the frame plan needs it: the GPU name, whether every pixel is opaque, and
/// the opaque rectangle around its middle (fractions of the picture, top row first; empty if none),
/// and the rectangle outside which the picture is wholly clear (the same way; empty: all of it).
/// </summary>
public readonly record struct TextureRef(uint Id, bool Opaque, Sprinkle.Runtime.Core.RectF OpaqueRect = default, Sprinkle.Runtime.Core.RectF Content = default);
