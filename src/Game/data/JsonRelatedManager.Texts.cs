using Platform.Logging;

namespace Game.data;

/// <summary>Localised texts by text id.</summary>
public sealed partial class JsonRelatedManager
{
    /// <summary>A basic text in the settings' language, or the region's while the settings hold "null".</summary>
    public string getAStringByBasicConfig(string id)
    {
        var language = SettingsLanguage();
        return language == "null" ? getAStringByBasicConfigByRegionLan(id) : basicLanguage[id][language].Text;
    }

    /// <summary>A basic text always in the region's language (sign-in-time windows, bulletin board).</summary>
    public string getAStringByBasicConfigByRegionLan(string id) => basicLanguage[id][RegionLanguage()].Text;

    /// <summary>A text of the current story.</summary>
    public string getAString(string id)
    {
        Log.Framework("getAString  " + id);
        return languageJson[id][SettingsLanguage()].Text;
    }

    /// <summary>A text of the configuration file named <paramref name="configDateName"/>.</summary>
    public string getAString(string configDateName, string id)
        => ConfigFileManager.Instance.getConfigFileJson(configDateName)[id][SettingsLanguage()].Text;

    public string getAStringByProps(string propsId, string stringId)
    {
        Log.Framework("getAStringByProps   " + stringId);
        return propsLanConfList[FileOfItem(propsId, propsLanConfList.Count, "props")][stringId][SettingsLanguage()].Text;
    }

    public string getAStringBySkills(string skillId, string stringId)
        => skillLanConfList[FileOfItem(skillId, skillLanConfList.Count, "skills")][stringId][SettingsLanguage()].Text;

    /// <summary>A score text; note the arguments: text id first, story index second.</summary>
    public string getAStringByScore(string stringId, int storyIndex)
        => ScoreFile(storyIndex, scoreLanConfList, "score language")[stringId][SettingsLanguage()].Text;

    public string getAStringByMonster(string stringId) => monsterLan[stringId][SettingsLanguage()].Text;

    /// <summary>The title of the story at <paramref name="storyIndex"/> (a decimal text).</summary>
    public string getStoryName(string storyIndex)
        => getAStringByBasicConfig(basicConfig["story"][NumberText.ParseInt(storyIndex)]["showName"].Text);
}
