/*
 * Posts encrypted bodies to a fresh test server and then reads the player's data back, so a
 * refusal is judged by its status and by what stayed stored. RawPost is used where the status
 * matters, and Post where the deciphered answer does. Two of the tests go round the requests and
 * write odd values straight into the database, to see how later reads cope with them. StoryGate is
 * the shared way to ask about one story gate.
 */
using System.Net;

namespace GameServer.Tests;

/// <summary>Bodies that parse as JSON but hold what the server cannot take: each gets 400 and changes nothing.</summary>
public class BadInputTests
{
    // A nickname cut inside an emoji: the client's body writer sends the lone half as an escape.
    private const string LoneSurrogate = "\\ud800";

    /// <summary>
    /// The record travels as JSON text inside a string of the body's JSON, so there are two layers
    /// in which the lone half can appear; the flag picks the layer.
    /// </summary>
    [Theory]
    [InlineData("user/login", false)]
    [InlineData("hall/gameInfoCommit", false)]
    [InlineData("hall/gameInfoCommit", true)]
    [InlineData("hall/userInfoInsert", false)]
    [InlineData("hall/userInfoInsert", true)]
    [InlineData("hall/userInfoCommit", false)]
    [InlineData("hall/userInfoCommit", true)]
    [InlineData("hall/storyQuickInsert", false)]
    [InlineData("hall/storyQuickInsert", true)]
    [InlineData("hall/gameSettingCommit", false)] // in a member's name (one the record does not use is ignored)
    public async Task A_lone_surrogate_in_a_text_gets_400_and_changes_nothing(string path, bool inTheRecord)
    {
        // In the record's own JSON the escape survives the body's string; otherwise the body's string holds the lone half.
        string Quoted(string json)
        {
            var text = json.Replace("\\", "\\\\").Replace("\"", "\\\"");
            return "\"" + (inTheRecord ? text : text.Replace("\\\\ud800", "\\ud800")) + "\"";
        }

        await using var server = await ServerFixture.StartAsync();
        var player = await Players.RegisterAsync(server, "qq-surrogate");
        var session = "\"userid\":\"" + player.UserId + "\",\"sessionid\":\"" + player.SessionId + "\"";
        // Bodies are joined by hand so that the escape arrives exactly as written. The Replace
        // calls count on "12" and Walker being present in the borrowed records; without them the
        // body would be valid and the 400 would not come. The last arm serves
        // hall/storyQuickInsert.
        var body = path switch
        {
            "user/login" => "{\"platformId\":\"qq-" + LoneSurrogate + "\",\"svrNum\":\"0\",\"type\":\"qq\"}",
            "hall/gameInfoCommit" => "{" + session + ",\"data\":" + Quoted(RecordTests.GameData.Replace("\"12\"", "\"1" + LoneSurrogate + "\"")) + "}",
            "hall/userInfoInsert" => "{\"data\":" + Quoted(Players.NewUserData(qqId: "qq-new-one").Replace("Walker", "W" + LoneSurrogate)) + "}",
            "hall/userInfoCommit" => "{" + session + ",\"data\":" + Quoted(SignInTests.UserCommit(player.UserId, "", "1").Replace("Walker", "W" + LoneSurrogate)) + "}",
            "hall/gameSettingCommit" => "{" + session + ",\"data\":" + Quoted("{\"curLan\":\"En\",\"bgmVolume\":\"3\",\"effectVolume\":\"1\",\"x" + LoneSurrogate + "\":\"1\"}") + "}",
            _ => "{" + session + ",\"storyQuick\":" + Quoted("[\"2000-01-01 01:01:01" + LoneSurrogate + "\"]") + "}",
        };

        var (status, _) = await server.RawPost(path, TestCipher.Encrypt(body));

        Assert.Equal(HttpStatusCode.BadRequest, status);
        // A 400 alone is not enough: the refusal must also leave no exception in the server's log.
        Assert.DoesNotContain(server.Log.Lines, l => l.Contains("Exception", StringComparison.Ordinal));
        // The reads below run for every case, and each guards a different target: the name, the
        // game record, the settings, the account that userInfoInsert would have created, and the
        // story stamps.
        var user = Players.Parse(await server.Post("hall/userInfoFetch", player.Session()));
        Assert.Equal("Walker", user.Text("nickName"));
        var game = Players.Parse(await server.Post("hall/gameInfoFetch", player.Session()));
        Assert.Equal("10", game.Text("strHp"));
        var settings = Players.Parse(await server.Post("hall/gameSettingFetch", player.Session()));
        Assert.Equal("Ch", settings.Text("curlan"));
        Assert.Equal("null", await server.Post("user/login", ("platformId", "qq-new-one"), ("type", "qq")));
        Assert.Equal(("false", ""), await StoryGate(server, player, "0"));
    }

    /// <summary>
    /// The years 9999 and 0001 lie at the ends of what DateTime holds, where adding or subtracting
    /// a gap can overflow. 1900 is well inside that range and is refused all the same.
    /// </summary>
    [Theory]
    [InlineData("9999-12-31 23:59:59")]
    [InlineData("9999-12-31 00:00:00")]
    [InlineData("0001-01-01 00:00:00")]
    [InlineData("1900-01-01 00:00:00")]
    public async Task Gate_stamps_out_of_range_are_refused_and_gates_keep_answering(string stamp)
    {
        await using var server = await ServerFixture.StartAsync();
        var player = await Players.RegisterAsync(server, "qq-far");
        // One good stamp fills index 0, so a wrongly accepted one would show up at index 1. It is
        // a day older than the server's clock, hence the open gate at index 0 below.
        await server.Post("hall/storyQuickInsert", player.Session(("storyQuick", "[\"2026-12-31 12:00:00\"]")));

        var (quick, _) = await server.RawPost("hall/storyQuickInsert", TestCipher.Encrypt(ServerFixture.Body(player.Session(("storyQuick", "[\"" + stamp + "\"]")))));
        var (box, _) = await server.RawPost("hall/advBoxInsert", TestCipher.Encrypt(ServerFixture.Body(player.Session(("advBoxInitTim", stamp)))));

        Assert.Equal((HttpStatusCode.BadRequest, HttpStatusCode.BadRequest), (quick, box));
        Assert.Equal(("false", ""), await StoryGate(server, player, "1")); // nothing was appended
        Assert.Equal(("true", "00:00:00"), await StoryGate(server, player, "0"));
        var gate = Players.Parse(await server.Post("hall/advBoxGet", player.Session()));
        Assert.Equal(("false", "04:00:00"), (gate.Text("isItTime"), gate.Text("timeGap"))); // the registration's stamp stayed
    }

    [Theory]
    [InlineData("9999-12-31 23:59:59")]
    [InlineData("0001-01-01 00:00:00")]
    [InlineData("not a time")]
    public async Task A_stored_stamp_out_of_range_opens_its_gate_and_is_mended(string stored)
    {
        await using var server = await ServerFixture.StartAsync();
        var player = await Players.RegisterAsync(server, "qq-stored");
        // The row has to exist first, since the UPDATE below changes nothing in an empty table.
        await server.Post("hall/storyQuickInsert", player.Session(("storyQuick", "[\"2026-12-31 12:00:00\"]")));
        // What an older server accepted, or what a hand-edited database holds.
        StoredDatabase.Execute(server, "UPDATE story_quick SET stamps = $v", ("$v", "[\"" + stored + "\"]"));
        // No WHERE clause is needed, as this server has a single registered player.
        StoredDatabase.Execute(server, "UPDATE adv_boxes SET stamp = $v", ("$v", stored));

        // Asking an open gate also stamps it anew, so the same question gives true first and then
        // a full 24 hours to wait. That second answer proves the unusable stamp was replaced.
        Assert.Equal(("true", "00:00:00"), await StoryGate(server, player, "0"));
        Assert.Equal(("false", "24:00:00"), await StoryGate(server, player, "0"));
        var box = Players.Parse(await server.Post("hall/advBoxGet", player.Session()));
        Assert.Equal(("true", "00:00:00"), (box.Text("isItTime"), box.Text("timeGap")));
    }

    /// <summary>
    /// The long number is the lowest value a decimal can hold, and -7.9e28 is close to it. The last
    /// two rows pair an ordinary purify with a speed too large in either direction, so both members
    /// need a check of their own.
    /// </summary>
    [Theory]
    [InlineData("-7.9e28", "0.01")]
    [InlineData("-79228162514264337593543950335", "1")]
    [InlineData("1e20", "0.01")]
    [InlineData("50", "1e20")]
    [InlineData("50", "-1e20")]
    public async Task Purification_values_out_of_range_are_refused(string purify, string speed)
    {
        await using var server = await ServerFixture.StartAsync();
        var player = await Players.RegisterAsync(server, "qq-purify");
        var data = "{\"purify\":\"" + purify + "\",\"recoverySpeed\":\"" + speed + "\",\"lastCheckTime\":\"\"}";

        var (status, _) = await server.RawPost("hall/advInfoCommit", TestCipher.Encrypt(ServerFixture.Body(player.Session(("data", data)))));

        Assert.Equal(HttpStatusCode.BadRequest, status);
        var adv = Players.Parse(await server.Post("hall/advInfoFetch", player.Session()));
        Assert.Equal(("100", "0.01"), (adv.Text("purify"), adv.Text("recoverySpeed")));
    }

    /// <summary>
    /// Recovery over elapsed time would overflow a decimal here: its maximum is about 7.9e28, so a
    /// speed of 1e28 times eight is already too much. The stored texts come back unchanged while
    /// lastCheckTime still moves to the present.
    /// </summary>
    [Theory]
    [InlineData("-7.9e28", "0.01")]
    [InlineData("-79228162514264337593543950335", "79228162514264337593543950335")]
    [InlineData("50", "1e28")]
    public async Task A_stored_purification_out_of_range_is_answered_as_it_stands(string purify, string speed)
    {
        await using var server = await ServerFixture.StartAsync();
        var player = await Players.RegisterAsync(server, "qq-stored-purify");
        StoredDatabase.Execute(server, "UPDATE adv_infos SET purify = $p, recovery_speed = $s", ("$p", purify), ("$s", speed));
        // Without elapsed time there would be no recovery to compute and nothing to overflow.
        server.Time.Advance(TimeSpan.FromHours(1));

        var adv = Players.Parse(await server.Post("hall/advInfoFetch", player.Session()));

        Assert.Equal((purify, speed, "2027-01-01 13:00:00"), (adv.Text("purify"), adv.Text("recoverySpeed"), adv.Text("lastCheckTime")));
    }

    /// <summary>
    /// storyId is the index, as text, into the player's stamps. An index without a stamp gives
    /// "false" and an empty gap. The call can change the stamp it asks about, so repeated calls are
    /// not equal.
    /// </summary>
    private static async Task<(string, string)> StoryGate(ServerFixture server, Player player, string storyId)
    {
        var gate = Players.Parse(await server.Post("hall/storyQuick", player.Session(("storyid", storyId))));
        return (gate.Text("isItTime"), gate.Text("timeGap"));
    }
}
