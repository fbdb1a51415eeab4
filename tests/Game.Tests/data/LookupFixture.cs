/*
 * Builds an in-memory configuration for lookup tests. The constructor starts a value manager,
 * installs its own resources, app and settings on the static Engine, and writes JSON texts into
 * the fake store through Put. A test may Put further texts before calling Start, which initialises
 * the file manager and the lookups, hands the story's three JSON documents to the lookups and sets
 * the language. Because Engine is static, a second fixture redirects it for code still using the
 * first.
 */
using Game.data;
using Platform;
using Platform.Services;
using Platform.Settings;

namespace Game.Tests.data;

/// <summary>A small configuration set with the records, the file store and the lookups started over it.</summary>
internal sealed class LookupFixture
{
    /// <summary>
    /// apkVersion is spliced into the JSON as it stands, so a text value must bring its own quotes,
    /// as the default does. The text "null" gives a JSON null, while a C# null deletes the token
    /// and leaves nothing after the colon. Replace is case-sensitive, so the key apkVersion is
    /// untouched.
    /// </summary>
    public LookupFixture(string region = "CN", string? apkVersion = "\"1.0\"")
    {
        Values = DataFixture.StartValueManager();
        Engine.Resources = Resources;
        Engine.App = App;
        Engine.Settings = Settings;
        App.Region = region;
        Put(ConfigFileEnum.Basic_Config, """
            {"atrResTbl":[[1,1,1,1],[1,1,1.5,0.5],[1,0.5,1,1.5],[1,1.5,0.5,1]],
             "apkVersion":APK,"languageName":["中文","English"],"languageKey":["Ch","En"],
             "story":[{"showName":"001001","desc":"001002","audioList":["SSTAR1","SUP1"],"quick":"30"},
                      {"showName":"001003","desc":"001004","audioList":["BGM1"],"quick":"40"}],
             "guideImg":["Textures/Guide/guide_0"],"guideText":["001011"]}
            """.Replace("APK", apkVersion));
        Put(ConfigFileEnum.Basic_Language, """
            {"000088":{"Ch":"发现新版本：","En":"New version available: "},
             "001001":{"Ch":"春日医院","En":"Spring Hospital"}}
            """);
        Put(ConfigFileEnum.Monster, """{"400001":{"showName":"410001","type":"1"}}""");
        Put(ConfigFileEnum.MonsterLan, """{"410001":{"Ch":"游荡者","En":"Wanderer"}}""");
        Put(ConfigFileEnum.Props_0, """{"shopIds":["10001","10002"],"10001":{"quality":"4"},"10042":{"quality":"1"},"9900":{"quality":"0"}}""");
        Put(ConfigFileEnum.PropsLan_0, """{"510001":{"Ch":"旧怀表","En":"Old pocket watch"}}""");
        Put(ConfigFileEnum.Skills_0, """{"10101":{"showName":"520001"}}""");
        Put(ConfigFileEnum.SkillsLan_0, """{"520001":{"Ch":"凝神","En":"Focus"}}""");
        Put(ConfigFileEnum.Score_0, """
            {"storyScoreIds":{"0":["600001"],"1":["600011","600012"]},"storyMosterIds":{"0":["600001"],"1":["600011"]},
             "storyPassedId":[["600002"],["600012"]],"600001":{"type":"moster","score":"100"}}
            """);
        Put(ConfigFileEnum.ScoreLan_0, """{"610001":{"Ch":"清除游荡者","En":"Wanderer cleared"}}""");
        Put(ConfigFileEnum.SpringHospital_Language, """{"700001":{"Ch":"夜班","En":"Night shift"}}""");
        Put(ConfigFileEnum.SpringHospital_Event, """{"randomEvt":["100004*2"],"100003":{"include":"","exclude":"IMP"}}""");
        Put(ConfigFileEnum.SpringHospital_Decision, """{"800001":{"include":"OStrHp>0","exclude":""}}""");

        // Both managers are only constructed here; their Init calls wait for Start, which leaves a
        // test room to change the texts first.
        Files = new ConfigFileManager();
        Lookups = new JsonRelatedManager();
    }

    public FakeResources Resources { get; } = new();

    public DefaultAppServices App { get; } = new();

    public DictionarySettings Settings { get; } = new();

    public ValueManager Values { get; }

    public ConfigFileManager Files { get; }

    public JsonRelatedManager Lookups { get; }

    /// <summary>
    /// The enum's number is the index into configFilePathList, so the two must keep the same order.
    /// </summary>
    public void Put(ConfigFileEnum file, string text) => Resources.Files[ConfigFilePath.configFilePathList[(int)file]] = text;

    /// <summary>Starts the lookups and binds the first story, as start-up and the story switch do.</summary>
    public JsonRelatedManager Start(string? curLan = "null")
    {
        Files.Init();
        Lookups.Init();
        Lookups.languageJson = Files.getConfigFileJson(Files.languageJsonName);
        Lookups.eventJson = Files.getConfigFileJson(Files.eventJsonName);
        Lookups.decisionJson = Files.getConfigFileJson(Files.decisionJsonName);
        // The default is the four-letter text "null", the value a fresh GameSetting also holds;
        // passing a C# null stores an absent language instead.
        Values.getValueDataField(ValueDataEnum.GameSetting)!.setValue("curLan", curLan);
        return Lookups;
    }
}
