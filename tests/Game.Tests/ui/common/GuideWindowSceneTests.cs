/*
 * Checks the paged guide window: turning pages, captions, closing, reopening and layout. Open
 * starts a host with a given number of pages, shows the window on the centre layer and runs a
 * frame; the tests then click its buttons and read the step, picture and text line. The step
 * counts from 0, so a guide of three pages ends on step 2, where the next button changes its
 * caption and closes the window.
 */
using System.Numerics;
using Game.seam;
using Game.ui.common;
using Platform.Hosting;
using Platform.Scene;
using Platform.Widgets;
using Platform.Windows;

namespace Game.Tests.ui.common;

public sealed class GuideWindowSceneTests
{
    private const string Guide = "Center/GuideWindow";
    private const string Next = "下一页", Back = "上一页", Skip = "跳过", Finish = "开始调查";

    private static WindowManager Windows => WindowManager.Instance;

    /// <summary>
    /// The page count must go to the host before the window loads. The caller owns the returned
    /// host and disposes it, which also ends the window.
    /// </summary>
    private static CommonUiHost Open(int pages)
    {
        var ui = new CommonUiHost(pages);
        Windows.LoadWindow(WindowEnum.GuideWindow);
        Windows.ShowWindow(WindowEnum.GuideWindow, null, WindowLayer.Center);
        ui.Host.RunFrames(1);
        return ui;
    }

    /// <summary>
    /// Looked up on each use, so the window must be loaded at that moment.
    /// </summary>
    private static GuideWindow Window => Windows.GetWindow<GuideWindow>((int)WindowEnum.GuideWindow)!;

    private static bool Shown(HeadlessHost host, string button) => host.Find($"{Guide}/{button}")!.ActiveInHierarchy;

    private static string Caption(HeadlessHost host, string button) => host.Find($"{Guide}/{button}/Text")!.GetComponent<Label>()!.Text;

    private static string Picture(HeadlessHost host) => host.Find($"{Guide}/bg")!.GetComponent<Image>()!.Sprite!;

    /// <summary>
    /// Lines already destroyed may still be listed among the children after a page turn, so they
    /// are filtered out.
    /// </summary>
    private static Node[] Lines(HeadlessHost host) => host.Find($"{Guide}/descTextSW/Viewport/Content")!.Children.Where(n => !n.IsDestroyed).ToArray();

    /// <summary>
    /// Also asserts that the page has exactly one live line, so a line left over from another page
    /// fails the test.
    /// </summary>
    private static string Line(HeadlessHost host) => Assert.Single(Lines(host)).GetComponent<Label>()!.Text;

    [Fact]
    public void A_guide_of_one_page_has_neither_next_nor_back_and_only_skip_closes_it()
    {
        using var ui = Open(1);
        var host = ui.Host;

        Assert.False(Shown(host, "nextButton"));
        Assert.False(Shown(host, "backButton"));
        Assert.Equal(Skip, Caption(host, "skipButton"));
        Assert.Equal("Textures/Guide/guide_0", Picture(host));
        // Only the opening words are compared, enough to tell the pages apart.
        Assert.StartsWith("这里是大厅", Line(host));

        Assert.True(host.Click($"{Guide}/skipButton"));
        Assert.False(Windows.IsOpen(WindowEnum.GuideWindow));
        Assert.Contains(host.Audio.Sources, s => s.Name == "MAINB1");
    }

    [Fact]
    public void A_guide_of_three_pages_pages_forward_and_back_and_closes_after_the_last()
    {
        using var ui = Open(3);
        var host = ui.Host;
        Assert.True(Shown(host, "nextButton"));
        Assert.False(Shown(host, "backButton"));
        Assert.Equal((Next, Back), (Caption(host, "nextButton"), Caption(host, "backButton")));

        host.Click($"{Guide}/nextButton");
        Assert.Equal((1, Next), (Window.guideStep, Caption(host, "nextButton")));
        Assert.True(Shown(host, "backButton"));
        host.Click($"{Guide}/nextButton");
        // Step 2 is the last of three pages: the button that turned pages now carries the
        // finishing caption.
        Assert.Equal((2, Finish, "Textures/Guide/guide_2"), (Window.guideStep, Caption(host, "nextButton"), Picture(host)));
        Assert.StartsWith("故事里的每个选择", Line(host));

        host.Click($"{Guide}/backButton");
        // Going back has to restore the caption along with the picture and the text.
        Assert.Equal((1, Next, "Textures/Guide/guide_1"), (Window.guideStep, Caption(host, "nextButton"), Picture(host)));
        Assert.StartsWith("道具和技能", Line(host));
        host.Click($"{Guide}/backButton");
        Assert.Equal(0, Window.guideStep);
        Assert.False(Shown(host, "backButton"));

        // From step 0, two clicks reach the last page with the window still open; only the third
        // closes it.
        host.Click($"{Guide}/nextButton");
        host.Click($"{Guide}/nextButton");
        Assert.True(Windows.IsOpen(WindowEnum.GuideWindow));
        host.Click($"{Guide}/nextButton");
        Assert.False(Windows.IsOpen(WindowEnum.GuideWindow));
    }

    [Fact]
    public void Reopening_after_closing_on_the_last_page_starts_again_on_page_0()
    {
        using var ui = Open(3);
        var host = ui.Host;
        host.Click($"{Guide}/nextButton");
        host.Click($"{Guide}/nextButton");
        // The window closes on step 2, so a step carried over to the next show would be noticed.
        host.Click($"{Guide}/skipButton");

        // Reopened on another layer than before, so the paths below start with "Bottom" and can't
        // use the Guide constant.
        Windows.ShowWindow(WindowEnum.GuideWindow, null, WindowLayer.Bottom);
        host.RunFrames(1);

        var page = Windows.GetWindow((int)WindowEnum.GuideWindow)!.Root!;
        Assert.Equal("Bottom", page.Parent!.Name);
        Assert.Equal(0, Window.guideStep);
        Assert.False(host.Find("Bottom/GuideWindow/backButton")!.ActiveInHierarchy);
        Assert.Equal(Next, host.Find("Bottom/GuideWindow/nextButton/Text")!.GetComponent<Label>()!.Text);
        Assert.Equal("Textures/Guide/guide_0", host.Find("Bottom/GuideWindow/bg")!.GetComponent<Image>()!.Sprite);
        Assert.Single(host.Find("Bottom/GuideWindow/descTextSW/Viewport/Content")!.Children, n => !n.IsDestroyed);
    }

    [Fact]
    public void A_page_line_is_size_25_in_the_raw_guide_colour_that_draws_as_full_red_and_blue()
    {
        using var ui = Open(3);
        var label = Assert.Single(Lines(ui.Host)).GetComponent<Label>()!;

        Assert.Equal(25, label.FontSize);
        // The label keeps the components as given, far above the 0 to 1 range. Clamping cuts 253,
        // 132 and 255 to 1 and leaves 0, which gives full red and blue.
        Assert.Equal(new Color(253f, 0f, 132f, 255f), label.Color);
        Assert.Equal(new Color(1f, 0f, 1f, 1f), label.Color.Clamped());
    }

    [Fact]
    public void The_guide_fills_the_screen_with_the_text_on_the_bottom_edge_and_the_buttons_in_the_corners()
    {
        using var ui = Open(3);
        Rect Of(string child) => ui.Host.Find($"{Guide}/{child}")!.RectTransform.WorldRect;

        // World rectangles start at the bottom left corner, so y = 0 is the bottom edge. The skip
        // button reaches the top right corner: 1760 + 160 = 1920 and 920 + 160 = 1080.
        Assert.Equal(new Rect(0f, 0f, 1920f, 1080f), ui.Host.Find(Guide)!.RectTransform.WorldRect);
        // The text covers x from 192 to 1728. The back button ends at 192 and the next button
        // starts at 1728, so neither overlaps it.
        Assert.Equal(new Rect(192f, 0f, 1536f, 540f), Of("descTextSW"));
        Assert.Equal(new Rect(1728f, 0f, 192f, 108f), Of("nextButton"));
        Assert.Equal(new Rect(0f, 0f, 192f, 108f), Of("backButton"));
        Assert.Equal(new Rect(1760f, 920f, 160f, 160f), Of("skipButton"));
    }
}
