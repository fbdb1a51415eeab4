/*
 * Runs the same set of bad session members against each listed endpoint, one server per path, and
 * expects multiLogin from all of them. The other members an endpoint might need are sent along, so
 * that the session is the only thing wrong. A last request with the good session proves the
 * account survived.
 */
namespace GameServer.Tests;

public class SessionCheckTests
{
    /// <summary>
    /// An endpoint that needs a session is covered only once its path is in this list.
    /// </summary>
    public static TheoryData<string> SessionPaths =>
    [
        "hall/userInfoCommit", "hall/userInfoFetch", "hall/gameSettingInsert", "hall/gameSettingCommit", "hall/gameSettingFetch",
        "hall/gameInfoInsert", "hall/gameInfoCommit", "hall/gameInfoFetch", "hall/advInfoInsert", "hall/advInfoCommit",
        "hall/advInfoFetch", "hall/storyQuickInsert", "hall/storyQuick", "hall/advBoxInsert", "hall/advBoxGet",
        "hall/accountCancellation", "friend/friendAdd", "friend/friendDelete", "friend/applyAdd", "friend/applyDelete",
        "friend/friendSearch", "friend/friendFetch",
    ];

    [Theory]
    [MemberData(nameof(SessionPaths))]
    public async Task Every_session_endpoint_answers_multiLogin_without_the_current_session(string path)
    {
        await using var server = await ServerFixture.StartAsync();
        var player = await Players.RegisterAsync(server, "qq-check");
        // Supplies an existing friend id and a session that is current, but for a different
        // account.
        var other = await Players.RegisterAsync(server, "qq-other");
        (string, string)[] extra = [("data", "{}"), ("storyQuick", "[]"), ("storyid", "0"), ("advBoxInitTim", "2000-01-01 01:01:01"), ("friendUserId", other.UserId)];

        (string, string)[][] bad =
        [
            [.. extra],
            [("userid", player.UserId), .. extra],
            [("userid", player.UserId), ("sessionid", ""), .. extra],
            [("userid", player.UserId), ("sessionid", "0123456789abcdef0123456789abcdef"), .. extra],
            [("userid", player.UserId), ("sessionid", other.SessionId), .. extra], // another player's session
            [("userid", "abc"), ("sessionid", player.SessionId), .. extra],
            [("userid", "999999"), ("sessionid", player.SessionId), .. extra],
        ];
        // Post also requires status 200, so a refused session is an ordinary answer and not an
        // HTTP error.
        foreach (var members in bad)
            Assert.Equal("multiLogin", await server.Post(path, members));

        // And nothing was changed by them: the account is still whole.
        Assert.NotEqual("multiLogin", await server.Post("hall/gameInfoFetch", player.Session()));
    }
}
