using Platform.Scene;
using Platform.Text;

namespace Platform.Tests.Text;

public class TextWrapperTests
{
    private static readonly FixedTextMeasurer Metrics = FixedTextMeasurer.Default;

    private static string[] Lines(string text, float width, int fontSize = 10)
        => TextWrapper.Layout(RichText.Parse(text, Color.White, false), fontSize, width, Metrics)
            .Lines.Select(l => string.Concat(l.Runs.Select(r => r.Text))).ToArray();

    // Font size 10: a Latin character is 5 wide, a CJK character 10.
    [Theory]
    [InlineData("hello world", 40f, new[] { "hello", "world" })]          // Latin breaks at the space, which is dropped
    [InlineData("hello world", 55f, new[] { "hello world" })]             // fits exactly
    [InlineData("你好世界再见", 30f, new[] { "你好世", "界再见" })]        // CJK breaks anywhere
    [InlineData("ab你好cd", 25f, new[] { "ab你", "好cd" })]               // between CJK and Latin too
    [InlineData("go 北京 now", 30f, new[] { "go 北", "京 now" })]
    [InlineData("abcdefghij", 20f, new[] { "abcd", "efgh", "ij" })]       // a word wider than the line is cut
    [InlineData("one\ntwo", 1000f, new[] { "one", "two" })]               // "\n" always breaks
    [InlineData("tail\n", 1000f, new[] { "tail", "" })]
    [InlineData("", 100f, new[] { "" })]
    public void Wraps_cjk_anywhere_and_latin_at_spaces(string text, float width, string[] expected)
        => Assert.Equal(expected, Lines(text, width));

    [Fact]
    public void A_word_split_across_runs_stays_whole()
        => Assert.Equal(new[] { "aa", "b<b>c</b>d" }.Select(RichText.Strip), Lines("aa b<b>c</b>d", 20f));

    [Fact]
    public void Line_metrics_and_alignment()
    {
        var layout = TextWrapper.Layout(RichText.Parse("ab\nabcd", Color.White, false), 10, 1000f, Metrics);
        Assert.Equal(12f, layout.LineHeight);
        Assert.Equal(24f, layout.Height);
        Assert.Equal(20f, layout.Width);

        var placed = layout.Place(new Rect(0f, 0f, 100f, 100f), Alignment.MiddleCenter, truncate: false);
        Assert.Equal(45f, placed[0].X);     // 10 wide, centred in 100
        Assert.Equal(62f, placed[0].Top);   // 24 high block centred: top at 50 + 12
        Assert.Equal(40f, placed[1].X);
        Assert.Equal(50f, placed[1].Top);

        var lowerRight = layout.Place(new Rect(0f, 0f, 100f, 100f), Alignment.LowerRight, truncate: false);
        Assert.Equal(80f, lowerRight[1].X);
        Assert.Equal(12f, lowerRight[1].Top);

        Assert.Single(layout.Place(new Rect(0f, 0f, 100f, 20f), Alignment.UpperLeft, truncate: true));
    }
}
