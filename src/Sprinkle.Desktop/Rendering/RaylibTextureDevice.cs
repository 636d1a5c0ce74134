/*
 * Turns rasters into textures and returns their ids, which Unload later takes; a mipmapped result
 * goes to either UploadMipmapped or Discard, as both free its native chain.
 */
using Raylib_cs;

namespace Sprinkle.Desktop.Rendering;

/// <summary>Textures through Raylib, on the window's thread.</summary>
public sealed class RaylibTextureDevice : ITextureDevice
{
    public unsafe uint Upload(RasterImage image)
    {
        Texture2D texture;
        fixed (byte* p = image.Pixels)
        {
            // The image only borrows the pinned managed pixels for this call, so it must not go to
            // UnloadImage, which frees native memory.
            texture = Raylib.LoadTextureFromImage(new Image
            {
                Data = p,
                Width = image.Width,
                Height = image.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            });
        }
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        // Repeat (the default) would bleed the opposite edge into a sprite's border.
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture.Id;
    }

    public uint UploadMipmapped(RasterResult result)
    {
        var chain = result.Mipmapped!.Value;
        var texture = Raylib.LoadTextureFromImage(chain);
        // The result still holds this pointer once freed: discarding it too would free the chain
        // twice.
        Raylib.UnloadImage(chain);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture.Id;
    }

    public void Discard(RasterResult result)
    {
        if (result.Mipmapped is { } chain) Raylib.UnloadImage(chain);
    }

    public void Unload(uint texture) => Rlgl.UnloadTexture(texture);
}
