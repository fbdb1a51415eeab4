/*
 * Guards the rule that one platform identity belongs to one account when inserts collide, in
 * parallel or across the two kinds of identity. Ids are handed out in sequence from 100001 on a
 * fresh server, so the tests read the id of the next account to see whether a refused insert used
 * one up.
 */
namespace GameServer.Tests;

public class RegistrationRaceTests
{
    [Fact]
    public async Task Parallel_inserts_of_one_identity_all_answer_ok_and_make_one_account()
    {
        await using var server = await ServerFixture.StartAsync();
        var data = Players.NewUserData(qqId: "qq-race");

        // Task.Run puts the eight identical posts on pool threads so that they can overlap inside
        // the server.
        var answers = await Task.WhenAll(Enumerable.Range(0, 8).Select(_ => Task.Run(() => server.Post("hall/userInfoInsert", ("data", data)))));

        Assert.All(answers, a => Assert.Equal("ok", a));
        Assert.DoesNotContain(server.Log.Lines, l => l.Contains("Exception", StringComparison.Ordinal));
        var player = await Players.SignInAsync(server, "qq-race");
        Assert.Equal("100001", player.UserId);
        var next = await Players.RegisterAsync(server, "qq-after-race");
        Assert.Equal("100002", next.UserId); // no id was spent on a refused duplicate
    }

    [Fact]
    public async Task A_new_QQ_id_with_another_accounts_WeChat_id_is_refused()
    {
        await using var server = await ServerFixture.StartAsync();
        Assert.Equal("ok", await server.Post("hall/userInfoInsert", ("data", Players.NewUserData(wechatId: "wx-taken"))));

        Assert.Equal("null", await server.Post("hall/userInfoInsert", ("data", Players.NewUserData(qqId: "qq-fresh", wechatId: "wx-taken"))));

        // The refusal must leave nothing behind: the fresh QQ id opens no account, and the owner's
        // QQ id stays empty instead of taking the new one.
        Assert.Equal("null", await server.Post("user/login", ("platformId", "qq-fresh"), ("type", "qq")));
        var owner = Players.Parse(await server.Post("user/login", ("platformId", "wx-taken"), ("type", "wechat")));
        Assert.Equal(("100001", ""), (owner.Text("userid"), owner.Text("qqid")));
    }
}
