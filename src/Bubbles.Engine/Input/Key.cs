namespace Bubbles.Engine.Input;

/// <summary>The keys the UI reacts to (text itself arrives as characters).</summary>
public enum Key
{
    Backspace,
    Delete,
    Left,
    Right,
    Up,
    Down,
    Home,
    End,
    Enter,
    Escape,
    Tab,
}
