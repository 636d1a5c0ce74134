using Raylib_cs;
using Sprinkle.Runtime.Input;

namespace Sprinkle.Desktop.Hosting;

/// <summary>
/// Reads the keyboard into the game's keys once a frame. Both Enter keys count as Enter, and a
/// single switch (which sends Space) is read like any key.
/// </summary>
public static class KeyboardReader
{
    /// <summary>Which keyboard keys stand for which of the game's keys.</summary>
    public static readonly IReadOnlyList<(Key Key, KeyboardKey[] Keyboard)> Map =
    [
        (Key.Tab, [KeyboardKey.Tab]),
        (Key.Shift, [KeyboardKey.LeftShift, KeyboardKey.RightShift]),
        (Key.Enter, [KeyboardKey.Enter, KeyboardKey.KpEnter]),
        (Key.Space, [KeyboardKey.Space]),
        (Key.Left, [KeyboardKey.Left]),
        (Key.Right, [KeyboardKey.Right]),
        (Key.Up, [KeyboardKey.Up]),
        (Key.Down, [KeyboardKey.Down]),
        (Key.Control, [KeyboardKey.LeftControl, KeyboardKey.RightControl]),
        (Key.M, [KeyboardKey.M]),
    ];

    private static readonly HashSet<KeyboardKey> s_queued = new();

    /// <summary>Reports the keys for the coming frame, unless the game presses them itself.</summary>
    public static void Read(KeyInput keys)
    {
        // A key pressed and let go between two frames is only in the queue of presses.
        s_queued.Clear();
        for (var k = Raylib.GetKeyPressed(); k != 0; k = Raylib.GetKeyPressed()) s_queued.Add((KeyboardKey)k);
        Read(keys, k => Raylib.IsKeyDown(k) || s_queued.Contains(k));
    }

    /// <summary>
    /// <paramref name="down"/> tells whether a keyboard key is down or went down since the last
    /// frame: a switch tapped quicker than a frame still counts, as held for one frame.
    /// </summary>
    public static void Read(KeyInput keys, Func<KeyboardKey, bool> down)
    {
        if (keys.DrivenByGame) return;
        foreach (var (key, keyboard) in Map)
        {
            var held = false;
            foreach (var k in keyboard) held |= down(k);
            keys.Set(key, held);
        }
    }
}
