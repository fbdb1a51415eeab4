/*
 * Checks the contract of getValue and setValue by property name. Texts travel in singleResult and
 * lists in multipleResult, and the other of the two stays null. Reading copies a list while
 * writing keeps the caller's reference, and a write of the wrong kind or to an unknown name leaves
 * the record as it was. FriendInfo also logs such misuse as an error, which the tests read through
 * a LogCapture opened before the call.
 */
using Game.data;
using Platform.Logging;
using static Game.data.ValueDataResultTypeEnum;

namespace Game.Tests.data;

/// <summary>The by-name rules every record follows.</summary>
public class RecordAccessTests
{
    [Fact]
    public void A_list_read_is_a_copy_of_its_own()
    {
        var gameInfo = new GameInfo();
        gameInfo.setValue("props", new List<string> { "10001" });

        // Each read builds a new list, so the Add below reaches neither the second read nor the
        // record. Changing a list property takes a setValue.
        var first = gameInfo.getValue("props")!.multipleResult!;
        var second = gameInfo.getValue("props")!.multipleResult!;
        first.Add("10002");

        Assert.NotSame(first, second);
        Assert.Equal(new[] { "10001" }, second);
        Assert.Equal(new[] { "10001" }, gameInfo.getValue("props")!.multipleResult);
        Assert.Null(gameInfo.getValue("props")!.singleResult);
    }

    [Fact]
    public void A_list_write_keeps_the_callers_list()
    {
        var gameInfo = new GameInfo();
        var owned = new List<string> { "10001" };

        // The record stores this very list, so the later Add shows up in it. A caller that goes on
        // using its list after the write is editing the record.
        gameInfo.setValue("props", owned);
        owned.Add("10002");

        Assert.Equal(new[] { "10001", "10002" }, gameInfo.getValue("props")!.multipleResult);
    }

    [Fact]
    public void A_write_of_the_wrong_kind_changes_nothing()
    {
        var gameInfo = new GameInfo();
        gameInfo.setValue("strHp", "10");

        // props holds a list and strHp a text. Each write picks the other overload and is dropped
        // without an exception.
        gameInfo.setValue("props", "10001");
        gameInfo.setValue("strHp", new List<string> { "x" });

        Assert.Empty(gameInfo.getValue("props")!.multipleResult!);
        Assert.Equal("10", gameInfo.getValue("strHp")!.singleResult);
    }

    /// <summary>
    /// Names must match exactly: a different case, a trailing space or a mere prefix makes them
    /// unknown.
    /// </summary>
    [Theory]
    [InlineData("oStrHp")]
    [InlineData("OStrHp ")]
    [InlineData("OStr")]
    [InlineData("isuntEvt4Show")]
    [InlineData("")]
    public void An_unknown_or_miscased_name_reads_empty_and_ignores_writes(string name)
    {
        var story = new StoryInfo();

        story.setValue(name, "5");
        story.setValue(name, new List<string> { "5" });
        var result = story.getValue(name)!;

        Assert.Null(result.singleResult);
        Assert.Null(result.multipleResult);
        // An unknown name answers with numberString, although StoryInfo's own properties are
        // pureString, so the kind alone does not tell that a property exists.
        Assert.Equal(numberString, result.resultType);
    }

    [Fact]
    public void Writes_store_any_text_unchanged_an_absent_one_too()
    {
        var story = new StoryInfo();

        story.setValue("OStrHp", " 1,5 ");
        Assert.Equal(" 1,5 ", story.getValue("OStrHp")!.singleResult);

        // The cast selects the text overload; a bare null would fit the list overload equally well
        // and not compile.
        story.setValue("OStrHp", (string?)null);
        Assert.Null(story.getValue("OStrHp")!.singleResult);
        Assert.Equal(pureString, story.getValue("OStrHp")!.resultType);
    }

    [Fact]
    public void The_settings_language_round_trips()
    {
        var setting = new GameSetting();
        setting.setValue("curLan", "Ch");

        var result = setting.getValue("curLan")!;

        Assert.Equal("Ch", result.singleResult);
        Assert.Equal(pureString, result.resultType);
    }

    [Fact]
    public void Records_without_lists_ignore_list_writes()
    {
        IValueData[] records = { new UserInfo(), new GameSetting(), new AdvInfo() };
        // Each record gets a list write for its own property and for two names it lacks, and must
        // survive both.
        foreach (var record in records)
        {
            record.setValue("userId", new List<string> { "1" });
            record.setValue("curLan", new List<string> { "1" });
            record.setValue("purify", new List<string> { "1" });
        }

        Assert.Null(records[0].getValue("userId")!.singleResult);
        Assert.Equal("null", records[1].getValue("curLan")!.singleResult);
        Assert.Null(records[2].getValue("purify")!.singleResult);
    }

    [Fact]
    public void Friend_lists_are_absent_until_fetched_and_text_writes_are_refused()
    {
        var friends = new FriendInfo();
        using var log = new LogCapture();

        // Until a list has been written, reading it throws, whereas the lists of GameInfo start
        // out empty.
        Assert.Throws<GameException>(() => friends.getValue("friendNameList"));

        friends.setValue("friendNameList", "Ann");
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Error && e.Message == "FriendInfo setValue出错");

        // The capture is cleared between steps because the next expected message has the same
        // text; without this the earlier entry would satisfy the check.
        log.Clear();
        friends.setValue("nosuch", new List<string>());
        Assert.Contains("FriendInfo setValue出错", log.Messages);

        log.Clear();
        var unknown = friends.getValue("nosuch")!;
        Assert.Null(unknown.multipleResult);
        Assert.Equal(numberString, unknown.resultType);
        Assert.Contains("FriendInfo getValue出错", log.Messages);

        var names = new List<string> { "Ann" };
        friends.setValue("friendNameList", names);
        Assert.Equal(new[] { "Ann" }, friends.getValue("friendNameList")!.multipleResult);
    }

    [Fact]
    public void Trace_lines_name_the_list_lengths()
    {
        var gameInfo = new GameInfo();
        var story = new StoryInfo();
        using var log = new LogCapture();

        gameInfo.setValue("props", new List<string> { "1", "2" });
        gameInfo.setValue("skills", new List<string> { "3" });
        gameInfo.getValue("skills");
        story.setValue("permSkills", new List<string> { "1", "2", "3" });
        story.getValue("permSkills");

        // The whole log is compared in order, so an extra line fails too, and odd spelling and
        // spacing count. Writing props logs two lines, while writing or reading skills logs one
        // each.
        Assert.Equal(
            new[]
            {
                "setValueprops   2", "setValueprops2   2", "gameinfo setValue  1", "gameinfo getvalue skills     1",
                "storyinfo  setvalue   3", "stroyinfo getvalue    3",
            },
            log.Messages);
    }
}
