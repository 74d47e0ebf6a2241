namespace Wobbletown.Engine;

/// <summary>The keys that games and the shell listen for.</summary>
public enum KeyCode
{
    None,
    Escape,
    Return,
    Backspace,
    Delete,
    Tab,
    Space,
    Left,
    Right,
    Up,
    Down,
    Home,
    End,
    F11,
}
