namespace Sprinkle.Runtime.Input;

/// <summary>
/// The keys the host reports each frame: held now, and pressed or released since the last frame.
/// Like the pointer, the host's report is taken at the start of a frame.
/// </summary>
public sealed class KeyInput
{
    private static readonly int Count = Enum.GetValues<Key>().Length;

    private readonly bool[] _pending = new bool[Count];
    private readonly bool[] _held = new bool[Count];
    private readonly bool[] _last = new bool[Count];

    /// <summary>Set while the game itself presses keys (the built-in player on a switch); hosts then leave the keys alone.</summary>
    public bool DrivenByGame { get; set; }

    /// <summary>True when any key went down this frame.</summary>
    public bool AnyPressedThisFrame { get; private set; }

    /// <summary>The host's report for the coming frame.</summary>
    public void Set(Key key, bool held) => _pending[(int)key] = held;

    /// <summary>Lets go of every key in the coming frame.</summary>
    public void ReleaseAll() => Array.Clear(_pending);

    public bool Held(Key key) => _held[(int)key];

    public bool PressedThisFrame(Key key) => _held[(int)key] && !_last[(int)key];

    public bool ReleasedThisFrame(Key key) => !_held[(int)key] && _last[(int)key];

    internal void BeginFrame()
    {
        Array.Copy(_held, _last, Count);
        Array.Copy(_pending, _held, Count);
        var any = false;
        for (var i = 0; i < Count; i++) any |= _held[i] && !_last[i];
        AnyPressedThisFrame = any;
    }
}
