/*
 * Calls insert, commit and fetch on each record through NetFixture and reads from the request
 * paths which endpoint each call reached, or that none was reached.
 */
using Game.data;
using Game.net;

namespace Game.Tests.net;

/// <summary>Each record's insert, commit and fetch reach their own endpoint through the API registry.</summary>
public sealed class RecordRoutingTests
{
    [Theory]
    [InlineData(ValueDataEnum.UserInfo, "hall/userInfoInsert", "hall/userInfoCommit", "hall/userInfoFetch")]
    [InlineData(ValueDataEnum.GameSetting, "hall/gameSettingInsert", "hall/gameSettingCommit", "hall/gameSettingFetch")]
    [InlineData(ValueDataEnum.GameInfo, "hall/gameInfoInsert", "hall/gameInfoCommit", "hall/gameInfoFetch")]
    [InlineData(ValueDataEnum.AdvInfo, "hall/advInfoInsert", "hall/advInfoCommit", "hall/advInfoFetch")]
    public void A_player_record_posts_each_call_to_its_endpoint(ValueDataEnum id, string insert, string commit, string fetch)
    {
        var net = new NetFixture();
        net.SignedIn();
        // Must come after SignedIn, which begins a new sign-in and marks only the user record; a
        // commit of a record not marked since then is held back.
        RecordSync.MarkSynced(id);
        var record = net.Record(id);

        record.commitInsert();
        record.commitChange();
        record.getFetched();
        net.Frames(3);

        // No answer is scripted, so this also shows that the three calls do not wait for one
        // another.
        Assert.Equal([insert, commit, fetch], net.Paths);
    }

    [Fact]
    public void The_friend_record_only_fetches_and_the_story_record_stays_local()
    {
        var net = new NetFixture();
        net.SignedIn();

        // All three calls are made on both records, so the single path below proves the other five
        // send nothing.
        foreach (var id in new[] { ValueDataEnum.FriendInfo, ValueDataEnum.StoryInfo })
        {
            var record = net.Record(id);
            record.commitInsert();
            record.commitChange();
            record.getFetched();
        }
        net.Frames(3);

        Assert.Equal(["friend/friendFetch"], net.Paths);
    }
}
