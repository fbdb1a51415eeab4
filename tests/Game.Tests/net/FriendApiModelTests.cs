/*
 * Tests FriendApiModel against scripted answers: how friendFetch fills the FriendInfo record, when
 * friendSearch passes on a result, and how the friend calls react to "multiLogin". net.Answer sets
 * the reply, the call is made, and net.Frames runs the request to its end before the record,
 * bodies and callbacks are checked.
 */
using System.Text.Json;
using Game.data;
using Game.net;

namespace Game.Tests.net;

public class FriendApiModelTests
{
    private readonly NetFixture net = new();

    /// <summary>
    /// Builds a friendFetch answer in which a list is a JSON text holding an array, not an array
    /// itself. The fifth value is spliced in raw, so a test can put a real array in its place.
    /// </summary>
    private static string Lists(string fifth = "\"[\\\"u2\\\",\\\"u3\\\"]\"")
        => "{\"friendUserIdList\":\"[\\\"u7\\\"]\",\"friendPortUrlList\":\"[\\\"http://h/7.png\\\"]\",\"friendNameList\":\"[\\\"Ann\\\"]\","
           + "\"friendDescList\":\"[\\\"1;2;3\\\"]\",\"applyUserIdList\":" + fifth + ",\"applyPortUrlList\":\"[\\\"a\\\",\\\"b\\\"]\","
           + "\"applyNameList\":\"[\\\"Bob\\\",\\\"Cy\\\"]\",\"applyDescList\":\"[\\\"\\\",\\\"\\\"]\"}";

    [Fact]
    public void Fetch_replaces_all_eight_lists_then_runs_the_completion()
    {
        net.SignedIn();
        net.Answer((_, _) => Lists());
        var done = 0;
        net.Friend.friendFetch(() => done++);
        net.Frames(4);
        Assert.Equal(1, done);
        Assert.Equal(["u7"], net.List(ValueDataEnum.FriendInfo, "friendUserIdList"));
        Assert.Equal(["Bob", "Cy"], net.List(ValueDataEnum.FriendInfo, "applyNameList"));
        // Compared as one string, so the order of the fields counts as well.
        Assert.Equal("{\"userid\":\"u1\",\"sessionid\":\"s1\"}", net.Bodies[0]);
    }

    [Fact]
    public void A_real_array_member_stops_the_fetch_there()
    {
        net.SignedIn();
        // The lists are applied in order, so a bad fifth one leaves the four friend lists filled,
        // the apply lists untouched and the completion not run.
        net.Answer((_, _) => Lists(fifth: "[\"u2\",\"u3\"]"));
        var done = 0;
        net.Friend.friendFetch(() => done++);
        net.Frames(4);
        Assert.Equal(0, done);
        Assert.Equal(["1;2;3"], net.List(ValueDataEnum.FriendInfo, "friendDescList"));
        Assert.Throws<GameException>(() => net.List(ValueDataEnum.FriendInfo, "applyUserIdList")); // still absent
    }

    /// <summary>
    /// The first row has the id but empty details and the last lacks them altogether; both mean
    /// that no user was found, and the callback stays silent.
    /// </summary>
    [Theory]
    [InlineData("{\"friendUserId\":\"u5\",\"friendPortUrl\":\"\",\"friendName\":\"\",\"friendDesc\":\"\",\"isAlreadyFriend\":\"false\"}", false)]
    [InlineData("{\"friendUserId\":\"u5\",\"friendPortUrl\":\"http://h/5.png\",\"friendName\":\"Eve\",\"friendDesc\":\"a;b;c\",\"isAlreadyFriend\":\"false\",\"extra\":\"kept\"}", true)]
    [InlineData("{\"friendUserId\":\"u5\"}", false)]
    public void Search_hands_over_only_a_found_user(string answer, bool found)
    {
        net.SignedIn();
        net.Answer((_, _) => answer);
        JsonElement? given = null;
        net.Friend.friendSearch("u5", result => given = result);
        net.Frames(4);
        Assert.Equal("{\"userid\":\"u1\",\"friendUserId\":\"u5\",\"sessionid\":\"s1\"}", net.Bodies[0]);
        Assert.Equal(found, given.HasValue);
        // An unknown member survives, so the callback gets the answer's whole element and not a
        // copy of known fields.
        if (found)
            Assert.Equal("kept", given!.Value.GetProperty("extra").GetString());
    }

    /// <summary>Each friend call; the given action stands for its completion or search result, where it has one.</summary>
    public static TheoryData<string, Action<FriendApiModel, Action>> Operations => new()
    {
        { "friend/friendAdd", (m, _) => m.friendAdd("u5") },
        { "friend/friendDelete", (m, _) => m.friendDelete("u5") },
        { "friend/applyAdd", (m, _) => m.applyAdd("u5") },
        { "friend/applyDelete", (m, _) => m.applyDelete("u5") },
        { "friend/friendSearch", (m, calledBack) => m.friendSearch("u5", _ => calledBack()) },
        { "friend/friendFetch", (m, calledBack) => m.friendFetch(calledBack) },
        { "friend/friendFetch", (m, _) => m.friendFetch() },
    };

    [Theory]
    [MemberData(nameof(Operations))]
    public void MultiLogin_to_any_friend_request_returns_to_the_login_screen(string path, Action<FriendApiModel, Action> call)
    {
        net.SignedIn();
        net.Answer((_, _) => "multiLogin");
        var calledBack = 0;
        // The second argument counts calls of the completion or search callback; rows without one
        // ignore it.
        call(net.Friend, () => calledBack++);
        // Long enough for the delayed tip and navigation, which come a little after 30 frames.
        net.Frames(40);
        Assert.Equal([path], net.Paths);
        Assert.Equal([0], net.Navigations);
        Assert.Equal(["账号已在别处登录"], net.Tips);
        // Counted out here: a failed assertion inside a callback would only be logged by the task runner.
        Assert.Equal(0, calledBack);
    }
}
