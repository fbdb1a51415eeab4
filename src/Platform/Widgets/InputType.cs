namespace Platform.Widgets;

/// <summary>How an input field shows what was typed.</summary>
public enum InputType
{
    Standard,

    /// <summary>Every character shows as the mask character.</summary>
    Password,
}
