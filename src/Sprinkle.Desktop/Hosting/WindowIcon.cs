using Raylib_cs;
using Sprinkle.Desktop.Rendering;

namespace Sprinkle.Desktop.Hosting;

/// <summary>The window's icon: the game's own app icon (content/sprites/UI/AppIcon.svg), drawn at 128 px.</summary>
public static class WindowIcon
{
    public const string SpritePath = "UI/AppIcon";
    public const int Size = 128;

    /// <summary>Sets the icon; a missing or broken picture leaves the system's icon and says why once.</summary>
    public static unsafe void Set(string contentRoot, Action<string> warn)
    {
        var file = Path.Combine(contentRoot, "sprites", SpritePath.Replace('/', Path.DirectorySeparatorChar) + ".svg");
        try
        {
            var (w, h) = Sprinkle.Runtime.Assets.SvgSize.Read(file);
            var image = new SvgRasterizer(null).Rasterize(file, w, h, Size / MathF.Max(w, h));
            fixed (byte* p = image.Pixels)
            {
                Raylib.SetWindowIcon(new Image
                {
                    Data = p,
                    Width = image.Width,
                    Height = image.Height,
                    Mipmaps = 1,
                    Format = PixelFormat.UncompressedR8G8B8A8,
                });
            }
            image.Release();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException or ArgumentException or InvalidOperationException)
        {
            warn($"window icon: {file}: {e.Message}");
        }
    }
}
