using System.Text.Json;

namespace GameServer.Tests;

/// <summary>A signed-in test player: the account id and session the sign-in answered.</summary>
internal sealed record Player(string UserId, string SessionId)
{
    public (string, string) UserMember => ("userid", UserId);
    public (string, string) SessionMember => ("sessionid", SessionId);

    /// <summary>The session members every hall and friend request starts with.</summary>
    public (string, string)[] Session(params (string, string)[] more) => [UserMember, SessionMember, .. more];
}

/// <summary>Registration and sign-in as the game's client performs them.</summary>
internal static class Players
{
    public const string InitialPassword = "Ab3dEf6hIj9lMn2p";

    /// <summary>The new-user record in the registration's member order.</summary>
    public static string NewUserData(string qqId = "", string wechatId = "", string nickname = "Walker",
        string avatar = "http://127.0.0.1/avatar/1.png", string password = InitialPassword)
        => "{" + string.Join(",",
            Pair("userId", ""), Pair("qqID", qqId), Pair("wechatID", wechatId), Pair("nickname", nickname),
            Pair("headPortraitUrl", avatar), Pair("passward", password), Pair("signState", "WLogin"),
            Pair("sessionid", ""), Pair("svrNum", "0"), Pair("isRealAuth", "true"), Pair("accountProcess", "0")) + "}";

    private static string Pair(string name, string value) => JsonSerializer.Serialize(name) + ":" + JsonSerializer.Serialize(value);

    public static async Task<Player> RegisterAsync(ServerFixture server, string qqId, string nickname = "Walker")
    {
        Assert.Equal("ok", await server.Post("hall/userInfoInsert", ("data", NewUserData(qqId: qqId, nickname: nickname))));
        return await SignInAsync(server, qqId);
    }

    public static async Task<Player> SignInAsync(ServerFixture server, string qqId)
    {
        var answer = await server.Post("user/login", ("platformId", qqId), ("svrNum", "0"), ("type", "qq"));
        using var json = JsonDocument.Parse(answer);
        return new Player(json.RootElement.GetProperty("userid").GetString()!, json.RootElement.GetProperty("sessionid").GetString()!);
    }

    public static JsonElement Parse(string answer)
    {
        using var json = JsonDocument.Parse(answer);
        return json.RootElement.Clone();
    }

    public static string Text(this JsonElement element, string name) => element.GetProperty(name).GetString()!;

    /// <summary>A list member, which the server sends as a string holding a JSON array.</summary>
    public static List<string> List(this JsonElement element, string name)
        => JsonSerializer.Deserialize<List<string>>(element.GetProperty(name).GetString()!)!;
}
