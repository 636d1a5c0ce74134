using Sprinkle.Game.Shell.Popups;
using Sprinkle.Game.Shell.Run;
using Sprinkle.Runtime.Core;
using Sprinkle.Runtime.Input;

namespace Sprinkle.Game.Shell.Sound;

/// <summary>The keys a desktop player expects that the game itself answers: Ctrl+M mutes and unmutes everything.</summary>
public sealed class Shortcuts : Behaviour
{
    protected override void Awake() => PersistentSingleton.Claim(this, Engine.Run.Shortcuts);

    protected override void Update()
    {
        var keys = Engine.Keys;
        if (keys.Held(Key.Control) && keys.PressedThisFrame(Key.M)) SettingPopup.ToggleMuteAll(Engine);
    }
}
