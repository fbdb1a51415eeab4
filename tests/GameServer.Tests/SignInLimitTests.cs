/*
 * Exercises the limits on failed password sign-ins, per account and per sender address, both
 * counted over a sliding window. Each test sets small limits through the fixture's configure
 * callback and moves the clock by hand. A limited sign-in answers null just like a wrong password,
 * so the tests tell them apart by trying the right password.
 */
namespace GameServer.Tests;

public class SignInLimitTests
{
    private static Task<string> Guess(ServerFixture server, string userId, string password)
        => server.Post("user/loginByUserId", ("userID", userId), ("pwd", password), ("svrNum", "0"));

    [Fact]
    public async Task Failed_sign_ins_of_one_account_are_limited_over_a_sliding_window()
    {
        await using var server = await ServerFixture.StartAsync(configure: o =>
        {
            o.SignInFailuresPerAccount = 3;
            o.SignInFailureWindow = TimeSpan.FromMinutes(10);
        });
        var player = await Players.RegisterAsync(server, "qq-guessed");
        var other = await Players.RegisterAsync(server, "qq-bystander");

        // The failures fall at minutes 0, 1 and 2, which leaves the clock at minute 3 with the
        // limit of three reached.
        for (var i = 0; i < 3; i++)
        {
            Assert.Equal("null", await Guess(server, player.UserId, "wrong" + i));
            server.Time.Advance(TimeSpan.FromMinutes(1));
        }

        // While limited even the right password answers as a wrong one; other accounts are not touched.
        Assert.Equal("null", await Guess(server, player.UserId, Players.InitialPassword));
        Assert.NotEqual("null", await Guess(server, other.UserId, Players.InitialPassword));
        // The limit concerns new sign-ins only; the session the player already holds goes on
        // working.
        Assert.NotEqual("multiLogin", await server.Post("hall/gameSettingFetch", player.Session()));

        // The first failure leaves the window: one more check is allowed.
        server.Time.Advance(TimeSpan.FromMinutes(7));
        // The clock is at minute 10, so the failure of minute 0 is exactly as old as the window
        // and no longer counts. Two remain. The right password refused at minute 3 must not have
        // counted, or there would still be three.
        Assert.NotEqual("null", await Guess(server, player.UserId, Players.InitialPassword));
        Assert.Contains(server.Log.Lines, l => l.Contains("account " + player.UserId, StringComparison.Ordinal) && l.Contains("limit", StringComparison.Ordinal));
    }

    [Fact]
    public async Task Failed_sign_ins_from_one_address_are_limited_across_accounts()
    {
        await using var server = await ServerFixture.StartAsync(configure: o =>
        {
            // Set high so that only the address limit of four can take effect.
            o.SignInFailuresPerAccount = 100;
            o.SignInFailuresPerAddress = 4;
            o.SignInFailureWindow = TimeSpan.FromMinutes(10);
        });
        var player = await Players.RegisterAsync(server, "qq-sprayed");

        // Four failures on four ids, one each. Three of the ids have no account, so unknown ids
        // must count against the address as well.
        foreach (var id in new[] { "100900", "100901", player.UserId, "999999999" })
            Assert.Equal("null", await Guess(server, id, "wrong"));

        Assert.Equal("null", await Guess(server, player.UserId, Players.InitialPassword));
        server.Time.Advance(TimeSpan.FromMinutes(10));
        Assert.NotEqual("null", await Guess(server, player.UserId, Players.InitialPassword));
    }

    [Fact]
    public async Task A_right_password_clears_the_accounts_failures()
    {
        await using var server = await ServerFixture.StartAsync(configure: o => o.SignInFailuresPerAccount = 3);
        var player = await Players.RegisterAsync(server, "qq-typo");

        // Two failures a round stay under three only if the success between them clears the count.
        // Otherwise the first typo of round two would be the third failure, and the right password
        // after it would answer null. The clock stands still, so nothing expires.
        for (var round = 0; round < 3; round++)
        {
            Assert.Equal("null", await Guess(server, player.UserId, "typo1"));
            Assert.Equal("null", await Guess(server, player.UserId, "typo2"));
            Assert.NotEqual("null", await Guess(server, player.UserId, Players.InitialPassword));
        }
    }
}
