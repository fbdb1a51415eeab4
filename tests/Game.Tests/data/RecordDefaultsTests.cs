/*
 * Pins what the records contain before anything is written, how they serialise and how long their
 * values last. The default tests create a record, read properties by name and compare text, list
 * and kind. The JSON tests compare whole strings, so adding, renaming or moving a property breaks
 * them. The remaining tests cover the size of the story table, the survival of story values within
 * one value manager, and the mapping from story names to indexes.
 */
using Game.data;
using static Game.data.ValueDataResultTypeEnum;

namespace Game.Tests.data;

public class RecordDefaultsTests
{
    /// <summary>
    /// Each row gives the record class, property name, expected text and expected kind. A C# null
    /// means absent, as for userId, while "null" in quotes is a real four-letter text, as for
    /// curLan. Spellings such as passward are the actual lookup keys and must match exactly.
    /// Defaults do not follow from the name: OTypePreCal starts at "10" but ETypePreCal at "2".
    /// </summary>
    public static TheoryData<Type, string, string?, ValueDataResultTypeEnum> TextDefaults => new()
    {
        { typeof(StoryInfo), "STG", "0", pureString },
        { typeof(StoryInfo), "GPQ", null, pureString },
        { typeof(StoryInfo), "OPrint", "-1", pureString },
        { typeof(StoryInfo), "EftTmp3", "0", pureString },
        { typeof(StoryInfo), "untEvt3", null, pureString },
        { typeof(StoryInfo), "GloCtl10ShowText", null, pureString },
        { typeof(StoryInfo), "isUntEvt4Show", "false", pureString },
        { typeof(StoryInfo), "isGloCtl7Show", "false", pureString },
        { typeof(StoryInfo), "OName", "玩家", pureString },
        { typeof(StoryInfo), "EName", "敌方", pureString },
        { typeof(StoryInfo), "OType", "2", pureString },
        { typeof(StoryInfo), "OStrHp", "10", pureString },
        { typeof(StoryInfo), "ESanDen", "10", pureString },
        { typeof(StoryInfo), "EBatSta", "0", pureString },
        { typeof(StoryInfo), "OHitCls", "2", pureString },
        { typeof(StoryInfo), "OBatStaPreCal", "10", pureString },
        { typeof(StoryInfo), "OTypePreCal", "10", pureString },
        { typeof(StoryInfo), "EBatStaPreCal", "0", pureString },
        { typeof(StoryInfo), "ETypePreCal", "2", pureString },
        { typeof(StoryInfo), "OStrHpUpLmtPreCal", "10", pureString },
        { typeof(StoryInfo), "OTypeVar", "0", pureString },
        { typeof(StoryInfo), "ETypeVar", "2", pureString },
        { typeof(StoryInfo), "EBatStaVar", "0", pureString },
        { typeof(StoryInfo), "OSanHpVarCal", "0", pureString },
        { typeof(StoryInfo), "CleSanProVar", "0", pureString },
        { typeof(UserInfo), "userId", null, pureString },
        { typeof(UserInfo), "passward", null, numberString },
        { typeof(UserInfo), "accountProcess", null, pureString },
        { typeof(GameSetting), "curLan", "null", pureString },
        { typeof(GameSetting), "bgmVolume", "null", numberString },
        { typeof(GameSetting), "effectVolume", "null", numberString },
        { typeof(GameInfo), "strHp", null, numberString },
        { typeof(GameInfo), "relFrgValue", null, numberString },
        { typeof(GameInfo), "totalCleMonsNum", null, pureString },
        { typeof(AdvInfo), "purify", null, pureString },
        { typeof(AdvInfo), "lastCheckTime", null, pureString },
    };

    [Theory]
    [MemberData(nameof(TextDefaults))]
    public void A_fresh_record_holds_its_defaults(Type recordClass, string property, string? expected, ValueDataResultTypeEnum kind)
    {
        // Every row gets its own new instance, so no value written elsewhere can leak in. This
        // needs a public parameterless constructor on each record class.
        var record = (IValueData)Activator.CreateInstance(recordClass)!;

        var result = record.getValue(property)!;

        Assert.Equal(expected, result.singleResult);
        Assert.Null(result.multipleResult);
        Assert.Equal(kind, result.resultType);
    }

    /// <summary>
    /// These lists start empty rather than null, so callers can go through them before any fetch.
    /// Of the four, props alone has the kind numberString.
    /// </summary>
    [Theory]
    [InlineData("props", numberString)]
    [InlineData("skills", pureString)]
    [InlineData("scoreItemId", pureString)]
    [InlineData("storyScore", pureString)]
    public void A_fresh_progress_record_holds_empty_lists(string property, ValueDataResultTypeEnum kind)
    {
        var result = new GameInfo().getValue(property)!;
        Assert.Empty(result.multipleResult!);
        Assert.Equal(kind, result.resultType);
    }

    [Fact]
    public void The_story_record_has_140_texts_and_2_lists_all_plain_texts()
    {
        // The table holds 142 entries, 140 texts plus the 2 lists. The distinct count, which must
        // also be 142, catches a name entered twice; it is ordinal, so names that differ only in
        // case count as different.
        var table = StoryInfo.PropertyTable.Properties;

        Assert.Equal(142, table.Count);
        Assert.Equal(new[] { "permProps", "permSkills" }, table.Where(p => p.IsList).Select(p => p.Name));
        Assert.All(table, p => Assert.Equal(pureString, p.Kind));
        Assert.Equal(142, table.Select(p => p.Name).Distinct(StringComparer.Ordinal).Count());
        var story = new StoryInfo();
        Assert.Empty(story.getValue("permProps")!.multipleResult!);
        Assert.Empty(story.getValue("permSkills")!.multipleResult!);
    }

    [Fact]
    public void Record_json_keeps_declaration_order_with_absent_values_as_null()
    {
        var gameInfo = new GameInfo();
        gameInfo.setValue("strHp", "10");
        gameInfo.setValue("props", new List<string> { "10001" });

        // Properties without a value are still written, as null, and empty lists as [], so the set
        // of keys does not depend on what has been filled in.
        Assert.Equal(
            "{\"strHp\":\"10\",\"sanHp\":null,\"strAtk\":null,\"strDen\":null,\"sanAtk\":null,\"sanDen\":null,"
            + "\"relFrgValue\":null,\"role\":null,\"rainbow\":null,\"faction\":null,\"totalCleMonsNum\":null,"
            + "\"props\":[\"10001\"],\"skills\":[],\"scoreItemId\":[],\"storyScore\":[]}",
            gameInfo.ToRecordJson());
        Assert.Equal(
            "{\"userId\":null,\"qqID\":null,\"wechatID\":null,\"nickname\":null,\"passward\":null,\"signState\":null,"
            + "\"sessionid\":null,\"headPortraitUrl\":null,\"svrNum\":null,\"isRealAuth\":null,\"accountProcess\":null}",
            new UserInfo().ToRecordJson());
        // Here null is in quotes, because the defaults are texts and not absent values.
        Assert.Equal("{\"curLan\":\"null\",\"bgmVolume\":\"null\",\"effectVolume\":\"null\"}", new GameSetting().ToRecordJson());
        Assert.Equal("{\"purify\":null,\"recoverySpeed\":null,\"lastCheckTime\":null}", new AdvInfo().ToRecordJson());
    }

    [Fact]
    public void Values_carry_over_between_stories()
    {
        var manager = DataFixture.StartValueManager();
        var story = manager.getValueDataField(ValueDataEnum.StoryInfo)!;
        story.setValue("GloCtl2", "3");
        story.setValue("isGloCtl2Show", "true");

        // The request by name returns the record that was written by id, so its values are still
        // there. Nothing resets a story record on its own; destroying it through the manager is
        // what brings the defaults back.
        var later = manager.getValueDataField("StoryInfo")!;

        Assert.Equal("3", later.getValue("GloCtl2")!.singleResult);
        Assert.Equal("true", later.getValue("isGloCtl2Show")!.singleResult);
    }

    /// <summary>
    /// The lookup is case-sensitive, and an unknown or null name answers -1 instead of throwing, so
    /// callers must check before they use the result as an index.
    /// </summary>
    [Theory]
    [InlineData("SpringHospital", 0)]
    [InlineData("WaterManor", 1)]
    [InlineData("CanyonBike", 2)]
    [InlineData("watermanor", -1)]
    [InlineData("Atlantis", -1)]
    [InlineData(null, -1)]
    public void Story_names_map_to_their_index(string? name, int index)
    {
        Assert.Equal(index, StoryInfoConst.IndexOf(name));
        // Valid indexes must also equal the numbers of StoryNameEnum, so the two have to be
        // changed together. The guard skips -1, which has no enum name.
        if (index >= 0)
            Assert.Equal(name, ((StoryNameEnum)index).ToString());
    }
}
