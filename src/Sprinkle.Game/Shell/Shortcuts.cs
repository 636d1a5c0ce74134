using Sprinkle.Runtime.Core;
using Sprinkle.Runtime.Input;

namespace Sprinkle.Game.Shell;

/// <summary>The keys a desktop player expects that the game itself answers: Ctrl+M mutes and unmutes everything.</summary>
public sealed class Shortcuts : Behaviour
{
    private static Shortcuts? s_instance;

    static Shortcuts() => RunState.Register(() => s_instance = null);

    protected override void Awake() => PersistentSingleton.Claim(this, ref s_instance);

    protected override void Update()
    {
        var keys = Engine.Keys;
        if (keys.Held(Key.Control) && keys.PressedThisFrame(Key.M)) SettingPopup.ToggleMuteAll();
    }
}
