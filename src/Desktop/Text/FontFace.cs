namespace Desktop.Text;

/// <summary>
/// One font file in a fallback chain. A face used for bold text that has no bold design of its own
/// is drawn with synthetic emboldening: its glyphs are widened when rasterised and advance a little
/// further.
/// </summary>
public sealed class FontFace
{
    /// <summary>How much synthetic bold widens a glyph, in ems.</summary>
    public const float SyntheticBoldEm = 1f / 24f;

    public FontFace(TrueTypeFont font, bool syntheticBold)
    {
        Font = font;
        SyntheticBold = syntheticBold;
    }

    public TrueTypeFont Font { get; }

    public bool SyntheticBold { get; }

    public float AdvanceEm(int codepoint)
        => Font.AdvanceEm(codepoint) + (SyntheticBold ? SyntheticBoldEm : 0f);

    /// <summary>The rasteriser's size argument (ascender to descender in pixels) for an em size.</summary>
    public int RasterHeight(int emPixels)
        => Math.Max(1, (int)MathF.Round(emPixels * (Font.Ascender - Font.Descender) / (float)Font.UnitsPerEm));

    /// <summary>
    /// Where the rasteriser puts the baseline below a glyph box's top, in pixels, for a raster height;
    /// computed the way the rasteriser does (single precision, truncated) so glyphs of different faces
    /// share one baseline.
    /// </summary>
    public int RasterAscent(int rasterHeight)
    {
        float scale = rasterHeight / (float)(Font.Ascender - Font.Descender);
        return (int)(Font.Ascender * scale);
    }
}
