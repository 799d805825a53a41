namespace TinyHavoc.Engine.Input;

/// <summary>The keys the game reads; backends map their own codes onto these.</summary>
public enum Key
{
    None = 0,
    W,
    A,
    S,
    D,
    Up,
    Down,
    Left,
    Right,
    Space,
    Enter,
    Escape,
    Backspace,
    Tab,
    LeftShift,
    F1,
    F12,
    R,
    P,
    M,
}
