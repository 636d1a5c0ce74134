using Sprinkle.Runtime.Core;

namespace Sprinkle.Runtime.Services;

/// <summary>
/// The device: vibration, internet reachability, package identifier, store link, keep-awake,
/// multi-touch, safe area and quitting. The base class is what a headless run uses; hosts override.
/// </summary>
public class Device
{
    private readonly List<string> _openedUrls = new();

    public NetworkReachability Reachability { get; set; } = NetworkReachability.ReachableViaLocalAreaNetwork;
    public bool IsOnline => Reachability != NetworkReachability.NotReachable;
    public string PackageIdentifier { get; set; } = "com.sprinklestudio.sprinkle";
    public bool KeepAwake { get; set; }
    public bool MultiTouchEnabled { get; set; } = true;

    /// <summary>
    /// The player asked for less motion: endless bobbing, pulsing and looping animations run
    /// calmer and slower, and a vibration does not shake the screen. Rules of play never change.
    /// </summary>
    public bool ReducedMotion { get; set; }
    public int VibrationCount { get; private set; }

    /// <summary>The log of the engine the device serves.</summary>
    public Log? Log { get; internal set; }
    public bool QuitRequested { get; private set; }
    public IReadOnlyList<string> OpenedUrls => _openedUrls;

    /// <summary>The safe area in screen pixels (origin bottom-left); null means the whole screen.</summary>
    public RectF? SafeAreaOverride { get; set; }

    /// <summary>
    /// The screen size the override was measured on. A screen of another size (a resized window,
    /// fullscreen) keeps the override's insets from each edge, as a notch would.
    /// </summary>
    public (int Width, int Height)? SafeAreaMeasuredOn { get; set; }

    public RectF SafeArea(int screenWidth, int screenHeight)
    {
        if (SafeAreaOverride is not { } r) return new RectF(0, 0, screenWidth, screenHeight);
        if (SafeAreaMeasuredOn is not { } on || (on.Width == screenWidth && on.Height == screenHeight)) return r;
        var right = on.Width - r.XMax;
        var top = on.Height - r.YMax;
        return new RectF(r.X, r.Y, MathF.Max(0, screenWidth - r.X - right), MathF.Max(0, screenHeight - r.Y - top));
    }

    public virtual void Vibrate()
    {
        VibrationCount++;
        Log?.Info("Vibrate");
    }

    /// <summary>The store page of an application, addressed by its package identifier.</summary>
    public virtual string StoreLink(string packageId) => "https://play.google.com/store/apps/details?id=" + Uri.EscapeDataString(packageId);

    public virtual void OpenUrl(string url) => _openedUrls.Add(url);

    public virtual void Quit() => QuitRequested = true;
}
