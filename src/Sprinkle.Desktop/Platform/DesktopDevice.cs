using System.Diagnostics;
using System.Numerics;
using Sprinkle.Runtime.Core;
using Sprinkle.Runtime.Services;

namespace Sprinkle.Desktop.Platform;

/// <summary>
/// The device on a desktop: vibration becomes a short shake of the camera, links open in the
/// system's browser, and quitting ends the window's loop.
/// </summary>
public sealed class DesktopDevice : Device
{
    public const float ShakeSeconds = 0.25f;

    /// <summary>Largest camera offset of a shake, in world units.</summary>
    public const float ShakeAmplitude = 0.08f;

    /// <summary>How far the view dips for a vibration with reduced motion, in world units.</summary>
    public const float CalmDip = 0.03f;

    // Not the game's generator: a shake must not change what a seeded run does.
    private readonly Random _jitter = new();
    private float _shakeLeft;
    private Vector2 _applied;
    private Vector2 _shaken;
    private Vector2 _unshaken;
    private bool _keepAwakeNoted;

    public override void Vibrate()
    {
        base.Vibrate();
        _shakeLeft = ShakeSeconds;
    }

    /// <summary>Moves the camera for an ongoing shake; called once per frame with real seconds.</summary>
    public void Update(Engine engine, float realDt)
    {
        if (KeepAwake && !_keepAwakeNoted)
        {
            _keepAwakeNoted = true;
            engine.Log.Info("keep-awake: nothing to do on a desktop");
        }
        var cam = engine.Camera;
        var offset = Vector2.Zero;
        if (_shakeLeft > 0)
        {
            _shakeLeft = MathF.Max(0, _shakeLeft - realDt);
            var strength = ShakeAmplitude * _shakeLeft / ShakeSeconds;
            // With reduced motion the buzz is one soft dip and back, not a shake.
            offset = ReducedMotion
                ? new Vector2(0, -CalmDip * MathF.Sin(MathF.PI * _shakeLeft / ShakeSeconds))
                : new Vector2(Jitter() * strength, Jitter() * strength);
        }
        if (offset == Vector2.Zero && _applied == Vector2.Zero) return;
        // Only our own offset is taken back, so the game may move the camera meanwhile; untouched,
        // the camera returns to exactly where it was.
        var unshaken = cam.Position == _shaken ? _unshaken : cam.Position - _applied;
        _unshaken = unshaken;
        cam.Position = _shaken = unshaken + offset;
        _applied = offset;
    }

    private float Jitter() => (float)(_jitter.NextDouble() * 2 - 1);

    public override void OpenUrl(string url)
    {
        base.OpenUrl(url);
        var log = Log;
        if (!IsOpenable(url))
        {
            log?.Warning($"device: not opening '{url}': only web links are opened");
            return;
        }
        try
        {
            var start = new ProcessStartInfo(Opener) { UseShellExecute = false };
            start.ArgumentList.Add(url);
            using var process = Process.Start(start);
            log?.Info($"device: opened {url}");
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            log?.Warning($"device: could not open {url}: {e.Message}");
        }
    }

    /// <summary>Absolute http(s) links only; anything else could be read by the opener as a file or an option.</summary>
    public static bool IsOpenable(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeHttp);

    private static string Opener =>
        OperatingSystem.IsMacOS() ? "open" : OperatingSystem.IsWindows() ? "explorer.exe" : "xdg-open";
}
