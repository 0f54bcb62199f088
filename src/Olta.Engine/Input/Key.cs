namespace Olta.Engine.Input;

/// <summary>The keys the game and its hosts know.</summary>
public enum Key
{
    None,
    Space,
    A,
    D,
    Left,
    Right,
    Up,
    Down,
    Escape,
    Enter,
    Backspace,
    Tab,
    F11,
    D0,
    D1,
    D2,
    D3,
    D4,
    D5,
    D6,
    D7,
    D8,
    D9,
}
