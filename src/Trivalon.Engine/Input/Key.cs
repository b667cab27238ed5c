namespace Trivalon.Engine.Input;

/// <summary>Keys that a layout can tie straight to a button, besides the focus ring's Enter.</summary>
public enum Key
{
    None,
    Tab,
    Enter,
    Space,
    Escape,
    Backspace,
    Digit1,
    Digit2,
    Digit3,
    Digit4,
    Q,
    W,
    E,
    R,
    T,
    Y,

    // A text field's editing keys; the window sends Paste for Ctrl+V (and Shift+Insert), SelectAll for Ctrl+A.
    Left,
    Right,
    Home,
    End,
    Delete,
    Paste,
    SelectAll,
}
