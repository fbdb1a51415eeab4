using System.Numerics;
using Desktop.Window;
using Game.data;
using Game.seam;
using Game.story;
using Game.ui.common;
using Game.ui.story;
using Platform;
using Platform.Scene;
using Platform.Text;
using Platform.Widgets;
using Platform.Windows;

namespace Desktop.Tests.ui.story;

/// <summary>
/// The story screens as a player reads them, in Chinese and in English, with the real fonts: empty
/// grids that say so, titles with their ornament clear of every letter, a long paragraph broken by
/// the punctuation rules, the log's wrapped lines beside their time stamps, and the value window
/// scrolled to its end. Screenshots "readable-*" are there to be looked at.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class ReadableStoryScreensWindowTests(WindowFixture window) : IDisposable
{
    private const string Start = "Bottom/StoryStartWindow";
    private const string Story = "Bottom/StoryWindow";
    private const string Values = "Center/ValueWindow";

    /// <summary>The dialog picture's rim, in canvas units at the story window's size.</summary>
    private const float DialogRim = 56f;

    [Theory]
    [InlineData("Ch")]
    [InlineData("En")]
    public void The_empty_prop_and_skill_grids_say_that_there_is_nothing_to_choose(string language)
    {
        window.Run(() =>
        {
            StoryScreenSetup.EnterStoryScreen(window, props: [], skills: [], score: "0", language);
            Screenshot.Capture(TestPaths.Screenshot("readable-start-intro-" + language));

            foreach (var (phase, textId) in new[] { (1, "000191"), (2, "000192") })
            {
                Assert.True(window.Input.Click(window.Canvas.Find(Start + "/sureButton")!));
                window.RunFrames(3);
                var shot = Screenshot.Capture(TestPaths.Screenshot($"readable-empty-{(phase == 1 ? "props" : "skills")}-{language}"));
                var grid = window.Canvas.Find(Start + "/ScrollView")!.RectTransform;
                var line = EmptyListLine.Find(grid);
                Assert.NotNull(line);
                Assert.True(line!.Node.ActiveInHierarchy, $"phase {phase} shows no empty line");
                Assert.Equal(t(textId), line.Text);
                var ink = TextBox(line);
                Assert.True(Inside(ink, grid.WorldRect), $"the empty line runs out of the grid: {ink} in {grid.WorldRect}");
                var fit = window.FrontEnd.Window.Viewport;
                var background = shot[(int)fit.ScreenX(grid.WorldRect.xMin + 8f), (int)fit.ScreenY(grid.WorldRect.yMin + 8f)];
                Assert.True(shot.CountDiffering(fit.ToScreen(ink), background) > 200, $"phase {phase}: the empty line is not drawn");
            }
        });
    }

    [Theory]
    [InlineData("Ch")]
    [InlineData("En")]
    public void Titles_keep_their_ornament_clear_and_long_texts_and_log_lines_wrap_as_they_should(string language)
    {
        window.Run(() =>
        {
            StartStory(language);
            var events = EventManager.Instance;
            var lookups = JsonRelatedManager.Instance;
            // The longest paragraph of the story and its battle lines, long enough to wrap.
            events.willShowDesc = lookups.getAString("200008");
            events.willShowDynDesc = [];
            events.addWillShowDynDesc(lookups.getAString("200066"));
            events.addWillShowDynDesc(lookups.getAString("200019"));
            events.addWillShowDynDesc(lookups.getAString("200008"));

            foreach (var (kind, titleId) in new[] { ("long", "200001"), ("short", "200091") })
            {
                events.willShowTitle = lookups.getAString(titleId);
                Redraw();
                Screenshot.Capture(TestPaths.Screenshot($"readable-story-{kind}-title-{language}"));

                var dialog = window.Canvas.Find(Story + "/eventDialog")!.RectTransform.WorldRect;
                var title = window.Canvas.Find(Story + "/eventDialog/eventTitleText")!.GetComponent<Label>()!;
                var ornament = window.Canvas.Find(Story + "/eventDialog/titleOrnament")!.RectTransform.WorldRect;
                var titleInk = TextBox(title);
                Assert.Equal(events.willShowTitle, title.Text);
                Assert.False(Overlaps(titleInk, ornament), $"{kind} title {titleInk} crosses its ornament {ornament}");
                Assert.True(ornament.yMax <= titleInk.yMin, "the ornament is not under the title");
                Assert.True(Inside(titleInk, Shrunk(dialog, DialogRim)), $"{kind} title {titleInk} runs over the dialog's rim");
                var text = window.Canvas.Find(Story + "/eventDialog/ScrollView/Viewport")!.RectTransform.WorldRect;
                Assert.True(ornament.yMin >= text.yMax, "the ornament reaches into the event text");
            }

            // The paragraph: no line opens with closing punctuation or ends with an opening one.
            var paragraph = Rows(Story + "/eventDialog").Single();
            Assert.True(paragraph.PlaceLines().Count > 2, "the paragraph does not wrap");
            foreach (var line in paragraph.PlaceLines().Select(Plain))
            {
                Assert.False(CharClass.IsClosing(char.ConvertToUtf32(line, 0)), $"a line opens with closing punctuation: {line}");
                Assert.False(CharClass.IsOpening(line[^1]), $"a line ends with opening punctuation: {line}");
            }
            var inner = Shrunk(window.Canvas.Find(Story + "/eventDialog")!.RectTransform.WorldRect, DialogRim / 2);
            var body = TextBox(paragraph);
            Assert.True(body.xMin >= inner.xMin && body.xMax <= inner.xMax, $"the paragraph {body} runs over the dialog's rim {inner}");

            // The log: wrapped lines go on beside the stamp; a line that fits stays one line.
            var log = Rows(Story + "/dynamicPanel");
            Assert.Equal(3, log.Count);
            foreach (var row in new[] { log[0], log[2] })
            {
                var lines = row.PlaceLines();
                Assert.True(lines.Count > 1, "a long log line does not wrap");
                // Beside the stamp: past its end, within the three spaces after it, all at one x.
                var stampEnd = RunStart(lines[0], 1);
                var indent = RunStart(lines[1], 0);
                Assert.InRange(indent, stampEnd, stampEnd + 2f * row.FontSize);
                foreach (var wrapped in lines.Skip(1))
                    Assert.Equal(indent, RunStart(wrapped, 0), 1);
            }
            Assert.Single(log[1].PlaceLines());
            var panel = window.Canvas.Find(Story + "/dynamicPanel/ScrollView/Viewport")!.RectTransform.WorldRect;
            Assert.True(log.All(row => TextBox(row).xMax <= panel.xMax + 0.5f), "a log line runs out of the panel");
        });
    }

    [Theory]
    [InlineData("Ch")]
    [InlineData("En")]
    public void The_side_menu_speaks_one_language_and_the_value_window_scrolls_its_rows_under_a_fixed_header(string language)
    {
        window.Run(() =>
        {
            StartStory(language);
            var story = ValueManager.Instance.getValueDataField(ValueDataEnum.StoryInfo)!;
            story.setValue("isUntEvt1Show", "true");
            story.setValue("untEvt1ShowText", JsonRelatedManager.Instance.getAString("200021"));

            // The side menu out: one caption per button, in the player's language only.
            var menu = window.Canvas.Find(Story + "/slideSetting")!.RectTransform;
            var resting = menu.anchoredPosition.X;
            Assert.True(window.Input.Click(window.Canvas.Find(Story + "/slideSetting/slideButton")!));
            Assert.True(window.RunUntil(() => menu.anchoredPosition.X >= resting + menu.rect.width - 0.5f), "the side menu did not slide out");
            window.RunFrames(2);
            Screenshot.Capture(TestPaths.Screenshot("readable-side-menu-" + language));
            foreach (var (button, textId) in new[] { ("returnButton", "000193"), ("propsButton", "000194"), ("skillButton", "000195"), ("valueButton", "000196") })
            {
                var caption = window.Canvas.Find(Story + "/slideSetting/buttonPanel/" + button + "/Text")!.GetComponent<Label>()!;
                Assert.Equal(t(textId), caption.Text);
                var face = caption.Node.Parent!.RectTransform.WorldRect;
                Assert.True(Inside(TextBox(caption), face), $"the caption {caption.Text} runs out of its button");
            }

            WindowManager.Instance.ShowWindow(WindowEnum.ValueWindow, null, WindowLayer.Center);
            window.RunFrames(2);
            var list = window.Canvas.Find(Values + "/ScrollView")!;
            WindowLayout.ScrollToBottom(list.GetComponent<ScrollView>());
            window.RunFrames(3);
            Screenshot.Capture(TestPaths.Screenshot("readable-value-scrolled-" + language));

            var frame = window.Canvas.Find(Values + "/bg")!.RectTransform.WorldRect;
            var view = window.Canvas.Find(Values + "/ScrollView/Viewport")!.RectTransform.WorldRect;
            var header = window.Canvas.Find(Values + "/header")!.GetComponent<Label>()!;
            var ornament = window.Canvas.Find(Values + "/headerOrnament")!.RectTransform.WorldRect;
            Assert.Equal(t("000196"), header.Text);
            Assert.True(ornament.yMax <= TextBox(header).yMin, "the header ornament crosses the header");
            Assert.True(view.yMax <= ornament.yMin, "rows scroll under the header ornament");
            Assert.True(view.yMin >= frame.yMin + 30f, "the list reaches down onto the frame");
            var rows = window.Canvas.Find(Values + "/ScrollView/Viewport/Content")!.Children.Where(n => !n.IsDestroyed).ToList();
            Assert.Equal(((ValueWindow)WindowManager.Instance.GetWindow(WindowEnum.ValueWindow)!).State.CotentList.Count, rows.Count);
            Assert.True(rows.Count >= 10, $"the value window lists {rows.Count} rows");
            var last = rows[^1].RectTransform.WorldRect;
            Assert.True(Inside(last, view), $"the last row {last} is cut by the list's edge {view}");
        });
    }

    public void Dispose() => window.Run(() =>
    {
        window.Host.StopFramework();
        window.ClearCanvas();
    });

    /// <summary>
    /// The story's first event in the language given, as the start window's last confirmation shows
    /// it, without its payment: no record is fetched here, so nothing may be committed.
    /// </summary>
    private void StartStory(string language)
    {
        StoryScreenSetup.EnterStoryScreen(window, props: [], skills: [], score: "0", language);
        EventManager.Instance.startStory();
        WindowManager.Instance.ShowWindow(WindowEnum.StoryWindow, null, WindowLayer.Bottom);
        WindowManager.Instance.CloseWindow(WindowEnum.StoryStartWindow);
        window.RunFrames(3);
        Assert.True(WindowManager.Instance.IsOpen(WindowEnum.StoryWindow), "the story did not start");
    }

    /// <summary>The story window redrawn from the event manager's fields, as after a step.</summary>
    private void Redraw()
    {
        ((StoryWindow)WindowManager.Instance.GetWindow(WindowEnum.StoryWindow)!).initSizeAndPosition();
        window.RunFrames(3);
    }

    private List<Label> Rows(string part)
        => window.Canvas.Find(part + "/ScrollView/Viewport/Content")!.Children.Where(n => !n.IsDestroyed)
            .Select(n => n.GetComponent<Label>()!).ToList();

    /// <summary>Where a label's lines are drawn: from the left of its widest line's start to the end of its widest, over all its lines.</summary>
    private static Rect TextBox(Label label)
    {
        var lines = label.PlaceLines();
        var left = lines.Min(l => l.X + (l.Line.Runs.Count > 0 ? l.Line.Runs[0].X : 0f));
        var right = lines.Max(l => l.X + l.Line.Width);
        var top = lines[0].Top;
        var bottom = lines[^1].Top - label.GetLayout().LineHeight;
        return new Rect(left, bottom, right - left, top - bottom);
    }

    /// <summary>Where a line's run starts (the first run: the stamp; the second: the text after it).</summary>
    private static float RunStart(PlacedLine line, int run) => line.X + line.Line.Runs[Math.Min(run, line.Line.Runs.Count - 1)].X;

    private static string Plain(PlacedLine line) => string.Concat(line.Line.Runs.Select(r => r.Text)).Trim();

    private static bool Overlaps(Rect a, Rect b) => a.xMin < b.xMax && b.xMin < a.xMax && a.yMin < b.yMax && b.yMin < a.yMax;

    private static bool Inside(Rect inner, Rect outer)
        => inner.xMin >= outer.xMin - 0.5f && inner.xMax <= outer.xMax + 0.5f && inner.yMin >= outer.yMin - 0.5f && inner.yMax <= outer.yMax + 0.5f;

    private static Rect Shrunk(Rect rect, float by) => new(rect.xMin + by, rect.yMin + by, rect.width - 2 * by, rect.height - 2 * by);

    private static string t(string id) => JsonRelatedManager.Instance.getAStringByBasicConfig(id);
}
