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

    public RectF SafeArea(int screenWidth, int screenHeight) => SafeAreaOverride ?? new RectF(0, 0, screenWidth, screenHeight);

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
