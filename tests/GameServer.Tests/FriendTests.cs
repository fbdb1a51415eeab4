/*
 * Plays two registered users against the friend requests and reads both sides back with
 * friendFetch. An application is kept with the user it was sent to, while a friendship appears in
 * both users' lists and ends for both when either deletes it. The server tells success from
 * refusal by the answer text, "ok" or "null". The tests also cover repeated and rejected
 * applications and the search by id.
 */
namespace GameServer.Tests;

public class FriendTests
{
    [Fact]
    public async Task Apply_accept_and_delete_work_on_both_sides()
    {
        await using var server = await ServerFixture.StartAsync();
        var ann = await Players.RegisterAsync(server, "qq-ann", "Ann");
        var bob = await Players.RegisterAsync(server, "qq-bob", "Bob");

        // Ann applies, so the entry is looked for in Bob's lists. The id, name, picture and
        // description lists each hold one item for the same applicant.
        Assert.Equal("ok", await server.Post("friend/applyAdd", ann.Session(("friendUserId", bob.UserId))));
        var bobs = Players.Parse(await server.Post("friend/friendFetch", bob.Session()));
        Assert.Equal([ann.UserId], bobs.List("applyUserIdList"));
        Assert.Equal(["Ann"], bobs.List("applyNameList"));
        Assert.Equal(["http://127.0.0.1/avatar/1.png"], bobs.List("applyPortUrlList"));
        Assert.Equal(["10;0;0"], bobs.List("applyDescList"));

        // The client accepts by removing the application and then adding the friend; either may land first.
        Assert.Equal("ok", await server.Post("friend/applyDelete", bob.Session(("friendUserId", ann.UserId))));
        // The application has already left Bob's list, yet the add must still succeed. The server
        // therefore has to remember it past applyDelete; dropping it entirely would break
        // acceptance in this order, as an add without any application is refused.
        Assert.Equal("ok", await server.Post("friend/friendAdd", bob.Session(("friendUserId", ann.UserId))));

        bobs = Players.Parse(await server.Post("friend/friendFetch", bob.Session()));
        Assert.Equal([ann.UserId], bobs.List("friendUserIdList"));
        Assert.Empty(bobs.List("applyUserIdList"));
        var anns = Players.Parse(await server.Post("friend/friendFetch", ann.Session()));
        Assert.Equal([bob.UserId], anns.List("friendUserIdList"));
        Assert.Equal(["Bob"], anns.List("friendNameList"));

        // Ann deletes and Bob's list is read, which shows that one request removes both
        // directions.
        Assert.Equal("ok", await server.Post("friend/friendDelete", ann.Session(("friendUserId", bob.UserId))));
        Assert.Empty(Players.Parse(await server.Post("friend/friendFetch", bob.Session())).List("friendUserIdList"));
    }

    [Fact]
    public async Task Nobody_becomes_a_friend_without_having_applied()
    {
        await using var server = await ServerFixture.StartAsync();
        var ann = await Players.RegisterAsync(server, "qq-ann2");
        var bob = await Players.RegisterAsync(server, "qq-bob2");

        // Three refusals: adding someone who never applied, applying to oneself, and applying to
        // an id that nobody has. The two fetches afterwards confirm that Bob gained no friend and
        // that Ann's application to herself was not filed.
        Assert.Equal("null", await server.Post("friend/friendAdd", ann.Session(("friendUserId", bob.UserId))));
        Assert.Equal("null", await server.Post("friend/applyAdd", ann.Session(("friendUserId", ann.UserId)))); // oneself
        Assert.Equal("null", await server.Post("friend/applyAdd", ann.Session(("friendUserId", "999999"))));
        Assert.Empty(Players.Parse(await server.Post("friend/friendFetch", bob.Session())).List("friendUserIdList"));
        Assert.Empty(Players.Parse(await server.Post("friend/friendFetch", ann.Session())).List("applyUserIdList"));
    }

    [Fact]
    public async Task Rejected_application_leaves_the_list_and_a_repeat_files_it_once()
    {
        await using var server = await ServerFixture.StartAsync();
        var ann = await Players.RegisterAsync(server, "qq-ann3");
        var bob = await Players.RegisterAsync(server, "qq-bob3");
        await server.Post("friend/applyAdd", ann.Session(("friendUserId", bob.UserId)));
        // The second application is accepted as a request but must not add a second entry, or Bob
        // would see Ann twice.
        await server.Post("friend/applyAdd", ann.Session(("friendUserId", bob.UserId)));
        Assert.Single(Players.Parse(await server.Post("friend/friendFetch", bob.Session())).List("applyUserIdList"));

        await server.Post("friend/applyDelete", bob.Session(("friendUserId", ann.UserId)));
        Assert.Empty(Players.Parse(await server.Post("friend/friendFetch", bob.Session())).List("applyUserIdList"));
    }

    [Fact]
    public async Task Search_finds_by_exact_id_and_tells_whether_already_friends()
    {
        await using var server = await ServerFixture.StartAsync();
        var ann = await Players.RegisterAsync(server, "qq-ann4", "Ann");
        var bob = await Players.RegisterAsync(server, "qq-bob4", "Bob");

        var found = Players.Parse(await server.Post("friend/friendSearch", ann.Session(("friendUserId", bob.UserId))));
        // Equality of sequences includes order, so adding, renaming or reordering a member of the
        // answer fails here.
        Assert.Equal(["friendUserId", "friendPortUrl", "friendName", "friendDesc", "isAlreadyFriend"], found.EnumerateObject().Select(p => p.Name));
        Assert.Equal((bob.UserId, "Bob", "false"), (found.Text("friendUserId"), found.Text("friendName"), found.Text("isAlreadyFriend")));
        Assert.NotEqual("", found.Text("friendPortUrl"));

        // The roles are turned round and no applyDelete comes first: Bob applies and Ann adds him
        // directly. Together with the first test this covers both orders in which an acceptance
        // can arrive.
        await server.Post("friend/applyAdd", bob.Session(("friendUserId", ann.UserId)));
        await server.Post("friend/friendAdd", ann.Session(("friendUserId", bob.UserId)));
        found = Players.Parse(await server.Post("friend/friendSearch", ann.Session(("friendUserId", bob.UserId))));
        Assert.Equal("true", found.Text("isAlreadyFriend"));

        // No match is signalled by an empty friendPortUrl, not by "null", so a found player must
        // have a picture address, as checked above. One's own id counts as no match, as do an
        // empty text, letters, and digits with a leading space, which a lenient number parser
        // would accept.
        foreach (var missing in new[] { "999999", ann.UserId, "", " 100002", "abc" })
            Assert.Equal("", Players.Parse(await server.Post("friend/friendSearch", ann.Session(("friendUserId", missing)))).Text("friendPortUrl"));
    }
}
