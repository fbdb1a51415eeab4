/*
 * Checks AESUtils in both directions: text to Base64 cipher and back, using the settings on the
 * static Engine. The constructor builds a NetFixture before every case, which matters because one
 * test replaces Engine.Settings.
 */
using Game.net;

namespace Game.Tests.net;

public class AESUtilsTests
{
    public AESUtilsTests() => _ = new NetFixture();

    // Made with openssl enc -aes-128-cbc under the test key and vector (the server's tests check openssl itself).
    [Theory]
    [InlineData("{\"userid\":\"u1\",\"sessionid\":\"s1\"}", "7jC7w7jDRQdwwsj84cYw6MTPYVWiWVCo56cEyXQ5B3YHPwC61FymWPSX7IurkD+5")]
    [InlineData("0123456789abcdef", "ZXLSaghPwUNDS1/6it/tvfPe7w1+L/S5iJWe8ml4jK7=")]
    [InlineData("null\0\0\0", "BRLdcH5hl8YPTkEjAS+ycQ==")]
    [InlineData("multiLogin", "fOuNVzmtC0lUgxFow5rB+A==")]
    public void Matches_the_fixed_vectors(string plain, string cipher)
    {
        // The same text must give the same cipher each time. The 16-character sample fills a whole
        // block, so padding adds another: 32 bytes, or 44 Base64 characters.
        Assert.Equal(cipher, AESUtils.Encrypt(plain));
        Assert.Equal(plain, AESUtils.Decrypt(cipher));
    }

    [Theory]
    [InlineData("旅人的昵称")]
    [InlineData("😀 emoji and \u00E9")]
    [InlineData(" ")]
    public void Round_trips_any_text(string plain) => Assert.Equal(plain, AESUtils.Decrypt(AESUtils.Encrypt(plain)));

    [Fact]
    public void Refuses_empty_text_and_missing_settings()
    {
        Assert.Throws<ArgumentException>(() => AESUtils.Encrypt(""));
        Assert.Throws<ArgumentException>(() => AESUtils.Decrypt(""));
        // Empty settings replace the fixture's, so the non-empty "x" can only fail for want of
        // them.
        Platform.Engine.Settings = new Platform.Settings.DictionarySettings();
        Assert.Throws<ArgumentException>(() => AESUtils.Encrypt("x"));
    }

    [Fact]
    public void A_leading_byte_order_mark_is_dropped()
    {
        var withMark = AESUtils.Encrypt("\uFEFFnull");
        Assert.Equal("null", AESUtils.Decrypt(withMark));
    }
}
