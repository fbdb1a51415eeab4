/*
 * Pins what StringToOperation does with the effect statements of a story: assignments, in-place
 * arithmetic, list changes and "#" calls to registered effects. Statements run against the records
 * LanguageFixture sets up, and the tests then read back the stored text, the props or the log.
 * Effect calls go to recording effects installed through TestEffects, so a test sees the outputs
 * and inputs passed without running a real effect. The last tests cover log contents and the
 * numeric read and write helpers.
 */
using Game.story;

namespace Game.Tests.story;

public sealed class StringToOperationTests : IDisposable
{
    private readonly LanguageFixture fixture = new();
    /// <summary>
    /// Both recorders write here, told apart by Id. xUnit builds a new instance for each test, so
    /// the list starts empty every time.
    /// </summary>
    private readonly List<(int Id, string[] Outputs, string[] Inputs)> calls = new();

    public StringToOperationTests()
    {
        // Effects 4 and 12 record their calls; every other id is unknown to the registry.
        TestEffects.Install(new Dictionary<int, IEventEffect> { [4] = new RecordingEffect(4, calls), [12] = new RecordingEffect(12, calls) });
    }

    public void Dispose() => fixture.Dispose();

    /// <summary>One statement from the fixture's values, and what a StoryInfo property then holds ("(absent)" for none).</summary>
    public static TheoryData<string, string, string> Stores => new()
    {
        { "OStrHp=(${OStrHp}+2)*3", "OStrHp", "30" },
        { "OStrHp=${OStrHp}+2*3", "OStrHp", "14" },
        { "OStrHp=${OStrHp}/3", "OStrHp", "2.666667" },
        { "OStrHp/3", "OStrHp", "2.66666666666667" },
        { "OStrHp*2", "OStrHp", "16" },
        { "OStrHp`3", "OStrHp", "5" },
        { "OStrHp+0.5", "OStrHp", "8.5" },
        { "OStrHp*100000000000000", "OStrHp", "800000000000000" },
        { "OStrHp*1000000000000000", "OStrHp", "8E+15" },
        { "OStrHp=${OStrHp}*1000000", "OStrHp", "8000000" },
        { "OStrHp=${OStrHp}*10000000", "OStrHp", "8E+07" },
        { "OStrHp=${OStrHp}`${OStrHp}", "OStrHp", "0" },
        { "OStrHp=0*-1", "OStrHp", "0" },
        { "OStrHp = ${OStrHp} ` 10", "OStrHp", "-2" },
        { "OStrHp=`3", "OStrHp", "3" },
        { "OStrHp=0.5*2", "OStrHp", "1" },
        { "OStrHp=A+", "OStrHp", "A+" },
        { "OStrHp=(${OStrHp})", "OStrHp", "8" },
        { "OStrHp=(${EftTmp1}`20)*2", "OStrHp", "-20" },
        { "GPQ=abc", "GPQ", "abc" },
        { "GPQ=007", "GPQ", "007" },
        { "GPQ=${GloCtl1}", "GPQ", "1" },
        { "GPQ=${GloCtl2}", "GPQ", "(absent)" },
        { "GPQ=(${GloCtl2})", "GPQ", "" },
        { "GPQ=", "GPQ", "" },
        { "GPQ=${is}UntEvt1Show", "GPQ", "false" },
        { "GPQ=${GameInfo.strAtk}", "GPQ", "3" },
        { "${OStrHp}=5", "OStrHp", "5" },
        { "StoryInfo.OStrHp=5", "OStrHp", "5" },
        { "3.OStrHp=5", "OStrHp", "5" },
        { "OName=#1", "OName", "#1" },
        { "OStrHp=R#", "OStrHp", "(absent)" },
        { "OStrHp=${OStrHp}+1", "OStrHp", "9" },
        { "ostrhp=5", "OStrHp", "8" },
        { "#InitValue(a=b)", "OStrHp", "8" },
        { "", "OStrHp", "8" },
        { " ", "OStrHp", "8" },
        { "abc", "OStrHp", "8" },
    };

    /// <summary>Statements that cannot be run.</summary>
    public static TheoryData<string> Fails => new()
    {
        "GloCtl2+1",
        "OStrHp=OStrHp+1",
        "${OStrHp}+1",
        ".OStrHp=5",
        ".OStrHp+1",
        "OStrHp=${.OStrHp}",
        "7.OStrHp=5",
        "gameinfo.strAtk=5",
        "OStrHp=${7.x}",
        "OStrHp=(${EftTmp1}*1000000)*10",
        "OStrHp-R5",
        "OStrHp+R5",
        "GameInfo.props?R1",
        "GameInfo.props~R1",
        "OStrHp+abc",
        "OStrHp?[1]",
        "NoSuchName~[1]",
        "GameInfo.props?[${EftTmp1}]",
        "FriendInfo.friendNameList?[x]",
        "+",
        "#NoSuchEffect()",
        "#initValue(a,b)",
        "#(a)",
        "#InitValue",
        "#InitValue(a,b",
        "a(#InitValue)",
        "#InitValue)a(",
        "#BgPicSwitch(a/b)",
        "#InitValue(${GloCtl2})",
    };

    /// <summary>
    /// The two ways to change a number round differently: "OStrHp/3" stores 2.66666666666667, while
    /// "OStrHp=${OStrHp}/3" stores 2.666667. Multiplication binds before addition, so ${OStrHp}+2*3
    /// gives 8 + 6 = 14 and the bracketed form gives 10 * 3 = 30.
    /// </summary>
    [Theory]
    [MemberData(nameof(Stores))]
    public void RunsAStatement(string statement, string property, string expected)
    {
        // Rows that read EftTmp1 need 10 here: (10 - 20) * 2 gives the expected -20.
        fixture.Story.setValue("EftTmp1", "10");
        StringToOperation.executeEffect(statement);
        // A missing value is kept apart from an empty one: "GPQ=${GloCtl2}" leaves nothing stored,
        // but the same read in brackets stores "". Rows that still expect 8 are statements that
        // change nothing, such as "ostrhp=5", since names are case-sensitive.
        Assert.Equal(expected, fixture.StoryText(property) ?? "(absent)");
    }

    [Theory]
    [MemberData(nameof(Fails))]
    public void RaisesOurErrorNamingTheStatement(string statement)
    {
        fixture.Story.setValue("EftTmp1", "10");
        var error = Assert.Throws<GameException>(() => StringToOperation.executeEffect(statement));
        Assert.Contains(statement, error.Message, StringComparison.Ordinal);
        // Arguments are resolved before the effect is called, so "#InitValue(${GloCtl2})" must
        // fail without reaching the recorder, although its effect is installed.
        Assert.Empty(calls);
    }

    /// <summary>
    /// In-place arithmetic reads the old value first, and a counter with no value does not count as
    /// 0. Once it is set, "GloCtl3+1" and "GloCtl3=${GloCtl3}+1" both raise it by one.
    /// </summary>
    [Fact]
    public void ACounterMustBeSetBeforeItIsAddedTo()
    {
        Assert.Throws<GameException>(() => StringToOperation.executeEffect("GloCtl3+1"));
        StringToOperation.executeEffect("GloCtl3=0");
        Assert.Equal("0", fixture.StoryText("GloCtl3"));
        StringToOperation.executeEffect("GloCtl3+1");
        Assert.Equal("1", fixture.StoryText("GloCtl3"));
        StringToOperation.executeEffect("GloCtl3=${GloCtl3}+1");
        Assert.Equal("2", fixture.StoryText("GloCtl3"));
    }

    [Fact]
    public void AFailureEndsTheListAndKeepsWhatRanBefore()
    {
        // GloCtl1 starts at 1. The first statement makes it 0, the second raises because GloCtl2
        // has no value, and the third never runs. There is no rollback, so 0 remains.
        var list = new List<string> { "GloCtl1=0", "GloCtl2+1", "GloCtl1=9" };
        Assert.Throws<GameException>(() => StringToOperation.excuteEffectStringList(list));
        Assert.Equal("0", fixture.StoryText("GloCtl1"));
    }

    [Fact]
    public void AnAbsentListOrStatementFails()
    {
        Assert.Throws<GameException>(() => StringToOperation.excuteEffectStringList(null));
        Assert.Throws<GameException>(() => StringToOperation.excuteEffectStringList(new List<string> { null! }));
    }

    /// <summary>
    /// In a statement "?" appends and "~" removes, whereas in a condition the same signs only test
    /// the list. Each item named after "~" takes out one match, the earliest, so removing 10002
    /// twice needs it listed twice. An item that is not there is skipped without an error.
    /// </summary>
    [Fact]
    public void AddsAndRemovesListItemsInOrderKeepingDuplicates()
    {
        StringToOperation.executeEffect("GameInfo.props?[10001,10001]");
        Assert.Equal(new[] { "10001", "10002", "10002", "10001", "10001" }, fixture.Props);
        StringToOperation.executeEffect("GameInfo.props~[10001]");
        Assert.Equal(new[] { "10002", "10002", "10001", "10001" }, fixture.Props);
        StringToOperation.executeEffect("GameInfo.props~[10009]");
        Assert.Equal(new[] { "10002", "10002", "10001", "10001" }, fixture.Props);
        StringToOperation.executeEffect("GameInfo.props~[10002,10001,10002]");
        Assert.Equal(new[] { "10001" }, fixture.Props);
    }

    [Fact]
    public void ListItemsAreLiteralsButTheWholeRightSideMayBeARead()
    {
        // Nothing after "?" still adds one item, the empty text.
        StringToOperation.executeEffect("GameInfo.props?");
        Assert.Equal(new[] { "10001", "10002", "10002", "" }, fixture.Props);
        // EftTmp1 keeps its starting value 0 in this test, so "0" is appended. The same read
        // inside square brackets is refused, as the table of failing statements shows.
        StringToOperation.executeEffect("GameInfo.props?${EftTmp1}");
        Assert.Equal(new[] { "10001", "10002", "10002", "", "0" }, fixture.Props);
        Assert.True(fixture.Log.Contains("addListProperty   GameInfo.props"));
    }

    /// <summary>
    /// "@" parts outputs from inputs and "," parts the items on either side. Without "@" everything
    /// is input, and anything after a second "@" is dropped. The columns join expected items with
    /// "|", so "|" stands for two empty outputs. Text around the call is ignored.
    /// </summary>
    [Theory]
    [InlineData("#InitValue(untEvt1,000123)", 4, "", "untEvt1|000123")]
    [InlineData("#RandAssign(GloCtl1@1,2,3)", 12, "GloCtl1", "1|2|3")]
    [InlineData("#RandAssign(a@b@c)", 12, "a", "b")]
    [InlineData("#RandAssign(,@)", 12, "|", "")]
    [InlineData("#4()", 4, "", "")]
    [InlineData("#12(x)", 12, "", "x")]
    [InlineData("before#InitValue(a,b)after", 4, "", "a|b")]
    [InlineData("#InitValue(a,,b)", 4, "", "a||b")]
    public void CallsAnEffectWithItsOutputsAndInputs(string statement, int id, string outputs, string inputs)
    {
        StringToOperation.executeEffect(statement);
        var call = Assert.Single(calls);
        Assert.Equal(id, call.Id);
        // Splitting "" yields one empty item, which is right for inputs but not for outputs, where
        // an empty column means none at all.
        Assert.Equal(outputs.Length == 0 ? Array.Empty<string>() : outputs.Split('|'), call.Outputs);
        Assert.Equal(inputs.Split('|'), call.Inputs);
    }

    [Fact]
    public void ACallWithoutArgumentsPassesOneEmptyInput()
    {
        var seen = new List<(int, string[], string[])>();
        // Installed with its own list because the constructor registers only effects 4 and 12, and
        // this call resolves to id 9.
        TestEffects.Install(new Dictionary<int, IEventEffect> { [9] = new RecordingEffect(9, seen) });
        StringToOperation.executeEffect("#GmInfoUpd()");
        var (id, outputs, inputs) = Assert.Single(seen);
        Assert.Equal(9, id);
        Assert.Empty(outputs);
        Assert.Equal(new[] { "" }, inputs);
    }

    /// <summary>
    /// A known name or a bare number whose id has no effect is logged and passed over. A name that
    /// maps to no id, such as "#NoSuchEffect()", raises instead.
    /// </summary>
    [Theory]
    [InlineData("#ToTheStory()", "类型不匹配或未注册api，无法加载:1")]
    [InlineData("#99()", "类型不匹配或未注册api，无法加载:99")]
    public void AnIdWithoutAnEffectIsOnlyLogged(string statement, string line)
    {
        StringToOperation.executeEffect(statement);
        Assert.True(fixture.Log.Contains(line));
        Assert.Empty(calls);
    }

    [Fact]
    public void AnEffectThatRunsStatementsLeavesTheOuterListIntact()
    {
        var seen = new List<(int, string[], string[])>();
        // The effect runs a whole statement list of its own while the outer list is halfway
        // through, so the runner must not keep its position or items in shared state.
        var nested = new RecordingEffect(12, seen)
        {
            During = () => StringToOperation.excuteEffectStringList(new List<string> { "EftTmp2=5", "GloCtl4=0", "GloCtl4+2" }),
        };
        TestEffects.Install(new Dictionary<int, IEventEffect> { [12] = nested });

        // The third statement gives 5 + 1 = 6 only if the nested write to EftTmp2 is already
        // visible, and the last gives 1 + 1 = 2 only if the outer list carries on after the call.
        StringToOperation.excuteEffectStringList(new List<string> { "EftTmp1=1", "#RandAssign(x@y)", "EftTmp3=${EftTmp2}+1", "EftTmp1+1" });

        Assert.Single(seen);
        Assert.Equal("2", fixture.StoryText("EftTmp1"));
        Assert.Equal("5", fixture.StoryText("EftTmp2"));
        Assert.Equal("6", fixture.StoryText("EftTmp3"));
        Assert.Equal("2", fixture.StoryText("GloCtl4"));
    }

    [Fact]
    public void WritesTheStatementStepsToTheFrameworkLog()
    {
        StringToOperation.executeEffect("OStrHp = ${OStrHp}+1");
        StringToOperation.executeEffect("OStrHp`2");
        // The whole log is compared, so one added, missing or reordered line fails. The second
        // statement starts from the 9 stored by the first and leaves 7, and its last line ends
        // with the operand 2.
        Assert.Equal(
            new[]
            {
                "executeEffect1  OStrHp = ${OStrHp}+1",
                "executeEffect2   ${OStrHp}+1",
                "executeEffect3   OStrHp   9",
                "executeEffect1  OStrHp`2",
                "executeEffect2  OStrHp`2",
                "splitEffect1   OStrHp`2",
                "splitEffect   OStrHp  2  `",
                "getNumberPropertyValue1   StoryInfo   OStrHp",
                "getNumberPropertyValue2   9",
                "executeEffecctWithOutAssign   OStrHp  7  2",
            },
            fixture.Log.Messages);
    }

    [Fact]
    public void NeverLogsThePasswordOrTheSessionId()
    {
        var user = Game.data.ValueManager.Instance.getValueDataField(Game.data.ValueDataEnum.UserInfo)!;
        user.setValue("passward", "s3cret-pw");
        user.setValue("sessionid", "s3cret-session");

        // Four routes by which a value could leak are tried: a plain read, in-place arithmetic on
        // the property, arithmetic on a read and an effect argument. Both values share a prefix,
        // so one search finds either.
        StringToOperation.executeEffect("GPQ=(${UserInfo.passward})");
        Assert.Throws<GameException>(() => StringToOperation.executeEffect("UserInfo.sessionid+1"));
        var error = Assert.Throws<GameException>(() => StringToOperation.executeEffect("OStrHp=${UserInfo.passward}+1"));
        StringToOperation.executeEffect("#InitValue(${UserInfo.passward})");

        // The value itself must still arrive in the story record; only logs and errors leave it
        // out.
        Assert.Equal("s3cret-pw", fixture.StoryText("GPQ"));
        // The full text of the exception is searched, which takes in inner exceptions as well as
        // the message.
        Assert.DoesNotContain("s3cret", error.ToString(), StringComparison.Ordinal);
        Assert.DoesNotContain(fixture.Log.Messages, m => m.Contains("s3cret", StringComparison.Ordinal));
    }

    [Fact]
    public void ReadsAndWritesNumbersByPath()
    {
        Assert.Equal(3, StringToOperation.getNumberPropertyValue("GameInfo.strAtk"));
        // "2" and "GameInfo" name the same record, so the write by number is read back by name.
        StringToOperation.setNumberPropertyValue("2.strAtk", "4.5");
        Assert.Equal(4.5, StringToOperation.getNumberPropertyValue("GameInfo.strAtk"));
        // Writing to an unknown name is silently ignored, while reading it raises. A path with an
        // empty record part raises here too, though conditions accept ".OStrHp>5".
        StringToOperation.setNumberPropertyValue("NoSuchName", "1");
        Assert.Throws<GameException>(() => StringToOperation.getNumberPropertyValue("NoSuchName"));
        Assert.Throws<GameException>(() => StringToOperation.getNumberPropertyValue(".OStrHp"));
    }
}
