namespace Greenvine.Engine;

/// <summary>The keys that the game and its text fields read. Escape is the phone's back key.</summary>
public enum Key
{
    None, Escape, Enter, Tab, Space, Backspace, Delete, Left, Right, Up, Down, Home, End, Shift, Control,
    A, C, V, X, F1, F2, F3, F4, F9,
}
