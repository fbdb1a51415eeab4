using Platform.Scene;
using Platform.Text;

namespace Platform.Tests.Text;

public class TextWrapperTests
{
    private static readonly FixedTextMeasurer Metrics = FixedTextMeasurer.Default;

    private static string[] Lines(string text, float width, int fontSize = 10)
        => Texts(TextWrapper.Layout(RichText.Parse(text, Color.White, false), fontSize, width, Metrics));

    private static string[] Texts(TextLayout layout) => layout.Lines.Select(l => string.Concat(l.Runs.Select(r => r.Text))).ToArray();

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

    // Lines of the stories at font size 10 (a CJK character or full-width mark 10 wide, anything else 5).
    [Theory]
    [InlineData("雨点砸在窗上，像有人在外面讨着进门。", 60f, new[] { "雨点砸在窗上，", "像有人在外面", "讨着进门。" })] // the comma hangs past the end
    [InlineData("雨点砸在窗上，像有人在外面讨着进门。", 55f, new[] { "雨点砸在窗", "上，像有人", "在外面讨着", "进门。" })] // no room to hang: 上 goes with it
    [InlineData("署了名：“小雨，七号病房。”", 45f, new[] { "署了名：", "“小雨，七", "号病房。”" })]       // “ goes down with 小
    [InlineData("一，三，五，七……", 40f, new[] { "一，三，", "五，七……" })]
    [InlineData("一，三，五，七……", 35f, new[] { "一，三，", "五，", "七……" })]                       // an ellipsis does not hang: 七 goes with it
    [InlineData("他说——走。", 25f, new[] { "他说", "——走。" })]                                         // a double dash is never parted
    [InlineData("Room 7—again.", 40f, new[] { "Room 7—", "again." })]                                  // a line may break after a dash
    [InlineData("小雨的影子散了。（+300）", 70f, new[] { "小雨的影子散了。", "（+300）" })]          // the bracketed score stays whole
    [InlineData("小雨的影子散了。（+300）", 65f, new[] { "小雨的影子散", "了。（+300）" })]
    [InlineData("请先完成「春泉医院·夜班」", 50f, new[] { "请先完成", "「春泉医院·", "夜班」" })]    // the interpunct hangs, 「 never ends a line
    [InlineData("你好世界!", 40f, new[] { "你好世界!" })]                                           // ASCII stops after CJK hang as well
    [InlineData("你好世界!", 35f, new[] { "你好世", "界!" })]
    [InlineData("请输入账号ID", 55f, new[] { "请输入账号", "ID" })]                                  // a Latin word stays whole
    [InlineData("He said \"中文\" ok", 40f, new[] { "He said", "\"中文\"", "ok" })]              // straight quotes keep to both sides
    [InlineData("他说\"你好\"。", 35f, new[] { "他说\"你", "好\"。" })]
    [InlineData("你好。", 10f, new[] { "你", "好。" })]                                              // one glyph per line: the stop still hangs
    [InlineData("“你”", 10f, new[] { "“你”" })]                                                      // nothing to carry: the marks run over
    [InlineData("abcd,efgh", 20f, new[] { "abcd,", "efgh" })]                                        // a cut word does not start a line with ","
    [InlineData("${EStrHp}/${EStrHpUpLmt}，心神", 100f, new[] { "${EStrHp}/${EStrHpUp", "Lmt}，心神" })] // wider than the line: cut
    public void Chinese_punctuation_never_starts_or_ends_a_line_wrongly(string text, float width, string[] expected)
        => Assert.Equal(expected, Lines(text, width));

    [Fact]
    public void A_hanging_mark_does_not_count_for_the_alignment()
    {
        var layout = TextWrapper.Layout(RichText.Parse("雨点砸在窗上，像有人", Color.White, false), 10, 60f, Metrics);
        Assert.Equal("雨点砸在窗上，", string.Concat(layout.Lines[0].Runs.Select(r => r.Text)));
        Assert.Equal(60f, layout.Lines[0].Width);
        Assert.Equal(60f, layout.Width);
        var placed = layout.Place(new Rect(0f, 0f, 60f, 100f), Alignment.UpperRight, truncate: false);
        Assert.Equal(0f, placed[0].X); // the text's edge lines up; the comma stands outside
    }

    public static TheoryData<string> ShippedLanguages => new() { "Ch", "En" };

    [Theory]
    [MemberData(nameof(ShippedLanguages))]
    public void Every_shipped_text_wraps_by_the_rules_at_every_width(string language)
    {
        var content = Path.Combine(RepositoryRoot.Path, "content");
        var problems = new List<string>();
        var texts = LineBreakRules.ShippedTexts(content, language).ToList();
        Assert.True(texts.Count > 300);
        foreach (var (id, text) in texts)
            foreach (var paragraph in RichText.Strip(text).Split('\n'))
                for (var width = 30f; width <= 400f; width += 15f)
                {
                    var layout = TextWrapper.Layout(RichText.Parse(paragraph, Color.White, false), 10, width, Metrics);
                    problems.AddRange(LineBreakRules.Violations(paragraph, layout, width, 10, Metrics).Select(p => $"{id} at {width}: {p}"));
                }
        Assert.True(problems.Count == 0, string.Join("\n", problems.Take(20)));
    }

    // A log line: "HH:MM:SS YYYY/MM/DD   " is 22 characters, 110 wide.
    private const string Stamp = "12:34:56 2024/01/02   ";

    [Theory]
    [InlineData(Stamp + "雨点砸在窗上，像有人在外面讨着进门。", 200f, new[] { Stamp + "雨点砸在窗上，像有", "人在外面讨着进门。" })]
    [InlineData(Stamp + "Rain hammers at the windows like someone", 200f, new[] { Stamp + "Rain hammers at", "the windows like", "someone" })]
    [InlineData("<color=#888888>12:34:56 2024/01/02</color>   Rain hammers at the windows", 200f, new[] { Stamp + "Rain hammers at", "the windows" })]
    public void A_hanging_indent_starts_every_later_line_beside_the_prefix(string text, float width, string[] expected)
    {
        var layout = TextWrapper.Layout(RichText.Parse(text, Color.White, false), 10, width, Metrics, hangingIndentCharacters: 22);
        Assert.Equal(expected, Texts(layout));
        Assert.Equal(0f, layout.Lines[0].Runs[0].X);
        foreach (var line in layout.Lines.Skip(1))
        {
            Assert.Equal(110f, line.Runs[0].X);
            Assert.True(line.Width <= width, $"{line.Width} > {width}");
        }
    }

    [Theory]
    [InlineData(115f, 0f)]   // less than an em beside the prefix: no indent
    [InlineData(120f, 110f)] // an em is enough
    public void A_hanging_indent_that_leaves_no_room_is_dropped(float width, float expectedIndent)
    {
        var layout = TextWrapper.Layout(RichText.Parse(Stamp + "雨点砸在窗上", Color.White, false), 10, width, Metrics, hangingIndentCharacters: 22);
        Assert.Equal(expectedIndent, layout.Lines[1].Runs[0].X);
    }

    [Fact]
    public void A_hanging_indent_of_a_text_shorter_than_the_prefix_indents_by_the_whole_first_line()
    {
        var layout = TextWrapper.Layout(RichText.Parse("ab\ncd", Color.White, false), 10, 1000f, Metrics, hangingIndentCharacters: 22);
        Assert.Equal(new[] { "ab", "cd" }, Texts(layout));
        Assert.Equal(10f, layout.Lines[1].Runs[0].X); // stops at the first line's end
        Assert.Equal(20f, layout.Width);
    }
}
