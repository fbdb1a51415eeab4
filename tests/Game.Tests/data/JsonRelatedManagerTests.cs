/*
 * Checks the lookups of JsonRelatedManager: texts by language, items by id, score lists, version
 * comparison, shared lists and start-up. LookupFixture supplies the configuration files and
 * settings; its Start returns lookups that are ready to use, while tests of start-up itself call
 * Init on the file manager and then on the lookups. LogCapture records messages where the logging
 * is part of what is checked.
 */
using System.Globalization;
using Game.data;
using Platform.Logging;
using Platform.Settings;

namespace Game.Tests.data;

public class JsonRelatedManagerTests
{
    /// <summary>
    /// With the language text "null", basic texts follow the region, and a region setting overrides
    /// the system's region. The region must be exactly "CN" to give Chinese, so "cn" gives English.
    /// A chosen language such as "En" changes the basic text but not the one looked up by region.
    /// </summary>
    [Theory]
    [InlineData("null", "CN", null, "发现新版本：", "发现新版本：")]
    [InlineData("null", "US", null, "New version available: ", "New version available: ")]
    [InlineData("null", "CN", "US", "New version available: ", "New version available: ")]
    [InlineData("null", "US", "CN", "发现新版本：", "发现新版本：")]
    [InlineData("En", "CN", null, "New version available: ", "发现新版本：")]
    [InlineData("Ch", "US", null, "发现新版本：", "New version available: ")]
    [InlineData("null", "cn", null, "New version available: ", "New version available: ")]
    public void Basic_texts_follow_the_settings_then_the_region(string curLan, string region, string? regionSetting, string basic, string byRegion)
    {
        var fixture = new LookupFixture(region);
        // A null in the row leaves the setting absent, which is not the same as storing an empty
        // value.
        if (regionSetting is not null)
            fixture.Settings[SettingKeys.RegionOverride] = regionSetting;
        var lookups = fixture.Start(curLan);

        Assert.Equal(basic, lookups.getAStringByBasicConfig("000088"));
        Assert.Equal(byRegion, lookups.getAStringByBasicConfigByRegionLan("000088"));
    }

    [Fact]
    public void Other_texts_have_no_fallback_while_the_settings_hold_null()
    {
        // This is the text "null", not a missing value. It matches no language, hence the index
        // -1, and these lookups do not fall back to the region as basic texts do.
        var lookups = new LookupFixture().Start("null");

        Assert.Throws<GameException>(() => lookups.getAString("700001"));
        Assert.Throws<GameException>(() => lookups.getAStringByMonster("410001"));
        Assert.Throws<GameException>(() => lookups.getAStringByProps("10001", "510001"));
        Assert.Equal(-1, lookups.getCurLanguageIndex());
    }

    [Fact]
    public void An_absent_settings_language_fails_even_basic_texts()
    {
        // Here the language is truly absent. The lookup by region still works because it does not
        // depend on the language setting.
        var lookups = new LookupFixture().Start(curLan: null);
        Assert.Throws<GameException>(() => lookups.getAStringByBasicConfig("000088"));
        Assert.Equal("发现新版本：", lookups.getAStringByBasicConfigByRegionLan("000088"));
    }

    [Fact]
    public void Texts_come_from_their_own_files_in_the_settings_language()
    {
        var lookups = new LookupFixture().Start("En");
        using var log = new LogCapture();

        Assert.Equal("Night shift", lookups.getAString("700001"));
        // This overload names the language file itself and must find the same text as the lookup
        // in the current story.
        Assert.Equal("Night shift", lookups.getAString("SpringHospital_Language", "700001"));
        Assert.Equal("Old pocket watch", lookups.getAStringByProps("10001", "510001"));
        Assert.Equal("Focus", lookups.getAStringBySkills("10101", "520001"));
        Assert.Equal("Wanderer cleared", lookups.getAStringByScore("610001", 1));
        Assert.Equal("Wanderer", lookups.getAStringByMonster("410001"));
        Assert.Equal("Spring Hospital", lookups.getStoryName("0"));
        Assert.Equal(1, lookups.getCurLanguageIndex());
        // The messages are compared as whole entries, so the number of spaces after the method
        // name matters.
        Assert.Contains("getAString  700001", log.Messages);
        Assert.Contains("getAStringByProps   510001", log.Messages);
    }

    /// <summary>
    /// The file number is (id - 10000) / 200 in integer division. 10042 gives 42 / 200 = 0, and
    /// 9900 gives -100 / 200 = 0 as well.
    /// </summary>
    [Theory]
    [InlineData("10042", "1")]
    [InlineData("9900", "0")]
    [InlineData("10001", "4")]
    public void Item_ids_map_to_their_file(string propId, string quality)
    {
        var lookups = new LookupFixture().Start();
        Assert.Equal(quality, lookups.getPropsConfFilePropsJson(propId)["quality"].Text);
    }

    [Fact]
    public void The_file_rule_truncates_toward_zero()
    {
        // (9801 - 10000) / 200 is 0: the id's texts lie in file 0 like those of 10000 to 10199.
        var lookups = new LookupFixture().Start("En");
        Assert.Equal("Old pocket watch", lookups.getAStringByProps("9801", "510001"));
        // 9800 gives -200 / 200 = -1, which is no file, so 9801 is the lowest id that reaches file
        // 0.
        Assert.Throws<GameException>(() => lookups.getAStringByProps("9800", "510001"));
    }

    /// <summary>
    /// 9800 maps to file -1 and 10200 to file 1, both outside the single props file. The other rows
    /// are no integers, and a decimal form such as 10001.0 is refused, not rounded.
    /// </summary>
    [Theory]
    [InlineData("9800")]
    [InlineData("10200")]
    [InlineData("abc")]
    [InlineData("10001.0")]
    [InlineData("")]
    public void Item_ids_outside_the_files_or_not_integers_fail(string propId)
    {
        var lookups = new LookupFixture().Start("En");
        Assert.Throws<GameException>(() => lookups.getPropsConfFilePropsJson(propId));
        Assert.Throws<GameException>(() => lookups.getAStringByProps(propId, "510001"));
    }

    [Fact]
    public void Score_lists_are_read_by_the_absolute_story_index()
    {
        var lookups = new LookupFixture().Start();

        Assert.Equal(new[] { "600011", "600012" }, lookups.getSotryScoreList(1));
        Assert.Equal(new[] { "600011" }, lookups.getSotryMonsterList(1));
        Assert.Equal(new[] { "600012" }, lookups.getSotryPassList(1));
        Assert.Equal("moster", lookups.getScoreJsonFileItem(0, "600001")["type"].Text);
        // An index without an entry fails instead of giving an empty list, for score lists and
        // pass lists alike.
        Assert.Throws<GameException>(() => lookups.getSotryScoreList(12));
        Assert.Throws<GameException>(() => lookups.getSotryPassList(2));
    }

    /// <summary>
    /// The values are raw JSON, so the version may be a string or a number. An update is needed
    /// when the configured version is above 1.0; an equal or lower one needs none.
    /// </summary>
    [Theory]
    [InlineData("\"1.0\"", false)]
    [InlineData("\"1.1\"", true)]
    [InlineData("1.1", true)]
    [InlineData("1.0", false)]
    [InlineData("\"0.9\"", false)]
    [InlineData("\"2\"", true)]
    public void The_update_question_compares_versions_as_decimals_in_any_culture(string apkVersion, bool expected)
    {
        var saved = CultureInfo.CurrentCulture;
        try
        {
            // German uses the comma as decimal sign and the point for grouping, so parsing with
            // the current culture would read "1.1" as 11. The comparison has to use the invariant
            // form.
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
            var lookups = new LookupFixture(apkVersion: apkVersion).Start();
            Assert.Equal(expected, lookups.isNeedApkUpdate());
        }
        finally
        {
            // Restored even when the assertion fails, so that the German culture does not leak
            // into code that runs later.
            CultureInfo.CurrentCulture = saved;
        }
    }

    /// <summary>
    /// A version with two points, one with a comma and a JSON boolean all fail with a GameException
    /// instead of answering false.
    /// </summary>
    [Theory]
    [InlineData("\"1.0.1\"")]
    [InlineData("\"1,1\"")]
    [InlineData("true")]
    public void A_version_that_is_no_decimal_fails(string apkVersion)
    {
        var lookups = new LookupFixture(apkVersion: apkVersion).Start();
        Assert.Throws<GameException>(() => lookups.isNeedApkUpdate());
    }

    [Fact]
    public void Lists_are_new_per_call_except_the_cached_language_lists()
    {
        var lookups = new LookupFixture().Start();
        using var log = new LogCapture();

        var store = lookups.getStorePropsList();
        // Adding to the returned list must not show up in the next call, so callers may change
        // what they get.
        store.Add("99999");
        Assert.Equal(new[] { "10001", "10002" }, lookups.getStorePropsList());
        Assert.NotSame(lookups.getStoryAudioList(0), lookups.getStoryAudioList(0));
        Assert.Equal(new[] { "SSTAR1", "SUP1" }, lookups.getStoryAudioList(0));
        Assert.Equal(new[] { "Textures/Guide/guide_0" }, lookups.getGuideImgPathList());
        Assert.Equal(new[] { "001011" }, lookups.getGuideImgTextList());
        Assert.Equal(new[] { "100004*2" }, lookups.getRandomEventList());

        Assert.Same(lookups.getLanguageNameList(), lookups.getLanguageNameList());
        Assert.Same(lookups.getLanguageKeyList(), lookups.getLanguageKeyList());
        // The list was requested twice above but logged once: the message belongs to building the
        // list, not to returning the cached one.
        Assert.Equal(new[] { "getLanguageNameList  [\"中文\",\"English\"]" }, log.Messages.Where(m => m.StartsWith("getLanguageNameList", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_store_list_of_numbers_fails()
    {
        var fixture = new LookupFixture();
        // Numbers are not turned into text, so the ids in shopIds must be written as JSON strings.
        fixture.Put(ConfigFileEnum.Props_0, """{"shopIds":[10001,10002]}""");
        var lookups = fixture.Start();

        Assert.Throws<GameException>(() => lookups.getStorePropsList());
    }

    [Fact]
    public void Condition_texts_come_from_the_current_story()
    {
        var lookups = new LookupFixture().Start();

        Assert.Equal("", lookups.getIncludeConditionString("100003"));
        Assert.Equal("IMP", lookups.getExcludeConditionString("100003"));
        Assert.Equal("OStrHp>0", lookups.getDecisionIncludeConditionString("800001"));
        Assert.Equal("", lookups.getDecisionExcludeConditionString("800001"));
        // An unknown event id fails, so a wrong reference cannot pass for an event without a
        // condition.
        Assert.Throws<GameException>(() => lookups.getIncludeConditionString("100099"));
    }

    [Fact]
    public void Story_lookups_fail_before_any_story_is_chosen()
    {
        var fixture = new LookupFixture();
        // The file manager starts first because the lookups read through it. No story is chosen
        // here, so lookups that need the current story have nothing to read from.
        fixture.Files.Init();
        fixture.Lookups.Init();

        Assert.Throws<GameException>(() => fixture.Lookups.getRandomEventList());
        Assert.Throws<GameException>(() => fixture.Lookups.getDecisionIncludeConditionString("800001"));
    }

    [Fact]
    public void Start_up_reads_the_factor_table_and_logs_both_steps()
    {
        var fixture = new LookupFixture();
        using var log = new LogCapture();

        var lookups = fixture.Start();

        Assert.Equal(4, lookups.atrResTbl.Count);
        Assert.Equal(new[] { 1f, 0.5f, 1f, 1.5f }, lookups.atrResTbl[2]);
        Assert.Equal(1, lookups.propsFileNum);
        Assert.Single(lookups.propsConfList);
        // The same instance as in the file manager: the lookups share its cached tree and do not
        // parse the file again.
        Assert.Same(fixture.Files.getConfigFileJson(ConfigFileEnum.Monster), lookups.monster);
        Assert.Equal(new[] { "JsonRelatedManager   init", "JsonRelatedManager   init2" }, log.Messages.Where(m => m.StartsWith("JsonRelated", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_broken_shared_file_leaves_nothing_bound_and_a_later_start_up_retries()
    {
        var fixture = new LookupFixture();
        // The JSON is cut off after the key, so start-up fails at the score file while the other
        // files are intact.
        fixture.Put(ConfigFileEnum.Score_0, "{\"storyScoreIds\":");
        fixture.Files.Init();

        Assert.Throws<GameException>(() => fixture.Lookups.Init());
        // Basic_Config is valid, yet it must not be bound after the failure: start-up binds all
        // shared files or none.
        Assert.Throws<GameException>(() => fixture.Lookups.basicConfig);
        Assert.Empty(fixture.Lookups.propsConfList);

        fixture.Put(ConfigFileEnum.Score_0, "{}");
        // The file manager is not started again. A failed file is not cached, so the second Init
        // reads the repaired text.
        fixture.Lookups.Init();
        Assert.Equal("1.0", fixture.Lookups.basicConfig["apkVersion"].Text);
    }
}
