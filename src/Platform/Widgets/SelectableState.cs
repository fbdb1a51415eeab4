namespace Platform.Widgets;

/// <summary>The look a button-like widget shows now.</summary>
public enum SelectableState
{
    Normal,
    Hover,
    Pressed,
    Disabled,
}
