/*
 * Drives the shared dialog through messages and button clicks on a headless host. The constructor
 * loads the dialog without showing it; each test then sends a message, which opens it, and runs a
 * frame before reading nodes or clicking. The tests cover which buttons each message kind shows,
 * how the text is expanded, when the action runs relative to closing, and how the dialog affects
 * the windows beneath it.
 */
using System.Numerics;
using Game.seam;
using Game.ui.common;
using Platform.Logging;
using Platform.Scene;
using Platform.Widgets;
using Platform.Windows;

namespace Game.Tests.ui.common;

public sealed class GeneralDialogWindowSceneTests : IDisposable
{
    private const string Dialog = "Center/GeneralWindow";
    private readonly CommonUiHost ui = new();
    /// <summary>
    /// Names of the confirm actions that ran, in order, so a test sees a missing or repeated run as
    /// well as a wrong one.
    /// </summary>
    private readonly List<string> ran = new();

    public GeneralDialogWindowSceneTests()
    {
        // Loading must come before any message, and it leaves the dialog closed: the message is
        // what opens it.
        Windows.LoadWindow(WindowEnum.GeneralDialogWindow);
        Host.RunFrames(1);
    }

    public void Dispose() => ui.Dispose();

    private Platform.Hosting.HeadlessHost Host => ui.Host;

    private static WindowManager Windows => WindowManager.Instance;

    private static bool DialogOpen => Windows.IsOpen(WindowEnum.GeneralDialogWindow);

    /// <summary>
    /// Kind 0 is a tip with one button, 1 a question with confirm and cancel, and 2 a warning that
    /// looks like a tip.
    /// </summary>
    private static void Send(string text, int kind, Action? action = null)
        => Windows.SendMessage(WindowEnum.GeneralDialogWindow, new GeneralWindowMessage(text, kind, action));

    private Node Child(string path) => Host.Find($"{Dialog}/{path}")!;

    private string Text(string path) => Child(path).GetComponent<Label>()!.Text;

    /// <summary>
    /// Activity is read through the whole hierarchy, so a button also counts as hidden when a node
    /// above it is inactive.
    /// </summary>
    private bool Shown(string path) => Child(path).ActiveInHierarchy;

    private int Plays(string key) => Host.Audio.Sources.Count(s => s.Name == key && s.IsPlaying);

    [Fact]
    public void A_tip_shows_its_text_with_only_the_got_it_button_on_the_centre_layer()
    {
        Send("<color=blue>你好</color>，旅人", 0);
        Host.RunFrames(1);

        Assert.True(DialogOpen);
        Assert.Equal("<color=blue>你好</color>，旅人", Text("desc"));
        // Filtering all three names down to the shown ones checks in one step that the other two
        // are hidden.
        Assert.Equal(["gotitButton"], new[] { "sureButton", "gotitButton", "cancelButton" }.Where(Shown));
        // The captions of the hidden buttons are filled in too.
        Assert.Equal("知道了", Text("gotitButton/Text"));
        Assert.Equal("确定", Text("sureButton/Text"));
        Assert.Equal("取消", Text("cancelButton/Text"));
        Assert.True(Host.Log.Contains("MessageOpen   0"));
    }

    [Fact]
    public void A_plain_message_shows_as_given_and_the_next_template_message_expands_again()
    {
        // Holds both kinds of template mark and a rich text tag, so the check fails if either the
        // expansion or the tag rendering touches a plain message.
        const string outside = "#R{12:00}  ${UserInfo.passward} <b>x</b>";
        Windows.SendMessage(WindowEnum.GeneralDialogWindow, new GeneralWindowMessage(outside, 0, null) { isPlainText = true });
        Host.RunFrames(1);
        var label = Child("desc").GetComponent<Label>()!;
        Assert.Equal(outside, label.Text);
        Assert.False(label.RichText);

        Windows.CloseWindow(WindowEnum.GeneralDialogWindow);
        Send("#R{红}", 0);
        Host.RunFrames(1);
        // The mark expands to a blue colour tag, which needs rich text switched back on in the
        // label the plain message used before.
        Assert.Equal("<color=blue>红</color>", label.Text);
        Assert.True(label.RichText);
    }

    [Fact]
    public void The_dialog_takes_three_fifths_of_the_screen_with_its_buttons_side_by_side_near_the_bottom()
    {
        Send("问题", 1, () => { });
        Host.RunFrames(1);

        var root = Host.Find(Dialog)!.RectTransform;
        // Three fifths of the 1920 by 1080 screen: 1920 * 0.6 = 1152 and 1080 * 0.6 = 648.
        Assert.Equal(new Vector2(1152f, 648f), root.rect.size);
        Assert.Equal(-50f, root.anchoredPosition3D.Z);
        Assert.Equal(new Vector2(864f, 324f), Child("desc").RectTransform.rect.size);
        // Each button is a sixth of the dialog's width (1152 / 6 = 192) and an eighth of its
        // height (648 / 8 = 81). The centres lie 192 apart, so neighbours touch without
        // overlapping. The vertical offset is 0.4 of the height: 648 * 0.4 = 259.2.
        foreach (var (button, x) in new[] { ("sureButton", -192f), ("gotitButton", 0f), ("cancelButton", 192f) })
        {
            var rect = Child(button).RectTransform;
            Assert.Equal(new Vector2(192f, 81f), rect.rect.size);
            Assert.Equal(x, rect.anchoredPosition.X, 3);
            Assert.Equal(-259.2f, rect.anchoredPosition.Y, 3);
        }
    }

    [Fact]
    public void A_tip_then_a_question_in_one_handler_shows_only_the_question_with_its_action()
    {
        Send("先看这个提示", 0);
        // Sent before a frame has run, with the tip still open: the second message replaces text,
        // buttons and action in the open dialog.
        Send("确定要离开吗？", 1, () => ran.Add("leave"));
        Host.RunFrames(1);

        Assert.Equal("确定要离开吗？", Text("desc"));
        Assert.True(Shown("sureButton") && Shown("cancelButton"));
        Assert.False(Shown("gotitButton"));
        Assert.True(Host.Click($"{Dialog}/sureButton"));
        Assert.Equal(["leave"], ran);
        Assert.False(DialogOpen);
    }

    /// <summary>
    /// Kind 2 opens the dialog, while a kind above or below the handled ones leaves it closed.
    /// </summary>
    [Theory]
    [InlineData(2, true)]
    [InlineData(5, false)]
    [InlineData(-1, false)]
    public void A_warning_shows_like_a_tip_and_other_kinds_show_nothing(int kind, bool shows)
    {
        Send("警告", kind);
        Host.RunFrames(1);

        Assert.Equal(shows, DialogOpen);
        if (shows)
            Assert.True(Shown("gotitButton") && !Shown("sureButton") && !Shown("cancelButton"));
    }

    [Fact]
    public void Confirming_runs_the_action_while_the_dialog_is_still_open_then_closes_it_with_the_confirm_sound()
    {
        var openDuringAction = false;
        // The state has to be captured inside the action, since the dialog is already closed when
        // Click returns.
        Send("要购买吗？", 1, () => openDuringAction = DialogOpen);
        Host.RunFrames(1);

        Host.Click($"{Dialog}/sureButton");

        Assert.True(openDuringAction);
        Assert.False(DialogOpen);
        Assert.Equal(1, Plays("SURE1"));
    }

    /// <summary>
    /// A follow-up sent at once lands in the dialog that is still open, and the close that comes
    /// after the action takes it away. One delayed by a second arrives after that close and opens
    /// the dialog anew.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void A_follow_up_sent_inside_the_action_is_lost_but_one_sent_a_second_later_shows(bool delayed, bool seen)
    {
        void FollowUp() => Send("购买成功", 0);
        Send("要购买吗？", 1, () =>
        {
            if (delayed)
                StageUtils.UIInvokeUtil(FollowUp, 1f);
            else
                FollowUp();
        });
        Host.RunFrames(1);

        Host.Click($"{Dialog}/sureButton");
        // Closed in both cases right after the click; the 1.5 seconds that follow leave room for
        // the delayed message.
        Assert.False(DialogOpen);
        Host.RunSeconds(1.5f);

        Assert.Equal(seen, DialogOpen);
        if (seen)
            Assert.Equal("购买成功", Text("desc"));
    }

    [Fact]
    public void Cancel_closes_without_the_action_and_got_it_closes_a_tip()
    {
        Send("确定吗？", 1, () => ran.Add("confirmed"));
        Host.RunFrames(1);
        Host.Click($"{Dialog}/cancelButton");
        Assert.False(DialogOpen);
        Assert.Empty(ran);
        Assert.Equal(1, Plays("CANCEL1"));

        Send("提示", 0);
        Host.RunFrames(1);
        Host.Click($"{Dialog}/gotitButton");
        Assert.False(DialogOpen);
        // The button of a tip plays the same sound as confirming. The earlier cancel played
        // another one, so the count is still 1.
        Assert.Equal(1, Plays("SURE1"));
    }

    [Fact]
    public void A_question_without_an_action_just_closes_and_a_later_tip_keeps_the_last_action()
    {
        Send("确定吗？", 1, () => ran.Add("first"));
        Host.RunFrames(1);
        Host.Click($"{Dialog}/cancelButton");
        Send("只是提示", 0);
        // A tip has no confirm button and leaves the question's action where it was.
        var kept = Windows.GetWindow<GeneralDialogWindow>((int)WindowEnum.GeneralDialogWindow)!.sureAction;
        Assert.NotNull(kept);
        // Running the kept action proves that it is the one from the first question, although that
        // question was cancelled.
        kept();
        Assert.Equal(["first"], ran);
        ran.Clear();
        // A null action replaces the kept one; otherwise the confirm below would add "first"
        // again. The tip is still open at this point, which causes the single logged error checked
        // at the end.
        Send("再问一次", 1, null);
        Host.RunFrames(1);

        Host.Click($"{Dialog}/sureButton");

        Assert.False(DialogOpen);
        Assert.Empty(ran);
        // The second show of the same handler is refused as already open; nothing else complains.
        Assert.Equal(["UI处于[unload,lock,open]状态之一：107"], Host.Log.Entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Message));
    }

    [Fact]
    public void The_whole_message_is_a_text_template_so_an_unclosed_mark_ends_the_handler_and_nothing_shows()
    {
        // Callers that append outside text (a server's answer) must keep "#" and "$" marks out of it:
        // the dialog expands everything it is sent.
        Send("距离下次领取还有 #3", 0);
        Host.RunFrames(1);

        Assert.False(DialogOpen);
        // The failure ends up in the log under the handler's name and does not reach the sender,
        // as Send above returned normally.
        Assert.True(Host.Log.ContainsPart("GeneralDialogWindow.MessageOpen"));
    }

    [Fact]
    public void Closing_the_dialog_reopens_the_window_it_was_shown_over()
    {
        Windows.LoadWindow(ItemListsWindow.WindowId);
        Windows.ShowWindow(ItemListsWindow.WindowId);
        // Shown last, so this is the window directly under the dialog and the one to be reopened.
        Windows.LoadWindow(UnderneathWindow.WindowId);
        Windows.ShowWindow(UnderneathWindow.WindowId);
        var beneath = Windows.GetWindow<UnderneathWindow>(UnderneathWindow.WindowId)!;
        Send("提示", 0);
        Host.RunFrames(1);

        Host.Click($"{Dialog}/gotitButton");

        // One open from ShowWindow above and one from closing the dialog.
        Assert.Equal(2, beneath.Opens);
    }

    [Fact]
    public void While_the_dialog_is_open_nothing_beneath_it_takes_a_press()
    {
        Windows.LoadWindow(UnderneathWindow.WindowId);
        Windows.ShowWindow(UnderneathWindow.WindowId);
        var beneath = Windows.GetWindow<UnderneathWindow>(UnderneathWindow.WindowId)!;
        Host.RunFrames(1);
        // Shows that the corner takes a click without the dialog, so the refusals below can only
        // come from the dialog.
        Assert.True(Host.Click("Bottom/Underneath/corner"));
        Assert.Equal(1, beneath.Clicks);

        Send("请稍候", 0);
        Host.RunFrames(1);
        Assert.False(Host.Click("Bottom/Underneath/corner"));
        Assert.False(Host.Click("Bottom/Underneath"));
        Assert.Equal(1, beneath.Clicks);

        Host.Click($"{Dialog}/gotitButton");
        Assert.True(Host.Click("Bottom/Underneath/corner"));
        Assert.Equal(2, beneath.Clicks);
    }
}
