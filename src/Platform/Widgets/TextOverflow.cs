namespace Platform.Widgets;

/// <summary>What happens to lines that do not fit a text's rectangle vertically.</summary>
public enum TextOverflow
{
    /// <summary>Lines run past the rectangle.</summary>
    Overflow,

    /// <summary>Lines that do not fit entirely are not drawn.</summary>
    Truncate,
}
