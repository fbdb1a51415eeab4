using System.Globalization;
using System.Text.Json;
using Game.net;

namespace Bench.ServerCommits;

/// <summary>
/// One player of the bench: registered by a QQ identity as the game's registration does, signed in by
/// it, and committing its game record. It remembers the last commit the server acknowledged ("ok"),
/// which is what a fetch must read back.
/// </summary>
internal sealed class BenchAccount(int number)
{
    public int Number { get; } = number;
    public string QqId => "bench-qq-" + Number.ToString(CultureInfo.InvariantCulture);
    public string UserId { get; private set; } = "";
    private string sessionId = "";

    public GameInfoValues? LastAcknowledged { get; private set; }

    public async Task RegisterAsync(BenchClient client)
    {
        var data = JsonSerializer.Serialize(new Dictionary<string, string>
        {
            ["userId"] = "", ["qqID"] = QqId, ["wechatID"] = "", ["nickname"] = "Bench" + Number.ToString(CultureInfo.InvariantCulture),
            ["headPortraitUrl"] = "", ["passward"] = "", ["signState"] = "WLogin", ["sessionid"] = "", ["svrNum"] = "0",
            ["isRealAuth"] = "true", ["accountProcess"] = "0",
        });
        Expect("hall/userInfoInsert", await client.PostAsync("hall/userInfoInsert", new PlainBody().Add("data", data)), "ok");
        await SignInAsync(client);
    }

    /// <summary>A new sign-in: the server hands out a new session (the older one would answer "multiLogin").</summary>
    public async Task SignInAsync(BenchClient client)
    {
        var answer = await client.PostAsync("user/login", new PlainBody().Add("platformId", QqId).Add("svrNum", "0").Add("type", "qq"));
        try
        {
            using var json = JsonDocument.Parse(answer);
            UserId = json.RootElement.GetProperty("userid").GetString() ?? "";
            sessionId = json.RootElement.GetProperty("sessionid").GetString() ?? "";
        }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException)
        {
            throw new BenchFailure("user/login did not answer a session");
        }
    }

    /// <summary>The commit's body is built before the clock starts, so only the round trip is measured.</summary>
    public PlainBody CommitBody(GameInfoValues values)
        => new PlainBody().Add("userid", UserId).Add("sessionid", sessionId).Add("data", values.ToRecordJson());

    /// <summary>Sends one built commit; true when the server acknowledged it.</summary>
    public async Task<bool> CommitAsync(BenchClient client, PlainBody body, GameInfoValues values)
    {
        if (await client.PostAsync("hall/gameInfoCommit", body) != "ok")
            return false;
        LastAcknowledged = values;
        return true;
    }

    public Task<string> FetchGameInfoAsync(BenchClient client)
        => client.PostAsync("hall/gameInfoFetch", new PlainBody().Add("userid", UserId).Add("sessionid", sessionId));

    private static void Expect(string path, string answer, string expected)
    {
        if (answer != expected)
            throw new BenchFailure(path + " answered \"" + answer + "\", not \"" + expected + "\"");
    }
}
