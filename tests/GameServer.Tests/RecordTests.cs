/*
 * Follows an account's stored records through insert, commit, fetch, restart and cancellation.
 * Each test starts its own server, registers a player and sends that player's session with the
 * requests. Commits carry a JSON object as text in the data member, and fetches answer an object
 * whose members are strings, with lists held as JSON text inside a string. Expected times and
 * recovered amounts follow from the fixture's clock, which starts at 2027-01-01 12:00:00 and moves
 * only when a test advances it.
 */
namespace GameServer.Tests;

public class RecordTests
{
    /// <summary>
    /// Written in the spellings the commit takes, two of which differ from the fetch: relFrgValue
    /// comes back as relfrgvalue and skills as skill. The lists are real JSON arrays here, but
    /// strings in the answer.
    /// </summary>
    internal const string GameData =
        "{\"strHp\":\"12\",\"sanHp\":\"11\",\"strAtk\":\"3\",\"strDen\":\"4\",\"sanAtk\":\"5\",\"sanDen\":\"6\",\"relFrgValue\":\"27\","
        + "\"role\":\"1\",\"rainbow\":\"2\",\"faction\":\"3\",\"totalCleMonsNum\":\"4\",\"props\":[\"10001\",\"10002\"],"
        + "\"skills\":[\"20001\"],\"scoreItemId\":[],\"storyScore\":[\"120\",\"0\"]}";

    [Fact]
    public async Task A_new_account_has_every_record_in_its_first_state()
    {
        await using var server = await ServerFixture.StartAsync();
        var player = await Players.RegisterAsync(server, "qq-new");

        var settings = Players.Parse(await server.Post("hall/gameSettingFetch", player.Session()));
        Assert.Equal(("Ch", "10", "10"), (settings.Text("curlan"), settings.Text("bgmvolume"), settings.Text("effectvolume")));
        var game = Players.Parse(await server.Post("hall/gameInfoFetch", player.Session()));
        Assert.Equal("10", game.Text("strHp"));
        // Only the range is checked, as the first faction is not one fixed value that a test could
        // expect.
        Assert.InRange(int.Parse(game.Text("faction")), 0, 3);
        Assert.Empty(game.List("props"));
        var adv = Players.Parse(await server.Post("hall/advInfoFetch", player.Session()));
        // The check time equals the clock's start because no test time has passed since
        // registration.
        Assert.Equal(("100", "0.01", "2027-01-01 12:00:00"), (adv.Text("purify"), adv.Text("recoverySpeed"), adv.Text("lastCheckTime")));
        var friends = Players.Parse(await server.Post("friend/friendFetch", player.Session()));
        Assert.Empty(friends.List("friendUserIdList"));
    }

    [Fact]
    public async Task Game_record_commits_whole_and_answers_in_server_spellings()
    {
        await using var server = await ServerFixture.StartAsync();
        var player = await Players.RegisterAsync(server, "qq-game");
        Assert.Equal("ok", await server.Post("hall/gameInfoCommit", player.Session(("data", GameData))));

        var answer = await server.Post("hall/gameInfoFetch", player.Session());
        var game = Players.Parse(answer);
        // Compares names and order together, so a renamed, missing, extra or moved member fails
        // here.
        Assert.Equal(["strHp", "sanHp", "strAtk", "strDen", "sanAtk", "sanDen", "relfrgvalue", "role", "rainbow", "faction",
            "totalCleMonsNum", "props", "skill", "scoreItemId", "storyScore"], game.EnumerateObject().Select(p => p.Name));
        Assert.Equal("27", game.Text("relfrgvalue"));
        Assert.Equal(["10001", "10002"], game.List("props"));
        Assert.Equal(["20001"], game.List("skill"));
        Assert.Equal(["120", "0"], game.List("storyScore"));
        Assert.Contains("\"props\":\"[\\u002210001\\u0022,\\u002210002\\u0022]\"", answer); // a string holding the array
    }

    [Fact]
    public async Task Settings_insert_and_commit_overwrite_and_survive_a_restart()
    {
        await using var server = await ServerFixture.StartAsync();
        var player = await Players.RegisterAsync(server, "qq-set");
        await server.Post("hall/gameSettingInsert", player.Session(("data", "{\"curLan\":\"Ch\",\"bgmVolume\":\"10\",\"effectVolume\":\"10\"}")));
        await server.Post("hall/gameSettingCommit", player.Session(("data", "{\"curLan\":\"En\",\"bgmVolume\":\"-20\",\"effectVolume\":\"0.5\"}")));

        // The session from before the restart is used again afterwards, so this also needs
        // sessions to outlive the server process, not just settings.
        await server.RestartAsync();
        var settings = Players.Parse(await server.Post("hall/gameSettingFetch", player.Session()));
        Assert.Equal(("En", "-20", "0.5"), (settings.Text("curlan"), settings.Text("bgmvolume"), settings.Text("effectvolume")));
    }

    [Fact]
    public async Task Purification_recovers_on_the_server_between_fetches()
    {
        await using var server = await ServerFixture.StartAsync();
        var player = await Players.RegisterAsync(server, "qq-adv");
        // The committed check time of 1999 must not count. If recovery ran from it, the fetch
        // below would already have reached the cap of 100 instead of 70.
        Assert.Equal("ok", await server.Post("hall/advInfoCommit", player.Session(("data", "{\"purify\":\"40\",\"recoverySpeed\":\"0.03\",\"lastCheckTime\":\"1999-01-01 00:00:00\"}"))));

        server.Time.Advance(TimeSpan.FromSeconds(1000));
        var adv = Players.Parse(await server.Post("hall/advInfoFetch", player.Session()));
        // 1000 seconds at 0.03 a second add 30 to the committed 40. The check time moves by the
        // same 1000 seconds, which is 16 minutes 40, from 12:00:00 to 12:16:40.
        Assert.Equal("70", adv.Text("purify"));
        Assert.Equal("2027-01-01 12:16:40", adv.Text("lastCheckTime"));

        // Five hours are 18000 seconds and would add 540 to the 70, so the answer of 100 shows the
        // upper limit.
        server.Time.Advance(TimeSpan.FromHours(5));
        adv = Players.Parse(await server.Post("hall/advInfoFetch", player.Session()));
        Assert.Equal("100", adv.Text("purify"));
    }

    [Fact]
    public async Task Cancellation_deletes_the_account_and_its_friend_links()
    {
        await using var server = await ServerFixture.StartAsync();
        var leaving = await Players.RegisterAsync(server, "qq-leave");
        var staying = await Players.RegisterAsync(server, "qq-stay");
        // The link takes two steps from two sides: one player applies, then the other adds the
        // applicant.
        await server.Post("friend/applyAdd", leaving.Session(("friendUserId", staying.UserId)));
        await server.Post("friend/friendAdd", staying.Session(("friendUserId", leaving.UserId)));

        Assert.Equal("ok", await server.Post("hall/accountCancellation", leaving.Session()));
        // Cancelling ends the session as well, so the old one answers like any outdated session,
        // and the identity can no longer sign in.
        Assert.Equal("multiLogin", await server.Post("hall/gameInfoFetch", leaving.Session()));
        Assert.Equal("null", await server.Post("user/login", ("platformId", "qq-leave"), ("type", "qq")));
        Assert.Empty(Players.Parse(await server.Post("friend/friendFetch", staying.Session())).List("friendUserIdList"));

        // Registering again gives a new id: a cancelled id never names somebody else.
        var back = await Players.RegisterAsync(server, "qq-leave");
        Assert.NotEqual(leaving.UserId, back.UserId);
    }
}
