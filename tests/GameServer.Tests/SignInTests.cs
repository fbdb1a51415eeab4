/*
 * Covers registration, sign-in by platform identity and by account id, and what a user commit may
 * change. Tests go through the server's HTTP answers alone: user/login and user/loginByUserId
 * answer a user object, or the text null when refused, and a request with an outdated session
 * answers multiLogin. An account has one current session, so every sign-in replaces the one
 * before, and later steps must use the newest. The last tests check where the default avatar
 * address comes from.
 */
using System.Text.Json;

namespace GameServer.Tests;

public class SignInTests
{
    [Fact]
    public async Task Registration_then_social_sign_in_answers_the_user_in_server_spellings()
    {
        await using var server = await ServerFixture.StartAsync();
        // Before registration the identity is unknown, which is an ordinary null answer with
        // status 200.
        Assert.Equal("null", await server.Post("user/login", ("platformId", "qq-1"), ("svrNum", "0"), ("type", "qq")));
        Assert.Equal("ok", await server.Post("hall/userInfoInsert", ("data", Players.NewUserData(qqId: "qq-1", nickname: "旅人"))));

        var answer = await server.Post("user/login", ("platformId", "qq-1"), ("type", "qq"), ("svrNum", "0"));
        using var json = JsonDocument.Parse(answer);
        var names = json.RootElement.EnumerateObject().Select(p => p.Name).ToArray();
        // The order counts as well as the spelling. The answer mixes forms, such as userid beside
        // nickName, and differs from the names that registration sends.
        Assert.Equal(["userid", "qqid", "wechatid", "nickName", "passward", "signstate", "sessionid", "headportraiturl", "svrNum", "isRealAuth", "accountProcess"], names);
        // Numbers and flags travel as strings too, so a member changed to a JSON number or boolean
        // fails here.
        Assert.All(json.RootElement.EnumerateObject(), p => Assert.Equal(JsonValueKind.String, p.Value.ValueKind));
        var user = json.RootElement;
        Assert.Equal("100001", user.Text("userid"));
        Assert.Equal("qq-1", user.Text("qqid"));
        Assert.Equal("旅人", user.Text("nickName"));
        Assert.Equal("", user.Text("passward")); // kept only as a hash, never answered
        Assert.Equal("WLogin", user.Text("signstate"));
        Assert.Equal("0", user.Text("accountProcess"));
        Assert.Equal(32, user.Text("sessionid").Length);
    }

    [Fact]
    public async Task Insert_is_idempotent_per_identity_and_needs_one()
    {
        await using var server = await ServerFixture.StartAsync();
        var first = await Players.RegisterAsync(server, "qq-twice");
        // The repeat differs in nickname but has the same QQ id. It answers ok, and the sign-in
        // below must find the first account again.
        Assert.Equal("ok", await server.Post("hall/userInfoInsert", ("data", Players.NewUserData(qqId: "qq-twice", nickname: "Other"))));
        var again = await Players.SignInAsync(server, "qq-twice");
        Assert.Equal(first.UserId, again.UserId);

        // A record without any identity could never be signed in to: nothing is created.
        Assert.Equal("null", await server.Post("hall/userInfoInsert", ("data", "{\"userId\":\"\",\"passward\":\"x\"}")));
        // Without a platform id there is nothing to look up. It must not match an account whose QQ
        // id is empty.
        Assert.Equal("null", await server.Post("user/login", ("type", "qq")));
    }

    /// <summary>
    /// The same text can be a QQ id and a WeChat id without meaning the same account, so the type
    /// has to be part of the lookup.
    /// </summary>
    [Fact]
    public async Task WeChat_identities_are_apart_from_QQ_ones()
    {
        await using var server = await ServerFixture.StartAsync();
        await server.Post("hall/userInfoInsert", ("data", Players.NewUserData(wechatId: "same-id")));
        Assert.Equal("null", await server.Post("user/login", ("platformId", "same-id"), ("svrNum", "0"), ("type", "qq")));
        Assert.NotEqual("null", await server.Post("user/login", ("platformId", "same-id"), ("svrNum", "0"), ("type", "wechat")));
    }

    [Fact]
    public async Task A_newer_sign_in_makes_the_older_session_answer_multiLogin()
    {
        await using var server = await ServerFixture.StartAsync();
        var older = await Players.RegisterAsync(server, "qq-multi");
        Assert.NotEqual("multiLogin", await server.Post("hall/gameSettingFetch", older.Session()));
        // Registration ended with a sign-in of its own, so this is the account's second session
        // and the first stops working at once.
        var newer = await Players.SignInAsync(server, "qq-multi");

        Assert.Equal("multiLogin", await server.Post("hall/gameSettingFetch", older.Session()));
        Assert.NotEqual("multiLogin", await server.Post("hall/gameSettingFetch", newer.Session()));
    }

    [Fact]
    public async Task Account_sign_in_checks_the_password_and_a_commit_can_change_it()
    {
        await using var server = await ServerFixture.StartAsync();
        var player = await Players.RegisterAsync(server, "qq-pwd");
        Assert.NotEqual("null", await server.Post("user/loginByUserId", ("userID", player.UserId), ("pwd", Players.InitialPassword), ("svrNum", "0")));
        Assert.Equal("null", await server.Post("user/loginByUserId", ("userID", player.UserId), ("pwd", "wrong-one1"), ("svrNum", "0")));
        // An unknown id answers exactly as a wrong password does, so the answer does not tell
        // whether the account exists.
        Assert.Equal("null", await server.Post("user/loginByUserId", ("userID", "999999"), ("pwd", Players.InitialPassword)));
        Assert.Equal("null", await server.Post("user/loginByUserId", ("userID", player.UserId), ("pwd", "")));

        // The successful sign-in by id came after registration, so the player's first session is
        // outdated and the commit needs a new one.
        var session = await Players.SignInAsync(server, "qq-pwd");
        Assert.Equal("ok", await server.Post("hall/userInfoCommit", session.Session(("data", UserCommit(session.UserId, "newPass99", "1")))));
        // Checks both sides of the change: the old password stops working and the new one signs
        // in.
        Assert.Equal("null", await server.Post("user/loginByUserId", ("userID", player.UserId), ("pwd", Players.InitialPassword)));
        var user = Players.Parse(await server.Post("user/loginByUserId", ("userID", player.UserId), ("pwd", "newPass99")));
        Assert.Equal("1", user.Text("accountProcess"));

        // The client sends back the empty password it was given: that changes nothing.
        var latest = new Player(user.Text("userid"), user.Text("sessionid"));
        await server.Post("hall/userInfoCommit", latest.Session(("data", UserCommit(latest.UserId, "", "1"))));
        Assert.NotEqual("null", await server.Post("user/loginByUserId", ("userID", player.UserId), ("pwd", "newPass99")));
    }

    [Fact]
    public async Task A_user_commit_cannot_move_the_account_to_another_identity_or_a_bad_avatar()
    {
        await using var server = await ServerFixture.StartAsync();
        var player = await Players.RegisterAsync(server, "qq-own");
        // Tries to change what the client must not: the id, both identities, the session, and an
        // avatar with a file address. The nickname is the one change checked as accepted.
        var data = "{\"userId\":\"1\",\"qqID\":\"someone-else\",\"wechatID\":\"x\",\"nickname\":\"New\",\"passward\":\"\","
                   + "\"signState\":\"InHall\",\"sessionid\":\"forged\",\"headPortraitUrl\":\"file:///etc/passwd\","
                   + "\"svrNum\":\"1\",\"isRealAuth\":\"true\",\"accountProcess\":\"1\"}";
        // The commit still answers ok. Members that may not change are passed over without failing
        // the whole request.
        Assert.Equal("ok", await server.Post("hall/userInfoCommit", player.Session(("data", data))));

        var user = Players.Parse(await server.Post("hall/userInfoFetch", player.Session()));
        Assert.Equal(player.UserId, user.Text("userid"));
        Assert.Equal("qq-own", user.Text("qqid"));
        Assert.Equal("New", user.Text("nickName"));
        // The refused address leaves the avatar from registration in place and does not reset it
        // to the default.
        Assert.Equal("http://127.0.0.1/avatar/1.png", user.Text("headportraiturl"));
        Assert.Equal(player.SessionId, user.Text("sessionid"));
        // The commit must not have opened a way into the account through the foreign identity
        // either.
        Assert.Equal("null", await server.Post("user/login", ("platformId", "someone-else"), ("type", "qq")));
    }

    /// <summary>
    /// An address with a scheme such as javascript is dropped at registration without refusing the
    /// account, and the default picture takes its place.
    /// </summary>
    [Fact]
    public async Task An_account_without_a_usable_avatar_gets_the_default_one()
    {
        await using var server = await ServerFixture.StartAsync();
        await server.Post("hall/userInfoInsert", ("data", Players.NewUserData(qqId: "qq-noavatar", avatar: "javascript:alert(1)")));
        var user = Players.Parse(await server.Post("user/login", ("platformId", "qq-noavatar"), ("type", "qq")));
        Assert.Equal(server.Host.BaseAddress + "avatar/default.png", user.Text("headportraiturl"));
    }

    [Fact]
    public async Task The_default_avatar_address_never_comes_from_the_requests_host()
    {
        await using var server = await ServerFixture.StartAsync();
        // The forged host is sent with the insert, and the sign-in below uses the normal one. The
        // expected address is the server's own, so a host name stored at registration would show
        // up here.
        await server.PostWithHost("evil.example:81", "hall/userInfoInsert", ("data", Players.NewUserData(qqId: "qq-host", avatar: "")));
        var user = Players.Parse(await server.Post("user/login", ("platformId", "qq-host"), ("type", "qq")));
        Assert.Equal(server.Host.BaseAddress + "avatar/default.png", user.Text("headportraiturl"));
    }

    [Fact]
    public async Task The_default_avatar_address_is_built_from_the_public_base_setting()
    {
        // With a public base set, the avatar address starts with it and no longer with the
        // loopback address, whatever the Host header says.
        await using var server = await ServerFixture.StartAsync(configure: o => o.PublicBase = "https://game.example/");
        await server.PostWithHost("evil.example", "hall/userInfoInsert", ("data", Players.NewUserData(qqId: "qq-public", avatar: "")));
        var user = Players.Parse(await server.Post("user/login", ("platformId", "qq-public"), ("type", "qq")));
        Assert.Equal("https://game.example/avatar/default.png", user.Text("headportraiturl"));
    }

    /// <summary>
    /// Builds the commit's data member by joining text without JSON escaping, so the arguments must
    /// not contain quotes or backslashes. Identities and session are null, and an empty password
    /// means no change. LogSafetyTests uses it too.
    /// </summary>
    internal static string UserCommit(string userId, string password, string accountProcess)
        => "{\"userId\":\"" + userId + "\",\"qqID\":null,\"wechatID\":null,\"nickname\":\"Walker\",\"passward\":\"" + password
           + "\",\"signState\":\"WLogin\",\"sessionid\":null,\"headPortraitUrl\":\"http://127.0.0.1/avatar/2.png\",\"svrNum\":\"0\","
           + "\"isRealAuth\":\"true\",\"accountProcess\":\"" + accountProcess + "\"}";
}
