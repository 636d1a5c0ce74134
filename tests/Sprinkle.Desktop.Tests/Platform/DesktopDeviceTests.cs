using System.Numerics;
using Sprinkle.Desktop.Platform;
using Sprinkle.Runtime.Core;

namespace Sprinkle.Desktop.Tests.Platform;

public sealed class DesktopDeviceTests : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so the device exists when the engine
    /// options need it.
    /// </summary>
    private readonly DesktopDevice _device = new();
    private readonly Engine _engine;

    public DesktopDeviceTests()
    {
        _engine = new Engine(new EngineOptions { ContentRoot = Path.GetTempPath(), Device = _device });
    }

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void VibrationShakesTheCameraThenPutsItBack()
    {
        var home = new Vector2(1, 2);
        _engine.Camera.Position = home;
        _device.Vibrate();

        var moved = false;
        for (var t = 0f; t < DesktopDevice.ShakeSeconds; t += 1 / 60f)
        {
            _device.Update(_engine, 1 / 60f);
            var offset = _engine.Camera.Position - home;
            Assert.InRange(MathF.Abs(offset.X), 0, DesktopDevice.ShakeAmplitude);
            Assert.InRange(MathF.Abs(offset.Y), 0, DesktopDevice.ShakeAmplitude);
            // Without this flag a shake that never moved the camera would pass both range checks.
            moved |= offset != Vector2.Zero;
        }
        // One update beyond the loop carries the shake past its end, after which the camera must
        // be exactly home again.
        _device.Update(_engine, 1 / 60f);

        Assert.True(moved);
        Assert.Equal(home, _engine.Camera.Position);
        Assert.Equal(1, _device.VibrationCount);
        Assert.Contains("Vibrate", _engine.Log.Lines);
    }

    [Fact]
    public void AMoveTheGameMakesDuringAShakeIsKept()
    {
        _device.Vibrate();
        _device.Update(_engine, 0.05f);
        // The game moves the camera while a shake offset may be applied. Thirty more updates make
        // half a second, and the result must be exactly the game's own move, so putting back a
        // position saved at the start would fail here.
        _engine.Camera.Position += new Vector2(3, 0);
        for (var i = 0; i < 30; i++) _device.Update(_engine, 1 / 60f);

        Assert.Equal(new Vector2(3, 0), _engine.Camera.Position);
    }

    /// <summary>
    /// Http and https addresses pass; other schemes, text shaped like an option and text that is no
    /// address are refused.
    /// </summary>
    [Theory]
    [InlineData("https://play.google.com/store/apps/details?id=com.sprinklestudio.sprinkle", true)]
    [InlineData("http://example.org/privacy", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("--help", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("not a url", false)]
    public void OnlyWebLinksAreHandedToTheOpener(string url, bool opened) =>
        Assert.Equal(opened, DesktopDevice.IsOpenable(url));
}
