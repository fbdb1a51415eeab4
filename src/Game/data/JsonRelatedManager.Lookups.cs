using Platform.Logging;

namespace Game.data;

/// <summary>Configuration entries and lists. Every list answered is the caller's own, except the two language lists.</summary>
public sealed partial class JsonRelatedManager
{
    public JsonTree getPropsConfFilePropsJson(string propId)
        => propsConfList[FileOfItem(propId, propsConfList.Count, "props")][propId];

    public JsonTree getSkillConfFileSkillsJson(string skillId)
        => skillConfList[FileOfItem(skillId, skillConfList.Count, "skills")][skillId];

    /// <summary>The store's prop ids, all props files joined in file order.</summary>
    public List<string> getStorePropsList()
    {
        var list = new List<string>();
        for (var k = 0; k < propsFileNum; k++)
        {
            if (k >= propsConfList.Count)
                throw new GameException($"Props file {k} is not loaded");
            list.AddRange(propsConfList[k]["shopIds"].ToTextList());
        }
        return list;
    }

    public JsonTree getScoreJsonFile(int storyIndex) => ScoreFile(storyIndex, scoreConfList, "score");

    public JsonTree getScoreJsonFileItem(int storyIndex, string scoreId) => getScoreJsonFile(storyIndex)[scoreId];

    public List<string> getSotryScoreList(int storyIndex)
        => getScoreJsonFile(storyIndex)["storyScoreIds"][NumberText.Format(storyIndex)].ToTextList();

    public List<string> getSotryMonsterList(int storyIndex)
        => getScoreJsonFile(storyIndex)["storyMosterIds"][NumberText.Format(storyIndex)].ToTextList();

    /// <summary>The story's pass list; its first id marks the story as passed.</summary>
    public List<string> getSotryPassList(int storyIndex)
        => getScoreJsonFile(storyIndex)["storyPassedId"][storyIndex].ToTextList();

    public List<string> getStoryAudioList(int storyIndex) => basicConfig["story"][storyIndex]["audioList"].ToTextList();

    public List<string> getGuideImgPathList() => basicConfig["guideImg"].ToTextList();

    public List<string> getGuideImgTextList() => basicConfig["guideText"].ToTextList();

    /// <summary>The languages' display names, read once; callers share this one list.</summary>
    public List<string> getLanguageNameList()
    {
        if (languageNameList is null)
        {
            var names = basicConfig["languageName"];
            var list = names.ToTextList();
            Log.Framework("getLanguageNameList  " + names);
            languageNameList = list;
        }
        return languageNameList;
    }

    /// <summary>The language keys, read once; callers share this one list.</summary>
    public List<string> getLanguageKeyList() => languageKeyList ??= basicConfig["languageKey"].ToTextList();

    /// <summary>The settings language's position among the keys; -1 while it is none of them ("null").</summary>
    public int getCurLanguageIndex() => getLanguageKeyList().IndexOf(SettingsLanguage());

    /// <summary>Whether the configured "apkVersion" is newer than the installed build.</summary>
    public bool isNeedApkUpdate()
        => NumberText.ParseDouble(basicConfig["apkVersion"].Text) > NumberText.ParseDouble(UpdateUtils.apkVerison);

    /// <summary>The current story's random pool (candidate entries "id" or "id*weight").</summary>
    public List<string> getRandomEventList() => eventJson["randomEvt"].ToTextList();

    public string getIncludeConditionString(string eventId)
    {
        Log.Framework("getIncludeConditionString    " + eventId);
        return eventJson[eventId]["include"].Text;
    }

    public string getExcludeConditionString(string eventId) => eventJson[eventId]["exclude"].Text;

    public string getDecisionIncludeConditionString(string decisionId)
    {
        Log.Framework("getDecisionIncludeConditionString   " + decisionId);
        return decisionJson[decisionId]["include"].Text;
    }

    public string getDecisionExcludeConditionString(string decisionId) => decisionJson[decisionId]["exclude"].Text;
}
