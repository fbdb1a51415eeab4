namespace Platform.Input;

/// <summary>The editing keys a focused input field reacts to (typed characters arrive as text instead).</summary>
public enum Key
{
    Enter,
    Backspace,
    Delete,
    Left,
    Right,
    Home,
    End,
    Escape,
}
