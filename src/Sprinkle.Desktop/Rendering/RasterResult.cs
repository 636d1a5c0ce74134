namespace Sprinkle.Desktop.Rendering;

/// <summary>
/// A finished job: the image, or why it could not be drawn. A mipmapped job also carries the
/// chain in native memory, ready to upload (and to unload once uploaded).
/// </summary>
public sealed record RasterResult(RasterJob Job, RasterImage? Image, Raylib_cs.Image? Mipmapped, string? Error);
