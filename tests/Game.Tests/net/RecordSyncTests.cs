/*
 * Guards the rules that keep one account's or session's data out of another's. RecordSync notes
 * which records have been fetched since the current sign-in began; commits of other records are
 * held back, and an answer asked for under an earlier sign-in is dropped. Commits of one record
 * also take turns on their endpoint. The tests leave requests open by setting no responder, then
 * complete them by hand to choose the moment an answer arrives. SignedIn begins a sign-in and
 * marks only the user record, so MarkSynced has to follow it, not precede it.
 */
using Game.data;
using Game.net;
using Platform.Logging;
using Platform.Services.Http;

namespace Game.Tests.net;

/// <summary>The two ways whole-record commits lost data, and that they are gone.</summary>
public class RecordSyncTests
{
    private readonly NetFixture net = new();

    /// <summary>
    /// Lists arrive as strings that hold JSON arrays, and "relfrgvalue" is the server's spelling of
    /// the record's relFrgValue.
    /// </summary>
    private const string GameAnswer =
        "{\"strHp\":\"50\",\"sanHp\":\"50\",\"strAtk\":\"5\",\"strDen\":\"5\",\"sanAtk\":\"5\",\"sanDen\":\"5\",\"relfrgvalue\":\"90\","
        + "\"role\":\"1\",\"rainbow\":\"2\",\"faction\":\"3\",\"totalCleMonsNum\":\"4\",\"props\":\"[\\\"10001\\\"]\","
        + "\"skill\":\"[]\",\"scoreItemId\":\"[]\",\"storyScore\":\"[\\\"120\\\",\\\"80\\\"]\"}";

    [Fact]
    public void Defaults_are_not_committed_over_the_server_copy_before_the_fetch_applied()
    {
        net.SignedIn();
        var game = net.Record(ValueDataEnum.GameInfo);
        game.setValue("relFrgValue", "15"); // e.g. a story effect before the fetch answered
        game.commitChange();
        net.Frames(3);
        // SignedIn did not mark the game record, so the commit must not reach the server with
        // default values in it.
        Assert.Empty(net.Http.Requests);

        net.Answer((path, _) => path == "hall/gameInfoFetch" ? GameAnswer : "ok");
        net.Hall.gameInfoFetch();
        net.Frames(6);
        game.setValue("relFrgValue", "95");
        game.commitChange();
        net.Frames(3);
        // Two requests follow the fetch before the explicit commit, which is why that one is body
        // 3.
        Assert.Equal(["hall/gameInfoFetch", "hall/gameInfoCommit", "hall/storyQuickInsert", "hall/gameInfoCommit"], net.Paths);
        Assert.Contains("\\\"relFrgValue\\\":\\\"95\\\"", net.Bodies[3]);
        // The fetched item in the commit shows that the record holds the server's values and not
        // its defaults.
        Assert.Contains("\\\"props\\\":[\\\"10001\\\"]", net.Bodies[3]);
    }

    [Fact]
    public void A_previous_accounts_values_are_not_committed_into_the_next_account()
    {
        net.SignedIn("u1", "s1");
        // Marks the record for the first account, so only the start of the second sign-in can be
        // what holds the commit back.
        RecordSync.MarkSynced(ValueDataEnum.AdvInfo);
        net.Record(ValueDataEnum.AdvInfo).setValue("purify", "3");
        net.SignedIn("u2", "s2"); // another account signs in; its fetch has not answered yet
        net.Record(ValueDataEnum.AdvInfo).commitChange();
        net.Frames(3);
        Assert.Empty(net.Http.Requests);
    }

    [Theory]
    [InlineData("hall/gameInfoFetch", ValueDataEnum.GameInfo, "relFrgValue")]
    [InlineData("hall/advInfoFetch", ValueDataEnum.AdvInfo, "purify")]
    [InlineData("hall/gameSettingFetch", ValueDataEnum.GameSetting, "curLan")]
    [InlineData("friend/friendFetch", ValueDataEnum.FriendInfo, "friendUserIdList")]
    public void A_fetch_answered_after_another_sign_in_began_is_the_earlier_accounts_and_is_dropped(string fetch, ValueDataEnum record, string member)
    {
        net.SignedIn("u1", "s1");
        net.Record(record).getFetched();
        // With no responder the request stays open, so its answer can arrive after the next
        // sign-in.
        net.Frames(2);
        net.SignedIn("u2", "s2"); // the next account signs in while the first one's fetch is on its way
        // What the record holds for the second account until its own fetch answers.
        var isList = record == ValueDataEnum.FriendInfo;
        // The friend member is a list and needs the list overload; the others hold a single text.
        if (isList)
            net.Record(record).setValue(member, new List<string> { "mine" });
        else
            net.Record(record).setValue(member, "mine");
        var earlier = Assert.Single(net.Http.Requests);
        Assert.Equal(fetch, net.Paths[0]);

        using var log = new LogCapture();
        // A complete, valid answer, so it is its age and not its content that keeps it out of the
        // record.
        earlier.Complete(FakeHttpAnswer.Ok(AESUtils.Encrypt(EarlierAccountsAnswer(fetch))));
        net.Frames(6);

        // Nothing of the first account lands in the record, counts as fetched or is committed.
        Assert.Equal("mine", isList ? Assert.Single(net.List(record, member)!) : net.Text(record, member));
        // If the late answer counted as a fetch, the second account's unfetched record could be
        // committed.
        Assert.False(RecordSync.IsSynced(record));
        Assert.Single(net.Http.Requests);
        // The entry starts with the last part of the path, for example "gameInfoFetch" for
        // "hall/gameInfoFetch".
        Assert.Contains(fetch.Split('/')[1] + "   dropped: another sign-in began after it was asked for", log.Messages);
    }

    [Fact]
    public void The_earlier_sessions_lost_session_answer_after_a_new_sign_in_does_not_end_the_new_one()
    {
        net.SignedIn("u1", "s1");
        net.Hall.gameInfoFetch();
        net.Frames(2);
        // The user id is unchanged, so the late answer has to be told apart by its sign-in, not by
        // its player.
        net.SignedIn("u1", "s2"); // the same player signs in again, which ends the first session
        net.Http.Requests[0].Complete(FakeHttpAnswer.Ok(AESUtils.Encrypt("multiLogin")));
        net.Frames(50); // past the lost-session tip's delay

        Assert.Empty(net.Tips);
        Assert.Empty(net.Navigations);
    }

    /// <summary>
    /// Gives each fetch values that differ from "mine", such as purify "77", so an answer applied
    /// by mistake would be noticed. The default arm serves the friend fetch.
    /// </summary>
    private static string EarlierAccountsAnswer(string fetch) => fetch switch
    {
        "hall/gameInfoFetch" => GameAnswer,
        "hall/advInfoFetch" => "{\"purify\":\"77\",\"recoverySpeed\":\"0.5\",\"lastCheckTime\":\"2026-01-01 00:00:00\"}",
        "hall/gameSettingFetch" => "{\"curLan\":\"En\",\"bgmVolume\":\"-3\",\"effectVolume\":\"-4\"}",
        _ => "{\"friendUserIdList\":\"[\\\"100009\\\"]\",\"friendPortUrlList\":\"[]\",\"friendNameList\":\"[]\",\"friendDescList\":\"[]\","
            + "\"applyUserIdList\":\"[]\",\"applyPortUrlList\":\"[]\",\"applyNameList\":\"[]\",\"applyDescList\":\"[]\"}",
    };

    /// <summary>
    /// While one commit is open, later ones merge into a single waiting commit whose body is built
    /// when it is sent. Here "1" goes out, "2" is skipped, and "3" follows once the first is
    /// answered.
    /// </summary>
    [Fact]
    public void Commits_of_one_record_go_one_at_a_time_and_the_waiting_one_sends_the_newest_values()
    {
        net.SignedIn();
        RecordSync.MarkSynced(ValueDataEnum.GameInfo);
        var game = net.Record(ValueDataEnum.GameInfo);
        game.setValue("relFrgValue", "1");
        game.commitChange();
        game.setValue("relFrgValue", "2");
        game.commitChange();
        game.setValue("relFrgValue", "3");
        game.commitChange();
        net.Frames(3);
        var first = Assert.Single(net.Http.Requests);
        // The record already holds "3" when the frames run, so the first body was fixed at the
        // first commitChange.
        Assert.Contains("\\\"relFrgValue\\\":\\\"1\\\"", NetFixture.PlainOf(first));

        first.Complete(FakeHttpAnswer.Ok(AESUtils.Encrypt("ok")));
        net.Frames(3);
        Assert.Equal(2, net.Http.Requests.Count);
        Assert.Contains("\\\"relFrgValue\\\":\\\"3\\\"", NetFixture.PlainOf(net.Http.Requests[1]));

        // A failed commit frees its endpoint too; nothing is retried.
        net.Http.Requests[1].Complete(FakeHttpAnswer.ConnectionFailed());
        game.commitChange();
        net.Frames(3);
        // The two earlier requests plus this commit make three; a retry of the failed one would
        // add to that.
        Assert.Equal(3, net.Http.Requests.Count);
    }

    [Fact]
    public void An_undecipherable_answer_still_frees_the_endpoint()
    {
        net.SignedIn();
        RecordSync.MarkSynced(ValueDataEnum.GameSetting);
        var settings = net.Record(ValueDataEnum.GameSetting);
        settings.commitChange();
        // This second commit waits behind the first and can only go out once the endpoint is free
        // again.
        settings.commitChange();
        net.Frames(2);
        // The text is not enciphered, so deciphering it fails; the waiting commit must be released
        // all the same.
        net.Http.Requests[0].Complete(FakeHttpAnswer.Ok("garbage"));
        net.Frames(3);
        Assert.Equal(2, net.Http.Requests.Count);
    }

    /// <summary>
    /// Only the user record is marked here, yet all three inserts leave within one frame. Inserts
    /// create the server's copy, so there is no fetch they could wait for.
    /// </summary>
    [Fact]
    public void Registration_inserts_are_not_held_back()
    {
        net.SignedIn();
        net.Hall.gameInfoInsert(net.Record(ValueDataEnum.GameInfo));
        net.Hall.gameSettingInsert(net.Record(ValueDataEnum.GameSetting));
        net.Hall.advInfoInsert(net.Record(ValueDataEnum.AdvInfo));
        net.Frames(1);
        Assert.Equal(3, net.Http.Requests.Count);
    }
}
