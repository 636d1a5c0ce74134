using Sprinkle.Runtime.Core;

namespace Sprinkle.Game.Shell;

/// <summary>
/// The rule of the objects that live for the whole run: the first copy registers itself and
/// survives every scene load; a later copy destroys its own object.
/// </summary>
public static class PersistentSingleton
{
    /// <summary>True when this copy is the registered one.</summary>
    public static bool Claim<T>(T self, ref T? slot) where T : Behaviour
    {
        if (Live.OrNull(slot) is { } other && other != self)
        {
            Engine.Current.Destroy(self.GameObject);
            return false;
        }
        slot = self;
        Engine.Current.Scenes.KeepAlive(self.GameObject);
        return true;
    }
}
