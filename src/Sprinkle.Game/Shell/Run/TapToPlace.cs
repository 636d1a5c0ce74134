using Sprinkle.Runtime.Core;

namespace Sprinkle.Game.Shell.Run;

/// <summary>
/// Tap to place (a setting, off by default; --tap-to-place or the prefs key "TapToPlace" = 1): an
/// item is picked up by a tap, follows the pointer with no button held, and is dropped by the next
/// tap. Where a drop lands decides as a drag's would; the rules of play stay the same.
/// </summary>
public sealed class TapToPlace
{
    public const string PrefsKey = "TapToPlace";

    /// <summary>True while items are carried by taps rather than drags.</summary>
    public bool On { get; set; }

    public static bool IsOn(Engine engine) => engine.Services.Get<TapToPlace>().On;

    /// <summary>Turns the setting on or off for this run and keeps it in the prefs.</summary>
    public static void Set(Engine engine, bool on)
    {
        engine.Services.Get<TapToPlace>().On = on;
        engine.Prefs.SetInt(PrefsKey, on ? 1 : 0);
    }
}
