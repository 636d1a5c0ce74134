using System.Numerics;
using Sprinkle.Runtime.Core;
using Sprinkle.Runtime.Services;
using Sprinkle.Runtime.Ui;

namespace Sprinkle.Runtime.Tests.Core;

/// <summary>The camera and the interface fit the 16:9 design rectangle inside any screen shape.</summary>
public sealed class ScreenFitTests
{
    // Screen size, then the world width and height shown, then the canvas's reference width and height.
    [Theory]
    [InlineData(1920, 1080, 17.7778f, 10f, 1920f, 1080f)]
    [InlineData(1280, 720, 17.7778f, 10f, 1920f, 1080f)]
    [InlineData(1024, 768, 17.7778f, 13.3333f, 1920f, 1440f)]
    [InlineData(800, 600, 17.7778f, 13.3333f, 1920f, 1440f)]
    [InlineData(1280, 800, 17.7778f, 11.1111f, 1920f, 1200f)]
    [InlineData(2560, 1080, 23.7037f, 10f, 2560f, 1080f)]
    [InlineData(3840, 2160, 17.7778f, 10f, 1920f, 1080f)]
    public void The_design_rectangle_always_fits_and_the_spare_room_goes_to_the_longer_side(
        int w, int h, float worldW, float worldH, float refW, float refH)
    {
        var cam = new Camera { ScreenWidth = w, ScreenHeight = h };
        Assert.Equal(worldW, cam.WorldWidth, 3);
        Assert.Equal(worldH, cam.ViewHeight, 3);
        Assert.Equal(refW, Canvas.ReferenceWidth(cam), 2);
        Assert.Equal(refH, Canvas.ReferenceHeightOf(cam), 2);
        // World points keep their place in the world: the design corners land on screen.
        var corner = cam.WorldToScreen(new Vector2(Camera.DesignWidth / 2, Camera.WorldHeight / 2));
        Assert.InRange(corner.X, 0, w + 0.01f);
        Assert.InRange(corner.Y, -0.01f, h);
        var back = cam.ScreenToWorld(cam.WorldToScreen(new Vector2(3, -2)));
        Assert.Equal(3f, back.X, 3);
        Assert.Equal(-2f, back.Y, 3);
    }

    // A notch given on one screen size, then the screen the game now has: the notch keeps its insets.
    [Theory]
    [InlineData(1920, 1080, 96, 0, 1728, 1080, 96, 0, 1728, 1080)]
    [InlineData(2560, 1080, 96, 0, 1728, 1080, 96, 0, 2368, 1080)]
    [InlineData(1024, 768, 96, 40, 1728, 1000, 96, 40, 832, 688)]
    public void A_safe_area_keeps_its_insets_when_the_screen_changes_size(int w, int h,
        float x, float y, float sw, float sh, float ex, float ey, float ew, float eh)
    {
        var device = new Device { SafeAreaOverride = new RectF(x, y, sw, sh), SafeAreaMeasuredOn = (1920, 1080) };
        Assert.Equal(new RectF(ex, ey, ew, eh), device.SafeArea(w, h));
        Assert.Equal(new RectF(0, 0, w, h), new Device().SafeArea(w, h));
    }

    [Fact]
    public void A_16_by_9_screen_gives_the_same_scale_whichever_side_decides()
    {
        var cam = new Camera { ScreenWidth = 1280, ScreenHeight = 720 };
        Assert.Equal(72f, cam.PixelsPerUnit);
        Assert.Equal(720f / 1080f, Canvas.Scale(cam));
    }
}
