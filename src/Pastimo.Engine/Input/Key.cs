namespace Pastimo.Engine.Input;

/// <summary>The keys that mean something to an app. Letters are named by their position on a US keyboard.</summary>
public enum Key
{
    Back,
    Enter,
    Backspace,
    Delete,
    Home,
    End,
    Left,
    Right,
    Up,
    Down,
    W,
    A,
    S,
    D,
    Paste,
    SelectAll,
}
