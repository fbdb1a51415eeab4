/*
 * Pins the exact text PlainBody writes: its escapes, its member order and its form for null.
 */
using Game.net;

namespace Game.Tests.net;

public class PlainBodyTests
{
    [Theory]
    [InlineData("\"", "\\\"")]
    [InlineData("\\", "\\\\")]
    [InlineData("\b\t\n\f\r", "\\b\\t\\n\\f\\r")]
    [InlineData("\u0001", "\\u0001")]
    [InlineData("\u007F", "\\u007F")]
    [InlineData("é", "\\u00E9")]
    [InlineData("中", "\\u4E2D")]
    [InlineData("😀", "\\uD83D\\uDE00")]
    [InlineData("a/b+c<d>&'", "a/b+c<d>&'")]
    public void Escapes_to_pure_ascii(string value, string written)
        => Assert.Equal("{\"k\":\"" + written + "\"}", new PlainBody().Add("k", value).ToString());

    [Fact]
    public void Keeps_member_order_without_white_space_and_writes_absent_as_empty()
        => Assert.Equal("{\"userid\":\"u1\",\"friendUserId\":\"\",\"sessionid\":\"s1\"}",
            new PlainBody().Add("userid", "u1").Add("friendUserId", null).Add("sessionid", "s1").ToString());
}
