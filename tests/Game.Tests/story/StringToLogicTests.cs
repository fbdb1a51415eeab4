/*
 * Pins how StringToLogic turns a condition text into true or false, and which texts raise a
 * GameException instead. Two shared tables feed the theories, one of conditions with their result
 * and one of conditions that cannot be evaluated. The remaining tests cover the log lines written
 * on the way and the helpers that split an atom, work out an operand and take weighted lists
 * apart. All rows rest on the values LanguageFixture sets up, so a change there can turn many of
 * them.
 */
using System.Globalization;
using Game.story;

namespace Game.Tests.story;

public sealed class StringToLogicTests : IDisposable
{
    /// <summary>
    /// The tables count on OStrHp being 8, GloCtl1 being 1, GloCtl2 having no value and the props
    /// being 10001, 10002, 10002.
    /// </summary>
    private readonly LanguageFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    /// <summary>Conditions that evaluate, with whether they hold.</summary>
    public static TheoryData<string, bool> Holds => new()
    {
        // The worked examples.
        { "", true },
        { "IMP", false },
        { "OStrHp >= 5 & GloCtl1 == 1", true },
        { "OStrHp*2>OStrHpUpLmt", true },
        { "OStrHp`3==5", true },
        { "OStrHp/3==2.666667", true },
        { "GloCtl1==1|OStrHp>9&GloCtl1==2", false },
        { "(GloCtl1==2|OStrHp<9)&GameInfo.props?[10001]", true },
        { "GameInfo.props~[10003,10004]", true },
        { "GameInfo.props*[10002]2", true },
        { "GameInfo.props*[10001,10002]1", false },
        { "isUntEvt1Show", true },
        { "isUntEvt1Show==true", false },
        { "GloCtl2==GloCtl2", true },
        { "OStrHp>5&", true },
        { "&OStrHp>9", false },
        { "${OStrHp}>=8", true },
        // "IMP" only as the whole text; blanks are U+0020 only.
        { " ", true },
        { " I M P ", false },
        { "(IMP)", true },
        { "IMP|x", true },
        { "imp", true },
        { "\tIMP", true },
        // The fold: equal precedence, left to right, empty atoms true, a trailing operator makes it true.
        { "|OStrHp>9", false },
        { "OStrHp>9|", true },
        { "OStrHp>9||OStrHp>9", true },
        { "GloCtl1==1|GloCtl1==2&GloCtl1==3", false },
        { "GloCtl1==3&GloCtl1==2|GloCtl1==1", true },
        // No operator, or no operator found first.
        { "GloCtl1=1", true },
        { "!GloCtl1==1", false },
        { "GloCtl1!=2", true },
        { "GloCtl1!=1", false },
        // Brackets group truth only; "!" negates nothing.
        { "((OStrHp>5))", true },
        { "OStrHp>5)", true },
        { "!(GloCtl1==1)", true },
        { "(GloCtl1==1)==false", false },
        { "(GloCtl1==2)==false", true },
        // Numbers go through 7-digit texts between steps.
        { "OStrHp==8", true },
        { "OStrHp+0==8", true },
        { "OStrHp*3/3==8", true },
        { "OStrHp/3*3==8", false },
        { "1/3*3==1", false },
        { "0.1+0.2==0.3", true },
        { "1/100000==1E-05", true },
        { "`3==3", true },
        { "OStrHp`10==-2", true },
        { "-1<0", true },
        { "OStrHp*10>75", true },
        // Paths and literals.
        { "StoryInfo.OStrHp>5", true },
        { "3.OStrHp>5", true },
        { ".OStrHp>5", true },
        { "OStrHp>.5", true },
        { "OStrHp>0.5", true },
        { "5.5==5.5", true },
        // "-0" and "00" are decimal texts of record 0, which has no property "5": the literal stands.
        { "-0.5<0", true },
        { "00.5==00.5", true },
        { "OStrHp==${OStrHp}", true },
        { "STG==0", true },
        { "GloCtl1==STG", false },
        { "EftTmp1==STG", true },
        { "OName==玩家", true },
        { "GloCtl2==1", false },
        { "1==${GloCtl2}", false },
        { "1!=${GloCtl2}", true },
        { "${OStrHp}==", false },
        // List tests.
        { "GameInfo.props?[10001,10002]", true },
        { "GameInfo.props?[10001,10003]", false },
        { "GameInfo.props?", false },
        { "GameInfo.props~", true },
        { "GameInfo.props~[10003,10001]", false },
        { "GameInfo.props*[10003]0", true },
        { ".permProps~[1]", true },
        { "2.props*[10001]1", true },
    };

    /// <summary>Conditions that cannot be evaluated.</summary>
    public static TheoryData<string> Fails => new()
    {
        "OStrHp>7.5",
        "GloCtl2>0",
        "(OStrHp>5",
        "OStrHp>",
        "OStrHp+GloCtl2>0",
        "(OStrHp+1)>5",
        "${.OStrHp}>5",
        "$OStrHp>5",
        "OStrHp==8.0",
        "OStrHp>10.0",
        "OStrHp>-1.5",
        "OStrHp>5&GloCtl2>0",
        "OStrHp>9&GloCtl2>0",
        "1E+07>1",
        "a>b==c",
        "${GloCtl2}==1",
        "${NoSuchName}!=1",
        "${GameInfo.props}>1",
        "${gameinfo.strAtk}>1",
        "*[10002]",
        "GameInfo.props*[10002]",
        "GameInfo.props*[10002]x",
        "GameInfo.props*10002",
        "${GameInfo.props}?[x]",
        "OStrHp?[8]",
        "NoSuchName~[8]",
        "FriendInfo.friendNameList?[x]",
    };

    /// <summary>
    /// The fold has no precedence: "GloCtl1==1|OStrHp&gt;9&amp;GloCtl1==2" runs as (true or false)
    /// and false, which is false, where binding "&amp;" first would give true. Rounding between
    /// steps shows too: 8/3 becomes 2.666667, times 3 is 8.000001, so "OStrHp/3*3==8" does not
    /// hold.
    /// </summary>
    [Theory]
    [MemberData(nameof(Holds))]
    public void Evaluates(string condition, bool holds)
        => Assert.Equal(holds, StringToLogic.getConResult(condition));

    /// <summary>
    /// German number format writes a decimal comma, so any step that formats or parses with the
    /// current culture would break rows such as "OStrHp/3==2.666667".
    /// </summary>
    [Theory]
    [MemberData(nameof(Holds))]
    public void EvaluatesAlikeUnderACommaDecimalCulture(string condition, bool holds)
    {
        var culture = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        try
        {
            Assert.Equal(holds, StringToLogic.getConResult(condition));
        }
        finally
        {
            // Restored even when the assertion throws, or later tests on the same thread could run
            // under the German culture.
            CultureInfo.CurrentCulture = culture;
        }
    }

    /// <summary>
    /// "OStrHp&gt;9&amp;GloCtl2&gt;0" is among the rows because its first half is already false and
    /// it must still raise: the right side is evaluated regardless, without short-circuiting.
    /// </summary>
    [Theory]
    [MemberData(nameof(Fails))]
    public void RaisesOurErrorNamingTheText(string condition)
    {
        var error = Assert.Throws<GameException>(() => StringToLogic.getConResult(condition));
        Assert.Contains(condition, error.Message, StringComparison.Ordinal);
        // The engine log has the condition before the failure, and the condition wrote nothing.
        Assert.Equal("getConditionResultAll  " + condition, fixture.Log.Messages.First());
        Assert.Equal("8", fixture.StoryText("OStrHp"));
        Assert.Equal(new[] { "10001", "10002", "10002" }, fixture.Props);
    }

    [Fact]
    public void AnAbsentConditionFails()
    {
        // A null condition is logged as empty text after the prefix before the error is raised,
        // unlike "", which simply holds.
        Assert.Throws<GameException>(() => StringToLogic.getConResult(null));
        Assert.Equal("getConditionResultAll  ", fixture.Log.Messages.First());
    }

    [Fact]
    public void LogsTheConditionOnTheEngineLogAndTheResultOnTheFrameworkLog()
    {
        StringToLogic.getConResult("OStrHp>9");
        // Channel and message are compared as pairs, so the right text on the wrong channel fails.
        // The result is written in lower case, not as .NET prints a bool.
        var lines = fixture.Log.Entries.Select(e => (e.Channel, e.Message)).ToList();
        Assert.Contains((Platform.Logging.LogChannel.Engine, "getConditionResultAll  OStrHp>9"), lines);
        Assert.Contains((Platform.Logging.LogChannel.Framework, "getConResult2   false"), lines);
    }

    [Fact]
    public void AnUnregisteredRecordNumberIsLoggedBeforeTheReadFails()
    {
        // "7.5" is first read as property "5" of record 7. No such record is registered, so the
        // literal never gets to stand as a number.
        Assert.Throws<GameException>(() => StringToLogic.getConResult("OStrHp>7.5"));
        Assert.True(fixture.Log.Contains("类型不匹配或未注册api，无法加载:7"));
    }

    [Fact]
    public void ALiteralThatNamesRecordFiveWritesTheFriendRecordsErrorLog()
    {
        // "5.5" is likewise tried as a path, but record 5 exists: its failed read only logs, the
        // literal stands, and 8 > 5.5 holds.
        Assert.True(StringToLogic.getConResult("OStrHp>5.5"));
        Assert.True(fixture.Log.Contains("FriendInfo getValue出错"));
    }

    /// <summary>
    /// The right operand starts at the length of the left one plus that of the symbol: in
    /// "a&gt;b&gt;=c" that is 1 + 2 = 3, leaving "&gt;=c". A single "=" is no operator, so all
    /// three parts come back empty.
    /// </summary>
    [Theory]
    [InlineData("GloCtl1>=1", ">=", "GloCtl1", "1")]
    [InlineData("a>b>=c", ">=", "a", ">=c")]
    [InlineData("a>b==c", ">", "a", "b==c")]
    [InlineData("x!y!=z", "!=", "x", "!=z")]
    [InlineData("p?[1]*[2]2", "?", "p", "[1]*[2]2")]
    [InlineData("GloCtl1=1", "", "", "")]
    public void SplitsAnAtomAtTheFirstOperatorItContains(string atom, string symbol, string ope1, string ope2)
        => Assert.Equal(new ConditionSplit(ope1, ope2, symbol), StringToLogic.splitCondition(atom));

    /// <summary>
    /// Seven digits are the limit: 8000000 is written out, while 80000000 turns into 8E+07. A name
    /// without a value, or an operator lacking its second operand, comes back as it was written.
    /// </summary>
    [Theory]
    [InlineData("OStrHp/3", "2.666667")]
    [InlineData("OStrHp*1000000", "8000000")]
    [InlineData("OStrHp*10000000", "8E+07")]
    [InlineData("OStrHp", "8")]
    [InlineData("GloCtl2", "GloCtl2")]
    [InlineData("", "true")]
    [InlineData("OStrHp+", "OStrHp+")]
    [InlineData("OStrHp*", "OStrHp*")]
    public void WritesOperandValuesAsSevenDigitTexts(string operand, string value)
        => Assert.Equal(value, StringToLogic.getNoneLogic(operand));

    /// <summary>
    /// Each entry is cut at its first "*", and one without a "*" weighs "1". Both lists keep order
    /// and duplicates, so an index means the same entry in each.
    /// </summary>
    [Fact]
    public void SplitsWeightedCandidateLists()
    {
        var entries = new List<string> { "100240*3", "100241", "100240*2*5" };
        Assert.Equal(new[] { "100240", "100241", "100240" }, StringToLogic.getNoneWeightList(entries));
        Assert.Equal(new[] { "3", "1", "2*5" }, StringToLogic.getWeightList(entries));
    }
}
