/*
 * Drives the server with recognisable marker strings and then searches the captured log for them.
 * One test covers accepted requests as well as malformed ones, the other a request refused because
 * of one member. Both also assert that an expected line is present, because an empty log would
 * pass the search for secrets without proving anything.
 */
namespace GameServer.Tests;

public class LogSafetyTests
{
    [Fact]
    public async Task No_password_session_or_body_reaches_the_server_log()
    {
        await using var server = await ServerFixture.StartAsync();
        var player = await Players.RegisterAsync(server, "qq-secret-identity");
        var data = SignInTests.UserCommit(player.UserId, "N3wSecretPwd", "1");
        await server.Post("hall/userInfoCommit", player.Session(("data", data)));
        await server.Post("user/loginByUserId", ("userID", player.UserId), ("pwd", "N3wSecretPwd"));
        await server.Post("hall/gameSettingCommit", player.Session(("data", "{\"curLan\":\"SecretLan\",\"bgmVolume\":\"1\",\"effectVolume\":\"1\"}")));
        // The envelope and session are good here but the data is no JSON object; the next post is
        // not even an enciphered body. Neither status is asserted, since only the log matters.
        await server.RawPost("hall/gameSettingCommit", TestCipher.Encrypt("{\"userid\":\"" + player.UserId + "\",\"sessionid\":\"" + player.SessionId + "\",\"data\":\"SecretBody\"}"));
        await server.RawPost("hall/gameSettingCommit", "SecretGarbage");

        var lines = server.Log.Lines.ToArray();
        Assert.Contains(lines, l => l.Contains("signed in", StringComparison.Ordinal)); // the log is really captured
        string[] secrets = [Players.InitialPassword, "N3wSecretPwd", player.SessionId, "qq-secret-identity", "SecretLan", "SecretBody", "SecretGarbage"];
        foreach (var secret in secrets)
            Assert.DoesNotContain(lines, l => l.Contains(secret, StringComparison.Ordinal));
    }

    [Fact]
    public async Task The_name_of_a_refused_member_stays_out_of_the_log()
    {
        await using var server = await ServerFixture.StartAsync();
        // The number 17 stands where members are otherwise strings. The refusal must be logged
        // with its path but without the member's name, which the sender chose.
        var (status, _) = await server.RawPost("user/login", TestCipher.Encrypt("{\"type\":\"qq\",\"SecretMemberName\":17}"));
        Assert.Equal(System.Net.HttpStatusCode.BadRequest, status);
        Assert.Contains(server.Log.Lines, l => l.Contains("refused user/login", StringComparison.Ordinal));
        Assert.DoesNotContain(server.Log.Lines, l => l.Contains("SecretMemberName", StringComparison.Ordinal));
    }
}
