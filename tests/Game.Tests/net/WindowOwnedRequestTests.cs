/*
 * Sends requests and record commits through a fake network one frame at a time, ends the owning
 * window's scope partway, and checks which callbacks still run. With no responder set, a request
 * stays open until the test completes it by hand, which places the answer after the window's end.
 * With a responder, the answer comes within the frames run. Callbacks write to one shared list, so
 * an empty list means neither success nor failure was reported.
 */
using Game.data;
using Game.net;
using Platform.Logging;
using Platform.Services.Http;
using Platform.Tasks;

namespace Game.Tests.net;

/// <summary>
/// A request or picture a window asks for itself dies with the window; a record's commit does not,
/// and its endpoint is freed however its request ends.
/// </summary>
public sealed class WindowOwnedRequestTests
{
    private readonly NetFixture net = new();
    private readonly WorkScope window = new();
    private readonly List<string> calls = new();

    [Fact]
    public void An_answer_to_a_window_that_unloaded_meanwhile_changes_nothing_and_raises_nothing()
    {
        using var log = new LogCapture();
        BasicPromise.Post(window, NetFixture.Base + "friend/friendSearch", "{}", a => calls.Add("resolve " + a), e => calls.Add("reject " + e));
        // Two frames get the request out while it is still unanswered; the answer has to come
        // after window.End() for this case to be tested.
        net.Frames(2);
        var request = Assert.Single(net.Http.Requests);

        window.End();
        request.Complete(FakeHttpAnswer.Ok(AESUtils.Encrypt("late")));
        net.Frames(3);

        Assert.Empty(calls);
        Assert.True(request.Disposed);
        Assert.DoesNotContain(log.Entries, e => e.Level >= LogLevel.Warning);
    }

    [Fact]
    public void An_answer_to_a_live_window_arrives_as_usual()
    {
        net.Http.Responder = _ => FakeHttpAnswer.Ok(AESUtils.Encrypt("found"));
        BasicPromise.Post(window, NetFixture.Base + "friend/friendSearch", "{}", a => calls.Add("resolve " + a), e => calls.Add("reject " + e));
        net.Frames(3);

        Assert.Equal(["resolve found"], calls);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_picture_for_a_window_that_unloaded_meanwhile_is_dropped(bool arrives)
    {
        using var log = new LogCapture();
        BasicPromise.GetPic(window, "http://h/avatar/7.png", _ => calls.Add("sprite"), e => calls.Add("reject " + e));
        net.Frames(2);
        var request = Assert.Single(net.Http.Requests);

        window.End();
        // Success and failure take different callbacks, so both kinds of late answer are tried;
        // neither may reach the list.
        request.Complete(arrives ? FakeHttpAnswer.Ok(BasicPromiseTests.PngOf(8, 8)) : FakeHttpAnswer.Status(404));
        net.Frames(3);

        Assert.Empty(calls);
        Assert.DoesNotContain(log.Entries, e => e.Level >= LogLevel.Warning || e.Message.StartsWith("DownTexture2", StringComparison.Ordinal));
    }

    [Fact]
    public void A_picture_for_a_live_window_arrives_as_usual()
    {
        net.Http.Responder = _ => FakeHttpAnswer.Ok(BasicPromiseTests.PngOf(8, 8));
        BasicPromise.GetPic(window, "http://h/avatar/7.png", s => calls.Add("sprite " + s.Width), e => calls.Add("reject " + e));
        net.Frames(3);

        Assert.Equal(["sprite 8"], calls);
    }

    [Fact]
    public void A_record_commit_started_while_a_window_was_open_outlives_the_window()
    {
        net.SignedIn();
        RecordSync.MarkSynced(ValueDataEnum.GameInfo);
        var game = net.Record(ValueDataEnum.GameInfo);
        game.commitChange();
        // This second commit targets the same endpoint before the first has been answered. Only
        // the first request is completed below, so the second path in the list shows that its
        // answer was handled after the window ended.
        game.commitChange();
        net.Frames(2);

        window.End();
        net.Http.Requests[0].Complete(FakeHttpAnswer.Ok(AESUtils.Encrypt("ok")));
        net.Frames(3);

        Assert.Equal(["hall/gameInfoCommit", "hall/gameInfoCommit"], net.Paths);
    }

    [Fact]
    public void The_end_callback_of_a_request_runs_when_its_answer_handler_fails_and_when_its_task_is_stopped()
    {
        net.Http.Responder = _ => FakeHttpAnswer.Ok(AESUtils.Encrypt("ok"));
        // The last argument is the end callback. It must run even though the answer handler
        // throws.
        BasicPromise.Post(NetFixture.Base + "a", "{}", _ => throw new GameException("handler failed"), _ => { }, () => calls.Add("finished a"));
        net.Frames(3);

        net.Http.Responder = null;
        BasicPromise.Post(NetFixture.Base + "b", "{}", _ => { }, _ => { }, () => calls.Add("finished b"));
        // The request is now out with no answer, so its task is still waiting when ids 1 to 9 are
        // stopped. A task with a higher id would be missed.
        net.Frames(2);
        // Whatever stops the task (a new game in the same host does), the end still comes.
        for (var id = 1; id < 10; id++)
            Platform.Engine.Tasks.Stop(id);
        net.Frames(1);

        Assert.Equal(["finished a", "finished b"], calls);
    }
}
