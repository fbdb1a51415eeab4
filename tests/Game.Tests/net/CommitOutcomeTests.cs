/*
 * Checks which CommitOutcome a waiting caller gets from RecordCommit.commitChange and from
 * accountCancellation, and that waiting leaves the request itself unchanged. A test signs in
 * through the NetFixture, marks the record as synced, starts the commit and runs frames until the
 * request shows up in net.Http.Requests. Completing that request by hand and running more frames
 * brings the outcome to the callback, which adds it to a list. The test framework builds a new
 * instance per case, so the fixture and the list start fresh.
 */
using Game.data;
using Game.net;
using Platform.Logging;
using Platform.Services.Http;

namespace Game.Tests.net;

/// <summary>What a waiting caller learns of its commit, beside the commit the records send as before.</summary>
public sealed class CommitOutcomeTests
{
    private readonly NetFixture net = new();
    private readonly List<CommitOutcome> outcomes = new();

    /// <summary>
    /// The "OK" row pins an exact, case-sensitive match: a readable answer other than "ok" counts
    /// as refused here, while "multiLogin" has an outcome of its own.
    /// </summary>
    public static TheoryData<string, CommitOutcome> Answers() => new()
    {
        { "ok", CommitOutcome.Ok },
        { "null", CommitOutcome.Refused },
        { "OK", CommitOutcome.Refused },
        { "multiLogin", CommitOutcome.LostSession },
    };

    [Theory]
    [MemberData(nameof(Answers))]
    public void The_answer_decides_the_outcome(string answer, CommitOutcome expected)
    {
        net.SignedIn();
        RecordSync.MarkSynced(ValueDataEnum.GameSetting);
        RecordCommit.commitChange(ValueDataEnum.GameSetting, outcomes.Add);
        net.Frames(2);
        // The request is out but unanswered, so nothing may be reported yet; sending alone is no
        // outcome.
        Assert.Empty(outcomes);

        // Bodies travel encrypted, so the answer must be too; a plain text would fail to decrypt
        // and end as Dropped instead.
        net.Http.Requests[0].Complete(FakeHttpAnswer.Ok(AESUtils.Encrypt(answer)));
        net.Frames(2);

        Assert.Equal([expected], outcomes);
        Assert.Equal(["hall/gameSettingCommit"], net.Paths);
    }

    [Theory]
    [InlineData(ValueDataEnum.UserInfo)]
    [InlineData(ValueDataEnum.GameSetting)]
    [InlineData(ValueDataEnum.AdvInfo)]
    public void A_waited_commit_writes_the_trace_lines_and_sends_the_request_of_the_records_own_commit(ValueDataEnum record)
    {
        net.SignedIn();
        RecordSync.MarkSynced(record);
        net.Answer((_, _) => "ok");

        // Runs one commit under its own log capture and copies the lines out before the capture is
        // disposed. Four frames cover both the sending and the automatic "ok", so the second
        // commit finds the first one finished and does not fold into it.
        List<string> Lines(Action commit)
        {
            using var log = new LogCapture();
            commit();
            net.Frames(4);
            return log.Messages.ToList();
        }
        var plain = Lines(net.Record(record).commitChange);
        var waited = Lines(() => RecordCommit.commitChange(record, outcomes.Add));

        Assert.Equal(plain, waited);
        // The plain commit ran first, so body 0 is its own and body 1 that of the waited commit.
        Assert.Equal(net.Bodies[0], net.Bodies[1]);
        Assert.Single(net.Paths.Distinct());
        Assert.Equal([CommitOutcome.Ok], outcomes);
    }

    [Fact]
    public void The_game_record_is_not_committed_for_a_waiting_caller()
    {
        net.SignedIn();
        // With the record marked as synced, the kind of record is the one reason left for NotSent.
        RecordSync.MarkSynced(ValueDataEnum.GameInfo);
        RecordCommit.commitChange(ValueDataEnum.GameInfo, outcomes.Add);

        // Checked before a frame has run: the callback is called inside commitChange itself.
        Assert.Equal([CommitOutcome.NotSent], outcomes);
        net.Frames(2);
        Assert.Empty(net.Http.Requests);
    }

    [Fact]
    public void A_lost_session_keeps_its_own_reaction_and_nothing_else()
    {
        net.SignedIn();
        RecordSync.MarkSynced(ValueDataEnum.UserInfo);
        RecordCommit.commitChange(ValueDataEnum.UserInfo, outcomes.Add);
        net.Frames(2);
        net.Http.Requests[0].Complete(FakeHttpAnswer.Ok(AESUtils.Encrypt("multiLogin")));
        // The reaction comes three seconds after the answer, a little over 30 frames, so 40 frames
        // would also show a second tip or navigation.
        net.Frames(40);

        Assert.Equal([CommitOutcome.LostSession], outcomes);
        Assert.Single(net.Tips);
        Assert.Equal([0], net.Navigations);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void No_answer_is_a_dropped_commit(bool connectionFailed)
    {
        net.SignedIn();
        RecordSync.MarkSynced(ValueDataEnum.AdvInfo);
        RecordCommit.commitChange(ValueDataEnum.AdvInfo, outcomes.Add);
        net.Frames(2);
        // Two ways to get no usable answer: the connection fails, or a reply arrives that cannot
        // be decrypted.
        net.Http.Requests[0].Complete(connectionFailed ? FakeHttpAnswer.ConnectionFailed() : FakeHttpAnswer.Ok("not a cipher text"));
        net.Frames(2);

        Assert.Equal([CommitOutcome.Dropped], outcomes);
        // A dropped commit must also end, or the record would stay busy and later commits would
        // wait behind it.
        Assert.True(RecordSync.Idle);
    }

    [Fact]
    public void A_record_not_fetched_since_the_sign_in_is_not_sent_and_says_so_at_once()
    {
        // MarkSynced is left out on purpose: signing in does not by itself allow a record to be
        // committed.
        net.SignedIn();
        RecordCommit.commitChange(ValueDataEnum.AdvInfo, outcomes.Add);

        Assert.Equal([CommitOutcome.NotSent], outcomes);
        net.Frames(2);
        Assert.Empty(net.Http.Requests);
    }

    [Fact]
    public void Commits_folded_into_a_later_one_share_its_outcome()
    {
        net.SignedIn();
        RecordSync.MarkSynced(ValueDataEnum.UserInfo);
        var first = new List<CommitOutcome>();
        var second = new List<CommitOutcome>();
        var third = new List<CommitOutcome>();
        // Four commits make two requests: this one takes request 0, and the three that follow
        // before its answer share request 1. Answering "ok" and then "null" therefore gives first
        // = Ok, second = Refused and third = Refused.
        RecordCommit.commitChange(ValueDataEnum.UserInfo, first.Add);
        RecordCommit.commitChange(ValueDataEnum.UserInfo, second.Add);
        // A plain commit folds in as well; its caller waits for nothing.
        net.Record(ValueDataEnum.UserInfo).commitChange();
        RecordCommit.commitChange(ValueDataEnum.UserInfo, third.Add);
        net.Frames(2);
        net.Http.Requests[0].Complete(FakeHttpAnswer.Ok(AESUtils.Encrypt("ok")));
        net.Frames(2);
        Assert.Equal([CommitOutcome.Ok], first);
        // The answer to request 0 must not reach callers whose changes wait for request 1.
        Assert.Empty(second);

        Assert.Equal(2, net.Http.Requests.Count);
        net.Http.Requests[1].Complete(FakeHttpAnswer.Ok(AESUtils.Encrypt("null")));
        net.Frames(2);
        Assert.Equal([CommitOutcome.Refused], second);
        Assert.Equal([CommitOutcome.Refused], third);
        Assert.Equal([CommitOutcome.Ok], first);
    }

    [Fact]
    public void A_commit_waiting_across_a_new_sign_in_is_not_sent()
    {
        net.SignedIn();
        RecordSync.MarkSynced(ValueDataEnum.GameSetting);
        // Occupies the record, so that the next commit has to wait behind an open request.
        RecordCommit.commitChange(ValueDataEnum.GameSetting, _ => { });
        RecordCommit.commitChange(ValueDataEnum.GameSetting, outcomes.Add);
        net.Frames(2);
        net.SignedIn("u2", "s2");
        // Marked again for the new session, so NotSent below comes from the change of sign-in and
        // not from a missing fetch.
        RecordSync.MarkSynced(ValueDataEnum.GameSetting);
        net.Http.Requests[0].Complete(FakeHttpAnswer.Ok(AESUtils.Encrypt("ok")));
        net.Frames(2);

        Assert.Equal([CommitOutcome.NotSent], outcomes);
        Assert.Single(net.Http.Requests);
    }

    /// <summary>
    /// A null answer stands for a failed connection and gives Dropped; the text "null" is a real
    /// reply and gives Refused.
    /// </summary>
    [Theory]
    [InlineData("ok", CommitOutcome.Ok)]
    [InlineData("null", CommitOutcome.Refused)]
    [InlineData("multiLogin", CommitOutcome.LostSession)]
    [InlineData(null, CommitOutcome.Dropped)]
    public void The_account_cancellation_reports_its_answer(string? answer, CommitOutcome expected)
    {
        net.SignedIn();
        net.Hall.accountCancellation(outcomes.Add);
        net.Frames(2);
        net.Http.Requests[0].Complete(answer == null ? FakeHttpAnswer.ConnectionFailed() : FakeHttpAnswer.Ok(AESUtils.Encrypt(answer)));
        net.Frames(2);

        Assert.Equal([expected], outcomes);
        Assert.Equal(["hall/accountCancellation"], net.Paths);
    }
}
