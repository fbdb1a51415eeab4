using Raylib_cs;

namespace Desktop.Text;

/// <summary>
/// A rasterised glyph in an atlas: its pixels' place in the atlas texture, and where they sit
/// relative to the pen (left bearing) and the baseline (top, negative above it).
/// </summary>
public readonly record struct AtlasGlyph(Rectangle Source, int OffsetX, int Top)
{
    /// <summary>A glyph with no pixels (space, or a codepoint no font has).</summary>
    public bool IsBlank => Source.Width <= 0 || Source.Height <= 0;
}
