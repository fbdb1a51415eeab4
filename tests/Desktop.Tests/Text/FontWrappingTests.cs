/*
 * Runs the shipped texts through TextWrapper with widths measured from the real fonts and hands
 * each layout to LineBreakRules, which returns the rules it breaks. A second test checks the
 * hanging indent of a stamped log line. Both use one shared FontMetrics.
 */
using Desktop.Text;
using Platform.Scene;
using Platform.Tests.Text;
using Platform.Text;

namespace Desktop.Tests.Text;

/// <summary>The shipped texts wrapped with the real fonts' widths keep the same rules as with the fixed ones.</summary>
public class FontWrappingTests
{
    private static readonly FontMetrics Metrics = new(FontSet.Load(TestPaths.Fonts));

    [Theory]
    [InlineData("Ch", 30)]
    [InlineData("En", 30)]
    [InlineData("Ch", 36)]
    public void Every_shipped_text_wraps_by_the_rules_with_the_real_fonts(string language, int fontSize)
    {
        // Violations are gathered over all texts and widths before the assertion, so one failure
        // shows up to twenty of them.
        var problems = new List<string>();
        foreach (var (id, text) in LineBreakRules.ShippedTexts(TestPaths.Content, language))
            foreach (var paragraph in RichText.Strip(text).Split('\n'))
                foreach (var ems in new[] { 3f, 5.5f, 8f, 13f, 21f, 34f })
                {
                    // Widths are in ems so they grow with the font: 3 ems at size 30 is 90.
                    var width = ems * fontSize;
                    var layout = TextWrapper.Layout(RichText.Parse(paragraph, Color.White, false), fontSize, width, Metrics);
                    problems.AddRange(LineBreakRules.Violations(paragraph, layout, width, fontSize, Metrics).Select(p => $"{id} at {width}: {p}"));
                }
        Assert.True(problems.Count == 0, string.Join("\n", problems.Take(20)));
    }

    [Fact]
    public void A_log_line_continues_beside_its_stamp_with_the_real_fonts()
    {
        const string stamp = "12:34:56 2024/01/02   ";
        var runs = RichText.Parse(stamp + "走到一半，应急灯灭了。黑暗里，贴着你耳边，一个女孩的声音在数数：一，三，五，七……", Color.White, false);
        var layout = TextWrapper.Layout(runs, 30, 900f, Metrics, hangingIndentCharacters: stamp.Length);
        // Without a second line the check below would pass on an empty sequence.
        Assert.True(layout.Lines.Count >= 2);
        var indent = Metrics.Width(stamp, 30f, false);
        Assert.All(layout.Lines.Skip(1), line => Assert.Equal(indent, line.Runs[0].X, 2));
    }
}
