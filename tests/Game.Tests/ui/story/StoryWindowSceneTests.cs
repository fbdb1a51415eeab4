/*
 * Drives the running story's window: the event text, the decision list, the growing log of dynamic
 * lines and the side menu that slides in from the left. The tests install a small story with two
 * decisions, start it through StartStory, then click or change the EventManager's public values.
 * The window draws those values only when it is told to, by a decision, by a message that asks for
 * a refresh or by the closing of a window shown over it. Such a redraw also puts the side menu
 * back to its resting place.
 */
using Game.seam;
using Game.story;
using Game.ui.common;
using Game.ui.story;
using Platform.Scene;
using Platform.Widgets;
using Platform.Windows;

namespace Game.Tests.ui.story;

public sealed class StoryWindowSceneTests : IDisposable
{
    private const string Window = "Bottom/StoryWindow";
    private const string Menu = Window + "/slideSetting";
    private readonly StoryScreenFixture game = new();

    /// <summary>
    /// Field initialisers run before the constructor body, so the game already exists when the test
    /// story is installed, and the story is in place before a test enters the screen.
    /// </summary>
    public StoryWindowSceneTests() => TwoDecisionStory.Install();

    public void Dispose() => game.Dispose();

    private EventManager Events => EventManager.Instance;

    private StoryWindow Story => game.Window<StoryWindow>(WindowEnum.StoryWindow);

    private SlideSettingWindow SideMenu => Story.GetSubWindow<SlideSettingWindow>()!;

    [Fact]
    public void The_story_window_shows_the_first_event_once_the_start_is_confirmed()
    {
        StartStory();

        Assert.Equal("第一夜", Text("eventDialog/eventTitleText"));
        var desc = Assert.Single(Lines("eventDialog"));
        Assert.Equal(("走廊尽头亮着一盏灯。", 25), (desc.Text, desc.FontSize));
        Assert.Equal(["走过去", "转身离开"], DecisionCaptions());
        // Only the end is compared, which leaves room for other text in front of the line.
        var line = Assert.Single(Lines("dynamicPanel"));
        Assert.EndsWith("你听见了脚步声。", line.Text);
        // The colour is compared as it was set, with an alpha of 255 and not 1.
        Assert.Equal((20, new Color(0f, 0f, 0f, 255f)), (line.FontSize, line.Color));
    }

    [Fact]
    public void The_four_parts_take_their_places_and_the_side_menu_rests_off_the_left_edge()
    {
        StartStory();

        Assert.Equal(new Rect(0, 0, 1920, 1080), Rect(""));
        Assert.Equal(new Rect(128, 360, 1280, 720), Rect("eventDialog"));
        Assert.Equal(new Rect(1440, 108, 480, 864), Rect("decisionList"));
        Assert.Equal(new Rect(0, 0, 1280, 360), Rect("dynamicPanel"));
        // With its left edge at -240 and a width of 240, the menu ends exactly at the screen edge,
        // so the 60 wide tab from 0 to 60 is the part that can be clicked.
        Assert.Equal(new Rect(-240, -10, 240, 1080), Rect("slideSetting"));
        // Only the tab sticks out into the story window.
        Assert.Equal(new Rect(0, 395, 60, 270), Rect("slideSetting/slideButton"));
        Assert.Equal(54f, game.Host.Find(Menu + "/buttonPanel")!.GetComponent<VerticalLayoutGroup>()!.Spacing);
        Assert.False(SideMenu.isPulled);
    }

    /// <summary>
    /// The two decisions write different values to GloCtl9, so the mark proves that a button runs
    /// its own decision and not its neighbour's.
    /// </summary>
    [Theory]
    [InlineData(0, "1")]
    [InlineData(1, "2")]
    public void A_decision_click_steps_the_story_with_its_own_decision_and_redraws_within_the_click(int button, string mark)
    {
        StartStory();

        Assert.True(game.Host.Click(DecisionButtons()[button]));

        Assert.Equal(mark, game.Story.getValue("GloCtl9")!.singleResult);
        Assert.True(game.IsPlaying("DECISION1"));
        Assert.Contains(game.Host.Log.Entries, e => e.Message == "decison additem");
        // No frame is run after the click, so the new event must be drawn before Click returns.
        Assert.Equal("第二夜", Text("eventDialog/eventTitleText"));
        Assert.Equal("灯灭了。", Assert.Single(Lines("eventDialog")).Text);
        // The log keeps its first line and gains a second, whereas the event text above is
        // replaced.
        Assert.Equal(2, Lines("dynamicPanel").Count);
    }

    [Fact]
    public void An_event_without_decisions_shows_an_empty_list_and_the_side_menu_still_works()
    {
        StartStory();
        // The second event offers no decisions, so one click is enough to reach an empty list.
        game.Host.Click(DecisionButtons()[0]);

        Assert.Empty(DecisionButtons());
        Assert.True(game.Click(Menu + "/slideButton"));
        game.Host.RunSeconds(0.2f);
        Assert.True(SideMenu.isPulled);
        Assert.True(game.Click(Menu + "/buttonPanel/valueButton"));
        Assert.True(game.Windows.IsOpen(WindowEnum.ValueWindow));
    }

    [Fact]
    public void The_newest_dynamic_line_is_in_view_however_long_the_log_grows()
    {
        StartStory();
        for (var i = 0; i < 40; i++)
            Events.willShowDynDesc!.Add("第" + i + "行");

        Refresh();

        var viewport = game.Host.Find(Window + "/dynamicPanel/ScrollView/Viewport")!.RectTransform.WorldRect;
        var lines = game.Host.Find(Window + "/dynamicPanel/ScrollView/Viewport/Content")!.Children.Where(n => !n.IsDestroyed).ToList();
        // The 40 added lines join the one from the first event.
        Assert.Equal(41, lines.Count);
        var newest = lines[^1].RectTransform.WorldRect;
        Assert.True(newest.yMin >= viewport.yMin - 0.01f && newest.yMax <= viewport.yMax + 0.01f, $"{newest} is outside {viewport}");
        // The oldest line must lie wholly above the viewport. This proves that the log overflows;
        // if all lines fitted, the check on the newest one would pass without any scrolling.
        Assert.True(lines[0].RectTransform.WorldRect.yMin > viewport.yMax);
    }

    [Fact]
    public void A_new_set_of_decisions_is_shown_from_its_first_one_wherever_the_last_was_scrolled()
    {
        StartStory();
        // Names and ids are two lists matched by position, so they need the same length and must
        // both be set before the refresh.
        Events.willShowDesciName = Enumerable.Range(0, 20).Select(i => "选项" + i).ToList();
        Events.willShowDesciId = Enumerable.Range(0, 20).Select(_ => "900001").ToList();
        Refresh();
        game.Host.Wheel(Window + "/decisionList/ScrollView", -30f);
        // A button scrolled out of the viewport has no point that can be clicked, so null shows
        // that the wheel really moved the list.
        Assert.Null(game.Host.Input.ClickablePoint(DecisionButtons()[0]));

        Assert.True(game.Host.Click(DecisionButtons()[19]));

        Assert.NotNull(game.Host.Input.ClickablePoint(game.Host.Find(Window + "/eventDialog/ScrollView/Viewport/Content")!.Children[^1]));
        Assert.Empty(DecisionButtons());
        Events.willShowDesciName = ["回头"];
        Events.willShowDesciId = ["900002"];
        Refresh();
        // If the list kept its old scroll position, this single new button would lie outside the
        // viewport.
        Assert.NotNull(game.Host.Input.ClickablePoint(DecisionButtons()[0]));
    }

    [Fact]
    public void The_side_menu_slides_out_by_its_width_and_back()
    {
        StartStory();
        var rest = MenuX();

        Assert.True(game.Click(Menu + "/slideButton"));
        Assert.True(game.IsPlaying("SLIDE1"));
        // The extra 0.05 seconds make sure that the slide has ended before the position is read;
        // the comparison is to three decimals.
        game.Host.RunSeconds(SlideSettingWindow.SlideSeconds + 0.05f);
        Assert.Equal(rest + 240f, MenuX(), 3);
        Assert.True(SideMenu.isPulled);
        // Out, its buttons can be reached.
        Assert.Equal(new Rect(0, -10, 240, 1080), Rect("slideSetting"));

        Assert.True(game.Click(Menu + "/slideButton"));
        Assert.True(game.IsPlaying("SLIDE2"));
        game.Host.RunSeconds(SlideSettingWindow.SlideSeconds + 0.05f);
        Assert.Equal(rest, MenuX(), 3);
        Assert.False(SideMenu.isPulled);
    }

    [Fact]
    public void A_second_slide_click_within_the_slide_turns_back_from_where_the_menu_has_got_to()
    {
        StartStory();
        game.Click(Menu + "/slideButton");
        game.Host.RunFrames(3);
        var halfway = MenuX();
        // The resting place is -1080 and the pulled out one -840. One unit of margin at both ends
        // shows that the slide has begun and has not finished.
        Assert.InRange(halfway, -1080f + 1f, -1080f + 239f);

        // The click takes effect at the next frame's input step, before the tweens move again.
        var atSecondClick = MenuX();
        game.Click(Menu + "/slideButton");
        game.Host.RunSeconds(0.2f);

        // The way back is a move by -240 from where the menu is at the click, not a move to its
        // resting place. Turned at -1000, for example, it ends at -1240.
        Assert.Equal(atSecondClick - 240f, MenuX(), 3);
        Assert.False(SideMenu.isPulled);
    }

    /// <summary>
    /// Two frames catch the menu while it is moving, and 30 give the slide time to end first.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(30)]
    public void A_refresh_during_or_after_a_slide_puts_the_menu_back_at_once(int framesBeforeRefresh)
    {
        StartStory();
        game.Click(Menu + "/slideButton");
        game.Host.RunFrames(framesBeforeRefresh);

        Refresh();
        // Time runs on after the refresh, so a slide that was still alive would carry the menu
        // away from -1080 again.
        game.Host.RunSeconds(0.2f);

        Assert.Equal(-1080f, MenuX(), 3);
        Assert.False(SideMenu.isPulled);
        // The next slide click slides it out again.
        game.Click(Menu + "/slideButton");
        game.Host.RunSeconds(0.2f);
        // -1080 + 240 = -840: the refresh reset the direction as well as the position, so this
        // click slides out and not further in.
        Assert.Equal(-840f, MenuX(), 3);
    }

    [Theory]
    [InlineData("buttonPanel/valueButton", WindowEnum.ValueWindow)]
    public void A_window_shown_from_the_side_menu_redraws_the_story_window_when_it_closes(string button, WindowEnum shown)
    {
        StartStory();
        game.Click(Menu + "/slideButton");
        game.Host.RunSeconds(0.2f);

        Assert.True(game.Click(Menu + "/" + button));
        Assert.True(game.IsPlaying("MAINB2"));
        Assert.True(game.Windows.IsOpen(shown));
        Assert.Same(game.Host.Canvas.Center, game.Windows.GetWindow(shown)!.Root!.Parent);
        // Something the window did while open, such as a prop's line, shows once it closes.
        Events.willShowDynDesc!.Add("护符微微发热。");
        // No message is sent here, so the new line can only appear through the redraw that closing
        // the window sets off.
        game.Windows.CloseWindow(shown);

        Assert.Equal("第一夜", Text("eventDialog/eventTitleText"));
        Assert.Equal("护符微微发热。", Lines("dynamicPanel")[^1].Text);
        Assert.False(SideMenu.isPulled);
        Assert.Equal(-1080f, MenuX(), 3);
    }

    [Fact]
    public void Leaving_the_story_closes_a_skills_window_left_open_over_it()
    {
        StartStory();
        game.Click(Menu + "/slideButton");
        game.Host.RunSeconds(0.2f);
        Assert.True(game.Click(Menu + "/buttonPanel/skillButton"));
        Assert.True(game.Windows.IsOpen(WindowEnum.HallSkillWindow));

        // The skills window is still open when the screen changes, so leaving has to close it
        // without a click by the player.
        game.Screens.Navigate(ScreenViewEnum.Hall);

        Assert.False(game.Windows.IsOpen(WindowEnum.HallSkillWindow));
    }

    [Fact]
    public void Closing_the_value_window_by_its_button_redraws_the_story_window()
    {
        StartStory();
        game.Click(Menu + "/slideButton");
        game.Host.RunSeconds(0.2f);
        game.Click(Menu + "/buttonPanel/valueButton");
        Events.willShowTitle = "换了标题";

        // This closes the window by its own button, where the test above calls CloseWindow; both
        // ways must lead to the redraw.
        Assert.True(game.Click("Center/ValueWindow/closeButton"));

        Assert.Equal("换了标题", Text("eventDialog/eventTitleText"));
    }

    [Fact]
    public void Leaving_the_story_screen_mid_slide_stops_the_side_menu_where_it_is()
    {
        StartStory();
        game.Click(Menu + "/slideButton");
        game.Host.RunFrames(2);
        // The transform is kept before leaving, because the node cannot be found by its path once
        // the window is unloaded.
        var menu = game.Host.Find(Menu)!.RectTransform;
        var halfway = menu.anchoredPosition.X;

        game.Screens.Navigate(ScreenViewEnum.Hall);
        game.Host.RunSeconds(0.5f);

        Assert.False(game.Windows.IsLoaded(WindowEnum.StoryWindow));
        // A slide left running would go on moving the transform of a window that is gone, so both
        // the count of active tweens and the position are checked.
        Assert.Equal(0, Platform.Engine.Tweens.ActiveCount);
        Assert.Equal(halfway, menu.anchoredPosition.X);
    }

    [Fact]
    public void Confirming_the_return_question_leaves_for_the_hall_and_unloads_the_story_windows()
    {
        StartStory();
        game.Click(Menu + "/slideButton");
        game.Host.RunSeconds(0.2f);

        Assert.True(game.Click(Menu + "/buttonPanel/returnButton"));
        var dialog = game.Window<GeneralDialogWindow>(WindowEnum.GeneralDialogWindow);
        Assert.True(dialog.IsOpen);
        Assert.Equal(game.t("000068"), dialog.State.message);
        Assert.True(game.Click("Center/GeneralWindow/sureButton"));

        Assert.Equal((int)ScreenViewEnum.Hall, game.Screens.Current);
        Assert.False(game.Windows.IsLoaded(WindowEnum.StoryWindow));
        Assert.False(game.Windows.IsLoaded(WindowEnum.StoryStartWindow));
        Assert.False(game.Windows.IsLoaded(WindowEnum.ValueWindow));
        Assert.False(dialog.IsOpen);
        Assert.Empty(AudioManager.Instance.audioList);
    }

    [Fact]
    public void A_message_that_asks_for_no_refresh_only_logs()
    {
        StartStory();
        // The title is changed first, so an unwanted redraw would be visible in the text.
        Events.willShowTitle = "不该出现";

        game.Windows.SendMessage(WindowEnum.StoryWindow, new EventMessage(false, false));

        Assert.Equal("第一夜", Text("eventDialog/eventTitleText"));
        Assert.Contains(game.Host.Log.Entries, e => e.Message == "收到了消息");
        // Messages are compared whole, so the shorter entry above does not count as this one.
        Assert.DoesNotContain(game.Host.Log.Entries, e => e.Message == "收到了消息1");
    }

    [Fact]
    public void A_step_that_leaves_the_story_leaves_its_message_for_the_next_entry_where_it_does_no_harm()
    {
        StartStory();
        game.Screens.Navigate(ScreenViewEnum.Hall);
        game.Windows.SendMessage(WindowEnum.StoryWindow, new EventMessage(true, false));
        // A message to a window that is not loaded is kept for it, and here it waits until the
        // screen is entered again.
        Assert.Single(game.Windows.PendingFor((int)WindowEnum.StoryWindow));

        EventManager.Instance.initAndChangeStory("SpringHospital");
        game.EnterStoryScreen();

        Assert.Empty(game.Windows.PendingFor((int)WindowEnum.StoryWindow));
        // Delivering the kept message on entry must use it up without opening the story window
        // over the start window.
        Assert.False(game.Windows.IsOpen(WindowEnum.StoryWindow));
        Assert.True(game.Windows.IsOpen(WindowEnum.StoryStartWindow));
        Assert.DoesNotContain(game.Host.Log.Entries, e => e.Level == Platform.Logging.LogLevel.Error && e.Channel == Platform.Logging.LogChannel.Engine);
    }

    /// <summary>
    /// Three clicks pass through the start window's phases and the fourth confirms the start, so
    /// four are needed before the story window opens.
    /// </summary>
    private void StartStory()
    {
        game.EnterStoryScreen();
        for (var i = 0; i < 4; i++)
            Assert.True(game.Click("Bottom/StoryStartWindow/sureButton"));
        Assert.True(game.Windows.IsOpen(WindowEnum.StoryWindow));
    }

    /// <summary>
    /// The first flag asks for the redraw; with false the message is only logged.
    /// </summary>
    private void Refresh() => game.Windows.SendMessage(WindowEnum.StoryWindow, new EventMessage(true, false));

    /// <summary>
    /// This is the anchored position, with -1080 at rest, and not the world x, which is -240 there.
    /// The two differ by a fixed offset, so they must not be mixed in one comparison.
    /// </summary>
    private float MenuX() => game.Host.Find(Menu)!.RectTransform.anchoredPosition.X;

    private string Text(string path) => game.Host.Find(Window + "/" + path)!.GetComponent<Label>()!.Text;

    /// <summary>
    /// An empty path stands for the window itself, since adding a bare slash would not name it.
    /// </summary>
    private Rect Rect(string path) => (path.Length == 0 ? game.Host.Find(Window)! : game.Host.Find(Window + "/" + path)!).RectTransform.WorldRect;

    private List<Label> Lines(string part)
        => Live(part).Select(n => n.GetComponent<Label>()!).ToList();

    private List<Node> DecisionButtons() => Live("decisionList");

    private List<string> DecisionCaptions() => DecisionButtons().Select(b => b.Find("Text")!.GetComponent<Label>()!.Text).ToList();

    /// <summary>
    /// The event text, decisions and log share the same scroll view layout, so one lookup serves
    /// them all. Nodes destroyed by a redraw are left out, or old entries could be counted with the
    /// new ones.
    /// </summary>
    private List<Node> Live(string part)
        => game.Host.Find(Window + "/" + part + "/ScrollView/Viewport/Content")!.Children.Where(n => !n.IsDestroyed).ToList();
}
