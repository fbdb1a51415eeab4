/*
 * Tests HallApiModel: the exact bodies it sends, how fetched answers land in the records, and how
 * the two time gates choose between running an action and showing a tip. Replies come from
 * net.Answer, and net.Frames carries requests and their follow-ups through. A game fetch is a
 * chain, since an applied answer leads to a commit and then to storyQuickInsert, so net.Paths
 * shows how far it got.
 */
using Game.data;
using Game.net;
using Game.seam;
using Platform.Logging;

namespace Game.Tests.net;

public class HallApiModelTests
{
    private readonly NetFixture net = new();

    /// <summary>
    /// Uses the server's spellings: "relfrgvalue" and "skill" end up in relFrgValue and skills.
    /// Tests replace the upper-case STORY with a score list; the replacement is case-sensitive, so
    /// the key "storyScore" stays as it is.
    /// </summary>
    private const string GameAnswer =
        "{\"strHp\":\"12\",\"sanHp\":\"11\",\"strAtk\":\"3\",\"strDen\":\"4\",\"sanAtk\":\"5\",\"sanDen\":\"6\",\"relfrgvalue\":\"27\","
        + "\"role\":\"1\",\"rainbow\":\"2\",\"faction\":\"3\",\"totalCleMonsNum\":\"4\",\"props\":\"[\\\"10001\\\"]\","
        + "\"skill\":\"[\\\"20001\\\"]\",\"scoreItemId\":\"[]\",\"storyScore\":\"STORY\"}";

    [Fact]
    public void Settings_commit_body_is_exact()
    {
        net.SignedIn();
        var settings = net.Record(ValueDataEnum.GameSetting);
        settings.setValue("curLan", "Ch");
        settings.setValue("bgmVolume", "10");
        settings.setValue("effectVolume", "10");
        net.Hall.gameSettingInsert(settings);
        net.Frames(1);
        Assert.Equal("hall/gameSettingInsert", Assert.Single(net.Paths));
        // The record travels as JSON text inside the JSON body, which is why its quotes are
        // escaped once more.
        Assert.Equal("{\"userid\":\"u1\",\"sessionid\":\"s1\",\"data\":\"{\\\"curLan\\\":\\\"Ch\\\",\\\"bgmVolume\\\":\\\"10\\\",\\\"effectVolume\\\":\\\"10\\\"}\"}", net.Bodies[0]);
    }

    [Fact]
    public void Game_record_goes_with_null_texts_and_empty_arrays()
    {
        net.SignedIn();
        net.Hall.gameInfoInsert(net.Record(ValueDataEnum.GameInfo));
        net.Frames(1);
        // Values that were never set are still sent: texts as null, lists as [].
        Assert.Contains("\\\"strHp\\\":null", net.Bodies[0]);
        Assert.Contains("\\\"props\\\":[]", net.Bodies[0]);
    }

    /// <summary>
    /// Scores are padded with "0" up to the two stories, and one stamp is sent per added score. One
    /// score, "120", becomes "120","0" with 1 stamp; none gives 2 stamps; five are kept as they are
    /// with 0 stamps.
    /// </summary>
    [Theory]
    [InlineData("[\\\"120\\\"]", new[] { "120", "0" }, 1)]
    [InlineData("[]", new[] { "0", "0" }, 2)]
    [InlineData("[\\\"1\\\",\\\"2\\\"]", new[] { "1", "2" }, 0)]
    [InlineData("[\\\"1\\\",\\\"2\\\",\\\"3\\\",\\\"4\\\",\\\"5\\\"]", new[] { "1", "2", "3", "4", "5" }, 0)]
    public void A_game_fetch_pads_the_scores_commits_and_sends_the_missing_stamps(string storyScore, string[] expected, int stamps)
    {
        // The fixture's configuration lists two stories.
        net.SignedIn();
        // The follow-up requests need an "ok" of their own; just the fetch gets the game data.
        net.Answer((path, _) => path == "hall/gameInfoFetch" ? GameAnswer.Replace("STORY", storyScore) : "ok");
        net.Hall.gameInfoFetch();
        net.Frames(6);

        Assert.Equal(expected, net.List(ValueDataEnum.GameInfo, "storyScore"));
        Assert.Equal(["hall/gameInfoFetch", "hall/gameInfoCommit", "hall/storyQuickInsert"], net.Paths);
        Assert.Contains("\\\"storyScore\\\":[" + string.Join(",", expected.Select(s => "\\\"" + s + "\\\"")) + "]", net.Bodies[1]);
        // Even with nothing missing storyQuickInsert is sent, carrying the text "[]".
        var list = stamps == 0 ? "[]" : "[" + string.Join(",", Enumerable.Repeat("\\\"2000-01-01 01:01:01\\\"", stamps)) + "]";
        Assert.Equal("{\"userid\":\"u1\",\"storyQuick\":\"" + list + "\",\"sessionid\":\"s1\"}", net.Bodies[2]);
        Assert.Equal("27", net.Text(ValueDataEnum.GameInfo, "relFrgValue"));
        Assert.Equal(["20001"], net.List(ValueDataEnum.GameInfo, "skills"));
    }

    [Fact]
    public void A_game_answer_lacking_skill_copies_up_to_it_and_sends_nothing_more()
    {
        net.SignedIn();
        // Members are copied one after another, so what precedes the missing "skill" stays in the
        // record. The failure then ends the chain before the commit, and the half-filled record is
        // not sent back.
        net.Answer((_, _) => GameAnswer.Replace(",\"skill\":\"[\\\"20001\\\"]\"", "").Replace("STORY", "[]"));
        net.Hall.gameInfoFetch();
        net.Frames(6);
        Assert.Equal("4", net.Text(ValueDataEnum.GameInfo, "totalCleMonsNum"));
        Assert.Equal(["10001"], net.List(ValueDataEnum.GameInfo, "props"));
        Assert.Empty(net.List(ValueDataEnum.GameInfo, "skills")!);
        Assert.Equal(["hall/gameInfoFetch"], net.Paths);
    }

    /// <summary>
    /// The expected "null" is the text the record holds when nothing was copied. Numbers and
    /// booleans are taken over as text, so 10 becomes "10". The trailing space in "multiLogin "
    /// keeps it from counting as a lost session, hence no navigation.
    /// </summary>
    [Theory]
    [InlineData("{\"curlan\":\"En\",\"bgmvolume\":\"3\",\"effectvolume\":\"4\"}", "En", "3")]
    [InlineData("{\"curLan\":\"En\",\"bgmVolume\":\"3\",\"effectVolume\":\"4\"}", "null", "null")] // the record's own spellings are not the answer's
    [InlineData("{\"curlan\":\"En\",\"bgmvolume\":10,\"effectvolume\":true}", "En", "10")]
    [InlineData("null", "null", "null")]
    [InlineData("multiLogin ", "null", "null")]
    public void Settings_fetch_reads_the_server_spellings(string answer, string curLan, string bgm)
    {
        net.SignedIn();
        net.Answer((_, _) => answer);
        net.Hall.gameSettingFetch();
        net.Frames(4);
        Assert.Equal(curLan, net.Text(ValueDataEnum.GameSetting, "curLan"));
        Assert.Equal(bgm, net.Text(ValueDataEnum.GameSetting, "bgmVolume"));
        Assert.Empty(net.Navigations);
        // The hall map hears of every answer that was read, so it can refill in the saved language.
        var refills = net.OtherMessages.Count(m => m.Window == WindowEnum.HallMainWindow && m.Message is LanguageMessage);
        // A curLan still at "null" marks the rows whose answer was not read, and those must send
        // no LanguageMessage.
        Assert.Equal(curLan == "null" ? 0 : 1, refills);
    }

    /// <summary>
    /// isItTime may be a real boolean or a text, and the text is matched without regard to case or
    /// outer spaces. "yes" is neither true nor false, so it gives no run and no tip; "false"
    /// without a timeGap gives no tip either.
    /// </summary>
    [Theory]
    [InlineData("{\"isItTime\":\"false\",\"timeGap\":\"02:10:00\"}", false, "宝箱还要等：02:10:00")]
    [InlineData("{\"isItTime\":\" TRUE \",\"timeGap\":\"\"}", true, null)]
    [InlineData("{\"isItTime\":true,\"timeGap\":\"\"}", true, null)]
    [InlineData("{\"isItTime\":\"yes\",\"timeGap\":\"1\"}", false, null)]
    [InlineData("{\"isItTime\":\"false\"}", false, null)]
    public void Advertisement_box_gate(string answer, bool runs, string? tip)
    {
        net.SignedIn();
        net.Answer((_, _) => answer);
        var ran = false;
        net.Hall.advBoxGet(() => ran = true);
        net.Frames(4);
        Assert.Equal(runs, ran);
        Assert.Equal(tip == null ? [] : [tip], net.Tips);
    }

    [Fact]
    public void Quick_story_gate_sends_the_story_and_tips_with_its_own_text()
    {
        net.SignedIn();
        net.Answer((_, _) => "{\"isItTime\":\"False\",\"timeGap\":\"23:59:59\"}");
        net.Hall.storyQuick("1", () => Assert.Fail("not time yet"));
        net.Frames(4);
        // The story id sits between userid and sessionid; the text is compared whole, so the order
        // matters.
        Assert.Equal("{\"userid\":\"u1\",\"storyid\":\"1\",\"sessionid\":\"s1\"}", net.Bodies[0]);
        Assert.Equal(["快速故事还要等：23:59:59"], net.Tips);
    }

    [Fact]
    public void A_gate_gap_from_the_server_reaches_the_dialog_as_plain_text()
    {
        net.SignedIn();
        // The gap holds characters that could pass for dialog markup or a record reference. They
        // must arrive unchanged, with isPlainText set so that the dialog does not interpret them.
        net.Answer((_, _) => "{\"isItTime\":\"false\",\"timeGap\":\"#R{1}${UserInfo.passward}\"}");
        net.Hall.advBoxGet(() => Assert.Fail("not time yet"));
        net.Frames(4);
        var message = Assert.Single(net.Messages).Message;
        Assert.Equal("宝箱还要等：#R{1}${UserInfo.passward}", message.message);
        Assert.True(message.isPlainText);
    }

    [Theory]
    [InlineData("null", false)]
    [InlineData("multiLogin", true)]
    public void Settings_commit_answers(string answer, bool toLogin)
    {
        net.SignedIn();
        // A record that is not marked as synced would not be committed, and there would be no
        // answer to test.
        RecordSync.MarkSynced(ValueDataEnum.GameSetting);
        net.Answer((_, _) => answer);
        using var log = new LogCapture();
        net.Hall.gameSettingCommit(net.Record(ValueDataEnum.GameSetting));
        net.Frames(40);
        Assert.Equal(toLogin ? [0] : [], net.Navigations);
        // A refusal is just logged, while multiLogin takes the path to the login screen and must
        // not write this line.
        Assert.Equal(!toLogin, log.Messages.Contains("login no   "));
    }

    [Fact]
    public void Fetch_answers_null_or_garbage_change_nothing()
    {
        net.SignedIn();
        net.Answer((_, _) => "null");
        net.Hall.advInfoFetch();
        net.Hall.gameInfoFetch();
        net.Frames(4);
        Assert.Null(net.Text(ValueDataEnum.AdvInfo, "purify"));
        Assert.Null(net.Text(ValueDataEnum.GameInfo, "strHp"));
        // Two requests for two fetches: a "null" game answer must not start the commit and stamp
        // requests that follow a good one.
        Assert.Equal(2, net.Http.Requests.Count);
    }
}
