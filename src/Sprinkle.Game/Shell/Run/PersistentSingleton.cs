using Sprinkle.Runtime.Core;

namespace Sprinkle.Game.Shell.Run;

/// <summary>
/// The rule of the objects that live for the whole run: the first copy registers itself in the
/// run's slot and survives every scene load; a later copy destroys its own object.
/// </summary>
public static class PersistentSingleton
{
    /// <summary>True when this copy is the registered one.</summary>
    public static bool Claim<T>(T self, LiveSlot<T> slot) where T : Behaviour
    {
        if (slot.Value is { } other && other != self)
        {
            self.Engine.Destroy(self.GameObject);
            return false;
        }
        slot.Hold(self);
        self.Engine.Scenes.KeepAlive(self.GameObject);
        return true;
    }
}
