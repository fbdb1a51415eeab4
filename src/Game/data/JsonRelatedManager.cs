using Platform;
using Platform.Framework;
using Platform.Logging;
using Platform.Settings;

namespace Game.data;

/// <summary>
/// The one place that reads configuration values and turns text ids into texts. Start-up binds
/// the ten shared files and the type-against-type factor table; the event manager binds the
/// current story's three files when a story is chosen. Every failed lookup ends the caller's
/// handler and changes nothing.
/// </summary>
public sealed partial class JsonRelatedManager : Manager<JsonRelatedManager>
{
    private JsonTree? boundBasicConfig;
    private JsonTree? boundBasicLanguage;
    private JsonTree? boundMonster;
    private JsonTree? boundMonsterLan;
    private JsonTree? boundLanguageJson;
    private JsonTree? boundEventJson;
    private JsonTree? boundDecisionJson;
    private List<string>? languageNameList;
    private List<string>? languageKeyList;

    public JsonTree basicConfig => boundBasicConfig ?? throw NotBound("Basic_Config");

    public JsonTree basicLanguage => boundBasicLanguage ?? throw NotBound("Basic_Language");

    public JsonTree monster => boundMonster ?? throw NotBound("Monster");

    public JsonTree monsterLan => boundMonsterLan ?? throw NotBound("MonsterLan");

    public List<JsonTree> propsConfList { get; private set; } = new();

    public List<JsonTree> propsLanConfList { get; private set; } = new();

    public List<JsonTree> skillConfList { get; private set; } = new();

    public List<JsonTree> skillLanConfList { get; private set; } = new();

    public List<JsonTree> scoreConfList { get; private set; } = new();

    public List<JsonTree> scoreLanConfList { get; private set; } = new();

    /// <summary>The current story's texts; bound by the event manager's story switch.</summary>
    public JsonTree languageJson
    {
        get => boundLanguageJson ?? throw new GameException("No story is chosen: its language file is not bound");
        set => boundLanguageJson = value;
    }

    public JsonTree eventJson
    {
        get => boundEventJson ?? throw new GameException("No story is chosen: its event file is not bound");
        set => boundEventJson = value;
    }

    public JsonTree decisionJson
    {
        get => boundDecisionJson ?? throw new GameException("No story is chosen: its decision file is not bound");
        set => boundDecisionJson = value;
    }

    /// <summary>Damage factors, [attacking type][defending type].</summary>
    public List<List<float>> atrResTbl { get; private set; } = new();

    /// <summary>How many props files the store list joins.</summary>
    public int propsFileNum { get; } = 1;

    /// <summary>The settings record, obtained on the first settings-language lookup and kept.</summary>
    public IValueData? gameSetting { get; private set; }

    /// <summary>
    /// Binds the ten shared files and reads the factor table. Everything is read before anything is
    /// bound, so a broken file leaves the manager as it was.
    /// </summary>
    public override void Init()
    {
        Log.Framework("JsonRelatedManager   init");
        var files = ConfigFileManager.Instance;
        var language = files.getConfigFileJson(ConfigFileEnum.Basic_Language);
        var config = files.getConfigFileJson(ConfigFileEnum.Basic_Config);
        var monsters = files.getConfigFileJson(ConfigFileEnum.Monster);
        var monsterTexts = files.getConfigFileJson(ConfigFileEnum.MonsterLan);
        var props = new List<JsonTree>();
        var propsTexts = new List<JsonTree>();
        var skills = new List<JsonTree>();
        var skillsTexts = new List<JsonTree>();
        var scores = new List<JsonTree>();
        var scoresTexts = new List<JsonTree>();
        for (var k = 0; k < 1; k++)
        {
            var number = NumberText.Format(k);
            props.Add(files.getConfigFileJson("Props_" + number));
            propsTexts.Add(files.getConfigFileJson("PropsLan_" + number));
            skills.Add(files.getConfigFileJson("Skills_" + number));
            skillsTexts.Add(files.getConfigFileJson("SkillsLan_" + number));
            scores.Add(files.getConfigFileJson("Score_" + number));
            scoresTexts.Add(files.getConfigFileJson("ScoreLan_" + number));
        }
        var table = config["atrResTbl"].Items.Select(row => row.Items.Select(cell => cell.ToSingle()).ToList()).ToList();

        boundBasicLanguage = language;
        boundBasicConfig = config;
        boundMonster = monsters;
        boundMonsterLan = monsterTexts;
        propsConfList = props;
        propsLanConfList = propsTexts;
        skillConfList = skills;
        skillLanConfList = skillsTexts;
        scoreConfList = scores;
        scoreLanConfList = scoresTexts;
        atrResTbl = table;
        Log.Framework("JsonRelatedManager   init2");
    }

    /// <summary>The region's language: "Ch" for the region "CN", "En" for any other.</summary>
    public static string RegionLanguage() => RegionCode() == "CN" ? "Ch" : "En";

    /// <summary>The region code: the settings override when set, else the platform's.</summary>
    public static string RegionCode()
    {
        var configured = Engine.Settings.Get(SettingKeys.RegionOverride);
        return string.IsNullOrEmpty(configured) ? Engine.App.Region : configured;
    }

    /// <summary>The settings' language key, unchanged ("null" until the settings are known).</summary>
    private string SettingsLanguage()
    {
        gameSetting ??= ValueManager.Instance.getValueDataField(ValueDataEnum.GameSetting)
            ?? throw new GameException("The settings record is not registered");
        return gameSetting.getValue("curLan")?.singleResult
            ?? throw new GameException("The settings hold no language (curLan is absent)");
    }

    /// <summary>
    /// The file number of a prop or skill id: (id − 10000) ÷ 200, truncated toward zero; a number
    /// outside the loaded files, or an id that is no integer, ends the caller's handler.
    /// </summary>
    private static int FileOfItem(string itemId, int fileCount, string kind)
    {
        var number = ((long)NumberText.ParseInt(itemId) - 10000) / 200;
        return number >= 0 && number < fileCount
            ? (int)number
            : throw new GameException($"The {kind} id {itemId} lies in {kind} file {number}, which does not exist");
    }

    /// <summary>The score file of a story index: index ÷ 10, truncated toward zero.</summary>
    private JsonTree ScoreFile(int storyIndex, List<JsonTree> files, string kind)
    {
        var number = storyIndex / 10;
        return number >= 0 && number < files.Count
            ? files[number]
            : throw new GameException($"Story {storyIndex} needs {kind} file {number}, which does not exist");
    }

    private static GameException NotBound(string file) => new($"{file} is not loaded");
}
