/*
 * Pins down which texts ExactEnum takes as an enum value: an exact member name or a plain decimal
 * id.
 */
using Game.data;

namespace Game.Tests.data;

public class ExactEnumTests
{
    [Theory]
    [InlineData("GameInfo", 2)]
    [InlineData("FriendInfo", 5)]
    [InlineData("2", 2)]
    [InlineData("6", 6)]
    [InlineData("-1", -1)]
    public void A_member_name_or_a_decimal_id_is_accepted(string text, int expected)
    {
        Assert.True(ExactEnum.TryParse<ValueDataEnum>(text, out var id));
        Assert.Equal(expected, id);
    }

    /// <summary>
    /// Enum.TryParse would accept several of these, such as " 2", "+2" and the comma lists. The
    /// long number exceeds the int range. TryParse answers false where Parse throws.
    /// </summary>
    [Theory]
    [InlineData("gameinfo")]
    [InlineData("GameInfo ")]
    [InlineData("UserInfo,GameInfo")]
    [InlineData("UserInfo, GameInfo")]
    [InlineData(" 2")]
    [InlineData("+2")]
    [InlineData("2.0")]
    [InlineData("99999999999")]
    [InlineData("")]
    [InlineData(null)]
    public void Anything_else_is_refused(string? text)
    {
        Assert.False(ExactEnum.TryParse<ValueDataEnum>(text, out _));
        Assert.Throws<GameException>(() => ExactEnum.Parse<ValueDataEnum>(text));
    }
}
