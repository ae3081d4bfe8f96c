namespace Velora.Engine;

/// <summary>What a key or a shortcut asks of a text field.</summary>
public enum EditKey
{
    Left,
    Right,
    WordLeft,
    WordRight,
    Up,
    Down,
    LineStart,
    LineEnd,
    TextStart,
    TextEnd,
    Backspace,
    Delete,
    BackspaceWord,
    DeleteWord,
    SelectAll,
    Copy,
    Cut,
    Paste,
    Enter,
    Escape,
    Tab,
}
