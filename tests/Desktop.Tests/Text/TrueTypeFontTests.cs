using Desktop.Text;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Desktop.Tests.Text;

public class TrueTypeFontTests
{
    public static TheoryData<string> Fonts => new() { FontSet.LatinRegularFile, FontSet.LatinBoldFile, FontSet.CjkFile };

    /// <summary>Our character map reading agrees with the rasteriser's on what each font has.</summary>
    [Theory]
    [MemberData(nameof(Fonts))]
    public unsafe void Coverage_matches_what_the_rasteriser_finds(string file)
    {
        var font = TrueTypeFont.Load(Path.Combine(TestPaths.Fonts, file));
        var codepoints = Enumerable.Range(0x20, 0x2E0)       // Latin, with accents
            .Concat(Enumerable.Range(0x3000, 0x40))         // CJK punctuation
            .Concat(Enumerable.Range(0x4E00, 0x300))        // common Hanzi
            .Concat(Enumerable.Range(0xFF00, 0x60))         // full-width forms
            .Concat([0x20000, 0x2A6D6, 0x1F600, 0x10FFFD])  // beyond the basic plane
            // Blank glyphs other than the space get no advance from the rasteriser, present or not.
            .Where(c => c == ' ' || !System.Text.Rune.IsWhiteSpace(new System.Text.Rune(c)))
            .ToArray();
        GlyphInfo* glyphs;
        fixed (byte* data = font.Data)
        fixed (int* codes = codepoints)
            glyphs = LoadFontData(data, font.Data.Length, 16, codes, codepoints.Length, FontType.Default);
        try
        {
            var disagreements = new List<string>();
            for (int i = 0; i < codepoints.Length; i++)
            {
                bool rasterised = glyphs[i].AdvanceX > 0 || glyphs[i].Image.Data != null;
                if (rasterised != font.Covers(codepoints[i]))
                    disagreements.Add($"U+{codepoints[i]:X4} rasteriser={rasterised}");
            }
            Assert.Empty(disagreements);
        }
        finally
        {
            UnloadFontData(glyphs, codepoints.Length);
        }
    }
}
