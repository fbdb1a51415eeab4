/*
 * Pins when ExceptionSettle.multiLogin reacts to a lost session: a tip and a navigation to 0 about
 * three seconds after the call. Time passes through net.Frames, where 30 frames fall just short of
 * the delay and 32 are past it.
 */
using Game.data;
using Game.net;
using Game.seam;
using Game.ui.common;

namespace Game.Tests.net;

public class ExceptionSettleTests
{
    private readonly NetFixture net = new();

    [Fact]
    public void Tip_then_login_screen_three_seconds_later()
    {
        ExceptionSettle.multiLogin();
        net.Frames(30);
        Assert.Empty(net.Messages);
        net.Frames(2);
        var (window, message) = Assert.Single(net.Messages);
        Assert.Equal((WindowEnum.GeneralDialogWindow, 0, "账号已在别处登录"), (window, message.windowType, message.message));
        Assert.Null(message.sureAction);
        Assert.Equal([0], net.Navigations);
    }

    [Fact]
    public void Answers_in_later_frames_fold_into_one_reaction_after_the_last()
    {
        // The calls come at frames 0, 10 and 20, and each restarts the wait. After the loop 10
        // frames have passed since the last call; 22 more make 32.
        for (var i = 0; i < 3; i++)
        {
            ExceptionSettle.multiLogin();
            net.Frames(10);
        }
        Assert.Empty(net.Messages);
        net.Frames(22);
        Assert.Single(net.Messages);
        Assert.Equal([0], net.Navigations);
    }

    [Fact]
    public void Two_answers_in_one_frame_both_run()
    {
        // With no frame between them the second call does not cancel the first, so two messages
        // appear.
        ExceptionSettle.multiLogin();
        ExceptionSettle.multiLogin();
        net.Frames(35);
        Assert.Equal(2, net.Messages.Count);
    }

    [Fact]
    public void A_later_delayed_action_cancels_the_pending_reaction()
    {
        ExceptionSettle.multiLogin();
        net.Frames(5);
        // An unrelated delayed action, even an empty one, replaces the pending reaction.
        StageUtils.UIInvokeUtil(() => { }, 1);
        net.Frames(40);
        Assert.Empty(net.Messages);
        Assert.Empty(net.Navigations);
    }

    [Fact]
    public void The_records_keep_their_values()
    {
        net.SignedIn("u9", "old-session");
        ExceptionSettle.multiLogin();
        net.Frames(35);
        Assert.Equal("old-session", net.Text(ValueDataEnum.UserInfo, "sessionid"));
    }
}
