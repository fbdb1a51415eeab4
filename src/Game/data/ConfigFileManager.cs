using Platform;
using Platform.Framework;

namespace Game.data;

/// <summary>
/// Loads a configuration file on its first request, parses it once and keeps the tree until it is
/// dropped; knows the current story's three files and switches them when a story is chosen.
/// A missing or malformed file ends the caller's handler and leaves nothing cached, so a later
/// request tries again (the resource update may have replaced it meanwhile).
/// </summary>
public sealed class ConfigFileManager : Manager<ConfigFileManager>
{
    /// <summary>The cache, created with the manager: the lookups' start-up relies on it.</summary>
    public Dictionary<int, JsonTree> configFileMap { get; } = new();

    public ConfigFileEnum eventJsonName { get; private set; } = ConfigFileEnum.SpringHospital_Event;

    public ConfigFileEnum decisionJsonName { get; private set; } = ConfigFileEnum.SpringHospital_Decision;

    public ConfigFileEnum languageJsonName { get; private set; } = ConfigFileEnum.SpringHospital_Language;

    public JsonTree getConfigFileJson(ConfigFileEnum configFileEnum)
    {
        var id = (int)configFileEnum;
        if (configFileMap.TryGetValue(id, out var cached))
            return cached;
        var path = PathOf(id);
        var text = Engine.Resources.LoadText(path)
            ?? throw new GameException($"Configuration file {path} is missing");
        var tree = JsonTree.Parse(text, configFileEnum.ToString());
        configFileMap[id] = tree;
        return tree;
    }

    /// <summary>The tree of the file with this exact name ("Props_0") or decimal id.</summary>
    public JsonTree getConfigFileJson(string configFileName) => getConfigFileJson(IdOf(configFileName));

    /// <summary>Drops a cached file; a tree handed out before stays readable by its holder.</summary>
    public void unloadConfigFileJson(ConfigFileEnum configFileEnum) => configFileMap.Remove((int)configFileEnum);

    public void unloadConfigFileJson(string configFileName) => unloadConfigFileJson(IdOf(configFileName));

    /// <summary>
    /// Makes the story's three files current. The old story's files are dropped first; a story
    /// without files (no "_Event" member) then fails with the current ids unchanged.
    /// </summary>
    public void initAndChangeStory(string storyName)
    {
        unloadConfigFileJson(eventJsonName);
        unloadConfigFileJson(decisionJsonName);
        unloadConfigFileJson(languageJsonName);
        var eventFile = IdOf(storyName + "_Event");
        var decisionFile = IdOf(storyName + "_Decision");
        var languageFile = IdOf(storyName + "_Language");
        eventJsonName = eventFile;
        decisionJsonName = decisionFile;
        languageJsonName = languageFile;
    }

    private static string PathOf(int id)
        => id >= 0 && id < ConfigFilePath.configFilePathList.Count
            ? ConfigFilePath.configFilePathList[id]
            : throw new GameException($"There is no configuration file {id}");

    private static ConfigFileEnum IdOf(string configFileName)
    {
        if (!ExactEnum.TryParse<ConfigFileEnum>(configFileName, out var id))
            throw new GameException($"\"{configFileName}\" is no configuration file name");
        PathOf(id);
        return (ConfigFileEnum)id;
    }
}
