/*
 * Pins down how translateVarStringToString expands ${...} references and #X{...} markup in a
 * template. One theory compares the expanded text, the other expects a GameException, and the last
 * test also reads the log. xUnit builds a new instance for each case, so every case gets its own
 * LanguageFixture, disposed afterwards.
 */
using Game.story;

namespace Game.Tests.story;

public sealed class VarStringToStringTests : IDisposable
{
    private readonly LanguageFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    /// <summary>
    /// The character after the tag letter is dropped whatever it is, so #Rabc} gives a blue bc. The
    /// body ends at the first closing brace and is not expanded, so #R{${OStrHp}} leaves one brace
    /// over. An unknown field such as NoSuchName expands to nothing.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("plain  text, blanks kept ", "plain  text, blanks kept ")]
    [InlineData("HP ${OStrHp}", "HP 8")]
    [InlineData("HP ${ OStrHp }", "HP 8")]
    [InlineData("${GameInfo.strAtk} / ${.OStrHp}", "3 / 8")]
    [InlineData("${2.strAtk}${StoryInfo.OStrHp}", "38")]
    [InlineData("${OName}", "玩家")]
    [InlineData("#R{12:30:05 2026/01/02}   text", "<color=blue>12:30:05 2026/01/02</color>   text")]
    [InlineData("#R{09:05:07 2024/03/01}   ${OStrHp} hp", "<color=blue>09:05:07 2024/03/01</color>   8 hp")]
    [InlineData("#B{Warning}", "<b>Warning</b>")]
    [InlineData("#R{a}#B{b}", "<color=blue>a</color><b>b</b>")]
    [InlineData("#G{calm}", "calm")]
    [InlineData("#r{x}", "x")]
    [InlineData("#b{x}", "x")]
    [InlineData("#R{}", "<color=blue></color>")]
    [InlineData("#Rabc}", "<color=blue>bc</color>")]
    [InlineData("#R{${OStrHp}}", "<color=blue>${OStrHp</color>}")]
    [InlineData("$5 off}", "")]
    [InlineData("a}b", "a}b")]
    [InlineData("[${untEvt3}]", "[]")]
    [InlineData("[${NoSuchName}]", "[]")]
    [InlineData("${}", "")]
    [InlineData("${GameInfo.props}", "")]
    [InlineData("<i>${OStrHp}</i>", "<i>8</i>")]
    public void Expands(string template, string expanded)
        => Assert.Equal(expanded, VarStringToString.translateVarStringToString(template));

    /// <summary>
    /// Templates cut short raise, and so does a record that is not found, by number (7) or by
    /// wrongly cased name (gameinfo).
    /// </summary>
    [Theory]
    [InlineData("#Rx")]
    [InlineData("abc#")]
    [InlineData("a#R")]
    [InlineData("#R")]
    [InlineData("abc$")]
    [InlineData("$")]
    [InlineData("${OStrHp")]
    [InlineData("${7.x}")]
    [InlineData("${gameinfo.strAtk}")]
    public void RaisesOurErrorNamingTheTemplate(string template)
    {
        var error = Assert.Throws<GameException>(() => VarStringToString.translateVarStringToString(template));
        Assert.Contains(template, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void AnAbsentTemplateFails()
        => Assert.Throws<GameException>(() => VarStringToString.translateVarStringToString(null));

    [Fact]
    public void AnUnregisteredRecordNumberIsLoggedBeforeTheExpansionFails()
    {
        Assert.Throws<GameException>(() => VarStringToString.translateVarStringToString("${7.x}"));
        Assert.True(fixture.Log.Contains("类型不匹配或未注册api，无法加载:7"));
        Assert.True(fixture.Log.Contains("translateVarStringToString   ${7.x}"));
    }
}
