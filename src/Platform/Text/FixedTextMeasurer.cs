namespace Platform.Text;

/// <summary>
/// Fixed metrics for headless use, so tests can predict every line break: a CJK character is
/// fontSize wide, any other character half of that, and a line is 1.2 · fontSize high.
/// </summary>
public sealed class FixedTextMeasurer : ITextMeasurer
{
    /// <summary>A shared instance; it holds no state.</summary>
    public static FixedTextMeasurer Default { get; } = new();

    public float MeasureWidth(string text, int fontSize, bool bold)
    {
        var width = 0f;
        foreach (var rune in text.EnumerateRunes())
            width += CharClass.IsCjk(rune.Value) ? fontSize : fontSize * 0.5f;
        return width;
    }

    public float LineHeight(int fontSize) => fontSize * 1.2f;
}
