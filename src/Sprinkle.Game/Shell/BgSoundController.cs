using Sprinkle.Runtime.Core;

namespace Sprinkle.Game.Shell;

/// <summary>Keeps the first music object alive for the whole run; later copies remove themselves.</summary>
public sealed class BgSoundController : Behaviour
{
    private static BgSoundController? s_instance;

    static BgSoundController() => RunState.Register(() => s_instance = null);

    public static BgSoundController? Instance => Live.OrNull(s_instance);

    protected override void Awake() => PersistentSingleton.Claim(this, ref s_instance);
}
