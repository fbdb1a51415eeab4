/*
 * Runs the lookups over the repository's real content folder, so a missing or empty shipped text
 * fails here. Start builds the set-up for each case: records of a new account, the language, a
 * file store on the content folder, then the file manager and after it the lookups. A test that
 * changes story must hand the new story's documents to the lookups itself.
 */
using Game.data;
using Game.Tests.data.Lint;
using Platform;
using Platform.Resources;

namespace Game.Tests.data;

/// <summary>The shipped files, loaded through the real store and lookups as start-up does.</summary>
public class ShippedConfigurationTests
{
    private static JsonRelatedManager Start(string curLan)
    {
        DataFixture.StartValueManager();
        NewAccount.Fill(ValueManager.Instance);
        // Must follow NewAccount.Fill, which sets the language to "Ch" and would overwrite this
        // choice.
        ValueManager.Instance.getValueDataField(ValueDataEnum.GameSetting)!.setValue("curLan", curLan);
        Engine.Resources = new FileResourceStore(Path.Combine(RepositoryRoot.Path, "content"));
        new ConfigFileManager().Init();
        var lookups = new JsonRelatedManager();
        lookups.Init();
        return lookups;
    }

    [Theory]
    [InlineData("Ch")]
    [InlineData("En")]
    public void Every_window_text_reads_in_both_languages(string curLan)
    {
        var lookups = Start(curLan);

        foreach (var id in WindowTextIds.All)
            Assert.False(string.IsNullOrEmpty(lookups.getAStringByBasicConfig(id)), id);
        Assert.False(lookups.isNeedApkUpdate());
        Assert.Equal(new[] { "中文", "English" }, lookups.getLanguageNameList());
        Assert.Equal(curLan == "Ch" ? 0 : 1, lookups.getCurLanguageIndex());
    }

    [Fact]
    public void Both_stories_answer_their_lookups_after_a_switch()
    {
        var lookups = Start("En");
        var files = ConfigFileManager.Instance;

        foreach (var story in new[] { 0, 1 })
        {
            files.initAndChangeStory(StoryInfoConst.StoryIndexNameMapping[story]);
            // The names are read after the switch, and the three documents are assigned again
            // because the lookups keep the ones they were given. Without this the checks below
            // would still read the previous story.
            lookups.languageJson = files.getConfigFileJson(files.languageJsonName);
            lookups.eventJson = files.getConfigFileJson(files.eventJsonName);
            lookups.decisionJson = files.getConfigFileJson(files.decisionJsonName);

            Assert.NotEmpty(lookups.getAString(lookups.eventJson["100003"]["title"].Text));
            Assert.Equal("", lookups.getIncludeConditionString("100003"));
            Assert.NotEmpty(lookups.getStoryName(NumberText.Format(story)));
            Assert.NotEmpty(lookups.getSotryPassList(story));
            Assert.NotEmpty(lookups.getStoryAudioList(story));
            foreach (var scoreId in lookups.getSotryScoreList(story))
                Assert.NotEmpty(lookups.getAStringByScore(lookups.getScoreJsonFileItem(story, scoreId)["showName"].Text, story));
        }
        // Runs after the loop with story 1 still current, so the shop texts and the name of story
        // 0 must not depend on the active story.
        foreach (var propId in lookups.getStorePropsList())
            Assert.NotEmpty(lookups.getAStringByProps(propId, lookups.getPropsConfFilePropsJson(propId)["showName"].Text));
        Assert.Equal("Spring Hospital", lookups.getStoryName("0"));
        // CanyonBike has an index in StoryInfoConst, yet switching to it throws: a known name is
        // not enough to load a story.
        Assert.Throws<GameException>(() => files.initAndChangeStory("CanyonBike"));
    }
}
