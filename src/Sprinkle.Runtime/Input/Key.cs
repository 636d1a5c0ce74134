namespace Sprinkle.Runtime.Input;

/// <summary>The keys the game plays with besides the pointer (a single switch is read as Space).</summary>
public enum Key
{
    Tab,
    Shift,
    Enter,
    Space,
    Left,
    Right,
    Up,
    Down,
    Control,
    M,
}
