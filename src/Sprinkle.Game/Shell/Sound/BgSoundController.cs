using Sprinkle.Game.Shell.Popups;
using Sprinkle.Game.Shell.Run;
using Sprinkle.Runtime.Components;
using Sprinkle.Runtime.Core;

namespace Sprinkle.Game.Shell.Sound;

/// <summary>Keeps the first music object alive for the whole run; later copies remove themselves.</summary>
public sealed class BgSoundController : Behaviour
{
    protected override void Awake()
    {
        if (!PersistentSingleton.Claim(this, Engine.Run.Music)) return;
        // The stored music switch holds from the first note, before any settings popup starts.
        if (Engine.Prefs.GetInt("IsFirstTime") == 1 && GetComponent<AudioSource>() is { } music)
            music.Volume = (Engine.Prefs.GetInt("Music") == 1 ? SettingPopup.MusicVolume : 0f) * Parents.ParentSettings.MusicLevel(Engine);
    }
}
