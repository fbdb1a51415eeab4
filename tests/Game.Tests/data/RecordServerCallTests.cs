/*
 * Finds out which records call the server by reading the log instead of the network. Each
 * attempted call leaves one line naming the API id it asked for, 1 for the player records and 2
 * for the friend record, so the number of lines is the number of calls. An empty log means that no
 * call was tried.
 */
using Game.data;
using Platform.Logging;

namespace Game.Tests.data;

/// <summary>
/// The records hand themselves to their API model; while no model is registered the registry logs
/// its miss and the record skips the call.
/// </summary>
public class RecordServerCallTests
{
    [Theory]
    [InlineData(ValueDataEnum.UserInfo, 1)]
    [InlineData(ValueDataEnum.GameSetting, 1)]
    [InlineData(ValueDataEnum.GameInfo, 1)]
    [InlineData(ValueDataEnum.AdvInfo, 1)]
    public void Player_records_ask_the_hall_model_for_each_server_call(ValueDataEnum id, int apiId)
    {
        var record = DataFixture.StartValueManager().getValueDataField(id)!;
        using var log = new LogCapture();

        record.commitInsert();
        record.commitChange();
        record.getFetched();

        Assert.Equal(3, log.Messages.Count(m => m == "类型不匹配或未注册api，无法加载:" + apiId));
    }

    [Fact]
    public void The_friend_record_only_fetches()
    {
        var record = DataFixture.StartValueManager().getValueDataField(ValueDataEnum.FriendInfo)!;
        // The capture opens after the record has been fetched, because a first request by id can
        // write a creation line that would spoil the check for an empty log.
        using var log = new LogCapture();

        record.commitInsert();
        record.commitChange();
        // Checked before getFetched, so that the two commits are shown to be silent by themselves.
        Assert.Empty(log.Entries);

        record.getFetched();
        Assert.Equal(new[] { "类型不匹配或未注册api，无法加载:2" }, log.Messages);
    }

    [Fact]
    public void The_story_record_never_reaches_the_server()
    {
        var record = DataFixture.StartValueManager().getValueDataField(ValueDataEnum.StoryInfo)!;
        using var log = new LogCapture();

        record.commitInsert();
        record.commitChange();
        record.getFetched();

        Assert.Empty(log.Entries);
    }

    [Fact]
    public void Without_the_server_client_a_call_is_logged_and_skipped()
    {
        var values = DataFixture.StartValueManager();
        // Reset comes after the value manager has started, which leaves a live record without a
        // server port. The commit must then log one line and return normally.
        Platform.Engine.Reset(); // the port goes with the host; the records stay
        var record = values.getValueDataField(ValueDataEnum.GameInfo)!;
        using var log = new LogCapture();

        record.commitChange();

        Assert.Equal(["no server client: the commit of GameInfo is skipped"], log.Messages);
    }
}
