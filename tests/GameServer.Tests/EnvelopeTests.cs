/*
 * Tests the encrypted envelope at two levels: EnvelopeCipher called directly, and whole requests
 * sent to a running test server. The cipher is held against fixed base64 texts and against the
 * openssl program, so a change to the key handling, mode or padding shows up even if encrypting
 * and decrypting still agree with each other. The request tests follow a body through its stages,
 * from size and base64 to deciphering, JSON and the record inside.
 */
using System.Diagnostics;
using System.Net;
using GameServer.Envelope;

namespace GameServer.Tests;

public class EnvelopeTests
{
    private static readonly EnvelopeCipher Cipher = new(TestCipher.Key, TestCipher.Iv);

    // Made with: printf '%s' TEXT | openssl enc -aes-128-cbc -K <hex key> -iv <hex iv> -base64 -A
    [Theory]
    [InlineData("{\"userid\":\"u1\",\"sessionid\":\"s1\"}", "7jC7w7jDRQdwwsj84cYw6MTPYVWiWVCo56cEyXQ5B3YHPwC61FymWPSX7IurkD+5")]
    [InlineData("0123456789abcdef", "ZXLSaghPwUNDS1/6it/tvfPe7w1+L/S5iJWe8ml4jK7=")]
    [InlineData("null\0\0\0", "BRLdcH5hl8YPTkEjAS+ycQ==")]
    [InlineData("multiLogin", "fOuNVzmtC0lUgxFow5rB+A==")]
    public void Cipher_matches_fixed_vectors(string plain, string base64)
    {
        // Comparing with a constant works because the same key and IV give the same output each
        // time. The sixteen-character text fills a block exactly, so padding adds a whole second
        // block, and the trailing NULs must survive the way back.
        Assert.Equal(base64, Cipher.Encrypt(plain));
        Assert.True(Cipher.TryDecrypt(base64, out var back));
        Assert.Equal(plain, back);
    }

    [Fact]
    public void Cipher_agrees_with_openssl_both_ways()
    {
        const string plain = "{\"nickname\":\"\\u4E2D\",\"data\":\"+/=\"}";
        var fromOpenssl = Openssl(plain, "-e");
        Assert.Equal(Cipher.Encrypt(plain), fromOpenssl);
        Assert.Equal(plain, Openssl(Cipher.Encrypt(plain), "-d"));
    }

    /// <summary>
    /// Runs openssl with "-e" or "-d" and returns its output. Surrounding whitespace is trimmed, so
    /// a text that starts or ends with it would not come back whole.
    /// </summary>
    private static string Openssl(string input, string direction)
    {
        static string Hex(string ascii) => Convert.ToHexString(System.Text.Encoding.ASCII.GetBytes(ascii));
        var start = new ProcessStartInfo("openssl",
            ["enc", direction, "-aes-128-cbc", "-K", Hex(TestCipher.Key), "-iv", Hex(TestCipher.Iv), "-base64", "-A"])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
        };
        using var process = Process.Start(start)!;
        process.StandardInput.Write(input);
        // openssl reads until end of input, so without this close the read below would wait
        // forever. Output is drained before WaitForExit so that a full pipe cannot block the
        // process.
        process.StandardInput.Close();
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        Assert.Equal(0, process.ExitCode);
        return output.Trim();
    }

    [Theory]
    [InlineData("")]
    [InlineData("not base64 at all!")]
    [InlineData("AAAA")] // not a whole cipher block
    [InlineData("ZXXPazdHnZIVM3/5dn/nhg==")] // one block, bad padding
    public void Cipher_refuses_what_does_not_decipher(string body)
        => Assert.False(Cipher.TryDecrypt(body, out _));

    /// <summary>
    /// Lengths 0, 5 and 17: a longer key is refused, not cut to sixteen.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("short")]
    [InlineData("0123456789abcdefg")]
    public void Cipher_needs_sixteen_character_key(string key)
        => Assert.Throws<ArgumentException>(() => new EnvelopeCipher(key, TestCipher.Iv));

    [Fact]
    public async Task Undecipherable_or_malformed_requests_get_400_and_change_nothing()
    {
        await using var server = await ServerFixture.StartAsync();
        var player = await Players.RegisterAsync(server, "qq-env");

        // Each body gets one stage further or fails in another way: no base64, no JSON, no object,
        // a wrong member type, an incomplete record, a record that is not JSON. The incomplete one
        // carries "En", so the "Ch" read at the end shows that it was not stored in part.
        string[] bodies =
        [
            "garbage!!",
            TestCipher.Encrypt("not json"),
            TestCipher.Encrypt("[\"an\",\"array\"]"),
            TestCipher.Encrypt("{\"userid\":" + player.UserId + ",\"sessionid\":\"x\"}"), // a number, not a string
            // A whole request whose record lacks a member: refused whole, nothing stored.
            TestCipher.Encrypt(ServerFixture.Body(player.Session(("data", "{\"curLan\":\"En\",\"bgmVolume\":\"3\"}")))),
            TestCipher.Encrypt(ServerFixture.Body(player.Session(("data", "not a record")))),
        ];
        foreach (var body in bodies)
        {
            var (status, _) = await server.RawPost("hall/gameSettingCommit", body);
            Assert.Equal(HttpStatusCode.BadRequest, status);
        }

        var settings = Players.Parse(await server.Post("hall/gameSettingFetch", player.Session()));
        Assert.Equal("Ch", settings.Text("curlan"));
    }

    [Fact]
    public async Task A_body_broken_into_lines_reads_the_same()
    {
        await using var server = await ServerFixture.StartAsync();
        var base64 = TestCipher.Encrypt(ServerFixture.Body(("platformId", "nobody"), ("svrNum", "0"), ("type", "qq")));
        var broken = string.Join("\r\n", base64.Chunk(8).Select(c => new string(c)));
        // "null" is the answer for an unknown account, which proves the body was deciphered and
        // read.
        var (status, answer) = await server.RawPost("user/login", broken);
        Assert.Equal(HttpStatusCode.OK, status);
        Assert.Equal("null", answer);
    }

    [Fact]
    public async Task An_oversized_body_is_refused()
    {
        await using var server = await ServerFixture.StartAsync();
        // The letter A is valid base64, and an undecipherable body would get 400, so 413 shows
        // that the size is what was judged.
        var (status, _) = await server.RawPost("user/login", new string('A', (int)EnvelopeRoutes.MaxBodyBytes + 4));
        Assert.Equal(HttpStatusCode.RequestEntityTooLarge, status);
    }
}
