namespace Platform.Text;

/// <summary>
/// The host's text metrics in canvas units: the desktop host measures with its fonts, the headless
/// host with fixed metrics. Wrapping and preferred text sizes are computed from these answers only.
/// </summary>
public interface ITextMeasurer
{
    /// <summary>The advance width of a single line of text (no line breaks inside).</summary>
    float MeasureWidth(string text, int fontSize, bool bold);

    /// <summary>The distance from one line's top to the next line's top.</summary>
    float LineHeight(int fontSize);
}
