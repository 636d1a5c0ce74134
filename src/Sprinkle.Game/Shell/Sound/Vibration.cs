using Sprinkle.Runtime.Core;

namespace Sprinkle.Game.Shell.Sound;

/// <summary>The one vibration rule: vibrate once, only when the prefs key "Vibration" reads 1.</summary>
public static class Vibration
{
    public static void VibrateIfEnabled(Engine engine)
    {
                if (engine.Prefs.GetInt("Vibration") == 1) engine.Device.Vibrate();
    }
}
