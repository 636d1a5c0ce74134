namespace Sprinkle.Desktop.Rendering;

/// <summary>The GPU side of the texture store: makes textures from rasters and lets them go.</summary>
public interface ITextureDevice
{
    /// <summary>A texture of the raster's pixels, filtered for drawing near its own size.</summary>
    uint Upload(RasterImage image);

    /// <summary>A texture with its mipmap chain, for drawing much smaller than its raster.</summary>
    uint UploadMipmapped(RasterResult result);

    /// <summary>Frees a finished job's native memory without making a texture of it.</summary>
    void Discard(RasterResult result);

    void Unload(uint texture);
}
