/*
 * Checks the font set loaded from the shipped fonts, at two levels. The regular face chain is
 * asked which face holds a codepoint and how far it advances in ems; FontMetrics, built over the
 * same set, turns that into widths and line heights at a given size. The tests share one loaded
 * set and only read from it.
 */
using System.Text;
using Desktop.Text;

namespace Desktop.Tests.Text;

public class FontChainTests
{
    private static readonly FontSet Fonts = FontSet.Load(TestPaths.Fonts);

    [Theory]
    [InlineData('A', FontSet.LatinRegularFile)]
    [InlineData('g', FontSet.LatinRegularFile)]
    [InlineData(0x4E2D, FontSet.CjkFile)] // 中
    [InlineData(0x3002, FontSet.CjkFile)] // 。
    public void Each_codepoint_comes_from_the_first_face_that_has_it(int codepoint, string expectedFile)
    {
        // The index is a position in Faces, so the font's name is compared and the expectation
        // does not depend on the chain's order.
        int face = Fonts.Regular.FaceIndexOf(codepoint);
        Assert.Equal(expectedFile, Fonts.Regular.Faces[face].Font.Name);
    }

    [Fact]
    public void A_codepoint_no_face_has_takes_no_room()
    {
        const int unassigned = 0x10FFFD; // private use plane, in neither font
        Assert.Equal(-1, Fonts.Regular.FaceIndexOf(unassigned));
        Assert.Equal(0f, Fonts.Regular.AdvanceEm(unassigned));
    }

    [Fact]
    public void Widths_scale_with_the_size_and_bold_text_is_wider()
    {
        var metrics = new FontMetrics(Fonts);
        float small = metrics.Width("Score 分数", 20f, false);
        Assert.Equal(small * 2f, metrics.Width("Score 分数", 40f, false), 3);
        Assert.True(metrics.Width("Score 分数", 20f, true) > small);
        // A Chinese character is about one em wide; Latin letters are narrower.
        Assert.InRange(metrics.Width("中", 30f, false), 27f, 33f);
        Assert.InRange(metrics.Width("i", 30f, false), 5f, 12f);
    }

    [Fact]
    public void Lines_are_taller_than_the_em_and_the_baseline_sits_inside()
    {
        var metrics = new FontMetrics(Fonts);
        Assert.InRange(metrics.LineHeight(20f), 20f, 28f);
        Assert.InRange(metrics.Ascent(20f), 14f, 20f);
        // Ascent and descent are both positive distances from the baseline, so they add up to the
        // line height.
        Assert.Equal(metrics.LineHeight(20f), metrics.Ascent(20f) + metrics.Descent(20f), 2);
    }

    [Fact]
    public void Characters_outside_the_basic_plane_are_read_as_one_codepoint()
    {
        var metrics = new FontMetrics(Fonts);
        var text = "\U00020000"; // CJK extension B, two UTF-16 units
        Assert.Single(text.EnumerateRunes());
        // AdvanceEm is per em, hence the factor 20; measuring the two surrogates separately would
        // look up other codepoints.
        Assert.Equal(metrics.Width(text, 20f, false), Fonts.Regular.AdvanceEm(0x20000) * 20f, 3);
    }
}
