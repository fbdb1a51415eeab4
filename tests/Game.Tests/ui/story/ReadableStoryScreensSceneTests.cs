/*
 * Opens the story screens through StoryScreenFixture and measures where their text and pictures
 * end up. Most tests call StartStory, which sets the language and leaves the story window open.
 * They then change what EventManager is to show and call Refresh, and only after that read
 * positions through Label, Rect, Ink and Rows. Y grows upwards in these measurements, so a thing
 * lies below another when its yMax is not above the other's yMin.
 */
using Game.data;
using Game.seam;
using Game.story;
using Game.ui.common;
using Game.ui.story;
using Platform.Scene;
using Platform.Text;
using Platform.Widgets;
using Platform.Windows;

namespace Game.Tests.ui.story;

/// <summary>
/// What the story screens do so a player can read them, on the headless host's fixed metrics (a CJK
/// character is the font size wide, any other half of it): titles and their ornament, the log's
/// hanging indent, captions in one language, the value window's fixed header, empty grids, score lines.
/// </summary>
public sealed class ReadableStoryScreensSceneTests : IDisposable
{
    private const string Start = "Bottom/StoryStartWindow";
    private const string Story = "Bottom/StoryWindow";
    private const string Values = "Center/ValueWindow";
    private readonly StoryScreenFixture game = new();

    public void Dispose() => game.Dispose();

    private EventManager Events => EventManager.Instance;

    [Theory]
    [InlineData("Ch", "200001")]
    [InlineData("Ch", "200091")]
    [InlineData("En", "200001")]
    [InlineData("En", "200091")]
    public void A_title_short_or_long_has_its_ornament_under_it_and_clear_of_the_event_text(string language, string titleId)
    {
        StartStory(language);
        Events.willShowTitle = JsonRelatedManager.Instance.getAString(titleId);
        Refresh();

        var title = Label(Story + "/eventDialog/eventTitleText");
        var ink = Ink(title);
        var ornament = Rect(Story + "/eventDialog/titleOrnament");
        Assert.Equal((480f, 28f), (ornament.width, ornament.height));
        // The ornament is centred on the drawn text, compared to one decimal, and not on the
        // label's box.
        Assert.Equal(ink.center.X, ornament.center.X, 1);
        Assert.True(ornament.yMax <= ink.yMin, $"the ornament {ornament} reaches into the title {ink}");
        Assert.True(ornament.yMin >= Rect(Story + "/eventDialog/ScrollView/Viewport").yMax, "the ornament reaches into the event text");
        // Both titles fit at the normal size of 44, so neither may be shrunk.
        Assert.Equal(44, title.FontSize);
    }

    [Fact]
    public void A_title_too_long_for_the_dialog_is_set_smaller_and_the_next_short_one_is_not()
    {
        StartStory("Ch");
        // Thirty characters at size 44 would take 30 × 44 = 1320 units in one line, more than the
        // dialog has room for.
        Events.willShowTitle = new string('夜', 30);
        Refresh();

        var title = Label(Story + "/eventDialog/eventTitleText");
        var dialog = Rect(Story + "/eventDialog");
        var ink = Ink(title);
        Assert.True(title.FontSize < 44);
        Assert.True(ink.xMin >= dialog.xMin + 56f && ink.xMax <= dialog.xMax - 56f, $"the title {ink} runs over the rim of {dialog}");

        // The same label is used again, so its size has to be worked out afresh from 44 and not
        // from the shrunk size.
        Events.willShowTitle = "天亮了";
        Refresh();
        Assert.Equal(44, title.FontSize);
    }

    [Theory]
    [InlineData("Ch")]
    [InlineData("En")]
    public void A_wrapped_log_line_goes_on_beside_its_time_stamp(string language)
    {
        StartStory(language);
        // Emptied first, so that rows 0 and 1 are the two entries added here.
        Events.willShowDynDesc = [];
        Events.addWillShowDynDesc(JsonRelatedManager.Instance.getAString("200008"));
        // Added straight to the list, this entry gets no time stamp, and its 80 extra characters
        // make it wrap.
        Events.willShowDynDesc.Add("一行没有时间的字，" + new string('长', 80));
        Refresh();

        var rows = Rows(Story + "/dynamicPanel");
        Assert.Equal((22, 0), (rows[0].HangingIndentCharacters, rows[1].HangingIndentCharacters));
        var lines = rows[0].PlaceLines();
        Assert.True(lines.Count > 1);
        // 19 stamp characters and 3 spaces, each half of the font size wide.
        foreach (var wrapped in lines.Skip(1))
            Assert.Equal(lines[0].X + 22 * 10f, wrapped.X + wrapped.Line.Runs[0].X, 1);
        var plain = rows[1].PlaceLines();
        Assert.True(plain.Count > 1);
        Assert.Equal(plain[0].X, plain[1].X + plain[1].Line.Runs[0].X, 1);
    }

    /// <summary>
    /// Colour tags do not count: 8 characters of time, a space, 10 of date and 3 spaces make 22,
    /// and with one space 20. A stamp without seconds, a line without a stamp and an empty line
    /// give 0.
    /// </summary>
    [Theory]
    [InlineData("<color=blue>21:06:50 2027/01/01</color>   走廊里的灯灭了。", 22)]
    [InlineData("21:06:50 2027/01/01 x", 20)]
    [InlineData("有一幅画署了名：“小雨，七号病房。”", 0)]
    [InlineData("21:06 2027/01/01   short stamp", 0)]
    [InlineData("", 0)]
    public void The_hanging_indent_is_the_stamp_and_its_spaces(string line, int indent)
        => Assert.Equal(indent, DynamicWindow.StampLength(line));

    [Theory]
    [InlineData("Ch", "大厅", "道具", "技能", "属性")]
    [InlineData("En", "Hall", "Props", "Skills", "Values")]
    public void The_side_menu_captions_are_in_the_current_language_only(string language, string hall, string props, string skills, string values)
    {
        StartStory(language);
        var menu = Story + "/slideSetting/buttonPanel/";
        // ToList takes the positions now; a lazy query would run only after the refresh and
        // compare the new positions with themselves.
        var before = new[] { "returnButton", "propsButton", "skillButton", "valueButton" }.Select(b => Rect(menu + b)).ToList();

        Assert.Equal([hall, props, skills, values],
            new[] { "returnButton", "propsButton", "skillButton", "valueButton" }.Select(b => Label(menu + b + "/Text").Text));
        // The buttons stay where the panel's layout group puts them.
        Refresh();
        Assert.Equal(before, new[] { "returnButton", "propsButton", "skillButton", "valueButton" }.Select(b => Rect(menu + b)));
    }

    [Theory]
    [InlineData("Ch", "属性")]
    [InlineData("En", "Values")]
    public void The_value_window_has_a_fixed_header_and_its_rows_scroll_between_it_and_the_frame(string language, string header)
    {
        StartStory(language);
        game.Windows.ShowWindow(WindowEnum.ValueWindow, null, WindowLayer.Center);
        game.Host.RunFrames(1);

        Assert.Equal(header, Label(Values + "/header").Text);
        var ornament = Rect(Values + "/headerOrnament");
        var view = Rect(Values + "/ScrollView/Viewport");
        var frame = Rect(Values + "/bg");
        Assert.True(ornament.yMax <= Ink(Label(Values + "/header")).yMin, "the ornament crosses the header");
        Assert.True(view.yMax <= ornament.yMin, "rows scroll under the ornament");
        // At least 30 units stay free between the rows and the frame's lower edge.
        Assert.True(view.yMin >= frame.yMin + 30f, "the rows reach the frame");

        WindowLayout.ScrollToBottom(game.Host.Find(Values + "/ScrollView")!.GetComponent<ScrollView>());
        game.Host.RunFrames(1);
        var last = game.Host.Find(Values + "/ScrollView/Viewport/Content")!.Children.Last(n => !n.IsDestroyed).RectTransform.WorldRect;
        // Scrolled to the end, the last row rests on the lower edge of the viewport, so no row is
        // cut off or out of reach.
        Assert.Equal(view.yMin, last.yMin, 1);
        Assert.True(Rect(Values + "/headerOrnament") == ornament, "the header moved with the rows");
    }

    [Theory]
    [InlineData("Ch", ":")]
    [InlineData("En", ": ")]
    public void Each_score_line_of_the_introduction_reads_name_separator_points(string language, string separator)
    {
        // The language has to be set before the screen opens, because the introduction is read as
        // first built, with no refresh.
        game.Values.getValueDataField(ValueDataEnum.GameSetting)!.setValue("curLan", language);
        game.EnterStoryScreen();

        var lookups = JsonRelatedManager.Instance;
        var scores = lookups.getScoreJsonFile(0);
        // The whole introduction is one label, which Single insists on.
        var introduction = Rows(Start + "/descTextSW", panel: true).Single().Text;
        // The leading line break demands that each score starts a line of its own.
        foreach (var id in lookups.getSotryScoreList(0))
            Assert.Contains("\n" + lookups.getAStringByScore(scores[id]["showName"].Text, 0) + separator + scores[id]["score"].Text, introduction);
    }

    [Theory]
    [InlineData("Ch")]
    [InlineData("En")]
    public void Empty_grids_say_there_is_nothing_to_choose_and_a_filled_grid_does_not(string language)
    {
        game.Values.getValueDataField(ValueDataEnum.GameSetting)!.setValue("curLan", language);
        // Score 0 lets in quality 4 and up only: 10005 (quality 1) is owned but may not be carried.
        game.Game.setValue("props", new List<string> { "10005" });
        game.EnterStoryScreen();
        // The line found under this grid is kept and checked again in later phases, so the test
        // also relies on the window reusing one node for it.
        var grid = game.Host.Find(Start + "/ScrollView")!.RectTransform;

        Assert.True(game.Click(Start + "/sureButton"));
        Assert.Empty(game.Window<StoryStartWindow>(WindowEnum.StoryStartWindow).State.CotentList.Items);
        var line = EmptyListLine.Find(grid)!;
        Assert.True(line.Node.ActiveInHierarchy);
        Assert.Equal(game.t("000191"), line.Text);

        // The next phase has an empty grid too, but its line carries a different text.
        Assert.True(game.Click(Start + "/sureButton"));
        Assert.True(line.Node.ActiveInHierarchy);
        Assert.Equal(game.t("000192"), line.Text);

        // With something to choose the line goes.
        Assert.True(game.Click(Start + "/cancelButton"));
        Assert.True(game.Click(Start + "/cancelButton"));
        game.Game.setValue("props", new List<string> { "10001" });
        Assert.True(game.Click(Start + "/sureButton"));
        Assert.Single(game.Window<StoryStartWindow>(WindowEnum.StoryStartWindow).State.CotentList.Items);
        // Active is the line's own switch, so a hidden parent would not satisfy this check.
        Assert.False(line.Node.Active);
    }

    /// <summary>
    /// Sets the language before any story window is built, then confirms the start window's phases;
    /// the tests that use it rely on the story window being open afterwards.
    /// </summary>
    private void StartStory(string language)
    {
        game.Values.getValueDataField(ValueDataEnum.GameSetting)!.setValue("curLan", language);
        game.EnterStoryScreen();
        game.ConfirmStart();
        Assert.True(game.Windows.IsOpen(WindowEnum.StoryWindow));
    }

    /// <summary>
    /// The message makes the story window show EventManager's current values, and the frame lets
    /// the layout settle; measuring before this would read the old state.
    /// </summary>
    private void Refresh()
    {
        game.Windows.SendMessage(WindowEnum.StoryWindow, new EventMessage(true, false));
        game.Host.RunFrames(1);
    }

    /// <summary>
    /// The path starts with the window's layer. A wrong path ends in a null reference exception,
    /// since the ! operators check nothing at run time.
    /// </summary>
    private Label Label(string path) => game.Host.Find(path)!.GetComponent<Label>()!;

    private Rect Rect(string path) => game.Host.Find(path)!.RectTransform.WorldRect;

    /// <summary>
    /// With panel set, the part holds its Viewport directly, with no ScrollView between. Destroyed
    /// rows can still be among the children and are left out.
    /// </summary>
    private List<Label> Rows(string part, bool panel = false)
        => game.Host.Find(part + (panel ? "" : "/ScrollView") + "/Viewport/Content")!.Children.Where(n => !n.IsDestroyed)
            .Select(n => n.GetComponent<Label>()!).ToList();

    /// <summary>Where a label's lines are drawn, over all of them.</summary>
    private static Rect Ink(Label label)
    {
        // Lines come from top to bottom, so the last one's top less the line height is the lower
        // edge. Two lines with tops at 100 and 76 and a line height of 24 give a bottom of 52 and
        // a height of 48. A label that places no lines makes Min throw.
        var lines = label.PlaceLines();
        var left = lines.Min(l => l.X);
        var right = lines.Max(l => l.X + l.Line.Width);
        var bottom = lines[^1].Top - label.GetLayout().LineHeight;
        return new Rect(left, bottom, right - left, lines[0].Top - bottom);
    }
}
