using Sprinkle.Runtime.Assets;

namespace Sprinkle.Desktop.Rendering;

/// <summary>Where the frame plan finds the textures of sprites (a sprite without one is not drawn yet).</summary>
public interface ITextureLookup
{
    bool TryGet(Sprite sprite, out TextureRef texture);

    /// <summary>The plain white texture untextured shapes are drawn with.</summary>
    uint White { get; }
}
