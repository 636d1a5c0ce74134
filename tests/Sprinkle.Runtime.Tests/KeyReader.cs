using Sprinkle.Runtime.Core;
using Sprinkle.Runtime.Input;

namespace Sprinkle.Runtime.Tests;

/// <summary>Writes down the keys pressed in each frame, as a behaviour reading them in its update sees them.</summary>
public sealed class KeyReader : Behaviour
{
    public List<string> Seen { get; } = new();

    protected internal override void Update()
    {
        var keys = Engine.Keys;
        foreach (var key in Enum.GetValues<Key>())
        {
            if (!keys.PressedThisFrame(key)) continue;
            Seen.Add(key == Key.Tab && keys.Held(Key.Shift) ? "Shift+Tab" : key.ToString());
        }
    }
}
