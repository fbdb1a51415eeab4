/*
 * Checks how ValueManager creates, finds and drops records. The first request creates a record,
 * and later ones return the same instance, whether asked by enum id, exact name or number as text.
 * Bad requests end in two ways: a number without a record is logged and answered with null, while
 * text that is neither an exact name nor a plain number throws and creates nothing.
 */
using Game.data;
using Platform.Logging;

namespace Game.Tests.data;

public class ValueManagerTests
{
    [Fact]
    public void A_record_is_one_instance_by_id_by_name_and_by_number()
    {
        var manager = DataFixture.StartValueManager();
        using var log = new LogCapture();

        var byId = manager.getValueDataField(ValueDataEnum.GameInfo);
        var again = manager.getValueDataField(ValueDataEnum.GameInfo);
        var byName = manager.getValueDataField("GameInfo");
        var byNumber = manager.getValueDataField("2");

        Assert.IsType<GameInfo>(byId);
        Assert.Same(byId, again);
        Assert.Same(byId, byName);
        Assert.Same(byId, byNumber);
        // The first request, by id, created the record and logged it; the other three found it and
        // stayed silent.
        Assert.Single(log.Messages, m => m == "getValueDataField2  GameInfo");
    }

    [Fact]
    public void A_first_request_by_name_writes_no_creation_line()
    {
        var manager = DataFixture.StartValueManager();
        using var log = new LogCapture();

        Assert.IsType<AdvInfo>(manager.getValueDataField("AdvInfo"));
        // The record already exists by now, so the request by id, which would log a creation, has
        // nothing to create.
        Assert.IsType<AdvInfo>(manager.getValueDataField(ValueDataEnum.AdvInfo));

        Assert.DoesNotContain(log.Messages, m => m.StartsWith("getValueDataField2", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(ValueDataEnum.UserInfo, typeof(UserInfo))]
    [InlineData(ValueDataEnum.GameSetting, typeof(GameSetting))]
    [InlineData(ValueDataEnum.GameInfo, typeof(GameInfo))]
    [InlineData(ValueDataEnum.StoryInfo, typeof(StoryInfo))]
    [InlineData(ValueDataEnum.AdvInfo, typeof(AdvInfo))]
    [InlineData(ValueDataEnum.FriendInfo, typeof(FriendInfo))]
    public void Every_id_gives_its_record_class(ValueDataEnum id, Type recordClass)
    {
        var manager = DataFixture.StartValueManager();
        Assert.IsType(recordClass, manager.getValueDataField(id));
        Assert.IsType(recordClass, manager.getValueDataField(id.ToString()));
    }

    /// <summary>
    /// Both texts are well-formed numbers, so they pass the name check and fail only in the lookup.
    /// Each is asked once as text and once as an enum value, which gives the two log lines counted
    /// below.
    /// </summary>
    [Theory]
    [InlineData("6")]
    [InlineData("-1")]
    public void An_unregistered_id_is_logged_and_answers_no_record(string number)
    {
        var manager = DataFixture.StartValueManager();
        using var log = new LogCapture();

        Assert.Null(manager.getValueDataField(number));
        Assert.Null(manager.getValueDataField((ValueDataEnum)int.Parse(number)));

        Assert.Equal(2, log.Entries.Count(e => e.Channel == LogChannel.Engine && e.Level == LogLevel.Error
            && e.Message == "类型不匹配或未注册api，无法加载:" + number));
    }

    /// <summary>
    /// Enum.Parse by itself would accept some of these, such as " GameInfo", "UserInfo,GameInfo"
    /// and "+2", so the manager has to be stricter than that.
    /// </summary>
    [Theory]
    [InlineData("gameinfo")]
    [InlineData("GameInfo ")]
    [InlineData(" GameInfo")]
    [InlineData("UserInfo,GameInfo")]
    [InlineData("Game")]
    [InlineData("")]
    [InlineData("+2")]
    [InlineData("2.0")]
    [InlineData("0x2")]
    public void A_name_that_is_no_exact_record_name_or_number_fails_and_creates_nothing(string name)
    {
        var manager = DataFixture.StartValueManager();
        using var log = new LogCapture();

        Assert.Throws<GameException>(() => manager.getValueDataField(name));

        Assert.Empty(manager.valueDataMap);
        Assert.Empty(log.Entries);
    }

    [Fact]
    public void A_destroyed_record_is_created_anew()
    {
        var manager = DataFixture.StartValueManager();
        var first = manager.getValueDataField(ValueDataEnum.StoryInfo)!;
        first.setValue("STG", "5");

        // Destroying only makes the manager forget the record. The old reference keeps its "5",
        // while the next request builds a new record with the default "0".
        manager.destroyValueDataField(ValueDataEnum.StoryInfo);
        var second = manager.getValueDataField(ValueDataEnum.StoryInfo)!;

        Assert.NotSame(first, second);
        Assert.Equal("0", second.getValue("STG")!.singleResult);
    }
}
