using System.Text;
using Platform.Text;

namespace Desktop.Text;

/// <summary>
/// Text measured on the canvas with the real fonts: advances in canvas pixels for a font size given
/// as the em size in canvas pixels. Independent of the window and of any graphics context, so a
/// text's layout is the same whatever size the window has.
/// </summary>
public sealed class FontMetrics : ITextMeasurer
{
    private readonly Lazy<FontSet> fonts;

    public FontMetrics(FontSet fonts) => this.fonts = new Lazy<FontSet>(fonts);

    /// <summary>Metrics of fonts still loading: the first measurement waits for them.</summary>
    public FontMetrics(Lazy<FontSet> fonts) => this.fonts = fonts;

    public FontSet Fonts => fonts.Value;

    public float Advance(int codepoint, float size, bool bold) => Fonts.Chain(bold).AdvanceEm(codepoint) * size;

    public float Width(ReadOnlySpan<char> text, float size, bool bold)
    {
        var chain = Fonts.Chain(bold);
        float em = 0f;
        foreach (var rune in text.EnumerateRunes())
            em += chain.AdvanceEm(rune.Value);
        return em * size;
    }

    public float LineHeight(float size) => Fonts.Regular.LineHeightEm * size;

    float ITextMeasurer.MeasureWidth(string text, int fontSize, bool bold) => Width(text, fontSize, bold);

    float ITextMeasurer.LineHeight(int fontSize) => LineHeight(fontSize);

    /// <summary>From a line's top down to its baseline.</summary>
    public float Ascent(float size) => Fonts.Regular.AscentEm * size;

    public float Descent(float size) => Fonts.Regular.DescentEm * size;

    /// <summary>Whether some font of the chain has the codepoint.</summary>
    public bool Covers(Rune rune, bool bold = false) => Fonts.Chain(bold).FaceIndexOf(rune.Value) >= 0;
}
