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
    Digit0,
    Digit1,
    Digit2,
    Digit3,
    Digit4,
    Digit5,
    Digit6,
    Paste,
    SelectAll,
}
