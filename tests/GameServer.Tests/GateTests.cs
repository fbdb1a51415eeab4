/*
 * Checks two timed gates through real requests: one kept per story with a 24-hour period, and one
 * for the advertisement box with a 4-hour period. The gate tests first insert stamps from the year
 * 2000, then ask. An ask that finds the period over answers true and starts a new one, so asking
 * changes state and the order of the asserts matters. Time moves only through the fixture's clock.
 */
namespace GameServer.Tests;

public class GateTests
{
    [Fact]
    public async Task Quick_story_gate_opens_per_story_and_restarts_its_period()
    {
        await using var server = await ServerFixture.StartAsync();
        var player = await Players.RegisterAsync(server, "qq-quick");
        await server.Post("hall/storyQuickInsert", player.Session(("storyQuick", "[\"2000-01-01 01:01:01\",\"2000-01-01 01:01:01\"]")));
        await server.Post("hall/storyQuickInsert", player.Session(("storyQuick", "[]"))); // after every game fetch: appends nothing

        async Task<(string, string)> Ask(string storyId)
        {
            var gate = Players.Parse(await server.Post("hall/storyQuick", player.Session(("storyid", storyId))));
            return (gate.Text("isItTime"), gate.Text("timeGap"));
        }

        Assert.Equal(("true", "00:00:00"), await Ask("0"));
        Assert.Equal(("false", "24:00:00"), await Ask("0"));
        Assert.Equal(("true", "00:00:00"), await Ask("1")); // each story has its own stamp
        // 21:49:59.5 after the opening, 2:10:00.5 of the 24 hours is left, and the answer 02:10:01
        // shows that a part second rounds up. The three hours added next make 24:49:59.5, which is
        // past the period.
        server.Time.Advance(TimeSpan.FromHours(21).Add(TimeSpan.FromMinutes(49)).Add(TimeSpan.FromSeconds(59.5)));
        Assert.Equal(("false", "02:10:01"), await Ask("0"));
        server.Time.Advance(TimeSpan.FromHours(3));
        Assert.Equal(("true", "00:00:00"), await Ask("0"));

        Assert.Equal(("false", ""), await Ask("2")); // no stamp for that story
        Assert.Equal(("false", ""), await Ask("x"));
    }

    [Fact]
    public async Task Advertisement_box_gate_is_due_at_once_after_registration()
    {
        await using var server = await ServerFixture.StartAsync();
        var player = await Players.RegisterAsync(server, "qq-box");
        await server.Post("hall/advBoxInsert", player.Session(("advBoxInitTim", "2000-01-01 01:01:01")));

        var open = Players.Parse(await server.Post("hall/advBoxGet", player.Session()));
        Assert.Equal("true", open.Text("isItTime"));
        var closed = Players.Parse(await server.Post("hall/advBoxGet", player.Session()));
        Assert.Equal(("false", "04:00:00"), (closed.Text("isItTime"), closed.Text("timeGap")));
    }

    /// <summary>
    /// The cases fail at different depths: a string that is no date, a list item that is a number,
    /// and text that is no JSON at all.
    /// </summary>
    [Theory]
    [InlineData("[\"not a stamp\"]")]
    [InlineData("[1]")]
    [InlineData("not a list")]
    public async Task Stamps_that_are_not_stamps_are_refused(string list)
    {
        await using var server = await ServerFixture.StartAsync();
        var player = await Players.RegisterAsync(server, "qq-badstamp");
        // RawPost hands back the status, while Post would fail the test on anything but 200.
        var (status, _) = await server.RawPost("hall/storyQuickInsert", TestCipher.Encrypt(ServerFixture.Body(player.Session(("storyQuick", list)))));
        Assert.Equal(System.Net.HttpStatusCode.BadRequest, status);
    }
}
